from common import *
from panels import window_base
from scenes import hand, ripple, glow, concrete_wall
import buttons as B
import math

def page_frame(p, n):
    p.add(orect(6, 6, 888, 1088, steel(p, C["c2"], C["c1"]), 30))
    p.add(rect(28, 28, 844, 790, p.lin([(0, "#262b2f"), (1, "#1b1e21")]), 16, f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(rect(28, 838, 844, 232, "#15181b", 16, f' stroke="{C["ol"]}" stroke-width="3"'))
    # one dot per page of how to play (the fourth lists the keys), in the gap between the page's two panels so that
    # no row of a page runs into them
    for i in range(4):
        p.add(circ(375 + i * 50, 828, 9, C["teal"] if i == n else C["c2"], f' stroke="{C["ol"]}" stroke-width="3"'))

def mini_view(p, x, y, w, h):
    p.add(rect(x, y, w, h, p.lin([(0, C["c2"]), (1, C["c1"])]), 8, f' stroke="{C["ol"]}" stroke-width="4"'))
    p.add(rect(x + 2, y + h * .68, w - 4, h * .32 - 2, "#2a2e32", 6))

def arrow(x1, y1, x2, y2, col=C["y"], curve=0):
    mx, my = (x1 + x2) / 2, (y1 + y2) / 2 - curve
    a = math.atan2(y2 - my, x2 - mx)
    hx1, hy1 = x2 - 26 * math.cos(a - .5), y2 - 26 * math.sin(a - .5)
    hx2, hy2 = x2 - 26 * math.cos(a + .5), y2 - 26 * math.sin(a + .5)
    return stroke(f"M{x1} {y1}Q{mx} {my} {x2} {y2}M{hx1:.0f} {hy1:.0f}L{x2} {y2}L{hx2:.0f} {hy2:.0f}", col, 9, ' stroke-dasharray="1 0"')

def crate(x, y, s=1, lit=True):
    g = (orect(0, 0, 120, 100, steel(p, C["r2"] if lit else C["r1"], C["r0"]), 6) + stroke("M6 6L114 94M114 6L6 94", C["ol"], 5, ' opacity=".6"')
         + rect(4, 4, 112, 6, "#fff", 2, ' opacity=".25"'))
    return f'<g transform="translate({x} {y}) scale({s})">{g}</g>'

def key(x, y, s=1):
    g = (circ(0, 0, 22, "none", f' stroke="{C["ol"]}" stroke-width="16"') + circ(0, 0, 22, "none", f' stroke="{C["y"]}" stroke-width="9"')
         + path("M20 -5H80V5H72V18H62V5H52V14H42V5H20Z", C["y"], f' stroke="{C["ol"]}" stroke-width="4" stroke-linejoin="round"'))
    return f'<g transform="translate({x} {y}) scale({s})">{g}</g>'

def mini_nav(x, y, glyph, pressed=False):
    g = circ(70, 70, 58, C["c0"] if not pressed else "#101214", f' stroke="{C["teal"] if pressed else C["ol"]}" stroke-width="5"') + glyph(C["teal"] if pressed else C["y"])
    return f'<g transform="translate({x - 42} {y - 42}) scale(.6)">{g}</g>'

def mini_screen_nav(x, y, glyph):
    g = circ(70, 70, 58, C["c0"], f' stroke="{C["ol"]}" stroke-width="6"') + glyph(C["y"])
    return f'<g transform="translate({x - 28} {y - 28}) scale(.4)" opacity=".9">{g}</g>'

# ---- page 1: tap things, turn with the arrows ----
p = Pic(900, 1100); page_frame(p, 0)
mini_view(p, 150, 70, 600, 420)
p.add(rect(250, 110, 160, 260, C["c1"], 4, f' stroke="{C["ol"]}" stroke-width="4"'))
p.add(circ(390, 240, 8, C["c3"]))
p.add(glow(p, 560, 360, 110, C["y"], .25))
p.add(crate(500, 310, 1))
p.add(ripple(560, 352, 26)); p.add(hand(560, 352, 1.1, -15))
# the view's own arrows in its lower corners, as the game draws them (inside the little screen, so they do not read as page buttons)
p.add(mini_screen_nav(196, 448, B.g_left)); p.add(mini_screen_nav(704, 448, B.g_right))
# turning: two small views with the right arrow between
mini_view(p, 150, 570, 220, 160); mini_view(p, 530, 570, 220, 160)
p.add(rect(190, 600, 50, 80, C["c1"], 3, f' stroke="{C["ol"]}" stroke-width="3"')); p.add(crate(280, 650, .5))
p.add(rect(560, 640, 150, 40, C["w1"], 3, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(mini_nav(450, 650, B.g_right, True)); p.add(hand(468, 668, .75, -20))
p.add(arrow(330, 560, 570, 560, C["teal"], 50))
p.save("UI/HowTo_Page_1.svg")

# ---- page 2: pick up, select, tap again for a close-up ----
p = Pic(900, 1100); page_frame(p, 1)
mini_view(p, 60, 60, 380, 300)
p.add(key(180, 280, 1)); p.add(ripple(230, 282, 22)); p.add(hand(236, 288, .9, -10))
# strip with icons, the new one bursting
def strip(y):
    p.add(rect(470, y, 370, 130, "#14171a", 14, f' stroke="{C["ol"]}" stroke-width="4"'))
    for i, c in enumerate((C["r1"], C["teal"], None)):
        x = 490 + i * 118
        p.add(rect(x, y + 15, 100, 100, C["c1"], 12, f' stroke="{C["ol"]}" stroke-width="3"'))
        if c:
            p.add(circ(x + 50, y + 65, 26, c, f' stroke="{C["ol"]}" stroke-width="4"'))
strip(230)
p.add(glow(p, 776, 295, 70, C["y"], .6)); p.add(key(756, 296, .55))
p.add(arrow(300, 200, 740, 210, C["teal"], 80))
# select, then tap again: close-up
strip(470)
p.add(key(756, 536, .55))
p.add(circ(776, 535, 56, "none", f' stroke="{C["teal"]}" stroke-width="7" stroke-dasharray="40 10"'))
p.add(ripple(790, 560, 20, C["y"])); p.add(hand(792, 566, .8, -15))

# "2 taps" marker: two dots beside the hand
p.add(circ(850, 444, 11, C["y"], f' stroke="{C["ol"]}" stroke-width="3"')); p.add(circ(850, 414, 11, C["y"], f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(60, 430, 380, 340, "#0f1113", 12, f' stroke="{C["y"]}" stroke-width="5"'))
p.add(glow(p, 250, 600, 160, C["y"], .12)); p.add(key(180, 600, 1.8))
p.add(arrow(690, 620, 470, 620, C["teal"], 40))
p.save("UI/HowTo_Page_2.svg")

# ---- page 3: hints and the menu ----
p = Pic(900, 1100); page_frame(p, 2)
p.add(rect(60, 60, 780, 130, C["c1"], 12, f' stroke="{C["ol"]}" stroke-width="4"'))
# the top bar as it is in the game, shrunk: home, the clock plate, then ?, speaker and bulb (the bulb pressed)
BAR = 780 / 1080
p.add(rect(60 + 190 * BAR, 84, 400 * BAR, 75, C["c2"], 10, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(60 + 206 * BAR, 94, 300 * BAR, 55, "#1a0807", 8, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(seven(60 + 302 * BAR, 103, 36, "-:--", C["red"], 8, faint=0).replace('fill="#c8322b"', 'fill="#c8322b" opacity=".6"'))
p.add(circ(60 + 548 * BAR, 121, 11, C["teal"]))
for x, g in ((-450, B.g_home), (150, B.g_help), (300, B.g_sound_on), (450, B.g_hint)):
    cx = 60 + (540 + x) * BAR
    pressed = g is B.g_hint
    p.add(f'<g transform="translate({cx - 70 * .72:.1f} 74.6) scale(.72)">' + rect(6, 6, 128, 128, "#1d2124" if not pressed else "#101214", 26,
          f' stroke="{C["teal"] if pressed else C["ol"]}" stroke-width="5"') + g(C["teal"] if pressed else C["y"]) + '</g>')
bulb = 60 + 990 * BAR
p.add(ripple(bulb, 128, 22)); p.add(hand(bulb + 5, 138, .85, -12))
# hint panel with cards: face down, the advert badge, and one turned up
p.add(rect(60, 260, 780, 520, "#111315", 14, f' stroke="{C["ol"]}" stroke-width="4"'))
def back(x, y):
    p.add(rect(x, y, 200, 200, C["ol"], 14)); p.add(rect(x + 8, y + 8, 184, 184, "#23272b", 10))
    p.add(f'<g transform="translate({x} {y}) scale(.3333)">' + stroke("M226 222a76 76 0 1 1 112 66c-26 14-38 30-38 64", C["y"], 50) + circ(300, 432, 30, C["y"]) + '</g>')
    p.add(rect(x, y, 200, 200, "none", 14, f' stroke="{C["y"]}" stroke-width="5"'))
back(100, 300); back(100, 540)
# advert badge -> turned card
p.add(circ(460, 400, 54, C["red"], f' stroke="{C["ol"]}" stroke-width="5"'))
p.add(rect(428, 378, 64, 46, C["paper"], 6, f' stroke="{C["ol"]}" stroke-width="4"'))
p.add(path("M452 388L474 401L452 414Z", C["red"]))
p.add(arrow(330, 400, 396, 400, C["teal"], 0)); p.add(arrow(524, 400, 588, 400, C["teal"], 0))
p.add(rect(600, 300, 200, 200, C["paper"], 12, f' stroke="{C["ol"]}" stroke-width="5"'))
p.add(rect(600, 300, 200, 26, C["y"], 0)); p.add(rect(600, 300, 200, 200, "none", 12, f' stroke="{C["ol"]}" stroke-width="5"'))
for k in range(4):
    p.add(rect(620, 350 + k * 34, 160 - (k == 3) * 60, 10, "#9a927c", 5))
p.add(glow(p, 700, 400, 140, C["paper"], .15))
for (cx, cy, sx, sy) in ((584, 284, 1, 1), (816, 284, -1, 1), (584, 516, 1, -1), (816, 516, -1, -1)):
    p.add(stroke(f"M{cx} {cy + sy*30}V{cy}H{cx + sx*30}", C["teal"], 6))
p.add(ripple(740, 450, 18)); p.add(hand(744, 456, .7, -10))
def sbtn(x, y, g, on):
    p.add(f'<g transform="translate({x} {y}) scale(.9)">' + rect(6, 6, 128, 128, "#1d2124", 26, f' stroke="{C["ol"]}" stroke-width="5"') + g(C["y"]) + '</g>')
sbtn(420, 600, B.g_sound_on, True); sbtn(660, 600, B.g_sound_off, False)
p.add(arrow(560, 665, 650, 665, C["teal"], 0))
p.save("UI/HowTo_Page_3.svg")

# ---- page 4: the keys (the rows' texts and the settings button are the scene's; here the key caps and rules) ----
p = Pic(900, 1100); page_frame(p, 3)
ROWS = 7
for i in range(ROWS):
    y = 190 + i * 95  # the rows' centres, 550 minus the scene's y
    p.add(rect(62, y - 38, 290, 76, "#15181b", 14, f' stroke="{C["c1"]}" stroke-width="3"'))
    p.add(rect(70, y - 32, 274, 10, "#fff", 5, ' opacity=".05"'))
    if i < ROWS - 1:
        p.add(rect(62, y + 47, 776, 2, C["c1"], 1, ' opacity=".6"'))
p.save("UI/HowTo_Page_4.svg")
