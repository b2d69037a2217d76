"""The dial box in the crawl space's niche, drawn once in its close view's units (view Dial_Box) and placed in the
wall hole by objects.json: three dial windows, six arrow buttons, the red OPEN button and the lamp, or the lid up."""
from lib import *

BX, BY, BW, BH = 170, 190, 740, 620
DIAL_X = (330, 540, 750); DIAL_Y = 430
OPEN_BUTTON = (436, 636, 208, 118)   # picture box of the open button
LAMP_C = (820, 670)


def front(d, sw=4):
    """The shut box: body, warning band, dial windows (their faces are layers), the unlit lamp and the button plate."""
    o = [shadow(d, 540, BY + BH + 10, 400, 20, 0.7, 12),
         R(BX, BY, BW, BH, d.lg('#8b949b', '#4a5158', 0, 0, 0.4, 1), 18, True, sw), lit_rect(BX, BY, BW, BH, op=0.45, sw=sw * 0.75),
         R(BX + 30, BY + 30, BW - 60, 60, '#3c4248', 8, True, sw)]
    o.append(hazard(d, BX + 34, BY + 34, BW - 68, 52, 40)); o.append(R(BX + 34, BY + 34, BW - 68, 52, 'none', 0, True, sw * 0.75))
    for x in DIAL_X:
        o.append(R(x - 85, DIAL_Y - 95, 170, 190, '#2b2f33', 14, True, sw))
        o.append(R(x - 70, DIAL_Y - 80, 140, 160, PAPER, 10, True, sw))
        o.append(R(x - 70, DIAL_Y - 80, 140, 24, '#000000', 10, False, extra=' fill-opacity="0.18"'))
    o.append(C(LAMP_C[0], LAMP_C[1], 34, '#4a1a16', True, sw))
    o.append(C(LAMP_C[0] - 8, LAMP_C[1] - 8, 8, '#ffffff', False, extra=' fill-opacity="0.15"'))
    o.append(R(420, 620, 240, 150, '#3c4248', 16, True, sw))
    for x, y in ((BX + 20, BY + BH - 20), (BX + BW - 20, BY + BH - 20), (BX + 20, BY + 110), (BX + BW - 20, BY + 110)):
        o.append(bolt(x, y, 7, sw=sw / 2))
    return ''.join(o)


def arrow(d, cx, cy, left, sw=4):
    s = -1 if left else 1
    return (R(cx - 40, cy - 34, 80, 68, d.lg('#cfd6dc', '#7a838c'), 12, True, sw) +
            P(poly([(cx + 18 * s, cy), (cx - 12 * s, cy - 20), (cx - 12 * s, cy + 20)]), '#2b2f33', True, sw * 0.75))


def arrows(d, sw=4):
    return ''.join(arrow(d, x - 50, 580, True, sw) + arrow(d, x + 50, 580, False, sw) for x in DIAL_X)


def open_button(d, sw=4):
    return (R(440, 640, 200, 110, d.lg('#e05a4f', '#8e211b'), 20, True, sw)
            + L([(456, 700), (456, 656), (620, 656)], '#ffffff', sw, ' stroke-opacity="0.5"')
            + word('OPEN', 470, 680, 26, PAPER))


def shut(d, sw=4):
    """Everything of the shut box at once (the wide view's one picture of it)."""
    return front(d, sw) + arrows(d, sw) + open_button(d, sw)


def opened(d, sw=4):
    """The box unlocked: lid up, the dials gone, dark inside where the two items lie."""
    return (shadow(d, 540, BY + BH + 10, 400, 20, 0.7, 12)
            + R(BX, BY + 120, BW, BH - 120, d.lg('#7a838c', '#3c4248', 0, 0, 0.4, 1), 18, True, sw)
            + R(BX + 40, BY + 160, BW - 80, BH - 200, '#121416', 10, True, sw)
            + R(BX + 40, BY + BH - 90, BW - 80, 50, '#2b2f33', 6, False)
            + P(poly([(BX, BY + 120), (BX + BW, BY + 120), (BX + BW - 40, BY - 60), (BX + 40, BY - 60)]), d.lg('#a3abb3', '#565e66'), True, sw)
            + hazard(d, BX + 80, BY - 30, BW - 160, 40, 40)
            + R(BX + 80, BY - 30, BW - 160, 40, 'none', 0, True, sw * 0.75))
