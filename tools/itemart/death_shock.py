"""The electroshock: the bare hand reaching for the plug, the arcs that jump to it from the socket, and the white
flash that comes out of the socket."""
import math, random
from lib import *
from deathlib import *

SKIN, SKIN_D = mix(PAPER, R2, 0.42), mix(R1, PAPER, 0.25)

def hand(d):
    """The player's bare right hand and sleeve, reaching up to the left; the sleeve runs off the picture."""
    gs = d.lg(C2, OL, 0, 0, 1, 0); gk = d.lg(SKIN, SKIN_D, 0, 0, 1, 0)
    o = sh(rect(-72, 40, 144, 700, 30), gs, 4) + sh(rect(-80, 40, 160, 56, 14), C1, 4)
    o += line('M-52 120 L-52 700', C3, 5, 0.5)
    o += sh(path('M-62 50 C-66 -20 -70 -90 -58 -150 L58 -150 C68 -90 66 -20 60 50 Z'), gk, 4)
    for x, y in [(-2, -150), (30, -146), (58, -138)]:  # curled fingers
        o += sh(ell(x, y, 19, 24), gk, 4)
    o += sh(cap(-28, -140, -40, -300, 36), gk, 4)  # the pointing finger
    o += sh(cap(-52, -40, -112, -130, 34), gk, 4)  # the thumb
    o += line('M-46 -290 L-48 -170', mix(SKIN, '#ffffff', 0.4), 5, 0.7) + line('M-56 -140 C-62 -60 -62 0 -58 40', mix(SKIN, '#ffffff', 0.35), 5, 0.6)
    return g(o, 'translate(80 60) rotate(-40)')

SOCKET, TIP = (-75, -95), (75, 95)  # in the arcs' picture: the socket's holes and the finger tip

def arcs(d, seed):
    rng = random.Random(seed); o = glow(d, SOCKET[0], SOCKET[1], 90, 90, TEAL, 0.7) + glow(d, TIP[0], TIP[1], 70, 70, '#ffffff', 0.8)
    for k in range(2):
        o += bolt_to(d, rng, SOCKET[0] + rng.uniform(-12, 12), SOCKET[1] + rng.uniform(-8, 8), TIP[0] + rng.uniform(-10, 10), TIP[1] + rng.uniform(-10, 10), 7, w=7 - 3 * k)
    for a in (rng.uniform(2.3, 3.2), rng.uniform(-1.8, -1.0)):  # stray arcs crawling off the plate
        o += bolt(d, rng, SOCKET[0], SOCKET[1], a, 110, w=3, depth=1, seg=22)
    return o

def flash(d):
    """White out of the socket: a white-hot core at the socket, forked arcs across the screen, a cold blue edge."""
    sx, sy = 540, 810; rng = random.Random(14)
    o = f'<rect width="1080" height="1920" fill="{rg(d, [(0, "#ffffff", 1), (0.55, "#eef8f7", 1), (1, mix(TEAL, "#ffffff", 0.55), 1)], 0.5, 0.42, 0.75)}"/>'
    parts = ([], [])
    for k in range(8):
        a = 2 * math.pi * k / 8 + rng.uniform(-0.2, 0.2)
        bolt(d, rng, sx + 40 * math.cos(a), sy + 40 * math.sin(a), a, rng.uniform(500, 900), core='#ffffff', halo=mix(TEAL, '#ffffff', 0.2), w=9, depth=1, seg=60, parts=parts)
    o += blurred(d, ''.join(parts[0]), 13) + ''.join(parts[1])
    o += glow(d, sx, sy, 420, 420, '#ffffff', 1, 0.5)
    return o

def build(row):
    d = Doc(); save('BadEnd/Electroshock/hand.svg', d.render(700, 800, hand(d), '-350 -400 700 800'))
    row('BadEnd/Electroshock/hand.svg', 700, 800, 'the bare hand reaching for the plug (finger tip at (-142, 145) of its centre)', '(640, -760) → (292, -185)')
    for k in (1, 2):
        d = Doc(); rel = f'BadEnd/Electroshock/arc_{k}.svg'; save(rel, d.render(500, 500, arcs(d, 60 + k), '-250 -250 500 500'))
        row(rel, 500, 500, f'arcs from the socket to the finger tip, flickering with the other (look {k})', '(75, 55)')
    d = Doc(); save('BadEnd/Electroshock/flash.svg', d.render(1080, 1920, flash(d)))
    row('BadEnd/Electroshock/flash.svg', 1080, 1920, 'white flash out of the socket with forked arcs (fade_white of BadEnd_Electroshock)', '(0, 0)')
