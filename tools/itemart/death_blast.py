"""The blasts, each drawn over the place that blows up: the dial box, the washroom door's switches, the sensor gate
and the bomb's room. Each flash is the player's own view torn open: a fireball on the thing itself, cracks running
out of it, smoke rolling in, a washed-out glare; the pieces of that thing are thrown out on their own."""
import math, random
from lib import *
from deathlib import *

# Where each place's blast sits on the canvas (origin at the centre, y up) and the colours of its smoke.
PLACES = {'dial_box': ((0, 60), C2), 'washroom_switch': ((0, 90), C2), 'bomb': ((0, 40), mix(C1, R0, 0.3)),
          'sensor_gate': ((-80, 40), C2)}

def flash(d, place, seed):
    (cx, cy), smoke = PLACES[place]; x, y = 540 + cx, 960 - cy; rng = random.Random(seed)
    fx, fy = x / 1080, y / 1920
    o = f'<rect width="1080" height="1920" fill="{rg(d, [(0, "#fffaf0", 0.95), (0.35, "#fbeccb", 0.7), (1, "#c9a46a", 0.45)], fx, fy, 0.75)}"/>'
    for k in range(8):  # the wall splits open around the blast
        a = 2 * math.pi * k / 8 + rng.uniform(-0.25, 0.25)
        o += crack(rng, x + 220 * math.cos(a), y + 220 * math.sin(a), a, rng.uniform(520, 900), 14, 1, OL, mix(PAPER, YEL, 0.5), 0.9, 64, 0.4)
    sm = ''
    for k in range(10):  # smoke rolling out of the blast
        a = 2 * math.pi * k / 10 + rng.uniform(-0.2, 0.2); r = rng.uniform(430, 600)
        sm += puff(d, rng, x + r * math.cos(a), y + r * math.sin(a) * 1.25, rng.uniform(170, 250), smoke, 0.42, 5, 0)
    for k in range(4):
        sm += puff(d, rng, rng.uniform(0, 1080), rng.uniform(-40, 160), rng.uniform(220, 320), OL, 0.45, 4, 0)
    o += blurred(d, sm, 26)
    for r0, r1, n, stops, bl in [(300, 560, 26, [(0, '#ffffff', 1), (0.4, YEL, 1), (0.75, mix(R2, RED, 0.3), 0.9), (1, R1, 0)], 22),
                                 (170, 300, 18, [(0, '#ffffff', 1), (0.6, '#fff4c2', 1), (1, YEL, 0)], 12)]:
        pts = []
        for k in range(n):
            a = 2 * math.pi * k / n + rng.uniform(-0.05, 0.05); r = rng.uniform(r0 * 0.85, r1) if k % 2 else rng.uniform(r0 * 0.55, r0 * 0.8)
            pts.append((x + r * math.cos(a), y + r * math.sin(a)))
        o += fillp(P(pts), rg(d, stops, 0.5, 0.5, 0.5))
    o += glow(d, x, y, 230, 230, '#ffffff', 1, 0.7)
    return o

def stripes(d, pts, w):
    """Warning stripes clipped to a shard."""
    cl = d.clip(f'<path d="{P(pts)}"/>')
    xs = [p[0] for p in pts]; ys = [p[1] for p in pts]
    s = ''.join(fillp(P([(xx, min(ys)), (xx + w, min(ys)), (xx + w - 60, max(ys)), (xx - 60, max(ys))]), OL) for xx in range(int(min(xs)) - 60, int(max(xs)) + 120, 2 * w))
    return sh(path(P(pts)), YEL, 4) + f'<g clip-path="{cl}">{s}</g>' + f'<path d="{P(pts)}" fill="none" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>'

def plate(d, rng, top, bot, rivets=True):
    pts = chunk_pts(rng, 0, 0, 100, 6); o = sh(path(P(pts)), d.lg(top, bot, 0, 0, 1, 1), 4)
    o += line(P(pts[3:5], False), HI, 3, 0.6)
    if rivets:
        for k in (0, 2):
            px, py = pts[k]; o += sh(circ(px * 0.6, py * 0.6, 9), C3, 3)
    return o + line('M-40 10 L0 30 L30 -10', OL, 3, 0.5)

def disc(d, face, ring, mark):
    o = sh(circ(0, 0, 70), d.lg(HI, C3, 0, 0, 1, 1), 4) + sh(circ(0, 0, 48), face, 4)
    return o + line(mark, ring, 10) + line('M-52 -30 A60 60 0 0 1 -20 -58', '#ffffff', 5, 0.7)

