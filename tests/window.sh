#!/usr/bin/env bash
# Runs the real executable in a real window under Xvfb and plays it with real X input: a mouse click on a
# button, the Escape key, and the window manager's close request. Then tours every screen into .tour/.
set -euo pipefail
cd "$(dirname "$0")/.."

game=src/Vantor.Desktop/bin/Release/net10.0/linux-x64/plinthora.dll
tools=tools/Vantor.Tools/bin/Release/net10.0/linux-x64/vantor-tools.dll
work=$(mktemp -d)
game_pid=""
xvfb_pids=()
lane_pids=()
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  for p in "${lane_pids[@]}"; do kill "$p" 2>/dev/null || true; done
  for p in "${xvfb_pids[@]}"; do kill "$p" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

fail() { echo "window: $*" >&2; echo "--- game log" >&2; cat "$work/game.log" >&2 || true; exit 1; }

# Waits up to $2 tenths of a second for the game log to hold the text $1.
wait_for() {
  for _ in $(seq "$2"); do grep -qF -- "$1" "$work/game.log" && return 0; sleep 0.1; done
  fail "expected '$1' in the game's log"
}

# Waits up to $3 tenths of a second for the game log to hold the text $1 at least $2 times.
wait_count() {
  for _ in $(seq "$3"); do [ "$(grep -cF -- "$1" "$work/game.log")" -ge "$2" ] && return 0; sleep 0.1; done
  fail "expected '$1' $2 times in the game's log"
}

# A private display, so the test never touches a desktop the developer is using: sets display to ":N".
private_display() {
  display=""
  local n pid
  for n in $(seq 120 250); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp -noreset >"$work/xvfb-$n.log" 2>&1 &
    pid=$!
    for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    # The display is ours only when the server holding its lock is the one just started: another run may have
    # taken the same number a moment earlier, and its server would vanish under us. It is ready once it answers.
    # (-noreset: else the server starts over whenever its last window closes, and refuses the next one meanwhile.)
    if [ -e "/tmp/.X11-unix/X$n" ] && [ "$(tr -d ' \n' < "/tmp/.X$n-lock" 2>/dev/null)" = "$pid" ] &&
       DISPLAY=":$n" timeout 10 xdpyinfo >/dev/null 2>&1; then
      xvfb_pids+=("$pid"); display=":$n"; return 0
    fi
    kill "$pid" 2>/dev/null || true
  done
  return 1
}
private_display || { echo "window: no free display for Xvfb" >&2; exit 1; }
export DISPLAY=$display

# Bad input ends in one clear line on stderr and a non-zero exit.
expect_refusal() { # CODE TEXT ARGS...
  local code=$1 text=$2; shift 2
  local status=0
  dotnet "$game" "$@" >"$work/out.log" 2>"$work/err.log" </dev/null || status=$?
  [ "$status" = "$code" ] || fail "'$*' exited with $status, not $code"
  [ "$(grep -c . "$work/err.log")" = 1 ] && grep -qF -- "$text" "$work/err.log" || fail "'$*' did not say '$text' in one line: $(cat "$work/err.log")"
}
expect_refusal 2 "unknown option '--fullscreen'" --fullscreen
DISPLAY=:4999 expect_refusal 1 "cannot reach the display" --data-dir "$work/unused"
echo "window: bad options and an unreachable display are refused in one line"

# Where the buttons lie in a 1280x720 window, from the same start played on the headless host.
read -r cx cy < <(dotnet "$tools" locate confirm --screen kit-showcase --size 1280x720) || { echo "window: cannot locate the confirm button" >&2; exit 1; }
read -r rx ry < <(dotnet "$tools" locate reopen --screen kit-showcase --key Escape --size 1280x720) || { echo "window: cannot locate the reopen button" >&2; exit 1; }

dotnet "$game" --screen kit-showcase --size 1280x720 --data-dir "$work/data" --trace-input >"$work/game.log" 2>&1 &
game_pid=$!
wid=$(timeout 30 xdotool search --sync --name '^Plinthora$' | head -1) || fail "the window did not open"
wait_for "[desktop] window open" 100
expect_refusal 1 "another copy of the game is running" --data-dir "$work/data"
sleep 1.5   # the showcase opens with a transition

xdotool mousemove --window "$wid" "$cx" "$cy"
sleep 0.2
xdotool click 1
wait_for "on confirm" 50
wait_for "showcase: confirmed (1)" 50
grep -q "^\[input\] PointerUp .* on confirm" "$work/game.log" || fail "the click's release was not delivered"
echo "window: a real click pressed the confirm button"

