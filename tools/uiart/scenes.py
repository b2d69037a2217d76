from common import *
from panels import window_base
import math

def concrete_wall(p, w, h, top=C["c1"], bot=C["c0"], ties=True, seams=(640, 1100)):
    p.add(rect(0, 0, w, h, p.lin([(0, top), (1, bot)])))
    for y in seams:
        p.add(rect(0, y, w, 3, "#000", 0, ' opacity=".22"')); p.add(rect(0, y + 3, w, 2, C["c3"], 0, ' opacity=".12"'))
    for x in range(270, w, 270):
        p.add(rect(x, 0, 3, h, "#000", 0, ' opacity=".15"'))
    if ties:
        for x in range(135, w, 270):
            for y in range(90, int(seams[-1]) + 200, 230):
                p.add(circ(x, y, 7, "#000", ' opacity=".22"'))

def hand(x, y, s=1, rot=0, col=C["paper"]):
    """pointing hand, fingertip at (x, y), pointing up"""
    g = (path("M-12 0a12 12 0 0 1 24 0V46h-24Z", col, f' stroke="{C["ol"]}" stroke-width="5"') +
         path("M-14 40H46a14 14 0 0 1 14 14V90a30 30 0 0 1-30 30H6A20 20 0 0 1-14 100Z", col, f' stroke="{C["ol"]}" stroke-width="5" stroke-linejoin="round"') +
         path("M-14 62C-30 56-42 64-36 76L-14 100", col, f' stroke="{C["ol"]}" stroke-width="5" stroke-linejoin="round"') +
         stroke("M12 56V70M30 56V70", C["ol"], 4, ' opacity=".5"') +
         path("M-6 2a6 6 0 0 1 12 0v6h-12Z", "#fff", ' opacity=".7"'))
    return f'<g transform="translate({x} {y}) rotate({rot}) scale({s})">{g}</g>'

def ripple(x, y, r=30, col=C["teal"]):
    return (circ(x, y, r, "none", f' stroke="{col}" stroke-width="5"') +
            circ(x, y, r * 1.7, "none", f' stroke="{col}" stroke-width="4" opacity=".5"'))

def light_cone(p, x, y, w_top, w_bot, h, op=.1):
    g = p.lin([(0, C["paper"], op), (1, C["paper"], 0)])
    return path(f"M{x-w_top/2} {y}H{x+w_top/2}L{x+w_bot/2} {y+h}H{x-w_bot/2}Z", g)

def glow(p, x, y, r, col, op=.5):
    return circ(x, y, r, p.rad([(0, col, op), (1, col, 0)]))

# ======================= title screen =======================
p = Pic(1080, 1920)
concrete_wall(p, 1080, 1920, seams=(640, 1000))
p.add(light_cone(p, 540, 0, 120, 900, 1350, .09))
# floor
p.add(rect(0, 1300, 1080, 620, p.lin([(0, "#24282b"), (1, "#15181b")])))
p.add(rect(0, 1296, 1080, 6, "#000", 0, ' opacity=".5"'))
for k in range(-5, 6):
    p.add(stroke(f"M{540 + k * 60} 1302L{540 + k * 260} 1920", C["c1"], 2, ' opacity=".45"'))
for y in (1380, 1500, 1680):
    p.add(rect(0, y, 1080, 2, C["c1"], 0, ' opacity=".4"'))
