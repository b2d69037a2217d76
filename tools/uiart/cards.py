from common import *
from panels import window_base, header_fill
import math

# ---- hint panel 1080x1080 over the view band; cards sit at (+-150, 145) and (+-150, -155), 300x300 each ----
p = Pic(1080, 1080)
p.add(rect(0, 0, 1080, 1080, "#0b0d0f", 0, ' opacity=".55"'))
p.add(shadow(p, 140, 30, 800, 1030, 30, 14, .7))
p.add(orect(130, 14, 820, 1040, steel(p, C["c2"], C["c1"]), 30))
p.add(rect(156, 40, 768, 130, header_fill(p), 14, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(hazard(p, 156, 160, 768, 10, 14))
p.add(rect(156, 184, 768, 660, "#1a1d20", 16, f' stroke="{C["ol"]}" stroke-width="3"'))
for cx, cy in ((390, 395), (690, 395), (390, 695), (690, 695)):
    p.add(rect(cx - 146, cy - 146, 292, 292, "#111315", 12, f' stroke="{C["c1"]}" stroke-width="3"'))
p.add(rect(156, 858, 768, 170, "#1f2326", 16, f' stroke="{C["ol"]}" stroke-width="3"'))
for x in (148, 932):
    for y in (32, 540, 1036):
        p.add(rivet(x, y, 6))
p.save("UI/Hint_Panel.svg")

def qmark(c):  # a big question mark drawn as strokes, in a 600 box
    return stroke("M226 222a76 76 0 1 1 112 66c-26 14-38 30-38 64", c, 50) + circ(300, 432, 30, c)

# ---- hint card back 600x600 ----
p = Pic(600, 600)
p.add(shadow(p, 16, 24, 568, 568, 40, 10, .6))
p.add(orect(8, 6, 584, 584, steel(p, C["c2"], C["c0"]), 40, 6))
p.add(hazard(p, 30, 28, 540, 540, 40, 28))
p.add(rect(66, 64, 468, 468, p.rad([(0, "#343a3f"), (1, "#1b1e21")], .4, .35, .75), 18, f' stroke="{C["ol"]}" stroke-width="6"'))
p.add(f'<g transform="translate(0 8)" opacity=".9">{qmark(C["ol"])}</g>')
p.add(qmark(C["y"]))
# advert badge: a small screen with a play mark, lower right
p.add(circ(478, 478, 76, C["ol"]))
p.add(circ(478, 478, 66, C["red"]))
p.add(rect(436, 446, 84, 62, C["paper"], 8, f' stroke="{C["ol"]}" stroke-width="5"'))
p.add(path("M468 460L496 477L468 494Z", C["red"]))
p.add(stroke("M452 520h52", C["paper"], 7))
p.add(circ(478, 478, 66, "none", f' stroke="#e8564e" stroke-width="3" opacity=".7"'))
p.save("UI/Hint_Card_Back.svg")

# ---- hint card front 600x600: a paper note on a steel clipboard ----
p = Pic(600, 600)
# a square of the panel's own dark to the picture's edges: zoomed in, the card hides the cards it lies over
p.add(rect(0, 0, 600, 600, "#1a1d20"))
p.add(shadow(p, 16, 24, 568, 568, 40, 10, .6))
p.add(orect(8, 6, 584, 584, steel(p, C["c3"], C["c1"]), 40, 6))
p.add(rect(40, 60, 520, 500, p.lin([(0, "#f2ecdc"), (1, "#ddd4bd")]), 10, f' stroke="{C["ol"]}" stroke-width="4"'))
p.add(path("M500 560L560 500V560Z", "#c9bfa5"))
p.add(rect(40, 60, 520, 64, C["y"], 0, ' opacity=".95"'))
p.add(rect(40, 120, 520, 4, C["ol"], 0, ' opacity=".6"'))
# bulb badge in the header
p.add(circ(88, 92, 22, C["ol"]))
p.add(path("M88 76a12 12 0 0 1 7 22v4h-14v-4a12 12 0 0 1 7-22Z", C["y"]))
p.add(rect(82, 104, 12, 4, C["y"]))
# clip
p.add(orect(220, 20, 160, 64, steel(p, C["hi"], C["c2"]), 14))
p.add(rect(262, 36, 76, 16, C["c1"], 8))
p.add(rect(40, 124, 520, 12, "#000", 0, ' opacity=".08"'))
p.save("UI/Hint_Card_Front.svg")

# ---- icon effects 128x128 ----
def burst(name, n, inner, col, ring):
    p = Pic(128, 128)
    g = p.rad([(0, "#ffffff", .15), (.45, col, .35), (.7, col, .55), (1, col, 0)])
    d = ""
    for i in range(n):
        a = 2 * math.pi * i / n + (math.pi / n if ring else 0)
        a1, a2 = a - .09, a + .09
        d += (f"M{64 + inner * math.cos(a1):.1f} {64 + inner * math.sin(a1):.1f}"
              f"L{64 + 62 * math.cos(a):.1f} {64 + 62 * math.sin(a):.1f}"
              f"L{64 + inner * math.cos(a2):.1f} {64 + inner * math.sin(a2):.1f}Z")
    p.add(circ(64, 64, 62, g))
    p.add(path(d, "#fff7d0", ' opacity=".95"'))
    if ring:
        p.add(circ(64, 64, 44, "none", f' stroke="#ffffff" stroke-width="6" opacity=".9"'))
        p.add(circ(64, 64, 52, "none", f' stroke="{col}" stroke-width="4" opacity=".8"'))
    else:
        p.add(circ(64, 64, 40, "none", f' stroke="#fff7d0" stroke-width="5" opacity=".9"'))
    p.save(f"EG_Item/{name}.svg")
burst("EII_Get_1", 12, 26, C["y"], False)
burst("EII_Get_2", 16, 36, C["teal"], True)

p = Pic(128, 128)
# selection ring: teal ring with four notches and corner ticks, so the slow turn shows
p.add(circ(64, 64, 56, "none", f' stroke="{C["ol"]}" stroke-width="10" opacity=".6"'))
p.add(f'<circle cx="64" cy="64" r="56" fill="none" stroke="{C["teal"]}" stroke-width="6" stroke-dasharray="70 18" stroke-dashoffset="0"/>')
for i in range(4):
    a = math.pi / 2 * i + math.pi / 4
    x, y = 64 + 56 * math.cos(a), 64 + 56 * math.sin(a)
    p.add(f'<rect x="-7" y="-7" width="14" height="14" fill="{C["y"]}" stroke="{C["ol"]}" stroke-width="2.5" transform="translate({x:.1f} {y:.1f}) rotate({math.degrees(a)+45:.0f})"/>')
p.add(circ(64, 64, 50, "none", f' stroke="{C["teal"]}" stroke-width="2" opacity=".5"'))
p.save("EG_Item/EII_Select.svg")

p = Pic(128, 128)
p.add(rect(2, 2, 124, 124, p.rad([(0, "#ffffff", 1), (.55, "#ffffff", .85), (1, "#ffffff", 0)]), 28))
p.save("EG_Item/EII_Push.svg")
