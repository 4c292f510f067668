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
osx-x64 (a .tar.gz of "Ricochet Rescue.app"). They are made on any system; the menu entry is
Linux's. Painting the icon runs the game once (under xvfb-run when there is no display). Every
release carries a font cut from Debian's fonts-wqy-microhei (python3-fonttools does the cutting)
and THIRD-PARTY-NOTICES.txt.

--install works in the source tree (it makes the Linux release first when there is none) and in
an unpacked Linux release. It copies the game to $XDG_DATA_HOME/ricochet-rescue and adds a menu
entry and an icon under $XDG_DATA_HOME/applications and icons/ ($XDG_DATA_HOME is usually
~/.local/share).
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

remove_installed() {
    local f
    for f in "${release_files[@]}"; do rm -rf "${install_dir:?}/$f"; done
    rmdir "$install_dir" 2> /dev/null || true
    rm -f "$desktop_file" "$icon_file"
}

# Menus watch the applications folder themselves; an icon cache, where this user has one, must
# be renewed (making one where there is none would hide later icons from programs that don't).
refresh_icons() {
    local cache=$data_home/icons/hicolor/icon-theme.cache
    if [ -f "$cache" ] && command -v gtk-update-icon-cache > /dev/null; then
        gtk-update-icon-cache -q -t "$(dirname "$cache")" 2> /dev/null || true
    fi
}

# Copies the release into a folder beside the install folder and swaps it in only when whole, so
# a copy that fails (a full disk) leaves the game installed before as it was.
swap_in() {
    local from=$1 staging old f
    mkdir -p "$data_home"
    staging=$(mktemp -d "$data_home/.$app_id.new.XXXXXX")
    trap 'rm -rf "$staging"' EXIT
    for f in "${release_files[@]}"; do
        cp -R "$from/$f" "$staging/" || fail "could not copy $f into $data_home; the game installed before is left as it was"
    done
    chmod 755 "$staging" # mktemp makes it for this user alone
    if [ -e "$install_dir" ]; then
        old=$(mktemp -d "$data_home/.$app_id.old.XXXXXX")
        mv "$install_dir" "$old/"
        mv "$staging" "$install_dir"
        # anything else that was kept in the folder stays in it
        shopt -s dotglob nullglob
        for f in "$old/$app_id"/*; do
            case " ${release_files[*]} " in *" ${f##*/} "*) ;; *) mv "$f" "$install_dir/" ;; esac
        done
        shopt -u dotglob nullglob
        rm -rf "$old"
    else
        mv "$staging" "$install_dir"
    fi
    trap - EXIT
}

install_game() {
    # a menu entry's Exec line would have to escape these; refuse rather than write a broken one
    case $install_dir in
        *[\"\`\$\\%]* | *$'\n'*) fail "the install folder $install_dir has a character a menu entry cannot hold" ;;
    esac
    local from
    from=$(release_to_install)
    [ "$from" = "$install_dir" ] || swap_in "$from"
    mkdir -p "$(dirname "$icon_file")" "$(dirname "$desktop_file")"
    cp "$install_dir/$app_id.png" "$icon_file"
    cat > "$desktop_file" <<EOF
[Desktop Entry]
Type=Application
Name=Ricochet Rescue
GenericName=Physics puzzle game
Comment=Throw bouncing shurikens to knock out enemies and free the hostages
Exec="$install_dir/RicochetRescue"
Icon=$app_id
Terminal=false
Categories=Game;LogicGame;
Keywords=puzzle;physics;ninja;shuriken;
StartupWMClass=Ricochet Rescue
EOF
    refresh_icons
    echo "Installed $("$install_dir/RicochetRescue" --version) in $install_dir"
    echo "Menu entry: $desktop_file"
}

uninstall_game() {
    [ -e "$desktop_file" ] || [ -e "$install_dir" ] || { echo "Ricochet Rescue is not installed for this user."; return; }
    remove_installed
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
