"""Writes the window icon, content/art/icon/vornix.svg: a folded paper star on a teal tile.

Each arm of the star is split along its crease into a lit half and a shaded half,
which is what makes it read as folded paper even at 32 pixels.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, write, path, rect, fmt, linear, INK  # noqa: E402

SIZE = 256
CX, CY, OUTER, INNER = 128, 136, 92, 40
LIT, SHADED, EDGE = "#FFD966", "#F0A93A", "#FFF3C4"


def point(r, i):
    a = -math.pi / 2 + i * math.pi / 5
    return CX + r * math.cos(a), CY + r * math.sin(a)


def main():
    pts = [point(OUTER if i % 2 == 0 else INNER, i) for i in range(10)]
    outline = "M" + "L".join(f"{fmt(x)} {fmt(y)}" for x, y in pts) + "Z"
    c = f"{fmt(CX)} {fmt(CY)}"
    facets = []
    for i in range(0, 10, 2):
        tip, left, right = pts[i], pts[i - 1], pts[(i + 1) % 10]
        t = f"{fmt(tip[0])} {fmt(tip[1])}"
        facets.append(path(f"M{c}L{fmt(left[0])} {fmt(left[1])}L{t}Z", LIT))
        facets.append(path(f"M{c}L{t}L{fmt(right[0])} {fmt(right[1])}Z", SHADED))
    creases = "".join(f"M{c}L{fmt(x)} {fmt(y)}" for x, y in pts[::2])
    body = [
        rect(8, 8, 240, 240, "url(#tile)", rx=56),
        rect(8, 8, 240, 120, "#FFFFFF", rx=56, opacity=.12),
        path(outline, INK, opacity=.22, transform="translate(0 8)"),
        *facets,
        path(creases, "none", stroke=INK, stroke_width=3, stroke_linecap="round", opacity=.35),
        path(f"M{fmt(pts[0][0])} {fmt(pts[0][1] + 14)}L{fmt(pts[0][0] - 8)} {fmt(pts[0][1] + 34)}", "none",
             stroke=EDGE, stroke_width=6, stroke_linecap="round"),
        path(outline, "none", stroke=INK, stroke_width=8, stroke_linejoin="round"),
    ]
    defs = [linear("tile", [(0, "#2BC9B8"), (1, "#169C8E")])]
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "icon"))
    write(os.path.join(root, "vornix.svg"), document(SIZE, SIZE, "\n".join(body), defs))


if __name__ == "__main__":
    main()
