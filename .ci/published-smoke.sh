#!/usr/bin/env bash
# Smoke check of the player build: publishes the self-contained linux-x64 folder, starts it under its own Xvfb with
# nothing of .NET on the PATH or in the environment, answers the first start's consent form and saves a screenshot
# of the title (kept in $SMOKE_OUT when that is set). Exits non-zero when any step fails.
set -euo pipefail
cd "$(dirname "$0")/.."

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
out=${SMOKE_OUT:-$work}
mkdir -p "$out" "$work/empty-path" "$work/home"

dotnet publish desktop -c Release -r linux-x64 --self-contained -o "$work/talvir" -nologo -v quiet

cat > "$work/title.txt" <<SCRIPT
4.0 tap GDPR_Consent_Form_Popup/Window/Yes_Btn
5.5 screenshot $out/published-title.png
5.6 quit
SCRIPT

# The program runs with an empty PATH and no DOTNET_* variables: it may use only what its folder holds.
if env -i PATH="$work/empty-path" /bin/sh -c 'command -v dotnet' >/dev/null; then
  echo "published-smoke: dotnet is still on the PATH of the run" >&2
  exit 1
fi
if ! xvfb-run -a -s "-screen 0 1280x1024x24" /bin/sh -c '
  exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$1/home" PATH="$1/empty-path" \
    "$1/talvir/talvir" --lang en --data-dir "$1/home/data" --script "$1/title.txt"' sh "$work" >"$work/run.log" 2>&1; then
  cat "$work/run.log" >&2
  echo "published-smoke: the published build did not run to its title screenshot" >&2
  exit 1
fi

size=$(stat -c %s "$out/published-title.png")
# A title screen is several hundred kilobytes of PNG; a black or empty frame is a few.
if [ "$size" -lt 100000 ]; then
  echo "published-smoke: the title screenshot is only $size bytes: the frame looks empty" >&2
  exit 1
fi
kept=${SMOKE_OUT:+ at $out/published-title.png}
echo "published-smoke: the published build showed the title ($size bytes of screenshot${kept})"
