"""Writes the places to content/art/backgrounds/<place>.svg.

Run from the repository root: python3 tools/art/backgrounds.py [place ...]
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import rect, path, circle, ellipse, group, fmt, write  # noqa: E402
from bgkit import Picture, W, H, load_sign  # noqa: E402

TEAL, CORAL, SUN, VIOLET, SKY, CREAM, INK = "#1FB5A5", "#FF6F61", "#FFC845", "#7C6BE8", "#5AB4F5", "#FFF9F0", "#2B2A4A"
WINDOW_LIGHT = "#F7D98C"


def store_front(p, x0, x1, top, ground, sign_lang=None, sign_y=None, lit=True):
    """Our store's front: a sign band with the two stripes, a big window of lit shelves, a glass door."""
    sign_y = sign_y or top
    p.add(rect(x0 + 20, sign_y + 150, x1 - x0 - 40, ground - sign_y - 150, "#E9E1EC" if lit else "#8C83B0"))
    p.add(rect(x0, sign_y, x1 - x0, 112, "#FFFFFF" if lit else "#B3AACB", rx=14))
    p.add(rect(x0, sign_y + 112, x1 - x0, 22, TEAL), rect(x0, sign_y + 134, x1 - x0, 20, CORAL))
    if sign_lang:
        (left, top_b, right, bottom), d = load_sign(sign_lang)
        scale = min(.9, (x1 - x0 - 120) / (right - left))
        cx = (x0 + x1) / 2 - (left + right) / 2 * scale
        base = sign_y + 56 - (top_b + bottom) / 2 * scale
        p.add(f'<path transform="translate({fmt(cx)} {fmt(base)}) scale({fmt(scale)})" d="{d}" fill="{TEAL}"/>')
    wx0, wx1, wy0, wy1 = x0 + 50, x1 - 50, sign_y + 200, ground - 24
    p.add(rect(wx0 - 16, wy0 - 16, wx1 - wx0 + 32, wy1 - wy0 + 16, "#6E65A8" if lit else "#4E4780", rx=8))
    inside = p.vgrad([(0, "#FFF8E2"), (1, "#FFE8A6")]) if lit else p.vgrad([(0, "#3D3868"), (1, "#2E2A55")])
    p.add(rect(wx0, wy0, wx1 - wx0, wy1 - wy0, inside))
    door_x = wx1 - (wx1 - wx0) * .28
    shelf_h = (wy1 - wy0 - 80) / 3
    for i in range(3):
        sy = wy0 + 40 + shelf_h * (i + 1) - 10
        if lit:
            p.goods(wx0 + 30, door_x - 30, sy, hmax=shelf_h * .6)
        p.add(rect(wx0 + 20, sy, door_x - wx0 - 40, 14, "#E2C99A" if lit else "#2A2650"))
    # mullions and the door
    for mx in (wx0 + (door_x - wx0) / 2, door_x):
        p.add(rect(mx - 9, wy0, 18, wy1 - wy0, "#6E65A8" if lit else "#4E4780"))
    p.add(rect(door_x + 30, wy0 + (wy1 - wy0) * .45, 16, 110, "#6E65A8" if lit else "#4E4780", rx=8))
    # reflections on the glass
    for sx in (wx0 + 80, wx0 + (door_x - wx0) * .62, door_x + 90):
        p.add(path(f"M{fmt(sx)} {fmt(wy0)}L{fmt(sx + 70)} {fmt(wy0)}L{fmt(sx - 120)} {fmt(wy1)}L{fmt(sx - 190)} {fmt(wy1)}Z",
                   "#FFFFFF", opacity=.22 if lit else .06))


def street_lamp(p, x, ground, height=720, colour="#3C3768", light="#FFE7A8", on=True):
    top = ground - height
    p.add(rect(x - 9, top, 18, height, colour), rect(x - 28, ground - 30, 56, 30, colour, rx=8))
    p.add(path(f"M{x} {top}Q{x} {top - 40} {x + 60} {top - 40}L{x + 90} {top - 40}", "none",
               stroke=colour, stroke_width=16, stroke_linecap="round"))
    p.add(path(f"M{x + 56} {top - 34}L{x + 124} {top - 34}L{x + 110} {top - 12}L{x + 70} {top - 12}Z", colour))
    if on:
        p.glow(x + 90, top - 8, 170, light, .7)
        p.add(ellipse(x + 90, top - 12, 24, 8, "#FFF8DA"))


PLACES = {}


def place(name):
    def wrap(fn):
        PLACES[name] = fn
        return fn
    return wrap


def store_front_dusk(lang):
    p = Picture(7)
    p.sky([(0, "#4B4B9B"), (.45, "#8766A1"), (.78, "#B884AD"), (1, "#E3A3AE")])
    p.stars(90, 0, 560)
    for x, y, r in ((420, 120, 16), (1180, 70, 12), (1900, 150, 14), (760, 300, 10)):
        p.sparkle(x, y, r)
    # the moon rises behind the blocks: the evening's one cold light
    p.glow(980, 170, 170, "#FFFFFF", .3)
    p.add(circle(980, 170, 50, "#FFF4E0", outline=False), circle(1000, 156, 44, "#6E5EA6", outline=False))
    p.blocks(-40, 2600, 1080, 380, 640, 140, 260, "#9A7FB6", window="#C9A7C9", lit=.25, win=(16, 22), gap=(26, 34))
    p.blocks(-30, 1400, 1080, 260, 560, 170, 300, "#6A5EA5", window=WINDOW_LIGHT, lit=.45, roof=True)
    # the store's own building, with two floors of flats above it
    p.add(rect(1320, 120, 1200, 960, "#7468AB"))
    for fy in (170, 260):
        for fx in range(1380, 2480, 110):
            if p.rng.random() < .55:
                p.add(rect(fx, fy, 44, 58, WINDOW_LIGHT, opacity=.9))
            else:
                p.add(rect(fx, fy, 44, 58, "#5C5294"))
    store_front(p, 1350, 2470, 330, 1064, sign_lang=lang)
    # the sidewalk and the kerb, with the window's light lying on it
    p.add(rect(0, 1064, W, 216, p.vgrad([(0, "#5A5190"), (1, "#3F3A6E")])))
    p.add(rect(0, 1064, W, 10, "#7A6FB0"))
    p.glow(1910, 1110, 700, "#FFE6A0", .45, ry=120)
    for x in range(-60, W, 320):
        p.add(path(f"M{x} 1074L{x - 60} 1236", "none", stroke="#4A4380", stroke_width=6))
    p.add(rect(0, 1236, W, 44, "#35305E"))
    street_lamp(p, 260, 1064, 760, colour="#3E3870")
    # a planter by the door and a folded sandwich board, both in the foreground
    p.add(rect(1180, 990, 120, 80, "#4E4780", rx=10),
          ellipse(1210, 980, 48, 34, "#3F8F7A"), ellipse(1268, 972, 42, 40, "#4FA88E"), ellipse(1240, 950, 36, 30, "#5CBB9E"))
    return p.svg()




