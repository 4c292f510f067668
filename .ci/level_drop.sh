#!/usr/bin/env bash
# Level files dropped onto the window's "My levels" page, as from a file manager (XDND): the good
# one comes in with its plan, the damaged one beside it changes nothing. Then the level is renamed
# by the keys alone: a name with a slash is refused, Escape keeps the old one, Enter sets a new one
# and the plan follows it.
# Usage: .ci/level_drop.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 120 "$@"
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
# Tab to Back, New, Import, then the row's Rename; the Enter that opens the box does not set it
key() { xdotool key --delay 60 "$@"; sleep 0.4; }
key Tab Tab Tab Tab
key Return
xdotool type --delay 60 "No/pe"; key Return
check "a name with a slash is refused" '[ -f "$mine/Dropped.json" ]'
key Escape
check "Escape kept the old name" '[ -f "$mine/Dropped.json" ] && kill -0 "$game_pid"'
# the focus is still on Rename: Enter opens the box again
key Return
xdotool type --delay 60 "Bank shot"; key Return
for _ in $(seq 10); do [ -f "$mine/Bank shot.json" ] && break; sleep 0.5; done
import -window root "$out/level-renamed.png" 2> /dev/null
check "Enter set the new name" '[ -f "$mine/Bank shot.json" ] && [ ! -f "$mine/Dropped.json" ]'
check "the plan followed the name" 'grep -q "\"Bank shot\": \"352.5\"" "$mine/Solutions.json"'
kill -TERM "$game_pid"; wait "$game_pid"
checks_passed "$log"
