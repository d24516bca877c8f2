#!/usr/bin/env bash
# Measures the game's window against yardsticks that open and pace the same window (benchmarks/BareWindow: 540 x 960,
# no multisampling, 60 frames a second by sleeping): a clear-only window, a window that draws one full-screen picture
# a frame, and the idle loop that takes in its events every frame and draws once a second. Everything comes from the
# operating system's accounting (/usr/bin/time -v, /proc/<pid>/stat and status). The programs run interleaved
# (game, picture, clear, game, ...); each row is the median of the per-round ratios, with their range.
#   ROUNDS=5 bash benchmarks/window-bench.sh
#   ROWS=scratch bash benchmarks/window-bench.sh   (only scratching against the one-picture window, with the game's frame counters)
#   ROWS=launch ROUNDS=15 bash benchmarks/window-bench.sh   (only launch to first frame against the clear-only window)
#   GAME=/path/to/published/ScratchCards bash benchmarks/window-bench.sh   (measure another build of the game)
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "Needs an X display or xvfb-run (apt-get install xvfb xauth)." >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi
command -v xdotool >/dev/null || { echo "Needs xdotool to scratch a card (apt-get install xdotool)." >&2; exit 1; }
command -v python3 >/dev/null || { echo "Needs python3 to close the game's window (apt-get install python3)." >&2; exit 1; }

rounds=${ROUNDS:-3}
rows=${ROWS:-all}
[[ $rows == all || $rows == scratch || $rows == launch ]] || { echo "ROWS is all, scratch or launch, not '$rows'." >&2; exit 2; }
frames=600
idle_seconds=30
lobby_seconds=${LOBBY_SECONDS:-20}   # the bar takes about 14 s; the lobby is idle after that

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# As players get them: published as native programs, the yardsticks as the game.
if [ -z "${GAME:-}" ]; then
  dotnet publish -c Release -v quiet -nologo src/App -o "$work/game" >/dev/null
  GAME=$work/game/ScratchCards
fi
dotnet publish -c Release -v quiet -nologo benchmarks/BareWindow -o "$work/bare" >/dev/null
bare=$work/bare/BareWindow
picture=$PWD/assets/Sprites/loading_bg.png
ticks=$(getconf CLK_TCK)

# The command line of a program by name: game, picture (one picture a frame), clear, idle (the sleeping skip loop).
command_of() {
  case $1 in
    game) echo "$GAME" ;;
    picture) echo "$bare --draw picture $picture" ;;
    clear) echo "$bare --draw clear" ;;
    idle) echo "$bare --draw idle" ;;
  esac
}

# Every run of the game starts a fresh installation, so each sees the same screens.
fresh_game_env() {
  local dir
  dir=$(mktemp -d "$work/run.XXXX")
  export SCRATCHCARDS_Storage__Folder="$dir" SCRATCHCARDS_Log__Folder="$dir"
}

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
peak_kib() { awk '/^VmHWM/ {print $2}' "/proc/$1/status"; }
now_ns() { date +%s%N; }

# One bounded run of N frames: "cpu-seconds peak-kib seconds-to-last-frame". The last figure is wall time from the
# launch to the program's "frames run" line, printed once its last frame is on screen and before it closes.
bounded_run() {
  local name=$1 count=$2 start shown
  fresh_game_env
  rm -f "$work/shown"
  start=$(now_ns)
  # shellcheck disable=SC2046
  /usr/bin/time -v -o "$work/time.txt" $(command_of "$name") --frames "$count" 2>/dev/null |
    while read -r line; do [[ $line == *"frames run"* ]] && now_ns >"$work/shown"; done
  shown=$(cat "$work/shown")
  awk -F: -v a="$start" -v b="$shown" '/User time/ {u=$2} /System time/ {s=$2} /Maximum resident/ {m=$2}
    END {printf "%.3f %d %.3f\n", u + s, m, (b - a) / 1e9}' "$work/time.txt"
}

# Starts a program in the background; its pid goes to the variable named by $2.
launch() {
  fresh_game_env
  # shellcheck disable=SC2046
  $(command_of "$1") >/dev/null 2>&1 &
  printf -v "$2" %s $!
}

