"""Tamsi: brown bob with a yellow clip, teal apron over a white shirt, name tag."""
from svgkit import part, stroke, path, ellipse, circle, rect, group, INK
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#FFE3D0", "#F4BFA6"
HAIR, HAIR_SHADE, HAIR_LIGHT, HAIR_BACK = "#8A5A48", "#6E4538", "#B98468", "#653F38"
SHIRT, SHIRT_SHADE = "#FFFFFF", "#E4E6F4"
APRON, APRON_SHADE, APRON_LIGHT = "#1FB5A5", "#17958A", "#5CD3C5"
IRIS = "#C9803A"

EXPRESSIONS = {
    #             eyes                 brows (inner, outer)  mouth
    "smile":      ("open",             (0, 0),     "smile"),
    "laugh":      ("happy",            (-4, -2),   "open"),
    "surprised":  ("wide",             (-22, -16), "o"),
    "worried":    (("lid", -22, -34),  (-20, 6),   "wavy"),
    "determined": (("lid", -34, -20),  (14, -8),   "grin"),
    "sad":        (("lid", -12, -30, 4), (-28, 12), "sad"),
}


def back():
    return [part("M400 70C250 70 176 190 180 340C182 450 160 520 196 600C230 650 300 640 330 610L470 610C500 640 570 650 604 600C640 520 618 450 620 340C624 190 550 70 400 70Z",
                 HAIR_BACK, shades=[("M520 120C600 200 640 400 610 600L700 640L700 100Z", "#54332E")])]


def body():
    out = [
        part("M330 636C280 662 205 672 176 740C146 820 130 1020 118 1200L682 1200C670 1020 654 820 624 740C595 672 520 662 470 636Z",
             SHIRT, shades=[("M560 680C640 760 660 1000 690 1210L560 1210L540 860Z", SHIRT_SHADE),
                            ("M176 760C170 860 150 1000 150 1210L120 1210L140 760Z", SHIRT_SHADE)]),
        stroke("M244 850L230 1200M556 850L570 1200", width=5),
        part("M352 520L348 640L400 716L452 640L448 520Z", SKIN,
             shades=[("M340 530L460 530L460 596Q400 628 340 584Z", SKIN_SHADE)]),
        part("M284 664L318 650L330 830L470 830L482 650L516 664L528 850L552 1200L248 1200L272 850Z", APRON,
             shades=[("M470 830L482 650L516 664L528 850L552 1200L460 1200Z", APRON_SHADE)],
             highlights=[("M292 700L306 690L312 860L290 1200L272 1200L282 860Z", APRON_LIGHT, .8)]),
        stroke("M300 1040Q400 1056 500 1040", "#17958A", 5),
        part("M346 618L400 716L350 756L312 650Z", SHIRT, shades=[("M330 700L400 716L350 756Z", SHIRT_SHADE)]),
        part("M454 618L400 716L450 756L488 650Z", SHIRT, shades=[("M440 690L400 716L450 756L488 650Z", SHIRT_SHADE)]),
        circle(304, 856, 13, "#FFC845", width=4),
        circle(496, 856, 13, "#FFC845", width=4),
        rect(410, 904, 96, 48, "#FFFFFF", rx=10, outline=True, width=4),
        rect(426, 922, 64, 12, "#FF6F61", rx=6),
    ]
    return out


def head():
    return [
        part("M236 366a24 38 0 1 0 0.1 0Z", SKIN, shades=[("M236 380a12 18 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M564 366a24 38 0 1 0 0.1 0Z", SKIN, shades=[("M564 380a12 18 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M238 280C232 400 248 470 300 522C340 560 380 578 400 578C420 578 460 560 500 522C552 470 568 400 562 280C540 150 260 150 238 280Z",
             SKIN, shades=[("M230 280L570 280L570 352Q400 312 230 352Z", SKIN_SHADE, .7),
                           ("M540 360C552 440 520 500 470 556L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, (bi, bo), m = EXPRESSIONS[expr]
    wide = eyes == "wide"
    out = [ellipse(298, 470, 36, 18, "#FF6F61", opacity=.16 if expr in ("worried", "sad") else .28),
           ellipse(502, 470, 36, 18, "#FF6F61", opacity=.16 if expr in ("worried", "sad") else .28)]
    out += pair(318, 482, 408, lambda: anime_eye(eyes, IRIS))
    if eyes != "happy":
        lift = -6 if wide else (12 if isinstance(eyes, tuple) else 0)
        out += catchlights((308, 390 + lift), (468, 390 + lift), wide=wide)
    out.append(stroke("M402 456l-5 14l7 2", "#C98B78", 4))
    if expr == "sad":
        # one tear welling at the corner of the eye
        out.append(part("M286 446Q276 466 278 474Q282 486 292 484Q302 480 298 468Q294 458 286 446Z", "#9FD6FA",
                        highlights=[("M284 470Q284 478 290 478L288 470Z", "#FFFFFF")], width=4))
    out += mouth(m, 400, 506 if m != "o" else 500, 30)
    return out


def brows(expr):
    """Brows go on top of the hair, so that a fringe never hides what the face is saying."""
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(315, 485, 326, bi, bo, line_brow(HAIR_BACK, 7, .8))


def front():
    return [
        part("M400 78C262 78 192 190 200 340C204 430 208 500 262 566C244 480 246 390 272 300C280 322 290 334 304 342C308 300 322 262 344 232C348 286 366 326 398 352C402 306 416 268 438 236C452 284 476 322 508 342C514 326 520 312 526 296C554 390 556 480 538 566C592 500 596 430 600 340C608 190 538 78 400 78Z",
             HAIR, shades=[("M540 120C600 200 612 420 560 600L620 600L620 100Z", HAIR_SHADE),
                           ("M438 236C452 284 476 322 508 342L514 326C484 306 462 276 438 236Z", HAIR_SHADE)],
             highlights=[("M262 206Q320 140 400 142Q480 140 538 206Q500 186 470 196L456 174L436 190Q400 176 364 190L344 174L330 196Q300 186 262 206Z", HAIR_LIGHT)]),
        # a few strands give the bob its fall
        stroke("M318 130Q268 200 252 300", HAIR_SHADE, 4, .8),
        stroke("M486 132Q540 200 552 296", HAIR_SHADE, 4, .8),
        stroke("M560 360Q570 450 548 540", HAIR_SHADE, 4, .6),
        group([part("M507 258L573 258A11 11 0 0 1 573 280L507 280A11 11 0 0 1 507 258Z", "#FFC845",
                    shades=[("M490 272L600 272L600 290L490 290Z", "#E9A92A")],
                    highlights=[("M510 262L560 262L560 266L510 266Z", "#FFE79A")], width=5)],
              "rotate(28 540 270)"),
    ]


def build(expr):
    return back() + body() + head() + face(expr) + front() + brows(expr)
