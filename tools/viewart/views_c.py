"""Views of the bomb, the safety switches, the shelter, the blown exit and the sensor corridor.

SVG coordinates: origin top left, y down (view centre = 540, 540). Writes layout_c.json and docs/art-views-C.md.
"""
from lib import *
from base import *
from switcher import lens
import math
import random
import place
import switcher

HERE = os.path.dirname(os.path.abspath(__file__))
DOC = os.path.join(HERE, '..', '..', 'docs', 'art-views-C.md')
LCD = '#1a0b0a'
GLOW = '#ff5a4a'
DAY = ('#fff8df', '#f3e2a8')


def write_c(view, name, doc, x0, y0, w, h, obj, note=''):
    write(view, name, doc, x0, y0, w, h, obj, note)


def one(view, name, x0, y0, w, h, obj, note, *parts):
    d = Doc()
    for p in parts:
        d.add(p(d) if callable(p) else p)
    write_c(view, name, d, x0, y0, w, h, obj, note)


def cracks(pts_list, sw=4, op=0.75):
    """Cracks along the given courses: each leg broken into jagged zigzags with a hairline fork off it and a thin lit
    lip under the split; the same shapes every run."""
    o = ''
    for k, pts in enumerate(pts_list):
        rng = random.Random(int(sum(x * 7 + y * 13 for x, y in pts)) + k)
        zig, forks = [pts[0]], []
        for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
            ln = math.hypot(x1 - x0, y1 - y0); n = max(2, int(ln / 24)); nx, ny = -(y1 - y0) / ln, (x1 - x0) / ln
            for i in range(1, n):
                t = i / n; off = rng.uniform(-0.45, 0.45) * ln / n
                zig.append((x0 + (x1 - x0) * t + nx * off, y0 + (y1 - y0) * t + ny * off))
            zig.append((x1, y1))
            mx, my = zig[-1 - n // 2]; a = math.atan2(y1 - y0, x1 - x0) + rng.choice((-1, 1)) * rng.uniform(0.6, 1.0); fl = ln * rng.uniform(0.3, 0.45)
            forks.append([(mx, my), (mx + fl * 0.5 * math.cos(a) + rng.uniform(-6, 6), my + fl * 0.5 * math.sin(a) + rng.uniform(-6, 6)),
                          (mx + fl * math.cos(a), my + fl * math.sin(a))])
        o += L([(x + sw * 0.5, y + sw * 0.7) for x, y in zig], '#7a838c', max(1.5, sw * 0.4), f' stroke-opacity="{op * 0.6:.2f}"')
        o += L(zig, OL, sw, f' stroke-opacity="{op}"') + ''.join(L(fk, OL, max(1.5, sw * 0.45), f' stroke-opacity="{op}"') for fk in forks)
    return o


def torn_hole(d, cx, cy, r, seed):
    """A hole the blast tore in sheet steel: jagged, the metal's lips bent out and lit, daylight through it."""
    rng = random.Random(seed); pts = []
    for i in range(13):
        a = 2 * math.pi * i / 13 + rng.uniform(-0.15, 0.15); rr = r * (rng.uniform(0.7, 1.1) if i % 2 else rng.uniform(0.35, 0.6))
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a) * 0.8))
    lips = ''.join(L([pts[i], (cx + (pts[i][0] - cx) * 1.18, cy + (pts[i][1] - cy) * 1.18)], '#9aa5ab', 3) for i in range(1, 13, 2))
    return P(poly(pts), d.lg(DAY[0], DAY[1]), True, 4) + lips


def rubble(d, cx, cy, n, spread, seed, big=34):
    o = []
    for i in range(n):
        a = (seed * 97 + i * 53) % 360
        r = spread * (((seed * 31 + i * 17) % 100) / 100)
        x = cx + math.cos(math.radians(a)) * r
        y = cy + math.sin(math.radians(a)) * r * 0.3
        s = big * (0.4 + ((i * 37 + seed) % 60) / 100)
        col = CON[1 + (i % 3)]
        o.append(P(poly([(x - s, y), (x - s * 0.4, y - s * 0.8), (x + s * 0.6, y - s * 0.6), (x + s, y + s * 0.1), (x + s * 0.2, y + s * 0.4)]), col, True, 3))
    return ''.join(o)


# ---------------------------------------------------------------- time bomb
from bomb import BOMB, DISPLAY, BDOOR
import bomb


def time_bomb():
    V = 'Time_Bomb'
    d = Doc(); o = room_base(d, floor=1200, ceil=-200, seed=12)
    o.append(R(0, 700, 1080, 380, d.lg(WOOD[1], WOOD[0]), stroke=False))
    for y in (760, 840, 950):
        o.append(L([(0, y), (1080, y + 10)], '#4a3422', 3, ' stroke-opacity="0.6"'))
    o.append(R(0, 700, 1080, 12, '#8a6a46', stroke=False))
    o.append(shadow(d, 540, 810, 330, 24, 0.7))
    o.append(bomb.cable(d))
    o.append(vignette(d, 0.6))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    x0, y0, w, h = BOMB
    one(V, 'bomb_closed', x0 - 30, y0 - 4, w + 60, h + 8, 'Time_Bomb_Closed',
        'swap pair, shown on entry; the timer text lies over its display', bomb.case, bomb.door_closed)
    one(V, 'bomb_open', x0 - 30, y0 - 40, w + 100, h + 80, 'Time_Bomb_Open',
        'swap pair; door swung open, the S switch box inside', bomb.case, bomb.inside, bomb.door_swung)
    bx, by, bw, bh = BDOOR
    touch(V, 'VIEW_Safety_Switch_Time_Bomb', bx + 300, by + 50, 190, 220, 'child of Time_Bomb_Open; hide On_BadEnd_Time_Bomb')
    dx, dy, dw, dh = DISPLAY
    touch(V, 'Time_Bomb_Timer', dx, dy, dw, dh, 'text label, red, font size 76, text "00 : 00 : 60"; drawn after both members')

    # The memo's shadow is part of its picture, so it leaves with the memo.
    def memo(d):
        return (shadow(d, 935, 930, 90, 12, 0.5, 5) + P(poly([(862, 836), (1004, 826), (1010, 926), (868, 934)]), PAPER, True, 4)
                + L([(884, 856), (984, 850)], '#565e66', 3) + L([(886, 876), (964, 871)], '#565e66', 3)
                + L([(888, 896), (976, 891)], '#565e66', 3) + P(poly([(862, 836), (892, 834), (866, 860)]), '#cfc7b0', True, 2))
    one(V, 'memo', 836, 820, 200, 140, 'ITEM_Memo', 'hide Get_Memo (automatic); on the table', memo)


