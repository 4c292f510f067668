#!/usr/bin/env bash
# Ricochet Rescue's release script. In the source tree it makes a release a player runs without
# the .NET SDK; in the source tree or in an unpacked release it also installs the game into
# this user's desktop menu, or takes it out again. No root needed. See --help.
set -euo pipefail

app_id=ricochet-rescue # name of the menu entry, the icon and the install folder
here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
# a relative (or empty) XDG_DATA_HOME is invalid and ignored, as the game ignores it for the save
data_home=${XDG_DATA_HOME:-}
[[ $data_home == /* ]] || data_home=${HOME:?"release.sh: HOME is not set"}/.local/share
install_dir=$data_home/$app_id
desktop_file=$data_home/applications/$app_id.desktop
icon_file=$data_home/icons/hicolor/256x256/apps/$app_id.png
# Everything a Linux release holds; the build checks it made nothing more, uninstall removes these.
release_files=(RicochetRescue libraylib.so content "$app_id.png" release.sh THIRD-PARTY-NOTICES.txt)

usage() {
    cat <<'EOF'
Usage: ./release.sh [--rid RID]     make a release (default linux-x64)
       ./release.sh --install       put the game in this user's desktop menu
       ./release.sh --uninstall     take it out again (saved progress stays)

A release is artifacts/release/RicochetRescue-VERSION-RID/ and its archive beside it: one
executable that carries the .NET runtime, the native raylib library and the game's content.
Other systems: --rid win-x64 (a .zip; the .exe carries the icon), --rid osx-arm64 or --rid
osx-x64 (a .tar.gz of "Ricochet Rescue.app", signed ad hoc). They are made on any system; the
menu entry is Linux's. Painting the icon runs the game once (under xvfb-run when there is no
display). Every release carries a font cut from Debian's fonts-wqy-microhei (python3-fonttools
does the cutting) and THIRD-PARTY-NOTICES.txt.

--install works in the source tree (it makes the Linux release first when there is none) and in
an unpacked Linux release. It copies the game to $XDG_DATA_HOME/ricochet-rescue (a link to the
copy in use, turned to a new one only once that is whole) and adds a menu entry and an icon under
$XDG_DATA_HOME/applications and icons/ ($XDG_DATA_HOME is usually ~/.local/share).
EOF
}

fail() { echo "release.sh: $*" >&2; exit 1; }

in_release() { [ -x "$here/RicochetRescue" ] && [ -d "$here/content" ]; }

version() { dotnet msbuild "$here/src/Desktop/Desktop.csproj" -getProperty:Version -nologo; }

# Runs a command that opens a window, on a virtual display when there is no real one.
with_display() {
    if [ -n "${DISPLAY:-}" ]; then "$@"
    elif command -v xvfb-run > /dev/null; then xvfb-run -a -s "-screen 0 640x480x24" "$@"
    else fail "making the icon opens a window: run this on a desktop or install xvfb-run"; fi
}

# The font for systems with none, cut from a Debian font package to the characters the game shows.
ship_font() {
    local py
    for py in python3 /usr/bin/python3; do "$py" -c 'import fontTools' 2> /dev/null && break; py=; done
    [ -n "$py" ] || fail "making a release needs python3 with fontTools (Debian's python3-fonttools)"
    "$py" "$here/tools/fonts/ship_font.py" "$1/Localization" "$1/Fonts" || fail "the release's font could not be made"
}

# The licences of what a release carries: the repository's notices, then those of the .NET
# runtime built into the program (from its runtime pack, which the publish restored).
write_notices() {
    local rid=$1 runtime packs notices
    runtime=$(dotnet msbuild "$here/src/Desktop/Desktop.csproj" -getProperty:BundledNETCoreAppPackageVersion -nologo)
    packs=${NUGET_PACKAGES:-$HOME/.nuget/packages}
    notices=$packs/microsoft.netcore.app.runtime.$rid/$runtime/THIRD-PARTY-NOTICES.TXT
    [ -f "$notices" ] || fail "the .NET runtime's notices are not at $notices"
    { cat "$here/THIRD-PARTY-NOTICES.txt"; printf '\n%s\n.NET runtime %s: its third-party notices\n%s\n\n' "$(printf '=%.0s' {1..95})" "$runtime" "$(printf '=%.0s' {1..95})"
      cat "$notices"; } > "$2"
}

# Paints the game's icon into a PNG file with a game built for this machine (the release being
# made may be for another system).
paint_icon() {
    local dir log
    dotnet build "$here/src/Desktop/Desktop.csproj" -c Release -nologo -v quiet > /dev/null
    dir=$(dotnet msbuild "$here/src/Desktop/Desktop.csproj" -p:Configuration=Release -getProperty:TargetDir -nologo)
    log=$(with_display "$dir/RicochetRescue" --write-icon "$1" 2>&1) || { echo "$log" >&2; fail "the icon could not be painted"; }
}

# Makes the published folder a macOS app bundle, "Ricochet Rescue.app", with the notices beside it.
mac_bundle() {
    local out=$1 ver=$2 app="$1/Ricochet Rescue.app" f
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    python3 "$here/tools/packaging/icon_files.py" "$out/icon.png" "$app/Contents/Resources/$app_id.icns"
    rm "$out/icon.png"
    for f in RicochetRescue libraylib.dylib content; do mv "$out/$f" "$app/Contents/MacOS/"; done
    # signed ad hoc throughout by the SDK's own signer (the program is already, and raylib's
    # arm64 library by its makers; those stay as they are): arm64 macOS runs no unsigned code
    dotnet run --project "$here/tools/MacSign" -c Release -- "$app/Contents/MacOS/RicochetRescue" "$app/Contents/MacOS/libraylib.dylib" \
        || fail "the bundle's programs could not be signed"
    # raylib's library asks for macOS 15, so the bundle does too
    cat > "$app/Contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
    <key>CFBundleDevelopmentRegion</key><string>en</string>
    <key>CFBundleDisplayName</key><string>Ricochet Rescue</string>
    <key>CFBundleName</key><string>Ricochet Rescue</string>
    <key>CFBundleExecutable</key><string>RicochetRescue</string>
    <key>CFBundleIconFile</key><string>$app_id.icns</string>
    <key>CFBundleIdentifier</key><string>io.ricochetrescue.game</string>
    <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
    <key>CFBundlePackageType</key><string>APPL</string>
    <key>CFBundleShortVersionString</key><string>$ver</string>
    <key>CFBundleVersion</key><string>$ver</string>
    <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
    <key>LSMinimumSystemVersion</key><string>15.0</string>
    <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
}

build() {
    local rid=$1
    [ -f "$here/RicochetRescue.slnx" ] || fail "making a release needs the source tree"
    command -v dotnet > /dev/null || fail "making a release needs the .NET SDK (dotnet)"
    local ver name out
    ver=$(version)
    name=RicochetRescue-$ver-$rid
    out=$here/artifacts/release/$name
    rm -rf "$out" "$out.tar.gz" "$out.zip"
    echo "Publishing $name ..."
    local publish=()
    if [[ $rid == win-* ]]; then
        # the program's icon is built into the .exe, so it is painted first
        echo "Painting the icon ..."
        mkdir -p "$here/artifacts/icon"
        paint_icon "$here/artifacts/icon/$app_id.png"
        python3 "$here/tools/packaging/icon_files.py" "$here/artifacts/icon/$app_id.png" "$here/artifacts/icon/$app_id.ico"
        publish+=(-p:GameIcon="$here/artifacts/icon/$app_id.ico")
    fi
    dotnet publish "$here/src/Desktop/Desktop.csproj" -c Release -r "$rid" -o "$out" -nologo -v quiet "${publish[@]}"
    ship_font "$out/content"
    write_notices "$rid" "$out/THIRD-PARTY-NOTICES.txt"

    case $rid in
        linux-*)
            echo "Painting the icon ..."
            local log
            log=$(with_display "$out/RicochetRescue" --write-icon "$out/$app_id.png" 2>&1) || { echo "$log" >&2; fail "the icon could not be painted"; }
            cp "$here/release.sh" "$out/release.sh"
            local stray=() entry known f
            shopt -s dotglob nullglob
            for entry in "$out"/*; do
                known=false
                for f in "${release_files[@]}"; do [ "${entry##*/}" = "$f" ] && known=true; done
                $known || stray+=("${entry##*/}")
            done
            shopt -u dotglob nullglob
            [ ${#stray[@]} -eq 0 ] || fail "the release holds files a player does not need: ${stray[*]}"
            tar -C "$(dirname "$out")" -czf "$out.tar.gz" "$name"
            archive=$out.tar.gz ;;
        win-*)
            (cd "$(dirname "$out")" && python3 -m zipfile -c "$name.zip" "$name")
            archive=$out.zip ;;
        osx-*)
            echo "Painting the icon ..."
            paint_icon "$out/icon.png"
            mac_bundle "$out" "$ver"
            tar -C "$(dirname "$out")" -czf "$out.tar.gz" "$name"
            archive=$out.tar.gz ;;
    esac
    echo "Release: $out ($(du -sh "$out" | cut -f1) unpacked)"
    echo "Archive: $archive ($(du -h "$archive" | cut -f1))"
}

