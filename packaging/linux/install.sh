#!/usr/bin/env bash
# Installs this build for the current user: the game in ~/.local/opt/scratchcards (or the folder given), its entry
# in the desktop's menu and its icon. Run it again from a newer build to update; the player's progress is kept
# elsewhere (the user's data folder).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
target=${1:-$HOME/.local/opt/scratchcards}
data=${XDG_DATA_HOME:-$HOME/.local/share}

mkdir -p "$target" "$data/applications" "$data/icons/hicolor/256x256/apps"
cp -r "$here/." "$target/"
target=$(cd "$target" && pwd)
cp "$here/assets/Icon/app_icon.png" "$data/icons/hicolor/256x256/apps/scratchcards.png"
# The menu entry names the installed program by its full path; quoted, so a folder with spaces works.
exec_line="Exec=\"${target//\\/\\\\}/ScratchCards\""
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf '%s\n' "$exec_line" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/scratchcards.desktop" > "$data/applications/scratchcards.desktop"
echo "Installed in $target; \"Scratch Cards\" is in the desktop's menu."
