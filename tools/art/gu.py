"""Mr. Gu: 67, stooped, grey thinning hair, round glasses, bushy brows and a moustache,
a brown knitted cardigan over a checked shirt."""
from svgkit import part, stroke, path, ellipse, circle, group, fmt, mirror_x, new_id
from faces import small_eye, pair, brow_pair, mouth

SKIN, SKIN_SHADE = "#F6D2B8", "#E2AE92"
GREY, GREY_SHADE, GREY_LIGHT = "#D5D3DC", "#ABA8B8", "#F1F0F5"
KNIT, KNIT_SHADE, KNIT_LIGHT = "#8B5E3C", "#6C462B", "#A97A55"
CHECK, CHECK_LINE = "#E6EEF2", "#8FAFC6"
LINE = "#C98B78"

EXPRESSIONS = {
    #           eyes       brows (inner, outer)  mouth
    "neutral":   ("grumpy",  (14, -4),   "sad"),
    "smile":     ("smile",   (-6, 2),    "smile"),
    "surprised": ("wide",    (-26, -14), "o"),
    "sad":       ("sad",     (-18, 10),  "flat"),
    "cross":     ("grumpy",  (24, -10),  "cross"),
}

SIDE_HAIR = "M258 404C238 390 232 366 242 346C228 326 232 300 246 286C236 264 250 238 270 226C284 214 296 214 300 222C290 248 290 276 298 298C280 306 270 340 272 404Z"
HEAD = "M252 300C248 206 318 160 400 160C482 160 552 206 548 300C556 380 552 452 530 512C506 578 452 616 400 616C348 616 294 578 270 512C248 452 244 380 252 300Z"


def back():
    # the hunched back rises behind the neck: the stoop reads in the silhouette
    return [part("M290 600C250 560 300 530 340 560L460 560C500 530 560 560 520 610Z", KNIT_SHADE)]


def body():
    cardigan = "M330 610C250 630 180 660 152 750C128 840 112 1040 100 1200L700 1200C688 1040 672 840 648 750C620 660 550 630 470 610Z"
    shirt = "M336 612L464 612L486 760L432 1200L368 1200L314 760Z"
    checks = [stroke(f"M{x} 600L{x} 1200", CHECK_LINE, 7, .55) for x in range(330, 480, 28)]
    checks += [stroke(f"M300 {y}L500 {y}", CHECK_LINE, 7, .55) for y in range(640, 1200, 28)]
    out = [
        part(cardigan, KNIT,
             shades=[("M540 660C640 720 672 980 700 1210L560 1210L520 800Z", KNIT_SHADE),
                     ("M300 760L290 1210L240 1210L260 760Z", KNIT_SHADE, .5)],
             highlights=[("M196 700C170 760 150 900 140 1000L160 1000C172 900 190 780 214 700Z", KNIT_LIGHT)]),
        # knit stitches on the arms
        *[stroke(f"M{x} {y}l8 10l8 -10", KNIT_SHADE, 3, .7) for x, y in
          [(190, 840), (210, 900), (180, 960), (200, 1030), (176, 1100), (570, 840), (590, 920), (600, 1000), (580, 1080)]],
        stroke("M232 820L220 1200M568 820L580 1200", width=5),
        part(shirt, CHECK, shades=[("M420 612L486 760L432 1200L420 1200Z", "#C4D3DE")]),
        _clipped(shirt, checks),
        stroke(shirt, width=6),
        part("M360 540L356 640L400 676L444 640L440 540Z", SKIN, shades=[("M340 540L460 540L460 600Q400 630 340 600Z", SKIN_SHADE)]),
        part("M352 606L400 676L360 708L326 630Z", CHECK, shades=[("M340 660L400 676L360 708Z", "#C4D3DE")]),
        part("M448 606L400 676L440 708L474 630Z", CHECK, shades=[("M430 640L400 676L440 708L474 630Z", "#C4D3DE")]),
        # the cardigan's ribbed front bands with buttons
        part("M336 612L314 760L368 1200L330 1200L282 760L300 620Z", KNIT_LIGHT),
        part("M464 612L486 760L432 1200L470 1200L518 760L500 620Z", KNIT_SHADE),
        *[circle(x, y, 10, "#E8D9B8", width=4) for x, y in [(316, 860), (332, 980), (346, 1100)]],
        # a pen in the breast pocket: the man keeps the accounts by hand
        part("M522 846L536 846L536 906L522 906Z", "#FF6F61", width=4),
        part("M506 894L562 890L564 950L510 954Z", KNIT, shades=[("M540 890L564 890L564 950L540 954Z", KNIT_SHADE)], width=5),
    ]
    return out


