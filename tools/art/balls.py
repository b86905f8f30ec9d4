"""Writes the ball board's pieces to content/art/balls/: the four kinds of ball
(160 x 160), the ring round a linked ball (selected, 180 x 180), a piece of the
line between linked balls (link, 40 x 24) and the hammer button (96 x 96).

Run from the repository root: python3 tools/art/balls.py

Each kind also comes apart: <kind>-disc.svg is the ball without its symbol,
<kind>-symbol.svg the symbol alone in the same place, and <kind>-symbol-pushed.svg
the symbol shown while the ball is part of the link being dragged.

The kinds differ in colour and in the shape of their symbol (a triangle, a cup
wider at the top, an upright can, a carton with a gabled top), so that they can
be told apart without colour.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import part, stroke, path, circle, ellipse, group, document, write, reset_ids, radial, fmt, INK  # noqa: E402
from goods import rr, disc, box, oval  # noqa: E402

BALL = 160
RING = 180
CX = CY = BALL / 2
RADIUS = 74
SYMBOL_OUTLINE = 5

WHITE, WHITE_SHADE = "#FFFFFF", "#E2E5F2"
TEAL, TEAL_SHADE = "#1FB5A5", "#17958A"
NORI = "#2F3350"

# kind: (base, shade, highlight)
KINDS = {
    "rice-ball": ("#FF6F61", "#E0514A", "#FF9C90"),
    "cup-ramen": ("#7C6BE8", "#5F4FC9", "#A396F5"),
    "juice": ("#FFC845", "#E9A92A", "#FFE79A"),
    "milk": ("#5AB4F5", "#3E93D6", "#9FD6FA"),
}


def sphere(base, shade, light):
    """A glossy disc: the shade lies low on the right, the gloss high on the left."""
    d = disc(CX, CY, RADIUS)
    return part(d, base,
                shades=[("M40 150Q120 150 150 60L170 60L170 170L30 170Z", shade)],
                highlights=[("M12 80Q12 12 80 8Q30 24 24 84Z", light),
                            (oval(54, 40, 22, 12), "#FFFFFF", .55)]) + circle(40, 60, 6, "#FFFFFF", outline=False, opacity=.8)


def sym(d, fill, shades=(), highlights=()):
    return part(d, fill, shades, highlights, width=SYMBOL_OUTLINE)


def rice_ball():
    tri = "M80 36Q88 36 94 46L124 104Q130 122 112 122L48 122Q30 122 36 104L66 46Q72 36 80 36Z"
    return [sym(tri, WHITE, shades=[("M90 30L140 120L140 130L100 130Z", WHITE_SHADE)]),
            sym("M64 122L64 96Q64 90 70 90L90 90Q96 90 96 96L96 122Z", NORI),
            sym(disc(80, 70, 8), TEAL)]


def cup():
    body = "M42 60L118 60L106 120L54 120Z"
    return [sym(body, TEAL, shades=[("M96 56L124 56L110 124L90 124Z", TEAL_SHADE)]),
            sym(oval(80, 90, 17, 11), WHITE),
            sym(rr(36, 48, 88, 14, 7), WHITE, shades=[(box(104, 44, 128, 66), WHITE_SHADE)])]


def can():
    # a teal can with a white band: the inverse of the carton, and no gable
    body = rr(54, 40, 52, 86, 14)
    return [sym(body, TEAL, shades=[(box(90, 30, 112, 130), TEAL_SHADE)]),
            sym(box(54, 70, 106, 96), WHITE, shades=[(box(90, 66, 112, 100), WHITE_SHADE)]),
            stroke("M66 50L66 62M66 104L66 116", "#7FE0D4", 6),
            sym(rr(58, 32, 44, 12, 5), "#C3C7DE", shades=[(box(88, 28, 106, 48), "#9BA0BF")])]


def milk():
    body = "M48 74L112 74L112 126L48 126Z"
    roof = "M48 74L64 44L96 44L112 74Z"
    return [sym(rr(62, 30, 36, 14, 2), WHITE, shades=[(box(86, 26, 102, 48), WHITE_SHADE)]),
            sym(roof, WHITE, shades=[("M88 44L96 44L112 74L80 74Z", WHITE_SHADE)]),
            stroke("M64 44L80 74L96 44", WHITE_SHADE, 4),
            sym(body, WHITE, shades=[(box(94, 68, 118, 130), WHITE_SHADE)]),
            sym(box(48, 92, 112, 110), TEAL, shades=[(box(94, 88, 118, 114), TEAL_SHADE)])]


SYMBOLS = {"rice-ball": rice_ball, "cup-ramen": cup, "juice": can, "milk": milk}


def ball(kind):
    base, shade, light = KINDS[kind]
    return document(BALL, BALL, "\n".join([sphere(base, shade, light), *SYMBOLS[kind]()]))


def symbol(kind, pushed=False):
    """The symbol alone, placed as on the ball, for drawing over a tinted disc; pushed, it swells
    a little while its ball is part of the link being dragged."""
    items = SYMBOLS[kind]()
    if pushed:
        items = [group(items, f"translate({fmt(CX)} {fmt(CY)}) scale(1.14) translate({fmt(-CX)} {fmt(-CY)})")]
    return document(BALL, BALL, "\n".join(items))


def bare(kind):
    base, shade, light = KINDS[kind]
    return document(BALL, BALL, sphere(base, shade, light))


def selected():
    """A thick ink ring just outside the ball's edge, with a warm glow fading both ways from it."""
    c = RING / 2
    glow = radial("glow", [(.78, "#FFFFFF", 0), (.84, "#FFFFFF", .5), (.9, "#FFE79A", 1), (1, "#FFC845", 0)])
    body = [circle(c, c, c, "url(#glow)", outline=False),
            circle(c, c, 78, "none", width=10),
            path("M22 72Q34 30 78 18", "none", stroke="#5A5888", stroke_width=4, stroke_linecap="round")]
    return document(RING, RING, "\n".join(body), [glow])


def link():
    """One piece of the line between linked balls; it is stretched along its length."""
    return document(40, 24, "\n".join([path(box(0, 0, 40, 24), INK), path(box(0, 5, 40, 9), "#4A4870")]))


def hammer():
    head = rr(16, 14, 60, 30, 8)
    handle = rr(39, 40, 14, 50, 6)
    parts = [
        part(handle, "#C98F48", shades=[(box(46, 36, 56, 94), "#A86F34")], highlights=[(box(42, 46, 45, 84), "#E8B36A")], width=5),
        part(rr(37, 70, 18, 20, 6), "#FF6F61", shades=[(box(46, 66, 58, 94), "#E0514A")], width=5),
        part(head, "#8D93B8", shades=[(box(16, 32, 76, 46), "#6C7196")], highlights=[(box(22, 18, 64, 22), "#C3C7DE")], width=5),
        part(rr(10, 18, 10, 22, 3), "#6C7196", width=5),
    ]
    return document(96, 96, group(parts, "translate(-6 -4) scale(1.14) rotate(-35 48 50)"))


def main():
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "balls"))
    for kind in KINDS:
        for suffix, text in (("", lambda: ball(kind)), ("-disc", lambda: bare(kind)),
                             ("-symbol", lambda: symbol(kind)), ("-symbol-pushed", lambda: symbol(kind, True))):
            reset_ids()
            write(os.path.join(root, f"{kind}{suffix}.svg"), text())
    for name, fn in (("selected", selected), ("link", link), ("hammer", hammer)):
        reset_ids()
        write(os.path.join(root, f"{name}.svg"), fn())


if __name__ == "__main__":
    main()
