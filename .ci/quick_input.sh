#!/usr/bin/env bash
# Plays the main menu with real window-system input: quick clicks (xdotool's down and up come
# about 12 ms apart, inside one frame) on the gift, the gift's claim button, the shop and the
# shop's close button, then two taps of Escape with no time between down and up, which quit.
# Checks that each one counted.
# Usage: .ci/quick_input.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 240 "$@"
log="$out/quick-input.log"
"$game" --scene MainMenu --smoke 90 --screenshot "$out/quick-input.png" --save "$work/save.json" --verbose > "$log" 2>&1 &
game_pid=$!

# the menu's buttons in window pixels at 1280 x 720 (the 1920 x 1080 canvas at two thirds)
gift="120 120" claim="640 487" shop="387 560" close="640 617"
click() { xdotool mousemove $1 click 1; sleep 1.5; }
xdotool search --sync --name "Ricochet Rescue" > /dev/null
# a slow start (Wine, a busy machine) shows the window well before its first frame
for _ in $(seq 120); do grep -q "First frame shown." "$log" && break; sleep 0.5; done
sleep 3 # the menu builds and its gift becomes ready
click "$gift"
click "$claim"
click "$shop"
click "$close"
xdotool key --delay 0 Escape
sleep 0.3
xdotool key --delay 0 Escape

status=0
wait "$game_pid" || status=$?
check "the game ended normally (exit $status)" '[ "$status" -eq 0 ]'
check "the gift was taken and claimed" \
    'python3 -c "import json,sys; sys.exit(json.load(open(sys.argv[1]))[\"strings\"].get(\"lastTime\", \"full\") == \"full\")" "$work/save.json"'
check "the shop opened and closed" 'grep -q "hideBanner" "$log"'
check "two taps of Escape quit the game" 'grep -q "Quit requested." "$log"'
checks_passed "$log"