# The Linux release to install: this folder when it is one, else the source tree's own.
release_to_install() {
    if in_release; then echo "$here"; return; fi
    [ -f "$here/RicochetRescue.slnx" ] || fail "run --install from the source tree or an unpacked release"
    local found
    found=$(ls -d "$here"/artifacts/release/RicochetRescue-"$(version)"-linux-x64 2>/dev/null || true)
    if [ -z "$found" ]; then
        build linux-x64 >&2
        found=$here/artifacts/release/RicochetRescue-$(version)-linux-x64
    fi
    echo "$found"
}

# Menus watch the applications folder themselves; an icon cache, where this user has one, must
# be renewed (making one where there is none would hide later icons from programs that don't).
refresh_icons() {
    local cache=$data_home/icons/hicolor/icon-theme.cache
    if [ -f "$cache" ] && command -v gtk-update-icon-cache > /dev/null; then
        gtk-update-icon-cache -q -t "$(dirname "$cache")" 2> /dev/null || true
    fi
}

# The installed game lives in a folder of its own beside the install folder,
# $data_home/.ricochet-rescue.copy-XXXXXX, and the install folder is a link to it. An install
# copies the release into a new such folder and, once it is whole, turns the link (and the menu
# entry) to it by one rename each, so at every moment the menu entry leads to a whole game. What
# a killed install or uninstall left (folders no link or entry leads to, half-written entries) is
# cleaned by the next run. One run at a time: each holds a lock on the data folder.
copy_prefix=.$app_id.copy-

