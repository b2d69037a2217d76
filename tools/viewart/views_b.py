"""Pictures of the fan, the washroom (door, lock panel, chain, basin, faucet) and the heavy door with its clasps and
the pipe room behind it. `python3 views_b.py` writes them under content/Images/Views/ and the placement table
layout_b.json beside this script (docs/art-views-B.md lists it)."""
import json, math
from lib import *
import fan as fanart
import place, safety, vault
from base import *

CX = CY = 540  # view centre in picture coordinates

def vp(x, y):
    """view coordinates (origin at the centre, y up) to picture coordinates"""
    return (CX + x, CY - y)

def polar(r, deg):
    """a point at radius r and view angle deg (counter-clockwise from +x), in picture coordinates"""
    a = math.radians(deg)
    return vp(r * math.cos(a), r * math.sin(a))

def wall(d, top='#4a5158', bottom='#353a40', floor=None):
    o = [R(0, 0, 1080, 1080, d.lg(top, bottom, 0, 0, 0.3, 1), stroke=False)]
    for x in range(0, 1081, 360):
        o.append(R(x - 2, 0, 4, floor or 1080, '#2f3439', stroke=False))
    if floor:
        o.append(R(0, floor, 1080, 1080 - floor, d.lg('#2f3439', '#1c1f22'), stroke=False))
        o.append(hazard(d, 0, floor - 30, 1080, 20, 40, '#a5841a', '#1f2326'))
    return o

from washroom import tiles

# ---------------------------------------------------------------- digits as strokes (cells 1 wide x 1.4 tall)
DIG = {
    '0': [[(0.2, 0), (0.8, 0), (1, 0.25), (1, 1.15), (0.8, 1.4), (0.2, 1.4), (0, 1.15), (0, 0.25), (0.2, 0)]],
    '1': [[(0.25, 0.3), (0.6, 0), (0.6, 1.4)], [(0.2, 1.4), (1, 1.4)]],
    '2': [[(0, 0.3), (0.25, 0), (0.75, 0), (1, 0.3), (1, 0.55), (0, 1.4), (1, 1.4)]],
    '3': [[(0, 0.15), (0.2, 0), (0.8, 0), (1, 0.2), (1, 0.5), (0.75, 0.7), (0.3, 0.7)],
          [(0.75, 0.7), (1, 0.9), (1, 1.2), (0.8, 1.4), (0.2, 1.4), (0, 1.25)]],
    '4': [[(0.75, 1.4), (0.75, 0), (0, 1), (1, 1)]],
}

def digit(ch, cx, cy, w, color, sw):
    return ''.join(L([(cx - w / 2 + px * w, cy - 0.7 * w + py * w) for px, py in s], color, sw) for s in DIG[ch])

# ---------------------------------------------------------------- Fan
FAN_R = 300      # circle of the numbers behind the blades
RIM_R = 405      # rim markers

def fan():
    V = 'Fan'
    d = Doc(); o = wall(d)
    o.append(shadow(d, 560, 560, 470, 470, 0.5, 20))
    o.append(fanart.housing(d))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    # numbers behind the blades (each inside a pivot at the view origin, at (0, R))
    for k in range(5):
        d = Doc()
        d.add(C(540, 540 - FAN_R, 58, '#1d2124', False, extra=' fill-opacity="0.85"'))
        d.add(digit(str(k), 540, 540 - FAN_R, 46, PAPER, 11))
        write(V, f'number_{k}', d, 480, 540 - FAN_R - 60, 120, 120, f'Number_Back_{k}/Number_Back_{k}_Digit',
              f'child of the pivot Number_Back_{k} at (0,0); the digit sits at local (0, {FAN_R})')
    # blades, centred on the view origin; blade centres at 90 + 72 k degrees before the script turns them
    d = Doc(); d.add(fanart.blades(d))
    write(V, 'fan_blades', d, 160, 160, 760, 760, 'Fan_Blades', 'pivot at the view origin; drag turns it; pointer exit = Touch_Up_Fan')
    for k in range(5):
        d = Doc()
        x, y = 540, 540 - RIM_R
        d.add(P(poly([(x - 16, y - 16), (x + 16, y - 16), (x, y + 10)]), YEL, True, 3))
        write(V, f'marker_{k}', d, 520, y - 20, 40, 34, f'Number_Front_{k}/Number_Front_{k}_Marker',
              f'child of the pivot Number_Front_{k} at (0,0); the marker sits at local (0, 408)')
    d = Doc(); d.add(fanart.hub_spinning(d))
    write(V, 'fan_hub_spinning', d, 456, 456, 168, 168, 'Fan_Hub_Spinning', 'show Attach_Power_Plug; turns about its centre')
    shield(d := Doc())
    write(V, 'fan_shield', d, 100, 100, 880, 880, 'Fan_Shield', 'hide Remove_Fan_Shield; blocks touches')
    d = Doc()
    d.add(G([shield_body(d)], 'translate(40 140) rotate(9 540 540)'))
    write(V, 'fan_shield_removing', d, 0, 0, 1080, 1080, 'Fan_Shield_Removing', 'inactive; faded out by the script')
    touch(V, 'VIEW_Fan_Side', 930, 330, 120, 420, 'slot on the right side of the housing')

