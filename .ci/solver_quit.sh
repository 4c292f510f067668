#!/usr/bin/env bash
# The editor's solver running when the session ends: the window gets SIGTERM while the sweep's
# worker processes play, and none of them may outlive the game.
# Usage: .ci/solver_quit.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 120 "$@"
level="$work/room.json" log="$out/solver-quit.log"
# a room with a hostage and a shuriken: the sweep has 720 throws to play, seconds of work
cat > "$level" <<'JSON'
{ "version": 1, "levelObjects": [
  { "prefab": "playerPosition", "position": [-12, -5.5, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] },
  { "prefab": "hostage", "position": [10, -7, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] },
  { "prefab": "LE_SingleShuriken", "position": [0, -10, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } ] }
JSON
"$game" --editor "$level" --save "$work/save.json" --verbose > "$log" 2>&1 &
game_pid=$!
xdotool search --sync --name "Ricochet Rescue" > /dev/null
sleep 2
xdotool key --delay 60 F6
workers=""
for _ in $(seq 50); do
    workers=$(pgrep -P "$game_pid" | tr '\n' ' ')
    [ -n "$workers" ] && break
    sleep 0.2
done
check "the solver started its workers ($workers)" '[ -n "$workers" ]'
sleep 1
kill -TERM "$game_pid"
status=0
wait "$game_pid" || status=$?
check "the game closed normally on SIGTERM (exit $status)" '[ "$status" -eq 0 ]'
alive=""
for pid in $workers; do kill -0 "$pid" 2> /dev/null && alive="$alive $pid"; done
check "no worker outlived the game (still running:${alive:- none})" '[ -z "$alive" ]'
for pid in $alive; do kill -KILL "$pid" 2> /dev/null; done
checks_passed "$log"