# ---------------------------------------------------------------- safety switches
from safety import PLATE, LETTER_C, LAMP_C, BUTTON_C
import safety
PLACES = ('Time_Bomb', 'Lattice', 'Sofa', 'Metal_Door', 'Washplace', 'Wall_Rack')


def switch_surround(d, place):
    o = []
    if place == 'Time_Bomb':
        o.append(R(0, 0, 1080, 1080, '#101214', stroke=False))
        for i in range(6):
            x = 40 + i * 42
            o.append(R(x, 120, 38, 840, d.lg('#c8423a', '#6e1f1a', 0, 0, 1, 0), 12, True, 4))
        for i in range(5):
            x = 820 + i * 46
            o.append(R(x, 160, 40, 800, d.lg('#c8423a', '#6e1f1a', 0, 0, 1, 0), 12, True, 4))
        for k, col in enumerate((RED, YEL, TEAL, '#7a838c')):
            pth = f'M{120 + k * 40} 80 C{300 + k * 40} {60 + k * 30} {500} 140 {540 + k * 14} 150'
            o.append(P(pth, 'none', OL, 12)); o.append(P(pth, 'none', col, 6))
    elif place == 'Lattice':
        o.extend(room_base(d, floor=1300, ceil=-200, seed=13))
        o.append(safety.lattice(d))
    elif place == 'Sofa':
        cloth = d.lg('#8a4b2a', '#5a2f1c', 0, 0, 0.3, 1)
        o.append(R(0, 0, 1080, 1080, '#2b2f33', stroke=False))
        o.append(R(80, 60, 920, 1060, cloth, 60, True, 4))
        o.append(L([(120, 1000), (120, 120), (900, 100)], '#ffffff', 6, ' stroke-opacity="0.22"'))
        for x, y in ((200, 200), (880, 240), (200, 900), (880, 900)):
            o.append(C(x, y, 10, '#4a2616', False))
        o.append(P('M160 520 l40 60 l-30 30 M900 640 l-20 50', 'none', '#b5693d', 5))
    elif place == 'Metal_Door':
        o.extend(room_base(d, floor=1300, ceil=-200, seed=14))
        o.append(R(830, 0, 250, 1080, d.lg('#7a838c', '#3f464c', 0, 0, 1, 0), 0, True, 4))
        o.append(hazard(d, 800, 0, 30, 1080, 30))
        for y in range(40, 1080, 90):
            o.append(C(870, y, 6, '#a3abb3', True, 2))
        o.append(R(840, 420, 60, 120, '#b5693d', 6, True, 4))
    elif place == 'Washplace':
        # the washplace's own tiles (the switch hangs beside its basin), seen closer
        from washroom import tiles
        o.extend(tiles(d, 0, 0, 1080, 1080, 300, '#7f8e90', '#6f7d80'))
        for x, y, s in ((100, 150, 60), (940, 820, 80), (860, 120, 40), (150, 880, 50)):
            o.append(E(x, y, s, s * 0.7, d.rg([(0, RUST[2], 0.35), (0.6, RUST[1], 0.18), (1, RUST[0], 0)]), False))
            o.append(P(f'M{x - 5} {y} L{x + 5} {y} L{x + 3} {y + s * 2.4} Q{x} {y + s * 2.6} {x - 3} {y + s * 2.4} Z', RUST[1], False, extra=' fill-opacity="0.3"'))
        o.append(P('M980 0 L980 400 Q980 440 1020 440 L1080 440', 'none', OL, 34)); o.append(P('M980 0 L980 400 Q980 440 1020 440 L1080 440', 'none', '#a3abb3', 24))
    elif place == 'Wall_Rack':
        o.append(R(0, 0, 1080, 1080, d.lg('#4a5158', '#2b2f33'), stroke=False))
        for y in (120, 960):
            o.append(R(0, y, 1080, 30, d.lg('#a3abb3', '#565e66'), 0, True, 4))
        for x in (60, 960):
            o.append(R(x, 0, 60, 1080, d.lg('#7a838c', '#3c4248', 0, 0, 1, 0), 0, True, 4))
        for y in range(220, 900, 60):
            o.append(R(140, y, 70, 8, '#2b2f33', 2, False)); o.append(R(870, y, 70, 8, '#2b2f33', 2, False))
    return o


def safety_switches():
    for place in PLACES:
        V = 'Safety_Switch_' + place
        d = Doc(); o = switch_surround(d, place)
        o.append(safety.plate(d))
        o.append(vignette(d, 0.5))
        d.body = o
        write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false; letter window, dark lamp and button socket drawn in')
        bx, by = BUTTON_C
        one(V, 'switch_button', bx - 104, by - 78, 208, 156, 'Safety_Switch_Button', 'pointer-down: sound; click: letter', safety.button)
        cx, cy = LAMP_C
        one(V, 'lamp_lit', cx - 76, cy - 76, 152, 152, 'Safety_Switch_Lamp', 'show Open_Evacuation_Room; raycast false', safety.lamp_lit)
        lx, ly = LETTER_C
        touch(V, 'Safety_Switch_Letter', lx - 96, ly - 128, 192, 256,
              'Images/Common/letter_S (bomb) or the letter of the answer flag, 96 x 128 drawn at 192 x 256; raycast false')


# ---------------------------------------------------------------- evacuation room
SDOOR = (300, 180, 480, 720)   # the door centred in the view


def shelter_door(d, dx=0):
    x, y, w, h = SDOOR
    o = [R(x, y, w, h, d.lg('#7a838c', '#3c4248', 0, 0, 0.5, 1), 4, True, 4), lit_rect(x, y, w, h, op=0.3)]
    for k in range(1, 6):
        o.append(L([(x + 20, y + k * h / 6), (x + w - 20, y + k * h / 6)], '#2b2f33', 4))
    o.append(R(x + w - 90, y + 320, 40, 120, d.lg('#cfd6dc', '#7a838c'), 10, True, 4))
    o.append(hazard(d, x + 6, y + h - 70, w - 12, 60, 40))
    o.append(R(x + 150, y + 60, 180, 60, '#1a2a2c', 6, True, 3))
    o.append(P(poly([(x + 210, y + 100), (x + 240, y + 74), (x + 270, y + 100)]), 'none', TEAL, 4))
    return ''.join(o)