def shield_body(d):
    return fanart.shield(d)

def shield(d):
    d.add(shield_body(d))

# ---------------------------------------------------------------- Fan_Side
def fan_side():
    V = 'Fan_Side'
    d = Doc(); o = wall(d, '#454c53', '#30353a')
    o.append(shadow(d, 560, 900, 400, 30, 0.5, 12))
    # the housing seen from its right side, in perspective
    o.append(P(poly([(140, 120), (820, 60), (820, 1000), (140, 900)]), d.lg('#6b747c', '#3a4046', 0, 0, 1, 0.4), True, 4))
    o.append(P(poly([(820, 60), (960, 110), (960, 950), (820, 1000)]), '#2b2f33', True, 4))
    for x in (190, 420, 650, 820):
        o.append(bolt(x, 130 + (820 - x) * 0.09, 9))
        o.append(bolt(x, 880 + (x - 140) * 0.14, 9))
    for i in range(6):
        y = 470 + i * 70
        o.append(L([(220, y + 10), (760, y - 30)], '#2b2f33', 10))
    o.append(vignette(d, 0.6))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    # the shield's edge standing proud of the housing, with the slot under it, until the shield is pried off
    d = Doc()
    d.add(P(poly([(100, 300), (860, 250), (880, 290), (120, 345)]), d.lg('#a3abb3', '#6b747c'), True, 4))
    d.add(hazard(d, 300, 300, 360, 14, 30))
    write(V, 'shield_edge', d, 96, 246, 788, 104, 'Fan_Side_Shield_Edge', 'hide Remove_Fan_Shield')
    # then the bare housing where the slot was, in the housing's own gradient, with the shield's empty screw holes
    d = Doc()
    d.defs.append('<linearGradient id="h1" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="1" y2="0.4" '
                  'gradientTransform="matrix(680 0 0 940 140 60)"><stop offset="0" stop-color="#6b747c"/>'
                  '<stop offset="1" stop-color="#3a4046"/></linearGradient>')
    d.add(P(poly([(142, 306), (818, 262), (818, 420), (142, 452)]), 'url(#h1)', False))
    for x in (190, 420, 650, 800):
        d.add(C(x, 300 - (x - 140) * 0.064, 5, '#15181b', True, 2))
    write(V, 'shield_gone', d, 138, 258, 684, 198, 'Fan_Side_Shield_Gone', 'show Remove_Fan_Shield; over the slot, blocks touches')
    for with_falk in (False, True):
        d = Doc()
        d.add(P(poly([(360, 352), (700, 330), (700, 372), (360, 396)]), '#0b0c0d', True, 4))
        d.add(L([(370, 360), (690, 338)], '#565e66', 3))
        if with_falk:
            d.add(P(poly([(500, 356), (600, 350), (760, 520), (730, 548)]), d.lg('#cfd6dc', '#6b747c', 0, 0, 1, 1), True, 4))
            d.add(P(poly([(730, 548), (760, 520), (800, 560), (770, 590)]), RED, True, 4))
            d.add(L([(520, 358), (740, 528)], '#ffffff', 3, ' stroke-opacity="0.4"'))
        name = 'falk_in_hole' if with_falk else 'falk_hole'
        write(V, name, d, 340, 310, 480, 300, 'Falk_In_Hole' if with_falk else 'Falk_Hole',
              'swap pair, default shown' if not with_falk else 'swap pair; shown once the falk is set', 'alt' if with_falk else None)

# ---------------------------------------------------------------- Washroom_Door
from washroom import DOOR
import washroom

def washroom_door():
    V = 'Washroom_Door'
    d = Doc(); o = wall(d, floor=900)
    x0, y0, w, h = DOOR
    o.append(washroom.frame(d))
    o.append(washroom.panel(d))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(washroom.leaf(d))
    write(V, 'door_closed', d, x0, y0, w, h, 'Washroom_Door_Closed', 'swap pair, default shown; its own trigger')
    d = Doc()
    d.add(washroom.inside(d))
    write(V, 'door_open', d, x0, y0, w, h, 'Washroom_Door_Open', 'swap pair, default from Washroom_Switch_Inputs (autoUpdate)', 'alt')
    # the mirror cabinet burst open by the chain, its ball inside, the bottle on its shelf and the switch's lamp, as
    # the washplace and the switch's own view draw them
    k = place.stroke('Washroom_Inside', 3)
    for name, obj, note, where, box, draw in (
            ('cabinet_open', 'Washroom_Cabinet_Open', 'child of Washroom_Door_Open; show Pull_Chain', 'Washroom_Inside', (316, 116, 388, 330), lambda dd: washroom.cabinet_open(dd, k)),
            ('cabinet_ball', 'Washroom_Cabinet_Ball', 'child of Washroom_Cabinet_Open; hide Get_Ball', 'Washroom_Inside', (496, 181, 88, 88), lambda dd: washroom.ball(dd, k)),
            ('bottle', 'Washroom_Bottle', 'child of Washroom_Door_Open; hide Get_Bottle', 'Washroom_Inside', (804, 284, 92, 152), lambda dd: washroom.bottle(dd, k)),
            ('switch_lamp', 'Washroom_Switch_Lamp', 'child of Washroom_Door_Open; show Open_Evacuation_Room', 'Washplace_Switch_Door', safety.LAMP,
             lambda dd: safety.lamp_lit(dd, place.stroke('Washplace_Switch_Door', 3)))):
        d = Doc(); d.add(G([draw(d)], place.tr(where)))
        write(V, name, d, *place.wide_rect(where, *box), obj, note)
    touch(V, 'VIEW_Washroom_Door_Chain', x0 + 20, y0, 110, 360, 'the chain inside the frame; child of Washroom_Door_Open')
    touch(V, 'VIEW_Washplace', *place.wide_rect('Washroom_Inside', 410, 120, 340, 815), 'basin with the mirror cabinet; child of Washroom_Door_Open')
    touch(V, 'VIEW_Safety_Switch_Washplace', *place.wide_rect('Washplace_Switch_Door', *safety.PLATE, pad=6), 'switch beside the basin; child of Washroom_Door_Open')
    touch(V, 'VIEW_Washroom_Door_Switch', 728, 360, 170, 210, 'lock panel right of the door')

