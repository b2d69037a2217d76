"""A safety switch: the plate with its letter window, lamp and yellow button, drawn once in its close views' units
(views Safety_Switch_*) and placed by objects.json wherever a wall shows it (the lattice, the metal door's panel)."""
from lib import *
from switcher import lens

PLATE = (300, 150, 480, 760)
LETTER_C = (540, 340)
LAMP_C = (540, 585)
BUTTON_C = (540, 760)
LAMP = (LAMP_C[0] - 76, LAMP_C[1] - 76, 152, 152)   # picture box of the lit lamp


def plate(d, sw=4):
    """The plate, its empty letter window (the letter is a picture of its own), the dark lamp, the button socket."""
    x, y, w, h = PLATE
    o = [shadow(d, x + w / 2 + 10, y + h / 2 + 16, w / 2 + 10, h / 2, 0.5, 14)]
    o.append(R(x, y, w, h, d.lg('#8b949b', '#4a5158', 0, 0, 0.4, 1), 16, True, sw))
    o.append(lit_rect(x, y, w, h, op=0.35, inset=8, sw=sw * 0.75))
    for bx, by in ((x + 24, y + 24), (x + w - 24, y + 24), (x + 24, y + h - 24), (x + w - 24, y + h - 24)):
        o.append(bolt(bx, by, 8, sw=sw / 2))
    o.append(hazard(d, x + 40, y + h - 60, w - 80, 20, 30))
    lx, ly = LETTER_C
    o.append(R(lx - 120, ly - 150, 240, 300, '#2b2f33', 10, True, sw))
    o.append(R(lx - 106, ly - 136, 212, 272, PAPER, 6, True, sw * 0.75))
    o.append(R(lx - 106, ly - 136, 212, 20, '#cfc7b0', 4, False))
    cx, cy = LAMP_C
    o.append(lens(d, cx, cy, 42, False, '#5fd16a', sw))
    bx, by = BUTTON_C
    o.append(R(bx - 120, by - 90, 240, 180, '#2b2f33', 14, True, sw))
    return ''.join(o)


def button(d, sw=4):
    bx, by = BUTTON_C
    return (R(bx - 100, by - 74, 200, 148, d.lg('#f0c93a', '#b58a10'), 18, True, sw)
            + lit_rect(bx - 100, by - 74, 200, 148, op=0.5, sw=sw, inset=10)
            + R(bx - 60, by - 20, 120, 40, '#c79a12', 10, True, sw * 0.75))


def lamp_lit(d, sw=4):
    cx, cy = LAMP_C
    return (C(cx, cy, 74, d.rg([(0, '#b6ffbf', 0.55), (1, '#5fd16a', 0)]), False)
            + lens(d, cx, cy, 42, True, '#5fd16a', sw))


def whole(d, sw=4):
    """Plate and button at once: a wall's one picture of the switch."""
    return plate(d, sw) + button(d, sw)


def lattice(d, sw=4):
    """The lattice window the lattice's switch is mounted in front of (in the switch's close view units)."""
    o = [R(180, 60, 720, 960, '#121416', 8, False)]
    for i in range(0, 10):
        o.append(L([(180 + i * 80, 60), (180 + i * 80, 1020)], '#8b949b', 14))
        o.append(L([(180 + i * 80, 60), (180 + i * 80, 1020)], OL, 3, ' stroke-opacity="0.5"'))
    for j in range(0, 13):
        o.append(L([(180, 60 + j * 80), (900, 60 + j * 80)], '#8b949b', 14))
    o.append(R(180, 60, 720, 960, 'none', 8, '#565e66', 24))
    return ''.join(o)
