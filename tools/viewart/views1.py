from lib import *
from hand import *
from shared import *
from base import *
import place
import dial_box as dialbox

PL = dict(L=190, R=730)   # room-front statue centres
RS = 0.38                 # room scale of the statues

def room_front():
    V = 'Room_Front'
    d = Doc(); o = room_base(d, seed=1)
    # face statue on the wall, with the switch and dish ledge
    o.append(shadow(d, 470, 770, 150, 16, 0.45))
    o.append(R(360, 500, 220, 24, '#6c747b', 4, True, 3))
    o.append(R(360, 524, 220, 30, '#4c535a', 0, True, 3))
    o.append(E(410, 499, 28, 7, MET, True, 3))
    o.append(R(512, 530, 26, 16, RED, 3, True, 3))
    o.append(face_at(d, 0, 470, 330, 0.4))
    # plinths of the hand statues
    for k, cx in PL.items():
        o.append(shadow(d, cx, 778, 105, 14, 0.55))
        o.append(plinth(d, cx - 90, 540, 180, 16, 236, sw=3))
        # switch sockets R, P, S: the left statue's P and S and the right statue's panel are layers below
        for i, xx in enumerate((-50, 0, 50)):
            col = '#2b2f33' if (k == 'L' and i > 0) else '#c9a21f'
            o.append(R(cx + xx - 17, 640, 34, 28, '#3c4248', 4, True, 3))
            o.append(R(cx + xx - 11, 645, 22, 18, col, 2, False))
    # floor hole (right corner) and the crawl hole in the wall behind it
    o.append(P('M868 745 L872 660 L890 640 L915 648 L940 628 L972 640 L996 634 L1010 668 L1012 745 Z', '#0c0e10', False))
    o.append(P('M868 745 L872 660 L890 640 L915 648 L940 628 L972 640 L996 634 L1010 668 L1012 745', 'none', '#7a838c', 5))
    o.append(L([(884, 652), (878, 700)], RUST[2], 4))
    o.append(L([(1000, 650), (1006, 700)], RUST[2], 4))
    hole = 'M842 800 L880 782 L930 790 L975 778 L1030 792 L1048 820 L1020 850 L960 858 L900 852 L850 838 Z'
    o.append(P(hole, '#060708', False))
    o.append(P('M842 800 L880 782 L930 790 L975 778 L1030 792 L1048 820', 'none', '#6b737a', 5))
    o.append(P('M850 806 L880 790 L930 798 L975 786 L1030 800 L1040 818 L1020 824 L900 826 Z', '#1a1d20', False))
    o.append(vignette(d))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    # room-scale hand poses
    for k, cx in PL.items():
        for pose, nm in (('R', 'rock'), ('P', 'paper'), ('S', 'scissors')):
            d = Doc()
            cy = 540 - (590 - 470) * RS
            d.add(hand_g(d, pose, cx, cy, RS, k == 'L', sw=3))
            write(V, f'hand_{k.lower()}_{nm}', d, cx - 88, 358, 176, 200,
                  f'Room_Hand_{k}_{pose}', f'child of Room_Hand_Statue_{k} (container at 0,0)')
    # the left statue's fitted S and P switches, the right statue's cover over its panel, its pencil
    for i, p in ((1, 'P'), (2, 'S')):
        x = PL['L'] + (-50, 0, 50)[i]
        d = Doc(); d.add(R(x - 11, 645, 22, 18, '#c9a21f', 2, False)); d.add(lit_rect(x - 11, 645, 22, 18, op=0.4, sw=2, inset=3))
        write(V, f'switch_l_{p.lower()}', d, x - 17, 640, 34, 28, f'Room_Switch_L_{p}', f'show Set_Switch_{p}')
    d = Doc(); x0 = PL['R'] - 74
    d.add(R(x0, 634, 148, 40, d.lg('#8b949b', '#4f565d', 0, 0, 0.3, 1), 4, True, 3))
    d.add(lit_rect(x0, 634, 148, 40, op=0.4, sw=2, inset=3))
    for x in (x0 + 8, x0 + 140):
        d.add(bolt(x, 654, 3))
    d.add(R(PL['R'] - 10, 650, 20, 5, '#2b2f33', 2, False))
    write(V, 'panel_r_cover', d, x0 - 2, 632, 152, 44, 'Room_Panel_R_Cover', 'hide Set_Needle')
    d = Doc(); cy = 540 - (590 - 470) * RS; k = RS / 1.2
    d.add(G([pencil(542, 489)], f'translate({f(PL["R"])} {f(cy)}) scale({f(k)}) translate(-540 -470)'))
    write(V, 'pencil', d, PL['R'] - 50, cy + 1, 100, 12, 'Room_Pencil', 'hide Drop_Pencil; the pencil in the right hand')
    d = Doc(); d.add(face_at(d, 3, 470, 330, 0.4))
    write(V, 'face_open', d, 342, 186, 256, 288, 'Room_Face_Open', 'show Drop_Knife; the mouth as the face view leaves it')
    # plate over the floor hole
    d = Doc()
    d.add(P('M832 796 L1044 780 L1062 836 L842 864 Z', d.lg('#a3abb3', '#565e66', 0, 0, 1, 1), True, 4))
    for i in range(1, 6):
        d.add(L([(832 + i * 36, 796 - i * 2.6), (842 + i * 37, 864 - i * 4)], '#6b737a', 2))
    d.add(L([(840, 800), (1040, 784)], '#ffffff', 3, ' stroke-opacity="0.5"'))
    for x, y in ((848, 806), (1034, 792), (1046, 830), (856, 852)):
        d.add(bolt(x, y, 4))
    write(V, 'plate_on_hole', d, 826, 774, 242, 96, 'Room_Plate_On_Hole', 'show Set_Steel_Plate')
    touch(V, 'VIEW_Hand_Statue_L', 90, 350, 200, 430, 'left statue, hand and plinth')
    touch(V, 'VIEW_Face_Statue', 320, 180, 300, 380, 'face statue with its ledge')
    touch(V, 'VIEW_Hand_Statue_R', 630, 350, 200, 430, 'right statue, hand and plinth')
    touch(V, 'VIEW_Floor_Hole', 830, 620, 230, 250, 'floor hole and the crawl hole behind it')

