from lib import *
FLOOR = 745; CEIL = 120

def room_base(d, floor=FLOOR, ceil=CEIL, seed=0):
    o = []
    o.append(R(0, 0, 1080, ceil, d.lg('#15181b', '#2b2f33'), stroke=False))
    # ceiling beam and strip lights (cold)
    o.append(R(0, ceil - 26, 1080, 26, '#22262a', stroke=False))
    for x in (230, 770):
        o.append(R(x - 110, 30, 220, 16, '#3c4248', stroke=False))
        o.append(R(x - 100, 44, 200, 8, '#bfe9e4', stroke=False))
        o.append(P(poly([(x - 100, 52), (x + 100, 52), (x + 240, ceil + 200), (x - 240, ceil + 200)]),
                   d.lg('#bfe9e4', '#bfe9e4', op1=0.10, op2=0), False))
    # wall
    o.append(R(0, ceil, 1080, floor - ceil, d.lg('#4a5158', '#353a40', 0, 0, 0.3, 1), stroke=False))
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
    # floor
    o.append(R(0, floor, 1080, 1080 - floor, d.lg('#2f3439', '#1c1f22'), stroke=False))
    for k in range(1, 6):
        y = floor + (1080 - floor) * (k / 6) ** 1.6
        o.append(R(0, y, 1080, 2, '#25292d', stroke=False))
    for x in (-600, -300, 0, 300, 600, 900, 1200, 1500):
        o.append(L([(540 + (x - 540) * 0.35, floor), (x, 1080)], '#25292d', 2))
    o.append(E(540, floor + 150, 420, 60, '#565e66', False, extra=' fill-opacity="0.10"'))
    # skirting: warning band
    o.append(hazard(d, 0, floor - 34, 1080, 22, 40, '#a5841a', '#1f2326'))
    o.append(R(0, floor - 12, 1080, 12, '#2b2f33', stroke=False))
    # corner shadows
    o.append(R(0, ceil, 34, floor - ceil, '#000000', stroke=False, extra=' fill-opacity="0.25"'))
    o.append(R(1046, ceil, 34, floor - ceil, '#000000', stroke=False, extra=' fill-opacity="0.25"'))
    return o
