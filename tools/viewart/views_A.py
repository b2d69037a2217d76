"""Close views of the right wall and the crawl space: power plug, gas tank, dial box, wall rack, drawer unit and its side.

python3 views_A.py redraws them and writes layout_A.json beside this script (placements for docs/art-views-A.md).
"""
from lib import *
from shared import *
from base import *
from views2 import skull


def close_wall(d, floor=760, seed=0, tone=('#4a5158', '#30353a')):
    """a close look at a concrete wall with a strip of floor at the bottom"""
    o = [R(0, 0, 1080, floor, d.lg(tone[0], tone[1], 0, 0, 0.3, 1), stroke=False)]
    for x in (0 + (seed * 37) % 200, 540 + (seed * 61) % 160):
        o.append(R(x - 2, 0, 4, floor, '#2f3439', stroke=False))
    o.append(R(0, 300 + (seed * 29) % 80, 1080, 3, '#2f3439', stroke=False))
    for x, y in ((120, 140), (960, 180), (160, 560), (900, 600)):
        o.append(C(x + (seed * 13) % 40, y, 6, '#2b2f33', False))
    for x, op in ((220, 0.10), (780, 0.12)):
        x += (seed * 47) % 80 - 40
        o.append(P(f'M{x} 0 L{x+40} 0 L{x+30} 300 Q{x+20} 350 {x+10} 300 Z', RUST[1], False, extra=f' fill-opacity="{op}"'))
    o.append(R(0, floor, 1080, 1080 - floor, d.lg('#2f3439', '#181b1e'), stroke=False))
    for k in range(1, 5):
        y = floor + (1080 - floor) * (k / 5) ** 1.5
        o.append(R(0, y, 1080, 2, '#25292d', stroke=False))
    o.append(hazard(d, 0, floor - 30, 1080, 20, 40, '#a5841a', '#1f2326'))
    o.append(R(0, floor - 10, 1080, 10, '#2b2f33', stroke=False))
    return o


# ---------------------------------------------------------------- Power_Plug
def plug(d, x, y, ang, cable_to, glove=False):
    """plug body centred at (x, y), prongs pointing along ang (degrees, 0 = up); cable drawn to cable_to"""
    o = []
    cx, cy = cable_to[0], cable_to[1]
    o.append(P(cable_to[2], 'none', OL, 20))
    o.append(P(cable_to[2], 'none', '#2b2f33', 12))
    o.append(P(cable_to[2], 'none', '#4a5158', 3, ' stroke-opacity="0.6"'))
    body = [R(-46, -10, 92, 110, d.lg('#e9e2cf', '#a3abb3', 0, 0, 1, 1), 14, True, 4),
            R(-30, 100, 60, 30, '#2b2f33', 6, True, 4),
            L([(-36, 6), (-36, 84)], '#ffffff', 4, ' stroke-opacity="0.6"'),
            R(-30, -52, 14, 44, MET, 3, True, 3), R(16, -52, 14, 44, MET, 3, True, 3),
            R(-24, 30, 48, 10, '#7a838c', 3, False), R(-24, 52, 48, 10, '#7a838c', 3, False)]
    o.append(G(body, f'translate({f(x)} {f(y)}) rotate({f(ang)})'))
    return ''.join(o)


def socket_plate(d, hole=True):
    o = [R(400, 230, 280, 320, d.lg('#cfd6dc', '#7a838c', 0, 0, 0.6, 1), 18, True, 4), lit_rect(400, 230, 280, 320, op=0.5),
         R(440, 270, 200, 240, d.lg('#a3abb3', '#565e66'), 14, True, 4)]
    o.append(C(540, 390, 80, '#3c4248', True, 4))
    o.append(R(506, 350, 18, 50, '#0d0f11', 4, False)); o.append(R(556, 350, 18, 50, '#0d0f11', 4, False))
    o.append(C(540, 430, 10, '#0d0f11', False))
    for x, y in ((420, 250), (660, 250), (420, 530), (660, 530)):
        o.append(bolt(x, y, 7))
    # warning label
    o.append(R(470, 560, 140, 40, YEL, 4, True, 4))
    o.append(P(poly([(530, 568), (520, 582), (536, 582), (526, 596), (552, 576), (538, 576), (548, 568)]), OL, False))
    return o


