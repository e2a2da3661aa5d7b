#!/usr/bin/env bash
# Runs the real executable in a virtual X display and checks what it drew:
# a 9:16 window and a wide (pillar-boxed) one for a few frames each, with the sound device
# on ALSA's null output; a window narrowed mid-stage and quit with Ctrl+Q (which must remember
# its size); then a headless run and a bad command line.
# Needs: dotnet, Xvfb (package xvfb) and xdotool. Builds the program if no build is there.
set -uo pipefail
cd "$(dirname "$0")/../.."

# The newest build of the program (the test command builds Debug); build one if there is none.
dll=""
for config in Release Debug; do
  candidate="src/Velmorada.Desktop/bin/$config/net10.0/Velmorada.Desktop.dll"
  if [ -f "$candidate" ] && { [ -z "$dll" ] || [ "$candidate" -nt "$dll" ]; }; then dll="$candidate"; fi
done
if [ -z "$dll" ]; then
  timeout -k 10 600 dotnet build src/Velmorada.Desktop -c Debug -v quiet -nologo >/dev/null || { echo "integration: the build failed" >&2; exit 1; }
  dll="src/Velmorada.Desktop/bin/Debug/net10.0/Velmorada.Desktop.dll"
fi

work=$(mktemp -d)
# An interrupted run stops its X server too.
trap 'stop_display; rm -rf "$work"' EXIT
trap 'exit 130' INT
trap 'exit 143' TERM
# Sound goes to ALSA's null device, so the real audio path runs on a machine without a sound card.
printf 'pcm.!default { type null }\n' > "$work/asound.conf"
export ALSA_CONFIG_PATH="$work/asound.conf"

passed=0
failed=0
pass() { echo "  ok: $1"; passed=$((passed + 1)); }
fail() { echo "  FAILED: $1" >&2; [ -f "$2" ] && sed 's/^/    | /' "$2" >&2; failed=$((failed + 1)); }

# Builds the screenshot checker once (a small C# file program) so each check below is quick.
check_png() { timeout -k 10 300 dotnet run --file tests/integration/PngCheck.cs -- "$@"; }
# The same for the screen waiter that the sessions below use instead of fixed sleeps, built here so that its first
# use does not spend a session's time; a usage error (exit 2) is what a build that worked gives without arguments.
timeout -k 10 300 dotnet run --file tests/integration/ScreenWait.cs >/dev/null 2>&1
[ $? -eq 2 ] || { echo "integration: the screen waiter does not build" >&2; exit 1; }

# Runs a command under a virtual X server of its own and returns the command's exit code. The server is started
# and stopped here rather than by xvfb-run, whose clean-up can fail (a race removing its temporary folder) and then
# exits before it stops the server, leaving it running. Xvfb picks a free display itself (-displayfd), so runs
# started at the same moment never race for one. Every wait is bounded: the command gets 120 s, then a kill.
xvfb_pid=""
command_pid=""
stop_display() {
  [ -z "$command_pid" ] || kill "$command_pid" 2>/dev/null
  [ -n "$xvfb_pid" ] || return 0
  kill "$xvfb_pid" 2>/dev/null
  for _ in $(seq 1 50); do kill -0 "$xvfb_pid" 2>/dev/null || break; sleep 0.1; done
  kill -9 "$xvfb_pid" 2>/dev/null
  wait "$xvfb_pid" 2>/dev/null
  xvfb_pid=""
}
xrun() { # screen command...
  local screen=$1; shift
  local numfile; numfile=$(mktemp "$work/display.XXXXXX")
  # -fbdir keeps the screen in a file (XWD) that ScreenWait reads, so a session waits for what it needs to see.
  mkdir -p "$numfile.fb"
  Xvfb -displayfd 3 -screen 0 "$screen" -fbdir "$numfile.fb" -nolisten tcp 3>"$numfile" >"$numfile.log" 2>&1 &
  xvfb_pid=$!
  local display=""
  for _ in $(seq 1 100); do
    display=$(head -n 1 "$numfile")
    [ -n "$display" ] && break
    kill -0 "$xvfb_pid" 2>/dev/null || break
    sleep 0.1
  done
  if [ -z "$display" ]; then
    echo "integration: the virtual X server did not start" >&2; cat "$numfile.log" >&2
    stop_display
    return 125
  fi
  # In the background, so that a signal to this script is handled at once rather than after the command.
  DISPLAY=":$display" SCREEN_FILE="$numfile.fb/Xvfb_screen0" timeout -k 10 120 "$@" &
  command_pid=$!
  wait "$command_pid"
  local rc=$?
  command_pid=""
  stop_display
  return "$rc"
}

