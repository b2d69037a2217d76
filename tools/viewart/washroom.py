"""The washroom door, drawn once in its close view's units (view Washroom_Door) and placed in the hall's left wall
by objects.json: the frame, the panelled leaf with the WC sign, the five-switch lock panel beside it, and the
washroom seen through the open door."""
from lib import *
import math

DOOR = (262, 150, 416, 750)   # leaf rectangle x0, y0, w, h; floor at 900
PANEL = (738, 370, 150, 190)  # the lock panel on the wall right of the door
CABINET_OPEN = (386, 386, 200, 178)   # picture box of the burst mirror cabinet, inside


def tiles(d, x0, y0, w, h, size=90, c1='#6f7d80', c2='#5d6a6e', grout='#3a4448'):
    """Glazed tiles in their grout: each tile a shade of its own with a glint on its lit edge, some grout lines
    stained, a cracked tile here and there (placed from the wall's size, so each wall differs)."""
    import random
    rnd = random.Random(int(x0 * 7 + y0 * 13 + w + h * 3 + size)).random
    o = [R(x0, y0, w, h, grout, stroke=False)]
    y = y0
    row = 0
    while y < y0 + h:
        x = x0
        col = row
        while x < x0 + w:
            tw, th = min(size, x0 + w - x) - 6, min(size, y0 + h - y) - 6
            base = c1 if col % 2 == 0 else c2
            o.append(R(x + 3, y + 3, tw, th, base, 3, False))
            shade = rnd()
            if shade < 0.3:
                o.append(R(x + 3, y + 3, tw, th, '#000000', 3, False, extra=f' fill-opacity="{0.04 + shade * 0.2:.2f}"'))
            elif shade > 0.8:
                o.append(R(x + 3, y + 3, tw, th, '#ffffff', 3, False, extra=f' fill-opacity="{(shade - 0.8) * 0.4:.2f}"'))
            if tw > 24 and th > 24:
                o.append(L([(x + 7, y + th - 4), (x + 7, y + 7), (x + tw - 4, y + 7)], '#ffffff', 2, ' stroke-opacity="0.16"'))
            if rnd() < 0.06 and tw > 40 and th > 40:
                cx, cy = x + 3 + tw * (0.3 + rnd() * 0.4), y + 3
                o.append(L([(cx, cy), (cx + tw * 0.1, cy + th * 0.35), (cx - tw * 0.05, cy + th * 0.6), (cx + tw * 0.08, cy + th)],
                           '#2b3336', 1.5, ' stroke-opacity="0.6"'))
            x += size; col += 1
        y += size; row += 1
    # stained grout: dark runs down a few of the joints
    for _ in range(max(2, int(w * h / 90000))):
        gx = x0 + size * int(rnd() * max(1, w // size)) 
        gy = y0 + rnd() * h * 0.6
        ln = size * (1 + rnd() * 2.5)
        o.append(P(f'M{f(gx - 3)} {f(gy)} L{f(gx + 3)} {f(gy)} L{f(gx + 2)} {f(min(y0 + h, gy + ln))} L{f(gx - 2)} {f(min(y0 + h, gy + ln))} Z',
                   RUST[0], False, extra=f' fill-opacity="{0.25 + rnd() * 0.25:.2f}"'))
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


def washplace(d, sw=4):
    """The basin on its pedestal with the faucet, the bottle's shelf (in the Washplace view's units; the mirror
    cabinet, the bottle and the valve are layers)."""
    return ''.join([
        R(760, 430, 220, 20, '#cfd6dc', 4, True, sw),
        shadow(d, 540, 940, 200, 18, 0.5),
        R(490, 760, 100, 175, d.lg('#cfd6dc', '#8b949b', 0, 0, 1, 0), 8, True, sw),
        P('M290 600 L790 600 Q780 760 540 770 Q300 760 290 600 Z', d.lg('#e3e8eb', '#a3abb3'), True, sw),
        E(540, 605, 230, 30, '#5d6a6e', True, sw), E(540, 612, 180, 18, '#3a4448', False),
        R(518, 500, 44, 100, d.lg('#cfd6dc', '#7a838c', 0, 0, 1, 0), 6, True, sw),
        P('M518 520 L450 520 Q430 520 430 545 L430 565 L462 565 L462 548 L518 548 Z', d.lg('#cfd6dc', '#7a838c'), True, sw),
        R(528, 470, 24, 34, '#565e66', 2, True, sw * 0.75), R(533, 458, 14, 16, '#3c4248', 1, True, sw / 2)])


def cabinet_closed(d, sw=4):
    return (R(380, 120, 320, 300, d.lg('#7a838c', '#3c4248'), 8, True, sw)
            + R(396, 136, 288, 268, d.lg('#b9cfd2', '#7f9497', 0, 0, 1, 1), 4, True, sw * 0.75)
            + L([(420, 380), (520, 160)], '#ffffff', sw * 1.5, ' stroke-opacity="0.35"')
            + R(664, 250, 12, 40, '#3c4248', 4, True, sw / 2))


def cabinet_open(d, sw=4):
    o = [R(380, 120, 320, 300, '#2b2f33', 8, True, sw), R(396, 136, 288, 268, '#15181b', 2, False), R(396, 270, 288, 10, '#565e66', 0, False),
         P(poly([(380, 120), (330, 160), (320, 440), (380, 420)]), d.lg('#7a838c', '#3c4248', 0, 0, 1, 0), True, sw)]
    for (x1, y1), (x2, y2) in (((330, 180), (360, 260)), ((340, 300), (326, 380)), ((360, 340), (372, 410))):
        o.append(L([(x1, y1), (x2, y2)], '#cfd6dc', sw * 0.75))
    return ''.join(o)


def ball(d, sw=4):
    return (C(540, 225, 40, d.lg('#e0583a', '#9e2a20'), True, sw)
            + P('M506 214 Q540 190 574 214', 'none', '#ffffff', sw, ' stroke-opacity="0.5"'))


def bottle(d, sw=4):
    return (P('M838 300 L862 300 L862 330 Q890 345 890 372 L890 425 Q890 432 882 432 L818 432 Q810 432 810 425 L810 372 Q810 345 838 330 Z',
              d.lg('#9fd3cf', '#4b8f8a', 0, 0, 1, 0), True, sw)
            + R(834, 288, 32, 16, '#3c4248', 3, True, sw * 0.75)
            + L([(826, 372), (826, 418)], '#ffffff', sw, ' stroke-opacity="0.4"'))


def inside(d, sw=4):
    """The washroom as seen through the open doorway: the chain just inside, the washplace as its view draws it
    (basin, faucet, mirror cabinet, bottle shelf) and the safety switch beside it, the leaf swung in."""
    import place, safety
    x0, y0, w, h = DOOR
    o = tiles(d, x0, y0, w, h, 70, '#7f8e90', '#6f7d80')
    o.append(R(x0, y0 + h - 150, w, 150, d.lg('#3c4248', '#2b2f33'), stroke=False))
    # the washroom lies in the shade of the doorway; the things in it keep their colours
    o.append(R(x0, y0, w, h, d.lg('#000000', '#000000', 0, 0, 1, 0, op1=0.35, op2=0.1), stroke=False))
    k = place.scale('Washroom_Inside')
    o.append(G([washplace(d, sw / k), cabinet_closed(d, sw / k)], place.tr('Washroom_Inside')))
    o.append(G([safety.whole(d, sw / place.scale('Washplace_Switch_Door'))], place.tr('Washplace_Switch_Door')))
    for y in range(y0, y0 + 330, 22):
        o.append(E(x0 + 70, y + 11, 7, 12, 'none', '#a3abb3', sw))
    o.append(R(x0 + 44, y0 + 330, 52, 16, '#8a4b2a', 6, True, sw * 0.75))
    o.append(P(poly([(x0 + w - 60, y0), (x0 + w, y0 - 10), (x0 + w, y0 + h + 10), (x0 + w - 60, y0 + h)]), d.lg('#5d6a6e', '#3a4448', 0, 0, 1, 0), True, sw))
    return ''.join(o)
