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

# A private display, so the test never touches a desktop the developer is using: sets display to ":N". Arguments
# are passed on to the server.
private_display() {
  display=""
  local n pid
  for n in $(seq 120 250); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp -noreset "$@" >"$work/xvfb-$n.log" 2>&1 &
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

# Bad input ends in one clear line on stderr and a non-zero exit, from the game and from the developer tool.
expect_refusal() { # CODE TEXT ARGS...
  local code=$1 text=$2; shift 2
  local status=0
  dotnet "$@" >"$work/out.log" 2>"$work/err.log" </dev/null || status=$?
  [ "$status" = "$code" ] || fail "'$*' exited with $status, not $code: $(cat "$work/err.log")"
  [ "$(grep -c . "$work/err.log")" = 1 ] && grep -qF -- "$text" "$work/err.log" || fail "'$*' did not say '$text' in one line: $(cat "$work/err.log")"
}
expect_refusal 2 "unknown option '--fullscreen'" "$game" --fullscreen
DISPLAY=:4999 expect_refusal 1 "cannot reach the display" "$game" --data-dir "$work/unused"
# A display with no OpenGL at all: the window library would crash on it rather than fail.
private_display -extension GLX || fail "no free display for a server without GLX"
no_gl=$display
for run in "$game --data-dir $work/unused" "$tools tour $work/unused --only kit-showcase"; do
  # shellcheck disable=SC2086 # the words of each run are meant to be split
  DISPLAY=$no_gl expect_refusal 1 "refuses OpenGL windows: it has no GLX extension" $run
done
echo "window: bad options, an unreachable display and one without OpenGL are refused in one line"

# Where the buttons lie in a 1280x720 window, from the same start played on the headless host.
read -r cx cy < <(dotnet "$tools" locate confirm --screen kit-showcase --size 1280x720) || { echo "window: cannot locate the confirm button" >&2; exit 1; }
read -r rx ry < <(dotnet "$tools" locate reopen --screen kit-showcase --key Escape --size 1280x720) || { echo "window: cannot locate the reopen button" >&2; exit 1; }

dotnet "$game" --screen kit-showcase --size 1280x720 --data-dir "$work/data" --trace-input >"$work/game.log" 2>&1 &
game_pid=$!
wid=$(timeout 30 xdotool search --sync --name '^Plinthora$' | head -1) || fail "the window did not open"
wait_for "[desktop] window open" 100
expect_refusal 1 "another copy of the game is running" "$game" --data-dir "$work/data"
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

# The tool ends the private display it starts for itself on every way out: a signal, which it answers by closing
# the window and then the display, and a death it cannot answer, after which its watcher ends the display.
# A killed tool cannot remove its stop's data folder: its temporary files go under $work.
mkdir -p "$work/tmp"
for sig in TERM KILL; do
  env -u DISPLAY TMPDIR="$work/tmp" dotnet "$tools" tour "$work/own" --only kit-showcase,console >"$work/own.log" 2>&1 &
  tool=$!
  for _ in $(seq 300); do grep -qF "[desktop] window open" "$work/own.log" && break; sleep 0.1; done
  own_xvfb=$(pgrep -P "$tool" -x Xvfb) || fail "the tour started no Xvfb of its own: $(cat "$work/own.log")"
  kill "-$sig" "$tool"
  status=0; { wait "$tool"; } 2>/dev/null || status=$?  # quiet: the shell would report the killed job
  if [ "$sig" = TERM ]; then
    [ "$status" = 143 ] && grep -qF "stopped by SIGTERM" "$work/own.log" || fail "SIGTERM ended the tour with $status: $(cat "$work/own.log")"
  else
    for _ in $(seq 50); do kill -0 "$own_xvfb" 2>/dev/null || break; sleep 0.1; done
  fi
  ! kill -0 "$own_xvfb" 2>/dev/null || fail "SIG$sig left the tour's Xvfb running"
done
echo "window: the tour's own Xvfb ends with it, after SIGTERM and after SIGKILL"

# The tour shares its stops among lanes, each a process with a private display of its own, so the pictures come in
# the time of the slowest lane. A lane runs its stops in one process, each stop in a fresh window and data folder.
lanes=${TOUR_LANES:-$(( $(nproc) / 3 ))}
[ "$lanes" -ge 1 ] || lanes=1
[ "$lanes" -le 8 ] || lanes=8
dotnet "$tools" tour --list --pictures >"$work/pictures" || fail "cannot list the tour's stops"
mkdir -p .tour

awk -v n="$lanes" '{ print $1 > (w "/lane-" ((NR - 1) % n + 1) ".stops") }' w="$work" "$work/pictures"
# Beside the lanes, one process opens and closes more windows than a lane does, as the whole tour in one run does.
private_display || fail "no free display for the many-windows test"
PLINTHORA_WINDOW_TESTS=1 DISPLAY=$display dotnet test tests/Vantor.Desktop.Tests -c Release --no-build -v quiet -nologo \
  --filter "FullyQualifiedName~WindowTests" >"$work/windows.log" 2>&1 &
windows_pid=$!
lane_pids+=("$windows_pid")
tour_pids=()
for k in $(seq "$lanes"); do
  private_display || fail "no free display for tour lane $k"
  DISPLAY=$display dotnet "$tools" tour --out .tour --only "$(paste -sd, "$work/lane-$k.stops")" >"$work/lane-$k.log" 2>&1 &
  tour_pids+=($!)
  lane_pids+=($!)
done
failed=""
for k in $(seq "$lanes"); do
  status=0; wait "${tour_pids[$((k - 1))]}" || status=$?
  [ "$status" = 0 ] || { failed="$failed $k"; echo "--- tour lane $k exited with $status" >&2; grep -v '^\[\|^tour: .*\.png$' "$work/lane-$k.log" >&2 || true; }
done
status=0; wait "$windows_pid" || status=$?
lane_pids=()
[ "$status" = 0 ] || { grep -v '^\[desktop\]' "$work/windows.log" >&2; fail "the window tests failed (250 windows in one process, a failing teardown)"; }
echo "window: one process opened and closed 250 windows; a failing teardown still closed its window"
[ -z "$failed" ] || fail "tour lanes$failed failed"
missing=$(awk '{ for (i = 2; i <= NF; i++) print $i }' "$work/pictures" | while read -r p; do
  [ -s ".tour/$p" ] && [ ".tour/$p" -nt "$work/pictures" ] || echo "$p"; done)
[ -z "$missing" ] || fail "the tour left out: $(echo "$missing" | paste -sd' ')"
echo "tour: $(wc -l <"$work/pictures") stops in $lanes lanes, $(awk '{ n += NF - 1 } END { print n }' "$work/pictures") pictures in .tour"
