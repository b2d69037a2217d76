from common import *

def header_fill(p):
    """a header plate: darker than the frame so that the yellow heading reads at 4.5 : 1"""
    return p.lin([(0, C["c1"]), (1, "#30353a")])

def window_base(p, w, h, header=110, rust=True):
    """popup frame: riveted steel border, header plate, dark body"""
    p.add(shadow(p, 18, 26, w - 36, h - 36, 30, 12, .7))
    p.add(orect(8, 6, w - 16, h - 20, steel(p, C["c2"], C["c1"]), 30))
    p.add(stroke(f"M40 12H{w-40}", C["hi"], 3, ' opacity=".5"'))
    bx, by, bw, bh = 34, 30 + header, w - 68, h - 84 - header
    # header plate
    p.add(rect(34, 30, w - 68, header - 14, header_fill(p), 14, f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(rect(50, 30 + header - 34, w - 100, 6, C["ol"], 3, ' opacity=".25"'))
    p.add(hazard(p, 34, 30 + header - 12, w - 68, 10, 14))
    # body
    p.add(rect(bx, by, bw, bh, p.lin([(0, "#25292c"), (1, "#1d2124")]), 16, f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(rect(bx, by, bw, 10, "#000", 8, ' opacity=".35"'))
    # no ruled lines across the body: the popups' texts wrap to any number of lines
    L = 36
    for (cx, cy, sx, sy) in ((bx + 14, by + 22, 1, 1), (bx + bw - 14, by + 22, -1, 1), (bx + 14, by + bh - 14, 1, -1), (bx + bw - 14, by + bh - 14, -1, -1)):
        p.add(stroke(f"M{cx} {cy + sy*L}V{cy}H{cx + sx*L}", C["c2"], 4, ' opacity=".8"'))
    if rust:
        p.add(path(f"M{bx+30} {h-14}c4-10 12-14 22-12c16 2 20-8 36-6c10 1 14 6 14 6Z", C["r1"], ' opacity=".55"'))
        p.add(path(f"M{w-140} {h-14}c6-12 20-12 30-8c10 4 24 0 30 8Z", C["r0"], ' opacity=".6"'))
        p.add(stroke(f"M{w-22} {h*0.45}v60", C["r1"], 4, ' opacity=".5"'))
    for x in (22, w - 22):
        for y in (22, h - 28):
            p.add(rivet(x, y, 7))
        for k in range(1, int((h - 50) / 240)):
            p.add(rivet(x, 22 + k * (h - 50) / int((h - 50) / 240), 5))
    return bx, by, bw, bh

def window(w, h, name, header=110):
    p = Pic(w, h)
    window_base(p, w, h, header)
    p.save(f"UI/{name}.svg")

window(900, 700, "Popup_S")
window(900, 1100, "Popup_M")
window(960, 1500, "Popup_L")

# dim backdrop behind popups (also takes the background touch)
p = Pic(1080, 1920); p.add(rect(0, 0, 1080, 1920, "#0b0d0f", 0, ' opacity=".7"')); p.save("UI/Popup_Dim.svg")
p = Pic(1080, 1920); p.add(rect(0, 0, 1080, 1920, "#ffffff")); p.save("UI/Cover_White.svg")
p = Pic(1080, 1920); p.add(rect(0, 0, 1080, 1920, "#000000")); p.save("UI/Cover_Black.svg")

# ---- save slot card 900x340 ----
p = Pic(900, 340)
p.add(shadow(p, 14, 20, 872, 306, 26, 8, .6))
p.add(orect(6, 4, 888, 318, steel(p, C["c2"], C["c1"]), 26))
p.add(stroke("M36 10H864", C["hi"], 3, ' opacity=".5"'))
# picture well
p.add(rect(24, 24, 280, 280, "#111416", 14, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(24, 24, 280, 280, "none", 14, f' stroke="{C["c3"]}" stroke-width="2" opacity=".5" transform="translate(2 2)"'))
# text plate
p.add(rect(324, 24, 390, 280, p.lin([(0, "#25292c"), (1, "#1d2124")]), 14, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(324, 24, 390, 8, "#000", 6, ' opacity=".35"'))
p.add(stroke("M344 112H694", C["c2"], 2, ' opacity=".8"'))
# delete socket
p.add(rect(734, 24, 140, 280, p.lin([(0, C["c1"]), (1, C["c0"])]), 14, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(hazard(p, 746, 36, 116, 40, 14, 6))
p.add(hazard(p, 746, 252, 116, 40, 14, 6))
for x, y in ((20, 318), (880, 318), (20, 12), (880, 12)):
    pass
p.add(rivet(316, 14, 5)); p.add(rivet(316, 312, 5)); p.add(rivet(724, 14, 5)); p.add(rivet(724, 312, 5))
p.save("UI/Slot_Card.svg")

# last-played mark 240x64: a lit tag
p = Pic(240, 64)
p.add(orect(4, 4, 232, 56, p.lin([(0, "#2c5c59"), (1, "#1c3b39")]), 12))
p.add(circ(34, 32, 12, C["teal"], f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(circ(30, 28, 4, "#e8fffd", ' opacity=".8"'))
p.add(circ(34, 32, 20, C["teal"], ' opacity=".18"'))
p.add(stroke("M16 8H224", "#8ae8df", 2, ' opacity=".5"'))
p.save("UI/Slot_Last.svg")

# slot pictures 260x260
def slot_frame(p):
    p.add(rect(0, 0, 260, 260, p.lin([(0, C["c1"]), (1, C["c0"])]), 12))
def slot_new():
    p = Pic(260, 260); slot_frame(p)
    # closed steel door with a glowing "+" plate: a fresh start
    p.add(rect(0, 200, 260, 60, "#202427"))
    p.add(rect(60, 40, 140, 180, C["c0"]))
    p.add(orect(72, 52, 116, 168, steel(p, C["c3"], C["c1"]), 4))
    p.add(hazard(p, 72, 196, 116, 24, 12))
    p.add(rect(72, 196, 116, 24, "none", 0, f' stroke="{C["ol"]}" stroke-width="4"'))
    p.add(circ(130, 120, 40, C["y"], ' opacity=".16"'))
    p.add(circ(130, 120, 30, C["ol"]))
    p.add(stroke("M130 104V136M114 120H146", C["y"], 9))
    p.add(rect(170, 112, 10, 28, C["c4"], 3, f' stroke="{C["ol"]}" stroke-width="2"'))
    p.add(vignette(p, 260, 260, .6))
    p.save("UI/Slot_New.svg")
def slot_data():
    p = Pic(260, 260); slot_frame(p)
    # a room in progress: lamp, door ajar with a teal sensor, bomb timer glow
    p.add(rect(0, 0, 260, 260, p.rad([(0, "#5a646c"), (1, C["c0"])], .5, .1, .8)))
    p.add(rect(0, 196, 260, 64, "#25292c"))
    p.add(path("M110 0h40l40 70H70Z", C["paper"], ' opacity=".08"'))
    p.add(rect(120, 0, 20, 10, C["ol"]))
    p.add(orect(40, 60, 90, 140, steel(p, C["c2"], C["c1"]), 3))
    p.add(path("M130 62L166 74V196L130 200Z", C["ol"], ' opacity=".8"'))
    p.add(circ(85, 48, 8, C["teal"], f' stroke="{C["ol"]}" stroke-width="3"'))
    p.add(circ(85, 48, 18, C["teal"], ' opacity=".2"'))
    p.add(orect(168, 150, 70, 50, steel(p, C["c2"], C["c0"]), 6))
    p.add(rect(178, 160, 50, 22, "#1a0807", 3))
    p.add(seven(182, 162, 18, "0:42", C["red"], 3))
    p.add(circ(203, 171, 30, C["red"], ' opacity=".14"'))
    p.add(stroke("M174 150c-4-18 10-24 16-36", C["red"], 3))
    p.add(rect(20, 212, 220, 16, "#000", 8, ' opacity=".35"'))
    p.add(vignette(p, 260, 260, .6))
    p.save("UI/Slot_Data.svg")
def slot_damaged():
    p = Pic(260, 260); slot_frame(p)
    p.add(rect(0, 0, 260, 260, "#2a1a14"))
    p.add(orect(60, 50, 140, 160, steel(p, C["r1"], C["r0"]), 6))
    p.add(stroke("M70 60l40 50l-16 30l50 60M150 60l-20 40l30 30", C["ol"], 6))
    p.add(path("M130 86l22 38h-44Z", C["y"], f' stroke="{C["ol"]}" stroke-width="4" stroke-linejoin="round"'))
    p.add(stroke("M130 98v12", C["ol"], 5)); p.add(circ(130, 117, 2.6, C["ol"]))
    p.add(vignette(p, 260, 260, .6))
    p.save("UI/Slot_Damaged.svg")
def slot_empty():
    p = Pic(260, 260); slot_frame(p)
    # nothing saved here: a dark shutter pulled down, no lamp, nothing to press
    p.add(rect(0, 200, 260, 60, "#1c1f22"))
    p.add(rect(60, 40, 140, 180, C["c0"]))
    p.add(orect(72, 52, 116, 168, p.lin([(0, C["c1"]), (1, C["c0"])]), 4))
    for y in range(70, 200, 18):
        p.add(stroke(f"M80 {y}H180", C["ol"], 4, ' opacity=".55"'))
        p.add(stroke(f"M80 {y + 3}H180", C["c2"], 2, ' opacity=".35"'))
    p.add(rect(112, 204, 36, 8, C["c1"], 3, f' stroke="{C["ol"]}" stroke-width="2"'))
    p.add(rect(0, 0, 260, 260, "#0b0d0f", 12, ' opacity=".25"'))
    p.add(vignette(p, 260, 260, .7))
    p.save("UI/Slot_Empty.svg")
slot_new(); slot_data(); slot_damaged(); slot_empty()

# ---- top bar 1080x160 ----
SOCKETS = (-450, 150, 300, 450)
BAR_CLOCK_X = 302
p = Pic(1080, 160)
p.add(rect(0, 0, 1080, 160, steel(p, C["c2"], C["c1"])))
p.add(rect(0, 0, 1080, 4, C["c4"], 0, ' opacity=".5"'))
p.add(hazard(p, 0, 146, 1080, 14, 18))
p.add(rect(0, 142, 1080, 4, C["ol"]))
for x in SOCKETS:
    cx = 540 + x
    p.add(rect(cx - 76, 8, 152, 132, "#1d2124", 30, f' stroke="{C["ol"]}" stroke-width="3"'))
# middle status plate: the bomb's clock (unlit segments; the lit digits are pictures of UI/Seg/) and a sensor
p.add(rect(190, 30, 400, 92, C["c1"], 12, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(206, 44, 300, 64, "#1a0807", 8, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(seven(BAR_CLOCK_X, 54, 44, " :  ", C["red"], 10))
p.add(rect(206, 44, 300, 22, "#fff", 8, ' opacity=".05"'))
p.add(circ(548, 76, 20, "#1d2124", f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(circ(548, 76, 9, C["teal"]))
p.add(circ(548, 76, 24, C["teal"], ' opacity=".2"'))
for x in (14, 1066):
    p.add(rivet(x, 24, 6)); p.add(rivet(x, 122, 6))
p.add(vignette(p, 1080, 160, .35))
p.save("UI/Top_Bar.svg")

# ---- caption band 1080x220 ----
p = Pic(1080, 220)
p.add(rect(0, 0, 1080, 220, "#1d2124"))
p.add(orect(24, 14, 1032, 128, p.lin([(0, C["c1"]), (1, C["c0"])]), 18))
p.add(stroke("M50 20H1030", C["c4"], 2, ' opacity=".4"'))
p.add(rect(24, 152, 1032, 54, "#121517", 12, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(circ(54, 179, 8, C["teal"], ' opacity=".7"'))
p.add(hazard(p, 40, 30, 16, 96, 10, 4)); p.add(hazard(p, 1024, 30, 16, 96, 10, 4))
p.save("UI/Caption_Band.svg")

# ---- inventory strip 1080x180 ----
p = Pic(1080, 180)
p.add(rect(0, 0, 1080, 180, steel(p, C["c2"], C["c1"])))
p.add(hazard(p, 0, 0, 1080, 12, 18)); p.add(rect(0, 12, 1080, 4, C["ol"]))
p.add(rect(16, 22, 1048, 136, p.lin([(0, "#14171a"), (1, "#24282c")]), 16, f' stroke="{C["ol"]}" stroke-width="3"'))
p.add(rect(16, 22, 1048, 14, "#000", 12, ' opacity=".4"'))
p.add(stroke("M36 154H1044", C["c3"], 2, ' opacity=".5"'))
p.add(rect(0, 166, 1080, 14, C["c1"]))
for x in (8, 1072):
    p.add(rivet(x, 96, 5))
p.save("UI/Inventory_Strip.svg")

# ---- notice toast 800x120 ----
p = Pic(800, 120)
p.add(shadow(p, 12, 16, 776, 96, 26, 6, .6))
p.add(orect(6, 6, 788, 100, p.lin([(0, "#2a3034"), (1, "#1b1f22")]), 26))
p.add(rect(22, 22, 10, 68, C["teal"], 5))
p.add(rect(18, 18, 18, 76, C["teal"], 8, ' opacity=".18"'))
p.add(stroke("M40 11H760", C["c4"], 2, ' opacity=".45"'))
p.save("UI/Toast.svg")

# ---- game screen backdrop 1080x1920 (behind bars, view and strip) ----
p = Pic(1080, 1920)
p.add(rect(0, 0, 1080, 1920, p.lin([(0, C["c1"]), (1, C["c0"])])))
for x in (180, 540, 900):
    p.add(rect(x, 0, 3, 1920, "#000", 0, ' opacity=".18"'))
p.add(vignette(p, 1080, 1920, .7))
p.save("UI/Game_BG.svg")
