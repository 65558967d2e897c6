#!/usr/bin/env bash
# Runs the real executable in a real window under Xvfb and plays it with real X input: a mouse click on a
# button, the Escape key, and the window manager's close request. Then tours every screen into .tour/.
set -euo pipefail
cd "$(dirname "$0")/.."

game=src/Vantor.Desktop/bin/Release/net10.0/linux-x64/plinthora.dll
tools=tools/Vantor.Tools/bin/Release/net10.0/linux-x64/vantor-tools.dll
work=$(mktemp -d)
xvfb_pid=""
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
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

# A private display, so the test never touches a desktop the developer is using.
for n in $(seq 120 200); do
  [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
  Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
  # The display is ours only when the server holding its lock is the one just started: another run may have
  # taken the same number a moment earlier, and its server would vanish under us.
  [ -e "/tmp/.X11-unix/X$n" ] && [ "$(tr -d ' \n' < "/tmp/.X$n-lock" 2>/dev/null)" = "$xvfb_pid" ] && export DISPLAY=":$n" && break
  kill "$xvfb_pid" 2>/dev/null || true; xvfb_pid=""
done
[ -n "$xvfb_pid" ] || { echo "window: no free display for Xvfb" >&2; exit 1; }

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

# One process a stop, so one stop's crash (a window the display refused) names that stop and costs only it; a stop
# that fails is tried once more before the tour counts it.
tour_failed=0
for stop in $(dotnet "$tools" tour --list); do
  dotnet "$tools" tour --out .tour --only "$stop" || {
    echo "tour: $stop failed once; trying it again"
    dotnet "$tools" tour --out .tour --only "$stop" || { echo "tour: $stop failed" >&2; tour_failed=1; }
  }
done
[ "$tour_failed" = 0 ] || fail "the tour failed"
