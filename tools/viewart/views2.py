from lib import *
from hand import *
from shared import *
from base import *
import place, sofa, bomb, drawer, switcher, safety, rack
import fan as fanart
import washroom
import vault
import random

# the left wall: the washroom door group takes the wall's left part, the shelter and the exit door stand right of it
SHELTER_DX = 64; EXIT_DX = 46

# picture boxes of the sofa's layers in its close view
SOFA_SEAT_OPEN = (210, 376, 660, 328); SOFA_LAMP = sofa.LAMP; SOFA_S_PIECE = (648, 802, 108, 64)

def steel_door(d, x0, y0, w, h, col=('#6b747c', '#3f464c'), window=True, bar=True, stripes=True):
    o = [R(x0, y0, w, h, d.lg(col[0], col[1], 0, 0, 0.5, 1), 4, True, 4), lit_rect(x0, y0, w, h, op=0.35)]
    if window:
        o.append(R(x0 + w * 0.3, y0 + h * 0.1, w * 0.4, h * 0.16, '#1d2a2e', 3, True, 4))
        for i in range(1, 4):
            o.append(L([(x0 + w * 0.3 + w * 0.1 * i, y0 + h * 0.1), (x0 + w * 0.3 + w * 0.1 * i, y0 + h * 0.26)], '#565e66', 2))
        o.append(L([(x0 + w * 0.33, y0 + h * 0.22), (x0 + w * 0.45, y0 + h * 0.12)], TEAL, 3, ' stroke-opacity="0.35"'))
    if bar:
        o.append(R(x0 + w * 0.1, y0 + h * 0.52, w * 0.8, h * 0.05, d.lg('#cfd6dc', '#7a838c'), h * 0.025, True, 4))
    if stripes:
        o.append(hazard(d, x0 + 4, y0 + h * 0.88, w - 8, h * 0.08, 30))
    return ''.join(o)

def last_exit():
    V = 'Last_Exit'
    d = Doc(); o = []
    o.append(R(0, 0, 1080, 200, d.lg('#0c0e12', '#1f252b'), stroke=False))
    o.append(R(0, 150, 1080, 720, d.lg('#3c4248', '#2b2f33', 0, 0, 0.4, 1), stroke=False))
    for x in range(0, 1081, 180):
        o.append(R(x - 2, 150, 4, 720, '#262a2e', stroke=False))
    o.append(R(0, 150, 1080, 30, '#22262a', stroke=False))
    for x, op in ((120, 0.12), (300, 0.1), (820, 0.14), (960, 0.1)):
        o.append(P(f'M{x} 180 L{x+26} 180 L{x+18} 440 Q{x+12} 470 {x+6} 440 Z', RUST[1], False, extra=f' fill-opacity="{op}"'))
    # pipes on the facade
    o.append(R(150, 180, 22, 690, '#4a5158', stroke=False)); o.append(R(150, 180, 6, 690, '#5f676e', stroke=False))
    o.append(R(880, 300, 140, 90, '#2b2f33', stroke=False)); o.append(R(890, 310, 120, 70, '#23272b', stroke=False))
    for i in range(5): o.append(R(896, 318 + i * 12, 108, 5, '#3c4248', stroke=False))
    o.append(hazard(d, 0, 836, 1080, 20, 40, '#a5841a', '#1f2326'))
    # ground
    o.append(R(0, 856, 1080, 224, d.lg('#25292d', '#121416'), stroke=False))
    o.append(E(540, 900, 220, 26, '#4fd1c5', False, extra=' fill-opacity="0.06"'))
    o.append(E(780, 960, 130, 16, '#3c4248', False, extra=' fill-opacity="0.8"'))
    o.append(E(300, 1010, 170, 18, '#3c4248', False, extra=' fill-opacity="0.7"'))
    # lamp over the door
    o.append(R(500, 250, 80, 20, '#3c4248', 4, False))
    o.append(R(510, 268, 60, 8, '#bfe9e4', 3, False))
    o.append(P(poly([(510, 276), (570, 276), (700, 860), (380, 860)]), d.lg('#bfe9e4', '#bfe9e4', op1=0.13, op2=0.02), False))
    o.append(vignette(d, 0.7))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc()
    d.add(R(392, 322, 296, 540, d.lg('#7a838c', '#3c4248'), 4, True, 4))
    d.add(R(420, 350, 240, 512, '#0f1214', 0, True, 4))
    d.add(P(poly([(420, 862), (660, 862), (640, 760), (440, 760)]), '#1b2427', False))
    d.add(P(poly([(470, 700), (610, 700), (640, 760), (440, 760)]), TEAL, False, extra=' fill-opacity="0.08"'))
    d.add(R(500, 420, 80, 14, TEAL, 3, False, extra=' fill-opacity="0.35"'))
    d.add(P(poly([(420, 350), (472, 372), (472, 842), (420, 862)]), d.lg('#6e7780', '#454c53', 0, 0, 1, 0), True, 4))
    d.add(R(452, 600, 12, 40, MET, 4, True, 3))
    d.add(lit_rect(392, 322, 296, 540, op=0.4))
    d.add(hazard(d, 396, 326, 288, 18, 30))
    write(V, 'last_exit_door', d, 388, 318, 304, 548, 'Last_Exit_Door', 'the open doorway; touch = step inside')

