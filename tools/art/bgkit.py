"""Building blocks for the backgrounds: skies, city blocks, glows, goods on shelves.

Backgrounds have no outlines. Depth comes from colour: far layers are paler and
closer to the sky, near layers darker and more saturated. Random placement is
seeded so that running the script again writes the same files.
"""
import random
from svgkit import rect, path, circle, ellipse, linear, radial, fmt

W, H = 2560, 1280


class Picture:
    """Collects gradients and shapes for one background."""

    def __init__(self, seed):
        self.defs = []
        self.body = []
        self.rng = random.Random(seed)
        self._n = 0

    def gid(self, prefix="g"):
        self._n += 1
        return f"{prefix}{self._n}"

    def add(self, *items):
        for item in items:
            if isinstance(item, (list, tuple)):
                self.body.extend(item)
            else:
                self.body.append(item)

    def vgrad(self, stops, x1=0, y1=0, x2=0, y2=1):
        g = self.gid()
        self.defs.append(linear(g, stops, x1, y1, x2, y2))
        return f"url(#{g})"

    def rgrad(self, stops, cx=.5, cy=.5, r=.5):
        g = self.gid()
        self.defs.append(radial(g, stops, cx, cy, r))
        return f"url(#{g})"

    def sky(self, stops, y=0, h=H):
        self.add(rect(0, y, W, h, self.vgrad(stops)))

    def glow(self, cx, cy, r, colour, strength=.6, ry=None):
        """A soft round light: the colour fading out to nothing."""
        fill = self.rgrad([(0, colour, strength), (.45, colour, strength * .35), (1, colour, 0)])
        self.add(ellipse(cx, cy, r, ry or r, fill))

    def stars(self, n, top=0, bottom=500, colour="#FFFFFF"):
        for _ in range(n):
            x, y = self.rng.uniform(0, W), self.rng.uniform(top, bottom)
            r = self.rng.choice([2, 2.5, 3, 3.5, 4.5])
            self.add(circle(round(x), round(y), r, colour, outline=False,
                            opacity=round(self.rng.uniform(.45, .95), 2)))

    def sparkle(self, x, y, r, colour="#FFFFFF", opacity=.9):
        d = (f"M{fmt(x)} {fmt(y - r)}Q{fmt(x + r * .15)} {fmt(y - r * .15)} {fmt(x + r)} {fmt(y)}"
             f"Q{fmt(x + r * .15)} {fmt(y + r * .15)} {fmt(x)} {fmt(y + r)}Q{fmt(x - r * .15)} {fmt(y + r * .15)} {fmt(x - r)} {fmt(y)}"
             f"Q{fmt(x - r * .15)} {fmt(y - r * .15)} {fmt(x)} {fmt(y - r)}Z")
        self.add(path(d, colour, opacity=opacity))

    def blocks(self, x0, x1, ground, hmin, hmax, wmin, wmax, colour, window=None, lit=.5,
               win=(18, 26), gap=(22, 30), roof=None, dark_window=None):
        """A row of city blocks standing on `ground`, with a grid of windows."""
        x = x0
        while x < x1:
            w = min(self.rng.randint(wmin, wmax), x1 - x)
            h = self.rng.randint(hmin, hmax)
            top = ground - h
            self.add(rect(x, top, w, h + 4, colour))
            if roof and self.rng.random() < .4:
                self.add(rect(x + w * .2, top - 26, w * .18, 26, colour))
            if window:
                ww, wh = win
                gx, gy = gap
                cols = max(1, int((w - 24) // (ww + gx)))
                margin = (w - cols * (ww + gx) + gx) / 2
                yy = top + 30
                while yy + wh < ground - 20:
                    for c in range(cols):
                        if self.rng.random() < lit:
                            self.add(rect(round(x + margin + c * (ww + gx)), round(yy), ww, wh, window))
                        elif dark_window:
                            self.add(rect(round(x + margin + c * (ww + gx)), round(yy), ww, wh, dark_window))
                    yy += wh + gy
            x += w + self.rng.randint(0, 14)

    def goods(self, x0, x1, shelf_y, hmax=60, palette=("#7FD1C0", "#8CC8F2", "#A99AF0", "#FF8C7A", "#FFD166", "#F9A8C9"),
              kinds=("can", "box", "bottle", "bag"), gap=6, opacity=None):
        """Goods standing on a shelf at shelf_y: cans, boxes, bottles and bags, each with a lit face."""
        hmax = int(hmax)
        x = x0
        while x < x1 - 20:
            kind = self.rng.choice(kinds)
            colour = self.rng.choice(palette)
            if kind == "can":
                w, h = self.rng.randint(26, 34), self.rng.randint(int(hmax * .6), int(hmax * .8))
                self.add(rect(x, shelf_y - h, w, h, colour, rx=6, opacity=opacity),
                         rect(x + 4, shelf_y - h + 8, w * .3, h - 16, "#FFFFFF", rx=3, opacity=.35))
            elif kind == "box":
                w, h = self.rng.randint(40, 62), self.rng.randint(int(hmax * .7), hmax)
                self.add(rect(x, shelf_y - h, w, h, colour, rx=4, opacity=opacity),
                         rect(x, shelf_y - h * .62, w, h * .24, "#FFFFFF", opacity=.4))
            elif kind == "bottle":
                w, h = self.rng.randint(24, 30), self.rng.randint(int(hmax * .85), hmax)
                d = (f"M{x} {shelf_y}L{x} {shelf_y - h * .6}Q{x} {shelf_y - h * .75} {x + w * .3} {shelf_y - h * .8}"
                     f"L{x + w * .3} {shelf_y - h}L{x + w * .7} {shelf_y - h}L{x + w * .7} {shelf_y - h * .8}"
                     f"Q{x + w} {shelf_y - h * .75} {x + w} {shelf_y - h * .6}L{x + w} {shelf_y}Z")
                self.add(path(d, colour, opacity=opacity),
                         rect(x + 4, shelf_y - h * .55, w * .28, h * .45, "#FFFFFF", rx=3, opacity=.4))
            else:
                w, h = self.rng.randint(44, 58), self.rng.randint(int(hmax * .6), int(hmax * .85))
                d = (f"M{x} {shelf_y}L{x + 4} {shelf_y - h}L{x + w - 4} {shelf_y - h}L{x + w} {shelf_y}Z")
                self.add(path(d, colour, opacity=opacity),
                         ellipse(x + w / 2, shelf_y - h / 2, w * .26, h * .18, "#FFFFFF", opacity=.45))
            x += w + gap

    def svg(self):
        from svgkit import document
        return document(W, H, "\n".join(self.body), self.defs)


def load_sign(lang):
    """Outlines of the store's name for one language: bounds line, then path data
    with the left end of the baseline at the origin, at 100 units per em."""
    import os
    here = os.path.join(os.path.dirname(__file__), "sign", f"{lang}.txt")
    with open(here, encoding="utf-8") as f:
        bounds = [float(v) for v in f.readline().split()]
        return bounds, f.read().strip()