# ---------------------------------------------------------------- Washroom_Door_Switch
SW_C = (0, 120); SW_R = 260   # the dial stands high enough that the ENTER frame below it clears the BACK arrow

def push_button(d, cx, cy, r=62):
    o = [C(cx, cy, r, d.lg('#7a838c', '#2b2f33'), True, 4), C(cx, cy, r - 14, d.lg('#f0c93a', '#b98c10'), True, 4),
         P(f'M{f(cx - r + 26)} {f(cy - 8)} A{f(r - 26)} {f(r - 26)} 0 0 1 {f(cx + 6)} {f(cy - r + 26)}', 'none', '#fff3b0', 5, ' stroke-opacity="0.7"')]
    return ''.join(o)

def washroom_door_switch():
    V = 'Washroom_Door_Switch'
    d = Doc(); o = wall(d, '#3c4248', '#2b2f33')
    o.append(R(120, 60, 840, 960, d.lg('#8b949b', '#4a5158', 0, 0, 0.4, 1), 30, True, 4))
    o.append(lit_rect(120, 60, 840, 960, op=0.35, inset=12))
    cx, cy = vp(*SW_C)
    o.append(C(cx, cy, SW_R + 90, '#565e66', True, 4))
    o.append(C(cx, cy, SW_R + 76, '#3c4248', True, 3))
    o.append(C(cx, cy, SW_R, 'none', '#2b2f33', 10))
    o.append(C(cx, cy, 70, '#2b2f33', True, 4)); o.append(C(cx, cy, 22, '#5a1a16', True, 3))
    o.append(R(cx - 150, 772, 300, 146, '#2b2f33', 16, True, 4))
    for x, y in ((160, 100), (920, 100), (160, 980), (920, 980)):
        o.append(bolt(x, y, 12))
    o.append(vignette(d, 0.5))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(push_button(d, cx, cy - SW_R))
    write(V, 'switch', d, cx - 66, cy - SW_R - 66, 132, 132, 'Switch_Pivot_k/Washroom_Switch_k',
          f'one picture for all five; each switch at local (0, {SW_R}) in its pivot at ({SW_C[0]}, {SW_C[1]})')
    d = Doc()
    d.add(R(cx - 130, 790, 260, 110, d.lg('#5fae6c', '#2f6a3a'), 14, True, 4))
    d.add(lit_rect(cx - 130, 790, 260, 110, op=0.4))
    d.add(word('ENTER', cx - word_w('ENTER', 30) / 2, 824, 30, PAPER, 7))
    write(V, 'enter', d, cx - 134, 786, 268, 118, 'Washroom_Switch_Enter', 'enter button')

# ---------------------------------------------------------------- Washroom_Door_Chain
def chain_view():
    V = 'Washroom_Door_Chain'
    d = Doc(); o = tiles(d, 0, 0, 1080, 1080, 120, '#7f8e90', '#6f7d80')
    o.append(R(0, 0, 1080, 110, '#2b2f33', stroke=False))
    o.append(R(440, 60, 200, 90, d.lg('#7a838c', '#3c4248'), 10, True, 4))
    o.append(C(540, 110, 26, '#15181b', True, 4))
    o.append(R(0, 900, 1080, 180, d.lg('#3c4248', '#1c1f22'), stroke=False))
    o.append(R(0, 0, 120, 1080, d.lg('#3a4448', '#2b2f33', 0, 0, 1, 0), stroke=False))
    o.append(hazard(d, 100, 0, 20, 1080, 30))
    o.append(vignette(d, 0.6))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    # the chain at rest: its picture is centred at (0, 490), reaching above the view; the handle hangs at mid height
    d = Doc()
    top, bottom = -460, 470   # picture coordinates of this 1000-high picture placed at view y 490 (centre at y 50)
    for y in range(top, bottom - 60, 40):
        d.add(E(540, y + 20, 14, 24, 'none', OL, 10)); d.add(E(540, y + 20, 14, 24, 'none', '#a3abb3', 5))
    d.add(R(470, bottom - 60, 140, 44, d.lg(RUST[2], RUST[0]), 18, True, 4))
    d.add(L([(480, bottom - 50), (600, bottom - 50)], '#ffffff', 3, ' stroke-opacity="0.35"'))
    write(V, 'chain', d, 480, -450, 120, 1000, 'Washroom_Chain', 'rest at (0, 490); pulled to (0, 150)')

