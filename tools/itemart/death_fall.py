"""The fall: the shaft below the floor hole, the hole's lit rim seen from below, chunks that fall along, the dust
of the landing and the eyelids that close over the last light."""
import math, random
from lib import *
from deathlib import *

def shaft(d):
    """Looking up a dark concrete shaft: walls converge on the hole's light high in the middle."""
    vx, vy = 540, 560
    o = f'<rect width="1080" height="1920" fill="#050607"/>'
    for pts, top, bot in [([(0, 0), (vx - 150, vy - 110), (vx - 150, vy + 110), (0, 1920)], '#15191c', '#07090a'),
                          ([(1080, 0), (vx + 150, vy - 110), (vx + 150, vy + 110), (1080, 1920)], '#111417', '#060708'),
                          ([(0, 1920), (vx - 150, vy + 110), (vx + 150, vy + 110), (1080, 1920)], '#0c0e10', '#050607')]:
        o += fillp(P(pts), d.lg(top, bot, 0.5, 0, 0.5, 1))
    rng = random.Random(31)
    for k in range(9):  # formwork seams running into the depth
        t = (k + 0.5) / 9
        for side in (-1, 1):
            x0 = vx + side * 150; y0 = vy - 110 + 220 * t; x1 = 540 + side * 540; y1 = -200 + 2320 * t
            o += line(P([(x0, y0), (x1, y1)], False), '#1d2226', 3, 0.5)
    for k in range(5):
        y = rng.uniform(1100, 1850); o += line(P([(rng.uniform(0, 200), y), (rng.uniform(250, 420), y + rng.uniform(-60, 60))], False), R0, 4, 0.25)
    o += glow(d, vx, vy, 520, 620, '#3a4650', 0.55)
    return o

RIM = [(-330, -40), (-260, -150), (-120, -180), (-40, -128), (70, -190), (230, -150), (320, -70),
       (300, 60), (340, 130), (190, 190), (40, 150), (-90, 200), (-250, 160), (-300, 80)]

def rim(d):
    """The floor hole from underneath: the room's cold light through the jagged opening, rebar poking in."""
    o = glow(d, 0, 0, 380, 280, '#9fb3c0', 0.45, 0.35)
    o += sh(path(P([(x * 1.12, y * 1.12) for x, y in RIM])), d.lg(C2, C0, 0, 0, 0, 1), 4)
    light = rg(d, [(0, '#ffffff', 1), (0.55, '#d9e4ea', 1), (1, '#8fa3b0', 1)], 0.5, 0.4, 0.6)
    o += f'<path d="{P(RIM)}" fill="{light}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>'
    o += line(P([(x * 0.96, y * 0.96) for x, y in RIM[6:11]], False), C4, 4, 0.7)
    for (x, y), a in [((-260, -150), 2.2), ((230, -150), 0.9), ((300, 60), -0.4), ((-250, 160), -2.3)]:
        o += line(f'M{f(x)} {f(y)} l{f(-70 * math.cos(a))} {f(70 * math.sin(a))} l{f(-20)} {f(14)}', R2, 8)
    o += glow(d, -40, -60, 200, 90, '#ffffff', 0.6)  # the room's strip light, far above
    return o

def debris(d, k):
    rng = random.Random(40 + k)
    if k == 3:  # a bent length of rebar, rusted
        dd = 'M-105 30 L-20 10 L100 -60'
        return line(dd, OL, 22) + line(dd, R1, 13) + line('M-100 23 L-20 4 L96 -64', R2, 4, 0.8)
    return chunk(d, rng, 0, 0, (60, 90, 44)[k], C3 if k != 1 else C2, C1)

def dust(d):
    rng = random.Random(52); o = ''
    for k in range(9):
        o += puff(d, rng, rng.uniform(40, 1040), rng.uniform(480, 700), rng.uniform(150, 260), '#4a5156', 0.22, 6, 0)
    return blurred(d, o, 36)

def lid(d):
    """An eyelid: dark, its closing edge soft and curved."""
    b = d.blur(26)
    return f'<path d="M-60 -40 L1140 -40 L1140 980 Q540 1160 -60 980 Z" fill="#030405" filter="{b}"/>'

def build(row):
    d = Doc(); save('BadEnd/Fall/shaft.svg', d.render(1080, 1920, shaft(d)))
    row('BadEnd/Fall/shaft.svg', 1080, 1920, 'the dark shaft below the floor hole, looking up (fade_black of BadEnd_Fall)', '(0, 0)')
    d = Doc(); save('BadEnd/Fall/rim.svg', d.render(760, 560, rim(d), '-380 -280 760 560'))
    row('BadEnd/Fall/rim.svg', 760, 560, 'the floor hole from below: lit jagged opening, rebar; pulls away up the shaft', '(0, 0) → (0, 430)')
    for k in range(4):
        d = Doc(); rel = f'BadEnd/Fall/debris_{k + 1}.svg'; save(rel, d.render(240, 240, debris(d, k), '-120 -120 240 240'))
        row(rel, 240, 240, f'chunk {k + 1} falling along ({"rebar" if k == 3 else "concrete"})', '')
    d = Doc(); save('BadEnd/Fall/dust.svg', d.render(1080, 800, dust(d)))
    row('BadEnd/Fall/dust.svg', 1080, 800, 'dust of the landing', '(0, -560)')
    d = Doc(); save('BadEnd/Fall/lid.svg', d.render(1080, 1100, lid(d)))
    row('BadEnd/Fall/lid.svg', 1080, 1100, 'an eyelid closing (the lower one turned 180°)', '(0, ±1500) → (0, ±470)')