def shelter_character(d):
    """what makes the shelter a place someone meant to wait in: the lamp's warm pool, a pipe under the ceiling, a shelf
    of supplies over the bench, days scratched into the wall, a vent, the shelter sign and an intercom"""
    rnd = random.Random(71)
    o = [C(540, 60, 260, d.rg([(0, '#ffe9a8', 0.28), (1, '#ffe9a8', 0)]), False),
         E(540, 980, 420, 70, '#ffe9a8', False, extra=f' fill-opacity="0.08" filter="{d.blur(24)}"')]
    # the supply pipe with its brackets, either side of the door frame
    for x0, x1 in ((0, 256), (824, 1080)):
        o.append(R(x0, 100, x1 - x0, 22, d.lg(CON[3], CON[1]), 0, True, 3))
        o.append(L([(x0 + 2, 106), (x1 - 2, 106)], MET, 2, ' stroke-opacity="0.5"'))
        for bx in range(x0 + 60, x1, 120): o.append(R(bx, 92, 12, 38, CON[2], 2, True, 2))
    # shelf of supplies over the bench
    o.append(shadow(d, 140, 790, 120, 10, 0.4))
    for sx in (34, 236): o.append(R(sx, 380, 10, 410, d.lg(CON[2], CON[0], 0, 0, 1, 0), 1, True, 3))
    for sy in (470, 600, 730):
        o.append(E(140, sy + 10, 104, 6, '#000000', False, extra=f' fill-opacity="0.35" filter="{d.blur(4)}"'))
        o.append(R(30, sy, 220, 10, d.lg(CON[3], CON[1]), 1, True, 3))
    # top: a first-aid box, three ration tins
    o.append(R(52, 414, 80, 56, d.lg(PAPER, '#b9b2a0'), 4, True, 3))
    o.append(P('M84 426 L100 426 L100 436 L110 436 L110 448 L100 448 L100 458 L84 458 L84 448 L74 448 L74 436 L84 436 Z', RED, True, 2))
    for i, tx in enumerate((150, 180, 210)):
        o.append(R(tx, 428, 26, 42, d.lg(MET, CON[2], 0, 0, 1, 0), 3, True, 2))
        o.append(R(tx, 440, 26, 14, [YEL, RUST[2], TEAL][i], 0, True, 1.5))
    # middle: folded blankets, a torch lying on its side
    for k, col in enumerate(('#4d5b57', '#6a5a44', '#4a5563')):
        o.append(R(50, 580 - k * 22, 108, 22, col, 8, True, 2.5))
        o.append(L([(56, 586 - k * 22), (150, 586 - k * 22)], '#ffffff', 1.5, ' stroke-opacity="0.18"'))
    o.append(R(172, 578, 54, 20, d.lg(CON[3], CON[1]), 6, True, 2.5) + R(222, 574, 14, 28, CON[1], 3, True, 2.5))
    o.append(C(236, 588, 7, '#fff3b0', True, 2))
    # bottom: water bottles
    for bx in (52, 96, 140, 184):
        o.append(P(f'M{bx} 730 L{bx} 686 Q{bx} 676 {bx + 10} 672 L{bx + 10} 660 L{bx + 24} 660 L{bx + 24} 672 Q{bx + 34} 676 {bx + 34} 686 L{bx + 34} 730 Z',
                   TEAL, True, 2.5, ' fill-opacity="0.55"'))
        o.append(R(bx + 9, 654, 16, 8, CON[1], 2, True, 2))
        o.append(L([(bx + 7, 724), (bx + 7, 690)], '#ffffff', 2, ' stroke-opacity="0.4"'))
    # days scratched into the wall beside the shelf
    for gx in range(56, 216, 46):
        for k in range(4):
            x = gx + k * 7 + rnd.uniform(-1, 1)
            o.append(L([(x, 322 + rnd.uniform(-2, 2)), (x + rnd.uniform(-2, 2), 352)], '#c9ced3', 2.5, ' stroke-opacity="0.55"'))
        o.append(L([(gx - 4, 346), (gx + 26, 326)], '#c9ced3', 2.5, ' stroke-opacity="0.55"'))
    # right wall: an air vent with its slats, the shelter sign, an intercom with its handset
    o.append(R(852, 180, 160, 110, d.lg(CON[3], CON[1]), 6, True, 4))
    for k in range(6): o.append(L([(866, 196 + k * 16), (998, 196 + k * 16)], OL, 5) + L([(866, 200 + k * 16), (998, 200 + k * 16)], MET, 1.5, ' stroke-opacity="0.4"'))
    for bx, by in ((862, 190), (1002, 190), (862, 280), (1002, 280)): o.append(bolt(bx, by, 4))
    o.append(R(864, 330, 136, 96, '#1a2a2c', 6, True, 4))
    o.append(P(poly([(932, 344), (980, 380), (884, 380)]), 'none', TEAL, 5))
    o.append(C(932, 388, 8, TEAL, False) + P('M922 416 L926 398 L938 398 L942 416', 'none', TEAL, 5))
    o.append(R(884, 480, 76, 104, d.lg(CON[3], CON[1]), 6, True, 4))
    for gy in range(496, 540, 10):
        for gx in range(898, 950, 10): o.append(C(gx, gy, 2.5, OL, False))
    o.append(R(900, 548, 44, 24, CON[0], 4, True, 3) + C(958, 560, 5, RED, True, 2))
    o.append(R(964, 500, 22, 70, d.lg(CON[2], CON[0]), 8, True, 3))
    o.append(P('M975 570 ' + ' '.join(f'q{8 if k % 2 else -8} 6 0 12' for k in range(10)), 'none', OL, 3))
    # the drain in the floor and the wear of feet before the door
    o.append(E(720, 990, 50, 12, CON[0], True, 3) + ''.join(L([(690 + k * 12, 984), (690 + k * 12, 996)], OL, 3) for k in range(6)))
    o.append(E(540, 950, 200, 24, CON[3], False, extra=f' fill-opacity="0.12" filter="{d.blur(10)}"'))
    return ''.join(o)


