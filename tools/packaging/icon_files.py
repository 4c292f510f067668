"""Wraps the game's painted icon (a 256 x 256 PNG) in the icon files other systems read:
a macOS .icns or a Windows .ico, each holding the PNG as it is (both formats take PNG data).
Usage: icon_files.py ICON.png OUT.icns|OUT.ico"""
import struct
import sys

def png_size(png):
    if png[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit("icon_files.py: the icon is not a PNG file")
    return struct.unpack(">II", png[16:24])

def icns(png):
    # 'ic08' is the 256 x 256 slot
    entry = b"ic08" + struct.pack(">I", 8 + len(png)) + png
    return b"icns" + struct.pack(">I", 8 + len(entry)) + entry

def ico(png):
    width, height = png_size(png)
    # one image; 0 in the size bytes means 256
    header = struct.pack("<HHH", 0, 1, 1)
    entry = struct.pack("<BBBBHHII", width % 256, height % 256, 0, 0, 1, 32, len(png), 6 + 16)
    return header + entry + png

if __name__ == "__main__":
    if len(sys.argv) != 3 or not sys.argv[2].endswith((".icns", ".ico")):
        sys.exit(__doc__)
    data = open(sys.argv[1], "rb").read()
    if png_size(data) != (256, 256):
        sys.exit("icon_files.py: the icon is not 256 x 256")
    open(sys.argv[2], "wb").write(icns(data) if sys.argv[2].endswith(".icns") else ico(data))
