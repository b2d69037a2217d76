from common import *

def wide(w, h, pressed, accent, name):
    p = Pic(w, h)
    dy = 6 if pressed else 0
    if not pressed:
        p.add(shadow(p, 10, 16, w - 20, h - 20, 22, 6, .6))
    x, y, bw, bh = 6, 4 + dy, w - 12, h - 16
    p.add(orect(x, y, bw, bh, steel(p, C["c2"] if pressed else C["c3"], C["c0"] if pressed else C["c1"]), 22))
    # lit top edge
    if not pressed:
        p.add(stroke(f"M{x+24} {y+5}H{x+bw-24}", C["hi"], 3, ' opacity=".55"'))
    # recessed face for the label
    fx, fy, fw, fh = x + 56, y + 16, bw - 112, bh - 32
    face = p.lin([(0, "#1d2124"), (1, C["c0"])]) if not pressed else p.lin([(0, "#141719"), (1, "#22262a")])
    p.add(rect(fx, fy, fw, fh, face, 12, f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(stroke(f"M{fx+12} {fy+fh-2}H{fx+fw-12}", C["c3"], 2, ' opacity=".5"'))
    # end caps: warning stripes or alarm red
    for cx in (x + 12, x + bw - 44):
        if accent == "y":
            p.add(hazard(p, cx, y + 16, 32, bh - 32, 12, 6))
        else:
            p.add(rect(cx, y + 16, 32, bh - 32, C["red"], 6))
            p.add(rect(cx + 4, y + 20, 8, bh - 40, "#e8564e", 3, ' opacity=".6"'))
        p.add(rect(cx, y + 16, 32, bh - 32, "none", 6, f' stroke="{C["ol"]}" stroke-width="3"'))
    if pressed:
        col = C["teal"] if accent == "y" else "#ff6a5f"
        p.add(rect(fx + 3, fy + 3, fw - 6, fh - 6, "none", 10, f' stroke="{col}" stroke-width="3" opacity=".8"'))
        p.add(rect(fx, fy, fw, 14, "#000", 12, ' opacity=".35"'))
    p.save(f"UI/{name}.svg")

for acc, nm in (("y", "Btn_Wide"), ("r", "Btn_Wide_Alert")):
    wide(640, 140, False, acc, nm)
    wide(640, 140, True, acc, nm + "_Pressed")
    wide(400, 120, False, acc, nm.replace("Wide", "Mid"))
    wide(400, 120, True, acc, nm.replace("Wide", "Mid") + "_Pressed")

# ---- icon glyphs in a 140 box, centre 70,70 ----
Y = C["y"]
def g_home(c):
    return (stroke("M34 72L70 40L106 72", c, 11) +
            path("M46 70V104H62V84H78V104H94V70", "none", f' stroke="{c}" stroke-width="10" stroke-linejoin="round"') +
            rect(88, 40, 10, 20, c))
def g_hint(c):
    return (path("M70 34a25 25 0 0 1 14 46v8H56v-8A25 25 0 0 1 70 34Z", "none", f' stroke="{c}" stroke-width="9" stroke-linejoin="round"') +
            stroke("M58 98H82M62 108H78", c, 8) + stroke("M64 66l6 8l6-8", c, 5) )
def speaker(c):
    return path("M34 58H50L72 40V100L50 82H34Z", c, f' stroke="{c}" stroke-width="6" stroke-linejoin="round"')
def g_sound_on(c):
    return speaker(c) + stroke("M84 56a18 18 0 0 1 0 28M94 44a34 34 0 0 1 0 52", c, 8)
def g_sound_off(c):
    return speaker(c) + stroke("M86 56L108 84M108 56L86 84", C["red"], 9)
def g_help(c):
    return stroke("M52 54a18 18 0 1 1 26 16c-6 3-8 7-8 14", c, 11) + circ(70, 104, 7, c)
def g_close(c):
    return stroke("M46 46L94 94M94 46L46 94", c, 13)
def g_back(c):
    return stroke("M58 44L38 64L58 84", c, 11) + stroke("M40 64H84a20 20 0 0 1 0 40H64", c, 11)
def g_left(c):
    return stroke("M82 38L50 70L82 102", c, 15)
def g_right(c):
    return stroke("M58 38L90 70L58 102", c, 15)
def g_down(c):
    return stroke("M38 58L70 90L102 58", c, 15)
def g_share(c):
    return (stroke("M48 70L92 46M48 70L92 94", c, 7) + circ(46, 70, 12, c) + circ(94, 44, 12, c) + circ(94, 96, 12, c))
def g_star(c):
    import math
    pts = []
    for i in range(10):
        r = 38 if i % 2 == 0 else 16
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{70 + r * math.cos(a):.1f} {73 + r * math.sin(a):.1f}")
    return path("M" + "L".join(pts) + "Z", c, f' stroke="{c}" stroke-width="5" stroke-linejoin="round"')
def g_credits(c):
    return (circ(56, 54, 12, c) + path("M34 98a22 24 0 0 1 44 0Z", c) +
            circ(88, 58, 10, c, ' opacity=".75"') + path("M80 98h28a19 22 0 0 0-32-16Z", c, ' opacity=".75"'))
def g_trash(c):
    return (stroke("M40 46H100M60 46V38H80V46", c, 8) + path("M46 54H94L89 104H51Z", "none", f' stroke="{c}" stroke-width="8" stroke-linejoin="round"') +
            stroke("M62 64V94M78 64V94", c, 6))
def g_info(c):
    return circ(70, 44, 8, c) + stroke("M60 62H72V100M58 100H84", c, 10)
def g_consent(c):
    return (path("M70 34L100 46V68C100 88 86 100 70 108C54 100 40 88 40 68V46Z", "none", f' stroke="{c}" stroke-width="8" stroke-linejoin="round"') +
            stroke("M56 70L66 80L86 58", c, 9))

GLYPHS = dict(Home=g_home, Hint=g_hint, Sound_On=g_sound_on, Sound_Off=g_sound_off, Help=g_help, Close=g_close,
              Back=g_back, Share=g_share, Star=g_star, Credits=g_credits, Delete=g_trash, Info=g_info, Consent=g_consent)
NAV = dict(Left=g_left, Right=g_right, Down=g_down)

def icon(name, glyph, pressed, red=False):
    p = Pic(140, 140)
    dy = 5 if pressed else 0
    if not pressed:
        p.add(shadow(p, 10, 16, 120, 120, 28, 5, .6))
    base = (C["r1"], C["r0"]) if red else (C["c3"], C["c1"])
    if pressed:
        base = (C["c2"], C["c0"]) if not red else (C["r0"], "#4a2616")
    p.add(orect(6, 4 + dy, 128, 124, steel(p, *base), 28))
    p.add(rect(16, 14 + dy, 108, 104, p.lin([(0, "#1d2124"), (1, C["c0"])]) if not red else p.lin([(0, "#3a1d12"), (1, C["r0"])]), 20,
               f' stroke="{C["ol"]}" stroke-width="3"'))
    if not pressed:
        p.add(stroke(f"M30 9H110", C["hi"], 3, ' opacity=".5"'))
    gcol = C["y"] if not pressed else C["teal"]
    s = 0.84
    t = f"translate({70 - 70 * s} {70 - 70 * s + dy - 2}) scale({s})"
    p.add(f'<g transform="translate(0 3)"><g transform="{t}" opacity=".8">{glyph(C["ol"])}</g></g>')
    p.add(f'<g transform="{t}">{glyph(gcol)}</g>')
    if pressed:
        p.add(rect(16, 14 + dy, 108, 12, "#000", 10, ' opacity=".3"'))
    p.save(f"UI/{name}.svg")

for n, g in GLYPHS.items():
    icon(f"Btn_{n}", g, False, n == "Delete")
    icon(f"Btn_{n}_Pressed", g, True, n == "Delete")

def nav(name, glyph, pressed):
    p = Pic(140, 140)
    p.add(circ(70, 72, 62, "#000", ' opacity=".45"' + ('' if pressed else f' filter="{p.blur(4)}"')))
    p.add(circ(70, 68, 58, p.rad([(0, C["c1"] if not pressed else C["c0"]), (1, C["c0"] if not pressed else "#1a1d20")], .4, .35, .7),
               f' stroke="{C["ol"]}" stroke-width="4" opacity=".88"'))
    p.add(circ(70, 68, 50, "none", f' stroke="{C["teal"] if pressed else C["c3"]}" stroke-width="3" opacity=".7"'))
    col = C["teal"] if pressed else C["y"]
    p.add(f'<g transform="translate(0 3)" opacity=".8">{glyph(C["ol"])}</g>')
    p.add(f'<g transform="translate(0 {-2 if not pressed else 1})">{glyph(col)}</g>')
    p.save(f"UI/{name}.svg")

for n, g in NAV.items():
    nav(f"Nav_{n}", g, False)
    nav(f"Nav_{n}_Pressed", g, True)
