#!/usr/bin/env bash
# The backdrop and the terrain drawn from their kept layer must look as drawn anew each frame:
# each case runs twice, with the layer and with --no-layer-cache, and the screenshots of the
# same game frames are compared. Cases: a level of each of the four stages, a narrow (4:3) and a
# wide (21:9) window, the shake of a blast, and a window resized while a level plays.
# Usage: .ci/layer_pixels.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."

. .ci/window_script.sh
start_window_script 900 "$@"
command -v compare > /dev/null || { echo "ImageMagick's compare is not installed"; exit 1; }

# pixels of a pair that may differ by more than 2 % of a channel's range, per million
allowed=${LAYER_PIXELS_ALLOWED:-200}
busiest=240 busiest_plan="-8.8" # its one throw sets off the bomb boxes: the camera shakes about frame 190 to 230

# run NAME MODE ARGS...: one run of the game writing $out/layers-NAME-MODE-F.png at the frames of $shots
run() {
    local name=$1 mode=$2; shift 2
    local extra=()
    [ "$mode" = direct ] && extra=(--no-layer-cache)
    "$game" --save "$work/$name-$mode.json" --frames "$last" --shots "$shots" \
        --screenshot "$out/layers-$name-$mode.png" --verbose "${extra[@]}" "$@" > "$out/layers-$name-$mode.log" 2>&1
}

# pair NAME ARGS...: both runs of a case, then every shot compared
pair() {
    local name=$1; shift
    run "$name" kept "$@" && run "$name" direct "$@" || { echo "FAILED: $name: the game failed"; failed=1; return; }
    check "$name: the layer was kept in one run and not in the other" \
        'grep -q "Static layer 0 baked" "$out/layers-$name-kept.log" && ! grep -q "Static layer" "$out/layers-$name-direct.log"'
    local frame
    for frame in ${shots//,/ }; do
        local a="$out/layers-$name-kept-$frame.png" b="$out/layers-$name-direct-$frame.png"
        local size differ
        size=$(identify -format '%w*%h' "$a" 2> /dev/null) || { echo "FAILED: $name: no screenshot of frame $frame"; failed=1; continue; }
        differ=$(compare -metric AE -fuzz 2% "$a" "$b" null: 2>&1)
        check "$name, frame $frame ($size): $differ pixels differ" "[ \"$differ\" -le \$(( $size * $allowed / 1000000 )) ]"
    done
}

shots=90 last=91
pair stage1 --level 1
pair stage2 --level 61
pair stage3 --level 121
pair stage4 --level 181
pair narrow --level "$busiest" --window 960x720
pair wide --level "$busiest" --window 1680x720

shots=$(seq -s, 186 4 234) last=235
pair shake --level "$busiest" --plan "$busiest_plan"
# the blocks in the top-left corner move in some shot against the first: the camera did shake
shook=0
for frame in ${shots//,/ }; do
    moved=$(compare -metric AE "$out/layers-shake-kept-$frame.png[300x120+0+40]" "$out/layers-shake-kept-186.png[300x120+0+40]" null: 2>&1)
    [ "${moved%%.*}" -gt 2000 ] 2> /dev/null && shook=$((shook + 1))
done
check "the camera shook in $shook of the shake's shots" '[ "$shook" -ge 3 ]'

# resized by the window system after the first frame; the shots come well after it settled
resized() {
    local mode=$1 extra=()
    [ "$mode" = direct ] && extra=(--no-layer-cache)
    "$game" --level "$busiest" --window 1280x720 --save "$work/resize-$mode.json" --frames "$last" --shots "$shots" \
        --screenshot "$out/layers-resize-$mode.png" --verbose "${extra[@]}" > "$out/layers-resize-$mode.log" 2>&1 &
    local pid=$!
    local window
    window=$(xdotool search --sync --name "Ricochet Rescue" | head -n 1)
    for _ in $(seq 240); do grep -q "First frame shown." "$out/layers-resize-$mode.log" && break; sleep 0.25; done
    xdotool windowsize "$window" 1100 820
    wait "$pid"
}
shots=600 last=601
for mode in kept direct; do resized "$mode"; done
for mode in kept direct; do mv -f "$out/layers-resize-$mode-600.png" "$out/layers-resized-$mode-600.png" 2> /dev/null; done
check "the resized window is 1100x820" '[ "$(identify -format %wx%h "$out/layers-resized-kept-600.png" 2> /dev/null)" = 1100x820 ]'
a="$out/layers-resized-kept-600.png" b="$out/layers-resized-direct-600.png"
differ=$(compare -metric AE -fuzz 2% "$a" "$b" null: 2>&1)
check "resized, frame 600: $differ pixels differ" "[ \"$differ\" -le \$(( 1100 * 820 * $allowed / 1000000 )) ]"
check "the layer was drawn again for the new size" 'grep -Eq "Static layer 0 baked: 11[0-9]{2}x8[0-9]{2} " "$out/layers-resize-kept.log"'

checks_passed "$out/layers-shake-kept.log"
