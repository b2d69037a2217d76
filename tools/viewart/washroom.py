"""The washroom door, drawn once in its close view's units (view Washroom_Door) and placed in the hall's left wall
by objects.json: the frame, the panelled leaf with the WC sign, the five-switch lock panel beside it, and the
washroom seen through the open door."""
from lib import *
import math

DOOR = (262, 150, 416, 750)   # leaf rectangle x0, y0, w, h; floor at 900
PANEL = (738, 370, 150, 190)  # the lock panel on the wall right of the door
CABINET_OPEN = (386, 386, 200, 178)   # picture box of the burst mirror cabinet, inside


def tiles(d, x0, y0, w, h, size=90, c1='#6f7d80', c2='#5d6a6e', grout='#3a4448'):
    o = [R(x0, y0, w, h, grout, stroke=False)]
    y = y0
    row = 0
    while y < y0 + h:
        x = x0
        col = row
        while x < x0 + w:
            o.append(R(x + 3, y + 3, min(size, x0 + w - x) - 6, min(size, y0 + h - y) - 6, c1 if col % 2 == 0 else c2, 3, False))
            x += size; col += 1
        y += size; row += 1
    return o


def frame(d, sw=4):
    """The frame round the doorway, the dark opening and the lintel's hood."""
    x0, y0, w, h = DOOR
    return (R(x0 - 24, y0 - 24, w + 48, h + 24, '#2b2f33', 4, True, sw) + R(x0, y0, w, h, '#0b0d0e', 0, False)
            + P(poly([(340, 120), (360, 96), (580, 96), (600, 120)]), '#2b2f33', False))


def panel(d, sw=4):
    """The lock panel: a dial of five yellow switch places and the green lamp strip."""
    x, y, w, h = PANEL
    cx, cy = x + w / 2, y + 75
    o = [R(x, y, w, h, d.lg('#8b949b', '#4a5158'), 8, True, sw), C(cx, cy, 52, '#2b2f33', True, sw * 0.75)]
    for k in range(5):
        a = math.radians(90 + 72 * k)
        o.append(C(cx + 38 * math.cos(a), cy - 38 * math.sin(a), 9, YEL, True, sw / 2))
    o.append(R(cx - 30, y + 142, 60, 26, '#4f8a5a', 5, True, sw * 0.75))
    return ''.join(o)


def leaf(d, sw=4):
    """The shut leaf: two panels, the WC sign, the handle."""
    x0, y0, w, h = DOOR
    return ''.join([
        R(x0, y0, w, h, d.lg('#6b787c', '#3a4448', 0, 0, 0.5, 1), 4, True, sw), lit_rect(x0, y0, w, h, op=0.35, inset=8, sw=sw * 0.75),
        R(x0 + 40, y0 + 40, w - 80, 260, 'none', 0, '#2f383c', sw), R(x0 + 40, y0 + 340, w - 80, 360, 'none', 0, '#2f383c', sw),
        R(x0 + 150, y0 + 110, 116, 76, '#3c4248', 6, True, sw * 0.75),
        C(x0 + 182, y0 + 130, 10, PAPER, False), R(x0 + 173, y0 + 144, 18, 28, PAPER, 3, False),
        C(x0 + 234, y0 + 130, 10, PAPER, False), P(poly([(x0 + 234, y0 + 142), (x0 + 220, y0 + 172), (x0 + 248, y0 + 172)]), PAPER, False),
        R(x0 + 30, y0 + 380, 40, 56, '#cfd6dc', 6, True, sw * 0.75),
        R(x0 + 40, y0 + 396, 150, 22, d.lg('#cfd6dc', '#7a838c'), 10, True, sw)])


def inside(d, sw=4):
    """The washroom as seen through the open doorway: tiles, basin, mirror cabinet, switch box, chain, the leaf swung in."""
    x0, y0, w, h = DOOR
    o = tiles(d, x0, y0, w, h, 70, '#7f8e90', '#6f7d80')
    o.append(R(x0, y0 + h - 150, w, 150, d.lg('#3c4248', '#2b2f33'), stroke=False))
    o.append(R(x0 + 150, y0 + 470, 190, 24, '#cfd6dc', 8, True, sw))
    o.append(P(poly([(x0 + 160, y0 + 494), (x0 + 330, y0 + 494), (x0 + 300, y0 + 560), (x0 + 190, y0 + 560)]), '#b8c0c6', True, sw))
    o.append(R(x0 + 225, y0 + 560, 40, 120, '#a3abb3', 4, True, sw))
    o.append(R(x0 + 238, y0 + 430, 14, 44, '#cfd6dc', 4, True, sw * 0.75))
    o.append(R(x0 + 170, y0 + 240, 150, 170, '#565e66', 6, True, sw))
    o.append(R(x0 + 184, y0 + 254, 122, 142, '#9fb5b8', 4, True, sw * 0.75))
    o.append(R(x0 + 330, y0 + 300, 60, 80, '#3c4248', 6, True, sw * 0.75))
    o.append(C(x0 + 360, y0 + 320, 8, '#5a1a16', True, sw / 2)); o.append(R(x0 + 348, y0 + 340, 24, 26, YEL, 3, True, sw / 2))
    for y in range(y0, y0 + 330, 22):
        o.append(E(x0 + 70, y + 11, 7, 12, 'none', '#a3abb3', sw))
    o.append(R(x0 + 44, y0 + 330, 52, 16, '#8a4b2a', 6, True, sw * 0.75))
    o.append(P(poly([(x0 + w - 60, y0), (x0 + w, y0 - 10), (x0 + w, y0 + h + 10), (x0 + w - 60, y0 + h)]), d.lg('#5d6a6e', '#3a4448', 0, 0, 1, 0), True, sw))
    o.append(R(x0, y0, w, h, d.lg('#000000', '#000000', 0, 0, 1, 0, op1=0.35, op2=0.1), stroke=False))
    return ''.join(o)
