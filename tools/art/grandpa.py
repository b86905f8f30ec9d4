"""A grandfather in his seventies: a tweed flat cap over white hair, thin white brows,
a wispy chin beard, a mustard jumper over a shirt, and a cane in his hand. He
stoops, so his head sits low and forward."""
from svgkit import part, stroke, path, ellipse, circle, group, mirror_x, INK
from faces import small_eye, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#F2CFB4", "#DDA98A"
WHITE_HAIR, WHITE_HAIR_SHADE = "#EEEDF3", "#C6C3D2"
CAP, CAP_SHADE, CAP_LIGHT = "#7A7F66", "#5E634E", "#9BA084"
JUMPER, JUMPER_SHADE, JUMPER_LIGHT = "#C99A3E", "#A87C2C", "#E0B85E"
SHIRT, SHIRT_SHADE = "#D6E6F2", "#B4CADC"
CANE, CANE_SHADE, CANE_LIGHT = "#8A5A3C", "#6C442B", "#AE7C58"
LINE = "#C98B78"

EXPRESSIONS = {
    #           eyes      brows (inner, outer)  mouth
    "neutral":  ("calm",    (0, 4),     "flat"),
    "happy":    ("smile",   (-6, 4),    "smile"),
    "angry":    ("squint",  (20, -8),   "cross"),
}

LOWER = 50   # the stoop: head and shoulders sit this much lower than an upright adult's
HEAD = "M268 300C262 400 270 480 310 544C338 590 372 612 400 612C428 612 462 590 490 544C530 480 538 400 532 300C514 176 286 176 268 300Z"


def body():
    jumper = "M336 660C276 680 212 700 188 770C166 850 152 1040 142 1200L658 1200C648 1040 634 850 612 770C588 700 524 680 464 660Z"
    return [
        part(jumper, JUMPER,
             shades=[("M540 700C620 760 640 1000 664 1210L548 1210L526 860Z", JUMPER_SHADE)],
             highlights=[("M212 770C192 830 182 920 174 1010L192 1010C200 920 212 830 230 770Z", JUMPER_LIGHT)]),
        stroke("M250 880L244 1200M550 880L556 1200", width=5),
        # ribbed hem and a cable knit down the front
        *[stroke(f"M{x} 700Q{x + 6} 760 {x} 820", JUMPER_SHADE, 4, .8) for x in (360, 440)],
        stroke("M400 760Q380 800 400 840Q420 880 400 920Q380 960 400 1000Q420 1040 400 1080Q380 1120 400 1160", JUMPER_SHADE, 6),
        part("M370 580L366 676L400 712L434 676L430 580Z", SKIN, shades=[("M350 580L450 580L450 640Q400 668 350 640Z", SKIN_SHADE)]),
        # the shirt collar shows over the jumper's V
        part("M340 656L400 760L460 656L440 650L400 712L360 650Z", JUMPER_SHADE, width=5),
        part("M362 650L400 712L366 744L334 668Z", SHIRT, shades=[("M346 700L400 712L366 744Z", SHIRT_SHADE)], width=5),
        part("M438 650L400 712L434 744L466 668Z", SHIRT, shades=[("M420 690L400 712L434 744L466 668Z", SHIRT_SHADE)], width=5),
    ]


def back():
    # the hunched back rises behind the neck: the stoop reads in the silhouette
    return [part("M300 680C262 630 316 600 356 628L444 628C484 600 538 630 500 690Z", JUMPER_SHADE)]


def cane():
    """His right arm hangs at his side, the hand closed round the crook of the cane."""
    sleeve = "M566 770C630 782 672 840 684 920L694 990L618 1000L600 910C592 860 580 816 560 790Z"
    crook = "M656 1010C660 966 630 948 608 958C590 966 586 990 600 1004"
    return [
        part(sleeve, JUMPER, shades=[("M650 800C690 860 700 940 694 990L670 992Z", JUMPER_SHADE)]),
        part("M612 980L696 970L700 1004L616 1014Z", JUMPER_SHADE, width=5),
        stroke("M656 1010L674 1210", INK, 28), stroke("M656 1010L674 1210", CANE, 16),
        stroke("M660 1040L676 1200", CANE_SHADE, 6),
        stroke(crook, INK, 28), stroke(crook, CANE, 16), stroke("M612 966Q628 958 644 968", CANE_LIGHT, 5),
        part("M620 1004C640 992 674 1000 680 1024C686 1050 668 1068 644 1066C620 1064 606 1048 608 1028C608 1016 612 1008 620 1004Z", SKIN,
             shades=[("M660 1000C690 1020 686 1060 650 1070L700 1070L700 1000Z", SKIN_SHADE)]),
        stroke("M618 1030Q640 1022 664 1034M618 1048Q640 1042 662 1054", LINE, 4),
    ]


