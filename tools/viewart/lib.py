import os, json, math
import os
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'Images', 'Views')
OL = '#15181b'
CON = ['#2b2f33', '#3c4248', '#565e66', '#7a838c', '#a3abb3']
RUST = ['#6e3b22', '#8a4b2a', '#b5693d']
YEL = '#e0b31a'; RED = '#c8322b'; TEAL = '#4fd1c5'; PAPER = '#e9e2cf'
WOOD = ['#5e432b', '#7a5a3a']; MET = '#cfd6dc'
LAYOUT = {}   # view -> list of dict

def f(v):
    v = round(v, 1)
    return str(int(v)) if v == int(v) else str(v)

class Doc:
    def __init__(self):
        self.defs = []; self.body = []; self.n = 0
    def add(self, s): self.body.append(s); return self
    def lg(self, c1, c2, x1=0, y1=0, x2=0, y2=1, mid=None, op1=1, op2=1):
        self.n += 1; i = 'g%d' % self.n
        st = f'<stop offset="0" stop-color="{c1}"' + ('' if op1 == 1 else f' stop-opacity="{op1}"') + '/>'
        if mid: st += f'<stop offset="{mid[0]}" stop-color="{mid[1]}"/>'
        st += f'<stop offset="1" stop-color="{c2}"' + ('' if op2 == 1 else f' stop-opacity="{op2}"') + '/>'
        self.defs.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f'url(#{i})'
    def rg(self, stops, cx=0.5, cy=0.5, r=0.5, units=None):
        self.n += 1; i = 'g%d' % self.n
        st = ''.join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        u = '' if units is None else f' gradientUnits="userSpaceOnUse"'
        self.defs.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}"{u}>{st}</radialGradient>')
        return f'url(#{i})'
    def blur(self, sd):
        self.n += 1; i = 'b%d' % self.n
        self.defs.append(f'<filter id="{i}" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="{sd}"/></filter>')
        return f'url(#{i})'
    def text(self, x0, y0, w, h):
        s = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{f(w)}" height="{f(h)}" '
             f'viewBox="{f(x0)} {f(y0)} {f(w)} {f(h)}">')
        if self.defs: s += '<defs>' + ''.join(self.defs) + '</defs>'
        return s + ''.join(self.body) + '</svg>\n'

def st(stroke, sw):
    if stroke is False or stroke is None: return ''
    if stroke is True: stroke = OL
    return f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'

def R(x, y, w, h, fill, rx=0, stroke=True, sw=4, extra=''):
    r = f' rx="{f(rx)}"' if rx else ''
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r} fill="{fill}"{st(stroke, sw)}{extra}/>'
def P(d, fill, stroke=True, sw=4, extra=''):
    return f'<path d="{d}" fill="{fill}"{st(stroke, sw)}{extra}/>'
def C(cx, cy, r, fill, stroke=True, sw=4, extra=''):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{st(stroke, sw)}{extra}/>'
def E(cx, cy, rx, ry, fill, stroke=True, sw=4, extra=''):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}"{st(stroke, sw)}{extra}/>'
def L(pts, color, sw=4, extra=''):
    d = 'M' + ' L'.join(f'{f(x)} {f(y)}' for x, y in pts)
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f(sw)}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'
def poly(pts):
    return 'M' + ' L'.join(f'{f(x)} {f(y)}' for x, y in pts) + ' Z'
def lamp_dot(d, cx, cy, r):
    return C(cx, cy, r + 8, d.rg([(0, '#b6ffbf', 0.6), (1, '#5fd16a', 0)]), False) + C(cx, cy, r, '#5fd16a', True, 2)

def G(inner, tr='', extra=''):
    t = f' transform="{tr}"' if tr else ''
    return f'<g{t}{extra}>' + ''.join(inner) + '</g>'

def lit_rect(x, y, w, h, col='#ffffff', op=0.35, sw=3, inset=5):
    # lighter edge on the lit side (top and left)
    return L([(x + inset, y + h - inset * 2), (x + inset, y + inset), (x + w - inset * 2, y + inset)], col, sw, f' stroke-opacity="{op}"')

def bolt(x, y, r=6, fill='#a3abb3', sw=2):
    return C(x, y, r, fill, True, sw)

def hazard(d, x, y, w, h, step=36, c1=YEL, c2=OL, clip_id=None):
    """diagonal warning stripes inside a rect"""
    d.n += 1; cid = 'c%d' % d.n
    d.defs.append(f'<clipPath id="{cid}"><rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"/></clipPath>')
    s = [R(x, y, w, h, c1, stroke=False)]
    k = -h
    while k < w + h:
        s.append(P(poly([(x + k, y + h), (x + k + step / 2, y + h), (x + k + step / 2 + h, y), (x + k + h, y)]), c2, False))
        k += step
    return f'<g clip-path="url(#{cid})">' + ''.join(s) + '</g>'