def room_right():
    V = 'Room_Right'
    d = Doc(); o = room_base(d, seed=7)
    # sensor gate / corridor mouth
    o.append(R(70, 230, 230, 515, '#0e1012', stroke=False))
    o.append(P(poly([(100, 270), (270, 270), (225, 420), (145, 420)]), '#15181b', False))
    o.append(P(poly([(145, 420), (225, 420), (225, 600), (145, 600)]), '#1d2225', False))
    o.append(P(poly([(145, 600), (225, 600), (300, 745), (70, 745)]), '#202427', False))
    o.append(R(172, 470, 26, 6, TEAL, 2, False, extra=' fill-opacity="0.25"'))
    for x in (58, 288):
        o.append(R(x, 228, 26, 517, d.lg('#7a838c', '#3c4248'), 2, True, 4))
        o.append(hazard(d, x + 4, 600, 18, 140, 22))
    o.append(R(58, 214, 256, 32, '#565e66', 3, True, 4))
    o.append(R(145, 236, 80, 34, '#2b2f33', 6, True, 4))
    # the sensor switcher beside the gate, as its own view draws it, its cable up to the ceiling
    o.append(G([switcher.plate(d, place.stroke('Sensor_Switcher_Room', 2))], place.tr('Sensor_Switcher_Room')))
    x0, y0 = place.to_wide('Sensor_Switcher_Room', *switcher.CABLE_OUT)
    o.append(switcher.cable([(x0, y0), (430, y0), (440, y0 - 10), (440, CEIL)], 1.6))
    # gas tank (closed)
    o.append(shadow(d, 395, 782, 100, 12, 0.55))
    o.append(tank(d, False))
    # socket on the wall, cable, mat and the plug on it
    o.append(R(553, 620, 64, 76, d.lg('#a3abb3', '#565e66'), 6, True, 4))
    o.append(R(569, 640, 10, 20, '#15181b', 2, False)); o.append(R(591, 640, 10, 20, '#15181b', 2, False))
    o.append(P('M1046 700 L960 700 Q940 700 940 720 L940 800 Q940 814 920 814 L690 814', 'none', OL, 12))
    o.append(P('M1046 700 L960 700 Q940 700 940 720 L940 800 Q940 814 920 814 L690 814', 'none', '#2b2f33', 6))
    # fan housing with still blades
    o.append(fan_housing(d))
    # drawer unit: its close view's drawing, placed by objects.json
    o.append(shadow(d, 840, 780, 130, 10, 0.55))
    o.append(G([drawer.unit(d, place.stroke('Drawer')), drawer.front(d, drawer.D1, False, place.stroke('Drawer')),
                drawer.front(d, drawer.D2, True, place.stroke('Drawer')), drawer.book(d, place.stroke('Drawer'))], place.tr('Drawer')))
    o.append(vignette(d))
    o.append(mat(d, True))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(G([fanart.hub_spinning(d, place.stroke('Fan', 2.5))], place.tr('Fan')))
    write(V, 'fan_spinning', d, *place.wide_rect('Fan', 456, 456, 168, 168), 'Room_Fan_Spinning', 'show Attach_Power_Plug; the hub turning about its centre')
    d = Doc(); d.add(mat(d, False))
    d.add(P('M690 814 L660 814 Q630 814 622 790 L602 700 Q598 684 585 682', 'none', OL, 12))
    d.add(P('M690 814 L660 814 Q630 814 622 790 L602 700 Q598 684 585 682', 'none', '#2b2f33', 6))
    d.add(R(566, 646, 38, 44, d.lg('#e9e2cf', '#a3abb3'), 6, True, 4))
    d.add(R(574, 676, 22, 12, '#2b2f33', 3, False))
    write(V, 'plug_in_socket', d, 536, 620, 160, 218, 'Room_Plug_In_Socket', 'show Attach_Power_Plug; covers the plug on the mat')
    d = Doc(); d.add(R(148, 238, 74, 30, '#bff3ee', 8, True, 3)); d.add(R(152, 242, 66, 22, TEAL, 6, False)); d.add(R(160, 246, 34, 8, '#ffffff', 4, False, extra=' fill-opacity="0.8"'))
    write(V, 'sensor_light', d, 144, 234, 82, 38, 'Room_Gate_Sensor', 'hide Set_Jewel; Sensor_Blink, its own image')
    d = Doc(); d.add(tank(d, True)); write(V, 'gas_tank_open', d, 300, 456, 190, 334, 'Room_Gas_Tank_Open', 'show Open_Gas_Tank')
    d = Doc(); d.add(lighter_small(d)); write(V, 'lighter', d, 378, 674, 34, 54, 'Room_Lighter', 'child of Room_Gas_Tank_Open; hide Get_Lighter')
    d = Doc(); d.add(tank_handle(d)); write(V, 'gas_handle', d, 347, 478, 96, 44, 'Room_Gas_Handle', 'show Set_Gas_Handle; over the tank, open or shut')
    # gas layers
    d = Doc()
    d.add(R(0, 0, 1080, 1080, d.lg('#9aa64a', '#6f7d3a'), stroke=False, extra=' fill-opacity="0.35"'))
    for cx, cy, r in ((300, 700, 420), (800, 600, 460), (540, 300, 400)):
        d.add(C(cx, cy, r, d.rg([(0, '#c8d06a', 0.35), (1, '#c8d06a', 0)]), False))
    write(V, 'poison_gas', d, 0, 0, 1080, 1080, 'Room_Poison_Gas', 'scene object, inactive; parent of the six layers below')
    for i, (cx, cy) in enumerate(((290, 390), (760, 300), (600, 700)), 1):
        d = Doc(); d.add(skull(cx, cy)); write(V, f'gas_symbol_{i}', d, cx - 90, cy - 90, 180, 180, f'Room_Gas_Symbol_{i}', 'child of Room_Poison_Gas; rotates about its centre')
    for i, (xa, xb, cy) in enumerate(((-1200, 1080, 760), (0, 1980, 420), (-600, 1080, 600)), 1):
        d = Doc()
        x = xa - 100; k = 0
        while x < xb + 100:
            d.add(E(x, cy + (40 if k % 2 else -30), 260, 120 + 30 * (k % 3), d.rg([(0, '#b9c26a', 0.55), (0.7, '#9aa64a', 0.25), (1, '#9aa64a', 0)]), False))
            x += 190; k += 1
        write(V, f'gas_smog_{i}', d, xa, cy - 200, xb - xa, 400, f'Room_Gas_Smog_{i}', 'child of Room_Poison_Gas; wide for repeated drifts')
    # the drawers pulled out (upper once its ring was taken, lower once unlocked), the lever and the picture in the
    # lower one, as the drawer view shows them
    sw = place.stroke('Drawer')
    for name, obj, note, box, draw in (
            ('drawer_1_open', 'Room_Drawer_1_Open', 'show Get_Jewel_Ring', (206, 290, 668, 320), lambda dd: drawer.pulled(dd, drawer.D1, 20, sw)),
            ('drawer_2_open', 'Room_Drawer_2_Open', 'show Unlock_Drawer', (206, 550, 668, 360), lambda dd: drawer.pulled(dd, drawer.D2, 20, sw)),
            ('lever_rest', 'Room_Lever_Rest', 'child of Room_Drawer_2_Open; hide Pull_Drawer_Lever', drawer.LEVER, lambda dd: drawer.lever(dd, False, sw)),
            ('lever_pulled', 'Room_Lever_Pulled', 'child of Room_Drawer_2_Open; show Pull_Drawer_Lever', drawer.LEVER, lambda dd: drawer.lever(dd, True, sw))):
        d = Doc(); d.add(G([draw(d)], place.tr('Drawer')))
        write(V, name, d, *place.wide_rect('Drawer', *box), obj, note)
    # the bolted shield over the fan until it is pried off, as the fan view shows it
    d = Doc(); d.add(G([fanart.shield(d, place.stroke('Fan', 2.5))], place.tr('Fan')))
    write(V, 'fan_shield', d, *place.wide_rect('Fan', 100, 100, 880, 880), 'Room_Fan_Shield', 'hide Remove_Fan_Shield; over the blades, turning or still')
    touch(V, 'VIEW_Fan', 690, 120, 260, 260, 'fan housing high on the wall')
    touch(V, 'VIEW_Power_Plug', 530, 600, 170, 250, 'socket and the plug on its mat')
    touch(V, 'VIEW_Gas_Tank', 300, 450, 200, 340, 'gas tank')
    touch(V, 'VIEW_Sensor_Gate', 50, 200, 270, 545, 'corridor mouth with the sensor gate')
    touch(V, 'VIEW_Drawer', *place.wide_rect('Drawer', 220, 190, 730, 720, pad=6), 'drawer unit with the book on top')

