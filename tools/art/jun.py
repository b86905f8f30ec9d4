"""Jun: 17, navy spiky hair, blue eyes, a yellow hoodie with earbuds round the neck."""
from svgkit import part, stroke, path, ellipse, circle, group, INK, fmt, mirror_x
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#FBDDC8", "#EDB89E"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#34407E", "#252F63", "#5867B0"
HOOD, HOOD_SHADE, HOOD_LIGHT = "#F2B233", "#D4922A", "#FFD36B"
BUD = "#F4F5FB"
IRIS = "#3F7FD6"

EXPRESSIONS = {
    #           eyes                       brows (inner, outer)  mouth
    "neutral":   ("open",                   (0, 0),     "flat"),
    "smile":     ("open",                   (-4, 0),    "soft"),
    "surprised": ("wide",                   (-12, -8),  "o"),
    "sulky":     (("lid", -14, -12, -12),   (10, -2),   "pout"),
    "laugh":     ("happy",                  (-8, -2),   "open"),
}

HEAD = "M248 300C242 400 258 468 306 528C340 566 376 588 400 588C424 588 460 566 494 528C542 468 558 400 552 300C532 170 268 170 248 300Z"
HAIR_CAP = ("M250 404L236 330L206 318L238 290C224 220 256 168 316 144L308 94L364 126C390 118 420 116 440 120L482 76L486 134"
            "C530 150 560 188 570 232L614 236L576 282L578 330L556 340L552 404"
            "L536 332L520 362L502 296L472 344L452 290L422 352L398 290L362 342L346 290L310 352L296 300L268 342Z")


def body():
    sweat = "M322 636C262 656 190 680 160 760C136 840 122 1040 110 1200L690 1200C678 1040 664 840 640 760C610 680 538 656 478 636Z"
    return [
        part(sweat, HOOD,
             shades=[("M560 680C640 760 664 1000 700 1210L570 1210L540 860Z", HOOD_SHADE)],
             highlights=[("M196 720C172 790 160 900 152 1000L172 1000C182 900 194 800 216 720Z", HOOD_LIGHT)]),
        stroke("M236 860L226 1200M564 860L574 1200", width=5),
        # the front pocket
        part("M268 1090L532 1090L566 1210L234 1210Z", HOOD, shades=[("M460 1090L532 1090L566 1210L470 1210Z", HOOD_SHADE)], width=5),
        # the hood lies round the neck
        part("M296 620C236 646 236 732 312 752L400 770L488 752C564 732 564 646 504 620Z", HOOD_SHADE),
        part("M362 560L358 648L400 730L442 648L438 560Z", SKIN, shades=[("M340 560L460 560L460 614Q400 646 340 606Z", SKIN_SHADE)]),
        # drawstrings
        stroke("M382 752L374 880M418 752L426 880", BUD, 7),
        stroke("M382 752L374 880M418 752L426 880", INK, 3, .5),
        circle(374, 886, 7, BUD, width=4), circle(426, 886, 7, BUD, width=4),
        # earbuds hang from a cable round the neck
        *_cable("M338 630C324 700 332 760 326 808"),
        *_cable("M462 630C478 690 474 740 488 778"),
        *_earbud(326, 808, -12), *_earbud(488, 778, 14),
    ]


def _cable(d):
    return [stroke(d, INK, 9), stroke(d, BUD, 4)]


def _earbud(x, y, tilt):
    """A bud hanging by its stem: the stem points up the cable, the round head below it."""
    return [group([part("M-7 -34L7 -34L7 0L-7 0Z", BUD, width=4),
                   part("M-17 12a17 17 0 1 0 34 0a17 17 0 1 0 -34 0Z", BUD,
                        shades=[("M-20 16L20 16L20 32L-20 32Z", "#C9CCE0")],
                        highlights=[("M-9 4a5 5 0 1 0 10 0a5 5 0 1 0 -10 0Z", "#FFFFFF")], width=5),
                   circle(0, 14, 7, "#8D93B8", outline=False)],
                  f"translate({x} {y}) rotate({tilt})")]


def head():
    return [
        part("M246 370a22 34 0 1 0 .1 0Z", SKIN, shades=[("M246 384a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M554 370a22 34 0 1 0 .1 0Z", SKIN, shades=[("M554 384a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part(HEAD, SKIN, shades=[("M240 300L560 300L560 372Q400 330 240 372Z", SKIN_SHADE, .7),
                                 ("M534 360C546 440 516 496 470 556L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, (bi, bo), m = EXPRESSIONS[expr]
    wide = eyes == "wide"
    blush = .22 if expr != "sulky" else .4
    out = [ellipse(304, 478, 32, 14, "#FF6F61", opacity=blush), ellipse(496, 478, 32, 14, "#FF6F61", opacity=blush)]
    out += pair(324, 476, 418, lambda: [group(anime_eye(eyes, IRIS, lash_wing=4, lash_width=3), "scale(.92 .88)")])
    if isinstance(eyes, tuple):
        out += catchlights((304, 414), (454, 414), r=9)
    elif eyes != "happy":
        lift = -6 if wide else 0
        out += catchlights((314, 402 + lift), (462, 402 + lift), r=10, wide=wide)
    out.append(stroke("M402 466l-5 12l7 2", "#C98B78", 4))
    out += mouth(m, 400 if m != "pout" else 410, 518 if m != "o" else 510, 28)
    return out


def brows(expr):
    """Brows go on top of the hair, so that a fringe never hides what the face is saying."""
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(318, 482, 346, bi, bo, line_brow(HAIR, 10, 1, 34, 6))


def front():
    return [part(HAIR_CAP, HAIR,
                 shades=[("M520 150L620 240L580 340L552 404L536 332L520 362L502 296Z", HAIR_SHADE),
                         ("M300 300L320 250L346 290L310 352Z", HAIR_SHADE, .6)],
                 highlights=[("M282 220Q330 160 420 158Q350 178 300 236Z", HAIR_LIGHT),
                             ("M440 162Q484 166 512 190L500 200Q476 180 440 174Z", HAIR_LIGHT)])]


def build(expr):
    return body() + head() + face(expr) + front() + brows(expr)
