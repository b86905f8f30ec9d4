"""A mother in her forties: auburn hair pulled up into a bun with a few loose strands,
pearl earrings, a sky-blue cardigan over a striped top, and a canvas shopping bag
on her shoulder with a leek sticking out of it."""
from svgkit import part, stroke, path, ellipse, circle, group, mirror_x
from goods import clipped
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#FBDCC8", "#EBB79E"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#8E3E36", "#6E2E2A", "#B86258"
CARDI, CARDI_SHADE, CARDI_LIGHT = "#6FA8DC", "#4F88BE", "#9CC7EC"
TOP, TOP_STRIPE = "#FFF9F0", "#FF6F61"
BAG, BAG_SHADE, BAG_LIGHT = "#EFE3C8", "#D6C6A4", "#FFF6E2"
LEEK_WHITE, LEEK_GREEN, LEEK_SHADE = "#F4F7EC", "#5DBB6A", "#3F9A50"
LINE = "#D9A48A"
IRIS = "#7A4A2E"

EXPRESSIONS = {
    #           eyes                  brows (inner, outer)  mouth
    "neutral":  ("open",              (0, 0),     "soft"),
    "happy":    ("happy",             (-8, -2),   "open"),
    "angry":    (("lid", -30, -12),   (18, -10),  "cross"),
}

HEAD = "M252 290C246 400 260 468 306 524C342 566 378 584 400 584C422 584 458 566 494 524C540 468 554 400 548 290C528 162 272 162 252 290Z"


def back():
    # the bun sits high on the back of her head
    return [part("M318 120a82 70 0 1 0 164 0a82 70 0 1 0 -164 0Z", HAIR,
                 shades=[("M420 60C500 80 510 160 470 190L520 190L520 60Z", HAIR_SHADE)],
                 highlights=[("M346 104Q360 70 400 62Q368 82 360 112Z", HAIR_LIGHT)]),
            stroke("M340 130Q400 150 460 126M352 92Q400 110 450 86", HAIR_SHADE, 4, .8)]


def body():
    cardigan = "M330 640C276 652 206 668 178 734C150 814 134 1020 122 1200L678 1200C666 1020 650 814 622 734C594 668 524 652 470 640Z"
    top = "M344 636L456 636L480 1210L320 1210Z"
    stripes = [path(f"M300 {y}L500 {y}L500 {y + 14}L300 {y + 14}Z", TOP_STRIPE) for y in range(660, 1200, 44)]
    return [
        part(cardigan, CARDI,
             shades=[("M556 680C634 750 654 1000 684 1210L566 1210L540 860Z", CARDI_SHADE)],
             highlights=[("M198 734C176 800 166 900 158 1000L176 1000C184 900 194 800 216 734Z", CARDI_LIGHT)]),
        stroke("M242 850L232 1200M558 850L568 1200", width=5),
        part(top, TOP, shades=[("M430 636L480 1210L440 1210Z", "#EDE2D0")]),
        clipped(top, stripes),
        stroke(top, width=6),
        part("M360 520L356 648L400 690L444 648L440 520Z", SKIN, shades=[("M340 530L460 530L460 596Q400 628 340 584Z", SKIN_SHADE)]),
        part("M344 636Q400 700 456 636Q430 630 400 650Q370 630 344 636Z", TOP, width=5),
        # the cardigan's front bands and buttons
        part("M344 636L320 1210L290 1210L318 640Z", CARDI_LIGHT, width=5),
        part("M456 636L480 1210L510 1210L482 640Z", CARDI_SHADE, width=5),
        *[circle(498, y, 8, "#FFF9F0", width=4) for y in (760, 880, 1000, 1120)],
    ]


