"""The wall fan, drawn once in its close view's units (view Fan) and placed high on the right wall by objects.json:
the housing with its grille ring, five straight blades round a grey hub, the teal hub that turns when powered and
the bolted shield."""
from lib import *
import math

BLADE_R = 380


def polar(r, deg):
    a = math.radians(deg)
    return (540 + r * math.cos(a), 540 - r * math.sin(a))


def housing(d, sw=4):
    o = [R(90, 90, 900, 900, d.lg('#7a838c', '#3c4248', 0, 0, 0.6, 1), 28, True, sw), lit_rect(90, 90, 900, 900, op=0.35, inset=10, sw=sw * 0.75)]
    for x, y in ((130, 130), (950, 130), (130, 950), (950, 950)):
        o.append(bolt(x, y, 12, sw=sw / 2))
    o.append(C(540, 540, 430, '#565e66', True, sw))
    o.append(C(540, 540, 415, '#0e1012', True, sw))
    o.append(C(540, 540, 330, 'none', '#1b1f22', sw))
    for a in range(0, 360, 30):
        o.append(L([polar(60, a), polar(410, a)], '#16191c', sw * 0.75))
    # the slot on the right side of the housing
    o.append(R(958, 380, 18, 320, '#2b2f33', 6, True, sw * 0.75))
    o.append(R(962, 400, 10, 280, '#0b0c0d', 3, False))
    return ''.join(o)


def blades(d, sw=4):
    """Blades centred on the view centre, blade centres at 90 + 72 k degrees before the script turns them."""
    o = []
    for k in range(5):
        c = 90 + 72 * k
        pts = [polar(70, c - 12), polar(200, c - 20), polar(BLADE_R, c - 21), polar(BLADE_R + 6, c),
               polar(BLADE_R, c + 22), polar(220, c + 23), polar(70, c + 14)]
        o.append(P(poly(pts), d.lg('#c2c9cf', '#6b747c', 0, 0, 1, 1), True, sw))
        o.append(L([polar(90, c - 10), polar(BLADE_R - 20, c - 20)], '#ffffff', sw * 0.75, ' stroke-opacity="0.35"'))
    o.append(C(540, 540, 82, '#7a838c', True, sw)); o.append(C(540, 540, 30, '#3c4248', True, sw))
    o.append(C(528, 528, 8, '#ffffff', False, extra=' fill-opacity="0.5"'))
    return ''.join(o)


def hub_spinning(d, sw=4):
    o = [C(540, 540, 80, '#3c4248', True, sw)]
    for a in (0, 120, 240):
        o.append(P(poly([polar(20, a - 25), polar(74, a - 12), polar(74, a + 12), polar(20, a + 25)]), '#a3abb3', True, sw * 0.75))
    o.append(C(540, 540, 22, TEAL, True, sw * 0.75))
    return ''.join(o)


def shield(d, sw=4):
    o = [R(110, 110, 860, 860, d.lg('#8b949b', '#4a5158', 0, 0, 0.5, 1), 22, True, sw),
         lit_rect(110, 110, 860, 860, op=0.4, inset=12, sw=sw * 0.75)]
    for i in range(9):
        y = 250 + i * 66
        o.append(R(250, y, 580, 26, '#2b2f33', 13, True, sw * 0.75))
    o.append(hazard(d, 130, 130, 820, 26, 40))
    o.append(hazard(d, 130, 836, 820, 26, 40))   # above the bolts, clear of the BACK arrow under the view
    for x, y in ((170, 200), (910, 200), (170, 880), (910, 880)):
        o.append(bolt(x, y, 14, sw=sw / 2))
    return ''.join(o)
