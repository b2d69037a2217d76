#!/usr/bin/env bash
# The colour-blind aid as players with protanopia and deuteranopia see it: plays the route 81_comfort_late (its
# own sheet is written again too) and writes docs/screenshots/82_colour_aid_simulated.png, each lamp shot with the
# aid off and on, as it is and through the two simulations (Machado, Oliveira and Fernandes 2009, full severity,
# applied in linear RGB). Needs what make-contact-sheet.sh needs.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

KEEP_SHOTS="$work" bash "$here/make-contact-sheet.sh" 81_comfort_late
shots="$work/81_comfort_late"
protan="0.152286 1.052583 -0.204868 0.114503 0.786281 0.099216 -0.003882 -0.048116 1.051998"
deutan="0.367322 0.860646 -0.227968 0.280085 0.672501 0.047413 -0.011820 0.042940 0.968881"
font=$(convert -list font 2>/dev/null | sed -n 's/^ *Font: \(DejaVu-Sans\)$/\1/p' | head -n 1)
mkdir -p "$work/tiles"
n=0
for shot in room_back_unlit_aid_off room_back_unlit_aid_on wall_rack_unlit_aid_off wall_rack_unlit_aid_on \
            room_back_lit_aid_off room_back_lit_aid_on wall_rack_lit_aid_off wall_rack_lit_aid_on \
            switch_lit_aid_off switch_lit_aid_on room_left_lit_aid_off room_left_lit_aid_on; do
  file=$(ls "$shots"/*_"$shot".png | head -n 1)
  n=$((n + 1))
  # The view's band of the screen, where the lamps are.
  convert "$file" -crop 1080x1100+0+420 +repage -resize 360x "$work/tiles/$(printf %02d "$n")a_${shot}.png"
  convert "$work/tiles/$(printf %02d "$n")a_${shot}.png" -colorspace RGB -color-matrix "$protan" -colorspace sRGB \
    "$work/tiles/$(printf %02d "$n")b_${shot}_protanopia.png"
  convert "$work/tiles/$(printf %02d "$n")a_${shot}.png" -colorspace RGB -color-matrix "$deutan" -colorspace sRGB \
    "$work/tiles/$(printf %02d "$n")c_${shot}_deuteranopia.png"
done
montage "$work/tiles"/*.png -tile 6x -geometry +6+6 -background '#15181b' -fill '#d8d8d8' ${font:+-font "$font"} \
  -pointsize 12 -set label '%t' -strip -depth 8 "PNG24:$repo/docs/screenshots/82_colour_aid_simulated.png"
echo "wrote docs/screenshots/82_colour_aid_simulated.png"