def evacuation_room_inside():
    V = 'Evacuation_Room_Inside'
    d = Doc(); o = room_base(d, floor=920, ceil=80, seed=15)
    # the door frame with the bright hall behind
    x, y, w, h = SDOOR
    o.append(R(x - 40, y - 40, w + 80, h + 60, '#2b2f33', 0, True, 4))
    o.append(hazard(d, x - 40, y - 40, w + 80, 24, 34))
    o.append(R(x, y, w, h, d.lg('#8a9aa0', '#4a5358'), 0, False))
    o.append(R(x, y + h - 120, w, 120, '#3c4248', 0, False))
    o.append(R(x + 40, y + 60, 120, 300, '#5d6a6e', 0, False, extra=' fill-opacity="0.6"'))
    # bench, canisters, a caged lamp
    o.append(shadow(d, 140, 935, 120, 12))
    o.append(R(30, 800, 220, 26, d.lg(WOOD[1], WOOD[0]), 4, True, 4))
    for bx in (50, 220): o.append(R(bx, 826, 14, 100, '#3c4248', 2, True, 3))
    for i, cx in enumerate((880, 960)):
        o.append(shadow(d, cx, 930, 44, 8))
        o.append(R(cx - 36, 790, 72, 140, d.lg('#4f7a6e', '#2f4d45'), 10, True, 4))
        o.append(R(cx - 16, 776, 32, 18, '#2b2f33', 3, True, 3))
        o.append(R(cx - 30, 840, 60, 24, PAPER, 3, True, 2))
    o.append(L([(540, 0), (540, 40)], OL, 4))
    o.append(C(540, 56, 18, '#fff3b0', True, 3))
    o.append(P('M522 56 L558 56 M540 38 L540 74', 'none', '#565e66', 3))
    o.append(shelter_character(d))
    o.append(vignette(d, 0.7))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    one(V, 'door', x, y, w, h, 'Shelter_Door', 'rest (0,0); rises to (0,1100) on leaving and comes down on arrival', shelter_door)
    one(V, 'dark', 0, 0, 1080, 1080, 'Shelter_Dark', 'raycast false; the closed room without light (the picture is 80 % black)',
        R(0, 0, 1080, 1080, '#05070a', stroke=False, extra=' fill-opacity="0.8"'))

    def exploded(d):
        o = [cracks([[(60, 140), (140, 260), (120, 340), (200, 460)], [(140, 260), (230, 280)],
                     [(1000, 180), (930, 300), (960, 420)], [(930, 300), (860, 330), (820, 420)],
                     [(300, 160), (360, 120), (440, 150), (520, 90)], [(640, 100), (700, 150), (760, 130)]], 6)]
        o.append(rubble(d, 200, 960, 12, 180, 3)); o.append(rubble(d, 860, 980, 10, 160, 5))
        o.append(R(0, 0, 1080, 1080, d.lg('#a3abb3', '#7a838c'), stroke=False, extra=' fill-opacity="0.18"'))
        for cx, cy, r in ((200, 300, 160), (880, 260, 200), (540, 900, 260)):
            o.append(C(cx, cy, r, '#a3abb3', False, extra=f' fill-opacity="0.10" filter="{d.blur(30)}"'))
        return ''.join(o)
    one(V, 'exploded', 0, 0, 1080, 1080, 'Shelter_Exploded', 'show Avoid_Time_Bomb; raycast false (cracks, dust)', exploded)


# ---------------------------------------------------------------- after the blast
def blown_exit_frame(d, x, y, w, h):
    """daylight in the exit frame (seen from the hall), the bent door hanging in it"""
    o = [R(x, y, w, h, d.lg(DAY[0], DAY[1]), 0, False)]
    o.append(P(poly([(x + 10, y + 20), (x + w - 20, y + 50), (x + w - 6, y + h - 10), (x + 30, y + h - 2)]),
               d.lg('#6b747c', '#3a4146', 0, 0, 1, 1), True, 4))
    o.append(P(f'M{x + 30} {y + h * 0.45} Q{x + w * 0.5} {y + h * 0.55} {x + w - 20} {y + h * 0.42}', 'none', '#2b2f33', 5))
    o.append(torn_hole(d, x + w * 0.62, y + h * 0.3, w * 0.16, 5))
    return ''.join(o)


def room_exploded():
    V = 'Room_Exploded'
    d = Doc(); o = room_base(d, seed=16)
    # scorch over the whole wall
    o.append(R(0, 120, 1080, 625, '#000000', stroke=False, extra=' fill-opacity="0.28"'))
    # the left wall as the hall's left view draws it: washroom door (bent), shelter shut, exit door blown
    from views2 import SHELTER_DX, EXIT_DX
    import washroom
    o.append(G([washroom.frame(d, place.stroke('Washroom_Door')), washroom.panel(d, place.stroke('Washroom_Door'))], place.tr('Washroom_Door')))
    lx, ly, lw, lh = place.wide_rect('Washroom_Door', *washroom.DOOR)
    o.append(P(poly([(lx + 4, ly + 8), (lx + lw - 8, ly - 2), (lx + lw - 2, 745), (lx + 10, 745)]), d.lg('#4d585c', '#2e363a', 0, 0, 1, 1), True, 4))
    sh = [R(228, 368, 274, 377, '#2b2f33', 0, False), hazard(d, 228, 368, 274, 17, 30, '#7a6514'),
          R(245, 385, 240, 360, d.lg('#5d666d', '#30363b'), 2, True, 4), hazard(d, 249, 690, 232, 50, 34, '#7a6514')]
    o.append(G(sh, f'translate({SHELTER_DX} 0)'))
    ex = [R(532, 372, 196, 373, '#2b2f33', 0, False), blown_exit_frame(d, 545, 385, 170, 360),
          R(580, 318, 100, 40, '#13302d', 6, True, 3, extra=' transform="rotate(12 630 338)"'),
          P(poly([(545, 745), (715, 745), (800, 840), (470, 860)]), DAY[0], False, extra=' fill-opacity="0.18"')]
    o.append(G(ex, f'translate({EXIT_DX} 0)'))
    # sofa overturned, rubble, cracks
    o.append(G([P(poly([(800, 700), (1050, 664), (1068, 740), (818, 770)]), d.lg('#6e3b22', '#3c2014'), True, 4),
                R(818, 730, 232, 30, '#3c2014', 4, True, 3)]))
    o.append(rubble(d, 300, 790, 18, 240, 7, 40)); o.append(rubble(d, 880, 820, 12, 170, 9))
    o.append(cracks([[(120, 140), (180, 260), (150, 340)], [(420, 130), (470, 230), (440, 300), (500, 360)],
                     [(760, 140), (720, 240), (780, 330)], [(980, 200), (930, 300), (1000, 420)]], 5))
    o.append(R(0, 0, 1080, 1080, '#a3abb3', stroke=False, extra=' fill-opacity="0.07"'))
    o.append(vignette(d, 0.7))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    touch(V, 'VIEW_Exit_Door_Exploded', 578, 310, 196, 440, 'the blown exit door')