def power_plug():
    V = 'Power_Plug'
    d = Doc(); o = close_wall(d, 720, seed=3)
    o.append(shadow(d, 540, 560, 150, 14, 0.35, 8))
    o += socket_plate(d)
    # conduit up to the ceiling and the cable duct along the floor
    o.append(R(528, 0, 24, 230, '#3c4248', 4, True, 4)); o.append(R(532, 0, 6, 230, '#565e66', 0, False))
    o.append(R(0, 740, 1080, 30, '#22262a', stroke=False))
    # rubber mat
    o.append(P(poly([(250, 800), (830, 800), (900, 1020), (180, 1020)]), '#1b1e20', False))
    o.append(P(poly([(260, 808), (820, 808), (826, 826), (254, 826)]), '#2b2f33', False))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')

    cable_floor = (1080, 930, 'M1100 930 L860 930 Q780 930 760 900 L700 870')
    d = Doc(); d.add(shadow(d, 600, 930, 130, 16, 0.6, 8)); d.add(plug(d, 620, 850, -70, cable_floor))
    d.add(P('M650 820 L672 800 M680 836 L708 826 M646 790 L656 766', 'none', YEL, 4, ' stroke-opacity="0.9"'))
    write(V, 'plug_on_floor', d, 440, 740, 640, 280, 'Plug_On_Floor', 'swap pair: on the floor (hide Attach_Power_Plug)')
    cable_aside = (1080, 930, 'M1100 930 L860 930 Q700 940 520 950 Q380 956 330 930')
    d = Doc(); d.add(shadow(d, 250, 950, 120, 14, 0.6, 8)); d.add(plug(d, 250, 890, -100, cable_aside))
    write(V, 'plug_aside', d, 150, 780, 930, 240, 'Plug_Aside', 'swap pair: moved aside with the glove (container of the socket area and the key grip)')
    cable_in = (1080, 930, 'M1100 930 L860 930 Q700 930 640 880 Q560 800 545 560')
    d = Doc(); d.add(plug(d, 540, 440, 180, cable_in))
    write(V, 'plug_in_socket', d, 430, 300, 650, 660, 'Plug_In_Socket', 'swap pair: in the socket (show Attach_Power_Plug)')
    touch(V, 'Joint_Hole', 440, 270, 200, 240, 'child of Plug_Aside: the socket')
    touch(V, 'ITEM_Key_Grip', 480, 330, 120, 130, 'child of Plug_Aside, over Joint_Hole: stuck in the socket (Items/Key_Grip/icon)')


# ---------------------------------------------------------------- Gas_Tank
TX, TY, TW, TH = 340, 260, 400, 560   # tank body (svg coords)


def tank_body(d, opened):
    o = []
    o.append(R(TX, TY, TW, TH, d.lg('#b5693d', '#6e3b22', 0, 0, 1, 0.4), 70, True, 4))
    o.append(P(f'M{TX+30} {TY+20} Q{TX+TW/2} {TY-90} {TX+TW-30} {TY+20} Z', d.lg('#b5693d', '#8a4b2a'), True, 4))
    o.append(L([(TX + 24, TY + 90), (TX + 24, TY + TH - 90)], '#ffffff', 6, ' stroke-opacity="0.3"'))
    o.append(hazard(d, TX + 6, TY + 150, TW - 12, 56, 44)); o.append(R(TX + 6, TY + 150, TW - 12, 56, 'none', 0, True, 4))
    o.append(R(TX + 20, TY + TH - 30, TW - 40, 40, '#3c4248', 6, True, 4))
    # valve neck and bare spindle base
    o.append(R(510, 150, 60, 70, '#7a838c', 6, True, 4))
    o.append(R(496, 210, 88, 22, '#565e66', 4, True, 4))
    if opened:
        # front hatch swung open on the right, dark inside
        o.append(R(TX + 70, TY + 250, TW - 140, 240, '#120d0b', 20, True, 4))
        o.append(R(TX + 80, TY + 440, TW - 160, 40, '#2a1d17', 12, False))
        o.append(P(poly([(TX + TW - 70, TY + 250), (TX + TW + 60, TY + 220), (TX + TW + 60, TY + 520), (TX + TW - 70, TY + 490)]),
                   d.lg('#8a4b2a', '#5a2f1b', 0, 0, 1, 0), True, 4))
        o.append(C(TX + TW + 30, TY + 370, 10, MET, True, 3))
    else:
        o.append(R(TX + 70, TY + 250, TW - 140, 240, d.lg('#9c5a33', '#6e3b22'), 20, True, 4))
        o.append(lit_rect(TX + 70, TY + 250, TW - 140, 240, op=0.3))
        o.append(G([skull(0, 0)], f'translate({TX + TW / 2} {TY + 370}) scale(0.8)'))
        for x, y in ((TX + 86, TY + 266), (TX + TW - 86, TY + 266), (TX + 86, TY + 474), (TX + TW - 86, TY + 474)):
            o.append(bolt(x, y, 7))
    return o


