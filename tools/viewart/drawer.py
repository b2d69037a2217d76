"""The drawer unit of the right wall, drawn once in its close view's units (view Drawer) and placed in the wide view
by objects.json: two drawers, shut or pulled out, the lever in the lower one, the book on top."""
from lib import *

UX, UY, UW, UH = 220, 260, 640, 600   # unit front
D1 = (250, 300, 580, 200); D2 = (250, 560, 580, 240)
LEVER = (640, 560, 200, 210)           # picture box of the lever, inside the lower drawer
BOOK = (384, 194, 300, 62)             # picture box of the book lying on top


def unit(d, sw=4):
    """Body, side, top, the two recesses and the feet (the drawers are layers)."""
    return ''.join([
        R(UX, UY, UW, UH, d.lg('#7a838c', '#3c4248', 0, 0, 0.5, 1), 8, True, sw), lit_rect(UX, UY, UW, UH, op=0.35, sw=sw * 0.75),
        P(poly([(UX + UW, UY), (UX + UW + 90, UY - 40), (UX + UW + 90, UY + UH - 50), (UX + UW, UY + UH)]), d.lg('#3c4248', '#2b2f33', 0, 0, 1, 0), True, sw),
        P(poly([(UX, UY), (UX + 90, UY - 40), (UX + UW + 90, UY - 40), (UX + UW, UY)]), d.lg('#a3abb3', '#7a838c'), True, sw),
        R(D1[0] - 6, D1[1] - 6, D1[2] + 12, D1[3] + 12, '#15181b', 6, False),
        R(D2[0] - 6, D2[1] - 6, D2[2] + 12, D2[3] + 12, '#15181b', 6, False),
        C(UX + UW + 45, UY + 170, 16, '#565e66', True, sw * 0.75),
        R(UX + 20, UY + UH, 40, 20, '#2b2f33', 0, False), R(UX + UW - 60, UY + UH, 40, 20, '#2b2f33', 0, False)])


def front(d, box, locked, sw=4):
    x, y, w, h = box
    o = [R(x, y, w, h, d.lg('#8b949b', '#565e66', 0, 0, 0.4, 1), 6, True, sw), lit_rect(x, y, w, h, op=0.4, sw=sw * 0.75),
         R(x + w / 2 - 70, y + 30, 140, 30, d.lg('#cfd6dc', '#7a838c'), 12, True, sw),
         R(x + 30, y + h - 60, 120, 36, PAPER, 4, True, sw * 0.75)]
    if locked:
        o.append(C(x + w / 2, y + h / 2 + 20, 20, '#cfd6dc', True, sw)); o.append(R(x + w / 2 - 4, y + h / 2 + 14, 8, 24, '#15181b', 2, False))
    return ''.join(o)


def pulled(d, box, depth, sw=4):
    """The drawer pulled out towards the viewer: its dark inside above, its front lowered in front."""
    x, y, w, h = box
    return ''.join([
        R(x - 20, y - 6, w + 40, h + depth, '#15181b', 6, True, sw),
        P(poly([(x - 20, y + h + depth - 6), (x + w + 20, y + h + depth - 6), (x + w + 40, y + h + depth + 40), (x - 40, y + h + depth + 40)]),
          d.lg('#7a838c', '#4a5158'), True, sw),
        R(x - 40, y + h + depth + 40, w + 80, 50, d.lg('#8b949b', '#565e66'), 6, True, sw),
        R(x + w / 2 - 70, y + h + depth + 50, 140, 30, d.lg('#cfd6dc', '#7a838c'), 12, True, sw),
        R(x, y + 10, w, h + depth - 30, d.lg('#2b2f33', '#3c4248'), 4, False)])


def lever(d, up, sw=4):
    """The red-knobbed lever in the lower drawer, at rest or pulled."""
    o = [R(700, 610, 70, 150, '#2b2f33', 8, True, sw), R(722, 630, 26, 110, '#0d0f11', 6, False)]
    ang = 40 if up else -30
    o.append(G([R(-10, -110, 20, 110, d.lg('#cfd6dc', '#7a838c'), 8, True, sw), C(0, -116, 22, RED, True, sw)], f'translate(735 700) rotate({ang})'))
    o.append(C(735, 700, 12, '#565e66', True, sw * 0.75))
    return ''.join(o)


def book(d, sw=4):
    return (P(poly([(400, 230), (640, 230), (680, 200), (440, 200)]), PAPER, True, sw)
            + R(390, 228, 260, 24, d.lg('#5e432b', '#3f2c1c'), 4, True, sw)
            + R(396, 232, 248, 6, '#d2c9b1', 0, False))