def mat(d, plug):
    o = [R(540, 790, 150, 44, '#1e2123', 6, False), R(546, 796, 138, 4, '#2b2f33', 0, False)]
    if plug:
        o.append(P('M690 814 L650 814', 'none', OL, 12)); o.append(P('M690 814 L650 814', 'none', '#2b2f33', 6))
        o.append(G([R(0, -14, 44, 28, d.lg('#e9e2cf', '#a3abb3'), 6, True, 4), R(-18, -9, 18, 6, MET, 2, True, 2), R(-18, 3, 18, 6, MET, 2, True, 2)], 'translate(606 812) rotate(8)'))
    return ''.join(o)

def tank(d, opened):
    """The gas tank at room scale, as its close view draws it: a hatch with the skull, open or shut; the spindle bare
    (the fitted handle is a layer of its own)."""
    o = [R(322, 560, 146, 214, d.lg('#b5693d', '#6e3b22', 0, 0, 1, 0.4), 30, True, 4),
         P('M340 566 Q395 520 450 566 Z', d.lg('#b5693d', '#8a4b2a'), True, 4),
         hazard(d, 326, 600, 138, 20, 26), R(326, 600, 138, 20, 'none', 0, True, 3),
         L([(334, 630), (334, 750)], '#ffffff', 4, ' stroke-opacity="0.3"'),
         R(382, 508, 26, 40, '#7a838c', 3, True, 4), R(374, 540, 42, 10, '#565e66', 2, True, 3),
         R(389, 494, 12, 16, '#a3abb3', 2, True, 3)]
    if opened:
        o.append(R(344, 640, 102, 96, '#120d0b', 10, True, 4))
        o.append(R(350, 716, 90, 16, '#2a1d17', 6, False))
        o.append(P(poly([(446, 640), (486, 628), (486, 748), (446, 736)]), d.lg('#8a4b2a', '#5a2f1b', 0, 0, 1, 0), True, 4))
        o.append(C(474, 688, 4, MET, True, 2))
    else:
        o.append(R(344, 640, 102, 96, d.lg('#9c5a33', '#6e3b22'), 10, True, 4))
        o.append(lit_rect(344, 640, 102, 96, op=0.3))
        o.append(G([skull(0, 0)], 'translate(395 690) scale(0.3)'))
        for x, y in ((352, 648), (438, 648), (352, 728), (438, 728)):
            o.append(bolt(x, y, 3))
    return ''.join(o)

