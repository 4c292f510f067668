#!/usr/bin/env bash
# The Windows release as a player gets it, run under Wine: unpacked from its zip into an empty
# folder with a fresh Wine prefix, it starts on the main menu (its picture checked), takes
# quick clicks (.ci/quick_input.sh), wins level 1 by plan and keeps the save in %LOCALAPPDATA%;
# without its raylib.dll it says so in a message box that names the run's log.
# Usage: .ci/wine_release.sh ZIP [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."
zip=$(realpath "$1") out=${2:-artifacts/ci/wine}
mkdir -p "$out"
out=$(realpath "$out")

. .ci/window_script.sh
command -v wine > /dev/null || { echo "wine is not installed"; exit 1; }
under_xvfb 600 "$@"

work=$(mktemp -d)
export WINEPREFIX=$work/prefix WINEDEBUG=-all
# no Mono or Gecko installer prompts: the game carries its own runtime
export WINEDLLOVERRIDES="mscoree,mshtml="
trap 'wineserver -k 2> /dev/null; rm -rf "$work"' EXIT
python3 -m zipfile -e "$zip" "$work"
exe=$(ls "$work"/RicochetRescue-*/RicochetRescue.exe)
# the player never sees the prefix being made; on a busy machine it may need a second go
for attempt in 1 2 3; do
    timeout 240 wine wineboot -i > "$out/wineboot.log" 2>&1 && wineserver -w && break
    echo "making the Wine prefix failed (attempt $attempt)"; wineserver -k 2> /dev/null; sleep 2
done
[ -d "$WINEPREFIX/drive_c/users" ] || { tail "$out/wineboot.log"; echo "no Wine prefix"; exit 1; }

log_ok() { grep -v '^ALSA lib' "$1" | tail -n 20; }
status=0
timeout 180 wine "$exe" --scene MainMenu --smoke 5 --screenshot "$out/menu.png" > "$out/start.log" 2>&1 || status=$?
check "the game started and closed (exit $status)" '[ "$status" -eq 0 ]'
check "the main menu's picture" 'python3 .ci/check_screenshot.py "$out/menu.png" 1280 720'

printf '#!/bin/sh\nexec wine "%s" "$@"\n' "$exe" > "$work/game"
chmod +x "$work/game"
check "quick clicks land on the main menu" 'bash .ci/quick_input.sh "$work/game" "$out"'

status=0
timeout 180 wine "$exe" --level 1 --plan "0@0.5" --frames 600 --screenshot "$out/level1-won.png" > "$out/level1.log" 2>&1 || status=$?
check "level 1 played by plan (exit $status)" '[ "$status" -eq 0 ]'
save=$(find "$WINEPREFIX/drive_c/users" -path "*/AppData/Local/RicochetRescue/save.json" | head -n 1)
check "the save is in %LOCALAPPDATA% (${save#"$WINEPREFIX/"})" '[ -n "$save" ]'
check "the won level is saved" 'python3 .ci/check_level1_won.py "$save"'

# a player's start (no script options) with a file missing: the box, closed with Enter
rm "$(dirname "$exe")/raylib.dll"
wine "$exe" > "$out/missing-dll.log" 2>&1 &
game_pid=$!
box=$(timeout 120 xdotool search --sync --name "Ricochet Rescue" | head -n 1)
sleep 1
! command -v import > /dev/null || import -window root "$out/missing-dll.png"
# no window manager gives it the keyboard: Enter goes to the box itself
xdotool windowfocus --sync "$box" key Return
status=0
timeout 60 tail --pid="$game_pid" -f /dev/null || kill "$game_pid" 2> /dev/null
wait "$game_pid" || status=$?
check "a missing raylib.dll ends the start with a message box (exit $status)" '[ "$status" -eq 4 ] && grep -q "graphics library (raylib) is missing" "$out/missing-dll.log"'
check "the run's log beside the save tells it" 'grep -q "graphics library (raylib) is missing" "$(dirname "$save")/last-run.log"'
checks_passed "$out/level1.log"
