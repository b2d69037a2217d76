from common import *
from panels import window_base
from scenes import glow, concrete_wall, hand
import math

def logo(x, y, s=1):
    """studio mark: a hex nut with a keyhole"""
    pts = "L".join(f"{60 * math.cos(math.pi / 3 * i + math.pi / 6):.1f} {60 * math.sin(math.pi / 3 * i + math.pi / 6):.1f}" for i in range(6))
    g = (path("M" + pts + "Z", C["y"], f' stroke="{C["ol"]}" stroke-width="6" stroke-linejoin="round"') +
         circ(0, 0, 34, C["ol"]) + circ(0, -8, 11, C["y"]) + path("M-7 -2L-12 22H12L7 -2Z", C["y"]))
    return f'<g transform="translate({x} {y}) scale({s})">{g}</g>'

def ad_tag(x, y, s=1):
    """small 'AD' tag drawn as shapes"""
    g = (rect(0, 0, 92, 52, C["y"], 8, f' stroke="{C["ol"]}" stroke-width="4"') +
         stroke("M14 40L28 12L42 40M20 30H36", C["ol"], 6) + path("M52 12V40H62C82 40 82 12 62 12Z", "none", f' stroke="{C["ol"]}" stroke-width="6" stroke-linejoin="round"'))
    return f'<g transform="translate({x} {y}) scale({s})">{g}</g>'

# ---- banner 1080x140 ----
p = Pic(1080, 140)
p.add(rect(0, 0, 1080, 140, p.lin([(0, "#1f3b3a"), (1, "#15181b")], 0, 0, 1, 0)))
p.add(rect(0, 0, 1080, 4, C["teal"], 0, ' opacity=".6"'))
p.add(logo(86, 72, .85))
p.add(rect(170, 22, 660, 96, "#000", 12, ' opacity=".25"'))
p.add(rect(860, 30, 190, 80, C["y"], 40, f' stroke="{C["ol"]}" stroke-width="4"'))
p.add(path("M944 50L976 70L944 90Z", C["ol"]))
p.add(ad_tag(176, 28, .5))
p.save("UI/Ad_Banner.svg")

def ad_card(name, rewarded):
    p = Pic(1080, 1920)
    p.add(rect(0, 0, 1080, 1920, "#0d0f11"))
    # top strip: countdown plate left, close button place right
    p.add(rect(0, 0, 1080, 200, "#15181b"))
    p.add(rect(40, 40, 280, 120, "#1f2326", 60, f' stroke="{C["ol"]}" stroke-width="4"'))
    p.add(circ(100, 100, 44, "none", f' stroke="{C["c2"]}" stroke-width="10"'))
    p.add(path("M100 56a44 44 0 0 1 44 44", "none", f' stroke="{C["teal"]}" stroke-width="10" stroke-linecap="round"'))
    p.add(rect(880, 40, 160, 120, "#1f2326", 30, f' stroke="{C["ol"]}" stroke-width="4"'))
    p.add(ad_tag(494, 74, 1))
    # poster
    p.add(rect(60, 240, 960, 1400, p.lin([(0, "#24403f"), (.55, "#1b2426"), (1, "#111416")]), 30, f' stroke="{C["ol"]}" stroke-width="6"'))
    cl = p.clip(rect(60, 240, 960, 1400, "#000", 30))
    art = ""
    if not rewarded:
        # house ad for the studio's next escape: a vault door in a teal beam
        art += path("M440 240H640L900 1200H180Z", C["teal"], ' opacity=".08"')
        art += circ(540, 780, 300, C["c1"], f' stroke="{C["ol"]}" stroke-width="8"')
        art += circ(540, 780, 250, p.lin([(0, C["c3"]), (1, C["c1"])]), f' stroke="{C["ol"]}" stroke-width="6"')
        for i in range(8):
            a = math.pi / 4 * i
            art += f'<rect x="-14" y="-290" width="28" height="46" rx="6" fill="{C["c2"]}" stroke="{C["ol"]}" stroke-width="4" transform="translate(540 780) rotate({math.degrees(a):.0f})"/>'
        art += circ(540, 780, 90, C["ol"]) + stroke("M540 700V860M460 780H620M484 724L596 836M596 724L484 836", C["c3"], 16)
        art += circ(540, 780, 40, C["y"], f' stroke="{C["ol"]}" stroke-width="6"')
        art += glow(p, 540, 780, 360, C["teal"], .18)
    else:
        # rewarded: a face-down hint card lifting into a light
        art += glow(p, 540, 760, 420, C["y"], .22)
        for i in range(12):
            a = math.pi / 6 * i
            art += f'<path d="M-16 -180L0 -420L16 -180Z" fill="{C["y"]}" opacity=".25" transform="translate(540 760) rotate({math.degrees(a):.0f})"/>'
        art += f'<g transform="translate(540 760) rotate(-8) scale(.8) translate(-300 -300)">'
        art += orect(8, 6, 584, 584, p.lin([(0, C["c2"]), (1, C["c0"])]), 40, 6) + hazard(p, 30, 28, 540, 540, 40, 28)
        art += rect(66, 64, 468, 468, "#23272b", 18, f' stroke="{C["ol"]}" stroke-width="6"')
        art += stroke("M226 222a76 76 0 1 1 112 66c-26 14-38 30-38 64", C["y"], 50) + circ(300, 432, 30, C["y"]) + '</g>'
        # progress track for the watch time
        art += rect(160, 1130, 760, 28, "#0a0b0c", 14, f' stroke="{C["ol"]}" stroke-width="4"')
    p.add(f'<g clip-path="{cl}">{art}</g>')
    p.add(logo(540, 330, 1.1))
    # text plate and a call-to-action plate
    p.add(rect(120, 1200, 840, 220, "#000", 20, ' opacity=".45"'))
    p.add(rect(260, 1460, 560, 130, C["y"], 65, f' stroke="{C["ol"]}" stroke-width="6"'))
    p.add(rect(290, 1470, 500, 20, "#fff", 10, ' opacity=".35"'))
    p.add(rect(0, 1700, 1080, 220, "#15181b"))
    p.save(f"UI/{name}.svg")
