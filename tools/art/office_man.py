"""An office worker in his thirties at the end of a long day: short side-parted hair
with a stray lock, heavy-lidded eyes with bags under them, stubble, a grey suit
and a loosened tie."""
from svgkit import part, stroke, path, ellipse, circle, group, mirror_x
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#F6D7C3", "#E4B59B"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#3B3A4A", "#2A2936", "#6A6982"
SUIT, SUIT_SHADE, SUIT_LIGHT = "#5E6577", "#474D5E", "#7C8396"
SHIRT, SHIRT_SHADE = "#F4F7FF", "#D9DFEE"
TIE, TIE_SHADE, TIE_LIGHT = "#C4433E", "#9E3131", "#E0675F"
BAGS = "#B7A3C2"
IRIS = "#6B5444"

EXPRESSIONS = {
    #           eyes                  brows (inner, outer)  mouth
    "neutral":  (("lid", -14, -18),   (-6, 6),    "flat"),
    "happy":    ("happy",             (-8, 2),    "smile"),
    "angry":    (("lid", -30, -6),    (20, -6),   "cross"),
}

HEAD = "M262 290C256 400 268 474 310 534C342 576 378 596 400 596C422 596 458 576 490 534C532 474 544 400 538 290C520 160 280 160 262 290Z"
LAPEL = "M338 640L298 664L290 790L328 806L314 860L300 1200L286 1200L270 800L282 660Z"


def body():
    jacket = "M326 640C270 656 196 676 168 740C142 820 128 1020 116 1200L684 1200C672 1020 658 820 632 740C604 676 530 656 474 640Z"
    out = [
        part(jacket, SUIT,
             shades=[("M556 684C640 750 660 1000 690 1210L566 1210L540 860Z", SUIT_SHADE)],
             highlights=[("M190 736C168 800 158 900 150 1000L168 1000C176 900 186 800 208 736Z", SUIT_LIGHT)]),
        stroke("M230 840L222 1200M570 840L578 1200", width=5),
        # the jacket hangs open over the shirt
        part("M338 636L462 636L500 1210L300 1210Z", SHIRT, shades=[("M430 636L500 1210L440 1210L420 640Z", SHIRT_SHADE)]),
        part("M362 540L358 650L400 716L442 650L438 540Z", SKIN, shades=[("M340 540L460 540L460 604Q400 636 340 594Z", SKIN_SHADE)]),
        # the top button is undone, so the collar falls open
        part("M352 618L398 724L346 742L320 648Z", SHIRT, shades=[("M336 700L398 724L346 742Z", SHIRT_SHADE)]),
        part("M448 618L402 724L454 742L480 648Z", SHIRT, shades=[("M430 680L402 724L454 742L480 648Z", SHIRT_SHADE)]),
        stroke("M406 820L408 1200", SHIRT_SHADE, 4),
        circle(412, 860, 6, SHIRT_SHADE, outline=False), circle(414, 980, 6, SHIRT_SHADE, outline=False),
    ]
    # the tie, pulled loose and hanging a little askew
    tie = [
        stroke("M354 690Q380 740 392 776M446 690Q424 740 410 776", TIE, 9),
        part("M384 770L418 766L424 800L390 806Z", TIE, shades=[("M404 762L424 760L428 806L404 808Z", TIE_SHADE)], width=5),
        part("M390 804L424 800L452 1080L420 1120L392 1086Z", TIE,
             shades=[("M412 800L428 800L452 1080L420 1120Z", TIE_SHADE)],
             highlights=[("M396 820L402 820L408 1040L402 1040Z", TIE_LIGHT)], width=6),
        stroke("M398 860L434 856M402 940L442 936M406 1020L448 1016", TIE_LIGHT, 4, .7),
    ]
    out += tie
    out.append(part(LAPEL, SUIT_LIGHT, width=6))
    out.append(part(mirror_x(LAPEL), SUIT_SHADE, width=6))
    # a pen and a tired lanyard card in the breast pocket
    out.append(part("M520 860L532 860L532 904L520 904Z", "#5AB4F5", width=4))
    out.append(stroke("M496 900L570 896", width=5))
    return out


def head():
    return [
        part("M262 374a22 34 0 1 0 .1 0Z", SKIN, shades=[("M262 388a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M538 374a22 34 0 1 0 .1 0Z", SKIN, shades=[("M538 388a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part(HEAD, SKIN, shades=[("M256 290L544 290L544 352Q400 316 256 352Z", SKIN_SHADE, .6),
                                 ("M518 360C530 450 504 506 460 566L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    out = [ellipse(308, 488, 28, 12, "#FF6F61", opacity=.14), ellipse(492, 488, 28, 12, "#FF6F61", opacity=.14)]
    out += pair(330, 470, 420, lambda: [group(anime_eye(eyes, IRIS, lash_wing=2, lash_width=3), "scale(.82 .74)")])
    if eyes != "happy":
        out += catchlights((318, 420), (458, 420), r=7)
    # bags under the eyes: he has not slept enough for weeks
    out.append(stroke("M300 458Q326 470 354 458M446 458Q474 470 500 458", BAGS, 4, .9))
    out.append(stroke("M402 468l-6 18l8 2", "#C98B78", 4))
    # stubble along the jaw and chin
    dots = [(330, 548), (350, 564), (372, 574), (400, 580), (428, 574), (450, 564), (470, 548), (360, 552), (440, 552), (386, 560), (414, 560)]
    out += [circle(x, y, 3, "#8E8AA3", outline=False, opacity=.6) for x, y in dots]
    out += mouth(m, 400, 526, 26)
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(326, 474, 362, bi, bo, line_brow(HAIR, 10, 1, 36, 4))


def front():
    hair = ("M258 330C246 240 282 170 350 150C410 132 488 140 526 184C552 214 552 270 544 330C536 300 524 272 506 256"
            "C470 262 420 254 378 232C354 256 318 270 290 274C276 290 266 310 258 330Z")
    return [part(hair, HAIR,
                 shades=[("M510 170C560 220 556 290 544 330L536 330C526 290 516 266 498 250Z", HAIR_SHADE),
                         ("M378 232C354 256 318 270 290 274L292 262C326 258 352 244 372 222Z", HAIR_SHADE)],
                 highlights=[("M300 210Q340 164 420 158Q470 158 500 176Q440 170 400 178Q340 190 310 226Z", HAIR_LIGHT)]),
            # the parting, and the lock that has come loose
            stroke("M376 160Q372 200 378 232", HAIR_SHADE, 4),
            part("M378 232Q352 270 360 304Q340 282 348 250Q356 236 378 232Z", HAIR, width=5)]


def build(expr):
    return body() + head() + face(expr) + front() + brows(expr)