def statue_bg(V, k, with_side):
    d = Doc(); o = room_base(d, floor=870, ceil=-100, seed=2 if k == 'L' else 3)
    o.append(shadow(d, 540, 885, 400, 26, 0.6))
    o.append(plinth(d, 170, 590, 690, 50, 230, side=70 if with_side else 0))
    # switch panel recess
    o.append(R(228, 678, 624, 156, '#262a2e', 8, True, 4))
    o.append(L([(236, 828), (844, 828)], '#565e66', 3))
    if with_side:
        o.append(C(895, 742, 7, RUST[0], True, 2)); o.append(C(895, 742, 2.5, '#050606', False))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')

def statue_hands(V, k):
    for pose, nm in (('R', 'rock'), ('P', 'paper'), ('S', 'scissors')):
        d = Doc()
        d.add(hand_g(d, pose, 540, 470, 1.2, k == 'L', wb=121))
        write(V, f'hand_{nm}', d, 266, 50, 548, 572, f'Hand_{k}_{pose}', f'child of Hand_Statue_{k} (container at 0,0)')

SW_X = dict(R=330, P=540, S=750); SW_Y = 755

def hand_statue_l():
    V = 'Hand_Statue_L'
    statue_bg(V, 'L', False); statue_hands(V, 'L')
    d = Doc(); d.add(pose_switch(d, SW_X['R'], SW_Y, 'R')); write(V, 'switch_r', d, SW_X['R'] - 75, SW_Y - 60, 150, 120, 'Switch_L_R', 'always shown')
    for p in ('P', 'S'):
        d = Doc(); d.add(switch_hole(d, SW_X[p], SW_Y)); write(V, f'switch_hole_{p.lower()}', d, SW_X[p] - 75, SW_Y - 60, 150, 120, f'Switch_Hole_L_{p}', 'swap pair, default shown')
        d = Doc(); d.add(pose_switch(d, SW_X[p], SW_Y, p)); write(V, f'switch_{p.lower()}', d, SW_X[p] - 75, SW_Y - 60, 150, 120, f'Switch_L_{p}', f'swap pair, default from Set_Switch_{p}')

