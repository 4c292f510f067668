#!/usr/bin/env bash
# `release.sh --install` over an installed game, killed (with everything it started) before each
# of its commands in turn: after every kill the menu entry still leads to a whole game, and the
# next whole install leaves one copy and nothing else. The same over an install made by the
# earlier layout (the game in the install folder itself; also one an earlier install hid when it
# was killed), and for --uninstall: a killed one
# leaves no entry to a broken game, and the next one takes out everything.
# Usage: .ci/install_kills.sh RELEASE_FOLDER (an unpacked Linux release)
set -uo pipefail
release=$(cd "${1:?usage: .ci/install_kills.sh RELEASE_FOLDER}" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home=$work/home share=$work/home/.local/share
entry=$share/applications/ricochet-rescue.desktop
counter=$work/counter
mkdir -p "$home"

# sourced by the script's shell before it runs: counts its commands and kills the whole process
# group before the one numbered KILL_AT (functions and subshells count too)
cat > "$work/kill-at" <<'EOF'
set -o functrace
trap 'read -r __n < "$COUNTER"; __n=$((__n + 1)); echo "$__n" > "$COUNTER"; if [ "$__n" -eq "$KILL_AT" ]; then kill -KILL 0; fi' DEBUG
EOF

# runs release.sh ARGS in a session of its own, killed at command $1 (0: never); its command count
run_killed() {
    local at=$1; shift
    echo 0 > "$counter"
    # (the kill takes setsid with it: the shell's word of it is of no interest)
    { env -i HOME="$home" PATH="$PATH" BASH_ENV="$work/kill-at" COUNTER="$counter" KILL_AT="$at" \
        setsid --wait bash "$release/release.sh" "$@" > /dev/null 2>&1; } 2> /dev/null
    cat "$counter"
}
install() { env -i HOME="$home" PATH="$PATH" bash "$release/release.sh" --install > /dev/null || { echo "FAILED: a whole --install failed"; exit 1; }; }

# the game folder the menu entry starts, and whether it is the release, whole
entry_game() { sed -n 's/^Exec="\(.*\)\/RicochetRescue"$/\1/p' "$entry" 2> /dev/null; }
whole() { [ -n "$1" ] && diff -rq "$release" "$1" > /dev/null 2>&1; }
leftovers() {
    find "$share" -mindepth 1 -maxdepth 1 ! -name ricochet-rescue ! -name applications ! -name icons ! -name '.ricochet-rescue.copy-*' -printf '%f '
    find "$share/applications" "$share/icons/hicolor/256x256/apps" -mindepth 1 ! -name ricochet-rescue.desktop ! -name ricochet-rescue.png -printf '%f '
}

# an install of the layout before copies and a link: the release in the install folder itself
old_layout() {
    rm -rf "$share"
    mkdir -p "$share/applications" "$share/icons/hicolor/256x256/apps"
    cp -R "$release" "$share/ricochet-rescue"
    cp "$release/ricochet-rescue.png" "$share/icons/hicolor/256x256/apps/"
    printf '[Desktop Entry]\nType=Application\nName=Ricochet Rescue\nExec="%s/RicochetRescue"\nIcon=ricochet-rescue\n' "$share/ricochet-rescue" > "$entry"
}

failed=0
for layout in link folder; do
    if [ "$layout" = link ]; then rm -rf "$share"; install; else old_layout; fi
    steps=$(run_killed 0 --install)
    if [ ! -L "$share/ricochet-rescue" ] || ! whole "$share/ricochet-rescue" || [ "$(entry_game)" != "$share/ricochet-rescue" ]; then
        echo "FAILED: over the $layout layout an install that was not killed left no whole game behind the link"; exit 1
    fi
    bad=""
    for at in $(seq 1 "$steps"); do
        if [ "$layout" = link ]; then install; else old_layout; fi
        run_killed "$at" --install > /dev/null
        game=$(entry_game)
        whole "$game" || bad="$bad $at"
    done
    if [ -n "$bad" ]; then echo "FAILED: over the $layout layout, killed before step$bad of $steps, the menu entry led to no whole game"; failed=1
    else echo "ok: over the $layout layout, killed before each of $steps steps, the menu entry led to a whole game"; fi
done

# kills in a row, each starting from what the last one left, then a whole install cleans up
install
for at in $(seq 5 7 "$steps"); do run_killed "$at" --install > /dev/null; done
install
left=$(leftovers)
copies=$(find "$share" -maxdepth 1 -name '.ricochet-rescue.copy-*' | wc -l)
if [ -n "$left" ] || [ "$copies" -ne 1 ] || ! whole "$share/ricochet-rescue" || [ "$(entry_game)" != "$share/ricochet-rescue" ]; then
    echo "FAILED: after killed installs a whole one left: $left ($copies copies)"; failed=1
else echo "ok: after killed installs a whole one left one copy behind the link, and nothing else"; fi

# the earlier layout's install killed between its two renames hid the game and left nothing in
# the install folder: the next install brings it back, and what was kept beside the program
old_layout
echo kept > "$share/ricochet-rescue/save.json"
mkdir "$share/.ricochet-rescue.old.Ab12Cd"
mv "$share/ricochet-rescue" "$share/.ricochet-rescue.old.Ab12Cd/"
install
if [ "$(cat "$share/ricochet-rescue/save.json" 2> /dev/null)" != kept ] || [ -n "$(leftovers)" ]; then
    echo "FAILED: an install hidden by a killed earlier one was not brought back: $(leftovers)"; failed=1
else echo "ok: an install hidden by a killed earlier one came back with the save beside the program"; fi
rm -f "$share/ricochet-rescue/save.json"

# uninstall killed at each step: never an entry to a broken game; the next one takes out all
steps=$(run_killed 0 --uninstall)
bad=""
for at in $(seq 1 "$steps"); do
    install
    run_killed "$at" --uninstall > /dev/null
    if [ -f "$entry" ] && ! whole "$(entry_game)"; then bad="$bad $at"; fi
    env -i HOME="$home" PATH="$PATH" bash "$release/release.sh" --uninstall > /dev/null
    left=$(find "$share" -mindepth 1 -not -type d | wc -l)
    [ "$left" -eq 0 ] || bad="$bad $at (left $left files, among them $(find "$share" -mindepth 1 -not -type d | head -n 2 | tr '\n' ' '))"
done
if [ -n "$bad" ]; then echo "FAILED: uninstall killed before step$bad"; failed=1
else echo "ok: uninstall killed before each of $steps steps left no entry to a broken game, and the next took out everything"; fi
exit "$failed"