@place("store-inside-night")
def store_inside_night():
    p = Picture(11)
    p.sky([(0, "#E9E2F2"), (.55, "#F6F1F4"), (1, "#DDD3E8")], 0, 940)
    p.add(rect(0, 0, W, 110, "#CFC5E0"))
    # fluorescent tubes: the only light, cold and even
    for x in (300, 1000, 1700, 2400):
        p.glow(x, 90, 420, "#FFFFFF", .8, ry=200)
        p.add(rect(x - 190, 70, 380, 26, "#FFFFFF", rx=13), rect(x - 200, 62, 400, 10, "#B9AFD2", rx=5))
    # the store's two stripes run round the room
    p.add(rect(0, 190, W, 22, TEAL), rect(0, 212, W, 18, CORAL))
    # the far wall: shelves the whole way along, a little faded
    p.add(rect(0, 260, W, 560, "#CBBFDC"))
    for i, sy in enumerate((400, 540, 680, 810)):
        p.goods(20, W - 20, sy, hmax=100, opacity=.75)
        p.add(rect(0, sy, W, 16, "#B3A6C9"))
    # the drinks fridge glows cooler than the room
    p.add(rect(1840, 240, 700, 600, "#8CA9D6"))
    fr = p.vgrad([(0, "#E8F4FF"), (1, "#BFD9F5")])
    for fx in (1860, 2090, 2320):
        p.add(rect(fx, 260, 210, 560, fr))
        for sy in (400, 540, 680, 800):
            p.goods(fx + 10, fx + 200, sy, hmax=90, kinds=("bottle", "can"),
                    palette=("#5AB4F5", "#FF8C7A", "#FFD166", "#7FD1C0"))
            p.add(rect(fx, sy, 210, 10, "#9DB8DE"))
        p.add(rect(fx + 180, 480, 12, 140, "#8CA9D6", rx=6))
        p.add(path(f"M{fx + 20} 260L{fx + 80} 260L{fx + 10} 820L{fx - 50} 820Z", "#FFFFFF", opacity=.25))
    # the floor
    p.add(rect(0, 900, W, 380, p.vgrad([(0, "#D8CFE3"), (1, "#BDB1D1")])))
    for i in range(0, 16):
        x = -300 + i * 210
        p.add(path(f"M{x} 900L{fmt((x - 1280) * 2.27 + 1280)} 1280", "none", stroke="#C8BDD9", stroke_width=5))
    for y in (960, 1040, 1150):
        p.add(rect(0, y, W, 5, "#C8BDD9"))
    # the glass door on the left with the night street behind it
    p.add(rect(80, 170, 500, 760, "#8C83B0"))
    night = p.vgrad([(0, "#2B2A5C"), (1, "#4A4280")])
    p.add(rect(110, 200, 440, 710, night))
    p.blocks(110, 550, 820, 160, 380, 80, 140, "#3A3470", window=WINDOW_LIGHT, lit=.4, win=(12, 18), gap=(14, 20))
    p.add(rect(110, 820, 440, 90, "#39335F"))
    p.glow(430, 360, 110, "#FFE7A8", .8)
    p.add(rect(426, 360, 10, 460, "#2E2952"))
    p.add(path("M190 200L280 200L170 910L110 910L110 700Z", "#FFFFFF", opacity=.13))
    p.add(rect(500, 500, 22, 150, "#6E65A8", rx=11))
    # an aisle end in the middle of the room
    p.add(rect(760, 470, 560, 470, "#7E73B8"), rect(760, 450, 560, 40, "#9A90CC", rx=8))
    p.add(rect(770, 926, 540, 24, "#5E5598"))
    for sy in (610, 750, 890):
        p.goods(790, 1290, sy, hmax=110)
        p.add(rect(770, sy, 540, 16, "#E2C99A"))
    # the counter and the till in front
    counter = p.vgrad([(0, "#2FC7B6"), (1, "#1B9E90")])
    p.add(rect(1420, 840, 1200, 60, "#F3E6D0"), rect(1440, 900, 1160, 400, counter))
    p.add(rect(1440, 900, 1160, 20, "#178B7F"))
    for x in range(1520, 2600, 240):
        p.add(rect(x, 960, 8, 320, "#1B9E90"))
    p.add(rect(1900, 700, 300, 150, "#4E4780", rx=16), rect(1930, 720, 240, 90, "#7FE3D6", rx=8),
          rect(1950, 736, 120, 14, "#FFFFFF", rx=7, opacity=.6),
          rect(1860, 800, 380, 60, "#5E5598", rx=12), rect(2210, 590, 70, 120, "#4E4780", rx=10),
          rect(2222, 604, 46, 36, "#2B2A4A", rx=6))
    for i in range(4):
        p.add(rect(1890 + i * 84, 812, 64, 18, "#FFF9F0", rx=8, opacity=.8))
    # tonight's folded paper star, left on the counter again
    p.add(ellipse(2390, 846, 46, 8, "#2B2A4A", opacity=.18))
    paper_star(p, 2390, 824, 32)
    # a rack of sweets by the till
    p.add(rect(1560, 640, 200, 210, "#E9E1EC", rx=12))
    for sy in (720, 800):
        p.goods(1574, 1750, sy, hmax=60, kinds=("bag", "box"), gap=4)
    return p.svg()