# ---------------------------------------------------------------- Washplace
def washplace():
    V = 'Washplace'
    d = Doc(); o = tiles(d, 0, 0, 1080, 1080, 120, '#7f8e90', '#6f7d80')
    o.append(R(0, 930, 1080, 150, d.lg('#3c4248', '#1c1f22'), stroke=False))
    o.append(washroom.washplace(d))
    # the safety switch beside the basin, under the bottle's shelf
    o.append(G([safety.whole(d, place.stroke('Washplace_Switch'))], place.tr('Washplace_Switch')))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    touch(V, 'VIEW_Faucet', 420, 440, 200, 140, 'the faucet; hide Set_Valve')
    for opened in (False, True):
        d = Doc()
        if opened:
            d.add(R(528, 400, 24, 84, RED, 8, True, 4))
            d.add(C(540, 458, 16, '#8b949b', True, 3))
        else:
            d.add(R(470, 446, 140, 24, RED, 10, True, 4))
            d.add(C(540, 458, 16, '#8b949b', True, 3))
        write(V, 'valve_open' if opened else 'valve_closed', d, 465, 395, 150, 95,
              'Valve_Open' if opened else 'Valve_Closed', 'child of Valve_Group (show Set_Valve); swap pair', 'alt' if opened else None)
    for k in (1, 2):
        d = Doc()
        d.add(P('M433 565 L459 565 L462 690 L430 690 Z', '#bfe9e4', False, extra=' fill-opacity="0.75"'))
        for i in range(4):
            y = 575 + i * 28 + (14 if k == 2 else 0)
            d.add(L([(438, y), (440, y + 14)], '#ffffff', 3, ' stroke-opacity="0.8"'))
        d.add(E(446, 690, 30, 8, '#bfe9e4', False, extra=' fill-opacity="0.6"'))
        write(V, f'water_{k}', d, 414, 562, 64, 136, 'Water_Stream' if k == 1 else '', f'water_image_{k}; child of Valve_Open')
    touch(V, 'Washbasin', 300, 700, 480, 80, 'front of the bowl, below the stream')
    d = Doc(); d.add(G([safety.lamp_lit(d, place.stroke('Washplace_Switch'))], place.tr('Washplace_Switch')))
    write(V, 'switch_lamp', d, *place.wide_rect('Washplace_Switch', *safety.LAMP), 'Washplace_Switch_Lamp', 'show Open_Evacuation_Room')
    touch(V, 'VIEW_Safety_Switch_Washplace', *place.wide_rect('Washplace_Switch', *safety.PLATE, pad=6), 'the switch beside the basin (BACK returns here)')
    d = Doc(); d.add(washroom.cabinet_closed(d))
    write(V, 'mirror_cabinet_closed', d, 376, 116, 328, 308, 'Mirror_Cabinet_Closed', 'hide Pull_Chain')
    d = Doc(); d.add(washroom.cabinet_open(d))
    write(V, 'mirror_cabinet_open', d, 316, 116, 388, 330, 'Mirror_Cabinet_Open', 'show Pull_Chain; holds ITEM_Ball')
    d = Doc(); d.add(washroom.ball(d))
    write(V, 'ball', d, 496, 181, 88, 88, 'ITEM_Ball', 'child of Mirror_Cabinet_Open; hide Get_Ball (automatic)')
    d = Doc(); d.add(washroom.bottle(d))
    write(V, 'bottle', d, 804, 284, 92, 152, 'ITEM_Bottle', 'on the shelf; hide Get_Bottle (automatic)')
    for i in range(1, 9):
        d = Doc()
        y = 1080 - i * 138
        d.add(P(f'M0 {y} Q135 {y - 18} 270 {y} T540 {y} T810 {y} T1080 {y} L1080 1080 L0 1080 Z', d.lg('#3f8f9a', '#173c45'), False,
                extra=' fill-opacity="0.55"'))
        d.add(P(f'M0 {y} Q135 {y - 18} 270 {y} T540 {y} T810 {y} T1080 {y}', 'none', '#bfe9e4', 5, ' stroke-opacity="0.6"'))
        write(V, f'flood_{i}', d, 0, 0, 1080, 1080, f'Flood_{i}', 'child of Movie_Submarsion; water risen to stage ' + str(i))