lock_data_home() {
    mkdir -p "$data_home"
    if command -v flock > /dev/null; then
        exec 9< "$data_home"
        flock 9
    fi
}

# The folder a path leads to, links followed; empty when it leads nowhere.
resolved() { if [ -d "$1" ]; then (cd "$1" && pwd -P); fi; }

# The game folder the menu entry starts, from its Exec line; empty when there is none.
entry_target() {
    [ -f "$desktop_file" ] || return 0
    local exec_line
    exec_line=$(grep -m1 '^Exec=' "$desktop_file" || true)
    exec_line=${exec_line#Exec=\"}
    resolved "$(dirname "${exec_line%\"}")"
}

# Removes what killed runs left: copies neither the link nor the menu entry leads to, the
# staging and old folders of earlier versions of this script, half-written entries and icons.
clean_leftovers() {
    local keep_link keep_entry entry real hidden
    # an earlier version of this script, killed between its two renames, hid the install here
    for hidden in "$data_home/.$app_id".old.*/"$app_id"; do
        if [ -d "$hidden" ] && [ ! -e "$install_dir" ] && [ ! -L "$install_dir" ]; then mv -T "$hidden" "$install_dir"; fi
    done
    keep_link=$(resolved "$install_dir")
    keep_entry=$(entry_target)
    shopt -s dotglob nullglob
    for entry in "$data_home/.$app_id".* "$data_home/applications/.$app_id".* "$(dirname "$icon_file")/.$app_id".*; do
        if [ -d "$entry" ] && [ ! -L "$entry" ]; then
            real=$(resolved "$entry")
            if [ "$real" = "$keep_link" ] || [ "$real" = "$keep_entry" ]; then continue; fi
        fi
        rm -rf "$entry"
    done
    shopt -u dotglob nullglob
}

# Writes a file by a rename, so that a reader finds the old one or the new one, whole.
put_file() { # put_file PATH, the content on stdin
    local temp
    temp=$(dirname "$1")/.$app_id.$(basename "$1")-new.$$
    cat > "$temp"
    mv -f "$temp" "$1"
}

write_entry() { # write_entry GAME_FOLDER
    mkdir -p "$(dirname "$desktop_file")"
    put_file "$desktop_file" <<EOF
[Desktop Entry]
Type=Application
Name=Ricochet Rescue
GenericName=Physics puzzle game
Comment=Throw bouncing shurikens to knock out enemies and free the hostages
Exec="$1/RicochetRescue"
Icon=$app_id
Terminal=false
Categories=Game;LogicGame;
Keywords=puzzle;physics;ninja;shuriken;
StartupWMClass=Ricochet Rescue
EOF
}

# Copies the release into a new folder beside the install folder and turns the install to it
# only when whole, so a copy that fails (a full disk) leaves the game installed before as it was.
swap_in() {
    local from=$1 copy old f
    copy=$(mktemp -d "$data_home/${copy_prefix}XXXXXX")
    trap 'rm -rf "$copy"' EXIT
    for f in "${release_files[@]}"; do
        cp -R "$from/$f" "$copy/" || fail "could not copy $f into $data_home; the game installed before is left as it was"
    done
    # anything else that was kept in the old install (a save beside the program) comes along
    if [ -d "$install_dir" ]; then
        shopt -s dotglob nullglob
        for f in "$install_dir"/*; do
            case " ${release_files[*]} " in
                *" ${f##*/} "*) ;;
                *) cp -a "$f" "$copy/" || fail "could not copy $f into $data_home; the game installed before is left as it was" ;;
            esac
        done
        shopt -u dotglob nullglob
    fi
    chmod 755 "$copy" # mktemp makes it for this user alone
    ln -s "${copy##*/}" "$data_home/.$app_id.link-$$"
    if [ -L "$install_dir" ]; then
        old=$(resolved "$install_dir")
    elif [ -d "$install_dir" ]; then
        # an earlier version of this script installed into the folder itself: the menu entry
        # leads to the new copy while that folder makes way for the link
        write_entry "$copy"
        old=$data_home/.$app_id.old-$$
        mv -T "$install_dir" "$old"
    fi
    mv -T "$data_home/.$app_id.link-$$" "$install_dir"
    trap - EXIT
    if [ -n "${old:-}" ]; then rm -rf "$old"; fi
}