def star_path(cx, cy, r, ri=None, points=5):
    ri = ri or r * .45
    pts = []
    for i in range(points * 2):
        a = -math.pi / 2 + i * math.pi / points
        rr = r if i % 2 == 0 else ri
        pts.append(f"{fmt(cx + rr * math.cos(a))} {fmt(cy + rr * math.sin(a))}")
    return "M" + "L".join(pts) + "Z"


def paper_star(p, cx, cy, r, lit="#FFD966", shaded="#F0A93A"):
    """A folded paper star: each arm lit on one side of its crease and shaded on the other."""
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * .45
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    for i in range(0, 10, 2):
        (tx, ty), (lx, ly), (rx, ry) = pts[i], pts[i - 1], pts[(i + 1) % 10]
        p.add(path(f"M{fmt(cx)} {fmt(cy)}L{fmt(lx)} {fmt(ly)}L{fmt(tx)} {fmt(ty)}Z", lit),
              path(f"M{fmt(cx)} {fmt(cy)}L{fmt(tx)} {fmt(ty)}L{fmt(rx)} {fmt(ry)}Z", shaded))


def neon(p, d, colour, width=14):
    """A neon tube: a wide faint halo, then the tube, then its white-hot core."""
    p.add(path(d, "none", stroke=colour, stroke_width=width * 4, stroke_linecap="round", stroke_linejoin="round", opacity=.18),
          path(d, "none", stroke=colour, stroke_width=width, stroke_linecap="round", stroke_linejoin="round"),
          path(d, "none", stroke="#FFFFFF", stroke_width=width * .35, stroke_linecap="round", stroke_linejoin="round", opacity=.8))


def reflection(p, cx, top, width, colour, rows=9, spacing=30):
    """Light lying on wet ground: broken bars under the source, thinning and fading with distance."""
    for i in range(rows):
        w = width * (1 - i / (rows * 1.6)) * p.rng.uniform(.7, 1)
        x = cx - w / 2 + p.rng.uniform(-width * .06, width * .06)
        p.add(rect(round(x), top + i * spacing, round(w), 10 + i, colour, rx=6, opacity=round(.42 * (1 - i / rows), 2)))


@place("street-starmart")
def street_starmart():
    p = Picture(23)
    p.sky([(0, "#1B1A42"), (.6, "#2F2A66"), (1, "#4A3C86")], 0, 1000)
    p.stars(50, 0, 420)
    p.glow(1860, 560, 1000, "#9C7BFF", .45, ry=600)
    p.blocks(-40, 2600, 900, 300, 620, 150, 280, "#2E2A5E", window="#6E63A8", lit=.25, win=(16, 22), gap=(26, 34))
    # our store on the near corner: shutters half down, one tube still on at the back
    p.add(rect(100, 300, 900, 640, "#3A3470"))
    for fx in range(150, 960, 120):
        p.add(rect(fx, 350, 50, 64, "#2B2757"))
    store_front(p, 130, 970, 480, 940, lit=False)
    p.glow(420, 820, 150, "#FFE7A8", .35)
    p.add(rect(180, 680, 740, 130, "#5A528F"))
    for i in range(5):
        p.add(rect(180, 690 + i * 24, 740, 5, "#4A4380"))
    p.add(rect(180, 800, 740, 12, "#6E65A8"))
    # across the way, StarMart: bright, new and twice the size
    p.add(rect(1200, 160, 1320, 780, "#4C3FA0"))
    for fy in (210, 300):
        for fx in range(1250, 2480, 100):
            p.add(rect(fx, fy, 60, 56, "#8F86D8", opacity=.8))
    p.add(rect(1180, 390, 1360, 170, "#2E2470", rx=18))
    neon(p, "M1230 540L2490 540", SKY, 12)
    neon(p, "M1230 410L2490 410", VIOLET, 12)
    for cx in (1480, 1860, 2240):
        p.glow(cx, 475, 120, SUN, .6)
        p.add(path(star_path(cx, 478, 58), SUN))
        p.add(path(star_path(cx, 478, 24), "#FFF4C8"))
    p.add(rect(1210, 590, 1300, 350, p.vgrad([(0, "#FFFFFF"), (1, "#DDE6FF")])))
    for sy in (700, 800, 900):
        p.goods(1240, 2480, sy, hmax=80, palette=("#8CC8F2", "#A99AF0", "#FFD166", "#FF8C7A"), kinds=("box", "can"), gap=2)
        p.add(rect(1230, sy, 1260, 12, "#B8C4EC"))
    for mx in (1530, 1860, 2190):
        p.add(rect(mx - 8, 590, 16, 350, "#6B5FC8"))
    p.add(path("M1300 590L1380 590L1260 940L1210 940L1210 820Z", "#FFFFFF", opacity=.35))
    # the road: wet, so the neon runs across it
    p.add(rect(0, 940, W, 340, p.vgrad([(0, "#2A2656"), (1, "#1C1A40")])))
    p.add(rect(0, 940, W, 26, "#4A4380"))
    for cx, colour, w in ((1480, SUN, 110), (1860, SUN, 110), (2240, SUN, 110), (1860, "#DDE6FF", 1200),
                          (1860, VIOLET, 1300), (420, "#FFE7A8", 160), (1170, "#FFE7A8", 120)):
        reflection(p, cx, 984, w, colour)
    for x in range(40, W, 360):
        p.add(rect(x, 1110, 200, 16, "#E9E4F4", rx=8, opacity=.5))
    street_lamp(p, 1080, 960, 780, colour="#25214C")
    return p.svg()