# ---------------------------------------------------------------- Faucet
def faucet():
    V = 'Faucet'
    d = Doc(); o = tiles(d, 0, 0, 1080, 1080, 160, '#7f8e90', '#6f7d80')
    o.append(P('M0 760 L1080 760 L1080 1080 L0 1080 Z', d.lg('#e3e8eb', '#a3abb3'), False))
    o.append(E(540, 790, 560, 60, '#5d6a6e', False))
    # the tap seen close: a round chrome column on its flange, a curved spout, the valve's seat on top
    o.append(E(540, 772, 190, 34, d.lg('#e3e8eb', '#7a838c'), True, 4))
    o.append(P('M470 770 L470 380 Q470 330 540 330 Q610 330 610 380 L610 770 Z', d.lg('#f4f7f8', '#6b747c', 0, 0, 1, 0, mid=(0.35, '#cfd6dc')), True, 4))
    o.append(L([(492, 740), (492, 390)], '#ffffff', 8, ' stroke-opacity="0.55"'))
    o.append(L([(590, 740), (590, 400)], '#3c4248', 4, ' stroke-opacity="0.35"'))
    o.append(R(462, 690, 156, 26, d.lg('#cfd6dc', '#7a838c', 0, 0, 1, 0), 10, True, 4))
    o.append(P('M470 450 Q300 430 230 500 Q196 536 196 586 L244 586 Q244 548 268 526 Q320 484 470 500 Z', d.lg('#f4f7f8', '#7a838c'), True, 4))
    o.append(P('M460 462 Q320 448 256 504', 'none', '#ffffff', 6, ' stroke-opacity="0.5"'))
    o.append(E(220, 588, 26, 8, '#2b2f33', True, 3))
    o.append(E(540, 330, 120, 36, '#a3abb3', True, 4))
    o.append(vignette(d, 0.5))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc()
    d.add(E(540, 320, 100, 30, '#565e66', True, 4))
    d.add(R(510, 250, 60, 76, d.lg('#8b949b', '#3c4248', 0, 0, 1, 0), 4, True, 4))
    d.add(R(522, 240, 36, 20, '#2b2f33', 3, True, 3))
    write(V, 'valve_hole', d, 400, 220, 280, 150, 'Valve_Hole', 'swap pair, default shown')
    d = Doc()
    d.add(E(540, 320, 100, 30, '#565e66', True, 4))
    d.add(R(510, 250, 60, 76, d.lg('#8b949b', '#3c4248', 0, 0, 1, 0), 4, True, 4))
    d.add(R(410, 226, 260, 50, d.lg('#e0583a', '#9e2a20'), 22, True, 4))
    d.add(C(540, 251, 28, '#8b949b', True, 4))
    d.add(L([(430, 238), (520, 238)], '#ffffff', 4, ' stroke-opacity="0.4"'))
    write(V, 'valve_fitted', d, 400, 220, 280, 150, 'Valve_Fitted', 'swap pair, default from Set_Valve', 'alt')

# ---------------------------------------------------------------- Heavy door and clasps
HD = (290, 100, 500, 800)   # door leaf x0, y0, w, h in the Heavy_Door view; floor at 900

def door_leaf(d, x0, y0, w, h):
    return vault.leaf(d, x0, y0, w, h)

def pipe_room(d, x0, y0, w, h):
    o = [R(x0, y0, w, h, '#0d0f11', 0, False)]
    o.append(P(f'M{x0} {y0 + h * 0.3} L{x0 + w * 0.45} {y0 + h * 0.3} Q{x0 + w * 0.5} {y0 + h * 0.3} {x0 + w * 0.5} {y0 + h * 0.36} L{x0 + w * 0.5} {y0 + h}', 'none', OL, 44))
    o.append(P(f'M{x0} {y0 + h * 0.3} L{x0 + w * 0.45} {y0 + h * 0.3} Q{x0 + w * 0.5} {y0 + h * 0.3} {x0 + w * 0.5} {y0 + h * 0.36} L{x0 + w * 0.5} {y0 + h}', 'none', RUST[1], 34))
    o.append(P(f'M{x0 + w} {y0 + h * 0.5} L{x0 + w * 0.75} {y0 + h * 0.5} L{x0 + w * 0.75} {y0 + h}', 'none', OL, 34))
    o.append(P(f'M{x0 + w} {y0 + h * 0.5} L{x0 + w * 0.75} {y0 + h * 0.5} L{x0 + w * 0.75} {y0 + h}', 'none', '#565e66', 24))
    o.append(R(x0 + 20, y0 + h * 0.8, w * 0.3, 10, TEAL, 3, False, extra=' fill-opacity="0.25"'))
    return ''.join(o)

def clasp_side(d, cx, cy):
    """a heavy bracket bolted across the frame (left) and the door edge (right)"""
    o = [R(cx - 160, cy - 70, 320, 140, d.lg(RUST[2], RUST[0], 0, 0, 0.4, 1), 14, True, 4),
         lit_rect(cx - 160, cy - 70, 320, 140, op=0.35, inset=8),
         R(cx - 24, cy - 90, 48, 180, d.lg('#8b949b', '#3c4248', 0, 0, 1, 0), 10, True, 4)]
    for x in (cx - 110, cx - 60, cx + 60, cx + 110):
        for y in (cy - 32, cy + 32):
            o.append(C(x, y, 12, '#a3abb3', True, 3)); o.append(L([(x - 7, y), (x + 7, y)], OL, 3))
    return ''.join(o)