def tank_handle(d):
    """The fitted handle: the close view's red-knobbed wheel on the spindle, seen from the room."""
    k = 0.3; sw = 3 / k
    g = [R(-130, -16, 260, 32, d.lg('#cfd6dc', '#7a838c'), 14, True, sw), R(-16, -130, 32, 260, d.lg('#cfd6dc', '#7a838c'), 14, True, sw),
         C(0, 0, 34, '#565e66', True, sw), C(0, 0, 12, '#2b2f33', False)]
    for a in (0, 90, 180, 270):
        g.append(G([C(0, -130, 22, RED, True, sw)], f'rotate({a})'))
    return G(g, f'translate(395 500) scale({k} {f(k * 0.42)})')

def lighter_small(d):
    """The lighter inside the opened tank, small."""
    return (R(384, 692, 22, 30, RED, 4, True, 3) + R(386, 680, 18, 14, MET, 2, True, 3) +
            L([(388, 698), (388, 716)], '#ffffff', 2, ' stroke-opacity="0.5"'))

def skull(cx, cy):
    o = [C(cx, cy - 16, 52, YEL, True, 5), R(cx - 32, cy + 14, 64, 36, YEL, 8, True, 5),
         E(cx - 20, cy - 14, 14, 16, OL, False), E(cx + 20, cy - 14, 14, 16, OL, False),
         P(poly([(cx, cy + 4), (cx - 8, cy + 18), (cx + 8, cy + 18)]), OL, False)]
    for a in (-1, 1):
        o.insert(0, G([R(-80, -10, 160, 20, YEL, 10, True, 5)], f'translate({cx} {cy + 10}) rotate({40 * a})'))
    for x in (-16, 0, 16):
        o.append(L([(cx + x, cy + 34), (cx + x, cy + 48)], OL, 4))
    return G(o, extra=' fill-opacity="0.9"')

def fan_housing(d):
    """The fan as its close view draws it, placed by objects.json, and its cable down the wall."""
    # the blades at the angle the fan's view rests them at (EV_Fan.RestAngle, turned clockwise on screen)
    return (G([fanart.housing(d, place.stroke('Fan', 2.5)), G([fanart.blades(d, place.stroke('Fan', 2.5))], 'rotate(130 540 540)')], place.tr('Fan'))
            + P('M940 300 L980 300 L980 700', 'none', '#2b2f33', 10))