@place("rooftop-room")
def rooftop_room():
    p = Picture(31)
    p.sky([(0, "#2E2B5E"), (1, "#46407C")], 0, 960)
    # the window: the city at night beyond the roof
    p.add(rect(560, 170, 820, 600, "#6A5FA6", rx=10))
    p.add(rect(590, 200, 760, 540, p.vgrad([(0, "#1E1D4A"), (1, "#4A3D84")])))
    inner = p.gid("w")
    p.defs.append(f'<clipPath id="{inner}"><rect x="590" y="200" width="760" height="540"/></clipPath>')
    p.add(f'<g clip-path="url(#{inner})">')
    for _ in range(40):
        p.add(circle(p.rng.randint(600, 1340), p.rng.randint(210, 480), p.rng.choice([2, 3]), "#FFFFFF", outline=False,
                     opacity=round(p.rng.uniform(.4, .9), 2)))
    p.add(circle(1220, 290, 40, "#FFF4E0", outline=False), circle(1238, 278, 36, "#2A2758", outline=False))
    p.blocks(580, 1360, 760, 160, 380, 70, 130, "#38326C", window=WINDOW_LIGHT, lit=.45, win=(10, 14), gap=(12, 16))
    p.blocks(560, 1360, 760, 60, 200, 90, 180, "#2A2656", window="#FFB86B", lit=.35, win=(12, 14), gap=(14, 18))
    # a water tank on the next roof says how high up we are
    p.add(rect(700, 560, 150, 110, "#23204A", rx=20), rect(716, 670, 12, 80, "#23204A"), rect(822, 670, 12, 80, "#23204A"))
    p.add("</g>")
    p.add(rect(960, 200, 20, 540, "#6A5FA6"), rect(590, 460, 760, 16, "#6A5FA6"))
    p.add(rect(540, 760, 860, 34, "#7C72B8", rx=8))
    # moonlight falls through the window onto the floor
    p.add(path("M590 740L1350 740L1560 1280L380 1280Z", "#BFD2FF", opacity=.08))
    # the desk lamp's warm light, the room's main light
    p.glow(1960, 560, 760, "#FFC873", .55, ry=560)
    # sketches pinned to the wall
    for x, y, r, col in ((1560, 220, -4, "#FFF9F0"), (1760, 200, 3, "#FFF1D6"), (1980, 240, -2, "#FFF9F0"), (2200, 210, 5, "#FFF1D6")):
        doodle = [rect(-80, -60, 160, 200, col, rx=4), circle(0, -68, 10, CORAL, outline=False)]
        k = p.rng.randint(0, 2)
        if k == 0:
            doodle.append(path(star_path(0, 40, 50), "none", stroke=VIOLET, stroke_width=6, stroke_linejoin="round"))
        elif k == 1:
            doodle.append(path("M-50 90Q0 -40 50 90", "none", stroke=TEAL, stroke_width=6))
        else:
            doodle += [path("M-50 60L-10 0L20 40L50 10", "none", stroke=SKY, stroke_width=6, stroke_linecap="round"),
                       circle(30, -20, 16, SUN, outline=False)]
        p.add(group(doodle, f"translate({x} {y + 60}) rotate({r})"))
    # the floor boards
    p.add(rect(0, 940, W, 340, p.vgrad([(0, "#5C4A6E"), (1, "#3E3352")])))
    for i in range(14):
        x = -200 + i * 220
        p.add(path(f"M{x} 940L{fmt((x - 1280) * 2.4 + 1280)} 1280", "none", stroke="#4C3E5E", stroke_width=5))
    p.add(rect(0, 930, W, 18, "#6E5C80"))
    # the desk with the lamp, a mug of pencils and an open sketchbook
    desk = "#8A6A5A"
    p.add(rect(1540, 700, 880, 40, "#A7826E", rx=8), rect(1570, 740, 30, 240, desk), rect(2360, 740, 30, 240, desk),
          rect(2100, 740, 290, 180, desk))
    p.add(rect(2130, 770, 230, 50, "#9C7866", rx=6), rect(2130, 840, 230, 50, "#9C7866", rx=6))
    p.add(rect(1640, 690, 300, 14, "#FFF9F0"), path("M1640 690L1790 676L1940 690L1790 698Z", "#FFFFFF"))
    p.add(path("M1700 684Q1760 650 1820 680", "none", stroke=VIOLET, stroke_width=5, opacity=.8))
    p.add(rect(1990, 620, 60, 80, CORAL, rx=10))
    for i, c in enumerate((SUN, TEAL, SKY)):
        p.add(rect(1996 + i * 18, 570 + i * 8, 10, 60, c, rx=4))
    # the lamp: base, two arms, a shade tipped towards the desk
    lamp = "#3F3A6E"
    p.add(ellipse(2260, 696, 60, 14, lamp),
          path("M2260 690L2200 520L2110 470", "none", stroke=lamp, stroke_width=14, stroke_linecap="round", stroke_linejoin="round"))
    p.add(path("M2040 430L2160 420L2140 520L2020 500Z", SUN), path("M2040 430L2160 420L2150 470Z", "#FFE08A"))
    p.add(path("M2020 500L2140 520L2060 700L1760 700Z", "#FFE7A8", opacity=.25))
    # books on a shelf above the bed
    p.add(rect(120, 560, 380, 20, "#7C72B8"))
    for i, (c, h) in enumerate(((CORAL, 110), (TEAL, 130), (SUN, 100), (VIOLET, 124), (SKY, 96))):
        p.add(rect(136 + i * 46, 560 - h, 40, h, c, rx=4))
    # the mattress on the floor, a blanket thrown over it, sketchbooks stacked by it
    p.add(rect(120, 960, 980, 160, "#E9E1EC", rx=30), rect(120, 1080, 980, 50, "#C9BEDA", rx=20))
    p.add(path("M420 950Q700 900 1110 970L1110 1110Q800 1150 430 1120Q380 1040 420 950Z", CORAL),
          path("M420 950Q700 900 1110 970L1110 1000Q760 950 430 990Z", "#FF8F84"))
    p.add(rect(160, 900, 240, 100, "#FFF9F0", rx=40))
    for i, (c, w) in enumerate(((TEAL, 250), (SUN, 230), (VIOLET, 260), (SKY, 240))):
        p.add(rect(1180 - i * 6, 1160 - i * 36, w, 34, c, rx=6), rect(1180 - i * 6, 1160 - i * 36 + 8, 14, 18, "#FFFFFF", opacity=.6))
    return p.svg()


