# the title's logotype: "ESCAPE FROM" in small stencil strokes over "TALVIR" in big warning-yellow block letters,
# outlined, worn and cracked like the paint on the building's doors
import random
from common import *

# letter skeletons on a 100 x 120 box (y down); each is drawn as thick strokes
SK = {"T": (100, "M4 6H96M50 6V114"), "A": (104, "M4 114L52 6L100 114M24 76H80"), "L": (84, "M12 6V108H80"),
      "V": (104, "M4 6L52 114L100 6"), "I": (48, "M4 6H44M24 6V114M4 114H44"), "R": (94, "M12 114V6H56C80 6 88 20 88 34C88 50 78 62 56 62H12M50 62L90 114"),
      "E": (80, "M74 6H12V114H74M12 60H62"), "S": (84, "M78 20C70 8 58 6 44 6C22 6 10 16 10 32C10 52 30 56 44 60C62 64 78 70 78 88C78 106 62 114 42 114C26 114 14 108 6 98"),
      "C": (86, "M80 24C72 12 60 6 48 6C22 6 8 28 8 60C8 92 22 114 48 114C60 114 72 108 80 96"),
      "P": (84, "M12 114V6H50C72 6 80 20 80 34C80 50 72 62 50 62H12"), "F": (76, "M72 6H12V114M12 58H60"),
      "O": (92, "M46 6C18 6 6 30 6 60C6 90 18 114 46 114C74 114 86 90 86 60C86 30 74 6 46 6Z"),
      "M": (108, "M8 114V6L54 76L100 6V114"), " ": (44, "")}

def word(text, x, y, s, gap):
    """the skeletons of text from (x, y) at scale s: one path string, and the width taken"""
    d = ""
    for ch in text:
        w, sk = SK[ch]
        if sk:
            d += f'<path d="{sk}" transform="translate({round(x, 2)} {y}) scale({s})"/>'
        x += (w + gap) * s
    return d, x

def strokes(d, col, w, extra=""):
    return f'<g fill="none" stroke="{col}" stroke-width="{w}" stroke-linejoin="miter" stroke-linecap="butt"{extra}>{d}</g>'

def width(text, s, gap):
    return sum((SK[c][0] + gap) * s for c in text) - gap * s

p = Pic(880, 170)
s_big, g_big = 0.92, 18
big_w = width("TALVIR", s_big, g_big); bx = (880 - big_w) / 2
big, _ = word("TALVIR", bx, 50, s_big, g_big)
small_s, small_g = 0.27, 30
small_w = width("ESCAPE FROM", small_s, small_g); sx = (880 - small_w) / 2
small, _ = word("ESCAPE FROM", sx, 3, small_s, small_g)
# hazard tape either side of the small line
for x0 in (bx, sx + small_w + 22):
    w = sx - 22 - bx
    p.add(orect(round(x0, 1), 9, round(w, 1), 20, C["y"], 3, 3))
    p.add(f'<g clip-path="{p.clip(rect(round(x0, 1), 9, round(w, 1), 20, "#000", 3))}">' +
          "".join(path(f"M{round(x0 + k, 1)} 29l14 -20h10l-14 20Z", C["ol"]) for k in range(-20, int(w) + 20, 26)) + "</g>")
# small line: paper strokes, dark outline (strokes scale with their letters: widths are in letter units)
p.add(strokes(small, C["ol"], 40), strokes(small, C["paper"], 22))
# big word: a soft shadow, the outline, the paint, a lit upper edge
p.add(f'<g transform="translate(5 7)" opacity=".6" filter="{p.blur(4)}">' + strokes(big, "#000", 44) + "</g>")
paint = p.lin([(0, "#f4d768"), (.55, C["y"]), (1, "#b98a16")], 0, 0, 0, 1)
p.add(strokes(big, C["ol"], 44), f'<g fill="none" stroke="{paint}" stroke-width="30" stroke-linejoin="miter">{big}</g>')
p.add(f'<g transform="translate(-3 -4)" opacity=".55">' + strokes(big, "#fff2b8", 6) + "</g>")
# chipped paint and rust run-offs
dark = "#1c2023"
rng = random.Random(7)
for k in range(9):
    x = bx + rng.uniform(0, big_w); y = rng.uniform(60, 160); r = rng.uniform(2.5, 5)
    p.add(path(f"M{x:.1f} {y:.1f}l{r:.1f} {-r * .6:.1f}l{r * .5:.1f} {r:.1f}l{-r:.1f} {r * .7:.1f}Z", dark, ' opacity=".85"'))
for x, h in [(bx + 222, 14), (bx + 350, 12), (bx + 560, 10)]:
    p.add(rect(round(x, 1), 156, 4, h, p.lin([(0, C["r1"], .8), (1, C["r1"], 0)]), 2))
# a crack through the paint, jagged, with a fork
p.add(stroke(f"M{bx - 6:.0f} 118L{bx + 60:.0f} 110L{bx + 92:.0f} 124L{bx + 170:.0f} 102L{bx + 214:.0f} 116L{bx + 300:.0f} 96"
             f"M{bx + 170:.0f} 102L{bx + 196:.0f} 80L{bx + 190:.0f} 66", C["ol"], 3))
p.save("UI/Title_Logo.svg")
