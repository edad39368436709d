#!/usr/bin/env python3
"""Shoots each city's preview picture from the game itself: the city in sunlight from the perch
that shows most of it, cropped to the briefing's picture frame and scaled down to it. Needs a
built game and xvfb-run:
    python3 scripts/art/region_previews.py content/UI/Regions
"""
import os, struct, subprocess, sys, tempfile, zlib

VIEWS = [("City1", "Perch_Lighthouse"), ("City2", "Perch_Downtown")]
WIDTH, HEIGHT = 488, 278
EXE = "src/Desktop/bin/Release/net10.0/longshot"


def read_png(path):
    data = open(path, "rb").read()
    pos, idat, w = 8, b"", 0
    while pos < len(data):
        size, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + size]
        if kind == b"IHDR":
            w, h, depth, colour = struct.unpack(">IIBB", body[:10])
            channels = {2: 3, 6: 4}[colour]
        elif kind == b"IDAT":
            idat += body
        pos += size + 12
    raw, stride = zlib.decompress(idat), w * channels
    rows, prev = [], bytearray(stride)
    for y in range(h):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b, c = prev[i], prev[i - channels] if i >= channels else 0
            if kind == 1: line[i] = (line[i] + a) & 255
            elif kind == 2: line[i] = (line[i] + b) & 255
            elif kind == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return w, h, channels, rows


def write_png(path, w, h, pixels):
    raw = b"".join(b"\x00" + bytes(pixels[y * w * 3:(y + 1) * w * 3]) for y in range(h))

    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def shrink(w, h, channels, rows):
    # Crop the shot to the frame's shape round its centre, then average each target pixel's box.
    crop_w = min(w, round(h * WIDTH / HEIGHT))
    crop_h = min(h, round(crop_w * HEIGHT / WIDTH))
    left, top = (w - crop_w) // 2, (h - crop_h) // 2
    out = bytearray()
    for ty in range(HEIGHT):
        y0, y1 = top + ty * crop_h // HEIGHT, top + (ty + 1) * crop_h // HEIGHT
        for tx in range(WIDTH):
            x0, x1 = left + tx * crop_w // WIDTH, left + (tx + 1) * crop_w // WIDTH
            sums, n = [0, 0, 0], 0
            for y in range(y0, y1):
                row = rows[y]
                for x in range(x0, x1):
                    i = x * channels
                    sums[0] += row[i]; sums[1] += row[i + 1]; sums[2] += row[i + 2]
                    n += 1
            out += bytes(s // n for s in sums)
    return out


def main(folder):
    os.makedirs(folder, exist_ok=True)
    with tempfile.TemporaryDirectory() as shots:
        for city, perch in VIEWS:
            shot = os.path.join(shots, city + ".png")
            subprocess.run(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", EXE, "--scene", f"CityCheck_{city}_sunny_{perch}",
                            "--frames", "20", "--fixed-dt", "0.0167", "--screenshot", shot], check=True, capture_output=True)
            write_png(os.path.join(folder, city + "_Preview.png"), WIDTH, HEIGHT, shrink(*read_png(shot)))


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "content/UI/Regions")
