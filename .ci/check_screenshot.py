"""Checks that a screenshot PNG shows a real picture: the expected size, not one flat colour,
and more than a handful of distinct colours. Reads the PNG with the standard library only."""
import struct
import sys
import zlib

MIN_COLOURS = 8


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        elif kind == b"IEND":
            break
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def main(path, width, height):
    try:
        w, h, ch, rows = read_png(path)
    except (OSError, ValueError, zlib.error, struct.error, TypeError) as e:
        print(f"screenshot {path} cannot be read: {e}")
        return 1
    colours = set()
    for row in rows:
        for x in range(0, len(row), ch):
            colours.add(row[x:x + min(ch, 3)])
    print(f"screenshot {path}: {w}x{h}, {len(colours)} distinct colours")
    if (w, h) != (width, height):
        print(f"expected {width}x{height}")
        return 1
    if len(colours) < MIN_COLOURS:
        print(f"the picture is blank (fewer than {MIN_COLOURS} colours)")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], int(sys.argv[2]), int(sys.argv[3])))
