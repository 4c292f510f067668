#!/usr/bin/env bash
# The level editor in the real window, driven by xdotool: an empty room gets a hostage and a
# weapon, a box placed and undone, a save, a test play and back, the solver's sweep and its plan
# kept; then the saved file is opened again for a screenshot and played with --level-file and
# the kept plan, which must free the hostage.
# Usage: .ci/editor_window.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 170 "$@"
level="$work/made.json" plans="$work/Solutions.json" log="$out/editor-window.log"
"$game" --editor "$level" --save "$work/save.json" --verbose > "$log" 2>&1 &
game_pid=$!

# at 1280 x 720 a world unit of the room is 32.7 pixels, the room's middle at (541, 360)
hostage_cell="1133 320" box_cell="1133 370" single_cell="1232 565"
hostage_spot="868 589" box_spot="500 400" weapon_row="300 690"
drag() { # from x y to x y, in steps as a hand would
    xdotool mousemove $1 $2 mousedown 1
    for i in 1 2 3 4 5 6; do xdotool mousemove $(($1 + ($3 - $1) * i / 6)) $(($2 + ($4 - $2) * i / 6)); sleep 0.05; done
    sleep 0.2; xdotool mouseup 1; sleep 0.4
}
key() { xdotool key --delay 60 "$@"; sleep 0.5; }
xdotool search --sync --name "Ricochet Rescue" > /dev/null
sleep 2
drag $hostage_cell $hostage_spot
drag $single_cell $weapon_row
drag $box_cell $box_spot
key ctrl+z
key ctrl+s
key F5
sleep 2
xdotool mousemove 773 500 click 1 # the level's start card (Start stands right of Back)
sleep 1
xdotool mousemove 1000 630 click 1 # a throw towards the hostage
sleep 1.5
key Escape
sleep 1
key F6
for _ in $(seq 40); do # the sweep runs in the background; P keeps its plan once it is done
    [ -f "$plans" ] && break
    sleep 1; key p
done
key Escape # the layout is saved, so one Escape leaves to the main menu
sleep 1
xdotool key --delay 0 Escape; sleep 0.3; xdotool key --delay 0 Escape
status=0
wait "$game_pid" || status=$?

check "the editor ended normally (exit $status)" '[ "$status" -eq 0 ]'
check "the saved room holds the hostage and the weapon but not the undone box" \
    'python3 -c "
import json, sys
names = [(o[\"prefab\"], o[\"position\"][:2]) for o in json.load(open(sys.argv[1]))[\"levelObjects\"]]
print(\"  saved:\", names)
sys.exit(not ((\"hostage\", [10, -7]) in names and any(n == \"LE_SingleShuriken\" for n, _ in names)
              and any(n == \"playerPosition\" for n, _ in names) and not any(n == \"woodenBox\" for n, _ in names)))" "$level"'
check "test play ran the room" 'grep -q "weapons in the row: 1" "$log"'
plan=$(python3 -c 'import json, sys; print(json.load(open(sys.argv[1]))["made"])' "$plans" 2> /dev/null)
check "the solver's plan was kept under the file's name ($plan)" '[ -n "$plan" ]'

"$game" --editor "$level" --smoke 3 --screenshot "$out/editor-reloaded.png" --save "$work/save.json" > "$out/editor-reloaded.log" 2>&1
check "the saved file opens again without a fault" \
    '! grep -qi "error" "$out/editor-reloaded.log" && python3 .ci/check_screenshot.py "$out/editor-reloaded.png" 1280 720'
"$game" --level-file "$level" --plan "${plan:-0}@0.5" --frames 360 --save "$work/save.json" --verbose > "$out/editor-played.log" 2>&1
check "the kept plan frees the hostage in --level-file play" 'grep -q "score +" "$out/editor-played.log"'
checks_passed "$log"