EXIT = (332, 130, 416, 798)


def exit_door_exploded():
    V = 'Exit_Door_Exploded'
    d = Doc(); o = room_base(d, floor=930, ceil=-100, seed=17)
    o.append(R(0, 0, 1080, 1080, '#000000', stroke=False, extra=' fill-opacity="0.25"'))
    o.append(R(300, 100, 480, 830, '#2b2f33', 0, False))
    o.append(hazard(d, 300, 100, 480, 24, 40, '#7a6514')); o.append(hazard(d, 300, 100, 24, 830, 40, '#7a6514'))
    o.append(hazard(d, 756, 100, 24, 830, 40, '#7a6514'))
    x, y, w, h = EXIT
    o.append(R(x, y, w, h, '#0f1113', 0, False))
    o.append(rubble(d, 160, 960, 14, 160, 11, 44)); o.append(rubble(d, 930, 970, 12, 150, 13, 40))
    o.append(cracks([[(200, 120), (240, 260), (210, 380)], [(860, 160), (820, 300), (880, 420)], [(120, 560), (220, 640)]], 5))
    o.append(vignette(d, 0.6))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')

    def closed(d):
        o = [R(x, y, w, h, d.lg(DAY[0], DAY[1]), 0, False)]
        o.append(P(poly([(x + 14, y + 30), (x + w - 34, y + 70), (x + w - 10, y + h - 16), (x + 40, y + h - 4)]),
                   d.lg('#7a8a8c', '#3f494e', 0, 0, 1, 1), True, 4))
        o.append(P(f'M{x + 44} {y + h * 0.45} Q{x + w * 0.5} {y + h * 0.56} {x + w - 30} {y + h * 0.43}', 'none', '#2b2f33', 7))
        o.append(torn_hole(d, x + w * 0.62, y + h * 0.28, w * 0.17, 5))
        o.append(R(x + w * 0.68, y + h * 0.5, w * 0.14, h * 0.07, '#2b2f33', 3, True, 3))
        o.append(L([(x + 24, y + 50), (x + w * 0.5, y + 70)], '#ffffff', 4, ' stroke-opacity="0.3"'))
        return ''.join(o)
    one(V, 'door_closed', x - 4, y - 4, w + 8, h + 8, 'Blown_Door_Closed', 'swap pair, shown on entry; bent, daylight at the gaps', closed)

    def opened(d):
        return (P(poly([(x - 82, y - 24), (x, y), (x, y + h), (x - 82, y + h + 30)]), d.lg('#5d6a6e', '#2e363a', 0, 0, 1, 0), True, 4)
                + L([(x - 40, y + h * 0.45), (x - 40, y + h * 0.6)], '#cfd6dc', 8))
    one(V, 'door_open', x - 90, y - 30, w + 98, h + 64, 'Blown_Door_Open',
        'swap pair; the door swung back against the frame (the opening is left clear for the daylight)', opened)

    def daylight(d):
        return (R(x, y, w, h, d.lg('#dff3ff', '#fff3c8'), 0, False)
                + R(x, y + h * 0.62, w, h * 0.38, d.lg('#b9c97a', '#7d8f4a'), 0, False)
                + P(poly([(x, y + h * 0.62), (x + w * 0.3, y + h * 0.5), (x + w * 0.55, y + h * 0.58), (x + w, y + h * 0.48), (x + w, y + h * 0.62)]), '#9fb3a8', False)
                + C(x + w * 0.72, y + h * 0.2, 40, '#ffffff', False, extra=' fill-opacity="0.9"')
                + R(x, y, w, h, 'none', 0, True, 4))
    one(V, 'outside', x, y, w, h, 'Outside_Daylight', 'child of Blown_Door_Open; touch = outside, the game ends', daylight)


# ---------------------------------------------------------------- sensor gate, switcher, corridor
GATE = (230, 200, 460, 700)   # opening
SENSOR = (360, 140, 200, 56)


def gate_picture(d, lens_on):
    o = room_base(d, floor=900, ceil=-60, seed=18)
    x, y, w, h = GATE
    o.append(R(x, y, w, h, '#0b0d0e', 0, False))
    o.append(P(poly([(x, y), (x + w, y), (x + w - 120, y + 200), (x + 120, y + 200)]), '#15181b', False))
    o.append(P(poly([(x + 120, y + 200), (x + w - 120, y + 200), (x + w - 120, y + 420), (x + 120, y + 420)]), '#1b2023', False))
    o.append(P(poly([(x + 120, y + 420), (x + w - 120, y + 420), (x + w, y + h), (x, y + h)]), '#202427', False))
    o.append(R(x + 190, y + 300, 80, 12, TEAL, 4, False, extra=' fill-opacity="0.2"'))
    for px in (x - 60, x + w):
        o.append(R(px, y - 40, 60, h + 40, d.lg('#8b949b', '#3c4248', 0, 0, 1, 0), 4, True, 4))
        o.append(hazard(d, px + 8, y + h - 260, 44, 250, 30))
        for k in range(4):
            o.append(C(px + 30, y + 60 + k * 90, 9, '#15181b', True, 2))
    o.append(R(x - 80, y - 80, w + 160, 56, '#565e66', 6, True, 4))
    sx, sy, sw, sh = SENSOR
    o.append(R(sx - 14, sy - 10, sw + 28, sh + 20, '#2b2f33', 10, True, 4))
    if lens_on is not None:
        o.append(sensor_lens(d, lens_on))
    # the sensor switcher on the wall to the right, as its own view draws it, and its cable
    o.append(G([switcher.plate(d, place.stroke('Sensor_Switcher', 3))], place.tr('Sensor_Switcher')))
    x0, y0 = place.to_wide('Sensor_Switcher', *switcher.CABLE_OUT)
    o.append(switcher.cable([(x0, y0), (1080, y0)]))
    o.append(vignette(d, 0.6))
    return o