def hand_statue_r():
    V = 'Hand_Statue_R'
    statue_bg(V, 'R', True); statue_hands(V, 'R')
    d = Doc()
    d.add(R(226, 676, 628, 160, d.lg('#8b949b', '#4f565d', 0, 0, 0.3, 1), 10, True, 4))
    d.add(lit_rect(226, 676, 628, 160, op=0.4))
    d.add(hazard(d, 250, 800, 580, 18, 30))
    d.add(R(250, 800, 580, 18, 'none', 0, True, 3))
    for x, y in ((248, 698), (832, 698), (248, 780), (832, 780)):
        d.add(bolt(x, y, 8))
    d.add(R(500, 724, 80, 14, '#2b2f33', 4, True, 3))
    write(V, 'switch_panel_cover', d, 222, 672, 636, 168, 'Switch_Panel_R_Cover', 'hide Set_Needle')
    for p in ('R', 'P', 'S'):
        d = Doc(); d.add(pose_switch(d, SW_X[p], SW_Y, p)); write(V, f'switch_{p.lower()}', d, SW_X[p] - 75, SW_Y - 60, 150, 120, f'Switch_R_{p}', 'child of Switch_Panel_R (container at 0,0, show Set_Needle)')
    d = Doc()
    d.add(R(512, 474, 14, 30, MET, 4, True, 3)); d.add(R(558, 474, 14, 30, MET, 4, True, 3))
    d.add(R(508, 496, 68, 10, '#7a838c', 3, True, 3))
    write(V, 'pencil_clip_empty', d, 502, 468, 80, 42, 'Pencil_Clip_Empty', 'show Drop_Pencil')
    d = Doc(); d.add(pencil(542, 489)); write(V, 'pencil', d, 392, 475, 300, 28, 'Pencil', 'child of Pencil_Holder (container at 0,0, hide Drop_Pencil); script places it at (2,51) / (2,-353) rot 15')
    LAYOUT[V].append(dict(file='Images/Views/Hand_Statue_R/pencil', x0=392, y0=879, w=300, h=28, x=2, y=-353,
                          obj='ITEM_Pencil', note='same picture, rot 15; child of Pencil_Fallen (container at 0,0, show Drop_Pencil)', state='alt', rot=15))
    d = Doc(); d.add(L([(895, 742), (889, 736)], MET, 3)); d.add(C(888, 735, 5, RED, True, 2))
    write(V, 'side_needle', d, 878, 725, 24, 24, 'Side_Needle', 'show Set_Needle; the needle in the side hole')
    touch(V, 'VIEW_Hand_Statue_R_Side', 858, 590, 80, 290, 'visible right side of the plinth (tiny hole)')

