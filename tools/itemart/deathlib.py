"""Shared drawing for the death movies: radial light, jagged branching lines (cracks, arcs), smoke and chunks."""
import math, random
from lib import *

def sline(d, col, w, op=1):
    """A stroke whose see-through is its paint's (stroke-opacity), which draws without a layer of its own."""
    o = f' stroke-opacity="{f(op)}"' if op != 1 else ''
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{o}/>'

def rg(d, stops, cx=0.5, cy=0.5, r=0.5, user=False):
    """A radial gradient; stops are (offset, colour, opacity)."""
    d.n += 1; i = 'r%d' % d.n
    u = ' gradientUnits="userSpaceOnUse"' if user else ''
    d.defs.append(f'<radialGradient id="{i}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{u}>' + ''.join(
        f'<stop offset="{o}" stop-color="{c}" stop-opacity="{op}"/>' for o, c, op in stops) + '</radialGradient>')
    return f'url(#{i})'

def glow(d, cx, cy, rx, ry, col, op=1.0, mid=0.45):
    """A soft pool of light: opaque at the centre, gone at the edge."""
    gr = rg(d, [(0, col, op), (mid, col, op * 0.45), (1, col, 0)])
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{gr}"/>'

def branches(rng, x, y, ang, length, depth, seg=38, jit=0.55, fork=0.35, zig=False):
    """A jagged line from (x, y) with forks: a list of (points, level) runs, level 0 the trunk. A zigzag keeps to its
    heading (a crack); otherwise it wanders (an arc)."""
    out = []; pts = [(x, y)]; n = max(2, int(length / seg)); a = ang
    for k in range(n):
        a = ang + rng.uniform(-jit, jit) if zig else ang + max(-0.9, min(0.9, a + rng.uniform(-jit, jit) - ang))
        step = seg * rng.uniform(0.6, 1.4)
        x += step * math.cos(a); y += step * math.sin(a); pts.append((x, y))
        if depth > 0 and k < n - 1 and rng.random() < fork:
            side = rng.choice((-1, 1))
            out += [(p, l + 1) for p, l in branches(rng, x, y, a + side * rng.uniform(0.5, 1.1), length * rng.uniform(0.3, 0.55), depth - 1, seg * 0.8, jit, fork * 0.8, zig)]
    return [(pts, 0)] + out

def crack(rng, x, y, ang, length, w=7, depth=2, dark=OL, lit=C4, op=0.9, seg=38, jit=0.55):
    """A crack in a surface: a dark jagged split with a thin lit lip below it, thinner on every fork."""
    o = ''
    for pts, lvl in branches(rng, x, y, ang, length, depth, seg, jit, 0.3, True):
        ww = max(1.5, w * (0.55 ** lvl)); dd = P(pts, False)
        o += sline(P([(px + ww * 0.45, py + ww * 0.6) for px, py in pts], False), lit, max(1, ww * 0.4), op * 0.6)
        o += sline(dd, dark, ww, op)
    return o

def bolt(d, rng, x, y, ang, length, core='#ffffff', halo=TEAL, w=6, depth=2, seg=34, parts=None):
    """An electric arc: a blurred halo and a white core along a jagged, forking path. With parts, the halo goes to
    parts[0] and the core to parts[1] (for one blur over many arcs) and nothing is returned."""
    runs = branches(rng, x, y, ang, length, depth, seg, 0.8, 0.45)
    halo_s = ''.join(sline(P(p, False), halo, w * (3.2 if l == 0 else 2.0), 0.75) for p, l in runs)
    core_s = ''.join(line(P(p, False), core, w if l == 0 else w * 0.5) for p, l in runs)
    if parts is not None:
        parts[0].append(halo_s)
        parts[1].append(core_s); return ''
    return f'<g filter="{d.blur(w * 1.6)}">{halo_s}</g>{core_s}'

def bolt_to(d, rng, x0, y0, x1, y1, n=7, **kw):
    """An arc that lands on (x1, y1): jagged midpoints between the two ends, forks off it."""
    pts = [(x0, y0)]; L = math.hypot(x1 - x0, y1 - y0); nx, ny = -(y1 - y0) / L, (x1 - x0) / L
    for k in range(1, n):
        t = k / n; off = rng.uniform(-0.12, 0.12) * L * math.sin(math.pi * t) ** 0.5
        pts.append((x0 + (x1 - x0) * t + nx * off, y0 + (y1 - y0) * t + ny * off))
    pts.append((x1, y1)); w = kw.get('w', 6); b = d.blur(w * 1.6)
    o = f'<g filter="{b}">' + line(P(pts, False), kw.get('halo', TEAL), w * 3.4, 0.8) + '</g>'
    o += line(P(pts, False), kw.get('core', '#ffffff'), w)
    for k in range(2, n - 1, 2):
        px, py = pts[k]; a = math.atan2(y1 - y0, x1 - x0) + rng.choice((-1, 1)) * rng.uniform(0.6, 1.2)
        o += bolt(d, rng, px, py, a, L * 0.22, w=w * 0.5, depth=1, seg=22)
    return o

def puff(d, rng, cx, cy, r, col, op, n=7, sd=None):
    """A billow of smoke or gas: overlapping blobs under a blur of their own, or bare (sd 0) for the caller to blur
    with many others at once, which draws far faster than a blur each."""
    o = ''
    for k in range(n):
        a = rng.uniform(0, 2 * math.pi); rr = r * rng.uniform(0.45, 0.8); dd = r * rng.uniform(0.1, 0.55)
        o += f'<circle cx="{f(cx + dd * math.cos(a))}" cy="{f(cy + dd * math.sin(a) * 0.7)}" r="{f(rr)}" fill="{col}" fill-opacity="{f(op)}"/>'
    if sd == 0: return o
    return f'<g filter="{d.blur(sd if sd is not None else r * 0.18)}">{o}</g>'

def blurred(d, body, sd):
    """One blur over many shapes: far cheaper to draw than a blur on each."""
    return f'<g filter="{d.blur(sd)}">{body}</g>'

def chunk_pts(rng, cx, cy, r, n=7):
    pts = []
    for k in range(n):
        a = 2 * math.pi * k / n + rng.uniform(-0.25, 0.25); rr = r * rng.uniform(0.6, 1.0)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts

def chunk(d, rng, cx, cy, r, top=C3, bot=C1, n=7):
    """A broken piece of concrete: outlined, shaded top left to bottom right, a lit edge and a chip."""
    pts = chunk_pts(rng, cx, cy, r, n); gr = d.lg(top, bot, 0, 0, 1, 1)
    o = sh(path(P(pts)), gr, 4)
    k = min(range(n), key=lambda i: pts[i][0] + pts[i][1])
    o += line(P([pts[(k - 1) % n], pts[k], pts[(k + 1) % n]], False), HI, 3, 0.55)
    o += line(P([(cx - r * 0.2, cy), (cx + r * 0.1, cy + r * 0.15), (cx + r * 0.35, cy + r * 0.05)], False), OL, 3, 0.6)
    return o
