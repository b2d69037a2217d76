"""The old sofa of the hall's left wall, drawn once in its close view's units (view Sofa) and placed in the wide view
by objects.json: the safety switch on the right armrest, the S switch peeking out underneath, the hinged seat."""
from lib import *
from hand import pictogram
import place, safety

CLOTH = ('#8a4b2a', '#5a2f1c')
SWITCH = tuple(place.TABLE['Sofa_Plate']['wide']['box'])   # the safety switch's plate on the right armrest
S_PIECE = (648, 802, 108, 64)        # the S switch under the sofa

def frame(d, sw=4):
    """Back, armrests, base and legs with the safety switch (the seat is a layer of its own)."""
    cloth = d.lg(CLOTH[0], CLOTH[1], 0, 0, 0.3, 1)
    o = [R(150, 300, 780, 300, cloth, 24, True, sw),
         L([(540, 320), (540, 580)], '#4a2616', sw),
         L([(172, 560), (172, 322), (900, 322)], '#ffffff', sw, ' stroke-opacity="0.25"'),
         P('M300 360 l40 60 l-30 30 M720 380 l-20 50', 'none', RUST[2], sw),
         R(210, 690, 660, 110, CLOTH[1], 8, True, sw),
         R(226, 700, 628, 24, '#6e3b22', 4, False),
         R(230, 800, 620, 50, '#0a0b0c', 0, False)]
    for x in (220, 830):
        o.append(R(x, 800, 30, 56, '#2b2f33', 3, True, sw))
    for x0 in (90, 870):
        o.append(R(x0, 470, 120, 360, cloth, 20, True, sw))
        o.append(L([(x0 + 14, 800), (x0 + 14, 490)], '#ffffff', sw, ' stroke-opacity="0.25"'))
    o.append(G([safety.whole(d, sw / place.scale('Sofa_Plate'))], place.tr('Sofa_Plate')))
    return ''.join(o)

def seat_closed(d, sw=4):
    return (R(214, 560, 652, 140, d.lg('#a5603a', '#6e3b22', 0, 0, 0.3, 1), 20, True, sw)
            + L([(540, 570), (540, 690)], '#4a2616', sw)
            + L([(232, 680), (232, 580), (850, 580)], '#ffffff', sw, ' stroke-opacity="0.3"')
            + L([(300, 640), (480, 640)], CLOTH[1], sw * 0.75, ' stroke-opacity="0.6"'))

def seat_open(d, sw=4):
    return (R(214, 600, 652, 100, CLOTH[1], 6, True, sw)
            + R(234, 612, 612, 80, '#15181b', 4, True, sw)
            + R(234, 612, 612, 16, '#2b2f33', 0, False)
            + P(poly([(214, 600), (866, 600), (846, 380), (234, 380)]), d.lg('#a5603a', '#6e3b22', 0, 0, 0.3, 1), True, sw)
            + P(poly([(260, 580), (820, 580), (806, 410), (274, 410)]), '#4a2616', False, extra=' fill-opacity="0.5"')
            + R(300, 592, 40, 12, '#7a838c', 3, True, sw * 0.75) + R(740, 592, 40, 12, '#7a838c', 3, True, sw * 0.75))

def s_piece(d, sw=4):
    return (R(652, 806, 100, 56, d.lg('#7a838c', '#3c4248'), 8, True, sw)
            + R(664, 814, 76, 40, d.lg('#f0c93a', '#c79a12'), 6, True, sw * 0.75)
            + G([pictogram('S')], 'translate(702 838) scale(0.55)'))

def lamp(d, sw=4):
    return G([safety.lamp_lit(d, sw / place.scale('Sofa_Plate'))], place.tr('Sofa_Plate'))


LAMP = place.wide_rect('Sofa_Plate', *safety.LAMP)   # picture box of the lit lamp
