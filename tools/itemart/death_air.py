"""Poison, gas and water: smog that closes in from the screen's edges, the gas cloud that rolls up out of the tank,
and the water that rises over the view."""
import math, random
from lib import *
from deathlib import *

SMOG = mix(mix(YEL, TEAL, 0.4), C0, 0.55); SMOG_D = mix(SMOG, '#05080a', 0.6)

def smog_half(d, seed):
    """The upper half of a closing ring of smog: dense along the top edge and down both sides, billows hanging in."""
    rng = random.Random(seed)
    o = f'<rect x="-40" y="-40" width="1160" height="420" fill="{d.lg(SMOG_D, SMOG, 0, 0, 0, 1)}"/>'
    o += f'<g filter="{d.blur(40)}">' + fillp('M-60 300 L1140 300 L1140 1150 Q1000 760 840 620 Q540 520 240 620 Q80 760 -60 1150 Z', SMOG, 0.9) + '</g>'
    b = ''
    for k in range(16):
        a = math.pi * k / 15; x = 540 - 600 * math.cos(a); y = 380 + 560 * (1 - math.sin(a)) * 0.9
        b += puff(d, rng, x, y, rng.uniform(130, 200), mix(SMOG, YEL, rng.uniform(0, 0.3)), 0.6, 5, 0)
    return o + blurred(d, b, 30)

def gas(d):
    """The cloud that rolls up out of the opened tank: sickly yellow-green, thick at its foot."""
    rng = random.Random(71); o = ''
    for k in range(11):
        o += puff(d, rng, rng.uniform(-200, 200), rng.uniform(-260, 220), rng.uniform(140, 220), mix(SMOG, YEL, rng.uniform(0.1, 0.45)), 0.55, 5, 0)
    return blurred(d, o, 30) + glow(d, 0, 220, 200, 120, mix(YEL, '#ffffff', 0.3), 0.5)

def water(d):
    """Murky water whose lit surface crosses the view as it rises; light shafts and specks below."""
    gw = d.lg(mix(TEAL, C0, 0.45), '#05080a', 0, 0, 0, 1)
    o = f'<rect y="40" width="1080" height="1880" fill="{gw}"/>'
    o += fillp('M0 40 Q135 10 270 40 T540 40 T810 40 T1080 40 L1080 120 L0 120 Z', mix(TEAL, '#ffffff', 0.35), 0.8)
    o += line('M0 40 Q135 10 270 40 T540 40 T810 40 T1080 40', '#ffffff', 8, 0.85)
    o += line('M0 90 Q135 70 270 95 T540 90 T810 95 T1080 88', mix(TEAL, '#ffffff', 0.6), 5, 0.5)
    for x0, w in [(120, 120), (380, 60), (600, 160), (880, 90)]:
        o += fillp(P([(x0, 120), (x0 + w, 120), (x0 + w * 2.6 - 200, 1920), (x0 - 200, 1920)]), PAPER, 0.06)
    rng = random.Random(9)
    for i in range(60):
        o += f'<circle cx="{rng.randint(0, 1080)}" cy="{rng.randint(140, 1920)}" r="{rng.choice([2, 3, 4])}" fill="{PAPER}" opacity="{rng.choice([0.1, 0.18, 0.25])}"/>'
    return o

def build(row):
    d = Doc(); save('BadEnd/Poison_Candy/smog_half.svg', d.render(1080, 1100, smog_half(d, 81)))
    row('BadEnd/Poison_Candy/smog_half.svg', 1080, 1100, 'half a ring of poison smog (the lower one turned 180°), closing in from the edges', '(0, ±1500) → (0, ±640)')
    d = Doc(); save('BadEnd/Poison_Candy/gas.svg', d.render(700, 700, gas(d), '-350 -350 700 700'))
    row('BadEnd/Poison_Candy/gas.svg', 700, 700, 'the gas cloud rolling up out of the tank (the gas only)', '(0, 430) → (0, 700), scale 0.4 → 1.2')
    d = Doc(); save('BadEnd/Suffocation/water.svg', d.render(1080, 1920, water(d)))
    row('BadEnd/Suffocation/water.svg', 1080, 1920, 'murky water with its lit surface on top, rising over the view (fade_black of BadEnd_Suffocation)', '(0, -1900) → (0, 0)')
