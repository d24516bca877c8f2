#!/usr/bin/env bash
# Pixel check of the window's drawing: plays the same screens in two builds of the game and counts the pixels that
# differ (ImageMagick's compare, 3 % fuzz): the loading screen, the lobby, a card mid-scratch, the scratched card
# with its result. Clocks, the loading bar's progress and the card's random cells differ from run to run; everything
# else should not. It also checks that what a run shows after frames drawn in part is what a whole redraw shows
# (the window is resized to force one): that count should be 0.
#   bash benchmarks/screen-check.sh [BASE_REF]      (default: main; the other build is the working tree)
#   SHOTS=/some/folder bash benchmarks/screen-check.sh   (keeps the screenshots there, in before/ and after/)
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "Needs an X display or xvfb-run (apt-get install xvfb xauth)." >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 540x960x24" bash "$0" "$@"
fi
for tool in xdotool import compare; do
  command -v "$tool" >/dev/null || { echo "Needs $tool (apt-get install xdotool imagemagick)." >&2; exit 1; }
done

base_ref=${1:-main}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/base-src"
git archive "$base_ref" | tar -x -C "$work/base-src"
dotnet publish -c Release -v quiet -nologo "$work/base-src/src/App" -o "$work/base" >/dev/null
dotnet publish -c Release -v quiet -nologo src/App -o "$work/head" >/dev/null

# Plays one build and saves its screens into $2: fresh installation, the lobby's first tile, a zigzag over the cover.
shots() {
  local game=$1 out=$2 pid w y
  mkdir -p "$out"
  export SCRATCHCARDS_Storage__Folder=$out/store SCRATCHCARDS_Log__Folder=$out/store
  "$game" >/dev/null 2>&1 &
  pid=$!
  sleep 3; import -window root "$out/loading.png"
  sleep 18; import -window root "$out/lobby.png"
  w=$(xdotool search --name "Scratch Cards" | head -1)
  xdotool mousemove --window "$w" 402 240; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
  sleep 3
  xdotool mousemove --window "$w" 90 360; sleep 0.1; xdotool mousedown 1
  for ((y = 360; y <= 560; y += 16)); do
    xdotool mousemove --window "$w" 450 $y; sleep 0.03; xdotool mousemove --window "$w" 90 $((y + 8)); sleep 0.03
  done
  xdotool mouseup 1; sleep 0.5; import -window root "$out/mid-scratch.png"
  xdotool mousedown 1
  for ((y = 560; y <= 740; y += 16)); do
    xdotool mousemove --window "$w" 450 $y; sleep 0.03; xdotool mousemove --window "$w" 90 $((y + 8)); sleep 0.03
  done
  xdotool mouseup 1; sleep 4; import -window root "$out/result.png"
  sleep 6; import -window root "$out/settled.png"
  xdotool windowsize "$w" 600 960; sleep 0.5; xdotool windowsize "$w" 540 960; sleep 0.5
  import -window root "$out/redrawn.png"
  kill "$pid"; wait "$pid" 2>/dev/null || true
}

differ() { compare -metric AE -fuzz 3% "$1" "$2" /dev/null 2>&1 || true; }

shots "$work/base/ScratchCards" "$work/before"
shots "$work/head/ScratchCards" "$work/after"
echo "| screen | pixels that differ, $base_ref vs working tree (of $((540 * 960))) |"
echo "|---|---|"
for screen in loading lobby mid-scratch result settled; do
  echo "| $screen | $(differ "$work/before/$screen.png" "$work/after/$screen.png") |"
done
if [ -n "${SHOTS:-}" ]; then mkdir -p "$SHOTS" && cp -r "$work/before" "$work/after" "$SHOTS"/; fi
echo
echo "Shown after frames drawn in part vs a whole redraw (settled screen): $(differ "$work/after/settled.png" "$work/after/redrawn.png") pixels differ."
