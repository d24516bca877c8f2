#!/usr/bin/env bash
# Measures the game's window against a bare raylib window with the same settings, from the operating system's own
# accounting: CPU seconds per frame over 600 frames of the loading screen (/usr/bin/time -v), CPU of an idle lobby
# over 30 s (/proc/<pid>/stat), launch to first frame and exit (wall clock), and peak resident memory.
# Runs alternate between the two programs; each figure is the median of RUNS runs (default 3). The bare window keeps
# 4x multisampling, as the game had it when the comparison was first made; BareWindow --no-msaa opens it without.
#   RUNS=5 bash benchmarks/window-bench.sh
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "Needs an X display or xvfb-run (apt-get install xvfb xauth)." >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi

runs=${RUNS:-3}
frames=600
idle_seconds=30
lobby_seconds=${LOBBY_SECONDS:-20}   # the bar takes about 14 s; the lobby is idle after that

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Both as players get them: published (the game precompiled, ReadyToRun).
dotnet publish -c Release -v quiet -nologo src/App -o "$work/game" >/dev/null
dotnet publish -c Release -v quiet -nologo benchmarks/BareWindow -o "$work/bare" >/dev/null
game=$work/game/ScratchCards
bare=$work/bare/BareWindow
ticks=$(getconf CLK_TCK)

# Every run of the game starts a fresh installation, so each sees the same screens.
fresh_game_env() {
  local dir
  dir=$(mktemp -d "$work/run.XXXX")
  export SCRATCHCARDS_Storage__Folder="$dir" SCRATCHCARDS_Log__Folder="$dir"
}

# cpu seconds and peak KiB of one run of N frames: "cpu kib"
frames_run() {
  local program=$1
  [ "$program" = "$game" ] && fresh_game_env
  /usr/bin/time -v -o "$work/time.txt" "$program" --frames "$frames" >/dev/null 2>&1
  awk -F: '/User time/ {u=$2} /System time/ {s=$2} /Maximum resident/ {m=$2} END {printf "%.3f %d\n", u+s, m}' "$work/time.txt"
}

# seconds from launch to the end of a one-frame run
first_frame_run() {
  local program=$1 start end
  [ "$program" = "$game" ] && fresh_game_env
  start=$(date +%s%N)
  "$program" --frames 1 >/dev/null 2>&1
  end=$(date +%s%N)
  awk -v a="$start" -v b="$end" 'BEGIN {printf "%.3f\n", (b - a) / 1e9}'
}

# share of one core used over idle_seconds, once the program has settled
idle_run() {
  local program=$1 pid before after
  [ "$program" = "$game" ] && fresh_game_env
  "$program" >/dev/null 2>&1 &
  pid=$!
  sleep "$lobby_seconds"
  before=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  sleep "$idle_seconds"
  after=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$idle_seconds" 'BEGIN {printf "%.1f\n", 100 * (b - a) / t / s}'
}

# CPU per frame of the game while the mouse scratches a theme 1 card (xdotool drives the pointer): the lobby, its
# first tile's play button, then a zigzag over the upper half of the cover (not enough to finish the card).
# Window coordinates of the 540 x 960 window; they follow the lobby's layout.
scratch_run() {
  local pid before after start end w
  fresh_game_env
  "$game" >/dev/null 2>&1 &
  pid=$!
  sleep "$lobby_seconds"
  w=$(xdotool search --name "Scratch Cards" | head -1)
  xdotool mousemove --window "$w" 402 240; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
  sleep 3
  before=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  start=$(date +%s%N)
  xdotool mousemove --window "$w" 100 380; sleep 0.1; xdotool mousedown 1
  for ((m = 1; m <= 150; m++)); do
    xdotool mousemove --window "$w" $((m % 2 == 0 ? 100 : 440)) $((380 + m * 160 / 150))
    sleep 0.01
  done
  end=$(date +%s%N)
  after=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  xdotool mouseup 1
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  # At the 60 fps cap, in CPU seconds per frame like the 600-frame runs.
  awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$start" -v e="$end" 'BEGIN {printf "%.5f\n", (b - a) / t / ((e - s) / 1e9 * 60)}'
}

median() { sort -g | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }

for name in game bare; do : >"$work/$name.cpu"; : >"$work/$name.mem"; : >"$work/$name.first"; : >"$work/$name.idle"; done
: >"$work/game.scratch"
for ((i = 1; i <= runs; i++)); do
  echo "run $i of $runs..." >&2
  for name in game bare; do
    program=${!name}
    read -r cpu kib < <(frames_run "$program")
    echo "$cpu" >>"$work/$name.cpu"
    echo "$kib" >>"$work/$name.mem"
    first_frame_run "$program" >>"$work/$name.first"
    idle_run "$program" >>"$work/$name.idle"
  done
  command -v xdotool >/dev/null && scratch_run >>"$work/game.scratch"
done

row() {
  local label=$1 file=$2 scale=$3 unit=$4 g b
  g=$(median <"$work/game.$file")
  b=$(median <"$work/bare.$file")
  awk -v l="$label" -v g="$g" -v b="$b" -v s="$scale" -v u="$unit" \
    'BEGIN {printf "| %s | %.2f %s | %.2f %s | %.2f |\n", l, g * s, u, b * s, u, (b > 0 ? g / b : 0)}'
}
echo
echo "| figure (median of $runs runs) | game | bare window | ratio |"
echo "|---|---|---|---|"
row "CPU per frame, $frames frames of the loading screen" cpu "$(awk -v f=$frames 'BEGIN {print 1000 / f}')" ms
if [ -s "$work/game.scratch" ]; then
  # The bare window draws the same whatever the mouse does: its frames of the 600-frame run are the yardstick.
  awk -v g="$(median <"$work/game.scratch")" -v b="$(median <"$work/bare.cpu")" -v f=$frames \
    'BEGIN {printf "| CPU per frame while scratching a card | %.2f ms | %.2f ms | %.2f |\n", g * 1000, b * 1000 / f, g / (b / f)}'
fi
row "CPU of an idle lobby ($idle_seconds s, nothing touched)" idle 1 "% of a core"
row "launch to first frame, then exit" first 1 s
row "peak resident memory" mem "$(awk 'BEGIN {print 1 / 1024}')" MiB
