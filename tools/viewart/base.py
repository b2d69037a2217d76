from lib import *
import random
FLOOR = 745; CEIL = 120

# Each wall of the hall has its own light: where its working strip lights hang (x), and a broken one (dark).
# Close views keep the two lamps of the default; their walls still get their own grime from their seed.
LAMPS = {1: dict(on=(470,), off=(900,)),        # front: one lamp over the stone face, the other dead
         7: dict(on=(820,), off=(230,)),        # right: the fan's corner lit, the gate's side in the dark
         8: dict(on=(560,), off=()),            # back: one lamp over the vault door
         9: dict(on=(380, 660), off=()),        # left: over the shelter and the exit door
         16: dict(on=(640,), off=(380,))}       # the blasted hall: one lamp left


def room_base(d, floor=FLOOR, ceil=CEIL, seed=0):
    lamps = LAMPS.get(seed, dict(on=(230, 770), off=()))
    o = []
    o.append(R(0, 0, 1080, ceil, d.lg('#15181b', '#2b2f33'), stroke=False))
    # ceiling beam and strip lights (cold)
    o.append(R(0, ceil - 26, 1080, 26, '#22262a', stroke=False))
    for x in lamps['off']:
        o.append(R(x - 110, 30, 220, 16, '#3c4248', stroke=False))
        o.append(R(x - 100, 44, 200, 8, '#2b3a3a', stroke=False))
    for x in lamps['on']:
        o.append(R(x - 110, 30, 220, 16, '#3c4248', stroke=False))
        o.append(R(x - 100, 44, 200, 8, '#bfe9e4', stroke=False))
        o.append(P(poly([(x - 100, 52), (x + 100, 52), (x + 240, ceil + 200), (x - 240, ceil + 200)]),
                   d.lg('#bfe9e4', '#bfe9e4', op1=0.10, op2=0), False))
    # wall
    o.append(R(0, ceil, 1080, floor - ceil, d.lg('#4a5158', '#353a40', 0, 0, 0.3, 1), stroke=False))
    # the lamps' pools of light on the wall, falling off towards the corners
    for x in lamps['on']:
        o.append(E(x, ceil + (floor - ceil) * 0.3, 380, (floor - ceil) * 0.8,
                   d.rg([(0, '#dff4f1', 0.2), (0.6, '#dff4f1', 0.06), (1, '#dff4f1', 0)]), False))
    # concrete panel seams and form-tie holes
    for x in range(0, 1081, 270):
        o.append(R(x - 2, ceil, 4, floor - ceil, '#2f3439', stroke=False))
    for y in (ceil + (floor - ceil) // 2,):
        o.append(R(0, y - 2, 1080, 3, '#2f3439', stroke=False))
    for x in range(68, 1080, 135):
        for y in (ceil + 70, ceil + (floor - ceil) // 2 + 80):
            o.append(C(x, y, 4, '#2b2f33', False))
    # stains and rust streaks
    rs = [(130, 0.10), (410, 0.08), (655, 0.12), (905, 0.09)]
    for i, (x, op) in enumerate(rs):
        x += (seed * 53) % 90 - 45
        o.append(P(f'M{x} {ceil} L{x+30} {ceil} L{x+22} {ceil+220} Q{x+15} {ceil+260} {x+8} {ceil+220} Z', RUST[1], False, extra=f' fill-opacity="{op}"'))
    o.extend(wear(d, seed, ceil, floor))
    # floor
    o.append(R(0, floor, 1080, 1080 - floor, d.lg('#2f3439', '#1c1f22'), stroke=False))
    for k in range(1, 6):
        y = floor + (1080 - floor) * (k / 6) ** 1.6
        o.append(R(0, y, 1080, 2, '#25292d', stroke=False))
    for x in (-600, -300, 0, 300, 600, 900, 1200, 1500):
        o.append(L([(540 + (x - 540) * 0.35, floor), (x, 1080)], '#25292d', 2))
    for x in lamps['on']:
        o.append(E(x, floor + (1080 - floor) * 0.35, 340, 80, d.rg([(0, '#dff4f1', 0.13), (1, '#dff4f1', 0)]), False))
    if not lamps['on']:
        o.append(E(540, floor + 150, 420, 60, '#565e66', False, extra=' fill-opacity="0.10"'))
    # skirting: warning band
    o.append(hazard(d, 0, floor - 34, 1080, 22, 40, '#a5841a', '#1f2326'))
    o.append(R(0, floor - 12, 1080, 12, '#2b2f33', stroke=False))
    # the side away from the working lamps falls into the dark
    if lamps['on'] and seed in LAMPS:
        m = sum(lamps['on']) / len(lamps['on'])
        o.append(R(0, ceil, 1080, 1080 - ceil, d.lg('#000000', '#000000', 0, 0, 1, 0, op1=round(0.45 * m / 1080, 2),
                                                   op2=round(0.45 * (1080 - m) / 1080, 2)), stroke=False))
    # darkening where wall meets floor, and the floor's first stretch under it
    o.append(R(0, floor - 90, 1080, 56, d.lg('#000000', '#000000', op1=0, op2=0.22), stroke=False))
    o.append(R(0, floor, 1080, 46, d.lg('#000000', '#000000', op1=0.3, op2=0), stroke=False))
    # corner shadows
    o.append(R(0, ceil, 34, floor - ceil, '#000000', stroke=False, extra=' fill-opacity="0.25"'))
    o.append(R(1046, ceil, 34, floor - ceil, '#000000', stroke=False, extra=' fill-opacity="0.25"'))
    return o


def wear(d, seed, ceil, floor):
    """Grime, rust blooms, scratches and chipped paint, drawn as shapes, placed afresh from each wall's seed."""
    rnd = random.Random(seed * 7919 + 17).random
    h = floor - ceil
    o = []
    for _ in range(7):
        x, y = rnd() * 1080, ceil + rnd() * h
        o.append(E(x, y, 60 + rnd() * 150, 40 + rnd() * 110, d.rg([(0, '#15181b', 0.22 + rnd() * 0.12), (1, '#15181b', 0)]), False))
    for _ in range(3):
        x, y = 80 + rnd() * 920, ceil + 40 + rnd() * h * 0.5
        r = 10 + rnd() * 14
        o.append(E(x, y, r * 1.6, r, d.rg([(0, RUST[2], 0.55), (0.6, RUST[1], 0.3), (1, RUST[0], 0)]), False))
        ln = 40 + rnd() * 120
        o.append(P(f'M{f(x - 4)} {f(y)} L{f(x + 4)} {f(y)} L{f(x + 2)} {f(y + ln)} Q{f(x)} {f(y + ln + 10)} {f(x - 2)} {f(y + ln)} Z',
                   RUST[1], False, extra=' fill-opacity="0.35"'))
    for _ in range(9):
        x, y = rnd() * 1080, ceil + rnd() * h
        a = (rnd() - 0.5) * 1.2; ln = 16 + rnd() * 40
        o.append(L([(x, y), (x + ln * math.cos(a), y + ln * math.sin(a))], '#a3abb3', 1.5, ' stroke-opacity="0.18"'))
    for _ in range(4):
        x, y = 40 + rnd() * 1000, floor - 60 - rnd() * h * 0.35
        pts = [(x + (10 + rnd() * 14) * math.cos(k * 1.05), y + (6 + rnd() * 9) * math.sin(k * 1.05)) for k in range(6)]
        o.append(P(poly(pts), '#6b737a', False, extra=' fill-opacity="0.22"'))
    return o
