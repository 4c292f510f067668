"""Inspects a macOS release archive as a Mac would read it: the app bundle's layout, its
Info.plist, its icon, the architecture and minimum system of each binary, and their signatures.
Usage: check_mac_bundle.py ARCHIVE.tar.gz arm64|x64 VERSION"""
import hashlib
import plistlib
import struct
import sys
import tarfile

CPU = {"arm64": 0x0100000C, "x64": 0x01000007}
LC_CODE_SIGNATURE, LC_BUILD_VERSION = 0x1D, 0x32
MACHO_MAGICS = (b"\xcf\xfa\xed\xfe", b"\xca\xfe\xba\xbe")  # thin 64-bit, universal
APP = "Ricochet Rescue.app/Contents/"

def signature_holds(data, start, size):
    """Whether the code directory's page hashes match the file, and cover all of it up to the
    signature, which ends the file: a signature made before the file was changed (the
    single-file bundle appended, say) no longer holds, and macOS then refuses to run it."""
    magic, _, count = struct.unpack_from(">III", data, start)
    if magic != 0xFADE0CC0 or start + size != len(data):  # an embedded signature's super blob, last
        return False
    for i in range(count):
        _, at = struct.unpack_from(">II", data, start + 12 + 8 * i)
        blob = start + at
        if struct.unpack_from(">I", data, blob)[0] != 0xFADE0C02:  # the code directory
            continue
        hash_offset, _, _, slots, limit, size, kind, _, page = struct.unpack_from(">IIIIIBBBB", data, blob + 16)
        algorithm = {1: "sha1", 2: "sha256"}.get(kind)
        if algorithm is None or limit != start:
            return False
        step = 1 << page
        return all(hashlib.new(algorithm, data[n * step:min((n + 1) * step, limit)]).digest()
                   == data[blob + hash_offset + n * size:blob + hash_offset + (n + 1) * size]
                   for n in range(slots))
    return False

def macho(data):
    """(cpu type, minimum macOS, signature: None, or whether it holds) of a thin 64-bit Mach-O file."""
    magic, cpu, _, _, ncmds, _, _ = struct.unpack_from("<IiiIIII", data, 0)
    if magic != 0xFEEDFACF:
        sys.exit(f"not a 64-bit Mach-O file (magic {magic:#x})")
    offset, minos, signature = 32, None, None
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, offset)
        if cmd == LC_BUILD_VERSION:
            minos = struct.unpack_from("<I", data, offset + 12)[0] >> 16
        if cmd == LC_CODE_SIGNATURE:
            signature = signature_holds(data, *struct.unpack_from("<II", data, offset + 8))
        offset += size
    return cpu, minos, signature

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
        binaries = [name for name, m in members.items() if name.startswith(APP) and m.isfile()
                    and tar.extractfile(m).read(4) in MACHO_MAGICS]
        for name in (program, APP + "MacOS/libraylib.dylib"):
            check(f"{name[len(APP):]} is a Mach-O file", name in binaries)
        # every binary signed ad hoc at least: arm64 macOS runs no unsigned code, and one
        # signature throughout keeps the bundle one whole to the system's checks
        for name in binaries:
            cpu, minos, signature = macho(read(name))
            short = name[len(APP):]
            check(f"{short} is {arch}", cpu == CPU[arch])
            check(f"{short} runs on the bundle's macOS {system:g} (it asks for {minos})", minos is not None and minos <= system)
            check(f"{short} carries a signature whose page hashes match the file", signature is True)
    if failed:
        sys.exit(f"{len(failed)} checks failed")

if __name__ == "__main__":
    if len(sys.argv) != 4 or sys.argv[2] not in CPU:
        sys.exit(__doc__)
    main(*sys.argv[1:])
