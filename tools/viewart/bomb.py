"""The time bomb in its steel case, drawn once in its close view's units (view Time_Bomb) and placed on the back
wall's table by objects.json: shut (warning triangle, keyhole plate) or open (dynamite and the S switch box)."""
from lib import *

LCD = '#1a0b0a'
BOMB = (250, 250, 580, 550)      # case: x0, y0, w, h
DISPLAY = (310, 290, 460, 120)
BDOOR = (290, 440, 500, 330)


def case(d, sw=4):
    x0, y0, w, h = BOMB
    o = [R(x0, y0, w, h, d.lg('#8b949b', '#3f464c', 0, 0, 0.4, 1), 14, True, sw), lit_rect(x0, y0, w, h, op=0.35, inset=8)]
    dx, dy, dw, dh = DISPLAY
    o.append(R(dx - 10, dy - 10, dw + 20, dh + 20, '#2b2f33', 10, True, sw))
    o.append(R(dx, dy, dw, dh, LCD, 6, True, sw * 0.75))
    o.append(R(dx + 8, dy + 8, dw - 16, 10, '#ffffff', 3, False, extra=' fill-opacity="0.06"'))
    for bx, by in ((x0 + 20, y0 + 20), (x0 + w - 20, y0 + 20), (x0 + 20, y0 + h - 20), (x0 + w - 20, y0 + h - 20)):
        o.append(bolt(bx, by, 8, sw=sw / 2))
    o.append(hazard(d, x0 + 30, y0 + 160, w - 60, 14, 28))
    # handles on the sides, cable into the table
    o.append(R(x0 - 26, y0 + 200, 28, 140, '#565e66', 6, True, sw))
    o.append(R(x0 + w - 2, y0 + 200, 28, 140, '#565e66', 6, True, sw))
    return ''.join(o)


def door_closed(d, sw=4):
    x, y, w, h = BDOOR
    o = [R(x, y, w, h, d.lg('#7a838c', '#454c53', 0, 0, 0.5, 1), 8, True, sw), lit_rect(x, y, w, h, op=0.3)]
    o.append(R(x + 24, y + 24, w - 48, h - 48, 'none', 6, '#2b2f33', sw * 0.75))
    o.append(L([(x + 40, y + h - 60), (x + 200, y + h - 60)], '#2b2f33', sw * 0.75))
    # keyhole plate
    o.append(R(x + w - 140, y + 110, 90, 120, d.lg('#e0b31a', '#a5841a'), 8, True, sw))
    o.append(C(x + w - 95, y + 150, 14, OL, False)); o.append(P(poly([(x + w - 103, y + 156), (x + w - 87, y + 156), (x + w - 91, y + 196), (x + w - 99, y + 196)]), OL, False))
    # warning triangle
    o.append(P(poly([(x + 120, y + 90), (x + 190, y + 210), (x + 50, y + 210)]), YEL, True, sw))
    o.append(L([(x + 120, y + 130), (x + 120, y + 175)], OL, 8)); o.append(C(x + 120, y + 192, 5, OL, False))
    return ''.join(o)


def inside(d, sw=4):
    x, y, w, h = BDOOR
    o = [R(x, y, w, h, '#121416', 8, True, sw)]
    # dynamite sticks
    for i in range(4):
        sx = x + 30 + i * 62
        o.append(R(sx, y + 40, 54, 250, d.lg('#e0554b', '#8f2520', 0, 0, 1, 0), 10, True, sw))
        o.append(R(sx, y + 90, 54, 14, '#3c2a1c', 0, False)); o.append(R(sx, y + 220, 54, 14, '#3c2a1c', 0, False))
    o.append(R(x + 22, y + 150, 262, 26, '#565e66', 4, True, sw * 0.75))
    # wires to the display and the switch
    for k, col in enumerate((RED, YEL, TEAL)):
        o.append(P(f'M{x + 60 + k * 70} {y + 40} C{x + 80 + k * 70} {y - 10} {x + 360} {y + 10} {x + 380 + k * 10} {y + 60}', 'none', OL, 10))
        o.append(P(f'M{x + 60 + k * 70} {y + 40} C{x + 80 + k * 70} {y - 10} {x + 360} {y + 10} {x + 380 + k * 10} {y + 60}', 'none', col, 5))
    # the S switch box
    o.append(R(x + 310, y + 60, 170, 200, d.lg('#3c4248', '#2b2f33'), 8, True, sw))
    o.append(R(x + 340, y + 80, 110, 70, PAPER, 4, True, sw * 0.75))
    o.append(word('S', x + 382, y + 92, 26, OL, 6))
    o.append(R(x + 345, y + 170, 100, 70, d.lg('#f0c93a', '#c79a12'), 10, True, sw))
    return ''.join(o)


def door_swung(d, sw=4):
    # the door seen edge-on, swung open to the right of the case
    x, y, w, h = BDOOR
    return (P(poly([(x + w, y), (x + w + 60, y - 30), (x + w + 60, y + h + 30), (x + w, y + h)]), d.lg('#6b747c', '#3c4248', 0, 0, 1, 0), True, sw)
            + L([(x + w + 30, y + 40), (x + w + 30, y + h - 40)], '#2b2f33', sw * 0.75))


def cable(d, sw=4):
    """The cable from under the case over the table's edge."""
    path = 'M540 800 C560 880 700 900 760 1080'
    return P(path, 'none', OL, sw * 3.5) + P(path, 'none', '#2b2f33', sw * 2)


def shut(d, sw=4):
    return case(d, sw) + door_closed(d, sw)


def opened(d, sw=4):
    return case(d, sw) + inside(d, sw) + door_swung(d, sw)