def room_back():
    V = 'Room_Back'
    d = Doc(); o = room_base(d, seed=8)
    # sealed entrance shutter
    o.append(R(36, 290, 238, 455, '#2b2f33', 2, False))
    for y in range(306, 740, 22):
        o.append(R(44, y, 222, 18, '#565e66', 2, False)); o.append(R(44, y, 222, 4, '#6b737a', 0, False))
    o.append(hazard(d, 44, 700, 222, 40, 34))
    o.append(P(poly([(50, 320), (70, 310), (260, 690), (240, 700)]), '#6e3b22', False))
    o.append(P(poly([(240, 310), (260, 320), (70, 700), (50, 690)]), '#8a4b2a', False))
    o.append(C(155, 275, 10, '#4a1a16', False))
    # bomb table
    o.append(shadow(d, 180, 860, 140, 14, 0.6))
    for x in (76, 270):
        o.append(R(x, 700, 18, 158, '#3c4248', 2, True, 4))
    o.append(R(56, 690, 252, 20, d.lg(WOOD[1], WOOD[0]), 3, True, 4))
    o.append(shadow(d, 182, 690, 80, 6, 0.6, 4))
    o.append(G([bomb.cable(d, place.stroke('Time_Bomb', 2)), bomb.shut(d, place.stroke('Time_Bomb', 2))], place.tr('Time_Bomb')))
    # the metal door's safety switch, as its own view draws it
    o.append(G([safety.whole(d, place.stroke('Metal_Door_Switch', 2))], place.tr('Metal_Door_Switch')))
    # heavy door with frame and three clasps
    o.append(R(414, 234, 292, 511, '#2b2f33', 0, False))
    o.append(hazard(d, 414, 234, 292, 18, 30)); o.append(hazard(d, 414, 234, 16, 511, 30)); o.append(hazard(d, 690, 234, 16, 511, 30))
    o.append(heavy_door(d))
    # the lattice window with its safety switch mounted in front, as the switch's view draws them
    o.append(G([safety.lattice(d, place.stroke('Lattice', 2)), safety.whole(d, place.stroke('Lattice', 2))], place.tr('Lattice')))
    # wall rack: its close view's drawing, placed by objects.json
    o.append(shadow(d, 962, 492, 70, 6, 0.45, 5))
    o.append(G([rack.shut(d, place.stroke('Wall_Rack', 2))], place.tr('Wall_Rack')))
    o.append(vignette(d))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc()
    d.add(R(430, 252, 260, 493, '#0d0f11', 0, True, 4))
    d.add(R(430, 252, 260, 60, '#15181b', 0, False))
    d.add(P('M430 360 L560 360 Q580 360 580 380 L580 745', 'none', OL, 28)); d.add(P('M430 360 L560 360 Q580 360 580 380 L580 745', 'none', RUST[1], 20))
    d.add(P('M690 440 L640 440 Q620 440 620 460 L620 745', 'none', OL, 22)); d.add(P('M690 440 L640 440 Q620 440 620 460 L620 745', 'none', '#565e66', 14))
    d.add(C(580, 520, 22, RED, True, 4)); d.add(L([(566, 520), (594, 520)], OL, 4))
    d.add(R(440, 600, 40, 8, TEAL, 2, False, extra=' fill-opacity="0.25"'))
    d.add(shadow(d, 560, 905, 200, 16, 0.55, 6))
    d.add(P(poly([(436, 752), (684, 752), (744, 905), (376, 905)]), d.lg('#6b747c', '#3f464c'), True, 4))
    d.add(P(poly([(452, 762), (668, 762), (718, 892), (402, 892)]), 'none', '#2b2f33', 4))
    for x, y in ((450, 770), (670, 770), (412, 888), (708, 888)):
        d.add(bolt(x, y, 5))
    write(V, 'heavy_door_open', d, 372, 248, 376, 662, 'Room_Heavy_Door_Open', 'show Open_Heavy_Door; covers the closed door')
    # the door's three clasps, each gone once removed (the heavy door view hides them too)
    for side, (x, y, w, h) in (('l', (418, 470, 34, 60)), ('r', (668, 470, 34, 60)), ('b', (530, 691, 60, 34))):
        d = Doc(); d.add(R(x, y, w, h, '#b5693d', 4, True, 4)); d.add(L([(x + 6, y + 6), (x + 6, y + h - 6)], '#ffffff', 3, ' stroke-opacity="0.35"'))
        write(V, f'clasp_{side}', d, x - 4, y - 4, w + 8, h + 8, f'Room_Clasp_{side.upper()}', f'hide Remove_Heavy_Door_Clasp_{side.upper()}')
    # the bomb opened for its switch: shown while the case stands open, as in its view
    d = Doc(); d.add(G([bomb.opened(d, place.stroke('Time_Bomb', 2))], place.tr('Time_Bomb')))
    write(V, 'bomb_open', d, *place.wide_rect('Time_Bomb', 220, 210, 680, 630), 'Room_Bomb_Open', 'show Open_Bomb; over the shut case')
    # the memo on the bomb table
    d = Doc(); d.add(P(poly([(262, 676), (300, 672), (304, 690), (266, 692)]), PAPER, True, 3))
    write(V, 'memo', d, 258, 668, 50, 28, 'Room_Memo', 'hide Get_Memo')
    # the wall rack standing open, doors swung out, the safety switch box and the book inside, as its view shows it
    d = Doc(); d.add(G([rack.opened(d, place.stroke('Wall_Rack', 2)), rack.book(d, place.stroke('Wall_Rack', 2))], place.tr('Wall_Rack')))
    write(V, 'rack_open', d, *place.wide_rect('Wall_Rack', 76, 116, 928, 708), 'Room_Rack_Open', 'show Unlock_Wall_Rack; over the shut rack')
    # the safety switches' lamps, lit once SAFETY is entered (as in their own views)
    for name, obj in (('lamp_metal_door', 'Metal_Door_Switch'), ('lamp_lattice', 'Lattice')):
        d = Doc(); d.add(G([safety.lamp_lit(d, place.stroke(obj, 2))], place.tr(obj)))
        write(V, name, d, *place.wide_rect(obj, *safety.LAMP), 'Room_Lamp_' + name[5:].title(), 'show Open_Evacuation_Room')
    d = Doc(); d.add(G([rack.lamp(d)], place.tr('Wall_Rack')))
    write(V, 'lamp_wall_rack', d, *place.wide_rect('Wall_Rack', *rack.LAMP), 'Room_Lamp_Wall_Rack', 'child of Room_Rack_Open; show Open_Evacuation_Room')
    touch(V, 'VIEW_Heavy_Door', 414, 234, 292, 511, 'heavy door with its frame')
    touch(V, 'VIEW_Safety_Switch_Metal_Door', *place.wide_rect('Metal_Door_Switch', *safety.PLATE, pad=10), 'switch panel left of the door')
    touch(V, 'VIEW_Safety_Switch_Lattice', *place.wide_rect('Lattice', 180, 60, 720, 960, pad=8), 'lattice window right of the door')
    touch(V, 'VIEW_Wall_Rack', *place.wide_rect('Wall_Rack', 240, 120, 600, 700, pad=10), 'wall rack')
    touch(V, 'VIEW_Time_Bomb', 100, 552, 212, 164, 'the bomb case and memo on the table')