def rain(p, n, top=0, bottom=H, colour="#CFE3FF"):
    """Falling rain: thin slanted streaks of different lengths."""
    for _ in range(n):
        x, y = p.rng.uniform(-100, W), p.rng.uniform(top, bottom)
        length = p.rng.uniform(40, 90)
        p.add(path(f"M{round(x)} {round(y)}l{round(length * .22)} {round(length)}", "none", stroke=colour,
                   stroke_width=p.rng.choice([2, 3]), stroke_linecap="round", opacity=round(p.rng.uniform(.25, .55), 2)))


@place("bus-stop-rain")
def bus_stop_rain():
    p = Picture(41)
    p.sky([(0, "#141A3C"), (.7, "#28335E"), (1, "#3C4A78")], 0, 900)
    p.blocks(-40, 2600, 860, 260, 560, 150, 280, "#26305A", window="#6C7BAE", lit=.3, win=(16, 22), gap=(26, 34))
    p.blocks(-40, 2600, 860, 120, 300, 200, 340, "#1E2750", window=WINDOW_LIGHT, lit=.3, win=(18, 24), gap=(28, 34))
    # haze where the rain meets the ground far off
    p.add(rect(0, 640, W, 240, p.vgrad([(0, "#5A6A9A", 0), (1, "#5A6A9A", .5)])))
    # the pavement and the road
    p.add(rect(0, 860, W, 140, p.vgrad([(0, "#3A4572"), (1, "#2E385F")])))
    p.add(rect(0, 1000, W, 280, p.vgrad([(0, "#1E2548"), (1, "#141937")])))
    p.add(rect(0, 996, W, 14, "#56628E"))
    # street lights, the sources of everything that shines tonight
    for x in (360, 2240):
        street_lamp(p, x, 900, 780, colour="#1B2246", light="#FFE3A0")
        reflection(p, x + 90, 1020, 200, "#FFE3A0", rows=8, spacing=32)
    # the shelter: roof, glass back, bench, and a lit advertising panel
    frame = "#3E4A7A"
    p.add(rect(880, 380, 1080, 40, frame, rx=10), rect(900, 420, 1040, 14, "#2B3462"))
    p.add(rect(920, 430, 1000, 420, "#9FC3F0", opacity=.18))
    for x in (910, 1240, 1580, 1910):
        p.add(rect(x, 420, 22, 470, frame))
    panel = p.vgrad([(0, "#FFF3D6"), (1, "#FFD49A")])
    p.glow(1760, 640, 360, "#FFD49A", .4)
    p.add(rect(1600, 470, 300, 380, panel, rx=8))
    p.add(circle(1750, 600, 70, CORAL, outline=False, opacity=.8), path("M1630 820Q1750 700 1870 820Z", TEAL, opacity=.7))
    reflection(p, 1750, 1020, 300, "#FFD49A", rows=8, spacing=32)
    p.add(rect(980, 720, 560, 26, "#6E7BAE", rx=8), rect(1000, 746, 18, 110, frame), rect(1500, 746, 18, 110, frame))
    # the stop's pole and its round plate, showing a bus
    p.add(rect(700, 420, 16, 470, "#2B3462"), circle(708, 420, 62, SKY, outline=False))
    p.add(rect(672, 392, 72, 48, "#FFFFFF", rx=10), circle(686, 444, 8, "#FFFFFF", outline=False),
          circle(730, 444, 8, "#FFFFFF", outline=False), rect(680, 400, 56, 16, SKY, rx=4))
    # puddles on the road, each catching a light
    for cx, cy, rx in ((600, 1150, 260), (1500, 1210, 380), (2200, 1120, 220)):
        p.add(ellipse(cx, cy, rx, rx * .14, "#3A4A7E", opacity=.8), ellipse(cx - rx * .2, cy - 4, rx * .5, rx * .05, "#9FC3F0", opacity=.35))
    for _ in range(40):
        x, y = p.rng.uniform(0, W), p.rng.uniform(1030, 1270)
        r = p.rng.uniform(14, 30)
        p.add(f'<ellipse cx="{round(x)}" cy="{round(y)}" rx="{round(r)}" ry="{round(r * .3)}" fill="none" stroke="#9FC3F0" stroke-width="2" opacity=".4"/>')
    rain(p, 320)
    return p.svg()


