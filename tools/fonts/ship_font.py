"""Makes the font a release carries for systems without one: the characters the game bakes
(printable ASCII, Latin-1 and every character of the localization tables) cut out of
WenQuanYi Micro Hei, with its licence beside it. Fails when the font lacks any of them.
Usage: ship_font.py TABLE-FOLDER OUTPUT-FOLDER   (needs Debian's fonts-wqy-microhei and python3-fonttools)"""
import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

SOURCE = pathlib.Path("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc")
COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-wqy-microhei/copyright")
APACHE = pathlib.Path("/usr/share/common-licenses/Apache-2.0")
NAME = "WenQuanYiMicroHei-Subset"

def characters(tables):
    # the same set the game bakes: control characters, the BOM and U+FFFD are never drawn
    chars = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100))
    for table in sorted(tables.glob("*.txt")):
        for ch in table.read_text(encoding="utf-8-sig", errors="replace"):
            c = ord(ch)
            if c >= 0x20 and not 0x7F <= c < 0xA0 and c not in (0xFEFF, 0xFFFD):
                chars.add(c)
    return chars

def main(tables, out):
    for need in (SOURCE, COPYRIGHT, APACHE):
        if not need.exists():
            sys.exit(f"ship_font.py: {need} is missing (install fonts-wqy-microhei)")
    chars = characters(tables)
    font = TTFont(SOURCE, fontNumber=0)
    missing = sorted(chars - set(font.getBestCmap()))
    if missing:
        sys.exit("ship_font.py: the font lacks " + " ".join(f"U+{c:04X}" for c in missing))
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]  # the copyright and licence records stay in the file
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=chars)
    subsetter.subset(font)
    out.mkdir(parents=True, exist_ok=True)
    font.save(out / f"{NAME}.ttf")
    (out / f"{NAME}-LICENSE.txt").write_text(
        "The font file beside this one is a part of WenQuanYi Micro Hei, cut down to the characters\n"
        "Ricochet Rescue shows. It is used under the Apache License 2.0 (the font is also offered\n"
        "under the GPL version 3 with a font embedding exception).\n\n"
        + COPYRIGHT.read_text(encoding="utf-8") + "\n\n" + APACHE.read_text(encoding="utf-8"),
        encoding="utf-8")
    print(f"{NAME}.ttf: {len(chars)} characters, {(out / f'{NAME}.ttf').stat().st_size // 1024} KiB")

if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit(__doc__)
    main(pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2]))
