# Sourced by the scripts that drive the real window with xdotool. Call `under_xvfb TIMEOUT "$@"`
# first: outside a virtual X server it starts one and runs the calling script inside it (and
# exits with its status); inside, it returns and the script goes on. Then `check WHAT TEST`
# records each result, and `checks_passed LOG` ends the script.
export LIBGL_ALWAYS_SOFTWARE=1

under_xvfb() {
    local seconds=$1; shift
    [ -n "${WINDOW_SCRIPT_INSIDE:-}" ] && return 0
    for tool in xvfb-run xdotool; do
        command -v "$tool" > /dev/null || { echo "$tool is not installed"; exit 1; }
    done
    WINDOW_SCRIPT_INSIDE=1 timeout "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
    exit $?
}

# The usual start of a window script: `start_window_script TIMEOUT "$@"` sets `game` and `out`
# from the arguments [GAME] [OUTPUT-FOLDER], goes under the virtual X server, and makes a
# scratch folder `work` that goes away at the end.
start_window_script() {
    local seconds=$1; shift
    game=${1:-src/Desktop/bin/Release/net10.0/RicochetRescue}
    out=${2:-artifacts/ci}
    mkdir -p "$out"
    under_xvfb "$seconds" "$game" "$out"
    work=$(mktemp -d)
    trap 'rm -rf "$work"' EXIT
}

failed=0
check() { if eval "$2"; then echo "ok: $1"; else echo "FAILED: $1"; failed=1; fi; }

# Fails the script, with the end of the game's log, when any check failed.
checks_passed() { [ "$failed" -eq 0 ] || { grep -v '^ALSA lib' "$1" | tail -n 20; exit 1; }; }
