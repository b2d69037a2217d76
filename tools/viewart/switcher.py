"""The sensor switcher, the plate beside the sensor gate, drawn once in its close view's units (view
Sensor_Switcher) and placed beside the gate and on the right wall by objects.json: two sensor lenses, a bar, the
jewel hole; its cable leaves by the right side, where each view wires it on."""
from lib import *

PLATE = (260, 150, 560, 700)
SW_L = ((400, 330), (680, 330))
JEWEL_C = (540, 640)
CABLE_OUT = (820, 760)   # where the cable leaves the plate


def lens(d, cx, cy, r, lit, col=TEAL, sw=4):
    o = [C(cx, cy, r + 10, d.lg('#8b949b', '#3c4248'), True, sw)]
    if lit:
        o.append(C(cx, cy, r, d.rg([(0, '#ffffff', 1), (0.35, col, 1), (1, '#1f6f69', 1)]), True, sw * 0.75))
        o.append(C(cx - r * 0.35, cy - r * 0.35, r * 0.22, '#ffffff', False, extra=' fill-opacity="0.8"'))
    else:
        o.append(C(cx, cy, r, d.rg([(0, '#33403f', 1), (1, '#101415', 1)]), True, sw * 0.75))
        o.append(C(cx - r * 0.35, cy - r * 0.35, r * 0.18, '#ffffff', False, extra=' fill-opacity="0.12"'))
    return ''.join(o)


def plate(d, sw=4):
    """The plate with its lenses dark and the jewel hole empty (lit lenses and the jewel are layers)."""
    x, y, w, h = PLATE
    o = [R(x, y, w, h, d.lg('#8b949b', '#4a5158', 0, 0, 0.4, 1), 16, True, sw), lit_rect(x, y, w, h, op=0.35, inset=8, sw=sw * 0.75)]
    for bx, by in ((x + 26, y + 26), (x + w - 26, y + 26), (x + 26, y + h - 26), (x + w - 26, y + h - 26)):
        o.append(bolt(bx, by, 8, sw=sw / 2))
    for cx, cy in SW_L:
        o.append(lens(d, cx, cy, 60, False, sw=sw))
    o.append(R(330, 440, 420, 30, '#2b2f33', 6, True, sw * 0.75))
    o.append(hazard(d, x + 40, y + h - 52, w - 80, 26, 34))
    o.append(jewel_hole(d, False, sw))
    return ''.join(o)


def lit(d, sw=4):
    return ''.join(lens(d, cx, cy, 60, True, sw=sw) for cx, cy in SW_L)


def jewel_hole(d, with_jewel, sw=4):
    cx, cy = JEWEL_C
    o = [R(cx - 120, cy - 140, 240, 280, '#2b2f33', 16, True, sw)]
    o.append(P(poly([(cx, cy - 100), (cx + 80, cy - 20), (cx, cy + 110), (cx - 80, cy - 20)]), '#0b0d0e', True, sw))
    if with_jewel:
        o.append(P(poly([(cx, cy - 92), (cx + 72, cy - 20), (cx, cy + 100), (cx - 72, cy - 20)]), d.lg('#ff6a5f', '#8f1a14', 0, 0, 1, 1), True, sw))
        o.append(P(poly([(cx, cy - 92), (cx + 30, cy - 20), (cx, cy + 100), (cx - 30, cy - 20)]), '#ffffff', False, extra=' fill-opacity="0.18"'))
        o.append(L([(cx - 72, cy - 20), (cx + 72, cy - 20)], OL, sw * 0.75))
        o.append(P(poly([(cx - 20, cy - 70), (cx, cy - 80), (cx - 6, cy - 52)]), '#ffffff', False, extra=' fill-opacity="0.7"'))
    return ''.join(o)


def cable(pts, sw=4):
    """The switcher's cable along the wall, from its exit on the plate through pts (view units)."""
    d = 'M' + ' L'.join(f'{f(x)} {f(y)}' for x, y in pts)
    return P(d, 'none', OL, sw * 2.5) + P(d, 'none', '#3c4248', sw * 1.5)
