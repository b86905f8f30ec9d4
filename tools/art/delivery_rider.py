"""A delivery rider in his twenties: ash-blond hair flattened by the helmet that he
carries under his arm, a plaster on his cheek, and a padded orange jacket with
reflective bands and a stand-up collar."""
from svgkit import part, stroke, path, ellipse, circle, group, tufted_edge
from goods import clipped
from faces import anime_eye, catchlights, pair, brow_pair, line_brow, mouth

SKIN, SKIN_SHADE = "#F3CDB2", "#DFA98C"
HAIR, HAIR_SHADE, HAIR_LIGHT = "#C9AE7E", "#A88C5E", "#E8D3A6"
JACKET, JACKET_SHADE, JACKET_LIGHT = "#FF8A3D", "#E06A24", "#FFB07A"
BAND, BAND_SHADE = "#D8DCE8", "#AEB4C8"
HELMET, HELMET_SHADE, HELMET_LIGHT = "#5AB4F5", "#3E93D6", "#9FD6FA"
VISOR = "#2F3350"
GLOVE, GLOVE_SHADE = "#3B3A4A", "#2A2936"
IRIS = "#3F8F62"

EXPRESSIONS = {
    #           eyes                  brows (inner, outer)  mouth
    "neutral":  ("open",              (0, 0),     "soft"),
    "happy":    ("happy",             (-8, -2),   "grin"),
    "angry":    (("lid", -30, -10),   (20, -8),   "cross"),
}

HEAD = "M256 296C250 400 264 470 310 528C344 570 378 590 400 590C422 590 456 570 490 528C536 470 550 400 544 296C524 164 276 164 256 296Z"


def body():
    jacket = "M320 640C250 650 170 680 144 760C120 850 108 1040 96 1200L704 1200C692 1040 680 850 656 760C630 680 550 650 480 640Z"
    quilt = [stroke(f"M120 {y}Q400 {y + 26} 680 {y}", JACKET_SHADE, 5) for y in (820, 940, 1080)]
    out = [
        part(jacket, JACKET,
             shades=[("M560 680C650 740 676 1000 710 1210L576 1210L546 860Z", JACKET_SHADE)],
             highlights=[("M178 760C152 830 142 920 134 1010L156 1010C164 920 176 830 198 760Z", JACKET_LIGHT)]),
        clipped(jacket, quilt),
        # reflective bands across the chest
        part("M124 880Q400 912 676 880L680 920Q400 952 120 920Z", BAND, shades=[("M520 880L690 870L690 930L520 940Z", BAND_SHADE)], width=5),
        stroke("M400 700L400 1200", width=6),
        stroke("M386 760L386 1200", JACKET_SHADE, 4),
        part("M362 540L358 640L400 676L442 640L438 540Z", SKIN, shades=[("M340 540L460 540L460 600Q400 632 340 594Z", SKIN_SHADE)]),
        # the stand-up collar, zipped to the chin
        part("M318 606Q400 636 482 606L492 690Q400 720 308 690Z", JACKET,
             shades=[("M440 610L486 600L496 694L444 710Z", JACKET_SHADE)],
             highlights=[("M324 628Q350 640 372 644L372 654Q346 650 326 640Z", JACKET_LIGHT)]),
        part("M392 640L408 640L410 700L390 700Z", "#D5D8E6", width=4),
    ]
    return out