def sensor_lens(d, on):
    sx, sy, sw, sh = SENSOR
    if on:
        return (R(sx, sy, sw, sh, d.lg('#ffffff', TEAL, 0, 0, 0, 1), 12, True, 3)
                + R(sx + 12, sy + 8, sw - 24, 10, '#ffffff', 4, False, extra=' fill-opacity="0.7"'))
    return R(sx, sy, sw, sh, d.lg('#2a3838', '#111617', 0, 0, 0, 1), 12, True, 3) + R(sx + 12, sy + 8, sw - 24, 8, '#ffffff', 4, False, extra=' fill-opacity="0.08"')


def sensor_gate():
    V = 'Sensor_Gate'
    d = Doc(); d.body = gate_picture(d, None)
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    sx, sy, sw, sh = SENSOR
    one(V, 'sensor_light', sx - 4, sy - 4, sw + 8, sh + 8, 'Gate_Sensor', 'hide Set_Jewel; Sensor_Blink, its own image; raycast false', lambda d: sensor_lens(d, True))
    one(V, 'sensor_off', sx - 4, sy - 4, sw + 8, sh + 8, 'Gate_Sensor_Off', 'show Set_Jewel; decor, raycast false', lambda d: sensor_lens(d, False))
    sw = place.stroke('Sensor_Switcher', 3)
    one(V, 'switcher_lights', *place.wide_rect('Sensor_Switcher', 320, 250, 440, 160), 'Gate_Switcher_Lights', 'hide Set_Jewel; the switcher lenses lit',
        lambda d: G([switcher.lit(d, sw)], place.tr('Sensor_Switcher')))
    one(V, 'switcher_jewel', *place.wide_rect('Sensor_Switcher', 416, 496, 248, 288), 'Gate_Switcher_Jewel', 'show Set_Jewel; the jewel in its hole',
        lambda d: G([switcher.jewel_hole(d, True, sw)], place.tr('Sensor_Switcher')))
    x, y, w, h = GATE
    touch(V, 'VIEW_Corridor', x + 20, y + 20, w - 40, h - 40, 'the corridor mouth')
    touch(V, 'VIEW_Sensor_Switcher', *place.wide_rect('Sensor_Switcher', *switcher.PLATE, pad=10), 'switch box on the wall')


from switcher import SW_L, JEWEL_C


def sensor_switcher():
    V = 'Sensor_Switcher'
    d = Doc(); o = room_base(d, floor=1300, ceil=-200, seed=19)
    o.append(shadow(d, 556, 520, 300, 370, 0.5, 16))
    o.append(switcher.plate(d))
    o.append(switcher.cable([switcher.CABLE_OUT, (1080, switcher.CABLE_OUT[1])], 5.6))
    o.append(vignette(d, 0.55))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    for i, (cx, cy) in enumerate(SW_L):
        one(V, f'sensor_{i + 1}', cx - 72, cy - 72, 144, 144, f'Switcher_Sensor_{i + 1}', 'hide Set_Jewel; Sensor_Blink, its own image; raycast false',
            lambda d, cx=cx, cy=cy: lens(d, cx, cy, 60, True))
    cx, cy = JEWEL_C
    one(V, 'jewel_hole', cx - 124, cy - 144, 248, 288, 'Jewel_Hole', 'swap pair, shown by default; touch with the jewel', lambda d: switcher.jewel_hole(d, False))
    one(V, 'jewel_hole_set', cx - 124, cy - 144, 248, 288, 'Jewel_Hole_Set', 'swap pair, default from Set_Jewel', lambda d: switcher.jewel_hole(d, True))
    d = Doc(); o = gate_picture(d, False); d.body = o
    write_c(V, 'movie_gate', d, 0, 0, 1080, 1080, 'Unlock_Gate_Picture', 'child of Movie_Unlock_Sensor; the gate seen in the movie, lens dark')
    sx, sy, sw, sh = SENSOR
    one(V, 'movie_sensor', sx - 4, sy - 4, sw + 8, sh + 8, 'Unlock_Gate_Sensor', 'child of Unlock_Gate_Picture; Sensor_Blink without flags; fades out', lambda d: sensor_lens(d, True))


HOLE_C = (540, 92)