@place("riverside-dawn")
def riverside_dawn():
    p = Picture(53)
    p.sky([(0, "#9FB2E6"), (.45, "#E9B8CC"), (.8, "#FFC6AE"), (1, "#FFDDB8")], 0, 740)
    # the sun coming up behind the far bank
    p.glow(1760, 440, 640, "#FFE7B0", .75, ry=420)
    p.add(circle(1760, 440, 84, "#FFF3D6", outline=False))
    for x, y in ((600, 260), (660, 230), (720, 270), (1100, 180), (1150, 210)):
        p.add(path(f"M{x - 22} {y - 8}Q{x - 10} {y - 14} {x} {y}Q{x + 10} {y - 14} {x + 22} {y - 8}", "none",
                   stroke="#7C6B9E", stroke_width=4, stroke_linecap="round", opacity=.7))
    p.blocks(-40, 2600, 720, 120, 340, 120, 240, "#DDB6CA", window="#F3D3D6", lit=.15, win=(12, 18), gap=(24, 30))
    p.blocks(-40, 2600, 720, 60, 180, 160, 300, "#C49CBC")
    # the river, with the sun's road across it
    p.add(rect(0, 716, W, 300, p.vgrad([(0, "#F0BFC8"), (.5, "#B9A3D2"), (1, "#8E86C4")])))
    reflection(p, 1760, 730, 420, "#FFF3D6", rows=10, spacing=26)
    # the bridge across the river: deck, arches and piers
    bridge = "#8C78B0"
    deck = "M0 560L2560 530L2560 580L0 612Z"
    p.add(path(deck, bridge))
    arches = []
    for i in range(6):
        x0 = -80 + i * 460
        y0 = 612 - (x0 + 80) * 32 / 2560
        arches.append(f"M{x0} {fmt(y0)}L{x0 + 460} {fmt(y0 - 9)}L{x0 + 420} {fmt(y0 - 8)}Q{x0 + 230} {fmt(y0 + 60)} {x0 + 40} {fmt(y0)}Z")
        p.add(rect(x0 + 420, y0 - 10, 60, 740 - y0 + 10, bridge))
    p.add(path("".join(arches), bridge))
    p.add(path("M0 548L2560 518L2560 528L0 558Z", "#A996C8"))
    for x in range(60, W, 160):
        y = 558 - x * 30 / 2560
        p.add(rect(x, y - 64, 6, 64, bridge), circle(x + 3, y - 66, 8, "#FFE7B0", outline=False))
    # the bridge's shadow on the water
    p.add(rect(0, 740, W, 30, "#7C70B0", opacity=.25))
    # the near bank: railing, path, grass, a bench and a tree
    p.add(rect(0, 990, W, 290, p.vgrad([(0, "#8CC6A4"), (1, "#5E9E84")])))
    p.add(path("M0 1090Q1280 1040 2560 1100L2560 1170Q1280 1120 0 1170Z", "#F1DCC6"))
    p.add(rect(0, 960, W, 12, "#6E6498"))
    for x in range(20, W, 120):
        p.add(rect(x, 920, 10, 70, "#6E6498"))
    p.add(rect(0, 918, W, 10, "#6E6498"))
    p.add(rect(1860, 1010, 300, 22, "#A5735E", rx=6), rect(1860, 960, 300, 18, "#A5735E", rx=6),
          rect(1880, 1032, 14, 60, "#6E4E44"), rect(2126, 1032, 14, 60, "#6E4E44"))
    p.add(rect(330, 700, 46, 400, "#6E4E44"))
    for cx, cy, r, col in ((350, 620, 200, "#6FAE8E"), (250, 700, 150, "#5E9E84"), (470, 680, 160, "#7EBE9C"), (360, 540, 140, "#8ED0AC")):
        p.add(circle(cx, cy, r, col, outline=False))
    for x, y in ((180, 1200), (900, 1220), (1500, 1230), (2300, 1210), (2500, 1050)):
        p.add(ellipse(x, y, 70, 26, "#4E8E74"))
    p.add(rect(1300, 760, 12, 300, "#5E547E"), circle(1306, 752, 20, "#FFF3D6", outline=False))
    p.glow(1306, 752, 90, "#FFE7B0", .5)
    return p.svg()


def box(p, x, y, w, h, colour="#D9A86C", shade="#B9874F"):
    """A cardboard box standing with its bottom at y: lit front, shaded side, a strip of tape."""
    side = w * .18
    p.add(rect(x, y - h, w, h, colour), path(f"M{x + w} {y - h}L{x + w + side} {y - h - side * .6}L{x + w + side} {y - side * .6}L{x + w} {y}Z", shade),
          path(f"M{x} {y - h}L{x + side} {y - h - side * .6}L{x + w + side} {y - h - side * .6}L{x + w} {y - h}Z", "#E8BE84"),
          rect(x + w * .42, y - h, w * .16, h * .45, "#F0D7A8", opacity=.9))


