"""Writes the store's goods: content/art/goods/<name>.svg (160 x 200, standing on the
shelf line at the bottom) and <name>-icon.svg (96 x 96, for the till's buttons and
the order lists).

Run from the repository root: python3 tools/art/goods.py [milk juice ...]

Each good is drawn once, in the 160 x 200 frame. The icon is the same drawing
fitted to 96 x 96 with its small print left out (labels, stripes, crumbs) and its
outline thickened so that it stays 5 units wide after the scaling.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import part, stroke, path, ellipse, circle, group, document, write, reset_ids, fmt, new_id, INK  # noqa: E402

WIDTH, HEIGHT = 160, 200
FLOOR = 196          # the shelf line: every good stands on it, its outline just above the bottom edge
ICON = 96
ICON_MARGIN = 6
ICON_OUTLINE = 5

WHITE, WHITE_SHADE = "#FFFFFF", "#E2E5F2"
CREAM = "#FFF9F0"
CORAL, CORAL_SHADE, CORAL_LIGHT = "#FF6F61", "#E0514A", "#FF9C90"
TEAL, TEAL_SHADE, TEAL_LIGHT = "#1FB5A5", "#17958A", "#5CD3C5"
SUN, SUN_SHADE, SUN_LIGHT = "#FFC845", "#E9A92A", "#FFE79A"
VIOLET, VIOLET_SHADE, VIOLET_LIGHT = "#7C6BE8", "#5F4FC9", "#A396F5"
SKY, SKY_SHADE, SKY_LIGHT = "#5AB4F5", "#3E93D6", "#9FD6FA"


class Pen:
    """How a good is being drawn: the outline width to use and whether small print shows."""

    def __init__(self, width, detail):
        self.w = width
        self.detail = detail

    def part(self, d, fill, shades=(), highlights=(), thin=False):
        return part(d, fill, shades, highlights, width=self.w * (.7 if thin else 1))

    def line(self, d, colour=INK, k=1.0, opacity=None):
        return stroke(d, colour, self.w * k, opacity)


def rr(x, y, w, h, r):
    """A rounded rectangle as path data."""
    return (f"M{fmt(x + r)} {fmt(y)}L{fmt(x + w - r)} {fmt(y)}Q{fmt(x + w)} {fmt(y)} {fmt(x + w)} {fmt(y + r)}"
            f"L{fmt(x + w)} {fmt(y + h - r)}Q{fmt(x + w)} {fmt(y + h)} {fmt(x + w - r)} {fmt(y + h)}"
            f"L{fmt(x + r)} {fmt(y + h)}Q{fmt(x)} {fmt(y + h)} {fmt(x)} {fmt(y + h - r)}"
            f"L{fmt(x)} {fmt(y + r)}Q{fmt(x)} {fmt(y)} {fmt(x + r)} {fmt(y)}Z")


def disc(cx, cy, r):
    return f"M{fmt(cx - r)} {fmt(cy)}a{fmt(r)} {fmt(r)} 0 1 0 {fmt(2 * r)} 0a{fmt(r)} {fmt(r)} 0 1 0 {fmt(-2 * r)} 0Z"


def oval(cx, cy, rx, ry):
    return f"M{fmt(cx - rx)} {fmt(cy)}a{fmt(rx)} {fmt(ry)} 0 1 0 {fmt(2 * rx)} 0a{fmt(rx)} {fmt(ry)} 0 1 0 {fmt(-2 * rx)} 0Z"


def box(x0, y0, x1, y1):
    return f"M{fmt(x0)} {fmt(y0)}L{fmt(x1)} {fmt(y0)}L{fmt(x1)} {fmt(y1)}L{fmt(x0)} {fmt(y1)}Z"


def star(cx, cy, r, ri, points=5):
    pts = []
    for i in range(points * 2):
        a = -math.pi / 2 + i * math.pi / points
        rad = r if i % 2 == 0 else ri
        pts.append(f"{fmt(cx + rad * math.cos(a))} {fmt(cy + rad * math.sin(a))}")
    return "M" + "L".join(pts) + "Z"


def clipped(d, items):
    cid = new_id("w")
    return f'<clipPath id="{cid}"><path d="{d}"/></clipPath><g clip-path="url(#{cid})">' + "".join(items) + "</g>"


# Each good: (bounds of the drawing for the icon fit, drawing function).
GOODS = {}


def good(name, bounds):
    def register(fn):
        GOODS[name] = (bounds, fn)
        return fn
    return register


@good("milk", (30, 18, 130, 199))
def milk(p):
    body = "M36 82L124 82L124 196L36 196Z"
    roof = "M36 82L56 44L104 44L124 82Z"
    fin = "M54 26L106 26L106 44L54 44Z"
    out = [p.part(fin, WHITE, shades=[(box(88, 20, 110, 50), WHITE_SHADE)]),
           p.part(roof, WHITE, shades=[("M96 44L104 44L124 82L80 82Z", WHITE_SHADE)])]
    out.append(p.part(body, WHITE,
                      shades=[(box(96, 76, 130, 200), WHITE_SHADE)],
                      highlights=[(box(44, 90, 52, 188), "#FFFFFF")]))
    out.append(p.part(box(36, 118, 124, 156), SKY, shades=[(box(96, 110, 130, 160), SKY_SHADE)],
                      highlights=[(box(36, 118, 124, 124), SKY_LIGHT)]))
    if p.detail:
        # a milk drop on the band
        out.append(p.part("M70 126Q62 138 62 144Q62 152 70 152Q78 152 78 144Q78 138 70 126Z", WHITE, thin=True))
        out.append(p.line("M56 44L80 82L104 44", WHITE_SHADE, .7))
    return out


@good("rice-ball", (8, 62, 152, 199))
def rice_ball(p):
    tri = "M80 66Q92 66 100 80L148 170Q156 196 130 196L30 196Q4 196 12 170L60 80Q68 66 80 66Z"
    out = [p.part(tri, WHITE, shades=[("M92 60L160 180L160 200L112 200Z", WHITE_SHADE)],
                  highlights=[("M60 92Q70 76 78 76Q70 84 44 130Z", "#FFFFFF")])]
    out.append(p.part("M54 196L54 146Q54 138 62 138L98 138Q106 138 106 146L106 196Z", "#2F3350",
                      shades=[(box(88, 130, 110, 200), "#22253D")], highlights=[(box(60, 144, 66, 190), "#4A5078")]))
    out.append(p.part(disc(80, 112, 10), TEAL, highlights=[(disc(77, 109, 3.5), TEAL_LIGHT)], thin=True))
    if p.detail:
        # sesame grains on the rice
        out.append(p.line("M46 160l4 -3M120 156l3 4M112 128l4 -2", "#C9CCDD", .6))
    return out


@good("juice", (40, 78, 120, 199))
def juice(p):
    can = rr(42, 84, 76, 112, 14)
    out = [p.part(can, SUN, shades=[(box(96, 70, 130, 200), SUN_SHADE)],
                  highlights=[(box(50, 96, 58, 184), SUN_LIGHT)])]
    out.append(p.part(box(42, 120, 118, 162), WHITE, shades=[(box(96, 110, 130, 170), WHITE_SHADE)]))
    # an orange slice on the band
    out.append(p.part(disc(80, 141, 14), "#FF9A3C", thin=True))
    if p.detail:
        out.append(p.line("M80 127L80 155M66 141L94 141M70 131L90 151M90 131L70 151", "#FFD3A3", .5))
    out.append(p.part(rr(48, 80, 64, 10, 5), "#D5D8E6", shades=[(box(92, 76, 116, 94), "#B5B9CC")], thin=True))
    return out


@good("cup-ramen", (14, 80, 146, 199))
def cup_ramen(p):
    cup = "M26 104L134 104L120 196L40 196Z"
    lid = rr(18, 88, 124, 18, 8)
    out = [p.part(cup, VIOLET, shades=[("M108 100L140 100L124 200L100 200Z", VIOLET_SHADE)],
                  highlights=[("M36 112L46 112L52 188L46 188Z", VIOLET_LIGHT)])]
    out.append(p.part(oval(78, 148, 30, 19), WHITE, shades=[("M90 120L120 120L120 180L90 180Z", WHITE_SHADE)], thin=True))
    if p.detail:
        # noodles in the window
        out.append(p.line("M58 144q5 -6 10 0t10 0t10 0t10 0M58 154q5 -6 10 0t10 0t10 0t10 0", SUN_SHADE, .6))
    out.append(p.part(lid, CREAM, shades=[(box(112, 84, 146, 110), "#EADFCB")]))
    # the pull tab
    out.append(p.part("M126 90L150 80L154 92L136 100Z", CREAM, thin=True))
    return out


@good("candy", (2, 118, 158, 199))
def candy(p):
    left = "M46 158L8 128Q2 158 8 188Z"
    right = "M114 158L152 128Q158 158 152 188Z"
    out = [p.part(left, "#FFD0DA", shades=[("M30 150L30 200L0 200L0 170Z", "#F5AFC0")]),
           p.part(right, "#FFD0DA", shades=[("M130 150L160 130L160 200L130 200Z", "#F5AFC0")])]
    out.append(p.part(disc(80, 158, 38), "#FF7BA0",
                      shades=[("M100 124A38 38 0 0 1 90 196L120 200L124 124Z", "#E45A84")],
                      highlights=[("M56 142Q62 130 74 126Q64 134 62 146Z", "#FFB3C8")]))
    out.append(p.line("M56 146Q80 134 104 148M56 174Q80 162 104 176", "#FFFFFF", 1.0, .85))
    if p.detail:
        out.append(p.line("M20 140L24 176M136 140L132 176", "#F5AFC0", .6))
    return out


@good("coffee", (34, 36, 126, 199))
def coffee(p):
    cup = "M44 68L116 68L104 196L56 196Z"
    lid = "M38 56Q38 44 50 44L110 44Q122 44 122 56L122 70L38 70Z"
    sleeve = "M48 104L112 104L107 156L53 156Z"
    out = [p.part(cup, WHITE, shades=[("M94 60L124 60L110 200L88 200Z", WHITE_SHADE)],
                  highlights=[("M52 74L60 74L66 188L60 188Z", "#FFFFFF")])]
    out.append(p.part(sleeve, "#A0704A", shades=[("M92 100L116 100L110 160L88 160Z", "#7F5536")],
                      highlights=[("M54 108L60 108L62 150L58 150Z", "#C39570")]))
    # a coffee bean on the sleeve
    out.append(p.part(oval(80, 130, 11, 15), "#5C3B2A", thin=True))
    if p.detail:
        out.append(p.line("M80 117Q74 130 80 143", "#A0704A", .5))
    out.append(p.part(lid, "#5C3B2A", shades=[(box(100, 40, 126, 74), "#452B1F")],
                      highlights=[(box(48, 48, 92, 52), "#80573F")]))
    out.append(p.part(rr(66, 36, 28, 10, 4), "#5C3B2A", thin=True))
    return out


@good("bread", (14, 56, 146, 199))
def bread(p):
    bag = "M34 196Q18 196 18 176Q18 128 40 112Q56 102 64 96L96 96Q104 102 120 112Q142 128 142 176Q142 196 126 196Z"
    frill = "M64 96L46 70L60 76L68 60L80 74L92 60L100 76L114 70L96 96Z"
    out = [p.part(frill, "#EEF3FA", shades=[("M90 56L120 56L100 100L84 100Z", "#D8DFEC")])]
    # the bun shows through the bag
    out.append(p.part("M30 178Q28 124 80 120Q132 124 130 178Q130 188 120 188L40 188Q30 188 30 178Z", "#E0A152",
                      shades=[("M104 120Q138 140 130 188L100 192Z", "#C07F3A")],
                      highlights=[("M44 150Q52 130 80 128Q60 138 52 156Z", "#F5C57E")], thin=True))
    if p.detail:
        out.append(p.line("M60 144l6 -2M84 138l6 2M102 150l5 3M72 156l6 0", CREAM, .6))
    out.append(path(bag, "#FFFFFF", opacity=.3))
    out.append(p.part(bag, "none", shades=[("M118 100L150 100L150 200L118 200Z", "#C9D3E6", .45)],
                      highlights=[("M28 150Q28 128 42 118L46 122Q36 134 36 152L36 176L28 176Z", "#FFFFFF", .9)]))
    # the twist tie
    out.append(p.part(rr(56, 90, 48, 12, 6), SUN, shades=[(box(88, 86, 108, 106), SUN_SHADE)], thin=True))
    return out


@good("water", (48, 14, 112, 199))
def water(p):
    bottle = ("M68 46L92 46L92 60Q110 70 110 96L110 186Q110 196 100 196L60 196Q50 196 50 186L50 96Q50 70 68 60Z")
    out = [p.part(bottle, "#CDEBFF", shades=[("M94 56Q116 72 114 100L114 200L92 200Z", "#A6D6F7")],
                  highlights=[("M58 98Q58 80 70 70L72 76Q64 84 64 100L64 180L58 180Z", "#FFFFFF")])]
    if p.detail:
        # ribs on the lower part of the bottle
        out.append(p.line("M52 168L108 168M52 180L108 180", "#A6D6F7", .6))
    out.append(p.part(box(50, 114, 110, 150), TEAL, shades=[(box(94, 110, 114, 154), TEAL_SHADE)],
                      highlights=[(box(50, 114, 110, 119), TEAL_LIGHT)]))
    out.append(p.line("M60 134q6 -6 10 0t10 0t10 0t10 0", "#FFFFFF", .7))
    out.append(p.part(rr(64, 20, 32, 26, 5), SKY, shades=[(box(84, 16, 100, 50), SKY_SHADE)]))
    if p.detail:
        out.append(p.line("M72 26L72 40M80 26L80 40M88 26L88 40", SKY_SHADE, .45))
    return out


@good("chips", (10, 30, 150, 199))
def chips(p):
    bag = ("M22 48L138 48Q130 120 138 180L22 180Q30 120 22 48Z")
    top = "M18 34L142 34L138 50L22 50Z"
    bottom = "M22 178L138 178L142 196L18 196Z"
    out = [p.part(bag, CORAL, shades=[("M112 40Q128 120 114 190L150 190L150 40Z", CORAL_SHADE)],
                  highlights=[("M34 60Q40 110 36 164L44 164Q46 110 42 60Z", CORAL_LIGHT)])]
    out.append(p.part(top, CORAL_SHADE, shades=[(box(120, 30, 150, 54), "#C4433E")]))
    out.append(p.part(bottom, CORAL_SHADE, shades=[(box(120, 174, 150, 200), "#C4433E")]))
    if p.detail:
        out.append(p.line("M34 36L30 48M50 36L48 48M66 36L66 48M82 36L82 48M98 36L98 48M114 36L116 48M128 36L132 48", "#C4433E", .45))
    # a crisp on the front
    out.append(p.part("M52 118Q50 92 80 88Q112 86 110 114Q112 140 82 146Q54 146 52 118Z", SUN,
                      shades=[("M96 88Q120 110 102 142L120 142L120 88Z", SUN_SHADE)],
                      highlights=[("M62 110Q66 98 78 96Q68 104 68 114Z", SUN_LIGHT)]))
    if p.detail:
        out.append(p.line("M70 122l6 2M86 108l5 -2M88 128l4 4", SUN_SHADE, .55))
    return out


@good("banana-milk", (34, 40, 126, 199))
def banana_milk(p):
    bottle = ("M64 70L96 70L98 92Q122 104 122 146Q122 196 90 196L70 196Q38 196 38 146Q38 104 62 92Z")
    out = [p.part(bottle, "#FFE27A", shades=[("M100 90Q130 120 122 170Q116 200 90 200L100 200L130 200L130 90Z", "#F0C24E")],
                  highlights=[("M50 128Q52 110 64 102Q58 116 56 140Z", "#FFF3BF")])]
    # a banana on the belly
    out.append(p.part("M50 140Q56 178 92 174Q112 170 118 146L110 150Q100 164 80 162Q64 158 58 138Z", SUN,
                      shades=[("M70 170L124 140L124 180L70 180Z", SUN_SHADE)], thin=True))
    out.append(p.line("M118 146l4 -6", "#8A5A2E", .8))
    out.append(p.part(rr(60, 44, 40, 28, 6), TEAL, shades=[(box(86, 40, 104, 76), TEAL_SHADE)],
                      highlights=[(box(66, 50, 72, 66), TEAL_LIGHT)]))
    return out


@good("ice-cream", (30, 14, 130, 199))
def ice_cream(p):
    cone = "M40 96L120 96L84 194Q80 200 76 194Z"
    scoop = ("M36 96Q30 56 60 40Q80 26 100 40Q130 56 124 96Q124 106 114 104Q110 114 100 106Q92 116 82 106"
             "Q72 116 62 106Q52 114 46 104Q36 106 36 96Z")
    out = [p.part(cone, "#E8B36A", shades=[("M96 90L130 90L84 200L78 200Z", "#C98F48")])]
    if p.detail:
        out.append(clipped(cone, [p.line("M40 104L100 180M60 96L120 170M80 96L124 150M30 130L90 90M40 160L120 100M56 186L124 128",
                                          "#C98F48", .55)]))
        out.append(p.line(cone, INK, 1))
    out.append(p.part(scoop, "#FFB3C7", shades=[("M100 36Q134 60 124 100L140 100L140 36Z", "#F28DAB")],
                      highlights=[("M50 70Q56 50 74 44Q60 56 58 74Z", "#FFE0E9")]))
    out.append(p.part(disc(80, 30, 10), CORAL, highlights=[(disc(77, 27, 3), CORAL_LIGHT)], thin=True))
    out.append(p.line("M82 20Q86 10 96 8", "#4E8A4A", .7))
    if p.detail:
        out.append(p.line("M62 62l6 2M92 56l4 5M78 78l6 -2M104 76l5 2", "#FFFFFF", .55))
    return out


@good("beer", (46, 20, 114, 199))
def beer(p):
    # a tall dark can: the drinks that need an ID check look different from the soft drinks
    can = rr(48, 30, 64, 166, 12)
    out = [p.part(can, "#2E3358", shades=[(box(92, 20, 120, 200), "#1F2340")],
                  highlights=[(box(55, 44, 62, 184), "#4A5282")])]
    out.append(p.part(box(48, 82, 112, 88), SUN, thin=True))
    out.append(p.part(box(48, 166, 112, 172), SUN, thin=True))
    # a foaming glass
    glass = "M64 112L96 112L92 156L68 156Z"
    out.append(p.part(glass, SUN, shades=[("M84 108L100 108L94 160L84 160Z", SUN_SHADE)]))
    out.append(p.part("M60 114Q56 100 68 98Q72 90 82 94Q92 88 98 98Q106 100 100 114Z", "#FFFFFF",
                      shades=[("M88 100L104 100L104 116L88 116Z", WHITE_SHADE)], thin=True))
    if p.detail:
        out.append(p.line("M72 124L72 146M80 128L80 148", SUN_LIGHT, .5))
        out.append(p.line("M62 52L98 52", "#4A5282", .6))
    out.append(p.part(rr(54, 22, 52, 12, 5), "#B5B9CC", shades=[(box(88, 18, 110, 38), "#9296AD")], thin=True))
    return out


@good("soju", (52, 8, 108, 199))
def soju(p):
    bottle = "M70 40L90 40L90 84Q106 94 106 114L106 186Q106 196 96 196L64 196Q54 196 54 186L54 114Q54 94 70 84Z"
    out = [p.part(bottle, "#4DB57A", shades=[("M90 80Q112 96 110 120L110 200L90 200Z", "#2F8A57")],
                  highlights=[("M62 118Q62 104 70 96L74 100Q68 108 68 120L68 176L62 176Z", "#9BE3B9")])]
    out.append(p.part(box(54, 130, 106, 170), "#FFFFFF", shades=[(box(92, 126, 110, 174), WHITE_SHADE)]))
    # a leaf on the label
    out.append(p.part("M70 158Q70 138 92 136Q92 158 70 158Z", "#4DB57A", thin=True))
    if p.detail:
        out.append(p.line("M72 156L86 142", "#FFFFFF", .4))
    out.append(p.part(rr(68, 12, 24, 30, 4), "#2F8A57", shades=[(box(82, 8, 96, 46), "#22693F")],
                      highlights=[(box(71, 16, 74, 36), "#4DB57A")]))
    return out


@good("lunchbox", (4, 86, 156, 199))
def lunchbox(p):
    tray = "M10 134L150 134L142 196L18 196Z"
    out = [p.part(tray, "#34304F", shades=[(box(120, 130, 160, 200), "#24213A")])]
    out.append(clipped(tray, [path(box(0, 154, 160, 172), TEAL), path(box(120, 154, 160, 172), TEAL_SHADE)]))
    out.append(p.line("M13 154L147 154M15 172L145 172", INK, .6))
    # the meal, seen through the clear lid: rice with a plum, a rolled omelette, a sausage, broccoli
    out.append(p.part("M20 132Q20 104 46 102Q72 104 72 132Z", WHITE, shades=[("M58 98L76 98L76 134L58 134Z", WHITE_SHADE)], thin=True))
    out.append(p.part(disc(46, 116, 7), CORAL, thin=True))
    out.append(p.part(rr(72, 108, 34, 24, 7), SUN, shades=[(box(94, 104, 110, 136), SUN_SHADE)],
                      highlights=[(box(76, 112, 90, 116), SUN_LIGHT)], thin=True))
    if p.detail:
        out.append(p.line("M83 114l0 14M94 114l0 14", SUN_SHADE, .45))
    out.append(p.part("M108 132Q104 114 116 110Q122 98 134 106Q146 108 142 132Z", "#4E9A4A",
                      shades=[("M130 100L150 100L150 134L130 134Z", "#3A7A38")], thin=True))
    out.append(p.part(rr(6, 128, 148, 12, 5), "#4C4770", shades=[(box(124, 124, 160, 144), "#34304F")]))
    # the clear dome over the food
    dome = "M12 130Q12 90 80 88Q148 90 148 130Z"
    out.append(path(dome, "#E8F4FF", opacity=.22))
    out.append(stroke(dome, INK, p.w * .7))
    out.append(stroke("M26 118Q30 100 54 96", "#FFFFFF", p.w * .9, .85))
    return out


def render_good(name):
    bounds, fn = GOODS[name]
    return document(WIDTH, HEIGHT, "\n".join(fn(Pen(6, True))))


def render_icon(name):
    (x0, y0, x1, y1), fn = GOODS[name]
    span = ICON - 2 * ICON_MARGIN
    scale = span / max(x1 - x0, y1 - y0)
    dx = ICON_MARGIN + (span - (x1 - x0) * scale) / 2 - x0 * scale
    dy = ICON_MARGIN + (span - (y1 - y0) * scale) / 2 - y0 * scale
    body = group(fn(Pen(ICON_OUTLINE / scale, False)), f"translate({fmt(round(dx, 2))} {fmt(round(dy, 2))}) scale({scale:.4f})")
    return document(ICON, ICON, body)


def main(names):
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "goods"))
    for name in GOODS:
        if names and name not in names:
            continue
        reset_ids()
        write(os.path.join(root, f"{name}.svg"), render_good(name))
        reset_ids()
        write(os.path.join(root, f"{name}-icon.svg"), render_icon(name))


if __name__ == "__main__":
    main(sys.argv[1:])
