"""Crushed: the ceiling's chunks and the heavy door coming down on the player, and the vision cracking at the hit."""
import math, random
from lib import *
from deathlib import *

def ceiling_chunk(d, k):
    rng = random.Random(90 + k); o = chunk(d, rng, 0, 0, 180, (C3, C2, C3)[k], C0, 9)
    for a in rng.sample(range(8), 2):  # rebar torn out with it
        aa = a * math.pi / 4; o += line(f'M{f(120 * math.cos(aa))} {f(120 * math.sin(aa))} l{f(70 * math.cos(aa + 0.3))} {f(70 * math.sin(aa + 0.3))}', R1, 10)
    return o

def door(d):
    """The heavy door's steel slab seen from under it as it falls: hazard edge, rivets, the broken clasp."""
    o = sh(rect(20, 0, 1040, 1280, 12), d.lg(C3, C1, 0, 0, 0, 1), 4)
    o += line('M40 1260 L40 30 L1040 30', HI, 6, 0.4)
    for y in (300, 640, 980):
        o += line(f'M60 {y} L1020 {y}', OL, 5, 0.6) + line(f'M60 {y + 6} L1020 {y + 6}', C4, 3, 0.4)
    for x in (70, 1010):
        for y in range(80, 1240, 160): o += sh(circ(x, y, 12), C4, 3)
    cl = d.clip('<rect x="20" y="1130" width="1040" height="150"/>')
    o += f'<rect x="20" y="1130" width="1040" height="150" fill="{YEL}"/>' + f'<g clip-path="{cl}">' + ''.join(
        fillp(P([(x, 1130), (x + 60, 1130), (x - 30, 1280), (x - 90, 1280)]), OL) for x in range(20, 1200, 120)) + '</g>'
    o += f'<rect x="20" y="1130" width="1040" height="150" fill="none" stroke="{OL}" stroke-width="4"/>'
    o += sh(rect(420, 520, 240, 200, 20), d.lg(C4, C2, 0, 0, 0, 1), 4) + sh(rect(500, 700, 80, 90, 8), R1, 4)
    return o

def cracks(d):
    """The hit: pale cracks across the black from where it struck."""
    rng = random.Random(97); x, y = 560, 440; o = ''
    for k in range(9):
        a = 2 * math.pi * k / 9 + rng.uniform(-0.2, 0.2)
        o += crack(rng, x, y, a, rng.uniform(380, 520), 9, 2, C4, '#ffffff', 0.85, 80, 0.45)
    return o + glow(d, x, y, 160, 160, '#ffffff', 0.5)

def build(row):
    for k in range(3):
        d = Doc(); rel = f'BadEnd/Crash/chunk_{k + 1}.svg'; save(rel, d.render(440, 440, ceiling_chunk(d, k), '-220 -220 440 440'))
        row(rel, 440, 440, f'a chunk of the ceiling coming down ({k + 1})', 'from above the screen to its middle')
    d = Doc(); save('BadEnd/Crash/cracks.svg', d.render(1080, 1080, cracks(d)))
    row('BadEnd/Crash/cracks.svg', 1080, 1080, 'the vision cracking at the hit: pale cracks on black (crash and pressure)', '(0, 260)')
    d = Doc(); save('BadEnd/Pressure/door.svg', d.render(1080, 1300, door(d)))
    row('BadEnd/Pressure/door.svg', 1080, 1300, 'the heavy door\'s slab slamming down on the player', '(0, 1700) → (0, 250)')