stop() { kill "$1"; wait "$1" 2>/dev/null || true; }

# Asks a window to close as its close button does (WM_DELETE_WINDOW), so that the game runs its exit path and logs
# its frame counters.
request_close() {
  python3 - "$1" <<'PY'
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XCloseDisplay.argtypes = [ctypes.c_void_p]
display = x.XOpenDisplay(None)
window = int(sys.argv[1])
# XClientMessageEvent as 24 longs: type, serial, send_event, display, window, message_type, format, data.l[0..4].
event = (ctypes.c_long * 24)()
event[0] = 33  # ClientMessage
event[4] = window
event[5] = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
event[6] = 32
event[7] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
x.XSendEvent(display, window, 0, 0, event)
x.XFlush(display)
x.XCloseDisplay(display)
PY
}

# Share of a core used over idle_seconds once the program has settled: "percent peak-kib".
idle_run() {
  local name=$1 settle=$2 pid before after
  launch "$name" pid
  sleep "$settle"
  before=$(cpu_ticks "$pid")
  sleep "$idle_seconds"
  after=$(cpu_ticks "$pid")
  echo "$(awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$idle_seconds" 'BEGIN {printf "%.2f", 100 * (b - a) / t / s}') $(peak_kib "$pid")"
  stop "$pid"
}

# CPU seconds per frame (at 60 frames a second) while the pointer scratches a theme 1 card: the lobby, its first
# tile's play button, then a zigzag over the upper half of the cover, each move across it (not enough to finish the
# card). Window coordinates of the 540 x 960 window; they follow the lobby's layout. Prints "cpu-per-frame peak-kib";
# the game's frame counters of the run go to the file "frames".
scratch_run() {
  local pid before after start end w moves=300
  launch game pid
  sleep "$lobby_seconds"
  w=$(xdotool search --name "Scratch Cards" | head -1)
  xdotool mousemove --window "$w" 402 240; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
  sleep 3
  xdotool mousemove --window "$w" 100 380; sleep 0.1; xdotool mousedown 1
  before=$(cpu_ticks "$pid")
  start=$(now_ns)
  for ((m = 1; m <= moves; m++)); do
    xdotool mousemove --window "$w" $((m % 2 == 0 ? 100 : 440)) $((380 + m * 160 / moves))
    sleep 0.01
  done
  end=$(now_ns)
  after=$(cpu_ticks "$pid")
  xdotool mouseup 1
  echo "$(per_frame "$before" "$after" "$start" "$end") $(peak_kib "$pid")"
  request_close "$w"
  for ((m = 0; m < 100; m++)); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
  stop "$pid" 2>/dev/null || true
  grep -ho 'Frames: .*' "$SCRATCHCARDS_Log__Folder/game.log" >>"$work/frames" || echo "(no frame counters logged)" >>"$work/frames"
}

# CPU seconds per frame of a yardstick measured the way scratch_run measures the game: over 5 s of a running window.
sampled_run() {
  local pid before after start end
  launch "$1" pid
  sleep 3
  before=$(cpu_ticks "$pid")
  start=$(now_ns)
  sleep 5
  end=$(now_ns)
  after=$(cpu_ticks "$pid")
  per_frame "$before" "$after" "$start" "$end"
  stop "$pid"
}

per_frame() {
  awk -v a="$1" -v b="$2" -v t="$ticks" -v s="$3" -v e="$4" 'BEGIN {printf "%.5f", (b - a) / t / ((e - s) / 1e9 * 60)}'
}

# Appends "game yardstick" to a figure's file.
record() { echo "$2 $3" >>"$work/$1"; }

declare -A one many
# Per frame of the long run, less the start-up and exit that the one-frame run also pays.
frame_cpu() { awk -v a="${one[$1]%% *}" -v b="${many[$1]%% *}" -v f="$frames" 'BEGIN {printf "%.5f", (b - a) / (f - 1)}'; }

