"""The face statue's bite: its stone jaws, teeth out, that shut over the screen."""
import math
from lib import *
from deathlib import *

def jaw(d, offset):
    """One jaw, teeth pointing down to the picture's lower edge: stone lip, dark gum, a row of worn teeth."""
    o = f'<rect x="-20" y="-20" width="1120" height="640" fill="{d.lg(C3, C1, 0, 0, 0, 1)}"/>'
    o += line('M-20 560 Q540 640 1100 560', HI, 6, 0.35)
    o += sh(path('M-20 600 Q540 700 1100 600 L1100 760 Q540 840 -20 760 Z'), d.lg(mix(RED, R0, 0.5), '#2a0c0a', 0, 0, 0, 1), 4)
    n = 7; w = 1080 / n
    for k in range(-1, n + 1):
        x = offset + k * w + w / 2; tip = 990 if k % 2 else 940
        tooth = f'M{f(x - w * 0.42)} 740 Q{f(x - w * 0.4)} {tip - 120} {f(x)} {tip} Q{f(x + w * 0.4)} {tip - 120} {f(x + w * 0.42)} 740 Z'
        o += sh(path(tooth), d.lg(PAPER, mix(PAPER, C3, 0.55), 0, 0, 1, 1), 4)
        o += line(f'M{f(x - w * 0.25)} 770 Q{f(x - w * 0.22)} {tip - 160} {f(x - 6)} {tip - 50}', '#ffffff', 5, 0.6)
    return o

def build(row):
    for name, off in (('jaw_top', 0), ('jaw_bottom', 1080 / 14)):
        d = Doc(); rel = f'BadEnd/Predation/{name}.svg'; save(rel, d.render(1080, 1000, jaw(d, off)))
        row(rel, 1080, 1000, f'the statue\'s {"upper" if off == 0 else "lower (turned 180°)"} jaw, teeth to the picture\'s lower edge; shuts over the screen', f'(0, {"" if off == 0 else "-"}1500) → (0, {"" if off == 0 else "-"}450)')
