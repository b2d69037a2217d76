"""The wall rack of the back wall, drawn once in its close view's units (view Wall_Rack) and placed on the back wall
by objects.json: louvred doors with the white lock plate and a warning band, or swung open on two shelves, the
safety switch box and the red book inside."""
from lib import *

RX, RY, RW, RH = 240, 120, 600, 700
LAMP = (736, 566, 48, 48)     # picture box of the switch box's lamp


def shut(d, sw=4):
    o = [R(RX, RY, RW, RH, d.lg('#7a838c', '#3c4248', 0, 0, 0.5, 1), 10, True, sw), lit_rect(RX, RY, RW, RH, op=0.4, sw=sw * 0.75),
         L([(540, RY + 10), (540, RY + RH - 10)], OL, sw)]
    for x in (RX + 30, 560):
        for k in range(6):
            o.append(R(x, RY + 60 + k * 24, 250, 10, '#2b2f33', 3, False))
    o.append(R(500, 430, 80, 120, d.lg('#cfd6dc', '#7a838c'), 10, True, sw))
    o.append(C(540, 470, 14, '#15181b', False)); o.append(R(534, 470, 12, 40, '#15181b', 2, False))
    o.append(hazard(d, RX + 20, RY + RH - 90, RW - 40, 50, 40)); o.append(R(RX + 20, RY + RH - 90, RW - 40, 50, 'none', 0, True, sw * 0.75))
    for x, y in ((RX + 18, RY + 18), (RX + RW - 18, RY + 18), (RX + 18, RY + RH - 18), (RX + RW - 18, RY + RH - 18)):
        o.append(bolt(x, y, 7, sw=sw / 2))
    return ''.join(o)


def opened(d, sw=4):
    o = [R(RX, RY, RW, RH, '#15181b', 10, True, sw), R(RX + 14, RY + 14, RW - 28, RH - 28, d.lg('#2b2f33', '#202427'), 6, False)]
    for y in (RY + 260, RY + 500):
        o.append(R(RX + 14, y, RW - 28, 18, d.lg('#7a838c', '#3c4248'), 2, True, sw))
    # doors swung open to both sides
    o.append(P(poly([(RX, RY), (RX - 160, RY + 50), (RX - 160, RY + RH - 50), (RX, RY + RH)]), d.lg('#565e66', '#7a838c', 0, 0, 1, 0), True, sw))
    o.append(P(poly([(RX + RW, RY), (RX + RW + 160, RY + 50), (RX + RW + 160, RY + RH - 50), (RX + RW, RY + RH)]), d.lg('#7a838c', '#4a5158', 0, 0, 1, 0), True, sw))
    # the safety switch box on the lower shelf's back wall
    o.append(R(620, 530, 180, 150, '#3c4248', 8, True, sw))
    o.append(R(650, 560, 70, 90, YEL, 6, True, sw)); o.append(R(664, 574, 42, 40, '#2b2f33', 4, False))
    o.append(C(760, 590, 14, '#4a1a16', True, sw * 0.75)); o.append(R(736, 620, 48, 40, PAPER, 4, True, sw * 0.75))
    return ''.join(o)


def book(d, sw=4):
    return (R(300, 560, 150, 30, '#2b2f33', 4, True, sw) + R(306, 520, 140, 44, d.lg('#c8322b', '#7a1f1a'), 6, True, sw)
            + R(312, 528, 128, 8, PAPER, 2, False) + R(330, 544, 60, 12, YEL, 2, False))


def lamp(d):
    return lamp_dot(d, 760, 590, 14)
