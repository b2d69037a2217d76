"""The heavy vault door's leaf, drawn by one function for the back wall (small) and its own view (close): straps,
rivets, the boltwork plate behind the locking wheel, hinges on the swing side, a warning plate, wear and rust.
Only the detail shrinks with the box: stroke widths and the finest marks follow k = leaf width / 500."""
import random
from lib import *


def leaf(d, x0, y0, w, h, close=True):
    k = w / 500.0; rnd = random.Random(23)
    o = [R(x0, y0, w, h, d.lg('#7a838c', '#3f464c', 0, 0, 0.5, 1), 2, True, 4), lit_rect(x0, y0, w, h, op=0.35, inset=8 * k)]
    # the raised inner panel: lit on its upper left, in shadow on its lower right
    ix, iy, iw, ih = x0 + 46 * k, y0 + 40 * k, w - 92 * k, h - 80 * k
    o.append(R(ix, iy, iw, ih, '#000000', 4 * k, False, extra=f' fill-opacity="0.10"'))
    o.append(L([(ix, iy + ih), (ix, iy), (ix + iw, iy)], '#cfd6dc', 3 * k, ' stroke-opacity="0.45"'))
    o.append(L([(ix + iw, iy), (ix + iw, iy + ih), (ix, iy + ih)], '#15181b', 4 * k, ' stroke-opacity="0.55"'))
    # straps across the leaf, each riveted along its length
    for f_ in (0.2, 0.6, 0.9):
        y = y0 + h * f_
        o.append(R(x0 + 12 * k, y - 12 * k, w - 24 * k, 24 * k, d.lg('#6b747c', '#3c4248'), 3 * k, True, 3 * k))
        o.append(L([(x0 + 16 * k, y - 8 * k), (x0 + w - 16 * k, y - 8 * k)], '#cfd6dc', 2 * k, ' stroke-opacity="0.45"'))
        for x in range(int(x0 + 60 * k), int(x0 + w - 40 * k), int(70 * k)):
            o.append(C(x, y, 5 * k, '#a3abb3', True, 1.5 * k))
        # rust weeping from the strap's lower edge
        for _ in range(3 if close else 2):
            rx = rnd.uniform(x0 + 40 * k, x0 + w - 40 * k)
            o.append(R(rx, y + 12 * k, 5 * k, rnd.uniform(30, 80) * k, d.lg(RUST[1], RUST[1], op1=0.55, op2=0), 2 * k, False))
    # rivet rows along both edges, each with its highlight
    for x in (x0 + 24 * k, x0 + w - 24 * k):
        for y in range(int(y0 + 30 * k), int(y0 + h - 20 * k), max(1, int(56 * k))):
            o.append(C(x, y, 5 * k, '#a3abb3', False) + C(x - 1.5 * k, y - 1.5 * k, 2 * k, '#ffffff', False, extra=' fill-opacity="0.5"'))
    # hinges on the side it swings to
    for f_ in (0.1, 0.8):
        hy = y0 + h * f_
        o.append(R(x0 + w - 14 * k, hy, 26 * k, 90 * k, d.lg('#8b949b', '#3c4248', 0, 0, 1, 0), 8 * k, True, 3 * k))
        o.append(L([(x0 + w - 14 * k, hy + 45 * k), (x0 + w + 12 * k, hy + 45 * k)], '#15181b', 3 * k))
    # the boltwork plate and the locking wheel; the scuffs its turning left on the paint
    cx, cy = x0 + w / 2, y0 + h * 0.36
    o.append(C(cx, cy, 104 * k, d.lg('#6b747c', '#3c4248', 0, 0, 1, 1), True, 4 * k))
    o.append(C(cx, cy, 104 * k, 'none', '#cfd6dc', 2 * k, ' stroke-opacity="0.3"'))
    for a in range(0, 360, 45):
        r = math.radians(a + 22.5)
        o.append(C(cx + math.cos(r) * 88 * k, cy + math.sin(r) * 88 * k, 7 * k, '#a3abb3', True, 2 * k))
    for r0 in (72, 80):
        o.append(P(f'M{f(cx - r0 * k)} {f(cy)} A{f(r0 * k)} {f(r0 * k)} 0 0 1 {f(cx)} {f(cy - r0 * k)}', 'none', '#cfd6dc', 1.5 * k, ' stroke-opacity="0.35"'))
    o.append(C(cx + 6 * k, cy + 6 * k, 64 * k, 'none', '#000000', 16 * k, f' stroke-opacity="0.35" filter="{d.blur(max(1, 5 * k))}"'))
    o.append(C(cx, cy, 64 * k, 'none', OL, 18 * k)); o.append(C(cx, cy, 64 * k, 'none', '#a3abb3', 10 * k))
    o.append(L([(cx - 64 * k, cy), (cx + 64 * k, cy)], OL, 16 * k)); o.append(L([(cx, cy - 64 * k), (cx, cy + 64 * k)], OL, 16 * k))
    o.append(L([(cx - 64 * k, cy), (cx + 64 * k, cy)], '#a3abb3', 10 * k)); o.append(L([(cx, cy - 64 * k), (cx, cy + 64 * k)], '#a3abb3', 10 * k))
    o.append(C(cx, cy, 18 * k, '#8b949b', True, 3 * k))
    for a in (0, 90, 180, 270):
        r = math.radians(a)
        o.append(C(cx + math.cos(r) * 64 * k, cy + math.sin(r) * 64 * k, 9 * k, '#cfd6dc', True, 2.5 * k))
    o.append(P(f'M{f(cx - 58 * k)} {f(cy - 20 * k)} A{f(60 * k)} {f(60 * k)} 0 0 1 {f(cx - 20 * k)} {f(cy - 58 * k)}', 'none', '#ffffff', 3 * k, ' stroke-opacity="0.5"'))
    # a warning plate under the wheel
    o.append(R(cx - 50 * k, cy + 122 * k, 100 * k, 34 * k, YEL, 3 * k, True, 3 * k))
    o.append(P(poly([(cx, cy + 127 * k), (cx + 14 * k, cy + 151 * k), (cx - 14 * k, cy + 151 * k)]), OL, False))
    o.append(L([(cx, cy + 134 * k), (cx, cy + 143 * k)], YEL, 3 * k))
    if close:
        # scratches and chipped paint only a near look resolves
        for _ in range(26):
            x = rnd.uniform(x0 + 20, x0 + w - 20); y = rnd.uniform(y0 + 20, y0 + h - 20); a = rnd.uniform(0, math.pi)
            l = rnd.uniform(8, 30)
            o.append(L([(x, y), (x + math.cos(a) * l, y + math.sin(a) * l)], '#cfd6dc', 1.5, f' stroke-opacity="{f(rnd.uniform(0.2, 0.45))}"'))
        for _ in range(7):
            x = rnd.uniform(x0 + 30, x0 + w - 30); y = rnd.uniform(y0 + h * 0.45, y0 + h - 30); r = rnd.uniform(5, 11)
            o.append(P(poly([(x + math.cos(t) * r * rnd.uniform(0.5, 1.2), y + math.sin(t) * r * rnd.uniform(0.5, 1.2)) for t in [i * 0.9 for i in range(7)]]),
                       RUST[rnd.randint(0, 2)], False, extra=' fill-opacity="0.7"'))
    return ''.join(o)
