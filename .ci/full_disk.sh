#!/usr/bin/env bash
# The save on a full disk, in the real window: a small file system of its own (a size-limited
# tmpfs in a mount namespace, so nothing outlives the script) is filled up, then
#  - a level is won on it: the save fails, and play says so over the result dialog;
#  - a save with one bad value starts the game three times: at most one whole copy is put aside.
# Where the machine lets no process mount one, the script says so and passes.
# Usage: .ci/full_disk.sh [GAME] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/.."
game=${1:-src/Desktop/bin/Release/net10.0/RicochetRescue}
out=${2:-artifacts/ci}
mkdir -p "$out"

if [ -z "${FULL_DISK:-}" ]; then
    if [ "$(id -u)" -eq 0 ]; then ns=(unshare -m); else ns=(unshare -r -m); fi
    "${ns[@]}" true 2> /dev/null || { echo "skipped: this machine lets no process make a mount namespace"; exit 0; }
    FULL_DISK=$(mktemp -d)
    export FULL_DISK
    status=0
    "${ns[@]}" "$0" "$@" || status=$?
    rmdir "$FULL_DISK"
    [ "$status" -eq 97 ] && { echo "skipped: this machine lets no process mount a small file system"; exit 0; }
    exit "$status"
fi

mount -t tmpfs -o size=256k tmpfs "$FULL_DISK" || exit 97
failed=0
check() { if eval "$2"; then echo "ok: $1"; else echo "FAILED: $1"; failed=1; fi; }
fill() { dd if=/dev/zero of="$FULL_DISK/fill" bs=4096 2> /dev/null; sync; }
window() { timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" "$game" "$@"; }

mkdir "$FULL_DISK/won"
printf '{ "version": 1, "ints": { "gold": 900 } }' > "$FULL_DISK/won/save.json"
fill
status=0
window --level 1 --plan "0@0.5" --frames 600 --screenshot "$out/full-disk-won.png" \
    --save "$FULL_DISK/won/save.json" --verbose > "$out/full-disk-won.log" 2>&1 || status=$?
check "the game played on and closed normally (exit $status)" '[ "$status" -eq 0 ]'
check "the level was won" 'grep -q "score +" "$out/full-disk-won.log"'
check "play told the player the progress could not be saved" 'grep -q "Save notice shown: Your progress could not be saved" "$out/full-disk-won.log"'
check "the screenshot is a real picture" 'python3 .ci/check_screenshot.py "$out/full-disk-won.png" 1280 720 > /dev/null'
check "the save file is as it was" 'grep -q "\"gold\": 900" "$FULL_DISK/won/save.json"'

rm -f "$FULL_DISK/fill"
mkdir "$FULL_DISK/bad"
printf '{ "version": 1, "ints": { "gold": 900, "bad": 1.5 } }' > "$FULL_DISK/bad/save.json"
fill
for start in 1 2 3; do
    window --frames 60 --save "$FULL_DISK/bad/save.json" > "$out/full-disk-bad-$start.log" 2>&1 || status=$?
done
check "three starts on a save with a bad value closed normally (exit $status)" '[ "$status" -eq 0 ]'
copies=$(ls "$FULL_DISK/bad" | grep -c 'damaged' || true)
empty=$(find "$FULL_DISK/bad" -name 'save.json.damaged-*' -empty | wc -l)
check "at most one copy was put aside ($copies), none empty ($empty)" '[ "$copies" -le 1 ] && [ "$empty" -eq 0 ]'
echo "  beside the save: $(ls "$FULL_DISK/bad" | tr '\n' ' ')"
[ "$failed" -eq 0 ] || { grep -v '^ALSA lib' "$out/full-disk-won.log" | tail -n 20; exit 1; }
