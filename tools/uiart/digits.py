from common import *

# Lit seven-segment digits (and a dash) drawn over the unlit displays of the title's bomb and the top bar: the same
# shapes as seven(), height 64, unlit segments left out so the display's own faint ones show through. Lit in the red
# of the bomb's own timer, brighter than the display's: a short dash must read at once on the dark glass.
H = 64
W = H * .55
for name, ch in [(str(d), str(d)) for d in range(10)] + [("Dash", "-")]:
    p = Pic(36, H)
    p.add(seven(0.4, 0, H, ch, "#ff4a3a", faint=0))
    p.save(f"UI/Seg/{name}.svg")