def clasp_side_removed(d, cx, cy):
    o = []
    for x in (cx - 110, cx - 60, cx + 60, cx + 110):
        for y in (cy - 32, cy + 32):
            o.append(C(x, y, 9, '#15181b', True, 3))
    o.append(P(poly([(cx - 160, cy - 70), (cx - 40, cy - 70), (cx - 60, cy - 30), (cx - 30, cy), (cx - 70, cy + 40), (cx - 40, cy + 70), (cx - 160, cy + 70)]),
               RUST[0], True, 4, ' fill-opacity="0.45"'))
    o.append(L([(cx - 20, cy - 60), (cx + 10, cy + 50)], RUST[2], 4))
    return ''.join(o)

def heavy_door():
    V = 'Heavy_Door'
    d = Doc(); o = wall(d, floor=900)
    x0, y0, w, h = HD
    o.append(R(x0 - 40, y0 - 40, w + 80, h + 40, '#2b2f33', 0, False))
    o.append(hazard(d, x0 - 40, y0 - 40, w + 80, 26, 34)); o.append(hazard(d, x0 - 40, y0 - 40, 26, h + 40, 34))
    o.append(hazard(d, x0 + w + 14, y0 - 40, 26, h + 40, 34))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc(); d.add(door_leaf(d, x0, y0, w, h))
    write(V, 'door_closed', d, 0, 0, 1080, 1080, 'Heavy_Door_Closed', 'hide Open_Heavy_Door; container of the clasps')
    for k, (cx, cy, cw, ch) in dict(L=(x0, 520, 110, 150), R=(x0 + w, 520, 110, 150), B=(x0 + w / 2, y0 + h - 60, 170, 90)).items():
        d = Doc()
        d.add(R(cx - cw / 2 + 4, cy - ch / 2 + 4, cw - 8, ch - 8, d.lg(RUST[2], RUST[0]), 10, True, 4))
        d.add(R(cx - 12, cy - ch / 2 + 14, 24, ch - 28, '#565e66', 6, True, 3) if k != 'B' else R(cx - cw / 2 + 16, cy - 12, cw - 32, 24, '#565e66', 6, True, 3))
        for bx, by in ((cx - cw / 2 + 20, cy - ch / 2 + 20), (cx + cw / 2 - 20, cy + ch / 2 - 20)):
            d.add(C(bx, by, 7, '#a3abb3', True, 2))
        write(V, f'clasp_{k.lower()}', d, cx - cw / 2, cy - ch / 2, cw, ch, f'Clasp_{k}_Picture', f'child of Heavy_Door_Closed; hide Remove_Heavy_Door_Clasp_{k}')
        # the bottom clasp sits on the door's lower band, clear of the BACK arrow below it
        touch(V, f'VIEW_Heavy_Door_Clasp_{k}', cx - cw / 2 - 20, cy - ch / 2 - (20 if k != 'B' else 10), cw + 40, ch + (40 if k != 'B' else 20), f'the {k} clasp; child of Heavy_Door_Closed')
    d = Doc()
    d.add(pipe_room(d, x0, y0, w, h))
    d.add(P(poly([(x0 + w, y0), (x0 + w + 150, y0 - 60), (x0 + w + 150, y0 + h + 40), (x0 + w, y0 + h)]), d.lg('#6b747c', '#3f464c', 0, 0, 1, 0), True, 4))
    write(V, 'door_opened', d, 0, 0, 1080, 1080, 'Heavy_Door_Opened', 'show Open_Heavy_Door; container of VIEW_Pipe')
    touch(V, 'VIEW_Pipe', x0 + 20, y0 + 20, w - 40, h - 40, 'the open doorway; child of Heavy_Door_Opened')

def clasp_views():
    for k in ('L', 'R'):
        V = f'Heavy_Door_Clasp_{k}'
        mirror = 'translate(1080 0) scale(-1 1)' if k == 'R' else ''
        d = Doc(); o = wall(d, floor=980)
        o.append(R(0, 0, 420, 980, '#2b2f33', 0, False))
        o.append(hazard(d, 330, 0, 70, 980, 40))
        o.append(G([door_leaf(d, 420, -200, 900, 1180)]))
        o.append(vignette(d, 0.55))
        d.body = [G(o, mirror)]
        write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
        cx, cy = 420, 540
        d = Doc(); d.add(G([clasp_side(d, cx, cy)], mirror))
        x0 = 240 if k == 'L' else 1080 - 600
        write(V, 'clasp', d, x0, 440, 360, 200, f'Clasp_{k}', 'touch with the wrench')
        d = Doc(); d.add(G([clasp_side_removed(d, cx, cy)], mirror))
        write(V, 'clasp_removed', d, x0, 440, 360, 200, f'Clasp_{k}_Removed', 'inactive; faded in when the clasp breaks', 'alt')
        d = Doc()
        inner = [R(0, 0, 420, 980, '#2b2f33', 0, False), hazard(d, 330, 0, 70, 980, 40), pipe_room(d, 400, 0, 680, 980),
                 P(poly([(1080, -20), (860, 60), (860, 1000), (1080, 1100)]), d.lg('#6b747c', '#3f464c', 0, 0, 1, 0), True, 4)]
        d.add(G(inner, mirror))
        write(V, 'door_opened', d, 0, 0, 1080, 1080, f'Door_Opened_{k}', 'inactive; faded in when the door opens; holds VIEW_Pipe')
        touch(V, 'VIEW_Pipe', 420 if k == 'L' else 200, 80, 460, 800, f'the open doorway; child of Door_Opened_{k}')

