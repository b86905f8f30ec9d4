"""Eyes, brows and mouths shared by the figures.

Eyes are drawn in a local frame centred on the eye, with the outer corner
towards negative x; the right eye is the same drawing mirrored. An expression
names an eye state, a brow tilt and a mouth, so all expressions of a figure
share its body and head exactly.
"""
from svgkit import INK, path, stroke, ellipse, circle, new_id, group, fmt

WHITE = "#FFFFFF"
EYE_WHITE = "M-46 -8Q-34 -44 2 -44Q36 -44 46 -12Q46 30 2 38Q-40 34 -46 -8Z"


def _lid_clip(outer_y, inner_y):
    cid = new_id("l")
    return cid, f'<clipPath id="{cid}"><path d="M-80 {fmt(outer_y)}L80 {fmt(inner_y)}L80 80L-80 80Z"/></clipPath>'


def anime_eye(state, iris, lash_wing=14, scale=1.0, lash_width=4):
    """A large eye: white, iris with one shade, pupil, lower glow and lash line.

    state: "open", "wide", "happy", ("lid", outer_y, inner_y) or ("look", dx).
    """
    if state == "happy":
        return [stroke("M-44 6Q0 -34 44 0", width=9),
                stroke(f"M-46 4L-{46 + lash_wing} -6", width=7)]
    k = 0.74 if state == "wide" else 1.0
    dx = 0
    if isinstance(state, tuple):
        dx = state[1] if state[0] == "look" else (state[3] if len(state) > 3 else 0)
    ball = [
        path(EYE_WHITE, WHITE),
        ellipse(2 + dx, -2, 31 * k, 39 * k, iris),
        path(f"M{fmt(2 + dx - 31 * k)} -4A{fmt(31 * k)} {fmt(39 * k)} 0 0 1 {fmt(2 + dx + 31 * k)} -4Z", INK, opacity=.4),
        ellipse(2 + dx, -2, 15 * k, 21 * k, INK),
        ellipse(2 + dx, 24 * k, 17 * k, 8 * k, WHITE, opacity=.35),
    ]
    lash = path(f"M-{46 + lash_wing} -14L-48 -6Q-32 -38 2 -38Q32 -38 47 -10Q40 -52 0 -53Q-32 -52 -46 -24Z",
                INK, stroke=INK, stroke_width=lash_width, stroke_linejoin="round")
    lower = stroke("M-22 40Q2 46 24 38", "#C98B78", 4)
    if state == "wide":
        return [group(ball + [stroke(EYE_WHITE, width=3)], "scale(1.06 1.1)"),
                group([lash], "translate(0 -8) scale(1.04 1)"), lower]
    if isinstance(state, tuple) and state[0] == "lid":
        oy, iy = state[1], state[2]
        cid, clip = _lid_clip(oy, iy)
        return [clip, f'<g clip-path="url(#{cid})">', *ball, "</g>",
                stroke(f"M-46 {fmt(oy + 4)}L46 {fmt(iy + 4)}", width=8),
                stroke(f"M-46 {fmt(oy + 4)}L-{46 + lash_wing} {fmt(oy - 4)}", width=6), lower]
    return ball + [lash, lower]


def catchlights(left, right, r=11, wide=False):
    """The highlight sits on the same side of both eyes: the light comes from one place."""
    rr = r * (0.8 if wide else 1)
    return [circle(left[0], left[1], rr, WHITE, outline=False),
            circle(right[0], right[1], rr, WHITE, outline=False)]


def pair(left_x, right_x, y, parts_for):
    """Places an eye drawing at both eyes, mirroring the right one."""
    return [group(parts_for(), f"translate({fmt(left_x)} {fmt(y)})"),
            group(parts_for(), f"translate({fmt(right_x)} {fmt(y)}) scale(-1 1)")]


def brow_pair(left_x, right_x, y, inner_dy, outer_dy, shape):
    """Brows tilt by moving their inner and outer ends; shape draws one brow in local space."""
    return [group([shape(inner_dy, outer_dy)], f"translate({fmt(left_x)} {fmt(y)})"),
            group([shape(inner_dy, outer_dy)], f"translate({fmt(right_x)} {fmt(y)}) scale(-1 1)")]