def spindle(d, fitted, turn=0):
    o = [R(524, 96, 32, 60, '#a3abb3', 3, True, 4), R(530, 100, 8, 52, '#ffffff', 0, False, extra=' fill-opacity="0.35"')]
    if fitted:
        g = [R(-130, -16, 260, 32, d.lg('#cfd6dc', '#7a838c'), 14, True, 4), R(-16, -130, 32, 260, d.lg('#cfd6dc', '#7a838c'), 14, True, 4),
             C(0, 0, 34, '#565e66', True, 4), C(0, 0, 12, '#2b2f33', False)]
        for a in (0, 90, 180, 270):
            g.append(G([C(0, -130, 20, RED, True, 4)], f'rotate({a})'))
        o.append(G(g, f'translate(540 110) scale(1 0.42) rotate({turn})'))
    else:
        o.append(R(530, 86, 20, 20, '#7a838c', 2, True, 3))
    return ''.join(o)


def gas_tank():
    V = 'Gas_Tank'
    d = Doc(); o = close_wall(d, 800, seed=5)
    o.append(P('M0 80 L1080 80', 'none', '#3c4248', 26)); o.append(P('M0 76 L1080 76', 'none', '#565e66', 4))
    o.append(shadow(d, 540, 830, 260, 24, 0.6, 12))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); [d.add(s) for s in tank_body(d, False)]
    write(V, 'tank_closed', d, 300, 90, 480, 790, 'Tank_Closed', 'swap pair, default shown; container of the handle objects')
    d = Doc(); [d.add(s) for s in tank_body(d, True)]
    write(V, 'tank_open', d, 300, 90, 480, 790, 'Tank_Open', 'swap pair, default from Open_Gas_Tank; holds ITEM_Lighter', 'alt')
    d = Doc(); d.add(spindle(d, False)); write(V, 'handle_hole', d, 380, 40, 320, 140, 'Handle_Hole', 'child of Tank_Closed; bare spindle')
    d = Doc(); d.add(spindle(d, True)); write(V, 'handle_fitted', d, 380, 40, 320, 140, 'Handle_Fitted', 'child of Tank_Closed; default from Set_Gas_Handle', 'alt')
    for k, a in ((2, 22), (3, 45), (4, 68)):
        d = Doc(); d.add(spindle(d, True, a))
        write(V, f'handle_turn_{k}', d, 380, 40, 320, 140, f'Handle_Turn_{k}', 'child of Tank_Closed; overlay, raycast false')


# ---------------------------------------------------------------- Dial_Box
from dial_box import BX, BY, BW, BH, DIAL_X, DIAL_Y
import dial_box as dialbox