def vignette(d, strength=0.62):
    g = d.rg([(0, '#000000', 0), (0.55, '#000000', 0), (0.85, '#000000', strength * 0.6), (1, '#000000', strength)], 0.5, 0.5, 0.72)
    return R(0, 0, 1080, 1080, g, stroke=False)

def shadow(d, cx, cy, rx, ry, op=0.5, sd=10):
    b = d.blur(sd)
    return E(cx, cy, rx, ry, '#000000', False, extra=f' fill-opacity="{op}" filter="{b}"')

def write(view, name, doc, x0, y0, w, h, obj='', note='', state=None):
    os.makedirs(f'{OUT}/{view}', exist_ok=True)
    path = f'{OUT}/{view}/{name}.svg'
    with open(path, 'w') as fh: fh.write(doc.text(x0, y0, w, h))
    cx = x0 + w / 2 - 540; cy = 540 - (y0 + h / 2)
    LAYOUT.setdefault(view, []).append(dict(file=f'Images/Views/{view}/{name}', x0=x0, y0=y0, w=w, h=h,
                                            x=cx, y=cy, obj=obj, note=note, state=state))

TOUCH = {}  # view -> list of (obj, cx, cy, w, h, note) in view coords
def touch(view, obj, x0, y0, w, h, note=''):
    TOUCH.setdefault(view, []).append(dict(obj=obj, x=x0 + w / 2 - 540, y=540 - (y0 + h / 2), w=w, h=h, x0=x0, y0=y0, note=note))

# ---- tiny stroke font (cells 0..1 wide x 0..1.4 tall, y down) ----
GLY = {
 'E': [[(1,0),(0,0),(0,1.4),(1,1.4)], [(0,0.7),(0.8,0.7)]],
 'X': [[(0,0),(1,1.4)], [(1,0),(0,1.4)]],
 'I': [[(0.5,0),(0.5,1.4)]],
 'T': [[(0,0),(1,0)], [(0.5,0),(0.5,1.4)]],
 'S': [[(1,0.1),(0.8,0),(0.2,0),(0,0.2),(0,0.5),(0.2,0.7),(0.8,0.7),(1,0.9),(1,1.2),(0.8,1.4),(0.2,1.4),(0,1.3)]],
 'P': [[(0,1.4),(0,0),(0.75,0),(1,0.2),(1,0.55),(0.75,0.75),(0,0.75)]],
 'R': [[(0,1.4),(0,0),(0.75,0),(1,0.2),(1,0.55),(0.75,0.75),(0,0.75)], [(0.5,0.75),(1,1.4)]],
 'W': [[(0,0),(0.25,1.4),(0.5,0.5),(0.75,1.4),(1,0)]],
 'C': [[(1,0.15),(0.8,0),(0.2,0),(0,0.25),(0,1.15),(0.2,1.4),(0.8,1.4),(1,1.25)]],
 'O': [[(0.2,0),(0.8,0),(1,0.25),(1,1.15),(0.8,1.4),(0.2,1.4),(0,1.15),(0,0.25),(0.2,0)]],
 'N': [[(0,1.4),(0,0),(1,1.4),(1,0)]],
 'A': [[(0,1.4),(0.5,0),(1,1.4)], [(0.2,0.9),(0.8,0.9)]],
 'F': [[(1,0),(0,0),(0,1.4)], [(0,0.7),(0.8,0.7)]],
 'Y': [[(0,0),(0.5,0.7),(1,0)], [(0.5,0.7),(0.5,1.4)]],
 'D': [[(0,0),(0,1.4),(0.7,1.4),(1,1.1),(1,0.3),(0.7,0),(0,0)]],
 'G': [[(1,0.15),(0.8,0),(0.2,0),(0,0.25),(0,1.15),(0.2,1.4),(0.8,1.4),(1,1.2),(1,0.8),(0.55,0.8)]],
 'H': [[(0,0),(0,1.4)], [(1,0),(1,1.4)], [(0,0.7),(1,0.7)]],
}
def word(s, x, y, size, color, sw=None, gap=0.45):
    """letters as strokes; size = letter width"""
    sw = sw or max(2, size * 0.22)
    out = []; cx = x
    for ch in s:
        if ch == ' ': cx += size * (1 + gap); continue
        for stroke in GLY[ch]:
            out.append(L([(cx + px * size, y + py * size) for px, py in stroke], color, sw))
        cx += size * (1 + gap)
    return ''.join(out)
def word_w(s, size, gap=0.45):
    return len(s) * size * (1 + gap) - size * gap
