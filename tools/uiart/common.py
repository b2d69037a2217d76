# shared palette and drawing helpers for the frame pictures
import os
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Images")
C = dict(c0="#2b2f33", c1="#3c4248", c2="#565e66", c3="#7a838c", c4="#a3abb3",
         r0="#6e3b22", r1="#8a4b2a", r2="#b5693d", y="#e0b31a", red="#c8322b", teal="#4fd1c5",
         paper="#e9e2cf", w0="#5e432b", w1="#7a5a3a", hi="#cfd6dc", ol="#15181b")

class Pic:
    def __init__(s, w, h):
        s.w, s.h, s.defs, s.body, s.n = w, h, [], [], 0
    def id(s, p="g"):
        s.n += 1
        return f"{p}{s.n}"
    def lin(s, stops, x1=0, y1=0, x2=0, y2=1):
        i = s.id("l")
        st = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a != 1 else '') + '/>' for o, c, a in [(x if len(x) == 3 else (*x, 1)) for x in stops])
        s.defs.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f"url(#{i})"
    def rad(s, stops, cx=.5, cy=.5, r=.5, units=None):
        i = s.id("r")
        st = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a != 1 else '') + '/>' for o, c, a in [(x if len(x) == 3 else (*x, 1)) for x in stops])
        u = f' gradientUnits="{units}"' if units else ''
        s.defs.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}"{u}>{st}</radialGradient>')
        return f"url(#{i})"
    def blur(s, sd):
        i = s.id("f")
        s.defs.append(f'<filter id="{i}" x="-30%" y="-30%" width="160%" height="160%"><feGaussianBlur stdDeviation="{sd}"/></filter>')
        return f"url(#{i})"
    def clip(s, inner):
        i = s.id("c")
        s.defs.append(f'<clipPath id="{i}">{inner}</clipPath>')
        return f"url(#{i})"
    def add(s, *x):
        s.body.extend(x)
    def svg(s):
        d = f"<defs>{''.join(s.defs)}</defs>" if s.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{s.w}" height="{s.h}" '
                f'viewBox="0 0 {s.w} {s.h}">{d}{"".join(s.body)}</svg>\n')
    def save(s, rel):
        p = os.path.join(OUT, rel)
        os.makedirs(os.path.dirname(p), exist_ok=True)
        open(p, "w").write(s.svg())

def rect(x, y, w, h, fill, rx=0, extra=""):
    r = f' rx="{rx}"' if rx else ""
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}"{r} fill="{fill}"{extra}/>'

def orect(x, y, w, h, fill, rx=0, sw=4, extra=""):
    r = f' rx="{rx}"' if rx else ""
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}"{r} fill="{fill}" stroke="{C["ol"]}" stroke-width="{sw}"{extra}/>'

def circ(cx, cy, r, fill, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{extra}/>'

def path(d, fill="none", extra=""):
    return f'<path d="{d}" fill="{fill}"{extra}/>'

def stroke(d, col, w, extra=""):
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'

def rivet(cx, cy, r=7):
    return (circ(cx, cy, r, C["c3"], f' stroke="{C["ol"]}" stroke-width="2.5"') +
            circ(cx - r * .3, cy - r * .3, r * .35, C["hi"], ' opacity=".7"'))

def hazard(p, x, y, w, h, sw=36, rx=0, dark=None):
    """warning stripes inside a rectangle"""
    cl = p.clip(rect(x, y, w, h, "#000", rx))
    d = ""
    k = -h
    while k < w + h:
        d += f"M{x+k} {y+h}L{x+k+h} {y}h{sw}L{x+k+sw} {y+h}Z"
        k += sw * 2
    return f'<g clip-path="{cl}">{rect(x, y, w, h, C["y"])}<path d="{d}" fill="{dark or C["ol"]}"/></g>'

def shadow(p, x, y, w, h, rx=0, sd=10, op=.55):
    return rect(x, y, w, h, "#000", rx, f' opacity="{op}" filter="{p.blur(sd)}"')

def steel(p, light=C["c3"], dark=C["c1"]):
    return p.lin([(0, light), (1, dark)])

def vignette(p, w, h, op=.75):
    return rect(0, 0, w, h, p.rad([(0, "#000", 0), (.6, "#000", 0), (1, "#000", op)], r=.75))

SEG = {" ": "", "-": "g", "0": "abcdef", "1": "bc", "2": "abged", "3": "abgcd", "4": "fgbc", "5": "afgcd", "6": "afgedc", "7": "abc", "8": "abcdefg", "9": "abcdfg"}
def seven(x, y, h, digits, col, gap=None, faint=.12):
    """digits as seven-segment shapes; ':' draws two dots; unlit segments at opacity faint (0: left out)"""
    w = h * .55; t = h * .13; gap = gap or w * .45
    out = ""
    cx = x
    for ch in digits:
        if ch == ":":
            out += circ(cx + t * .6, y + h * .3, t * .6, col) + circ(cx + t * .6, y + h * .72, t * .6, col)
            cx += t * 1.2 + gap
            continue
        segs = {"a": (cx + t, y, w - 2 * t, t), "d": (cx + t, y + h - t, w - 2 * t, t), "g": (cx + t, y + h / 2 - t / 2, w - 2 * t, t),
                "f": (cx, y + t * .8, t, h / 2 - t * 1.1), "b": (cx + w - t, y + t * .8, t, h / 2 - t * 1.1),
                "e": (cx, y + h / 2 + t * .3, t, h / 2 - t * 1.1), "c": (cx + w - t, y + h / 2 + t * .3, t, h / 2 - t * 1.1)}
        for s_ in "abcdefg":
            X, Y, W, H = segs[s_]
            on = s_ in SEG[ch]
            if not on and not faint:
                continue
            out += rect(round(X, 1), round(Y, 1), round(W, 1), round(H, 1), col, round(t / 2, 1), '' if on else f' opacity="{faint}"'.replace('"0.', '".'))
        cx += w + gap
    return out
