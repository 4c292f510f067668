#!/usr/bin/env bash
# Starts the game window again and again under one virtual X server while every core is kept
# busy, and counts how the starts ended. A start that dies by a signal (a native crash) fails
# the run. Usage: .ci/window_starts.sh [STARTS] [GAME]   (defaults: 30, the Release build)
set -uo pipefail
cd "$(dirname "$0")/.."

starts=${1:-30}
game=${2:-src/Desktop/bin/Release/net10.0/RicochetRescue}
export LIBGL_ALWAYS_SOFTWARE=1

if [ -z "${WINDOW_STARTS_INSIDE:-}" ]; then
    [ -x "$game" ] || { echo "no game at $game; build it first"; exit 1; }
    command -v xvfb-run > /dev/null || { echo "xvfb-run is not installed"; exit 1; }
    load=()
    stop_load() { [ ${#load[@]} -gt 0 ] && kill "${load[@]}" 2> /dev/null; wait 2> /dev/null; }
    trap stop_load EXIT
    for _ in $(seq "$(nproc)"); do yes > /dev/null & load+=($!); done
    # one server for all starts, as on a desktop; it resets whenever its last client leaves
    WINDOW_STARTS_INSIDE=1 xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$starts" "$game"
    exit $?
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
declare -A ended=()
crashes=0
for i in $(seq "$starts"); do
    status=0
    timeout 120 "$game" --smoke 1 --screenshot "$work/shot.png" --save "$work/save.json" > "$work/log" 2>&1 || status=$?
    ended[$status]=$(( ${ended[$status]:-0} + 1 ))
    # 124 is the timeout; above 128 the process died by a signal
    if [ "$status" -gt 128 ] || [ "$status" -eq 124 ]; then
        crashes=$((crashes + 1))
        echo "start $i ended with $status:"
        grep -v '^ALSA lib' "$work/log" | tail -n 5
    fi
done
summary=""
for status in "${!ended[@]}"; do summary+=" exit $status: ${ended[$status]};"; done
echo "$starts starts under load:$summary crashes or hangs: $crashes"
[ "$crashes" -eq 0 ]
