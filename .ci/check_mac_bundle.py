"""Inspects a macOS release archive as a Mac would read it: the app bundle's layout, its
Info.plist, its icon, the architecture and minimum system of each binary, and their signatures.
Usage: check_mac_bundle.py ARCHIVE.tar.gz arm64|x64 VERSION"""
import plistlib
import struct
import sys
import tarfile

CPU = {"arm64": 0x0100000C, "x64": 0x01000007}
LC_CODE_SIGNATURE, LC_BUILD_VERSION = 0x1D, 0x32
APP = "Ricochet Rescue.app/Contents/"

def macho(data):
    """(cpu type, minimum macOS, signed) of a thin 64-bit Mach-O file."""
    magic, cpu, _, _, ncmds, _, _ = struct.unpack_from("<IiiIIII", data, 0)
    if magic != 0xFEEDFACF:
        sys.exit(f"not a 64-bit Mach-O file (magic {magic:#x})")
    offset, minos, signed = 32, None, False
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, offset)
        if cmd == LC_BUILD_VERSION:
            minos = struct.unpack_from("<I", data, offset + 12)[0] >> 16
        signed |= cmd == LC_CODE_SIGNATURE
        offset += size
    return cpu, minos, signed

def main(archive, arch, version):
    failed = []
    def check(what, ok):
        print(("ok: " if ok else "FAILED: ") + what)
        if not ok:
            failed.append(what)

    with tarfile.open(archive) as tar:
        top = tar.getnames()[0].split("/")[0]
        members = {m.name[len(top) + 1:]: m for m in tar.getmembers()}
        read = lambda name: tar.extractfile(members[name]).read()
        check("the notices beside the app", "THIRD-PARTY-NOTICES.txt" in members)
        check("Info.plist in the bundle", APP + "Info.plist" in members)
        plist = plistlib.loads(read(APP + "Info.plist"))
        for key, value in {"CFBundleName": "Ricochet Rescue", "CFBundleDisplayName": "Ricochet Rescue",
                           "CFBundlePackageType": "APPL", "CFBundleShortVersionString": version,
                           "CFBundleExecutable": "RicochetRescue", "NSHighResolutionCapable": True}.items():
            check(f"Info.plist {key} = {plist.get(key)!r}", plist.get(key) == value)
        check("Info.plist has a bundle identifier", "." in plist.get("CFBundleIdentifier", ""))
        program = APP + "MacOS/" + plist["CFBundleExecutable"]
        check("the executable is there and may run", program in members and members[program].mode & 0o111)
        icon = read(APP + "Resources/" + plist["CFBundleIconFile"])
        check("the icon is an .icns with a 256 x 256 PNG",
              icon[:4] == b"icns" and icon[8:12] == b"ic08" and icon[16:24] == b"\x89PNG\r\n\x1a\n")
        check("the content folder is beside the executable", APP + "MacOS/content/Localization/DefaultLanguage.txt" in members)
        system = float(plist.get("LSMinimumSystemVersion", "0"))
        for name in (program, APP + "MacOS/libraylib.dylib"):
            cpu, minos, signed = macho(read(name))
            short = name[len(APP):]
            check(f"{short} is {arch}", cpu == CPU[arch])
            check(f"{short} runs on the bundle's macOS {system:g} (it asks for {minos})", minos is not None and minos <= system)
            print(f"{'signed' if signed else 'NOT signed'}: {short}")
            if name == program:
                check(f"{short} carries a signature", signed)
    if failed:
        sys.exit(f"{len(failed)} checks failed")

if __name__ == "__main__":
    if len(sys.argv) != 4 or sys.argv[2] not in CPU:
        sys.exit(__doc__)
    main(*sys.argv[1:])
