#!/usr/bin/env bash
# Plays with the keys alone in the real window: from the main menu to the stage and level select,
# level 1 started, aimed with the arrow keys (Shift for the last tenth of a degree) and won with
# Space, then on to level 2 with Enter; in play Escape pauses and resumes and never leaves.
# Checks the save and that the game ran on until it was closed.
# Usage: .ci/keyboard_play.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 240 "$@"
log="$out/keyboard-play.log"
"$game" --scene MainMenu --save "$work/save.json" --verbose > "$log" 2>&1 &
game_pid=$!

key() { xdotool key --delay 0 "$@"; sleep "${pause:-0.5}"; }
xdotool search --sync --name "Ricochet Rescue" > /dev/null
sleep 4 # the menu builds
key Down; key Return; sleep 1            # the focus shows on Play; Enter presses it
key Down; key Return; sleep 1            # stage 1
key Down; key Return; sleep 1.5          # level 1
key Return; sleep 1                      # the level's start button
for _ in $(seq 23); do pause=0.05 key Down; done
key shift+Down                           # from 20 degrees to -3.1, the level's plan
key space; sleep 7                       # the throw, the win, the result dialog
key Return; sleep 1.5                    # Next: level 2's start dialog
key Return; sleep 1
key Return; key Return; key Return       # level 2's shop hints, each continued by Enter
key Escape; key Escape; key Escape; key Escape
sleep 1

running=0
kill -0 "$game_pid" 2> /dev/null && running=1
kill -TERM "$game_pid" 2> /dev/null
status=0
wait "$game_pid" || status=$?
level() { python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['ints'].get('levelStatus' + sys.argv[2], -1))" "$work/save.json" "$1"; }
check "the game ran on through four back presses in play" '[ "$running" -eq 1 ]'
check "it closed normally (exit $status)" '[ "$status" -eq 0 ]'
check "level 1 was won by the keys ($(level 1) stars)" '[ "$(level 1)" -ge 1 ]'
check "level 2 was reached" '[ "$(level 2)" -ge 0 ]'
checks_passed "$log"