def clasp_bottom():
    V = 'Heavy_Door_Clasp_B'
    d = Doc(); o = []
    o.append(R(0, 0, 1080, 640, d.lg('#4a5158', '#353a40'), stroke=False))
    o.append(P('M0 640 L1080 640 L1080 1080 L0 1080 Z', d.lg('#3a4046', '#1c1f22'), False))
    for x in (-400, -100, 200, 540, 880, 1180, 1480):
        o.append(L([(540 + (x - 540) * 0.4, 640), (x, 1080)], '#25292d', 3))
    for y in (700, 790, 920):
        o.append(R(0, y, 1080, 3, '#25292d', stroke=False))
    o.append(hazard(d, 0, 610, 1080, 30, 40, '#a5841a', '#1f2326'))
    o.append(vignette(d, 0.6))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc()
    d.add(R(400, 644, 280, 40, '#565e66', 8, True, 4))
    d.add(P(poly([(420, 684), (660, 684), (700, 820), (380, 820)]), d.lg(RUST[2], RUST[0]), True, 4))
    d.add(R(520, 660, 40, 120, '#8b949b', 8, True, 4))
    for x, y in ((420, 800), (660, 800), (450, 710), (630, 710)):
        d.add(C(x, y, 12, '#a3abb3', True, 3)); d.add(L([(x - 7, y), (x + 7, y)], OL, 3))
    write(V, 'clasp', d, 370, 640, 340, 200, 'Clasp_B', 'hide Remove_Heavy_Door_Clasp_B; touch with the wrench')
    d = Doc()
    d.add(R(160, -20, 760, 660, d.lg('#7a838c', '#3f464c', 0, 0, 0.5, 1), 2, True, 4))
    d.add(lit_rect(160, -20, 760, 660, op=0.35, inset=8))
    for y in (120, 360, 560):
        d.add(L([(180, y), (900, y)], '#2b2f33', 6))
    for x in (190, 890):
        for y in range(20, 620, 60):
            d.add(C(x, y, 6, '#a3abb3', False))
    d.add(R(160, 600, 760, 40, '#2b2f33', 0, True, 4))
    write(V, 'door', d, 0, 0, 1080, 640, 'Heavy_Door_Picture', 'pivot at its bottom edge (pivot [0.5, 0] at (0, -100)); squashed along y')
    d = Doc()
    d.add(R(0, 0, 1080, 1080, d.lg('#000000', '#000000', op1=0.2, op2=0.85), stroke=False))
    write(V, 'door_shadow', d, 0, 0, 1080, 1080, 'Heavy_Door_Shadow', 'inactive; faded in while the door falls')
    d = Doc()
    d.add(R(-40, -40, 1160, 1160, d.lg('#6b747c', '#2b2f33'), 0, True, 4))
    for y in (160, 540, 900):
        d.add(L([(0, y), (1080, y)], '#2b2f33', 10))
    for x in (60, 1020):
        for y in range(40, 1080, 80):
            d.add(C(x, y, 9, '#a3abb3', False))
    d.add(C(540, 380, 150, 'none', OL, 30)); d.add(C(540, 380, 150, 'none', '#8b949b', 18))
    write(V, 'door_falling', d, 0, 0, 1080, 1080, 'Heavy_Door_Falling', 'rest at local (0, 1024), just above the view; drops to (0, 0)')

# ---------------------------------------------------------------- Pipe
J = dict(L=(-240, 110), R=(240, 110))

def hex_bolt(d, cx, cy, rot):
    pts = [(cx + 46 * math.cos(math.radians(rot + 60 * i)), cy + 46 * math.sin(math.radians(rot + 60 * i))) for i in range(6)]
    return ''.join([P(poly(pts), d.lg('#cfd6dc', '#6b747c', 0, 0, 1, 1), True, 4), C(cx, cy, 16, '#8b949b', True, 3),
                    L([pts[3], pts[4]], '#ffffff', 3, ' stroke-opacity="0.5"')])

