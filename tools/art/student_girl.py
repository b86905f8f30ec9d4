"""A schoolgirl of about 16: low twin tails with coral ties, a blunt fringe, a navy
school blazer with a red ribbon, and the straps of a sky-blue backpack."""
from svgkit import part, stroke, path, ellipse, circle, group, mirror_x
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#FFE6D6", "#F4C2AA"
HAIR, HAIR_SHADE, HAIR_LIGHT, HAIR_BACK = "#3E3046", "#2C2134", "#6E5A80", "#30243A"
BLAZER, BLAZER_SHADE, BLAZER_LIGHT = "#2F3A6B", "#222B52", "#4B5A96"
SHIRT, SHIRT_SHADE = "#FFFFFF", "#E4E6F4"
RIBBON, RIBBON_SHADE = "#E0474C", "#B7323B"
PACK, PACK_SHADE = "#5AB4F5", "#3E93D6"
TIE = "#FF6F61"
IRIS = "#6A52B0"

EXPRESSIONS = {
    #           eyes                 brows (inner, outer)  mouth
    "neutral":  ("open",             (0, 0),     "flat"),
    "happy":    ("happy",            (-8, -2),   "open"),
    "angry":    (("lid", -30, -14),  (18, -8),   "cross"),
}

HEAD = "M244 290C238 400 254 466 304 520C342 558 380 574 400 574C420 574 458 558 496 520C546 466 562 400 556 290C534 160 266 160 244 290Z"
TAIL = "M246 530C206 570 190 650 198 730C206 810 222 870 254 910C270 866 268 800 272 740C278 664 290 604 300 566Z"


def back():
    return [
        # her hair is short at the back; the twin tails fall in front of the shoulders
        part("M400 82C244 82 184 200 188 360C190 440 200 500 232 556L568 556C600 500 610 440 612 360C616 200 556 82 400 82Z",
             HAIR_BACK, shades=[("M520 120C600 200 630 420 580 556L660 556L660 100Z", "#231A2C")]),
    ]


def body():
    jacket = "M334 632C284 650 212 666 184 730C156 810 138 1020 126 1200L674 1200C662 1020 644 810 616 730C588 666 516 650 466 632Z"
    return [
        part(jacket, BLAZER,
             shades=[("M556 676C634 750 652 1000 684 1210L566 1210L540 860Z", BLAZER_SHADE)],
             highlights=[("M204 730C180 800 170 900 162 1000L180 1000C188 900 198 800 222 730Z", BLAZER_LIGHT)]),
        stroke("M246 850L234 1200M554 850L566 1200", width=5),
        # the shirt shows in the V of the blazer
        part("M350 630L450 630L470 760L400 900L330 760Z", SHIRT, shades=[("M420 630L470 760L400 900L410 630Z", SHIRT_SHADE)]),
        part("M356 520L352 640L400 704L448 640L444 520Z", SKIN, shades=[("M340 530L460 530L460 596Q400 628 340 584Z", SKIN_SHADE)]),
        part("M350 616L400 704L356 730L326 642Z", SHIRT, shades=[("M338 690L400 704L356 730Z", SHIRT_SHADE)]),
        part("M450 616L400 704L444 730L474 642Z", SHIRT, shades=[("M430 680L400 704L444 730L474 642Z", SHIRT_SHADE)]),
        # lapels
        part("M334 632L300 660L296 740L330 760L312 790L400 900L330 760Z", BLAZER_LIGHT, width=6),
        part("M466 632L500 660L504 740L470 760L488 790L400 900L470 760Z", BLAZER_SHADE, width=6),
        # the ribbon at the collar
        part("M400 712L350 690Q340 712 350 740Z", RIBBON, shades=[("M380 720L400 712L350 740Z", RIBBON_SHADE)], width=5),
        part("M400 712L450 690Q460 712 450 740Z", RIBBON, shades=[("M420 700L450 690L450 740Z", RIBBON_SHADE)], width=5),
        part("M388 742L376 800L396 790Z", RIBBON, width=5),
        part("M412 742L424 800L404 790Z", RIBBON_SHADE, width=5),
        part("M386 700L414 700L414 726L386 726Z", RIBBON, width=5),
        # the school badge on the breast pocket
        part("M318 830L350 830L350 852Q350 868 334 874Q318 868 318 852Z", "#FFC845",
             shades=[("M334 826L354 826L354 880L334 880Z", "#E9A92A")], width=4),
        # backpack straps over the shoulders
        part("M240 690L282 672L306 1200L262 1200Z", PACK, shades=[("M282 672L306 1200L290 1200L272 680Z", PACK_SHADE)]),
        part("M560 690L518 672L494 1200L538 1200Z", PACK, shades=[("M540 686L560 690L538 1200L520 1200Z", PACK_SHADE)]),
        part("M266 940L300 940L302 972L266 972Z", "#D5D8E6", width=4),
        part("M500 940L534 940L532 972L498 972Z", "#D5D8E6", width=4),
    ]


def head():
    return [
        part(HEAD, SKIN, shades=[("M236 290L564 290L564 360Q400 320 236 360Z", SKIN_SHADE, .7),
                                 ("M536 360C548 440 518 496 470 552L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    blush = .45 if expr == "angry" else .3
    out = [ellipse(300, 468, 34, 16, "#FF6F61", opacity=blush), ellipse(500, 468, 34, 16, "#FF6F61", opacity=blush)]
    out += pair(320, 480, 410, lambda: anime_eye(eyes, IRIS, lash_wing=10))
    if eyes != "happy":
        lift = 12 if isinstance(eyes, tuple) else 0
        out += catchlights((310, 392 + lift), (470, 392 + lift))
    out.append(stroke("M402 458l-4 12l6 2", "#C98B78", 4))
    out += mouth(m, 400, 508, 26)
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(318, 482, 326, bi, bo, line_brow(HAIR_SHADE, 7, .9))


def front():
    fringe = ("M400 88C262 88 200 190 206 330L214 476C222 424 232 384 246 346L268 336L290 344L316 334L342 344L370 334"
              "L400 344L430 334L458 344L484 334L510 344L532 336L554 346C568 384 578 424 586 476L594 330C600 190 538 88 400 88Z")
    tails = []
    for d in (TAIL, mirror_x(TAIL)):
        right = d != TAIL
        tails.append(part(d, HAIR, shades=[(("M520 540L620 540L620 920L540 920Z" if right else "M240 640L268 640L262 920L236 920Z"),
                                            HAIR_SHADE)],
                          highlights=[] if right else [("M212 700Q214 640 240 590L248 596Q226 650 222 706Z", HAIR_LIGHT)]))
    ties = [part("M262 548Q282 530 306 548Q300 578 278 582Q262 572 262 548Z", TIE, width=5),
            part("M538 548Q518 530 494 548Q500 578 522 582Q538 572 538 548Z", TIE, width=5)]
    return tails + ties + [
        part(fringe, HAIR,
             shades=[("M540 120C600 200 610 420 586 476L640 476L640 100Z", HAIR_SHADE),
                     ("M230 250Q226 300 236 340L246 346L260 270Z", HAIR_SHADE, .6)],
             highlights=[("M262 210Q320 150 400 150Q480 150 538 210Q500 194 470 202L452 184L432 198Q400 188 368 198L348 184L330 202Q300 194 262 210Z",
                          HAIR_LIGHT)]),
        stroke("M330 118Q276 190 262 300", HAIR_SHADE, 4, .8),
        stroke("M476 120Q528 190 540 300", HAIR_SHADE, 4, .8),
    ]


def build(expr):
    return back() + body() + head() + face(expr) + front() + brows(expr)