def dial_box():
    V = 'Dial_Box'
    d = Doc(); o = []
    o.append(R(0, 0, 1080, 1080, '#15181b', stroke=False))
    o.append(P(poly([(0, 0), (1080, 0), (960, 90), (120, 90)]), d.lg('#2b2f33', '#3a4046'), False))
    o.append(P(poly([(0, 0), (120, 90), (120, 900), (0, 1080)]), d.lg('#3a4046', '#23272b', 0, 0, 1, 0), False))
    o.append(P(poly([(1080, 0), (960, 90), (960, 900), (1080, 1080)]), d.lg('#23272b', '#3a4046', 0, 0, 1, 0), False))
    o.append(P(poly([(120, 900), (960, 900), (1080, 1080), (0, 1080)]), d.lg('#3a4046', '#1c1f22'), False))
    o.append(R(120, 90, 840, 810, '#202427', stroke=False))
    o.append(L([(150, 300), (190, 340), (176, 400)], '#15181b', 4))
    o.append(vignette(d, 0.5))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background (the niche)', 'Image raycast false')
    d = Doc(); d.add(dialbox.front(d))
    write(V, 'box_closed', d, 150, 170, 780, 680, 'Box_Closed', 'swap pair, default shown; raycast false (container of the controls)')
    d = Doc(); d.add(dialbox.opened(d))
    write(V, 'box_open', d, 150, 110, 780, 740, 'Box_Open', 'swap pair, default from Unlock_Dial_Box; holds the two items', 'alt')
    for i, x in enumerate(DIAL_X, 1):
        d = Doc(); d.add(dialbox.arrow(d, x - 50, 580, True)); write(V, f'dial_{i}_left', d, x - 95, 541, 90, 78, f'Dial_{i}_Left', 'turns the dial back')
        d = Doc(); d.add(dialbox.arrow(d, x + 50, 580, False)); write(V, f'dial_{i}_right', d, x + 5, 541, 90, 78, f'Dial_{i}_Right', 'turns the dial on')
    d = Doc(); d.add(dialbox.open_button(d))
    write(V, 'open_button', d, 436, 636, 208, 118, 'Open_Button', 'the open button')
    d = Doc()
    d.add(C(820, 670, 58, d.rg([(0, '#ff6a5a', 0.55), (1, '#ff6a5a', 0)]), False))
    d.add(C(820, 670, 34, RED, True, 4)); d.add(C(810, 660, 10, '#ffd0c8', False))
    write(V, 'box_lamp', d, 760, 610, 120, 120, 'Box_Lamp', 'scene object, raycast false; lit on a wrong try')
    touch(V, 'Dial_1', DIAL_X[0] - 70, DIAL_Y - 80, 140, 160, 'dial window (faces = Items/Memo/symbol_k, 120 x 120)')


# ---------------------------------------------------------------- Wall_Rack
from rack import RX, RY, RW, RH
import rack


def wall_rack():
    V = 'Wall_Rack'
    d = Doc(); o = close_wall(d, 900, seed=9)
    o.append(shadow(d, 560, 840, 320, 20, 0.45, 14))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(rack.shut(d))
    write(V, 'rack_closed', d, 236, 116, 608, 708, 'Rack_Closed', 'swap pair, default shown; touch = unlock / open')
    d = Doc(); d.add(rack.opened(d))
    write(V, 'rack_open', d, 76, 116, 928, 708, 'Rack_Open', 'swap pair, default from Unlock_Wall_Rack; raycast false', 'alt')
    d = Doc(); d.add(rack.lamp(d)); write(V, 'switch_lamp', d, 736, 566, 48, 48, 'Rack_Switch_Lamp', 'child of Rack_Open; show Open_Evacuation_Room')
    d = Doc(); d.add(rack.book(d))
    write(V, 'rack_book', d, 294, 514, 162, 82, 'Rack_Book', 'child of Rack_Open; touch = magnify')
    book_page(V, 'rack_book_magnified', 'Rack_Book_Magnified', red=True)
    touch(V, 'VIEW_Safety_Switch_Wall_Rack', 610, 520, 200, 170, 'child of Rack_Open: the switch box inside')
    touch(V, 'ITEM_Gas_Handle', 330, 280, 180, 140, 'child of Rack_Open: on the upper shelf (Items/Gas_Handle/icon)')


def handwriting(d, x0, y0, w, rows, seed=0):
    """Ruled lines with a hand's ink running along them: words as wavy strokes, gaps between them."""
    import random
    rnd = random.Random(seed).random
    o = []
    for r in range(rows):
        y = y0 + r * 46
        o.append(L([(x0, y + 12), (x0 + w, y + 12)], '#b7ad93', 2, ' stroke-opacity="0.6"'))
        x = x0 + (24 if r == 0 else 0)
        end = x0 + w * (0.55 + rnd() * 0.45 if r == rows - 1 else 1)
        while x < end - 20:
            ln = min(30 + rnd() * 70, end - x)
            pts = [(x + k * ln / 8, y + (-6 if k % 2 else 4) * (0.5 + rnd() * 0.6)) for k in range(9)]
            o.append(L(pts, '#2e3350', 2.5, ' stroke-opacity="0.75"'))
            x += ln + 12 + rnd() * 10
    return ''.join(o)


