#!/bin/sh
# Puts the game into this user's application menu: an entry that starts the talvir of this folder, with its icon.
# Run it again after moving the folder; remove-desktop-entry.sh takes the entry out.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/scalable/apps" "$data/icons/hicolor/256x256/apps"
cp "$here/content/Images/UI/App_Icon.svg" "$data/icons/hicolor/scalable/apps/talvir.svg"
cp "$here/talvir.png" "$data/icons/hicolor/256x256/apps/talvir.png"
# A path in Exec is quoted, with \ " ` $ escaped inside the quotes, every \ doubled again for the file, % as %%.
exec_path=$(printf '%s' "$here/talvir" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
{
  grep -v '^Exec=' "$here/talvir.desktop"
  printf 'Exec="%s"\n' "$exec_path"
} > "$data/applications/talvir.desktop.tmp"
mv "$data/applications/talvir.desktop.tmp" "$data/applications/talvir.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Escape from TALVIR is in the application menu ($data/applications/talvir.desktop)."
