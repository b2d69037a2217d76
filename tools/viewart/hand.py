from lib import *

def finger(x, top, w, bottom, fill, sw, ang=0, base=None):
    # an upright rounded finger from bottom to top, optionally rotated about its base
    h = bottom - top
    r = R(x - w / 2, top, w, h, fill, w / 2, True, sw)
    knuck = L([(x - w / 2 + 6, top + h * 0.38), (x + w / 2 - 8, top + h * 0.38)], OL, sw * 0.6, ' stroke-opacity="0.45"')
    g = r + knuck
    if ang:
        g = G([g], f'rotate({ang} {f(x)} {f(bottom)})')
    return g

def curled(x, w, fill, sw, top=-150, h=70):
    # a curled finger seen from the palm side: knuckle roll plus tucked tip
    return (R(x - w / 2, top, w, h + 40, fill, w / 2.2, True, sw) +
            R(x - w / 2 + 3, top + h - 10, w - 6, 46, fill, 16, True, sw) +
            L([(x - w / 2 + 8, top + 22), (x + w / 2 - 8, top + 22)], '#ffffff', sw * 0.6, ' stroke-opacity="0.35"'))

def hand(d, pose, sw=4, tone='stone', wb=150):
    """right hand, palm to the viewer, palm centre at (0,0), wrist down to y=150 (local units, y down)"""
    if tone == 'stone':
        fill = d.lg('#d8dde1', '#7f888f', 0, 0, 1, 1)
        dark = '#6b737a'
    out = []
    fx = [(-68, 38, -238), (-22, 44, -292), (25, 46, -318), (70, 44, -288)]  # little, ring, middle, index
    # forearm
    out.append(P(f'M-82 70 L-78 {wb} L78 {wb} L86 70 Z', fill, True, sw))
    out.append(L([(-70, wb), (-74, 80)], '#ffffff', sw * 0.7, ' stroke-opacity="0.4"'))
    if pose == 'P':
        for x, w, top in fx:
            out.append(finger(x, top, w, -40, fill, sw, ang={-68: -9, -22: -3, 25: 2, 70: 8}[x]))
    if pose == 'S':
        out.append(finger(22, -318, 46, -40, fill, sw, ang=-13))
        out.append(finger(72, -296, 44, -40, fill, sw, ang=17))
    # palm
    out.append(P('M-104 -78 Q-108 -100 -84 -104 L88 -104 Q110 -100 108 -76 L100 60 Q96 96 60 100 L-64 100 Q-98 96 -100 60 Z', fill, True, sw))
    out.append(L([(-92, 60), (-98, -70), (-80, -94)], '#ffffff', sw * 0.8, ' stroke-opacity="0.45"'))
    # palm creases
    out.append(P('M-86 -30 Q-10 -6 64 -44', 'none', OL, sw * 0.6, ' stroke-opacity="0.4"'))
    out.append(P('M-60 20 Q0 34 50 0', 'none', OL, sw * 0.6, ' stroke-opacity="0.35"'))
    out.append(P('M40 86 Q20 20 58 -40', 'none', OL, sw * 0.6, ' stroke-opacity="0.35"'))
    if pose == 'R':
        for x, w, top in fx:
            out.append(curled(x, w + 2, fill, sw, top=-146 + (0 if x in (-22, 25) else 10)))
    if pose == 'S':
        for x, w, top in fx[:2]:
            out.append(curled(x, w + 2, fill, sw, top=-136))
    # thumb
    if pose == 'P':
        out.append(G([R(78, -60, 52, 150, fill, 26, True, sw),
                      L([(86, 60), (86, -40)], '#ffffff', sw * 0.7, ' stroke-opacity="0.4"')], 'rotate(38 104 80)'))
    else:
        # folded across the fingers
        out.append(G([R(-40, -70, 170, 50, fill, 25, True, sw),
                      L([(-24, -60), (100, -60)], '#ffffff', sw * 0.7, ' stroke-opacity="0.4"')],
                     'rotate(-8 100 -40)'))
    return out

def hand_g(d, pose, cx, cy, s, mirror, sw=4, wb=150):
    sx = -s if mirror else s
    return G(hand(d, pose, sw / s, wb=wb), f'translate({f(cx)} {f(cy)}) scale({f(sx)} {f(s)})')

# pose pictogram for switches: centred at 0,0, ~ 60 units tall, dark on a light face
def pictogram(pose, col=OL):
    o = []
    if pose == 'R':
        o.append(R(-26, -20, 52, 44, col, 16, False))
        o.append(R(-34, -12, 16, 26, col, 8, False))
    elif pose == 'P':
        o.append(R(-22, -4, 44, 34, col, 10, False))
        for i, (x, h) in enumerate([(-18, 34), (-6, 42), (6, 44), (18, 38)]):
            o.append(R(x - 5, -4 - h, 10, h + 8, col, 5, False))
        o.append(G([R(-44, 0, 30, 10, col, 5, False)], 'rotate(-35 -20 6)'))
    else:
        o.append(R(-22, -2, 44, 32, col, 12, False))
        o.append(G([R(-5, -48, 10, 52, col, 5, False)], 'rotate(-14 0 0)'))
        o.append(G([R(-5, -48, 10, 52, col, 5, False)], 'rotate(14 0 0)'))
    return ''.join(o)