for ((r = 1; r <= rounds; r++)); do
  echo "round $r of $rounds..." >&2
  if [[ $rows == launch ]]; then
    one[game]=$(bounded_run game 1)
    one[clear]=$(bounded_run clear 1)
    record first "$(cut -d' ' -f3 <<<"${one[game]}")" "$(cut -d' ' -f3 <<<"${one[clear]}")"
    record first_cpu "$(cut -d' ' -f1 <<<"${one[game]}")" "$(cut -d' ' -f1 <<<"${one[clear]}")"
    continue
  fi
  if [[ $rows == all ]]; then
    for name in game picture clear; do
      one[$name]=$(bounded_run "$name" 1)
      many[$name]=$(bounded_run "$name" "$frames")
    done
    record loading "$(frame_cpu game)" "$(frame_cpu picture)"
    record loading_clear "$(frame_cpu game)" "$(frame_cpu clear)"
    record first "$(cut -d' ' -f3 <<<"${one[game]}")" "$(cut -d' ' -f3 <<<"${one[clear]}")"
    record first_cpu "$(cut -d' ' -f1 <<<"${one[game]}")" "$(cut -d' ' -f1 <<<"${one[clear]}")"
    bare_kib=$(cut -d' ' -f2 <<<"${many[clear]}")
    read -r game_idle game_lobby_kib < <(idle_run game "$lobby_seconds")
    read -r bare_idle _ < <(idle_run idle 5)
    record idle "$game_idle" "$bare_idle"
    record lobby_memory "$game_lobby_kib" "$bare_kib"
  fi
  read -r game_scratch game_scratch_kib < <(scratch_run)
  picture_frame=$(sampled_run picture)
  record scratch "$game_scratch" "$picture_frame"
  if [[ $rows == all ]]; then
    record scratch_clear "$game_scratch" "$(frame_cpu clear)"
    record scratch_memory "$game_scratch_kib" "$bare_kib"
  fi
done

median() { sort -g | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }

# One table row: the medians of the game's and the yardstick's figures, and the median and range of the per-round ratios.
row() {
  local label=$1 file=$2 scale=$3 unit=$4 yardstick=$5 g y ratios
  g=$(cut -d' ' -f1 "$work/$file" | median)
  y=$(cut -d' ' -f2 "$work/$file" | median)
  ratios=$(awk '{print ($2 > 0 ? $1 / $2 : 0)}' "$work/$file")
  awk -v l="$label" -v g="$g" -v y="$y" -v s="$scale" -v u="$unit" -v n="$yardstick" \
    -v m="$(median <<<"$ratios")" -v lo="$(sort -g <<<"$ratios" | head -1)" -v hi="$(sort -g <<<"$ratios" | tail -1)" \
    'BEGIN {printf "| %s | %.2f %s | %s: %.2f %s | %.2f (%.2f-%.2f) |\n", l, g * s, u, n, y * s, u, m, lo, hi}'
}
echo
echo "| figure (medians of $rounds interleaved rounds) | game | yardstick | ratio (range) |"
echo "|---|---|---|---|"
if [[ $rows == launch ]]; then
  row "launch to first frame (wall)" first 1 s "clear only"
  row "launch to first frame (CPU, with exit)" first_cpu 1 s "clear only"
  exit 0
fi
row "CPU per frame while scratching a card" scratch 1000 ms "one picture a frame"
if [[ $rows == all ]]; then
  row "same" scratch_clear 1000 ms "clear only"
  row "CPU per frame, loading screen" loading 1000 ms "one picture a frame"
  row "same" loading_clear 1000 ms "clear only"
  row "CPU of the idle lobby ($idle_seconds s, nothing touched)" idle 1 "% of a core" "sleeping skip loop"
  row "launch to first frame (wall)" first 1 s "clear only"
  row "launch to first frame (CPU, with exit)" first_cpu 1 s "clear only"
  row "peak memory, lobby after $((lobby_seconds + idle_seconds)) s" lobby_memory "$(awk 'BEGIN {print 1 / 1024}')" MiB "clear only"
  row "peak memory, after scratching" scratch_memory "$(awk 'BEGIN {print 1 / 1024}')" MiB "clear only"
fi
echo
echo "The game's frame counters in each round's scratching run (the whole run: loading screen, lobby, card):"
sed 's/^/- /' "$work/frames"
