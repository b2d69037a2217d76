#!/bin/sh
# Takes the game's entry and icon out of this user's application menu again.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/talvir.desktop" "$data/icons/hicolor/scalable/apps/talvir.svg" \
  "$data/icons/hicolor/256x256/apps/talvir.png"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Escape from TALVIR is out of the application menu."