@place("back-office")
def back_office():
    p = Picture(61)
    p.sky([(0, "#4A3A56"), (.5, "#7E6878"), (1, "#6A5666")], 0, 960)
    bulb = (1120, 330)
    p.glow(bulb[0], bulb[1] + 80, 1100, "#FFD27A", .5, ry=760)
    # the far wall: a shelf of binders, old photos and a calendar
    p.add(rect(180, 300, 560, 18, "#5A4656"))
    for i, c in enumerate(("#3E7F8A", "#A44E54", "#C9963E", "#5C5490", "#3E7F8A", "#7C5A44", "#A44E54", "#C9963E")):
        p.add(rect(196 + i * 64, 150, 54, 150, c, rx=6), rect(210 + i * 64, 180, 26, 40, "#F3E6D0", rx=3, opacity=.8))
    frames = ((1460, 200, 220, 170, "wedding"), (1740, 240, 180, 220, "store"), (1980, 190, 200, 160, "child"))
    for x, y, w, h, kind in frames:
        p.add(rect(x - 14, y - 14, w + 28, h + 28, "#6E4E3E", rx=6), rect(x, y, w, h, "#E9D9C0"))
        if kind == "wedding":
            p.add(rect(x, y + h * .6, w, h * .4, "#C9B59C"),
                  circle(x + w * .38, y + h * .36, 20, "#6E5A50", outline=False), path(f"M{x + w * .26} {y + h}L{x + w * .3} {y + h * .5}L{x + w * .46} {y + h * .5}L{x + w * .5} {y + h}Z", "#4E4450"),
                  circle(x + w * .62, y + h * .38, 18, "#6E5A50", outline=False), path(f"M{x + w * .5} {y + h}L{x + w * .56} {y + h * .52}L{x + w * .68} {y + h * .52}L{x + w * .78} {y + h}Z", "#FFFFFF"))
        elif kind == "store":
            p.add(rect(x, y, w, h * .45, "#A9C4D8"), rect(x + 20, y + h * .35, w - 40, h * .55, "#F3EDE2"),
                  rect(x + 20, y + h * .35, w - 40, 20, TEAL), rect(x + 40, y + h * .55, w - 80, h * .3, "#FFE8A6"))
        else:
            p.add(rect(x, y + h * .55, w, h * .45, "#9CC79E"), circle(x + w * .5, y + h * .4, 22, "#6E5A50", outline=False),
                  path(f"M{x + w * .36} {y + h}L{x + w * .42} {y + h * .56}L{x + w * .58} {y + h * .56}L{x + w * .64} {y + h}Z", CORAL),
                  circle(x + w * .2, y + h * .2, 16, SUN, outline=False))
        p.add(path(f"M{x} {y}L{x + w * .3} {y}L{x} {y + h * .5}Z", "#FFFFFF", opacity=.25))
    # a calendar with the days crossed off, no words
    p.add(rect(2260, 180, 200, 250, "#F6EEE2"), rect(2260, 180, 200, 50, CORAL))
    for r in range(4):
        for c in range(5):
            cx, cy = 2282 + c * 36, 250 + r * 42
            p.add(rect(cx, cy, 26, 28, "#E0D2C0"))
            if r * 5 + c < 13:
                p.add(path(f"M{cx} {cy}L{cx + 26} {cy + 28}M{cx + 26} {cy}L{cx} {cy + 28}", "none", stroke="#A44E54", stroke_width=3))
    # the bulb on its cord: the only light in here
    p.add(rect(bulb[0] - 2, 0, 4, bulb[1] - 40, "#2B2233"), rect(bulb[0] - 16, bulb[1] - 48, 32, 30, "#4A3E4E", rx=4))
    p.add(circle(bulb[0], bulb[1], 34, "#FFF2C4", outline=False), circle(bulb[0] - 10, bulb[1] - 10, 10, "#FFFFFF", outline=False))
    # the floor
    p.add(rect(0, 940, W, 340, p.vgrad([(0, "#5A4A52"), (1, "#3A2F3A")])))
    p.add(rect(0, 930, W, 16, "#4A3A46"))
    p.add(ellipse(bulb[0] + 300, 1060, 900, 140, p.rgrad([(0, "#FFD27A", .25), (1, "#FFD27A", 0)])))
    # the old desk: a boxy monitor, ledgers, a mug, a little fan
    wood, wood_dark = "#8A5E44", "#6A4432"
    p.add(rect(1300, 700, 900, 40, "#A2735A", rx=6), rect(1330, 740, 40, 250, wood), rect(2130, 740, 40, 250, wood),
          rect(1820, 740, 320, 210, wood), rect(1850, 770, 260, 60, wood_dark, rx=6), rect(1850, 850, 260, 60, wood_dark, rx=6),
          circle(1980, 800, 8, "#D9B98A", outline=False), circle(1980, 880, 8, "#D9B98A", outline=False))
    p.add(rect(1540, 470, 280, 220, "#CFC3B0", rx=18), rect(1566, 494, 228, 160, "#3C4A4E", rx=10),
          rect(1580, 508, 90, 12, "#8FE0C8", opacity=.5), rect(1620, 690, 120, 14, "#B9AD98"))
    for i, c in enumerate(("#3E5C7A", "#7A3E44", "#3E6A4E")):
        p.add(rect(1360, 688 - i * 26, 150, 24, c, rx=4), rect(1366, 694 - i * 26, 138, 4, "#F3E6D0", opacity=.6))
    p.add(rect(1880, 620, 60, 80, "#FFF9F0", rx=10), path("M1940 640Q1970 650 1940 680", "none", stroke="#FFF9F0", stroke_width=10))
    p.add(rect(2050, 600, 10, 100, "#4E4450"), circle(2055, 580, 56, "#9CB8C4", outline=False), circle(2055, 580, 16, "#4E4450", outline=False))
    # the chair pulled out from the desk
    p.add(rect(1560, 780, 200, 26, "#4E3A3A", rx=10), rect(1570, 620, 180, 150, "#5E4646", rx=30), rect(1640, 806, 20, 150, "#3A2A2A"),
          rect(1580, 950, 160, 16, "#3A2A2A", rx=8))
    # boxes stacked in front, the nearest layer
    box(p, 100, 1180, 320, 240)
    box(p, 150, 940, 260, 200, "#CF9C62", "#AF7F48")
    box(p, 460, 1200, 280, 200, "#D2A066", "#B0814C")
    box(p, 2260, 1220, 300, 230)
    box(p, 2300, 990, 220, 170, "#CF9C62", "#AF7F48")
    box(p, 2340, 820, 150, 120)
    return p.svg()


def string_lights(p, x0, y0, x1, y1, sag, n, colours=(SUN, CORAL, TEAL, "#FFF3D6")):
    """A hanging line of bulbs between two points, each bulb with its own glow."""
    mx, my = (x0 + x1) / 2, (y0 + y1) / 2 + sag
    p.add(path(f"M{x0} {y0}Q{fmt(mx)} {fmt(my + sag)} {x1} {y1}", "none", stroke="#2B2A4A", stroke_width=4))
    for i in range(1, n):
        t = i / n
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * mx + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (my + sag) + t * t * y1
        c = colours[i % len(colours)]
        p.glow(round(x), round(y + 14), 44, c, .55)
        p.add(ellipse(round(x), round(y + 14), 10, 13, c), circle(round(x - 3), round(y + 10), 3, "#FFFFFF", outline=False, opacity=.8))