def _clipped(shape, items):
    cid = new_id("k")
    return f'<clipPath id="{cid}"><path d="{shape}"/></clipPath><g clip-path="url(#{cid})">' + "".join(items) + "</g>"


def head():
    return [
        part("M254 360C226 350 220 392 226 420C232 452 254 468 272 462Z", SKIN, shades=[("M226 400C240 410 250 430 260 450L272 462L274 380Z", SKIN_SHADE)]),
        part("M546 360C574 350 580 392 574 420C568 452 546 468 528 462Z", SKIN, shades=[("M546 360C574 350 580 392 574 420C568 452 546 468 528 462Z", SKIN_SHADE, .6)]),
        part(HEAD, SKIN,
             shades=[("M520 280C560 380 540 500 470 600L620 620L620 260Z", SKIN_SHADE, .7),
                     ("M300 560C340 600 380 612 400 612C420 612 460 600 500 560L500 640L300 640Z", SKIN_SHADE, .6)],
             highlights=[("M330 200Q390 176 440 188Q400 196 360 214Z", "#FFF0E4")]),
        # the thin grey fringe of hair above the ears and a few combed-over strands
        part(SIDE_HAIR, GREY, shades=[("M286 240C280 280 282 330 272 400L300 400L300 240Z", GREY_SHADE)]),
        part(mirror_x(SIDE_HAIR), GREY, shades=[("M520 230C540 290 546 340 532 400L570 400L570 230Z", GREY_SHADE)]),
        stroke("M300 226Q380 176 470 200", GREY_SHADE, 6),
        stroke("M312 244Q400 196 492 222", GREY_SHADE, 5),
        # age: forehead lines, smile folds, sagging jaw
        stroke("M340 268Q400 256 460 268M356 290Q400 282 444 290", LINE, 4, .8),
    ]


def face(expr):
    eyes, (bi, bo), m = EXPRESSIONS[expr]
    out = [ellipse(306, 478, 30, 14, "#FF6F61", opacity=.18), ellipse(494, 478, 30, 14, "#FF6F61", opacity=.18)]
    out += pair(330, 470, 410, lambda: small_eye(eyes))
    # a big nose, then the folds beside it
    out.append(part("M396 420C388 450 370 470 376 484C384 494 416 494 424 484C430 470 412 450 404 420Z", SKIN,
                    shades=[("M404 420C412 450 430 470 424 484L440 484L440 420Z", SKIN_SHADE)], width=4))
    out.append(stroke("M350 470Q334 510 348 548M450 470Q466 510 452 548", LINE, 4, .8))
    # the mouth sits under the moustache and shows at its lower edge
    out += mouth(m, 400, 534 if m != "o" else 526, 26)
    out.append(part("M338 512C348 486 374 478 400 492C426 478 452 486 462 512C452 526 432 524 418 516C408 512 392 512 382 516C368 524 348 526 338 512Z",
                    GREY, shades=[("M330 512Q400 530 470 512L470 540L330 540Z", GREY_SHADE)],
                    highlights=[("M356 498Q376 486 394 496Q376 494 360 502Z", GREY_LIGHT)], width=5))
    # round glasses: a faint tint and one glint on each lens
    for cx in (330, 470):
        out.append(circle(cx, 410, 52, "#DDEBFF", outline=False, opacity=.22))
        out.append(path(f"M{cx - 34} 390Q{cx - 26} 370 {cx - 8} 366", "none", stroke="#FFFFFF", stroke_width=7,
                        stroke_linecap="round", opacity=.8))
        out.append(circle(cx, 410, 52, "none", width=6))
    out.append(stroke("M382 404Q400 392 418 404M278 400L254 390M522 400L546 390", width=6))
    return out


def _bushy(inner, outer):
    top = min(inner, outer) - 16
    d = (f"M-54 {fmt(outer + 6)}Q-20 {fmt(top)} 42 {fmt(inner - 4)}L46 {fmt(inner + 12)}L34 {fmt(inner + 6)}"
         f"L26 {fmt(inner + 16)}L12 {fmt(inner + 8)}Q-20 {fmt(top + 22)} -40 {fmt(outer + 22)}L-46 {fmt(outer + 14)}L-58 {fmt(outer + 18)}Z")
    return group([part(d, GREY, shades=[(f"M-60 {fmt(outer + 12)}L50 {fmt(inner + 6)}L50 {fmt(inner + 30)}L-60 {fmt(outer + 30)}Z", GREY_SHADE)], width=5)], "scale(1.2)")


def brows(expr):
    """Brows go on top of the hair, so that a fringe never hides what the face is saying."""
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(322, 478, 334, bi, bo, _bushy)


def front():
    return []


def build(expr):
    return back() + body() + head() + face(expr) + front() + brows(expr)
