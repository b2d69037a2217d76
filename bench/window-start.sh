#!/usr/bin/env bash
# Start-to-first-frame and peak memory of the real window with a 600-object scene, then (with the game's own
# content) start to the first title frame and title -> game scene. Medians of 5 runs; the first run of each starts
# with an empty data folder (no rasterized pictures kept from earlier runs), the others find them there.
# Usage: bench/window-start.sh [path/to/talvir]   (default: a Release build under /tmp/art-bench-window)
# Runs under $DISPLAY, or starts its own Xvfb when DISPLAY is unset. TALVIR_STARTUP_PHASES=1 logs the phases.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
exe="${1:-}"
if [[ -z "$exe" ]]; then
  dotnet build "$root/desktop/Desktop.csproj" -c Release --artifacts-path /tmp/art-bench-window -v q -nologo >/dev/null
  exe="$(ls -d /tmp/art-bench-window/bin/Desktop/release*/)talvir"
fi
work="$(mktemp -d)"
trap 'rm -rf "$work"; [[ -n "${xvfb:-}" ]] && kill "$xvfb" 2>/dev/null || true' EXIT
mkdir -p "$work/content/Scenes"
cp -r "$root/tests/Desktop.Tests/Fixtures/Images" "$work/content/Images"

# 20 panels of 30 objects: groups (some at half alpha, some masks), pictures, flat images, labels.
{
  echo 'name: Frame600'
  echo 'size: [1080, 1920]'
  echo 'components: [ Image: { color: "#202020", raycast: false } ]'
  echo 'children:'
  made=1; p=0
  while (( made < 600 )); do
    alpha=1; (( p % 3 == 0 )) && alpha=0.5
    mask=""; (( p % 5 == 0 )) && mask=", Mask: {}"
    echo "  - name: Panel_$p"
    echo "    pos: [$(( (p % 4) * 260 - 390 )), $(( (p / 4) * 360 - 720 ))]"
    echo "    size: [240, 340]"
    echo "    components: [ Group: { alpha: $alpha }$mask ]"
    echo "    children:"
    made=$((made + 1))
    for (( c = 0; c < 29 && made < 600; c++, made++ )); do
      echo "      - name: Item_$c"
      echo "        pos: [$(( (c % 5) * 44 - 88 )), $(( (c / 5) * 52 - 130 ))]"
      echo "        rot: $(( c * 7 % 45 ))"
      echo "        size: [40, 40]"
      if (( c % 3 == 2 )); then
        if (( c % 2 == 0 )); then t="Item $c"; else t="品物 $c"; fi
        echo "        components: [ TextLabel: { text: \"$t\", fontSize: 20, color: \"#ffffff\" } ]"
      elif (( c % 2 == 0 )); then
        echo "        components: [ Image: { picture: Images/Button, color: \"#88aaff\" } ]"
      else
        echo "        components: [ Image: { picture: Images/GreenBar } ]"
      fi
    done
    p=$((p + 1))
  done
} > "$work/content/Scenes/Frame600.yaml"

if [[ -z "${DISPLAY:-}" ]]; then
  exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp 2>/dev/null & echo "pid $!")
  read -r _ xvfb <&3; read -r n <&3
  export DISPLAY=":$n"
fi

median() { printf '%s\n' "$@" | sort -n | awk '{v[NR]=$1} END {print v[int((NR+1)/2)]}'; }
firsts=(); rsses=()
for run in 1 2 3 4 5; do
  /usr/bin/time -v "$exe" --content "$work/content" --scene Frame600 --data-dir "$work/data" \
    --screenshot "$work/shot.png" --after 5 >"$work/out.txt" 2>"$work/time.txt" || { cat "$work/out.txt" "$work/time.txt"; exit 1; }
  first=$(sed -n 's/.*First frame shown \([0-9.]*\) s.*/\1/p' "$work/out.txt")
  rss=$(awk -F: '/Maximum resident set size/ {gsub(/ /,"",$2); print $2}' "$work/time.txt")
  cpu=$(awk -F: '/User time/ {u=$2} /System time/ {s=$2} END {printf "%.2f", u+s}' "$work/time.txt")
  wall=$(awk '/Elapsed \(wall clock\)/ {print $NF}' "$work/time.txt")
  echo "run $run: first frame $first s, peak RSS $((rss / 1024)) MB, 301 frames: CPU ${cpu} s, wall ${wall}"
  firsts+=("$first"); rsses+=("$((rss / 1024))")
done
echo "Frame600 median: first frame $(median "${firsts[@]}") s, peak RSS $(median "${rsses[@]}") MB"

# The game's own scenes, when the program's content folder has them.
content="$(dirname "$exe")/content"
[[ -f "$content/Scenes/TitleScene.yaml" && -f "$content/Scenes/GameScene.yaml" ]] || exit 0
printf '3.0 quit\n' > "$work/title.txt"
printf '2.0 load GameScene\n2.2 quit\n' > "$work/togame.txt"
firsts=(); rsses=(); switches=()
for run in 1 2 3 4 5; do
  /usr/bin/time -v "$exe" --scene TitleScene --data-dir "$work/game-data" --script "$work/title.txt" \
    >"$work/out.txt" 2>"$work/time.txt" || { cat "$work/out.txt" "$work/time.txt"; exit 1; }
  firsts+=("$(sed -n 's/.*First frame shown \([0-9.]*\) s.*/\1/p' "$work/out.txt")")
  rsses+=("$(awk -F: '/Maximum resident set size/ {gsub(/ /,"",$2); print int($2 / 1024)}' "$work/time.txt")")
  "$exe" --scene TitleScene --data-dir "$work/game-data" --script "$work/togame.txt" >"$work/out.txt" 2>&1 \
    || { cat "$work/out.txt"; exit 1; }
  switches+=("$(sed -n 's/.*Scene GameScene shown \([0-9.]*\) s.*/\1/p' "$work/out.txt")")
  echo "run $run: first title frame ${firsts[-1]} s, peak RSS ${rsses[-1]} MB (3 s), title -> game ${switches[-1]} s"
done
echo "TitleScene median: first frame $(median "${firsts[@]}") s, peak RSS $(median "${rsses[@]}") MB, title -> game $(median "${switches[@]}") s"