def pipe():
    V = 'Pipe'
    d = Doc(); o = [R(0, 0, 1080, 1080, d.lg('#2b2f33', '#15181b'), stroke=False)]
    # the pipe room behind the vault door: damp concrete blocks lit by one caged bulb above the pipes
    for row, y in enumerate(range(0, 820, 110)):
        for x in range(-(row % 2) * 90, 1080, 180):
            o.append(R(x + 3, y + 3, 174, 104, '#2f3439', 4, False, extra=' fill-opacity="0.55"'))
    o.append(E(540, 260, 520, 330, d.rg([(0, '#e8e0c4', 0.16), (0.6, '#e8e0c4', 0.05), (1, '#e8e0c4', 0)]), False))
    o.append(L([(540, 0), (540, 120)], '#15181b', 4))
    o.append(C(540, 140, 22, d.rg([(0, '#fff4d6', 1), (1, '#e0b31a', 1)]), True, 3))
    for a in (-40, 0, 40):
        o.append(L([(540, 116), (540 + a * 0.7, 164)], '#565e66', 3))
    for x, h in ((210, 260), (700, 320), (980, 200)):
        o.append(P(f'M{x} 80 L{x + 60} 80 L{x + 44} {80 + h} Q{x + 30} {100 + h} {x + 16} {80 + h} Z', '#0b0d0e', False, extra=' fill-opacity="0.25"'))
    o.append(R(0, 820, 1080, 260, d.lg('#25292d', '#121416'), stroke=False))
    o.append(R(0, 780, 1080, 40, d.lg('#000000', '#000000', op1=0, op2=0.3), stroke=False))
    # the leaks' puddles, the bulb glinting in them
    for cx, cy, rx, ry in ((300, 900, 150, 22), (780, 910, 170, 24), (540, 980, 90, 12)):
        o.append(E(cx, cy, rx, ry, d.rg([(0, '#3f8f9a', 0.35), (0.8, '#2b5a62', 0.2), (1, '#2b5a62', 0)]), False))
        o.append(E(cx - rx * 0.2, cy - ry * 0.2, rx * 0.35, ry * 0.25, '#e8f6f4', False, extra=' fill-opacity="0.18"'))
    ly = 540 - 110
    o.append(R(0, ly - 44, 1080, 88, OL, 0, False))
    o.append(R(0, ly - 36, 1080, 72, d.lg('#b5693d', '#3a2012', 0, 0, 0, 1, mid=(0.35, '#8a4b2a')), 0, False))
    o.append(L([(0, ly - 22), (1080, ly - 22)], '#e09a6a', 5, ' stroke-opacity="0.45"'))
    for x in (90, 360, 720, 1000):
        o.append(E(x, ly + 8, 24, 14, d.rg([(0, RUST[0], 0.7), (1, RUST[0], 0)]), False))
    for x in (150, 930):
        o.append(R(x - 40, ly, 80, 820 - ly + 20, d.lg('#b5693d', '#3a2012', 0, 0, 1, 0, mid=(0.3, '#8a4b2a')), 0, True, 4))
        o.append(L([(x - 24, ly + 40), (x - 24, 820)], '#e09a6a', 4, ' stroke-opacity="0.35"'))
        o.append(R(x - 50, 790, 100, 30, d.lg('#7a838c', '#3c4248'), 4, True, 4))
        o.append(E(x, 832, 70, 10, '#000000', False, extra=' fill-opacity="0.4"'))
    for k, (jx, jy) in J.items():
        x, y = vp(jx, jy)
        o.append(R(x - 30, y - 80, 60, 160, d.lg('#7a838c', '#3c4248', 0, 0, 1, 0), 8, True, 4))
        o.append(C(x, y, 40, '#15181b', True, 3))
    # the junction with the bolt fitted (hidden under the empty hole until the bolt is set)
    o.append(R(480, ly - 80, 120, 160, d.lg('#7a838c', '#3c4248', 0, 0, 1, 0), 10, True, 4))
    o.append(hex_bolt(d, 540, ly, 0))
    o.append(vignette(d, 0.6))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    d = Doc()
    d.add(R(480, ly - 80, 120, 160, d.lg('#7a838c', '#3c4248', 0, 0, 1, 0), 10, True, 4))
    d.add(C(540, ly, 30, '#0b0c0d', True, 4))
    write(V, 'pipe_hole', d, 476, ly - 84, 128, 168, 'Pipe_Hole', 'hide Set_Bolt')
    for i, rot in ((1, 0), (2, 30)):
        d = Doc(); d.add(hex_bolt(d, 540, 540, rot))
        write(V, f'bolt_{i}', d, 488, 488, 104, 104, 'Bolt_L / Bolt_R' if i == 1 else '',
              f'bolt_image_{i}; each bolt at (0,0) in its scaler at the joint ({J["L"][0]},{J["L"][1]}) / ({J["R"][0]},{J["R"][1]})')
    d = Doc()
    d.add(P('M540 520 Q556 548 556 560 A16 16 0 0 1 524 560 Q524 548 540 520 Z', '#bfe9e4', True, 2, ' fill-opacity="0.9"'))
    write(V, 'drop', d, 520, 516, 40, 64, 'Drop_L1 / Drop_L2 / Drop_R1 / Drop_R2',
          'inactive; rest under the joints at (-262, 0), (-218, 0), (218, 0), (262, 0); falls by 50')
    d = Doc()
    d.add(shadow(d, 540, 900, 110, 12, 0.5, 6))
    d.add(R(450, 858, 180, 26, RED, 12, True, 4))
    d.add(R(518, 846, 44, 50, '#8b949b', 6, True, 4))
    d.add(R(530, 860, 20, 20, '#15181b', 2, False))
    write(V, 'valve', d, 430, 830, 220, 90, 'ITEM_Valve', 'under the pipes; hide Get_Valve (automatic)')

if __name__ == '__main__':
    for fn in (fan, fan_side, washroom_door, washroom_door_switch, chain_view, washplace, faucet, heavy_door, clasp_views,
               clasp_bottom, pipe):
        fn()
    out = {v: dict(pictures=LAYOUT.get(v, []), touch=TOUCH.get(v, [])) for v in sorted(set(LAYOUT) | set(TOUCH))}
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), 'layout_b.json'), 'w') as fh:
        json.dump(out, fh, indent=1)
