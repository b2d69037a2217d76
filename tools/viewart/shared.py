from lib import *
from hand import *

STONE = ('#d8dde1', '#7f888f')

def plinth(d, x0, top, w, topd, fh, side=0, switches=0, sw=4):
    """stone pedestal: top surface, front face, optional visible right side"""
    o = []
    if side:
        o.append(P(poly([(x0 + w, top + topd), (x0 + w + side, top + topd - side * 0.35), (x0 + w + side, top + topd + fh - side * 0.25), (x0 + w, top + topd + fh)]), '#3d4349', True, sw))
        o.append(P(poly([(x0, top + topd), (x0 + 22, top), (x0 + w + side - 4, top), (x0 + w + side, top + topd - side * 0.35), (x0 + w, top + topd)]), d.lg('#8e979f', '#6c747b'), True, sw))
    else:
        o.append(P(poly([(x0, top + topd), (x0 + 18, top), (x0 + w - 18, top), (x0 + w, top + topd)]), d.lg('#8e979f', '#6c747b'), True, sw))
    o.append(R(x0, top + topd, w, fh, d.lg('#636b73', '#474e55', 0, 0, 0.4, 1), stroke=True, sw=sw))
    o.append(lit_rect(x0, top + topd, w, fh, op=0.25, sw=sw * 0.75, inset=sw * 1.5))
    # rust plate band
    o.append(R(x0 + w * 0.04, top + topd + fh * 0.06, w * 0.92, fh * 0.06 + 2, RUST[1], stroke=False, extra=' fill-opacity="0.55"'))
    return ''.join(o)

def face(d, stage, s=1.0):
    """stone face, centre (0,0), about 600 x 690, y down; stage 0 closed .. 3 wide open"""
    o = []
    sw = 4 / s
    skin = d.lg('#b9c0c6', '#5f676e', 0.2, 0, 0.8, 1)
    o.append(P('M0 -345 C190 -345 300 -230 300 -40 C300 120 250 250 150 320 C90 355 -90 355 -150 320 C-250 250 -300 120 -300 -40 C-300 -230 -190 -345 0 -345 Z', skin, True, sw))
    o.append(P('M-270 -60 C-270 -230 -170 -320 -10 -326', 'none', '#ffffff', sw * 1.6, ' stroke-opacity="0.35"'))
    # cracks and rust tears
    o.append(L([(-170, -290), (-140, -230), (-160, -190), (-120, -150)], OL, sw * 0.7, ' stroke-opacity="0.5"'))
    o.append(L([(210, 120), (180, 180), (200, 230)], OL, sw * 0.7, ' stroke-opacity="0.5"'))
    for x in (-130, 130):
        o.append(P(f'M{x-10} -30 L{x+10} -30 L{x+5} 120 Q{x} 140 {x-5} 120 Z', RUST[1], False, extra=' fill-opacity="0.55"'))
    # brow
    o.append(P('M-250 -110 Q-130 -175 -20 -115 L20 -115 Q130 -175 250 -110 L240 -80 Q130 -125 20 -88 L-20 -88 Q-130 -125 -240 -80 Z', '#8a9299', True, sw))
    # eyes
    for x in (-130, 130):
        o.append(E(x, -45, 78, 34, '#1d2124', True, sw))
        o.append(C(x + 8, -45, 7, TEAL, False, extra=' fill-opacity="0.8"'))
    # nose
    o.append(P('M-22 -85 L-52 60 Q0 85 52 60 L22 -85 Z', '#959da4', True, sw))
    o.append(L([(-16, -70), (-40, 50)], '#ffffff', sw * 0.8, ' stroke-opacity="0.35"'))
    # mouth
    h = [0, 40, 90, 140][stage]
    my = 165
    if stage == 0:
        o.append(P(f'M-120 {my} Q0 {my+22} 120 {my}', 'none', OL, sw * 1.6))
        o.append(P(f'M-80 {my+40} Q0 {my+55} 80 {my+40}', 'none', OL, sw * 0.8, ' stroke-opacity="0.4"'))
    else:
        w = 120 + stage * 12
        o.append(P(f'M{-w} {my-4} Q0 {my-20} {w} {my-4} Q{w*0.8} {my+h} 0 {my+h+10} Q{-w*0.8} {my+h} {-w} {my-4} Z', '#0d0f11', True, sw * 1.2))
        if stage >= 2:
            n = 7
            for i in range(n):
                x = -w * 0.8 + i * (1.6 * w / (n - 1))
                o.append(P(poly([(x - 14, my - 10), (x + 14, my - 10), (x, my + 14 + stage * 4)]), '#cfd6dc', True, sw * 0.6))
            for i in range(n - 1):
                x = -w * 0.65 + i * (1.3 * w / (n - 2))
                o.append(P(poly([(x - 12, my + h + 2), (x + 12, my + h + 2), (x, my + h - 18)]), '#a3abb3', True, sw * 0.6))
        if stage == 3:
            o.append(E(0, my + h * 0.55, w * 0.45, h * 0.22, RED, False, extra=' fill-opacity="0.35"'))
    return G(o, f'scale({f(s)})')