def corridor():
    V = 'Corridor'
    d = Doc(); o = []
    o.append(R(0, 0, 1080, 1080, '#15181b', stroke=False))
    # ceiling, walls, floor in perspective towards a dim far end
    far = (420, 330, 660, 560)
    o.append(P(poly([(0, 0), (1080, 0), (far[2], far[1]), (far[0], far[1])]), d.lg('#2b2f33', '#1d2124'), False))
    o.append(P(poly([(0, 0), (far[0], far[1]), (far[0], far[3]), (0, 1080)]), d.lg('#3c4248', '#24282c', 0, 0, 1, 0), False))
    o.append(P(poly([(1080, 0), (far[2], far[1]), (far[2], far[3]), (1080, 1080)]), d.lg('#24282c', '#3c4248', 0, 0, 1, 0), False))
    o.append(P(poly([(0, 1080), (far[0], far[3]), (far[2], far[3]), (1080, 1080)]), d.lg('#1d2124', '#2f3439'), False))
    o.append(R(far[0], far[1], far[2] - far[0], far[3] - far[1], '#0b0d0e', 0, False))
    # at the far end a shut steel door under a red lamp
    o.append(R(486, 392, 108, 168, d.lg('#3c4248', '#1d2124'), 2, True, 2))
    o.append(R(496, 404, 88, 60, 'none', 0, '#2b2f33', 2)); o.append(R(570, 470, 10, 22, '#565e66', 2, False))
    o.append(C(540, 372, 14, d.rg([(0, '#ff6a5a', 0.5), (1, '#ff6a5a', 0)]), False)); o.append(C(540, 372, 4, RED, False))
    o.append(R(500, 420, 80, 10, TEAL, 3, False, extra=' fill-opacity="0.25"'))
    # cable trays along the left wall under the ceiling, pipes with brackets along the right wall
    o.append(P(poly([(0, 130), (far[0], 352), (far[0], 362), (0, 190)]), d.lg('#565e66', '#2b2f33', 0, 0, 1, 0), True, 3))
    for k in range(4):
        y0 = 140 + k * 12
        o.append(L([(0, y0), (far[0], 353 + k * 2.2)], ['#15181b', '#3c4248', '#2b2f33', '#1d2124'][k], 5 - k * 0.6))
    for t in (0.15, 0.4, 0.62, 0.8):
        x = far[0] * t
        o.append(L([(x, 130 + (352 - 130) * t - 10), (x, 190 + (362 - 190) * t + 4)], '#7a838c', 3))
    for y0, y1, col in ((300, 404, '#6e3b22'), (370, 420, '#565e66')):
        pth = f'M1080 {y0} L{far[2]} {y1}'
        o.append(P(pth, 'none', OL, 30 if y0 == 300 else 22)); o.append(P(pth, 'none', col, 22 if y0 == 300 else 15))
        o.append(P(pth, 'none', '#ffffff', 3, ' stroke-opacity="0.18"'))
    for t in (0.2, 0.45, 0.7):
        x = 1080 - (1080 - far[2]) * t
        o.append(R(x - 5, 300 + (404 - 300) * t - 20, 10, 94 - 40 * t, '#2b2f33', 2, True, 2))
    # one lamp down the corridor; its pool of light on the wet floor and its streak reflected there
    o.append(P(poly([(480, 226), (600, 226), (590, 240), (490, 240)]), '#3c4248', True, 3))
    o.append(R(494, 238, 92, 7, '#dff4f1', 3, False))
    o.append(P(poly([(494, 245), (586, 245), (800, 1080), (280, 1080)]), d.lg('#dff4f1', '#dff4f1', op1=0.09, op2=0), False))
    o.append(E(540, 760, 300, 90, d.rg([(0, '#dff4f1', 0.2), (1, '#dff4f1', 0)]), False))
    for cx_, cy_, rx, ry in ((380, 840, 170, 26), (700, 700, 120, 18), (560, 980, 240, 30), (860, 900, 120, 20)):
        o.append(E(cx_, cy_, rx, ry, d.rg([(0, '#0b0d0e', 0.55), (0.7, '#15181b', 0.3), (1, '#15181b', 0)]), False))
    o.append(P(poly([(532, 600), (548, 600), (562, 1000), (518, 1000)]), d.lg('#dff4f1', '#dff4f1', op1=0.22, op2=0), False))
    o.append(P(poly([(537, 572), (543, 572), (546, 640), (534, 640)]), d.lg('#ff6a5a', '#ff6a5a', op1=0.3, op2=0), False))
    for t in (0.25, 0.5, 0.75):
        xl = far[0] * t; o.append(L([(xl, far[1] * t), (xl, 1080 - (1080 - far[3]) * t)], '#2b2f33', 4))
        xr = 1080 - (1080 - far[2]) * t; o.append(L([(xr, far[1] * t), (xr, 1080 - (1080 - far[3]) * t)], '#2b2f33', 4))
    o.append(P('M0 700 L420 520', 'none', '#565e66', 12)); o.append(P('M0 690 L420 515', 'none', '#7a838c', 3))
    o.append(hazard(d, 0, 1040, 1080, 40, 40, '#a5841a', '#1f2326'))
    # the hole in the ceiling
    cx, cy = HOLE_C
    o.append(E(cx, cy + 6, 150, 56, '#0f1113', False, extra=' fill-opacity="0.6"'))
    o.append(P(f'M{cx - 130} {cy} L{cx - 90} {cy - 40} L{cx - 20} {cy - 30} L{cx + 40} {cy - 48} L{cx + 120} {cy - 20} L{cx + 134} {cy + 14} '
               f'L{cx + 80} {cy + 44} L{cx} {cy + 34} L{cx - 70} {cy + 46} Z', '#050607', True, 4))
    o.append(L([(cx - 130, cy), (cx - 180, cy + 30)], OL, 3)); o.append(L([(cx + 134, cy + 14), (cx + 190, cy + 40)], OL, 3))
    o.append(vignette(d, 0.6))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    touch(V, 'VIEW_Ceiling_Hole', cx - 150, cy - 60, 300, 130, 'the hole in the ceiling')

    def falk(d):
        return (P(poly([(212, 914), (430, 880), (436, 896), (220, 932)]), d.lg('#cfd6dc', '#565e66'), True, 4)
                + P(poly([(430, 880), (452, 866), (462, 878), (436, 896)]), '#a3abb3', True, 3)
                + P(poly([(212, 914), (196, 930), (220, 932)]), '#7a838c', True, 3)
                + L([(224, 916), (420, 884)], '#ffffff', 2, ' stroke-opacity="0.6"'))
    one(V, 'falk', 186, 856, 286, 86, 'ITEM_Falk', 'hide Get_Falk (automatic); on the floor', falk)
    one(V, 'wrench', 630, 905, 220, 70, 'ITEM_Wrench', 'child of Fallen_Group; listed at its rest (200,-400); authored up at the hole (0,450) rot 60', lambda d: wrench_pic(d, 740, 940))
    one(V, 'ball', 815, 895, 90, 90, 'Corridor_Ball', 'child of Ball_Rot in Ball_Y in Ball_X; authored local (0,0); rests at (320,-400)', ball_pic)


def wrench_pic(d, cx=540, cy=940, s=1.0):
    o = []
    o.append(R(cx - 80 * s, cy - 12 * s, 150 * s, 24 * s, d.lg('#cfd6dc', '#7a838c'), 10 * s, True, 4))
    o.append(P(f'M{cx + 60 * s} {cy - 30 * s} L{cx + 100 * s} {cy - 30 * s} L{cx + 104 * s} {cy - 8 * s} L{cx + 86 * s} {cy - 8 * s} L{cx + 86 * s} {cy + 8 * s} '
               f'L{cx + 104 * s} {cy + 8 * s} L{cx + 100 * s} {cy + 30 * s} L{cx + 60 * s} {cy + 30 * s} Z', d.lg('#cfd6dc', '#7a838c'), True, 4))
    o.append(C(cx - 86 * s, cy, 24 * s, d.lg('#cfd6dc', '#7a838c'), True, 4))
    o.append(C(cx - 86 * s, cy, 10 * s, '#15181b', True, 3))
    o.append(L([(cx - 60 * s, cy - 6 * s), (cx + 50 * s, cy - 6 * s)], '#ffffff', 3, ' stroke-opacity="0.6"'))
    return ''.join(o)