def sketch_plan(d, x, y):
    """A pencil sketch of the hall: four walls round a square, the statues' marks, an arrow to the exit."""
    ink = ' stroke-opacity="0.7"'
    return (R(x, y, 300, 220, 'none', 4, '#4a4a52', 3, ink) + R(x + 30, y + 30, 240, 160, 'none', 2, '#4a4a52', 2, ink)
            + C(x + 80, y + 60, 10, 'none', '#4a4a52', 2, ink) + C(x + 150, y + 55, 14, 'none', '#4a4a52', 2, ink)
            + C(x + 220, y + 60, 10, 'none', '#4a4a52', 2, ink)
            + L([(x + 150, y + 180), (x + 150, y + 240), (x + 134, y + 224)], '#8f2520', 3, ink)
            + L([(x + 150, y + 240), (x + 166, y + 224)], '#8f2520', 3, ink))


def sketch_switch(d, x, y):
    """A pencil sketch of a safety switch plate: letter window, lamp, button."""
    ink = ' stroke-opacity="0.7"'
    return (R(x + 100, y, 140, 220, 'none', 8, '#4a4a52', 3, ink) + R(x + 130, y + 20, 80, 80, 'none', 4, '#4a4a52', 2, ink)
            + C(x + 170, y + 130, 14, 'none', '#4a4a52', 2, ink) + R(x + 130, y + 160, 80, 40, 'none', 6, '#4a4a52', 2, ink)
            + L([(x + 60, y + 60), (x + 96, y + 60)], '#8f2520', 3, ink) + L([(x + 250, y + 180), (x + 290, y + 200)], '#8f2520', 3, ink))


def book_page(V, name, obj, red=False, stub=False):
    """a book opened over the whole view (magnified), both pages blank paper"""
    d = Doc()
    d.add(R(0, 0, 1080, 1080, '#000000', stroke=False, extra=' fill-opacity="0.72"'))
    cov = ('#c8322b', '#7a1f1a') if red else ('#5e432b', '#3f2c1c')
    d.add(R(80, 150, 920, 780, d.lg(cov[0], cov[1]), 18, True, 4))
    d.add(R(110, 170, 420, 740, d.lg(PAPER, '#d2c9b1', 0, 0, 1, 0), 6, True, 4))
    d.add(R(550, 170, 420, 740, d.lg('#d2c9b1', PAPER, 0, 0, 1, 0), 6, True, 4))
    d.add(L([(540, 170), (540, 910)], '#8a7f66', 4))
    d.add(handwriting(d, 140, 300 if red else 230, 360, 6 if red else 5, seed=7 if red else 3))
    d.add(sketch_plan(d, 150, 600 if red else 560) if not red else sketch_switch(d, 600, 300))
    if red:
        d.add(handwriting(d, 590, 720, 340, 3, seed=11))
    if red:
        d.add(hazard(d, 140, 200, 360, 40, 36))
        d.add(R(580, 200, 360, 40, YEL, 0, False))
        for i, ch in enumerate('SAFETY'):
            x = 600 + i * 56
            d.add(word(ch, x, 206, 22, OL))
    write(V, name, d, 0, 0, 1080, 1080, obj, 'full-view overlay, blocks touches; back closes it')


# ---------------------------------------------------------------- Drawer
from drawer import UX, UY, UW, UH, D1, D2
import drawer as unit