def hand_statue_r_side():
    V = 'Hand_Statue_R_Side'
    d = Doc(); o = room_base(d, floor=930, ceil=-100, seed=4)
    o.append(shadow(d, 540, 945, 460, 24, 0.6))
    # the plinth's side seen close: its top face above, worn corners, the rust band, a rust drip from the needle's hole
    o.append(P(poly([(60, 70), (1020, 70), (990, 140), (90, 140)]), d.lg('#9aa3aa', '#737c83'), False))
    o.append(L([(70, 74), (1010, 74)], '#ffffff', 3, ' stroke-opacity="0.3"'))
    o.append(P(poly([(90, 140), (990, 140), (990, 930), (90, 930)]), d.lg('#5a6269', '#40464c', 0, 0, 0.5, 1), False))
    o.append(E(540, 540, 520, 420, d.rg([(0, '#ffffff', 0.07), (1, '#ffffff', 0)]), False))
    for pts in (((90, 140), (110, 150), (104, 190), (90, 200)), ((990, 140), (972, 152), (978, 200), (990, 214)),
                ((90, 930), (104, 900), (126, 918), (130, 930))):
        o.append(P(poly(pts), '#2b2f33', False, extra=' fill-opacity="0.7"'))
    o.append(L([(96, 150), (96, 920)], '#ffffff', 4, ' stroke-opacity="0.18"'))
    o.append(R(110, 180, 860, 40, RUST[1], stroke=False, extra=' fill-opacity="0.5"'))
    for x in (180, 420, 700, 900):
        o.append(P(f'M{x} 220 L{x + 14} 220 L{x + 9} {300 + x % 70} Q{x + 7} {316 + x % 70} {x + 5} {300 + x % 70} Z', RUST[1], False, extra=' fill-opacity="0.4"'))
    o.append(P('M532 600 L548 600 L546 760 Q544 800 540 812 Q536 800 534 760 Z', d.lg(RUST[2], RUST[0], 0, 0, 0, 1), False, extra=' fill-opacity="0.75"'))
    o.append(L([(220, 300), (260, 380), (240, 430), (262, 470)], OL, 3, ' stroke-opacity="0.5"'))
    o.append(L([(260, 380), (300, 396)], OL, 2, ' stroke-opacity="0.4"'))
    o.append(L([(820, 640), (780, 700), (800, 760)], OL, 3, ' stroke-opacity="0.5"'))
    o.append(L([(780, 700), (746, 712)], OL, 2, ' stroke-opacity="0.4"'))
    for x, y, a in ((300, 620, 0.3), (640, 300, -0.4), (860, 480, 0.2), (200, 780, -0.2), (700, 840, 0.5)):
        o.append(L([(x, y), (x + 36 * math.cos(a), y + 36 * math.sin(a))], '#a3abb3', 2, ' stroke-opacity="0.25"'))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    def plate(dd, withneedle):
        dd.add(C(540, 520, 76, dd.lg('#b5693d', '#6e3b22', 0, 0, 1, 1), True, 4))
        dd.add(P('M480 480 A72 72 0 0 1 560 450', 'none', '#ffffff', 4, ' stroke-opacity="0.45"'))
        for a in range(0, 360, 90):
            dd.add(bolt(540 + 56 * math.cos(math.radians(a + 45)), 520 + 56 * math.sin(math.radians(a + 45)), 6))
        dd.add(C(540, 520, 16, '#3c4248', True, 3))
        dd.add(C(540, 520, 5, '#050606', False))
        if withneedle:
            dd.add(L([(540, 520), (528, 508)], MET, 5))
            dd.add(C(526, 506, 9, RED, True, 3))
            dd.add(C(523, 503, 3, '#ffffff', False, extra=' fill-opacity="0.7"'))
    d = Doc(); plate(d, False); write(V, 'needle_hole', d, 460, 440, 160, 160, 'Needle_Hole', 'swap pair, default shown')
    d = Doc(); plate(d, True); write(V, 'needle_hole_set', d, 460, 440, 160, 160, 'Needle_Hole_Set', 'swap pair, default from Set_Needle')

def face_statue():
    V = 'Face_Statue'
    d = Doc(); o = room_base(d, floor=960, ceil=-100, seed=5)
    o.append(shadow(d, 540, 972, 420, 20, 0.6))
    o.append(P(poly([(150, 840), (180, 790), (900, 790), (930, 840)]), d.lg('#8e979f', '#6c747b'), True, 4))
    o.append(R(150, 840, 780, 122, d.lg('#636b73', '#474e55', 0, 0, 0.4, 1), 0, True, 4))
    o.append(lit_rect(150, 840, 780, 122, op=0.25))
    # offering dish (the candy lies in it)
    o.append(E(290, 806, 86, 20, '#7a838c', True, 4))
    o.append(E(290, 800, 66, 11, '#3c4248', False))
    o.append(P('M210 806 Q290 842 370 806', 'none', '#cfd6dc', 3, ' stroke-opacity="0.5"'))
    # switch housing on the ledge front
    o.append(R(700, 862, 140, 84, '#2b2f33', 8, True, 4))
    o.append(hazard(d, 706, 868, 128, 12, 24))
    o.append(vignette(d, 0.55))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    for st_ in range(4):
        d = Doc(); d.add(face_at(d, st_, 540, 400, 1.0))
        write(V, f'face_mouth_{st_}', d, 220, 40, 640, 720, 'Face_Statue_Face' if st_ == 0 else '', f'statue_mouse_img_{st_}')
    d = Doc()
    d.add(R(714, 882, 112, 56, d.lg('#565e66', '#2b2f33'), 8, True, 4))
    d.add(C(770, 910, 22, d.lg('#f05a50', '#a0261f', 0, 0, 1, 1), True, 4))
    d.add(P('M756 900 A16 16 0 0 1 772 892', 'none', '#ffffff', 3, ' stroke-opacity="0.6"'))
    write(V, 'face_switch', d, 710, 878, 120, 64, 'Face_Statue_Switch', '')
    def knife(dd, falling):
        parts = [P('M0 -12 L210 -12 Q250 -4 262 4 L0 12 Z', dd.lg('#eef2f4', '#8d969d'), True, 4),
                 L([(8, -6), (200, -6)], '#ffffff', 3, ' stroke-opacity="0.7"'),
                 R(-18, -18, 16, 36, '#7a838c', 3, True, 4),
                 R(-112, -13, 96, 26, dd.lg(WOOD[1], WOOD[0]), 8, True, 4),
                 C(-90, 0, 3.5, MET, False), C(-48, 0, 3.5, MET, False)]
        if falling:
            return G(parts, 'translate(548 770) rotate(-24)') + L([(420, 742), (440, 720)], '#cfd6dc', 3, ' stroke-opacity="0.6"') + L([(470, 752), (486, 730)], '#cfd6dc', 3, ' stroke-opacity="0.6"')
        return G(parts, 'translate(520 818) rotate(3)')
    d = Doc(); d.add(knife(d, True)); write(V, 'knife_falling', d, 390, 700, 340, 150, '', 'statue_mouse_img_4 (knife picture while dropping)')
    d = Doc(); d.add(knife(d, False)); write(V, 'knife_landed', d, 390, 700, 340, 150, 'ITEM_Knife', 'statue_mouse_img_5; child of Knife_Drop (container at 0,0, show Drop_Knife)', 'alt')
    # the candy standing on the dish is the item's own picture (Images/Items/Candy/candy), placed by objects.json