install_game() {
    # a menu entry's Exec line would have to escape these; refuse rather than write a broken one
    case $install_dir in
        *[\"\`\$\\%]* | *$'\n'*) fail "the install folder $install_dir has a character a menu entry cannot hold" ;;
    esac
    local from
    from=$(release_to_install)
    lock_data_home
    clean_leftovers
    [ "$(resolved "$from")" = "$(resolved "$install_dir")" ] || swap_in "$from"
    mkdir -p "$(dirname "$icon_file")"
    put_file "$icon_file" < "$install_dir/$app_id.png"
    write_entry "$install_dir"
    clean_leftovers # the copy the menu entry led to while this run swapped
    refresh_icons
    echo "Installed $("$install_dir/RicochetRescue" --version) in $install_dir"
    echo "Menu entry: $desktop_file"
}

uninstall_game() {
    lock_data_home
    if [ ! -e "$desktop_file" ] && [ ! -e "$install_dir" ] && [ ! -L "$install_dir" ]; then
        clean_leftovers # of an uninstall that was killed
        echo "Ricochet Rescue is not installed for this user."
        return
    fi
    # the menu entry first: from then on nothing leads to a game being taken away
    rm -f "$desktop_file" "$icon_file"
    local game f
    game=$(resolved "$install_dir")
    if [ -n "$game" ]; then
        for f in "${release_files[@]}"; do rm -rf "${game:?}/$f"; done
        # what else was kept there stays, in the install folder itself
        if [ -L "$install_dir" ] && [ -n "$(ls -A "$game")" ]; then
            rm -f "$install_dir"
            mv -T "$game" "$install_dir"
        fi
        rmdir "$game" 2> /dev/null || true
    fi
    if [ -L "$install_dir" ]; then rm -f "$install_dir"; fi
    clean_leftovers
    refresh_icons
    echo "Removed Ricochet Rescue from $install_dir and the menu; saved progress stays in $data_home/RicochetRescue."
}

rid=linux-x64
action=build
while [ $# -gt 0 ]; do
    case $1 in
        --rid) [ $# -ge 2 ] || fail "--rid needs a runtime identifier (linux-x64, win-x64, osx-arm64, osx-x64)"; rid=$2; shift ;;
        --rid=*) rid=${1#--rid=} ;;
        --install) action=install ;;
        --uninstall) action=uninstall ;;
        -h | --help) usage; exit 0 ;;
        *) usage >&2; fail "unknown argument \"$1\"" ;;
    esac
    shift
done
case $rid in
    linux-x64 | win-x64 | osx-x64 | osx-arm64) ;; # the systems raylib's package has a library for
    *) fail "no release for \"$rid\": use linux-x64, win-x64, osx-x64 or osx-arm64" ;;
esac

case $action in
    build) in_release && fail "this is a release already: use --install or --uninstall"; build "$rid" ;;
    install) install_game ;;
    uninstall) uninstall_game ;;
esac