window_run() { # name width height frames
  local name=$1 w=$2 h=$3 frames=$4 log="$work/$1.log" shot="$work/$1.png"
  xrun 1600x1200x24 \
    dotnet "$dll" --width "$w" --height "$h" --frames "$frames" --screenshot "$shot" --data-dir "$work/data" >"$log" 2>&1
  local rc=$?
  if [ $rc -ne 0 ]; then fail "$name window run exited with $rc" "$log"; return; fi
  if [ ! -s "$shot" ]; then fail "$name window run wrote no screenshot" "$log"; return; fi
  if ! check_png "$shot" "$w" "$h" >>"$log" 2>&1; then fail "$name screenshot is not a proper picture" "$log"; return; fi
  if grep -q "runs silent" "$log"; then fail "$name window run found no sound device" "$log"; return; fi
  pass "$name window ${w}x${h}, $frames frames: exit 0, $(tail -n 1 "$log" | sed 's/^.*: //')"
}

echo "integration: the Velmorada window under Xvfb ($dll)"
window_run portrait 540 960 90
window_run wide 1200 700 30

# A player's session driven with xdotool: start a stage, narrow the window from 540x960 to 360x960
# mid-stage, press Ctrl+Q. The run must end at once with exit 0, its last frame 360x960 with the
# stage refitted, and settings.json must hold the new size. xdotool's presses are held a moment,
# as a hand's are.
session_script() {
  cat <<'SCRIPT'
set -u
"$@" &
pid=$!
click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.15; xdotool mouseup 1; }
# Waits (at most 60 s) until the screen shows the listed pixels: X Y RRGGBB ...
see() { dotnet run --file tests/integration/ScreenWait.cs -- "$SCREEN_FILE" 60 "$@" || { kill "$pid"; exit 5; }; }
wid=""
for _ in $(seq 1 60); do wid=$(xdotool search --name '^Velmorada$' 2>/dev/null | head -n 1); [ -n "$wid" ] && break; sleep 0.5; done
[ -n "$wid" ] || { echo "no window"; kill "$pid"; exit 3; }
xdotool windowmove "$wid" 0 0
see 270 560 E75057 400 585 E75057   # the title's red START, shown once the logo and the opening are over
click 270 560
see 100 50 FF8A3D                   # the stage select's orange header
sleep 0.5                           # a hand's pause: a press on another control just after a click is a double tap's
click 110 250
see 530 860 8A5533                  # stage 1's item bar no longer dimmed: its start caption is gone
xdotool windowsize "$wid" 360 960
see 350 860 8A5533                  # the bar's right end at the narrowed window's edge: refitted
# Ctrl held, Q pressed, as a hand does. Without a window manager Xvfb now and then drops a synthetic key
# press, so a Ctrl+Q that changed nothing is tried again (at most three times, each said in the log).
for attempt in 1 2 3; do
  echo "Ctrl+Q, attempt $attempt"
  xdotool keydown ctrl; sleep 0.1; xdotool key q; sleep 0.1; xdotool keyup ctrl
  for _ in $(seq 1 20); do kill -0 "$pid" 2>/dev/null || break; sleep 0.25; done
  kill -0 "$pid" 2>/dev/null || break
done
if kill -0 "$pid" 2>/dev/null; then echo "Ctrl+Q did not end the run"; kill "$pid"; exit 4; fi
wait "$pid"
SCRIPT
}
if command -v xdotool >/dev/null 2>&1; then
  log="$work/session.log" shot="$work/session.png"
  session_script > "$work/session.sh"
  xrun 800x1000x24 bash "$work/session.sh" \
    dotnet "$dll" --width 540 --height 960 --seconds 90 --screenshot "$shot" --data-dir "$work/session" >"$log" 2>&1
  rc=$?
  if [ $rc -ne 0 ]; then fail "resize and Ctrl+Q session exited with $rc" "$log"
  # The item bar's right end (brown) at the narrowed window's right edge: a stage in play, its bar not cropped.
  elif ! check_png "$shot" 360 960 --pixel 350 860 8A5533 >>"$log" 2>&1; then fail "resize session: the last frame is not the refitted stage at 360x960" "$log"
  elif ! grep -q '"width": 360' "$work/session/settings.json" 2>/dev/null; then fail "resize session: settings.json does not hold the new size" "$log"
  else pass "narrowed to 360x960 mid-stage, Ctrl+Q ($(grep -c 'Ctrl+Q, attempt' "$log") press): exit 0, last frame 360x960, the size remembered"
  fi