def head():
    ears = [part("M270 380C240 372 232 410 238 440C244 470 262 484 278 478Z", SKIN, shades=[("M238 420C250 430 262 450 270 470L278 478L280 400Z", SKIN_SHADE)]),
            part("M530 380C560 372 568 410 562 440C556 470 538 484 522 478Z", SKIN, shades=[("M530 380C560 372 568 410 562 440C556 470 538 484 522 478Z", SKIN_SHADE, .6)])]
    side = "M270 420C254 400 254 370 262 350C256 330 262 310 276 304L298 304C290 340 290 380 292 420Z"
    return ears + [
        part(side, WHITE_HAIR, shades=[("M282 300L300 300L296 420L284 420Z", WHITE_HAIR_SHADE)]),
        part(mirror_x(side), WHITE_HAIR, shades=[("M510 300L540 300L540 420L510 420Z", WHITE_HAIR_SHADE)]),
        part(HEAD, SKIN, shades=[("M512 300C548 400 532 520 470 600L620 620L620 300Z", SKIN_SHADE, .7),
                                 ("M306 560C344 604 380 612 400 612C420 612 456 604 494 560L494 640L306 640Z", SKIN_SHADE, .5)]),
        # age: forehead lines, folds by the nose, a sagging jaw line
        stroke("M336 330Q400 318 464 330M350 352Q400 344 450 352", LINE, 4, .8),
        stroke("M336 500Q322 534 340 566M464 500Q478 534 460 566", LINE, 4, .8),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    out = [ellipse(316, 496, 28, 12, "#FF6F61", opacity=.2), ellipse(484, 496, 28, 12, "#FF6F61", opacity=.2)]
    out += pair(340, 460, 440, lambda: small_eye(eyes))
    out.append(part("M392 440C384 470 370 486 376 500C384 510 416 510 424 500C430 486 416 470 408 440Z", SKIN,
                    shades=[("M408 440C416 470 430 486 424 500L440 500L440 440Z", SKIN_SHADE)], width=4))
    out += mouth(m, 400, 546 if m != "cross" else 540, 24)
    # a wispy white chin beard
    out.append(part("M374 580Q378 612 388 634Q396 656 400 672Q404 656 412 634Q422 612 426 580Q412 590 400 590Q388 590 374 580Z",
                    WHITE_HAIR, shades=[("M404 580L430 580L414 640L404 672Z", WHITE_HAIR_SHADE)], width=5))
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(336, 464, 398, bi, bo, line_brow(WHITE_HAIR_SHADE, 10, 1, 32, 8))


def front():
    # a flat cap: the crown is wider than the head and pulled forward over a short brim
    crown = "M222 336C208 262 280 196 404 192C528 196 598 252 582 332Q400 308 222 336Z"
    brim = "M264 330Q400 304 542 326Q526 366 402 368Q282 368 264 330Z"
    return [
        part(crown, CAP, shades=[("M500 200C594 240 604 310 582 332L530 326Z", CAP_SHADE)],
             highlights=[("M272 262Q324 214 420 206Q350 226 292 276Z", CAP_LIGHT)]),
        # the tweed's herringbone
        *[stroke(f"M{x} 236l-8 14l8 14l-8 14l8 14", CAP_SHADE, 3, .55) for x in range(290, 560, 30)],
        part(brim, CAP_SHADE, shades=[("M470 320L560 320L560 370L470 370Z", "#4A4E3C")],
             highlights=[("M300 338Q400 324 500 332L500 338Q400 332 300 344Z", CAP, .8)]),
        circle(402, 318, 8, CAP_SHADE, width=4),
    ]


def build(expr):
    upper = head() + face(expr) + front() + brows(expr)
    return back() + body() + [group(upper, f"translate(-8 {LOWER})")] + cane()