def line_brow(colour, width=7, opacity=.85, span=36, arch=14):
    def shape(inner, outer):
        return stroke(f"M-{span} {fmt(outer)}Q0 {fmt(min(inner, outer) - arch)} {span} {fmt(inner)}",
                      colour, width, opacity)
    return shape


def mouth(kind, x, y, w=30, lip="#D9505A", tongue="#FF8C8C"):
    """Mouth shapes; w is the half width."""
    if kind == "smile":
        return [stroke(f"M{fmt(x - w)} {fmt(y)}Q{fmt(x)} {fmt(y + w * .7)} {fmt(x + w)} {fmt(y)}", width=5)]
    if kind == "soft":
        return [stroke(f"M{fmt(x - w * .6)} {fmt(y + 2)}Q{fmt(x)} {fmt(y + w * .35)} {fmt(x + w * .6)} {fmt(y + 2)}", width=5)]
    if kind == "flat":
        return [stroke(f"M{fmt(x - w * .7)} {fmt(y + 4)}Q{fmt(x)} {fmt(y + 1)} {fmt(x + w * .7)} {fmt(y + 4)}", width=5)]
    if kind == "open":
        d = f"M{fmt(x - w)} {fmt(y)}Q{fmt(x)} {fmt(y + 8)} {fmt(x + w)} {fmt(y)}Q{fmt(x + w * .8)} {fmt(y + 38)} {fmt(x)} {fmt(y + 38)}Q{fmt(x - w * .8)} {fmt(y + 38)} {fmt(x - w)} {fmt(y)}Z"
        cid = new_id("m")
        return [path(d, lip), f'<clipPath id="{cid}"><path d="{d}"/></clipPath>',
                f'<g clip-path="url(#{cid})">', ellipse(x, y + 40, w * .7, 16, tongue), "</g>",
                stroke(d, width=5)]
    if kind == "o":
        return [ellipse(x, y + 12, w * .42, w * .55, lip, outline=True, width=5),
                ellipse(x, y + 20, w * .26, w * .2, tongue)]
    if kind == "sad":
        return [stroke(f"M{fmt(x - w * .7)} {fmt(y + 10)}Q{fmt(x)} {fmt(y - 6)} {fmt(x + w * .7)} {fmt(y + 10)}", width=5)]
    if kind == "wavy":
        return [stroke(f"M{fmt(x - w * .75)} {fmt(y + 6)}Q{fmt(x - w * .38)} {fmt(y - 3)} {fmt(x)} {fmt(y + 4)}Q{fmt(x + w * .38)} {fmt(y + 11)} {fmt(x + w * .75)} {fmt(y + 2)}", width=5)]
    if kind == "grin":
        d = f"M{fmt(x - w)} {fmt(y)}Q{fmt(x)} {fmt(y + 8)} {fmt(x + w)} {fmt(y - 4)}Q{fmt(x + w * .7)} {fmt(y + 26)} {fmt(x)} {fmt(y + 26)}Q{fmt(x - w * .8)} {fmt(y + 24)} {fmt(x - w)} {fmt(y)}Z"
        return [path(d, WHITE), stroke(d, width=5)]
    if kind == "smirk":
        return [stroke(f"M{fmt(x - w * .7)} {fmt(y + 6)}Q{fmt(x + w * .2)} {fmt(y + 12)} {fmt(x + w * .8)} {fmt(y - 6)}", width=5),
                stroke(f"M{fmt(x + w * .72)} {fmt(y - 12)}L{fmt(x + w * .88)} {fmt(y - 2)}", width=4)]
    if kind == "pout":
        return [stroke(f"M{fmt(x - w * .45)} {fmt(y + 8)}Q{fmt(x - w * .1)} {fmt(y)} {fmt(x + w * .35)} {fmt(y + 6)}", width=5),
                stroke(f"M{fmt(x - w * .2)} {fmt(y + 14)}Q{fmt(x)} {fmt(y + 17)} {fmt(x + w * .2)} {fmt(y + 14)}", "#C98B78", 4)]
    if kind == "cross":
        d = f"M{fmt(x - w * .8)} {fmt(y + 12)}Q{fmt(x)} {fmt(y - 8)} {fmt(x + w * .8)} {fmt(y + 12)}Q{fmt(x)} {fmt(y + 2)} {fmt(x - w * .8)} {fmt(y + 12)}Z"
        return [path(d, lip), stroke(d, width=5)]
    raise ValueError(kind)