def heavy_door(d):
    # the vault door as its own view draws it, at the back wall's size
    return vault.leaf(d, 430, 252, 260, 493, close=False)

def room_left():
    V = 'Room_Left'
    d = Doc(); o = room_base(d, seed=9)
    # washroom door and its lock panel: the washroom door view's drawing, placed by objects.json
    o.append(G([washroom.frame(d, place.stroke('Washroom_Door')), washroom.leaf(d, place.stroke('Washroom_Door')),
                washroom.panel(d, place.stroke('Washroom_Door'))], place.tr('Washroom_Door')))
    # shelter: frame, opening, sign (the shelter and the exit door stand SHELTER_DX and EXIT_DX right of where they were drawn)
    sh = []
    sh.append(R(228, 368, 274, 377, '#2b2f33', 0, False))
    sh.append(hazard(d, 228, 368, 274, 17, 30)); sh.append(hazard(d, 228, 368, 17, 377, 30)); sh.append(hazard(d, 485, 368, 17, 377, 30))
    sh.append(R(245, 385, 240, 360, '#0b0d0e', 0, False))
    sh.append(R(270, 600, 190, 145, '#15191b', 0, False))
    sh.append(R(330, 410, 70, 8, TEAL, 3, False, extra=' fill-opacity="0.4"'))
    sh.append(R(320, 300, 90, 50, '#1a2a2c', 6, True, 3))
    sh.append(P(poly([(340, 326), (365, 308), (390, 326)]), 'none', TEAL, 4))
    sh.append(C(365, 322, 5, TEAL, False)); sh.append(L([(365, 328), (365, 340)], TEAL, 4))
    o.append(G(sh, f'translate({SHELTER_DX} 0)'))
    # exit door with the sign
    ex = []
    ex.append(R(532, 372, 196, 373, '#2b2f33', 0, False))
    ex.append(exit_door(d, 545, 385, 170, 360))
    ex.append(R(580, 318, 100, 40, '#13302d', 6, True, 3))
    ex.append(word('EXIT', 590, 327, 16, TEAL, 4))
    o.append(G(ex, f'translate({EXIT_DX} 0)'))
    # sofa: its close view's drawing, placed by objects.json
    o.append(shadow(d, 905, 775, 160, 12, 0.6))
    o.append(G([sofa.frame(d, place.stroke('Sofa')), sofa.seat_closed(d, place.stroke('Sofa'))], place.tr('Sofa')))
    o.append(vignette(d))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add('<g transform="translate(%d 0)">' % SHELTER_DX)
    d.add(R(245, 385, 240, 360, '#3c4248', 0, True, 4))
    for y in range(392, 740, 24):
        d.add(R(251, y, 228, 20, d.lg('#6b747c', '#454c53'), 2, False)); d.add(R(251, y, 228, 4, '#8b949b', 0, False))
    d.add(hazard(d, 251, 700, 228, 40, 34))
    d.add(R(245, 560, 240, 22, '#6e3b22', 0, True, 4))
    d.add(R(345, 548, 40, 46, '#3c4248', 4, True, 4)); d.add(C(365, 566, 8, '#15181b', False))
    d.add(C(365, 404, 10, '#5a1a16', True, 3))
    d.add(shutter_wear(d)); d.add('</g>')
    write(V, 'evacuation_shutter', d, 241 + SHELTER_DX, 381, 248, 368, 'Evacuation_Room_Shutter', 'hide Open_Evacuation_Room')
    d = Doc(); d.add('<g transform="translate(%d 0)">' % SHELTER_DX)
    d.add(R(245, 385, 240, 360, d.lg('#8b949b', '#4a5158', 0, 0, 0.5, 1), 2, True, 4))
    d.add(lit_rect(245, 385, 240, 360, op=0.4))
    d.add(R(265, 405, 200, 250, 'none', 6, '#2b2f33', 4))
    d.add(R(350, 420, 30, 8, TEAL, 3, True, 2))
    d.add(R(425, 520, 24, 70, d.lg('#cfd6dc', '#7a838c'), 8, True, 4))
    d.add(hazard(d, 249, 690, 232, 50, 34))
    d.add(R(249, 690, 232, 50, 'none', 0, True, 3))
    d.add(C(365, 470, 24, '#1a2a2c', True, 3)); d.add(P(poly([(352, 474), (365, 460), (378, 474)]), 'none', TEAL, 4)); d.add('</g>')
    write(V, 'evacuation_door', d, 241 + SHELTER_DX, 381, 248, 368, 'Evacuation_Room_Door', f'show Open_Evacuation_Room; rest ({-175 + SHELTER_DX},-25), rises by 400')
    # the washroom door standing open, the washroom behind it, as the washroom door view shows it
    d = Doc(); d.add(G([washroom.inside(d, place.stroke('Washroom_Door'))], place.tr('Washroom_Door')))
    write(V, 'washroom_door_open', d, *place.wide_rect('Washroom_Door', *washroom.DOOR), 'Room_Washroom_Door_Open', 'show Washroom_Switch_Inputs')
    # the sofa's seat lid sprung up by the drawer's lever, its switch's lamp and the S switch under it, as in its view
    for name, obj, note, box, draw in (
            ('sofa_seat_open', 'Room_Sofa_Seat_Open', 'show Pull_Drawer_Lever', SOFA_SEAT_OPEN, lambda dd: sofa.seat_open(dd, place.stroke('Sofa'))),
            ('lamp_sofa', 'Room_Lamp_Sofa', 'show Open_Evacuation_Room', SOFA_LAMP, lambda dd: sofa.lamp(dd, place.stroke('Sofa'))),
            ('switch_s', 'Room_Switch_S', 'hide Get_Switch_S', SOFA_S_PIECE, lambda dd: sofa.s_piece(dd, place.stroke('Sofa')))):
        d = Doc(); d.add(G([draw(d)], place.tr('Sofa')))
        write(V, name, d, *place.wide_rect('Sofa', *box, pad=1), obj, note)
    touch(V, 'VIEW_Exit_Door', 532 + EXIT_DX, 310, 196, 440, 'exit door with the sign')
    touch(V, 'VIEW_Sofa', *place.wide_rect('Sofa', 90, 300, 900, 556, pad=6), 'sofa')
    touch(V, 'VIEW_Safety_Switch_Sofa', *place.wide_rect('Sofa', *sofa.SWITCH, pad=10), 'switch on the right armrest; list after VIEW_Sofa so it lies on top')
    touch(V, 'VIEW_Washroom_Door', *place.wide_rect('Washroom_Door', 238, 96, 650, 804, pad=4), 'washroom door with its lock panel')

