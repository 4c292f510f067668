#!/usr/bin/env bash
# The editor's solver running when the session ends: the window gets SIGTERM while the sweep's
# threads play, and the game must still close normally, its plays stopped.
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
# the solver's threads carry their names ("solver 0", ...) into the system's list of the game's threads
solvers=0
for _ in $(seq 50); do
    solvers=$(grep -l '^solver' /proc/"$game_pid"/task/*/comm 2> /dev/null | wc -l)
    [ "$solvers" -gt 0 ] && break
    sleep 0.2
done
check "the solver started its plays ($solvers threads)" '[ "$solvers" -gt 0 ]'
sleep 1
kill -TERM "$game_pid"
status=0
wait "$game_pid" || status=$?
check "the game closed normally on SIGTERM while its solver played (exit $status)" '[ "$status" -eq 0 ]'
checks_passed "$log"
