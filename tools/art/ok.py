"""Granny Ok: 80, small and round, a red knitted hat over grey curls, smile lines,
a padded floral vest and a string of beads."""
import math
from svgkit import part, stroke, path, ellipse, circle, group, INK, fmt, mirror_x, new_id
from faces import small_eye, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#F8DAC4", "#E6B598"
HAT, HAT_SHADE, HAT_LIGHT = "#E0474C", "#B7323B", "#F57C7A"
CURL, CURL_SHADE = "#D9D6E0", "#B0ACBE"
VEST, VEST_SHADE, VEST_LIGHT = "#8C4FA0", "#703C84", "#AE72C0"
SHIRT, SHIRT_SHADE = "#FFF1D6", "#EBD6B4"
LINE = "#C98B78"

EXPRESSIONS = {
    #           eyes      brows (inner, outer)  mouth
    "smile":     ("smile",  (-4, 4),    "smile"),
    "surprised": ("wide",   (-22, -14), "o"),
    "cross":     ("squint", (18, -6),   "cross"),
    "laugh":     ("laugh",  (-10, -2),  "open"),
    "sad":       ("sad",    (-18, 8),   "sad"),
}

FACE = "M258 430C246 560 296 700 400 706C504 700 554 560 542 430Z"
LEFT_PANEL = "M326 728C262 734 200 760 172 820C196 880 192 960 172 1010C166 1080 166 1140 168 1210L374 1210C376 1040 368 900 352 790Z"


def body():
    shirt = "M330 722C240 732 160 772 130 862C110 942 100 1080 96 1210L704 1210C700 1080 690 942 670 862C640 772 560 732 470 722Z"
    out = [part(shirt, SHIRT, shades=[("M560 760C650 820 680 1000 710 1210L600 1210L580 900Z", SHIRT_SHADE)]),
           stroke("M200 900L196 1210M600 900L604 1210", width=5)]
    for d, shade in ((LEFT_PANEL, False), (mirror_x(LEFT_PANEL), True)):
        shades = [("M300 720L460 720L460 1210L330 1210Z" if not shade else "M420 720L640 720L640 1210L420 1210Z", VEST_SHADE, .8 if shade else .35)]
        out.append(part(d, VEST, shades=shades,
                        highlights=[] if shade else [("M206 840C222 880 222 940 210 990L224 990C236 940 236 880 222 840Z", VEST_LIGHT)]))
        out += _quilting(d, shade)
        out += _flowers(d, shade)
    # a round collar and the neck
    out.append(part("M370 650L366 730L434 730L430 650Z", SKIN, shades=[("M350 650L450 650L450 700Q400 720 350 700Z", SKIN_SHADE)]))
    out.append(part("M330 722Q360 780 400 734Q440 780 470 722Q440 716 400 726Q360 716 330 722Z", SHIRT, width=5))
    out += _beads()
    return out


def _quilting(panel, right):
    # stitched rows make the vest look padded: a dark seam with a lit puff above it
    cid = new_id("q")
    rows = []
    for y in range(880, 1210, 100):
        seam = f"M140 {y}Q270 {y - 24} 400 {y + 8}"
        puff = f"M140 {y - 14}Q270 {y - 38} 400 {y - 6}"
        if right:
            seam, puff = mirror_x(seam), mirror_x(puff)
        rows += [stroke(puff, VEST_LIGHT, 6, .5), stroke(seam, VEST_SHADE, 5)]
    return [f'<clipPath id="{cid}"><path d="{panel}"/></clipPath><g clip-path="url(#{cid})">', *rows, "</g>"]


def _flowers(panel, right):
    cid = new_id("f")
    spots = [(240, 840), (320, 930), (226, 1030), (300, 1120), (250, 1200), (344, 820)]
    items = []
    for x, y in spots:
        if right:
            x = 800 - x
        items.append(_flower(x, y))
    return [f'<clipPath id="{cid}"><path d="{panel}"/></clipPath><g clip-path="url(#{cid})">', *items, "</g>"]


def _flower(x, y, r=14):
    petals = [circle(x + r * math.cos(a), y + r * math.sin(a), 10, "#FF9BB5", width=3)
              for a in (i * 2 * math.pi / 5 - math.pi / 2 for i in range(5))]
    return "".join(petals) + circle(x, y, 7, "#FFC845", width=3)