def shutter_wear(d):
    """the shelter's shutter as years left it: slats casting their edge, rust weeping from the locking bar, dents,
    grime low down, lift handles, a cage over the dead lamp, the lock box bolted on"""
    rnd = random.Random(41); o = []
    for y in range(392, 700, 24):
        o.append(L([(253, y + 19), (477, y + 19)], '#15181b', 2, ' stroke-opacity="0.5"'))
    for _ in range(5):
        x = rnd.uniform(262, 468)
        o.append(R(x, 582, 4, rnd.uniform(30, 100), d.lg(RUST[1], RUST[1], op1=0.6, op2=0), 2, False))
    for _ in range(4):
        x = rnd.uniform(270, 460); y = rnd.uniform(420, 680)
        o.append(E(x, y + 2, rnd.uniform(12, 20), rnd.uniform(5, 8), '#000000', False, extra=f' fill-opacity="0.14" filter="{d.blur(3)}"'))
        o.append(P(f'M{f(x - 8)} {f(y - 3)} Q{f(x)} {f(y - 8)} {f(x + 8)} {f(y - 3)}', 'none', '#cfd6dc', 1.5, ' stroke-opacity="0.5"'))
    o.append(R(251, 640, 228, 60, d.lg('#000000', '#000000', op1=0, op2=0.35), 0, False))
    for hx in (284, 412):
        o.append(R(hx, 684, 34, 10, d.lg('#cfd6dc', '#7a838c'), 4, True, 2.5))
    o.append(C(365, 404, 15, 'none', '#3c4248', 3) + L([(351, 404), (379, 404)], '#3c4248', 2.5) + L([(365, 390), (365, 418)], '#3c4248', 2.5))
    for bx, by in ((351, 554), (379, 554), (351, 588), (379, 588)): o.append(bolt(bx, by, 3))
    o.append(L([(349, 552), (349, 590)], '#cfd6dc', 1.5, ' stroke-opacity="0.4"'))
    return ''.join(o)