def small_eye(state, bag="#D9A48A"):
    """A small older eye: a dark pupil under a heavy lid, or a closed smiling arc."""
    if state == "smile":
        return [stroke("M-22 6Q0 -14 22 6", width=7),
                stroke("M-34 -4L-46 -10M-36 6L-48 8", "#C98B78", 4)]
    if state == "laugh":
        return [stroke("M-24 4Q0 -18 24 4", width=8),
                stroke("M-36 -4L-48 -10M-38 6L-50 8", "#C98B78", 4)]
    if state == "wide":
        return [ellipse(0, 0, 19, 22, WHITE, outline=True, width=4),
                circle(0, 2, 8, INK, outline=False),
                circle(-3, -2, 3, WHITE, outline=False)]
    if state == "sad":
        return [ellipse(2, 8, 10, 11, INK),
                circle(-1, 4, 3.5, WHITE, outline=False),
                stroke("M-24 6Q-6 -8 22 -4", width=7),
                stroke("M-18 26Q0 32 18 24", bag, 4)]
    if state == "calm":
        # a kindly resting eye: the pupil under a soft, rounded lid
        return [ellipse(0, 6, 10, 12, INK),
                circle(-3, 2, 3.5, WHITE, outline=False),
                stroke("M-22 0Q0 -12 22 0", width=7),
                stroke("M-18 24Q0 30 18 22", bag, 4)]
    if state == "squint":
        return [stroke("M-22 0L22 4", width=8),
                stroke("M-20 12Q0 18 20 12", bag, 4)]
    # grumpy: the usual heavy flat lid
    return [ellipse(0, 6, 11, 13, INK),
            circle(-3, 1, 4, WHITE, outline=False),
            stroke("M-24 -4L24 -2", width=8),
            stroke("M-18 24Q0 30 18 22", bag, 4)]


def sharp_eye(state, iris):
    """A narrow almond eye with a winged liner."""
    white = "M-44 0Q-24 -26 8 -26Q34 -24 44 -6Q30 16 0 18Q-30 16 -44 0Z"
    liner = "M-66 -16L-44 -4Q-24 -30 8 -30Q36 -28 46 -6Q34 -36 4 -38Q-30 -38 -48 -12Z"
    if state == "wide":
        return [group([path(white, WHITE), ellipse(4, -2, 15, 17, iris), ellipse(4, -2, 7, 9, INK),
                       stroke(white, width=3)], "scale(1.1 1.35)"),
                group([path(liner, INK, stroke=INK, stroke_width=3)], "translate(0 -10)")]
    if state == "smile":
        # a rare warm smile: the lower lid rises and the eye narrows to a curve
        return [path("M-44 2Q-24 -24 8 -24Q34 -22 44 -4Q24 -10 0 -10Q-24 -10 -44 2Z", INK, stroke=INK, stroke_width=4,
                     stroke_linejoin="round"),
                path("M-66 -12L-44 0L-40 -8Z", INK, stroke=INK, stroke_width=3, stroke_linejoin="round")]
    k = dict(smirk=("lid", -14, -6), sad=("lid", -4, -20)).get(state)
    ball = [path(white, WHITE), ellipse(6, -4, 19, 22, iris),
            path("M-13 -6A19 22 0 0 1 25 -6Z", INK, opacity=.4), ellipse(6, -4, 9, 12, INK),
            ellipse(6, 10, 10, 4, WHITE, opacity=.35)]
    if k:
        _, oy, iy = k
        cid, clip = _lid_clip(oy, iy)
        return [clip, f'<g clip-path="url(#{cid})">', *ball, "</g>",
                path(f"M-66 {fmt(oy - 10)}L-44 {fmt(oy + 2)}L46 {fmt(iy + 2)}L46 {fmt(iy - 6)}L-44 {fmt(oy - 6)}Z", INK,
                     stroke=INK, stroke_width=3, stroke_linejoin="round")]
    return ball + [path(liner, INK, stroke=INK, stroke_width=3, stroke_linejoin="round"),
                   stroke("M-20 20Q4 24 26 16", "#C98B78", 3)]
