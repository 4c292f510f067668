"""Reads the Windows program's resources as Explorer would (through icoutils' wrestool): its
icon, its version information and its manifest.
Usage: check_windows_exe.py RicochetRescue.exe VERSION"""
import subprocess
import sys

def resource(exe, kind):
    return subprocess.run(["wrestool", "-x", "--raw", f"--type={kind}", exe], capture_output=True, check=True).stdout

def main(exe, version):
    failed = []
    def check(what, ok):
        print(("ok: " if ok else "FAILED: ") + what)
        if not ok:
            failed.append(what)

    listing = subprocess.run(["wrestool", "-l", exe], capture_output=True, text=True, check=True).stdout
    check("an icon group", "type=group_icon" in listing)
    icons = resource(exe, 3)
    check("its icon is a 256 x 256 PNG", icons[:8] == b"\x89PNG\r\n\x1a\n" and icons[16:24] == (256).to_bytes(4, "big") * 2)
    info = resource(exe, 16).decode("utf-16-le", "replace")
    for key, value in {"ProductName": "Ricochet Rescue", "FileDescription": "Ricochet Rescue", "ProductVersion": version}.items():
        at = info.find(key + "\0")
        shown = info[at + len(key):].lstrip("\0").split("\0", 1)[0] if at >= 0 else None
        check(f"version information {key} = {shown!r}", shown == value)
    manifest = resource(exe, 24).decode("utf-8-sig", "replace")
    check("the manifest is the game's", 'name="RicochetRescue.Game"' in manifest)
    check("the manifest asks for per-monitor DPI awareness", "PerMonitorV2" in manifest and "true/pm" in manifest)
    check("the manifest names the systems it supports", "supportedOS" in manifest)
    if failed:
        sys.exit(f"{len(failed)} checks failed")

if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit(__doc__)
    main(*sys.argv[1:])