else
  fail "xdotool is missing: the resize and Ctrl+Q session cannot run" /dev/null
fi

# A quick click (press and release between two frames, as xdotool and touchpad taps send it) on the title's
# start control must reach the game: the stage select's orange header is then at the top of the screen. So must a
# quick click of the mouse's back button.
quick_click() {
  local log="$work/click.log" shot="$work/click.png"
  if ! command -v xdotool >/dev/null 2>&1; then fail "quick click: xdotool is missing" "$log"; return; fi
  xrun 1600x1200x24 bash -c '
    dotnet "$1" --width 540 --height 960 --seconds 60 --screenshot "$2" --data-dir "$3" & pid=$!
    wid=""
    for _ in $(seq 1 60); do wid=$(xdotool search --name "^Velmorada$" 2>/dev/null | head -n 1); [ -n "$wid" ] && break; sleep 0.5; done
    [ -n "$wid" ] || { echo "no window"; kill "$pid"; exit 3; }
    xdotool windowmove "$wid" 0 0
    see() { dotnet run --file tests/integration/ScreenWait.cs -- "$SCREEN_FILE" 60 "$@"; }
    see 270 565 E75057 400 585 E75057 || { kill "$pid"; exit 5; }
    xdotool mousemove --window "$wid" 270 565 click 1
    see 100 50 FF8A3D || { echo "no stage select after the quick click on START"; kill "$pid"; exit 6; }
    # Then a quick click of the mouse'"'"'s back button (X button 8) goes back to the title. The run ends (TERM is a
    # clean end, with its screenshot) once the title shows, or after a bound with whatever is there.
    sleep 0.5
    xdotool click 8
    see 270 565 E75057 400 585 E75057; kill "$pid"
    wait "$pid"' _ "$dll" "$shot" "$work/click-data" >"$log" 2>&1
  local rc=$?
  if [ $rc -eq 6 ]; then fail "a quick click on START did not open the stage select" "$log"; return; fi
  if [ $rc -ne 0 ]; then fail "quick click run exited with $rc" "$log"; return; fi
  if ! check_png "$shot" 540 960 --pixel 270 565 E75057 >>"$log" 2>&1; then fail "a quick click of the back button on the stage select did not go back to the title" "$log"; return; fi
  pass "a quick click on START opens the stage select, and a quick click of the back button goes back to the title"
}
quick_click

# A screenshot that cannot be written is a failed run, with the reason, never "written".
log="$work/badshot.log"
: > "$work/plain"
xrun 1600x1200x24 dotnet "$dll" --frames 3 --screenshot "$work/plain/shot.png" --data-dir "$work/data" >"$log" 2>&1
rc=$?
if [ $rc -eq 1 ] && grep -q "could not write the screenshot" "$log" && ! grep -q "Screenshot written" "$log"; then
  pass "unwritable screenshot: exit 1 with the reason"
else
  fail "unwritable screenshot gave exit $rc" "$log"
fi

log="$work/headless.log"
if timeout -k 10 60 dotnet "$dll" --headless --frames 450 --screenshot "$work/headless.png" --data-dir "$work/data" >"$log" 2>&1 \
   && [ ! -e "$work/headless.png" ] && grep -q "no pixels" "$log"; then
  pass "headless run of 450 frames: exit 0, no screenshot"
else
  fail "headless run" "$log"
fi

log="$work/nodisplay.log"
DISPLAY= timeout -k 10 60 dotnet "$dll" --frames 3 --data-dir "$work/data" >"$log" 2>&1
rc=$?
if [ $rc -eq 1 ] && grep -q "cannot open a window" "$log"; then pass "no display: exit 1 with a clear message"; else fail "no display gave exit $rc" "$log"; fi

log="$work/bad.log"
timeout -k 10 60 dotnet "$dll" --frames none >"$log" 2>&1
rc=$?
if [ $rc -eq 2 ] && grep -q "Usage:" "$log"; then pass "bad command line: exit 2 with usage"; else fail "bad command line gave exit $rc" "$log"; fi

echo "integration: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