def drawer():
    V = 'Drawer'
    d = Doc(); o = close_wall(d, 820, seed=11)
    o.append(shadow(d, 540, 880, 360, 24, 0.6, 14))
    o.append(unit.unit(d))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background (the unit, drawers recessed)', 'Image raycast false')
    d = Doc(); d.add(unit.front(d, D1, False))
    write(V, 'drawer_1_closed', d, 246, 296, 588, 208, 'Drawer_1_Closed', 'swap pair, default shown')
    d = Doc(); d.add(unit.pulled(d, D1, 20))
    write(V, 'drawer_1_open', d, 206, 290, 668, 320, 'Drawer_1_Open', 'swap pair, default from Get_Jewel_Ring; holds ITEM_Jewel_Ring', 'alt')
    d = Doc(); d.add(unit.front(d, D2, True))
    write(V, 'drawer_2_closed', d, 246, 556, 588, 248, 'Drawer_2_Closed', 'swap pair, default shown; locked')
    d = Doc(); d.add(unit.pulled(d, D2, 20))
    write(V, 'drawer_2_open', d, 206, 550, 668, 360, 'Drawer_2_Open', 'swap pair, default from Unlock_Drawer; holds the picture and the lever', 'alt')
    d = Doc(); d.add(unit.lever(d, False))
    write(V, 'lever_rest', d, 640, 560, 200, 210, 'Lever_Rest', 'child of Drawer_2_Open; swap pair, default shown')
    d = Doc(); d.add(unit.lever(d, True))
    write(V, 'lever_pulled', d, 640, 560, 200, 210, 'Lever_Pulled', 'child of Drawer_2_Open; default from Pull_Drawer_Lever', 'alt')
    d = Doc(); d.add(unit.book(d))
    write(V, 'book_on_top', d, 384, 194, 300, 62, 'Book_On_Top', 'swap pair, default shown; touch = magnify')
    book_page(V, 'book_magnified', 'Book_Magnified')
    d = Doc()
    d.add(R(560, 190, 400, 700, d.lg('#ece6d4', '#d8cfb6', 0, 0, 1, 1), 4, True, 4))
    for k in range(12):
        d.add(L([(590, 240 + k * 52), (930, 240 + k * 52)], '#b7ad93', 2, ' stroke-opacity="0.5"'))
    write(V, 'page_blank', d, 556, 186, 408, 708, 'Book_Page_Blank', 'child of Book_Magnified; swap pair, default shown; touch with the pencil')
    d = Doc()
    d.add(P(poly([(560, 190), (600, 190), (590, 260), (604, 330), (588, 420), (602, 520), (590, 640), (606, 760), (592, 890), (560, 890)]), '#ece6d4', True, 4))
    write(V, 'page_torn_stub', d, 556, 186, 54, 708, 'Book_Page_Torn_Stub', 'child of Book_Page_Drawn, under the page; raycast false')
    d = Doc()
    d.add(R(560, 190, 400, 700, d.lg('#b9b3a3', '#8c8676', 0, 0, 1, 1), 4, True, 4))
    for k in range(40):
        y = 210 + k * 17
        d.add(L([(580, y), (940, y - 8)], '#6b6759', 6, ' stroke-opacity="0.35"'))
    write(V, 'page_drawn', d, 556, 186, 408, 708, 'ITEM_Memo_2', 'child of Book_Page_Drawn; the rubbed page (symbols: Items/Memo_2/symbol_k)')
    touch(V, 'VIEW_Drawer_Side', UX + UW, UY - 40, 90, UH - 10, 'the right side panel of the unit')
    touch(V, 'ITEM_Jewel_Ring', 470, 360, 140, 120, 'child of Drawer_1_Open (Items/Jewel_Ring/icon)')
    touch(V, 'ITEM_Picture', 330, 620, 170, 150, 'child of Drawer_2_Open (Items/Picture/icon)')


def drawer_side():
    V = 'Drawer_Side'
    d = Doc(); o = close_wall(d, 900, seed=13)
    o.append(shadow(d, 540, 930, 380, 24, 0.6, 14))
    o.append(R(170, 80, 740, 830, d.lg('#5f676e', '#353a40', 0, 0, 0.6, 1), 8, True, 4)); o.append(lit_rect(170, 80, 740, 830, op=0.3))
    for y in (160, 860):
        o.append(L([(200, y), (880, y)], '#2b2f33', 6))
    o.append(R(400, 380, 280, 220, '#4a5158', 12, True, 4))
    o.append(C(540, 490, 70, '#2b2f33', True, 4))
    o.append(L([(500, 460), (580, 520)], '#15181b', 3))
    for x, y in ((200, 110), (880, 110), (200, 880), (880, 880)):
        o.append(bolt(x, y, 7))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background (the side panel, empty screw hole)', 'Image raycast false')
    d = Doc()
    d.add(C(540, 490, 64, d.lg('#e1e6ea', '#7a838c', 0, 0, 1, 1), True, 4))
    d.add(C(540, 490, 48, 'none', '#565e66', 3))
    d.add(R(490, 480, 100, 20, '#2b2f33', 4, False)); d.add(R(530, 440, 20, 100, '#2b2f33', 4, False))
    d.add(L([(500, 450), (530, 436)], '#ffffff', 4, ' stroke-opacity="0.6"'))
    write(V, 'screw', d, 470, 420, 140, 140, 'Drawer_Screw', 'hide Remove_Drawer_Screw')


if __name__ == '__main__':
    power_plug(); gas_tank(); dial_box(); wall_rack(); drawer(); drawer_side()
    json.dump(dict(L=LAYOUT, T=TOUCH), open(os.path.join(os.path.dirname(os.path.abspath(__file__)), 'layout_A.json'), 'w'), indent=1)
    print('done')