def bag():
    """A canvas bag hangs from her left shoulder, a leek poking out of the top."""
    body = "M110 930L350 930L370 1210L96 1210Z"
    return [
        # the leek: a white stalk and green leaves fanning above the bag
        part("M276 940L300 700L322 704L306 944Z", LEEK_WHITE, shades=[("M306 700L322 704L306 944L296 944Z", "#D8DDCB")]),
        part("M300 712L256 566L284 552L316 704Z", LEEK_GREEN, shades=[("M290 560L300 556L316 704L306 706Z", LEEK_SHADE)]),
        part("M306 712L356 584L382 600L320 716Z", LEEK_GREEN, shades=[("M362 584L372 590L320 716L314 712Z", LEEK_SHADE)]),
        stroke("M300 760L312 762M298 790L310 792", "#C9D0B6", 4),
        # the strap over the shoulder
        part("M150 932L206 700L244 692L190 936Z", BAG, shades=[("M224 696L244 692L190 936L176 934Z", BAG_SHADE)], width=5),
        part("M310 932L272 690L306 684L344 934Z", BAG, shades=[("M290 688L306 684L344 934L328 934Z", BAG_SHADE)], width=5),
        part(body, BAG, shades=[("M300 924L360 924L380 1216L310 1216Z", BAG_SHADE)],
             highlights=[("M124 950L138 950L128 1190L114 1190Z", BAG_LIGHT)]),
        # a stitched teal patch: the store's own bag
        part("M170 1020L290 1020L296 1110L166 1110Z", "#1FB5A5", shades=[("M260 1016L292 1016L298 1114L262 1114Z", "#17958A")], width=5),
        stroke("M184 1036L278 1036L282 1094L180 1094Z", "#FFFFFF", 3, .7),
    ]


def head():
    return [
        part("M252 370a22 34 0 1 0 .1 0Z", SKIN, shades=[("M252 384a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M548 370a22 34 0 1 0 .1 0Z", SKIN, shades=[("M548 384a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        circle(250, 428, 10, "#FFFFFF", width=4), circle(550, 428, 10, "#FFFFFF", width=4),
        part(HEAD, SKIN, shades=[("M250 330C260 280 280 248 310 232C340 222 374 224 404 236C430 226 460 222 490 232C520 248 540 280 550 330"
                                  "L550 352C536 302 516 270 488 256C460 246 430 250 404 260C374 248 340 246 312 256C284 270 264 302 250 352Z",
                                  SKIN_SHADE, .6),
                                 ("M528 360C540 446 512 500 468 556L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    out = [ellipse(304, 472, 32, 14, "#FF6F61", opacity=.24), ellipse(496, 472, 32, 14, "#FF6F61", opacity=.24)]
    out += pair(324, 476, 414, lambda: [group(anime_eye(eyes, IRIS, lash_wing=14), "scale(.86 .8)")])
    if eyes != "happy":
        lift = 10 if isinstance(eyes, tuple) else 0
        out += catchlights((310, 400 + lift), (462, 400 + lift), r=9)
    # a few fine lines: laughter at the eyes, and the folds by the mouth
    out.append(stroke("M268 420L256 428M532 420L544 428", LINE, 3, .8))
    out.append(stroke("M350 496Q344 510 350 524M450 496Q456 510 450 524", LINE, 3, .45))
    out.append(stroke("M402 460l-5 14l7 2", "#C98B78", 4))
    out += mouth(m, 400, 512, 26, lip="#D9505A")
    if m in ("soft", "flat"):
        out.append(ellipse(400, 520, 16, 5, "#E47A8E", opacity=.5))
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(322, 478, 340, bi, bo, line_brow(HAIR_SHADE, 7, .9, 34, 12))


def front():
    # hair drawn up and back from the face, a loose strand at each temple
    cap = ("M250 330C238 220 300 148 400 146C500 148 562 220 550 330C540 280 520 248 490 232C460 222 430 226 404 236"
           "C374 224 340 222 310 232C280 248 260 280 250 330Z")
    return [part(cap, HAIR,
                 shades=[("M500 160C560 220 560 290 550 330L542 330C530 280 512 250 486 234Z", HAIR_SHADE)],
                 highlights=[("M292 200Q340 160 420 160Q470 164 500 184Q440 176 400 184Q340 190 304 220Z", HAIR_LIGHT)]),
            stroke("M320 180Q360 210 404 236M480 180Q440 210 404 236", HAIR_SHADE, 4, .8),
            stroke("M262 300Q246 360 262 420", HAIR, 7),
            stroke("M538 300Q556 350 540 404", HAIR, 7)]


def build(expr):
    return back() + body() + head() + face(expr) + front() + brows(expr) + bag()
