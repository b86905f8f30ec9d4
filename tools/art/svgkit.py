"""The shapes the game's SVG art is written with.

Figures use an ink outline, flat colour, one shade and one highlight. A part
is filled, then its shade and highlight are drawn clipped to its own shape,
then its outline goes on top, so shading never spills over an edge.
"""

import os
import re

INK = "#2B2A4A"
OUTLINE = 6

_ids = {"n": 0}


def reset_ids():
    _ids["n"] = 0


def new_id(prefix):
    _ids["n"] += 1
    return f"{prefix}{_ids['n']}"


def fmt(v):
    """Numbers without trailing zeros keep the files small."""
    if isinstance(v, float):
        s = f"{v:.1f}".rstrip("0").rstrip(".")
        return s if s not in ("-0", "") else "0"
    return str(v)


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        out.append(f'{k.rstrip("_").replace("_", "-")}="{fmt(v)}"')
    return " ".join(out)


def path(d, fill="none", **kw):
    return f'<path d="{d}" {attrs(fill=fill, **kw)}/>'


def stroke(d, color=INK, width=OUTLINE, opacity=None):
    return path(d, "none", stroke=color, stroke_width=width, stroke_linecap="round",
                stroke_linejoin="round", opacity=opacity)


def part(d, fill, shades=(), highlights=(), width=OUTLINE, outline=True):
    """One outlined piece: fill, shade and highlight clipped inside, ink on top."""
    out = [path(d, fill)]
    inner = list(shades) + list(highlights)
    if inner:
        cid = new_id("c")
        out.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
        out.append(f'<g clip-path="url(#{cid})">')
        for item in inner:
            sd, colour, *rest = item
            out.append(path(sd, colour, opacity=rest[0] if rest else None))
        out.append("</g>")
    if outline:
        out.append(stroke(d, width=width))
    return "\n".join(out)


def circle(cx, cy, r, fill, outline=True, width=OUTLINE, opacity=None):
    extra = dict(stroke=INK, stroke_width=width) if outline else {}
    return f'<circle {attrs(cx=cx, cy=cy, r=r, fill=fill, opacity=opacity, **extra)}/>'


def ellipse(cx, cy, rx, ry, fill, outline=False, width=OUTLINE, opacity=None):
    extra = dict(stroke=INK, stroke_width=width) if outline else {}
    return f'<ellipse {attrs(cx=cx, cy=cy, rx=rx, ry=ry, fill=fill, opacity=opacity, **extra)}/>'


def rect(x, y, w, h, fill, rx=None, opacity=None, outline=False, width=OUTLINE):
    extra = dict(stroke=INK, stroke_width=width, stroke_linejoin="round") if outline else {}
    return f'<rect {attrs(x=x, y=y, width=w, height=h, rx=rx, fill=fill, opacity=opacity, **extra)}/>'


def group(children, transform=None, opacity=None):
    head = "<g" + (f' transform="{transform}"' if transform else "") + (
        f' opacity="{fmt(opacity)}"' if opacity is not None else "") + ">"
    return "\n".join([head, *children, "</g>"])


def linear(gid, stops, x1=0, y1=0, x2=0, y2=1, units=None):
    s = "".join(f'<stop offset="{fmt(o)}" stop-color="{c}"' + (
        f' stop-opacity="{fmt(a)}"' if a is not None else "") + "/>" for o, c, a in _stops(stops))
    u = f' gradientUnits="{units}"' if units else ""
    return f'<linearGradient id="{gid}" x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}"{u}>{s}</linearGradient>'


def radial(gid, stops, cx=0.5, cy=0.5, r=0.5, units=None):
    s = "".join(f'<stop offset="{fmt(o)}" stop-color="{c}"' + (
        f' stop-opacity="{fmt(a)}"' if a is not None else "") + "/>" for o, c, a in _stops(stops))
    u = f' gradientUnits="{units}"' if units else ""
    return f'<radialGradient id="{gid}" cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{u}>{s}</radialGradient>'


def _stops(stops):
    for s in stops:
        if len(s) == 2:
            yield s[0], s[1], None
        else:
            yield s


def document(width, height, body, defs=()):
    d = f"<defs>{''.join(defs)}</defs>\n" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">\n{d}{body}\n</svg>\n')


def mirror_x(d, axis=400):
    """Mirrors absolute path data about x = axis.

    Only M, L, C, Q and Z are allowed: their numbers come in x, y pairs, so every
    other number is an x. Other commands would need their own rules.
    """
    tokens = re.findall(r"[A-Za-z]|-?\d*\.?\d+", d)
    unsupported = {t for t in tokens if t.isalpha()} - set("MLCQZ")
    if unsupported:
        raise ValueError(f"mirror_x cannot mirror {sorted(unsupported)}")
    out, k = [], 0
    for t in tokens:
        if t.isalpha():
            out.append(t)
            k = 0
            continue
        v = float(t)
        if k % 2 == 0:
            v = 2 * axis - v
        out.append(fmt(int(v) if v.is_integer() else v))
        k += 1
    return " ".join(out).replace(" Z", "Z")


def tufted_edge(start, tips, partings, flick=-4, curl=8):
    """Path data for a fringe's lower edge, right to left: each tuft falls from a parting
    and flicks sideways to its tip, then curves back up into the next parting."""
    edge, prev = "", start
    for i, (tx, ty) in enumerate(tips):
        edge += f"Q{fmt(prev[0] + flick)} {fmt(ty - 4)} {fmt(tx)} {fmt(ty)}"
        if i < len(partings):
            px, py = partings[i]
            edge += f"Q{fmt(tx + curl)} {fmt(py + 26)} {fmt(px)} {fmt(py)}"
            prev = (px, py)
    return edge


def write(path_, text):
    os.makedirs(os.path.dirname(path_), exist_ok=True)
    with open(path_, "w", encoding="utf-8") as f:
        f.write(text)