def face_at(d, stage, cx, cy, s):
    return G([face(d, stage, s)], f'translate({f(cx)} {f(cy)})')

def pencil(cx, cy, length=300, th=28):
    x0 = cx - length / 2; y0 = cy - th / 2
    o = []
    o.append(P(poly([(x0 + 48, y0), (x0 + length - 34, y0), (x0 + length - 34, y0 + th), (x0 + 48, y0 + th), (x0 + 2, cy)]), YEL, True, 4))
    o.append(P(poly([(x0 + 48, y0 + 2), (x0 + 48, y0 + th - 2), (x0 + 4, cy)]), '#d9b98a', False))
    o.append(P(poly([(x0 + 16, cy - 5), (x0 + 16, cy + 5), (x0 + 3, cy)]), '#2b2f33', False))
    o.append(R(x0 + length - 36, y0, 14, th, MET, stroke=True, sw=3))
    o.append(R(x0 + length - 24, y0, 22, th, '#c86a6a', 6, True, 4))
    o.append(L([(x0 + 52, cy), (x0 + length - 40, cy)], '#a5841a', 3))
    o.append(L([(x0 + 52, y0 + 6), (x0 + length - 40, y0 + 6)], '#fff3b0', 3, ' stroke-opacity="0.7"'))
    o.append(P(f'M{x0+2} {cy} L{x0+48} {y0} M{x0+2} {cy} L{x0+48} {y0+th}', 'none', OL, 4))
    return ''.join(o)

def pose_switch(d, cx, cy, pose, w=150, h=120):
    o = []
    o.append(R(cx - w / 2 + 2, cy - h / 2 + 2, w - 4, h - 4, d.lg('#7a838c', '#3c4248'), 12, True, 4))
    o.append(R(cx - w / 2 + 18, cy - h / 2 + 14, w - 36, h - 30, d.lg('#f0c93a', '#c79a12'), 8, True, 4))
    o.append(lit_rect(cx - w / 2 + 18, cy - h / 2 + 14, w - 36, h - 30, op=0.5, sw=3))
    o.append(G([pictogram(pose)], f'translate({f(cx)} {f(cy + 4)}) scale(0.95)'))
    for bx in (cx - w / 2 + 10, cx + w / 2 - 10):
        o.append(C(bx, cy + h / 2 - 10, 4, '#a3abb3', True, 2))
    return ''.join(o)

def switch_hole(d, cx, cy, w=150, h=120):
    o = []
    o.append(R(cx - w / 2 + 2, cy - h / 2 + 2, w - 4, h - 4, d.lg('#565e66', '#2b2f33'), 12, True, 4))
    o.append(R(cx - w / 2 + 22, cy - h / 2 + 18, w - 44, h - 38, '#0f1113', 6, True, 4))
    o.append(L([(cx - w / 2 + 26, cy + h / 2 - 24), (cx + w / 2 - 26, cy + h / 2 - 24)], '#565e66', 3))
    for bx in (cx - 22, cx + 22):
        o.append(R(bx - 6, cy - 4, 12, 18, '#2b2f33', 2, False))
    for bx in (cx - w / 2 + 10, cx + w / 2 - 10):
        o.append(C(bx, cy + h / 2 - 10, 4, '#7a838c', True, 2))
    return ''.join(o)