def floor_hole():
    V = 'Floor_Hole'
    d = Doc(); o = room_base(d, floor=500, ceil=-100, seed=6)
    # crawl hole in the wall
    wh = 'M410 500 L418 330 L445 280 L500 262 L560 240 L620 262 L670 272 L700 330 L708 500 Z'
    o.append(P(wh, '#0b0d0f', False))
    o.append(P('M440 500 L450 360 L500 330 L600 320 L660 360 L670 500 Z', '#15181b', False))
    o.append(P('M410 500 L418 330 L445 280 L500 262 L560 240 L620 262 L670 272 L700 330 L708 500', 'none', '#7a838c', 7))
    for x1, y1, x2, y2 in ((430, 300, 400, 260), (470, 270, 460, 220), (690, 310, 730, 280), (640, 262, 660, 214)):
        o.append(L([(x1, y1), (x2, y2)], RUST[2], 6))
    o.append(P('M400 506 L720 506 L760 540 L360 540 Z', '#23272b', False))
    o.append(vignette(d, 0.6))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    hp = 'M250 760 L300 680 L380 650 L470 672 L540 640 L640 660 L740 648 L820 700 L840 780 L790 860 L680 890 L560 872 L440 900 L320 870 Z'
    d = Doc()
    d.add(P(hp, '#8a929a', False))
    d.add(G([P(hp, '#050607', False)], 'translate(540 780) scale(0.93) translate(-540 -780)'))
    d.add(P('M268 754 L312 692 L384 664 L470 686 L540 654 L640 674 L736 662 L808 708 L820 760 L700 740 L540 730 L380 744 Z', '#1b1e21', False))
    d.add(P(hp, 'none', OL, 4))
    d.add(L([(300, 690), (280, 640)], RUST[2], 6)); d.add(L([(790, 690), (818, 650)], RUST[2], 6))
    write(V, 'hole', d, 230, 620, 630, 300, 'Floor_Hole_Hole', 'touchable, with its Button')
    d = Doc()
    d.add(shadow(d, 545, 905, 330, 30, 0.55, 8))
    d.add(P('M232 650 L848 630 L874 900 L214 920 Z', d.lg('#b8c0c6', '#565e66', 0, 0, 1, 1), True, 4))
    for i in range(1, 9):
        t = i / 9
        d.add(L([(232 + 616 * t, 650 - 20 * t), (214 + 660 * t, 920 - 20 * t)], '#6b737a', 2))
    for i in range(1, 4):
        t = i / 4
        d.add(L([(232 - 18 * t, 650 + 270 * t), (848 + 26 * t, 630 + 270 * t)], '#6b737a', 2))
    d.add(L([(240, 656), (842, 636)], '#ffffff', 4, ' stroke-opacity="0.55"'))
    d.add(L([(236, 660), (222, 910)], '#ffffff', 3, ' stroke-opacity="0.3"'))
    for x, y in ((252, 664), (828, 646), (852, 884), (236, 902)):
        d.add(bolt(x, y, 8))
    write(V, 'steel_plate_laid', d, 200, 610, 690, 330, 'Steel_Plate_Laid', 'show Set_Steel_Plate; blocks touches (raycast true)')
    touch(V, 'VIEW_Wall_Hole', 400, 230, 320, 280, 'the crawl hole in the wall')