def helmet():
    """The helmet is tucked between his arm and his side; the forearm wraps under it."""
    shell = "M410 1060C410 940 480 870 560 870C640 870 706 940 706 1060C706 1130 676 1180 650 1200L436 1200C420 1170 410 1120 410 1060Z"
    visor = "M436 1016C446 966 494 938 560 938C626 938 672 966 682 1016L678 1064Q560 1036 440 1064Z"
    arm = ("M604 720C690 740 744 840 752 980C758 1080 742 1150 700 1176L520 1192L512 1128L660 1112C684 1100 690 1064 688 1020"
           "C682 900 660 800 604 760Z")
    return [
        part(shell, HELMET, shades=[("M640 890C720 950 720 1130 660 1210L740 1210L740 890Z", HELMET_SHADE)],
             highlights=[("M436 990C452 930 502 894 560 890Q502 920 456 1000Z", HELMET_LIGHT)]),
        part(visor, VISOR, highlights=[("M466 1000Q506 966 560 962L560 972Q510 978 474 1010Z", "#6A6F9A")]),
        part("M552 870L568 870L568 938L552 938Z", "#FFFFFF", width=4),
        part(arm, JACKET, shades=[("M700 780C760 880 770 1080 720 1180L780 1180L780 780Z", JACKET_SHADE)],
             highlights=[("M640 780C670 820 690 880 698 960L688 962C680 890 664 830 636 790Z", JACKET_LIGHT)]),
        part("M578 1120L512 1128L520 1192L586 1186Z", BAND, width=5),
        part("M440 1140C440 1114 472 1104 504 1110L520 1120C532 1140 528 1184 508 1194L460 1194C446 1180 440 1162 440 1140Z", GLOVE,
             shades=[("M496 1100L540 1100L540 1200L496 1200Z", GLOVE_SHADE)]),
    ]


def head():
    return [
        part("M256 376a22 34 0 1 0 .1 0Z", SKIN, shades=[("M256 390a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part("M544 376a22 34 0 1 0 .1 0Z", SKIN, shades=[("M544 390a10 16 0 1 0 .1 0Z", SKIN_SHADE)]),
        part(HEAD, SKIN, shades=[("M250 296L550 296L550 356Q400 318 250 356Z", SKIN_SHADE, .6),
                                 ("M524 360C536 446 508 500 466 560L600 600L600 360Z", SKIN_SHADE, .6)]),
    ]


def face(expr):
    eyes, _, m = EXPRESSIONS[expr]
    out = [ellipse(306, 482, 30, 13, "#FF6F61", opacity=.2), ellipse(494, 482, 30, 13, "#FF6F61", opacity=.2)]
    out += pair(326, 474, 420, lambda: [group(anime_eye(eyes, IRIS, lash_wing=4, lash_width=3), "scale(.88 .84)")])
    if eyes != "happy":
        lift = 10 if isinstance(eyes, tuple) else 0
        out += catchlights((308, 404 + lift), (456, 404 + lift), r=9)
    out.append(stroke("M402 466l-6 16l8 2", "#C98B78", 4))
    # a plaster on the cheek from a fall off the scooter
    out.append(group([part("M-26 -10L26 -10L26 10L-26 10Z", "#F5D9B8", width=4),
                      path("M-8 -10L8 -10L8 10L-8 10Z", "#E8C39C")], "translate(494 474) rotate(-18)"))
    out += mouth(m, 400, 522, 28)
    return out


def brows(expr):
    _, (bi, bo), _ = EXPRESSIONS[expr]
    return brow_pair(324, 476, 352, bi, bo, line_brow(HAIR_SHADE, 10, 1, 34, 6))


def front():
    # flattened on top by the helmet, sticking out where its edge stopped
    # swept tufts: each is a curve out to its tip and a curve back up into the next parting
    tips = [(524, 346), (480, 340), (436, 350), (390, 342), (344, 352), (300, 344), (258, 360)]
    partings = [(516, 292), (472, 288), (428, 296), (382, 290), (336, 298), (292, 304)]
    edge = tufted_edge((548, 356), tips, partings)
    hair = "M252 356C238 250 290 174 372 164C446 156 522 182 546 252C556 282 554 322 548 356" + edge + "Z"
    return [part(hair, HAIR,
                         shades=[("M520 190C560 240 560 300 548 350L536 318L526 352L506 306Z", HAIR_SHADE)],
                         highlights=[("M290 222Q340 180 420 176Q480 176 512 196Q450 192 400 196Q340 204 300 240Z", HAIR_LIGHT)])]


def build(expr):
    return body() + head() + face(expr) + front() + brows(expr) + helmet()