def ball_pic(d, cx=860, cy=940, r=40):
    return (C(cx, cy, r, d.rg([(0, '#ff8a6a', 1), (0.6, RED, 1), (1, '#7a1a14', 1)], 0.35, 0.35, 0.7), True, 4)
            + P(f'M{cx - r} {cy} Q{cx} {cy + r * 0.5} {cx + r} {cy}', 'none', '#f3e2cf', 5)
            + C(cx - r * 0.4, cy - r * 0.4, r * 0.18, '#ffffff', False, extra=' fill-opacity="0.7"'))


def ceiling_hole():
    V = 'Ceiling_Hole'
    d = Doc(); o = []
    # the corridor's ceiling seen from under it: cast slabs with their joints, water stains, the cable tray along the
    # wall and the pipe beside it, lit from the corridor's one lamp below right
    o.append(R(0, 0, 1080, 1080, d.lg('#3c4248', '#2b2f33'), stroke=False))
    o.append(E(860, 980, 620, 520, d.rg([(0, '#dff4f1', 0.14), (1, '#dff4f1', 0)]), False))
    for x in range(0, 1081, 216):
        o.append(R(x - 3, 0, 6, 1080, '#2b2f33', stroke=False))
        o.append(R(x + 3, 0, 2, 1080, '#565e66', stroke=False, extra=' fill-opacity="0.35"'))
    for k in range(8):
        o.append(C(100 + k * 130, 120 + (k * 71) % 800, 5, '#23272b', False))
    for cx, cy, rx, ry in ((180, 300, 130, 80), (760, 180, 90, 60), (880, 640, 150, 90), (300, 760, 110, 70)):
        o.append(E(cx, cy, rx, ry, d.rg([(0, '#23272b', 0.0), (0.7, '#3a3428', 0.35), (0.85, '#5e4a30', 0.3), (1, '#5e4a30', 0)]), False))
    for k in range(6):
        y0 = 1000 - k * 10
        o.append(L([(0, y0 + 10), (1080, y0 - 90)], ['#15181b', '#3c4248', '#2b2f33', '#1d2124', '#3c4248', '#15181b'][k], 4))
    o.append(P('M0 980 L1080 880', 'none', '#565e66', 24)); o.append(P('M0 968 L1080 868', 'none', '#7a838c', 4))
    for x in (160, 520, 880):
        o.append(R(x - 4, 930 - x * 0.093 - 60, 8, 70, '#7a838c', 2, True, 2))
    o.append(P('M1080 760 L0 860', 'none', OL, 30)); o.append(P('M1080 760 L0 860', 'none', RUST[1], 22))
    o.append(P('M1080 752 L0 852', 'none', '#e09a6a', 4, ' stroke-opacity="0.4"'))
    o.append(vignette(d, 0.7))
    d.body = o
    write_c(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')

    def hole(d):
        pts = [(260, 420), (330, 300), (460, 250), (560, 280), (700, 240), (820, 340), (830, 470), (780, 600),
               (640, 700), (520, 680), (400, 720), (290, 620)]
        o = [P(poly([(x + (x - 540) * 0.06, y + (y - 480) * 0.06) for x, y in pts]), '#565e66', True, 4)]
        o.append(P(poly(pts), d.rg([(0, '#000000', 1), (0.7, '#0b0d0e', 1), (1, '#1d2124', 1)]), True, 4))
        o.append(P('M380 380 L700 360', 'none', '#2b2f33', 26)); o.append(P('M380 372 L700 352', 'none', '#3c4248', 5))
        o.append(P('M600 300 L620 640', 'none', RUST[0], 20))
        for x, y in ((300, 330), (820, 420), (700, 690)):
            o.append(rubble(d, x, y, 3, 30, x % 7, 18))
        return ''.join(o)
    one(V, 'hole', 240, 220, 600, 520, 'Ceiling_Hole_Hole', 'touch with the ball', hole)
    one(V, 'ball', 460, 860, 160, 160, 'Thrown_Ball', 'scene object, inactive; flies to (0,120) and shrinks', lambda d: ball_pic(d, 540, 940, 76))
    one(V, 'wrench', 430, 905, 220, 70, 'Falling_Wrench', 'scene object, inactive; authored small inside the hole: (0,120) scale 0.3 rot 60', wrench_pic)

    def sparkle(d):
        cx, cy = 540, 540
        o = [C(cx, cy, 44, '#fff8df', False, extra=' fill-opacity="0.25"')]
        o.append(P(poly([(cx, cy - 60), (cx + 10, cy - 10), (cx + 60, cy), (cx + 10, cy + 10), (cx, cy + 60), (cx - 10, cy + 10), (cx - 60, cy), (cx - 10, cy - 10)]), '#ffffff', False))
        return ''.join(o)
    one(V, 'sparkle', 480, 480, 120, 120, 'Hole_Sparkle', 'inactive glint, raycast false; placed at (70,150), turns -5 deg a frame', sparkle)


def write_doc():
    lines = ['# View pictures of the bomb, the safety switches, the shelter, the blown exit and the sensor corridor', '',
             'Drawn by `tools/viewart/views_c.py` (`python3 views_c.py`), same rules as `docs/art-views.md`: view coordinates',
             'have their origin at the view centre, y up; a position is the centre of the picture; `size` is the picture size.', '']
    for view in LAYOUT:
        lines += [f'## {view}', '', '| object | picture | size | position (x, y) | notes |', '|---|---|---|---|---|']
        for e in LAYOUT[view]:
            lines.append(f"| `{e['obj']}` | `{e['file']}` | {f(e['w'])} x {f(e['h'])} | ({f(e['x'])}, {f(e['y'])}) | {e['note']} |")
        if view in TOUCH:
            lines += ['', 'Areas without a picture of their own:', '', '| object | centre (x, y) | size | notes |', '|---|---|---|---|']
            for t in TOUCH[view]:
                lines.append(f"| `{t['obj']}` | ({f(t['x'])}, {f(t['y'])}) | {f(t['w'])} x {f(t['h'])} | {t['note']} |")
        lines.append('')
    with open(DOC, 'w') as fh:
        fh.write('\n'.join(lines))


if __name__ == '__main__':
    time_bomb(); safety_switches(); evacuation_room_inside(); room_exploded(); exit_door_exploded()
    sensor_gate(); sensor_switcher(); corridor(); ceiling_hole()
    json.dump(dict(L=LAYOUT, T=TOUCH), open(os.path.join(HERE, 'layout_c.json'), 'w'), indent=1)
    write_doc()
    print('done')