ad_card("Ad_Interstitial", False)
ad_card("Ad_Rewarded", True)

# ---- new-game panel 960x1500: the doorway the player came through ----
p = Pic(960, 1500)
bx, by, bw, bh = window_base(p, 960, 1500)
px, py, pw, ph = 64, 170, 832, 640
cl = p.clip(rect(px, py, pw, ph, "#000", 12))
art = rect(px, py, pw, ph, p.lin([(0, "#3a4a52"), (1, "#6d6a5e")]))
art += path(f"M{px} {py+460}L{px+200} {py+420}L{px+380} {py+440}L{px+560} {py+400}L{px+pw} {py+430}V{py+ph}H{px}Z", "#2b2f33")
art += rect(px + 200, py + 110, 440, 420, C["c1"], 0, f' stroke="{C["ol"]}" stroke-width="5"')
for k in range(1, 6):
    art += rect(px + 200, py + 110 + k * 70, 440, 3, "#000", 0, ' opacity=".25"')
art += rect(px + 330, py + 250, 180, 280, C["ol"])
art += rect(px + 338, py + 258, 164, 272, p.lin([(0, C["c2"]), (1, C["c0"])]))
art += hazard(p, px + 322, py + 236, 196, 20, 18)
art += circ(px + 420, py + 200, 22, C["teal"], f' stroke="{C["ol"]}" stroke-width="4"') + glow(p, px + 420, py + 200, 80, C["teal"], .35)
art += rect(px, py + 530, pw, 110, "#202427")
art += path(f"M{px+338} {py+530}H{px+502}L{px+600} {py+ph}H{px+240}Z", "#000", ' opacity=".3"')
art += circ(px + 700, py + 90, 40, "#e9e2cf", ' opacity=".35"')
p.add(f'<g clip-path="{cl}">{art}</g>')
p.add(rect(px, py, pw, ph, "none", 12, f' stroke="{C["ol"]}" stroke-width="5"'))

p.save("UI/NewGame_Panel.svg")

# ---- credits panel 960x1500 ----
p = Pic(960, 1500)
window_base(p, 960, 1500)
p.add(logo(480, 290, 1.2))
p.add(rect(64, 400, 832, 3, C["y"], 0, ' opacity=".6"'))
p.add(rect(64, 1290, 832, 3, C["c2"]))
p.save("UI/Credits_Panel.svg")

# ---- consent form 960x1300 ----
p = Pic(960, 1300)
window_base(p, 960, 1300)
p.add(glow(p, 480, 280, 120, C["teal"], .3))
p.add(f'<g transform="translate(480 280) scale(1.4) translate(-70 -70)">' +
      path("M70 34L100 46V68C100 88 86 100 70 108C54 100 40 88 40 68V46Z", C["c1"], f' stroke="{C["teal"]}" stroke-width="7" stroke-linejoin="round"')
      + stroke("M56 70L66 80L86 58", C["teal"], 8) + '</g>')
p.add(rect(64, 1010, 832, 3, C["c2"]))
p.save("UI/Consent_Window.svg")