def stall(p, x, w, ground, stripe, goods):
    """A market stall: a striped awning on poles and a table of things for sale."""
    top = ground - 470
    p.add(rect(x + 10, top, 16, 470, "#B58A6E"), rect(x + w - 26, top, 16, 470, "#B58A6E"))
    n = 6
    sw = w / n
    for i in range(n):
        colour = stripe if i % 2 == 0 else CREAM
        p.add(path(f"M{fmt(x + i * sw)} {top}L{fmt(x + (i + 1) * sw)} {top}L{fmt(x + (i + 1) * sw)} {top + 90}"
                   f"Q{fmt(x + (i + .5) * sw)} {top + 130} {fmt(x + i * sw)} {top + 90}Z", colour))
    p.add(rect(x - 10, top - 20, w + 20, 24, stripe, rx=10))
    p.glow(x + w / 2, top + 240, w * .6, "#FFE3A0", .35, ry=200)
    p.add(rect(x - 10, ground - 220, w + 20, 30, "#A5735E", rx=8), rect(x, ground - 190, w, 190, "#8A5E4A"))
    p.add(rect(x, ground - 190, w, 24, "#6E4A3A"))
    goods(p, x, w, ground - 220)


def fruit(p, x, w, table):
    for i in range(int(w // 90)):
        cx = x + 50 + i * 90
        c = p.rng.choice((CORAL, SUN, "#F59A3E", "#8CCB6A"))
        for j, (dx, dy) in enumerate(((-22, -18), (22, -18), (0, -44), (-10, -66) if i % 2 else (10, -66))):
            p.add(circle(cx + dx, table + dy, 22, c, outline=False), circle(cx + dx - 7, table + dy - 8, 6, "#FFFFFF", outline=False, opacity=.5))


def skewers(p, x, w, table):
    p.add(rect(x + 20, table - 40, w - 40, 40, "#3E3870", rx=10), rect(x + 30, table - 36, w - 60, 12, "#FF8C4A", opacity=.7))
    for i in range(int((w - 60) // 40)):
        sx = x + 46 + i * 40
        p.add(rect(sx, table - 140, 6, 110, "#E9D2A8"))
        for k in range(3):
            p.add(rect(sx - 12, table - 130 + k * 26, 30, 20, "#C46A3E" if k % 2 else "#E08A4E", rx=8))


def lanterns(p, x, w, table):
    for i in range(int(w // 110)):
        cx = x + 60 + i * 110
        c = (CORAL, SUN, TEAL, VIOLET)[i % 4]
        p.add(ellipse(cx, table - 50, 40, 50, c), rect(cx - 20, table - 106, 40, 12, "#3E3870", rx=4),
              ellipse(cx - 12, table - 60, 10, 26, "#FFFFFF", opacity=.35))


@place("night-market")
def night_market():
    p = Picture(71)
    p.sky([(0, "#2A2566"), (.6, "#5A4590"), (1, "#9A6AA6")], 0, 960)
    p.stars(70, 0, 420)
    p.blocks(-40, 2600, 900, 300, 560, 150, 260, "#4E4590", window="#B89AD0", lit=.3, win=(16, 22), gap=(26, 34))
    p.blocks(-40, 1700, 900, 160, 380, 170, 300, "#3E3878", window=WINDOW_LIGHT, lit=.5, roof=True)
    # our store at the end of the street, its lights on and its door open
    p.add(rect(1760, 250, 800, 650, "#5E5498"))
    store_front(p, 1790, 2540, 400, 900)
    p.add(path(star_path(2165, 456, 40), SUN), path(star_path(2165, 456, 16), "#FFF4C8"))
    p.add(rect(0, 900, W, 380, p.vgrad([(0, "#5A4A86"), (1, "#3A3066")])))
    p.glow(1280, 1000, 1400, "#FFD48A", .35, ry=220)
    for x in range(-100, W, 300):
        p.add(path(f"M{x} 910L{fmt((x - 1280) * 2.2 + 1280)} 1280", "none", stroke="#4E4078", stroke_width=5))
    # the string lights, the market's own light, run from the blocks to the store
    string_lights(p, 0, 200, 1400, 160, 90, 16)
    string_lights(p, 1200, 140, 2560, 220, 80, 16)
    string_lights(p, 0, 420, 2560, 380, 70, 28)
    stall(p, 160, 540, 1080, CORAL, fruit)
    stall(p, 820, 520, 1060, TEAL, skewers)
    stall(p, 1420, 380, 1040, SUN, lanterns)
    # a folding table and crates in the foreground
    p.add(rect(2000, 1140, 560, 30, "#A5735E", rx=8), rect(2030, 1170, 20, 110, "#6E4A3A"), rect(2500, 1170, 20, 110, "#6E4A3A"))
    box(p, 2080, 1140, 200, 120, "#D2A066", "#B0814C")
    p.add(ellipse(2400, 1110, 60, 34, SUN), ellipse(2390, 1100, 20, 10, "#FFFFFF", opacity=.5))
    box(p, 40, 1270, 260, 150, "#B9874F", "#94673A")
    return p.svg()


def main(names):
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "backgrounds"))
    if not names or "store-front-dusk" in names:
        for lang in ("ko", "en", "es"):
            write(os.path.join(root, f"store-front-dusk.{lang}.svg"), store_front_dusk(lang))
    for name, fn in PLACES.items():
        if not names or name in names:
            write(os.path.join(root, f"{name}.svg"), fn())


if __name__ == "__main__":
    main(sys.argv[1:])
