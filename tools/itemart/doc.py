import json, os
A=json.load(open(os.path.join(os.path.dirname(os.path.abspath(__file__)),'rows_items.json'))); B=json.load(open(os.path.join(os.path.dirname(os.path.abspath(__file__)),'rows_badend.json')))
H='''# Item, close-up and bad-end art

All pictures are SVG 1.1 under `content/Images/`, flat fills, 4-unit outline `#15181b`, one linear gradient per material, lit edge top left, no text. Paths below are relative to `content/Images/` (scene files name them without `.svg`).

## How the pictures fit together

- **Icons** (`Items/<ItemID>/icon.svg`, 128 × 128) keep 10 units of margin. Icon states that follow flags share the 128 grid, so every icon child sits at (0, 0):
  `EII_Memo`: no picture on the root; `Memo_Icon_Folded` = `icon.svg`, `Memo_Icon_Open` = `icon_open.svg`.
  `EII_Ball`: no picture on the root; `Ball_Icon_Whole` = `icon.svg`, `Ball_Icon_Split` = `icon_split.svg`.
  `EII_Jewel_Ring`: root = `icon_empty.svg` (ring, empty setting), `Ring_Icon_Jewel` = `icon_jewel.svg`. (`icon.svg` is the ring with its jewel, for lists and previews.)
  `EII_Bottle`: root = `icon_empty.svg` (the bottle alone), `Bottle_Icon_Water_Group` no picture, `Bottle_Icon_Water` = `icon_water.svg`, then `Bottle_Icon_Key_Stuck` = `icon_key_stuck.svg` (hide Flow_Water) and `Bottle_Icon_Key_Loose` = `icon_key_loose.svg` (show Flow_Water), as the close-up shows the key.
- **Close-up detail**: an icon and its close-ups are drawn by the same function; drawn close (`Doc(True)`), `tools/itemart/detail.py` adds what a nearer look shows (screws, wear, ink, labels as shapes, light and shadow), always inside the silhouette, so a part's crop and touch area do not move and the icon stays as it is.
- **Close-ups** are 800 × 800, origin at the centre, y up. `Items/<ItemID>/closeup.svg` is the item in its first look on the dark backdrop: the one picture of a plain `EG_ItemDetail`, and a preview for the close-ups with code.
- **Close-ups with parts** (`EID_Ball`, `EID_Bottle`, `EID_Candy`, `EID_Jewel_Ring`, `EID_Key_Piece`, `EID_Lighter`, `EID_Memo`, `EID_Memo_2`): the `EID_` root gets `Common/closeup_backdrop.svg` (or the item's `closeup_base.svg` where one exists: bottle, memo 2), and each part is its own picture, cropped tight so that its rectangle is its touch area. Every part was drawn on the close-up grid: put it at the **position** given (centre of the part, relative to the close-up centre, y up), size = the picture's size, scale 1. Children positions are given in close-up coordinates too; a child of a part at (px, py) gets local position (x − px, y − py).
- **Cover stages** (candy bites and melting) are opaque over the candy head: they repaint the head in the backdrop's own gradient first, so they must lie over `Common/closeup_backdrop.svg` at the given positions (a different backdrop would show a patch).
- **Dial symbols** (memo) are ink strokes on transparent ground, index = dial face number: 0 circle, 1 triangle, 2 square, 3 diamond, 4 star, 5 cross, 6 moon, 7 heart. `EID_Memo.symbol_images` = `Items/Memo/symbol_0_circle` … `symbol_7_heart` in this order; the dial box faces `Dial_d_Face_0..7` must show the same eight shapes in the same order (these files can be used there directly, e.g. tinted).
- **Hand symbols** (memo 2 and the drawn book page): index = press digit, 0–2 left statue rock/paper/scissors, 3–5 right statue; the hand is mirrored per statue and a pointer bar under it points to its statue's side. `EID_Memo_2.symbol_images` = `Items/Memo_2/symbol_0_left_rock` … `symbol_5_right_scissors`; the drawer's page should use the same six.
- **Digits and letters** (`Common/digit_0..9`, `Common/letter_S/A/F/E/T/Y`, 96 × 128): paper-white strokes with a dark outline on transparent ground, for dials, plates and switch places; tint with the Image colour (the outline stays dark).
- **Bad end**: covers are 1080 × 1920 at (0, 0) over the whole canvas. Each movie may use the shared `BadEnd/cover_black.svg` / `cover_white.svg`, or its own cover listed below (same size, used as that movie's `fade_black` / `fade_white`); the manager's own covers are the shared ones. Every movie shows what kills the player with pictures of its own moved by tweens (positions below are canvas units, start → end): the fall's shaft, rim, chunks, dust and eyelids; the shock's hand and arcs; each place's blast (`Explosion/flash_<place>` and its `<place>_piece_1…4`, chosen by the view it goes off in; the bomb's `flash` wherever else); the poison's smog halves, the gas cloud; the water rising; the statue's jaws; the crash's chunks and the heavy door's slab with the cracks. The blast flashes are translucent: the view shows through them.

## Files

| file | size | shows | position (x, y up) |
|---|---|---|---|
'''
out=H
for r in A+B:
    f,sz,what,pos=r
    fn=f if f.startswith('(') else f'`{f}`'
    out+=f'| {fn} | {sz} | {what} | {pos} |\n'
out+='''
## Notes for the scene authors

- `Lighter`: `Lighter_Fire_1…3` are children of `Lighter_Flame`; with the flame at its position they sit at the frame position minus the flame position. Close, open, lid and flame were drawn on the same grid, so the swap does not jump.
- `Candy`: `Candy_On_Fire` is a plain container at (0, 0) with `on_fire.svg` as its own picture (the open lighter); `Candy_Melt_1…4` and `Candy_Fire_1…3` are its children at the listed positions. Melt stages are cumulative pictures that each cover the head, so showing all four at once looks like stage 4. Stage 4 shows the bare screwdriver shaft; the handle is part of `candy.svg`.
- `Jewel_Ring`: `Ring_Back_Turn_Area` is a transparent rectangle over the lower band (the clasp lies above it); `Ring_Back_Jewel` is drawn inside the clip's opening, so it may be drawn over or under `Ring_Clasp`.
- `Bottle`: `key_loose.svg` stands up out of the bottle mouth and does not overlap `key_stuck.svg`'s position in a way that matters (they never show together).
- `Predation/monster.svg` is authored at (0, 138.6), scale 0.81, inactive, as the movie restores it; the maw is centred so that scale 4 ends in its dark throat.
- Electroshock sparks start at (0, 0), scale 0, active; its flash starts inactive, the hand and the arcs lie under its black cover.
- Pictures turned 180° in the scene (`rot: 180`): the fall's lower eyelid, the lower smog half, the statue's lower jaw.
'''
open(os.path.join(os.path.dirname(os.path.abspath(__file__)),'..','..','docs','art-items.md'),'w').write(out); print(len(A+B))
