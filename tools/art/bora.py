"""Bora: 34, StarMart's manager, sleek black ponytail, sharp eyes, a violet blazer
with a star pin over a white blouse."""
from svgkit import part, stroke, path, ellipse, circle, group, INK, fmt
from faces import sharp_eye, pair, brow_pair, mouth

SKIN, SKIN_SHADE = "#FCE1D2", "#EDBBA6"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#2F2A40", "#1E1A2C", "#6A6488"
BLAZER, BLAZER_SHADE, BLAZER_LIGHT = "#6D5BD6", "#5242B0", "#9C8FF2"
BLOUSE, BLOUSE_SHADE = "#FFFFFF", "#E4E6F4"
GOLD, GOLD_SHADE = "#FFC845", "#E3A52C"
IRIS = "#5B4A7E"

EXPRESSIONS = {
    #           eyes        brows (inner, outer)  mouth
    "neutral":   ("neutral", (6, -6),    "flat"),
    "smirk":     ("smirk",   (8, -12),   "smirk"),
    "surprised": ("wide",    (-18, -14), "o"),
    "sad":       ("sad",     (-16, 8),   "sad"),
    "smile":     ("smile",   (-4, 2),    "smile"),
}

HEAD = "M270 290C266 390 280 456 320 510C350 548 380 566 400 566C420 566 450 548 480 510C520 456 534 390 530 290C512 168 288 168 270 290Z"


def back():
    # the ponytail swings out behind the right shoulder
    tail = "M520 220C600 220 630 300 616 400C604 500 630 600 600 700C586 740 560 760 540 740C566 660 540 560 548 460C554 380 540 300 500 260Z"
    return [part(tail, HAIR, shades=[("M580 300C620 400 600 560 620 720L660 720L660 300Z", HAIR_SHADE)],
                 highlights=[("M560 260C596 300 600 360 592 420L584 420C586 360 580 310 552 270Z", HAIR_LIGHT)]),
            part("M492 236L540 214L552 262L508 280Z", BLAZER, shades=[("M520 250L560 240L560 280L520 280Z", BLAZER_SHADE)], width=5)]


def body():
    jacket = "M350 650C290 660 190 676 160 720C136 790 126 1000 118 1200L682 1200C674 1000 664 790 640 720C610 676 510 660 450 650Z"
    return [
        part(jacket, BLAZER,
             shades=[("M560 690C640 740 664 1000 690 1210L570 1210L540 860Z", BLAZER_SHADE)],
             highlights=[("M190 716C168 790 160 900 152 1000L172 1000C180 900 190 800 214 716Z", BLAZER_LIGHT)]),
        stroke("M230 820L224 1200M570 820L576 1200", width=5),
        # the blouse and its standing collar
        part("M352 640L448 640L470 780L400 980L330 780Z", BLOUSE, shades=[("M420 640L470 780L400 980L410 640Z", BLOUSE_SHADE)]),
        part("M372 520L368 650L400 690L432 650L428 520Z", SKIN, shades=[("M350 520L450 520L450 590Q400 620 350 580Z", SKIN_SHADE)]),
        part("M358 628L400 690L370 712L344 648Z", BLOUSE, shades=[("M350 680L400 690L370 712Z", BLOUSE_SHADE)]),
        part("M442 628L400 690L430 712L456 648Z", BLOUSE, shades=[("M430 660L400 690L430 712L456 648Z", BLOUSE_SHADE)]),
        # notched lapels
        part("M350 650L300 672L290 760L330 780L300 820L400 1000L330 780L352 650Z", BLAZER_LIGHT, width=6),
        part("M450 650L500 672L510 760L470 780L500 820L400 1000L470 780L448 650Z", BLAZER_SHADE, width=6),
        stroke("M352 650L400 1000L448 650", width=6),
        circle(400, 1060, 11, "#E9E6F8", width=4), circle(400, 1140, 11, "#E9E6F8", width=4),
        # the star pin on the lapel
        part(_star(316, 740, 24, 10), GOLD, shades=[(_star(320, 744, 24, 10), GOLD_SHADE)],
             highlights=[("M306 726L318 716L316 734Z", "#FFF0B8")], width=4),
    ]


def _star(cx, cy, r, ri):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else ri
        pts.append(f"{fmt(cx + rr * math.cos(a))} {fmt(cy + rr * math.sin(a))}")
    return "M" + "L".join(pts) + "Z"


def head():
    return [
        part("M268 366a20 32 0 1 0 .1 0Z", SKIN, shades=[("M268 380a10 14 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M532 366a20 32 0 1 0 .1 0Z", SKIN, shades=[("M532 380a10 14 0 1 0 .1 0Z", SKIN_SHADE)]),
        circle(266, 438, 8, GOLD, width=4), circle(534, 438, 8, GOLD, width=4),
        part(HEAD, SKIN, shades=[("M266 356C276 346 284 336 296 326C336 324 382 304 406 274C432 264 470 262 500 270C516 288 526 316 534 356L540 200L260 200Z", SKIN_SHADE, .7),
                                 ("M514 350C526 430 500 480 460 536L600 560L600 350Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, (bi, bo), m = EXPRESSIONS[expr]
    out = [ellipse(312, 462, 26, 11, "#FF6F61", opacity=.16), ellipse(488, 462, 26, 11, "#FF6F61", opacity=.16)]
    out += pair(334, 468, 404, lambda: sharp_eye(eyes, IRIS))
    if eyes == "smile":
        pass
    elif eyes != "wide":
        out += [circle(334, 396 if eyes == "neutral" else 402, 6, "#FFFFFF", outline=False),
                circle(466, 396 if eyes == "neutral" else 402, 6, "#FFFFFF", outline=False)]
    else:
        out += [circle(336, 392, 6, "#FFFFFF", outline=False), circle(470, 392, 6, "#FFFFFF", outline=False)]
    out.append(stroke("M404 440l-6 20l8 2", "#C98B78", 4))
    out.append(ellipse(400, 512, 18, 6, "#E47A8E", opacity=.55))
    out += mouth(m, 400, 498 if m != "o" else 490, 26)
    return out


def _sharp_brow(inner, outer):
    top = min(inner, outer) - 12
    d = f"M-40 {fmt(outer + 2)}L6 {fmt(top)}L38 {fmt(inner)}L36 {fmt(inner + 6)}L6 {fmt(top + 8)}L-38 {fmt(outer + 8)}Z"
    return path(d, HAIR, stroke=HAIR, stroke_width=3, stroke_linejoin="round")


def brows(expr):
    """Brows go on top of the hair, so that a fringe never hides what the face is saying."""
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(330, 470, 346, bi, bo, _sharp_brow)


def front():
    # hair drawn back tight over the head, with a side-swept fringe from a parting on the left
    cap = ("M266 330C254 220 310 136 400 134C490 136 546 220 534 330C526 290 516 262 500 244"
           "C470 236 430 240 404 250C380 282 330 300 296 300C284 310 276 320 266 330Z")
    return [part(cap, HAIR,
                 shades=[("M500 160C560 220 560 300 534 330L530 330C520 280 510 250 480 236Z", HAIR_SHADE),
                         ("M404 250C380 282 330 300 296 300L300 280C340 280 370 266 394 240Z", HAIR_SHADE)],
                 highlights=[("M300 200Q360 150 440 156Q470 160 490 172Q440 168 400 174Q340 184 308 218Z", HAIR_LIGHT)]),
            stroke("M336 176Q360 230 404 250", HAIR_SHADE, 4)]


def build(expr):
    return back() + body() + head() + face(expr) + front() + brows(expr)