def _beads():
    out = []
    for i in range(13):
        t = math.pi * (0.1 + 0.8 * i / 12)
        x = 400 - 112 * math.cos(t)
        y = 740 + 96 * math.sin(t)
        colour = "#5DBB8A" if i % 2 == 0 else "#FFC845"
        out.append(circle(x, y, 13, colour, width=4))
        out.append(circle(x - 4, y - 4, 4, "#FFFFFF", outline=False, opacity=.7))
    return out


def _curls(side):
    # overlapping outlined blobs read as tight curls
    pts = [(262, 560, 28), (236, 520, 30), (250, 470, 32), (290, 590, 24)]
    out = []
    for x, y, r in pts:
        if side:
            x = 800 - x
        out.append(part(f"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z", CURL,
                        shades=[(f"M{x - r} {y + r * .3}L{x + r} {y + r * .3}L{x + r} {y + r}L{x - r} {y + r}Z", CURL_SHADE)], width=5))
    return out


def head():
    return [
        part("M258 520a20 30 0 1 0 .1 0Z", SKIN),
        part("M542 520a20 30 0 1 0 .1 0Z", SKIN),
        *_curls(False), *_curls(True),
        part(FACE, SKIN, shades=[("M520 450C540 560 510 650 450 700L620 720L620 450Z", SKIN_SHADE, .6),
                                 ("M250 430L550 430L550 480Q400 450 250 480Z", SKIN_SHADE, .7)]),
    ]


def face(expr):
    eyes, (bi, bo), m = EXPRESSIONS[expr]
    out = [ellipse(310, 572, 38, 22, "#FF6F61", opacity=.32), ellipse(490, 572, 38, 22, "#FF6F61", opacity=.32)]
    out += pair(336, 464, 530, lambda: small_eye(eyes))
    out.append(part("M386 548Q400 530 414 548Q422 566 400 570Q378 566 386 548Z", SKIN, shades=[("M400 540L430 540L430 580L400 580Z", SKIN_SHADE)], width=4))
    # the lines of a long life of smiling
    out.append(stroke("M352 560Q330 600 352 636M448 560Q470 600 448 636", LINE, 4, .9))
    out.append(stroke("M380 660Q400 668 420 660", LINE, 3, .6))
    out += mouth(m, 400, 604 if m != "o" else 596, 34 if m != "o" else 28)
    return out


def brows(expr):
    """Brows go on top of the hair, so that a fringe never hides what the face is saying."""
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(332, 468, 492, bi, bo, line_brow("#8E89A0", 8, 1, 30, 10))


def front():
    hat = "M238 452C228 330 300 272 400 272C500 272 572 330 562 452Z"
    brim = "M228 420Q400 396 572 420L576 470Q400 446 224 470Z"
    ribs = [(f"M{x} 400L{x + 3} 480L{x + 9} 480L{x + 6} 400Z", HAT_SHADE) for x in range(238, 566, 22)]
    stitches = [stroke(f"M{x} {y}l8 10l8 -10", HAT_SHADE, 4) for x, y in
                [(300, 340), (340, 310), (392, 300), (444, 312), (490, 340), (330, 376), (380, 360), (432, 366), (482, 380)]]
    return [part(hat, HAT, shades=[("M480 280C560 320 580 400 562 452L620 452L620 280Z", HAT_SHADE)],
                 highlights=[("M290 330Q330 290 380 282Q330 304 304 344Z", HAT_LIGHT)]),
            *stitches,
            part(brim, HAT, shades=ribs + [("M480 400L580 400L580 480L480 480Z", HAT_SHADE, .6)]),
            part("M362 250a38 38 0 1 0 76 0a38 38 0 1 0 -76 0Z", HAT, shades=[("M380 262L450 262L450 300L380 300Z", HAT_SHADE)],
                 highlights=[("M376 238a10 10 0 1 0 20 0a10 10 0 1 0 -20 0Z", HAT_LIGHT)])]


def build(expr):
    return body() + head() + face(expr) + front() + brows(expr)
