#!/usr/bin/env bash
# Level files dropped onto the window's "My levels" page, as from a file manager (XDND): the good
# one comes in with its plan, the damaged one beside it changes nothing.
# Usage: .ci/level_drop.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 90 "$@"
log="$out/level-drop.log" mine="$work/levels/mine"
cat > "$work/Dropped.level.json" <<'JSON'
{ "version": 1, "levelObjects": [
  { "prefab": "playerPosition", "position": [-12, -5.5, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] },
  { "prefab": "hostage", "position": [10, -7, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] },
  { "prefab": "LE_SingleShuriken", "position": [0, -10, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } ],
  "plan": "352.5" }
JSON
echo '{ "version": 1, "levelObjects": [ { "prefab": "dragon", "position": [0, 0] } ] }' > "$work/Broken.level.json"
"$game" --scene MyLevels --save "$work/save.json" --verbose > "$log" 2>&1 &
game_pid=$!
window=$(xdotool search --sync --name "Ricochet Rescue" | head -n 1)
sleep 2
python3 .ci/xdnd_drop.py "$window" 640 360 "$work/Dropped.level.json" "$work/Broken.level.json" >> "$log" 2>&1
drop_status=$?
check "the window took the drop (exit $drop_status)" '[ "$drop_status" -eq 0 ]'
for _ in $(seq 20); do [ -f "$mine/Dropped.json" ] && break; sleep 0.5; done
sleep 0.5; import -window root "$out/level-drop.png" 2> /dev/null
check "the dropped level came in under its name" '[ -f "$mine/Dropped.json" ]'
check "its plan came with it" 'grep -q "352.5" "$mine/Solutions.json"'
check "the damaged file changed nothing" '[ "$(ls "$mine")" = "$(printf "Dropped.json\nSolutions.json")" ]'
kill -TERM "$game_pid"; wait "$game_pid"
checks_passed "$log"
