#!/usr/bin/env bash
# Plays every route of routes/ in the real window (under Xvfb when there is no display), collects the screenshots
# they take and writes one contact sheet per route, docs/screenshots/<route>.png, plus the README's title picture.
# With route names as arguments (make-contact-sheet.sh 60_keys 61_keys_ja) it plays and rewrites only those.
# With KEEP_SHOTS=DIR the screens of each route are kept in DIR/<route>/ as well (colour-blind-sheet.sh reads them).
# Needs: the .NET SDK, xvfb (when headless), ImageMagick (montage, convert).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"; [ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null || true' EXIT

dotnet build "$repo/desktop/Desktop.csproj" -c Release -o "$out/bin" -nologo -v quiet >/dev/null
if [ -z "${DISPLAY:-}" ]; then
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp 2>/dev/null)
  read -r display <&3
  export DISPLAY=":$display"
  xvfb_pid=$! # our own server; the newest Xvfb on a shared machine may be someone else's
fi

# ImageMagick's default label font (Helvetica) is missing on many Linux systems; take DejaVu Sans when it is there.
font=$(convert -list font 2>/dev/null | sed -n 's/^ *Font: \(DejaVu-Sans\)$/\1/p' | head -n 1)
mkdir -p "$repo/docs/screenshots"
if [ $# -gt 0 ]; then
  routes=()
  for name in "$@"; do routes+=("$here/routes/$name.txt"); done
else
  rm -f "$repo"/docs/screenshots/*.png
  routes=("$here"/routes/*.txt)
fi
for route in "${routes[@]}"; do
  name=$(basename "$route" .txt)
  # A route names its first scene and its shots with placeholders: "# scene: NAME", "screenshot {OUT}/x.png".
  scene=$(sed -n 's/^# scene: *//p' "$route" | head -n 1)
  mkdir -p "$out/shots/$name" "$out/data-$name"
  # "# save: FILE" starts the route with a saved game of saves/ (a game played on to a late point).
  save=$(sed -n 's/^# save: *//p' "$route" | head -n 1)
  [ -n "$save" ] && cp "$here/saves/$save" "$out/data-$name/talvir-save.json"
  sed "s#{OUT}#$out/shots/$name#g" "$route" > "$out/$name.txt"
  echo "route $name (${scene:-ATTScene})"
  "$out/bin/talvir" --data-dir "$out/data-$name" --lang "$(sed -n 's/^# lang: *//p' "$route" | head -n 1 | grep . || echo en)" \
    ${scene:+--scene "$scene"} --script "$out/$name.txt" >"$out/$name.log" 2>&1 || { cat "$out/$name.log"; exit 1; }
  # Each picture is labelled with its name, so a sheet reads as a list of screens.
  count=$(ls "$out/shots/$name" | wc -l)
  montage "$out/shots/$name"/*.png -resize 270x480 -tile "$(( count < 6 ? count : 6 ))x" -geometry +8+8 \
    -background '#15181b' -fill '#d8d8d8' ${font:+-font "$font"} -pointsize 14 -set label '%t' -strip -depth 8 \
    "PNG24:$repo/docs/screenshots/$name.png"
  echo "  wrote docs/screenshots/$name.png ($count screens)"
  if [ -n "${KEEP_SHOTS:-}" ]; then mkdir -p "$KEEP_SHOTS/$name" && cp "$out/shots/$name"/*.png "$KEEP_SHOTS/$name/"; fi
done

[ -f "$out/shots/01_frame/0102_title_en.png" ] || exit 0
convert "$out/shots/01_frame/0102_title_en.png" -resize 540x960 -strip -depth 8 \
  "PNG24:$repo/docs/screenshots/title.png"
echo "wrote docs/screenshots/title.png"