# alarm lamps by the door
for x in (170, 910):
    p.add(glow(p, x, 840, 150, C["red"], .35))
    p.add(orect(x - 26, 800, 52, 70, C["c1"], 8))
    p.add(path(f"M{x-18} 832a18 18 0 0 1 36 0v30h-36Z", C["red"], f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(rect(x - 12, 826, 8, 24, "#ff8a80", 4, ' opacity=".7"'))
# door frame with warning stripes
p.add(shadow(p, 230, 1270, 620, 60, 30, 16, .8))
p.add(rect(258, 668, 564, 640, C["ol"], 6))
p.add(hazard(p, 266, 676, 548, 632, 40, 4))
p.add(rect(306, 716, 468, 592, C["ol"]))
# door leaf
p.add(rect(312, 722, 456, 586, p.lin([(0, C["c3"]), (.5, C["c2"]), (1, C["c1"])], 0, 0, 1, 1)))
p.add(rect(312, 722, 6, 586, C["hi"], 0, ' opacity=".35"'))
for y in (790, 1180):
    p.add(orect(330, y, 420, 60, steel(p, C["c2"], C["c1"]), 6, 4))
    for x in (350, 730):
        p.add(rivet(x, y + 30, 7))
# rust streaks
for x, h in ((380, 140), (640, 90), (700, 190)):
    p.add(rect(x, 850, 10, h, p.lin([(0, C["r1"], .7), (1, C["r1"], 0)]), 5))
p.add(path("M312 1308V1262c30-24 60-4 84-18c20-12 30-40 52-30c18 8 10 34 36 40c30 8 50-14 76 2c14 9 10 30 20 52Z", C["r0"], ' opacity=".45"'))
# bomb timer strapped to the door
p.add(glow(p, 540, 1010, 260, C["red"], .35))
p.add(stroke("M410 990C360 990 350 930 330 900M670 1020C720 1030 740 1090 760 1110", C["red"], 6))
p.add(stroke("M420 1030C380 1050 360 1100 340 1130", C["y"], 6))
p.add(orect(400, 940, 280, 150, steel(p, C["c2"], C["c0"]), 12, 5))
p.add(rect(424, 962, 232, 96, "#1a0807", 8, f' stroke="{C["ol"]}" stroke-width="4"'))
# the display's unlit segments and its colon; the lit digits are pictures of UI/Seg/ that count down over it
p.add(seven(438, 978, 64, " :  ", C["red"], 14))
p.add(rect(424, 962, 232, 30, "#fff", 8, ' opacity=".05"'))
p.add(circ(660, 1075, 6, C["teal"]))
# sensor eye above the door
p.add(glow(p, 540, 604, 130, C["teal"], .35))
p.add(circ(540, 604, 46, C["c1"], f' stroke="{C["ol"]}" stroke-width="5"'))
p.add(circ(540, 604, 30, C["ol"]))
p.add(circ(540, 604, 20, C["teal"]))
p.add(circ(533, 597, 7, "#e8fffd", ' opacity=".85"'))
p.add(path("M540 650v18", "none", f' stroke="{C["ol"]}" stroke-width="8"'))
# title band: painted-on steel plate
p.add(shadow(p, 50, 170, 980, 370, 20, 14, .75))
p.add(orect(44, 150, 992, 380, steel(p, C["c2"], C["c1"]), 20, 5))
p.add(hazard(p, 60, 166, 960, 24, 26, 6))
p.add(hazard(p, 60, 490, 960, 24, 26, 6))
p.add(rect(80, 206, 920, 268, p.lin([(0, "#1c2023"), (1, "#262b2f")]), 12, f' stroke="{C["ol"]}" stroke-width="4"'))
p.add(rect(120, 384, 840, 3, C["y"], 0, ' opacity=".5"'))
p.add(path("M84 470c18-22 40-10 56-26c14-14 36-6 40 10c4 14 24 12 30 28H84Z", C["r1"], ' opacity=".35"'))
p.add(path("M996 212c-8 18-30 14-36 30c-6 14-24 10-30-2c-4-10-16-18-24-28Z", C["r0"], ' opacity=".4"'))
for x in (62, 1018):
    for y in (228, 340, 452):
        p.add(rivet(x, y, 7))
p.add(vignette(p, 1080, 1920, .8))
p.save("UI/Title_BG.svg")

# ======================= ending screen =======================
p = Pic(1080, 1920)
concrete_wall(p, 1080, 1920, "#34393e", "#202427", seams=(300, 1060))
# blown opening: jagged hole with daylight
hole = "M330 420L380 380L430 400L470 350L540 372L600 340L660 380L720 360L760 420L790 520L770 640L800 760L780 900L790 1060H300L320 900L290 780L312 640L296 520Z"
p.add(path(hole, p.lin([(0, "#ffffff"), (.6, "#fbf3dc"), (1, C["paper"])])))
# outside: pale horizon and ground
p.add(f'<g clip-path="{p.clip(path(hole, "#000"))}">' + rect(280, 820, 540, 260, "#cfc7ae") + rect(280, 812, 540, 10, "#e2dac3")
      + path("M280 830L420 800L520 820L640 790L820 820V840H280Z", "#b9b19a") + '</g>')
# ragged broken edges of the wall
p.add(path(hole, "none", f' stroke="{C["c2"]}" stroke-width="22" stroke-linejoin="bevel"'))
p.add(path(hole, "none", f' stroke="{C["ol"]}" stroke-width="6" stroke-linejoin="bevel"'))
for (x1, y1, x2, y2) in ((380, 380, 330, 300), (660, 380, 700, 290), (780, 900, 860, 930), (300, 780, 220, 760), (720, 360, 780, 330)):
    p.add(stroke(f"M{x1} {y1}L{(x1+x2)/2+12} {(y1+y2)/2}L{x2} {y2}", C["ol"], 4, ' opacity=".7"'))
# light rays and the bright floor patch
p.add(path("M300 1060H790L1080 1920H-40Z", p.lin([(0, "#fff4d6", .55), (1, "#fff4d6", 0)])))
for a, b, o in ((360, -120, .10), (560, 420, .12), (740, 1100, .1)):
    p.add(path(f"M{a} 450L{a+60} 450L{b+140} 1920L{b} 1920Z", "#fff8e0", f' opacity="{o}"'))
p.add(rect(0, 1060, 1080, 860, p.lin([(0, "#2a2e32", .0), (1, "#15181b", .9)])))
# blown door leaf lying bent on the floor, rubble
p.add(path("M70 1110L360 1050L400 1130L110 1200Z", steel(p, C["c3"], C["c1"]), f' stroke="{C["ol"]}" stroke-width="5" stroke-linejoin="round"'))
p.add(path("M100 1168L386 1104", "none", f' stroke="{C["y"]}" stroke-width="14"'))
p.add(path("M100 1168L386 1104", "none", f' stroke="{C["ol"]}" stroke-width="14" stroke-dasharray="22 22"'))
for x, y, r in ((640, 1090, 30), (700, 1120, 20), (860, 1100, 40), (470, 1080, 22), (560, 1150, 16), (960, 1150, 26), (760, 1160, 18)):
    p.add(path(f"M{x-r} {y}L{x-r*.4} {y-r*.8}L{x+r*.6} {y-r*.6}L{x+r} {y}Z", C["c2"], f' stroke="{C["ol"]}" stroke-width="4" stroke-linejoin="round"'))
# dust in the light
for i in range(18):
    x = 330 + (i * 137) % 440; y = 500 + (i * 263) % 700
    p.add(circ(x, y, 3 + i % 3, "#fff8e0", ' opacity=".5"'))
# header band for the "escaped" line
# (high up, so that the line under it has room above the blown opening)
p.add(orect(60, 70, 960, 150, steel(p, C["c2"], C["c1"]), 18, 5))
p.add(rect(84, 92, 912, 106, "#1c2023", 10, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(hazard(p, 84, 188, 912, 10, 14))
# result plate: death count row and rating row
P = 1200
p.add(shadow(p, 120, P + 20, 840, 340, 24, 14, .8))
p.add(orect(110, P, 860, 340, steel(p, C["c2"], C["c1"]), 24, 5))
p.add(rect(136, P + 24, 808, 136, "#1c2023", 12, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(136, P + 178, 808, 138, "#1c2023", 12, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(680, P + 38, 246, 108, "#0f1113", 10, f' stroke="{C["red"]}" stroke-width="3" opacity=".9"'))
p.add(f'<g transform="translate(0 {P - 1096})">' + path("M210 1160a36 36 0 0 1 36 36c0 14-6 20-10 24v14h-52v-14c-4-4-10-10-10-24a36 36 0 0 1 36-36Z", C["paper"], f' stroke="{C["ol"]}" stroke-width="4"')
      + circ(196, 1198, 9, C["ol"]) + circ(224, 1198, 9, C["ol"]) + stroke("M200 1228v8M210 1228v8M220 1228v8", C["ol"], 3) + '</g>')
for x in (124, 956):
    p.add(rivet(x, P + 16, 6)); p.add(rivet(x, P + 324, 6))
p.add(vignette(p, 1080, 1920, .8))
p.save("UI/Ending_BG.svg")

# rating badge 240x240: a stencilled steel medal with a star
p = Pic(240, 240)
p.add(circ(120, 126, 108, "#000", f' opacity=".5" filter="{p.blur(6)}"'))
p.add(circ(120, 118, 106, C["ol"]))
p.add(circ(120, 118, 100, p.lin([(0, "#f2cc45"), (1, "#a47f0c")])))
p.add(circ(120, 118, 80, C["ol"], ' opacity=".85"'))
pts = "L".join(f"{120 + (60 if i % 2 == 0 else 25) * math.cos(-math.pi/2 + i*math.pi/5):.1f} {122 + (60 if i % 2 == 0 else 25) * math.sin(-math.pi/2 + i*math.pi/5):.1f}" for i in range(10))
p.add(path("M" + pts + "Z", C["y"], f' stroke="{C["ol"]}" stroke-width="4" stroke-linejoin="round"'))
p.add(path("M40 80a90 90 0 0 1 100-58", "none", ' stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".4"'))
p.save("UI/Rating_Badge.svg")

# ======================= closing picture =======================
p = Pic(1080, 1920)
p.add(rect(0, 0, 1080, 1920, "#15181b"))
door = "M250 260L330 200L420 230L480 180L600 210L700 170L800 240L840 380L820 560L850 760L830 1000L840 1240H230L250 1000L220 760L246 560L226 380Z"
p.add(path(door, p.rad([(0, "#ffffff"), (.7, "#fdf6e2"), (1, "#e9e2cf")], .5, .55, .6)))
p.add(f'<g clip-path="{p.clip(path(door, "#000"))}">' + rect(200, 1000, 700, 260, "#d8d0b8") + rect(200, 992, 700, 10, "#efe8d4")
      + path("M200 1010L380 970L520 990L700 960L900 990V1020H200Z", "#c4bca4") + '</g>')
p.add(path(door, "none", f' stroke="{C["c0"]}" stroke-width="26" stroke-linejoin="bevel"'))
# light on the floor towards us
p.add(path("M230 1240H840L1180 1920H-100Z", p.lin([(0, "#fff4d6", .5), (1, "#fff4d6", 0)])))
# figure stepping out, backlit
fig = ("M530 702a36 36 0 1 0 0.1 0Z"  # head
       "M500 770C480 790 476 860 480 930L470 1020L430 1110L450 1122L500 1030L520 960L548 1040L560 1130L584 1128L578 1020L566 930C574 860 572 800 556 774Z"
       "M506 790L470 880L486 890L516 820ZM552 790L596 860L582 872L548 820Z")
p.add(path("M450 1122L560 1130L600 1920H300Z", "#000", ' opacity=".35"'))
p.add(path(fig, C["ol"]))
p.add(path(fig, "none", ' stroke="#fff8e0" stroke-width="3" opacity=".5"'))
for a, o in ((-200, .08), (300, .07), (760, .08)):
    p.add(path(f"M{400 + a * .2} 300L{460 + a * .2} 300L{a + 160} 1920L{a} 1920Z", "#fff8e0", f' opacity="{o}"'))
p.add(vignette(p, 1080, 1920, .85))
p.save("UI/Closing_Picture.svg")

# ======================= loading =======================
p = Pic(1080, 1920)
concrete_wall(p, 1080, 1920, C["c0"], "#1d2124", ties=False)
for i in range(12):
    a = 2 * math.pi * i / 12
    p.add(f'<rect x="-15" y="-90" width="30" height="60" rx="15" fill="{C["teal"]}" opacity="{0.2 + 0.8 * i / 11:.2f}" transform="translate(540 960) rotate({math.degrees(a):.0f})"/>')
p.add(vignette(p, 1080, 1920, .8))
p.save("UI/Loading.svg")