def exit_door(d, x0, y0, w, h):
    o = [steel_door(d, x0, y0, w, h, ('#7a8a8c', '#454f54'))]
    o.append(R(x0 + w * 0.72, y0 + h * 0.42, w * 0.16, h * 0.08, '#2b2f33', 3, True, 3))
    o.append(C(x0 + w * 0.8, y0 + h * 0.46, w * 0.025, YEL, False))
    return ''.join(o)

def exit_door_view():
    V = 'Exit_Door'
    d = Doc(); o = room_base(d, floor=930, ceil=-100, seed=10)
    o.append(R(300, 100, 480, 830, '#2b2f33', 0, False))
    o.append(hazard(d, 300, 100, 480, 24, 40)); o.append(hazard(d, 300, 100, 24, 830, 40)); o.append(hazard(d, 756, 100, 24, 830, 40))
    o.append(R(330, 128, 420, 802, '#0f1113', 0, False))
    o.append(R(430, 20, 220, 64, '#13302d', 8, True, 4))
    o.append(word('EXIT', 452, 34, 32, TEAL, 7))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(exit_door(d, 332, 130, 416, 798))
    write(V, 'exit_door_locked', d, 328, 126, 424, 806, 'Exit_Door_Locked', 'rattles by scale about its centre')
    # the plate's floor shadow is part of its picture, so it leaves with the plate
    d = Doc()
    d.add(shadow(d, 895, 945, 110, 12, 0.55))
    d.add(P(poly([(830, 560), (960, 540), (1000, 940), (800, 940)]), d.lg('#b8c0c6', '#565e66', 0, 0, 1, 1), True, 4))
    for i in range(1, 5):
        t = i / 5; d.add(L([(830 - 30 * t + 0, 560 + 380 * t), (960 + 40 * t, 540 + 400 * t)], '#6b737a', 2))
    for i in range(1, 4):
        t = i / 4; d.add(L([(830 + 130 * t, 560 - 20 * t), (800 + 200 * t, 940)], '#6b737a', 2))
    d.add(L([(836, 570), (952, 552)], '#ffffff', 4, ' stroke-opacity="0.55"'))
    for x, y in ((842, 576), (950, 560), (986, 920), (814, 922)):
        d.add(bolt(x, y, 7))
    write(V, 'steel_plate', d, 770, 534, 250, 440, 'ITEM_Steel_Plate', 'hide Get_Steel_Plate (automatic)')

def sofa_view():
    V = 'Sofa'
    d = Doc(); o = room_base(d, floor=700, ceil=-100, seed=11)
    o.append(shadow(d, 540, 860, 460, 24, 0.7))
    o.append(sofa.frame(d))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(sofa.seat_closed(d)); write(V, 'seat_closed', d, 210, 556, 660, 148, 'Sofa_Seat_Closed', 'hide Pull_Drawer_Lever')
    d = Doc(); d.add(sofa.lamp(d)); write(V, 'switch_lamp', d, *SOFA_LAMP, 'Sofa_Switch_Lamp', 'show Open_Evacuation_Room')
    touch(V, 'VIEW_Safety_Switch_Sofa', *place.wide_rect('Sofa_Plate', *safety.PLATE, pad=8), 'the safety switch on the right armrest, as in the room')
    d = Doc(); d.add(sofa.seat_open(d)); write(V, 'seat_open', d, *SOFA_SEAT_OPEN, 'Sofa_Seat_Open', 'show Pull_Drawer_Lever; container of ITEM_Needle')
    d = Doc()
    d.add(L([(580, 666), (680, 650)], MET, 5)); d.add(L([(580, 666), (680, 650)], OL, 1))
    d.add(P('M580 666 L680 650', 'none', MET, 4))
    d.add(E(686, 649, 9, 6, 'none', OL, 6)); d.add(E(686, 649, 9, 6, 'none', MET, 3))
    d.add(L([(590, 662), (660, 651)], '#ffffff', 2, ' stroke-opacity="0.8"'))
    write(V, 'needle', d, 570, 636, 130, 40, 'ITEM_Needle', 'child of Sofa_Seat_Open; hide Get_Needle (automatic)', 'alt')
    d = Doc(); d.add(sofa.s_piece(d))
    write(V, 'switch_s_piece', d, *SOFA_S_PIECE, 'ITEM_Switch_S', 'hide Get_Switch_S (automatic); peeks out under the sofa')

def common():
    d = Doc(); d.add(R(0, 0, 1080, 1080, '#000000', stroke=False))
    write('Common', 'black', d, 0, 0, 1080, 1080, 'every *_Fade_Black cover', 'opaque black, inactive, raycast false')

if __name__ == '__main__':
    last_exit(); room_right(); room_back(); room_left(); exit_door_view(); sofa_view(); common()
    json.dump(dict(L=LAYOUT, T=TOUCH), open(os.path.join(os.path.dirname(os.path.abspath(__file__)), 'layout2.json'), 'w'), indent=1)
    print('done')
