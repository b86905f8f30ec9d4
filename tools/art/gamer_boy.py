"""A boy of about 14: the shortest customer, messy brown hair under big coral
headphones, a round young face, and a hoodie several sizes too big with a game
pad printed on it."""
from svgkit import part, stroke, path, ellipse, circle, group, mirror_x, tufted_edge
from goods import clipped, rr
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#FFE2CF", "#F2BDA2"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#6B4A3A", "#513628", "#8F6A55"
HOOD, HOOD_SHADE, HOOD_LIGHT = "#6C6F8F", "#53566F", "#8E91B0"
PHONES, PHONES_SHADE, PHONES_LIGHT = "#FF6F61", "#E0514A", "#FF9C90"
PAD, PAD_SHADE = "#FFC845", "#E9A92A"
IRIS = "#4A8A4E"

EXPRESSIONS = {
    #           eyes                    brows (inner, outer)  mouth
    "neutral":  (("lid", -12, -12, 6),  (2, 2),     "flat"),
    "happy":    ("happy",               (-10, -4),  "grin"),
    "angry":    (("lid", -28, -12),     (18, -6),   "pout"),
}

LOWER = 80   # he is a head shorter than the grown-ups
HEAD = "M248 310C242 410 258 472 304 526C340 564 376 582 400 582C424 582 460 564 496 526C542 472 558 410 552 310C532 180 268 180 248 310Z"


def body():
    # the hoodie's shoulders drop far past his own
    hoodie = "M320 700C230 712 120 740 84 820C56 900 50 1060 44 1200L756 1200C750 1060 744 900 716 820C680 740 570 712 480 700Z"
    folds = [stroke("M150 900Q180 1000 160 1120M650 900Q620 1000 640 1120M110 980Q140 1040 130 1110M690 980Q660 1040 670 1110",
                    HOOD_SHADE, 5)]
    return [
        part(hoodie, HOOD,
             shades=[("M590 740C700 800 740 1000 760 1210L610 1210L570 900Z", HOOD_SHADE)],
             highlights=[("M110 820C86 880 78 960 72 1040L92 1040C98 960 108 880 128 820Z", HOOD_LIGHT)]),
        clipped(hoodie, folds),
        # the game pad print
        group([part(rr(-96, -40, 192, 80, 40), PAD, shades=[(rr(20, -44, 90, 90, 40), PAD_SHADE)], width=6),
               part("M-62 -8L-50 -8L-50 -20L-38 -20L-38 -8L-26 -8L-26 4L-38 4L-38 16L-50 16L-50 4L-62 4Z", "#FFF9F0", width=4),
               circle(40, -10, 9, "#FFF9F0", width=4), circle(62, 10, 9, "#FFF9F0", width=4)],
              "translate(400 1020) rotate(-4)"),
        part("M360 600L356 720L400 760L444 720L440 600Z", SKIN, shades=[("M340 600L460 600L460 670Q400 700 340 664Z", SKIN_SHADE)]),
        # the hood bunched round his neck
        part("M290 690C230 716 236 800 316 818L400 832L484 818C564 800 570 716 510 690C470 730 430 744 400 744C370 744 330 730 290 690Z",
             HOOD_SHADE, highlights=[("M262 740Q272 784 320 800L320 808Q270 796 256 750Z", HOOD)]),
        stroke("M380 820L372 930M420 820L428 930", "#FFF9F0", 7),
        stroke("M380 820L372 930M420 820L428 930", "#2B2A4A", 3, .5),
    ]


def head():
    return [
        part("M248 394a22 34 0 1 0 .1 0Z", SKIN, shades=[("M248 408a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M552 394a22 34 0 1 0 .1 0Z", SKIN, shades=[("M552 408a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part(HEAD, SKIN, shades=[("M244 310L556 310L556 372Q400 336 244 372Z", SKIN_SHADE, .6),
                                 ("M536 380C548 456 518 500 470 556L600 600L600 380Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    blush = .42 if expr == "angry" else .26
    out = [ellipse(300, 486, 34, 16, "#FF6F61", opacity=blush), ellipse(500, 486, 34, 16, "#FF6F61", opacity=blush)]
    out += pair(322, 478, 430, lambda: anime_eye(eyes, IRIS, lash_wing=4, lash_width=3))
    if eyes != "happy":
        out += catchlights((318, 428), (474, 428), r=10)
    out.append(stroke("M402 476l-4 10l6 2", "#C98B78", 4))
    out += mouth(m, 400 if m != "pout" else 406, 522, 24)
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(320, 480, 354, bi, bo, line_brow(HAIR_SHADE, 9, 1, 32, 6))


def front():
    hair = ("M240 380L220 330L244 318C232 240 280 184 350 170L336 134L386 160C420 152 452 156 478 166L510 130L512 178"
            "C548 196 570 236 570 300L598 312L560 342L560 400"
            + tufted_edge((560, 400), [(530, 372), (486, 384), (440, 370), (392, 388), (346, 372), (300, 384), (262, 376)],
                          [(516, 318), (470, 312), (424, 320), (378, 312), (332, 322), (290, 330)], flick=-10, curl=10)
            + "Z")
    band = "M224 380C218 200 300 120 400 120C500 120 582 200 576 380L552 380C556 220 480 148 400 148C320 148 244 220 248 380Z"
    cup = "M194 376C194 340 218 332 244 336L262 338L262 474L244 476C218 480 194 470 194 434Z"
    out = [part(hair, HAIR,
                shades=[("M520 180C570 230 590 300 560 392L540 344L526 374L512 320Z", HAIR_SHADE)],
                highlights=[("M290 236Q330 190 410 184Q460 184 494 200Q430 198 390 206Q330 214 300 250Z", HAIR_LIGHT)]),
           part(band, PHONES, shades=[("M500 140C560 180 580 260 574 330L560 330Z", PHONES_SHADE)],
                highlights=[("M260 230Q300 150 400 132L400 140Q310 160 272 236Z", PHONES_LIGHT)])]
    for d, right in ((cup, False), (mirror_x(cup), True)):
        out.append(part(d, PHONES, shades=[("M230 430L270 430L270 480L230 480Z" if not right else "M530 330L610 330L610 480L530 480Z",
                                            PHONES_SHADE)],
                        highlights=[] if right else [("M204 366Q208 346 224 344L224 354Q214 356 212 370Z", PHONES_LIGHT)]))
    out.append(part("M238 348L270 346L270 466L238 464Z", "#3B3A4A", width=5))
    out.append(part("M562 348L530 346L530 466L562 464Z", "#3B3A4A", width=5))
    return out


def build(expr):
    upper = head() + face(expr) + front() + brows(expr)
    return body() + [group(upper, f"translate(0 {LOWER})")]