def piece(d, place, k):
    rng = random.Random(sum(map(ord, place)) * 10 + k)
    if place == 'dial_box':
        return [lambda: stripes(d, chunk_pts(rng, 0, 0, 100, 5), 28), lambda: disc(d, PAPER, OL, 'M-22 0 A22 22 0 1 1 22 0 A22 22 0 1 1 -22 0'),
                lambda: sh(rect(-80, -40, 160, 80, 16), d.lg(mix(RED, '#ffffff', 0.25), R0, 0, 0, 0, 1), 4) + line('M-60 -28 L60 -28', '#ffffff', 5, 0.5),
                lambda: plate(d, rng, C3, C1)][k]()
    if place == 'washroom_switch':
        return [lambda: disc(d, YEL, mix(YEL, R1, 0.5), 'M-14 -14 L14 14'), lambda: disc(d, YEL, mix(YEL, R1, 0.5), 'M-16 10 L16 -10'),
                lambda: sh(rect(-90, -42, 180, 84, 14), d.lg(mix(TEAL, '#3fa35a', 0.6), mix('#2f7a44', OL, 0.3), 0, 0, 0, 1), 4) + line('M-70 -30 L70 -30', '#ffffff', 4, 0.5),
                lambda: plate(d, rng, C4, C2)][k]()
    if place == 'sensor_gate':
        return [lambda: sh(rect(-90, -36, 180, 72, 20), C2, 4) + sh(ell(0, 0, 66, 26), d.lg('#ffffff', TEAL, 0, 0, 0, 1), 4) + line('M-40 -10 L10 -14', '#ffffff', 5, 0.8),
                lambda: stripes(d, [(-40, -110), (40, -100), (46, 100), (-34, 110)], 26),
                lambda: fillp(P(chunk_pts(rng, 0, 0, 60, 3)), TEAL, 0.8) + line(P(chunk_pts(rng, 0, 0, 60, 3)), '#ffffff', 3, 0.8),
                lambda: plate(d, rng, C3, C1)][k]()
    return [lambda: sh(rect(-110, -30, 220, 60, 10), d.lg(mix(RED, '#ffffff', 0.2), mix(RED, OL, 0.4), 0, 0, 0, 1), 4) + sh(rect(-20, -32, 40, 64, 0), mix(PAPER, YEL, 0.3), 4)
            + line('M110 0 C140 -10 150 -40 170 -50', OL, 5),
            lambda: sh(path('M-120 -18 L100 -30 L120 -8 L96 4 L110 20 L-110 24 Z'), d.lg(W1, W0, 0, 0, 0, 1), 4) + line('M-100 -4 L80 -12', W0, 3, 0.8),
            lambda: plate(d, rng, C3, C1),
            lambda: sh(rect(-90, -40, 180, 80, 10), '#1a0c0c', 4) + line('M-60 -16 L-60 16 M-30 -16 L-40 16 M0 -16 L0 16 M30 -16 L40 16', RED, 6)][k]()

def burst(d):
    o = glow(d, 0, 0, 300, 300, YEL, 0.7, 0.6)
    return o + glow(d, 0, 0, 230, 230, '#ffffff', 1, 0.75)

def alarm(d):
    """The sensor's warning: its lamp glaring red, the screen's edges red."""
    (gx, gy) = (540 - 80, 960 - 372)
    o = f'<rect width="1080" height="1920" fill="{rg(d, [(0, RED, 0), (0.6, RED, 0.05), (1, RED, 0.55)], 0.5, 0.5, 0.75)}"/>'
    return o + glow(d, gx, gy, 300, 170, RED, 0.85, 0.3) + glow(d, gx, gy, 110, 40, '#ffd0c8', 1, 0.5)

def build(row):
    for place, rel, seed in [('bomb', 'BadEnd/Explosion/flash.svg', 21), ('dial_box', 'BadEnd/Explosion/flash_dial_box.svg', 22),
                             ('washroom_switch', 'BadEnd/Explosion/flash_washroom_switch.svg', 23), ('sensor_gate', 'BadEnd/Sensor/flash.svg', 24)]:
        d = Doc(); save(rel, d.render(1080, 1920, flash(d, place, seed)))
        row(rel, 1080, 1920, f'the blast torn through the {place.replace("_", " ")} view: fireball, cracks, smoke, glare (translucent; fade_white)', '(0, 0)')
        for k in range(4):
            d = Doc(); pr = f'BadEnd/{"Sensor" if place == "sensor_gate" else "Explosion"}/{"" if place == "sensor_gate" else place + "_"}piece_{k + 1}.svg'
            save(pr, d.render(260, 260, piece(d, place, k), '-130 -130 260 260'))
            row(pr, 260, 260, f'a piece of the {place.replace("_", " ")} thrown out by the blast', '')
    d = Doc(); save('BadEnd/Explosion/burst.svg', d.render(600, 600, burst(d), '-300 -300 600 600'))
    row('BadEnd/Explosion/burst.svg', 600, 600, 'the white burst of light at the moment of a blast (grows and fades)', 'the place')
    d = Doc(); save('BadEnd/Sensor/alarm.svg', d.render(1080, 1920, alarm(d)))
    row('BadEnd/Sensor/alarm.svg', 1080, 1920, 'the sensor lamp glaring red at the beep, red screen edges', '(0, 0)')