def wall_hole():
    V = 'Wall_Hole'
    d = Doc(); o = []
    o.append(R(0, 0, 1080, 1080, '#1b1e21', stroke=False))
    o.append(P(poly([(0, 0), (1080, 0), (830, 180), (250, 180)]), d.lg('#2b2f33', '#3a4046'), False))
    o.append(P(poly([(0, 0), (250, 180), (250, 700), (0, 1080)]), d.lg('#3a4046', '#2b2f33', 0, 0, 1, 0), False))
    o.append(P(poly([(1080, 0), (830, 180), (830, 700), (1080, 1080)]), d.lg('#2a2e32', '#3f464c', 0, 0, 1, 0), False))
    o.append(P(poly([(250, 700), (830, 700), (1080, 1080), (0, 1080)]), d.lg('#34393f', '#202427'), False))
    o.append(R(250, 180, 580, 520, d.lg('#4a5158', '#30353a'), stroke=False))
    for x, y, r in ((320, 240, 30), (760, 620, 40), (300, 640, 24), (700, 230, 20)):
        o.append(C(x, y, r, '#2b2f33', False, extra=' fill-opacity="0.6"'))
    o.append(L([(260, 420), (330, 460), (310, 520)], '#1d2023', 4))
    o.append(L([(120, 300), (170, 360)], RUST[1], 5))
    # niche with the dial box
    o.append(R(440, 300, 200, 240, '#15181b', 6, False))
    o.append(R(440, 530, 200, 14, '#565e66', 0, False))
    o.append(shadow(d, 540, 528, 80, 8, 0.6, 4))
    o.append(G([dialbox.shut(d, place.stroke('Dial_Box', 2))], place.tr('Dial_Box')))
    # chain hook on the left side wall
    o.append(R(286, 350, 20, 40, '#565e66', 3, True, 3))
    o.append(P('M296 388 Q296 412 312 412 Q326 410 324 396', 'none', MET, 5))
    o.append(vignette(d, 0.5))
    d.body = o
    write(V, 'bg', d, 0, 0, 1080, 1080, 'view background', 'Image raycast false')
    def chain_pts(pts, dd):
        out = []
        for i in range(len(pts) - 1):
            (x1, y1), (x2, y2) = pts[i], pts[i + 1]
            ang = math.degrees(math.atan2(y2 - y1, x2 - x1))
            cx, cy = (x1 + x2) / 2, (y1 + y2) / 2
            ln = math.hypot(x2 - x1, y2 - y1)
            if i % 2 == 0:
                out.append(G([R(-ln / 2 - 10, -13, ln + 20, 26, 'none', 13, OL, 12), R(-ln / 2 - 10, -13, ln + 20, 26, 'none', 13, '#8b949b', 6),
                              L([(-ln / 2, -10), (ln / 2, -10)], '#cfd6dc', 2, ' stroke-opacity="0.6"')], f'translate({f(cx)} {f(cy)}) rotate({f(ang)})'))
            else:
                out.append(G([R(-ln / 2 - 10, -4, ln + 20, 8, '#5f676e', 4, True, 3)], f'translate({f(cx)} {f(cy)}) rotate({f(ang)})'))
        return out
    def link_path(p0, p1, ctrl, n):
        pts = []
        for i in range(n + 1):
            t = i / n
            x = (1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * ctrl[0] + t * t * p1[0]
            y = (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * ctrl[1] + t * t * p1[1]
            pts.append((x, y))
        return pts
    d = Doc()
    pts = [(540, -10 + i * 38) for i in range(19)]
    for g in chain_pts(pts, d): d.add(g)
    d.add(R(512, 666, 56, 30, '#6e3b22', 6, True, 4))
    write(V, 'chain_hanging', d, 280, 0, 320, 700, 'Chain_Hanging', 'swap pair, default shown; touch with the glove owned')
    d = Doc()
    pts = link_path((540, -10), (312, 404), (470, 330), 11) + [(312 + 2 * (i % 2), 404 + 38 * i) for i in range(1, 7)]
    for g in chain_pts(pts, d): d.add(g)
    d.add(R(284, 628, 56, 30, '#6e3b22', 6, True, 4))
    write(V, 'chain_pulled_aside', d, 280, 0, 320, 700, 'Chain_Pulled_Aside', 'swap pair, default from On_Transition_Move (autoUpdate)', 'alt')
    touch(V, 'VIEW_Dial_Box', 450, 320, 180, 220, 'child of Chain_Pulled_Aside: the box in the niche')
    # the box in the niche once opened, as the dial box view shows it: lid up, dials gone, dark inside
    d = Doc(); d.add(G([dialbox.opened(d, place.stroke('Dial_Box', 2))], place.tr('Dial_Box')))
    write(V, 'dial_box_open', d, *place.wide_rect('Dial_Box', 150, 110, 780, 740), 'Wall_Dial_Box_Open', 'show Unlock_Dial_Box; over the shut box of the background')
    def socket(dd, ring):
        dd.add(P(poly([(870, 352), (990, 338), (990, 522), (870, 506)]), dd.lg('#7a838c', '#3c4248', 0, 0, 1, 1), True, 4))
        dd.add(L([(878, 362), (878, 496)], '#ffffff', 3, ' stroke-opacity="0.35"'))
        for x, y in ((882, 366), (978, 354), (978, 506), (882, 494)):
            dd.add(bolt(x, y, 5))
        dd.add(E(930, 430, 36, 46, '#15181b', True, 4))
        dd.add(E(930, 430, 20, 28, '#2b2f33', False))
        if ring:
            dd.add(E(930, 432, 30, 40, 'none', OL, 14)); dd.add(E(930, 432, 30, 40, 'none', MET, 7))
            dd.add(P(poly([(930, 376), (952, 394), (930, 416), (908, 394)]), dd.lg('#f0736a', '#8e1f19', 0, 0, 1, 1), True, 4))
            dd.add(L([(920, 388), (930, 380)], '#ffffff', 3, ' stroke-opacity="0.8"'))
    d = Doc(); socket(d, False); write(V, 'ring_socket_empty', d, 860, 330, 140, 200, 'Ring_Socket_Empty', 'swap pair, default shown')
    d = Doc(); socket(d, True); write(V, 'ring_socket_ring', d, 860, 330, 140, 200, 'Ring_Socket_Ring', 'swap pair, default from Set_Ring', 'alt')
    d = Doc()
    d.add(shadow(d, 330, 912, 100, 12, 0.5, 6))
    g = [P('M-90 10 Q-100 -20 -60 -26 L40 -30 Q58 -52 76 -40 Q84 -30 70 -18 L96 -24 Q110 -20 100 -8 L60 4 L100 2 Q112 8 100 18 L58 22 L90 30 Q100 40 86 46 L40 40 Q0 52 -60 40 Q-96 36 -90 10 Z',
           d.lg('#f0c93a', '#b88c10', 0, 0, 1, 1), True, 4),
         L([(-80, 0), (-40, -18), (30, -22)], '#fff3b0', 3, ' stroke-opacity="0.7"'),
         L([(-60, 18), (20, 14)], '#a5841a', 3)]
    d.add(G(g, 'translate(330 872) rotate(-8)'))
    write(V, 'rubber_glove', d, 220, 808, 220, 124, 'ITEM_Rubber_Globe', 'hide Get_Rubber_Globe (automatic)')

if __name__ == '__main__':
    room_front(); hand_statue_l(); hand_statue_r(); hand_statue_r_side(); face_statue(); floor_hole(); wall_hole()
    json.dump(dict(L=LAYOUT, T=TOUCH), open(os.path.join(os.path.dirname(os.path.abspath(__file__)), 'layout1.json'), 'w'), indent=1)
    print('done')
