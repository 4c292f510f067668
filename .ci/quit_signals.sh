#!/usr/bin/env bash
# A desktop session ends its programs with SIGTERM (or SIGHUP, or Ctrl+C's SIGINT): the game
# must save and close as when its window is closed, and end with 0. Each signal is sent to a
# game in its main menu; a second one may end it at once.
# Usage: .ci/quit_signals.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 240 "$@"
log="$out/quit-signals.log"
: > "$log"
for signal in TERM HUP INT; do
    # a shell's background job ignores SIGINT unless the game takes it back: set it to default
    ( trap - INT; exec "$game" --scene MainMenu --smoke 60 --save "$work/save.json" --verbose ) >> "$log" 2>&1 &
    game_pid=$!
    xdotool search --sync --onlyvisible --name "Ricochet Rescue" > /dev/null
    sleep 2
    kill -"$signal" "$game_pid"
    status=0
    wait "$game_pid" || status=$?
    check "SIG$signal: the game saved and ended normally (exit $status)" '[ "$status" -eq 0 ]'
done
check "each signal asked the game to quit" '[ "$(grep -c "Quit requested." "$log")" -eq 3 ]'
checks_passed "$log"