xdotool windowfocus "$wid" 2>/dev/null || true
xdotool key Escape
wait_for "[input] KeyDown Escape" 50
sleep 1   # the showcase closes with a transition
kill -0 "$game_pid" 2>/dev/null || fail "Escape ended the game; it is the back key"
xdotool mousemove --window "$wid" "$rx" "$ry"
sleep 0.2
xdotool click 1
wait_for "PointerDown at" 50
wait_count "on reopen" 1 50
echo "window: Escape went back (the showcase closed and its reopen button took a click); the game runs on"

# Ask the window to close, as a window manager does when its close box is clicked.
python3 - "$wid" <<'PY' || fail "could not send the close request"
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]
class Event(ctypes.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]
d = x.XOpenDisplay(None)
if not d: sys.exit("no display")
e = Event()
e.xclient.type = 33  # ClientMessage
e.xclient.window = int(sys.argv[1])
e.xclient.message_type = x.XInternAtom(d, b"WM_PROTOCOLS", 0)
e.xclient.format = 32
e.xclient.l[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XSendEvent(d, int(sys.argv[1]), 0, 0, ctypes.byref(e))
x.XFlush(ctypes.c_void_p(d))
x.XCloseDisplay(ctypes.c_void_p(d))
PY
for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$game_pid" 2>/dev/null && fail "the window did not close"
status=0; wait "$game_pid" || status=$?
game_pid=""
[ "$status" = 0 ] || fail "the game exited with $status"
pause_line=$(grep -n '^\[desktop\] pause' "$work/game.log" | tail -1 | cut -d: -f1)
quit_line=$(grep -n '^\[desktop\] quit' "$work/game.log" | tail -1 | cut -d: -f1)
[ -n "$pause_line" ] && [ -n "$quit_line" ] && [ "$pause_line" -lt "$quit_line" ] || fail "closing did not deliver pause before quitting"
echo "window: closing delivered pause, then quit, exit 0"

# The tour shares its stops among lanes, each with a private display of its own, so the pictures come in the time
# of the slowest lane. A lane runs its stops in one process, each stop in a fresh window and data folder; when the
# process dies (a window the display refused), the lane goes on in a new process from the first stop whose pictures
# are missing. A stop that fails twice at the head of a run is counted and left out.
lanes=${TOUR_LANES:-$(( $(nproc) / 3 ))}
[ "$lanes" -ge 1 ] || lanes=1
[ "$lanes" -le 8 ] || lanes=8
dotnet "$tools" tour --list --pictures >"$work/pictures" || fail "cannot list the tour's stops"
mkdir -p .tour

# Prints the stops of the file $1 whose pictures are not all saved since the tour began.
missing_stops() {
  local stop p
  while read -r stop; do
    for p in $(awk -v s="$stop" '$1 == s { for (i = 2; i <= NF; i++) print $i }' "$work/pictures"); do
      [ -s ".tour/$p" ] && [ ".tour/$p" -nt "$work/pictures" ] || { echo "$stop"; break; }
    done
  done <"$1"
}

run_lane() { # K DISPLAY
  local k=$1 head="" fails=0 left
  local stops="$work/lane-$k.stops" log="$work/lane-$k.log"
  while :; do
    left=$(missing_stops "$stops" | paste -sd, -)
    [ -n "$left" ] || return 0
    if [ "${left%%,*}" = "$head" ]; then
      fails=$((fails + 1))
      if [ "$fails" -ge 2 ]; then
        echo "tour: $head failed" >&2
        echo "$head" >>"$work/failed"
        grep -vxF "$head" "$stops" >"$stops.next" || true
        mv "$stops.next" "$stops"
        head=""; fails=0
        continue
      fi
    else
      head=${left%%,*}; fails=0
    fi
    DISPLAY=$2 dotnet "$tools" tour --out .tour --only "$left" >>"$log" 2>&1 ||
      echo "tour: lane $k ended with an error at or after $head; going on from the first missing picture"
  done
}

awk -v n="$lanes" '{ print $1 > (w "/lane-" ((NR - 1) % n + 1) ".stops") }' w="$work" "$work/pictures"
: >"$work/failed"
for k in $(seq "$lanes"); do
  private_display || fail "no free display for tour lane $k"
  run_lane "$k" "$display" &
  lane_pids+=($!)
done
for p in "${lane_pids[@]}"; do wait "$p"; done
lane_pids=()
[ ! -s "$work/failed" ] || { for k in $(seq "$lanes"); do grep -E '^tour: .* failed' "$work/lane-$k.log" >&2 || true; done; fail "the tour failed at: $(paste -sd' ' "$work/failed")"; }
echo "tour: $(wc -l <"$work/pictures") stops in $lanes lanes, $(awk '{ n += NF - 1 } END { print n }' "$work/pictures") pictures in .tour"
