#!/usr/bin/env python3
"""Draws the equipment sheet: item icons, quality frames and empty-slot pictures in 64-pixel cells.

Rows 0-4 hold the icons, one row per quality (white to orange), one column per kind (mask to
badge), so a row's icon index is (quality - 1) * 10 + kind. Row 5 holds the five quality frames,
row 6 the empty-slot pictures of the slots face to other. Run it to rewrite the sheet:
    python3 scripts/art/equipment_atlas.py content/Resources/UI/EquipmentAtlas.png
"""
import math, struct, sys, zlib

CELL, COLS, ROWS, SS = 64, 10, 7, 4
W, H = CELL * COLS, CELL * ROWS
px = [[0.0, 0.0, 0.0, 0.0] for _ in range(W * H)]

QUALITY = [(0.86, 0.88, 0.9), (0.35, 0.8, 0.35), (0.3, 0.6, 1.0), (0.72, 0.4, 0.95), (1.0, 0.6, 0.15)]
BASE, DARK, LIGHT = (0.36, 0.4, 0.34), (0.14, 0.16, 0.15), (0.6, 0.64, 0.58)


def blend(x, y, color, alpha):
    if alpha <= 0 or not (0 <= x < W and 0 <= y < H):
        return
    p = px[y * W + x]
    out_a = alpha + p[3] * (1 - alpha)
    for i in range(3):
        p[i] = (color[i] * alpha + p[i] * p[3] * (1 - alpha)) / out_a
    p[3] = out_a


def shape(ox, oy, inside, box, color, alpha=1.0):
    """Fills the cell-local region where inside(x, y) holds, smoothed by supersampling."""
    x0, y0, x1, y1 = box
    for y in range(int(y0), int(math.ceil(y1)) + 1):
        for x in range(int(x0), int(math.ceil(x1)) + 1):
            hits = sum(inside(x + (i + 0.5) / SS, y + (j + 0.5) / SS) for i in range(SS) for j in range(SS))
            blend(ox + x, oy + y, color, alpha * hits / (SS * SS))


def ellipse(cx, cy, rx, ry):
    return (lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1), (cx - rx, cy - ry, cx + rx, cy + ry)


def rect(x0, y0, x1, y1, r=0.0):
    def inside(x, y):
        cx, cy = min(max(x, x0 + r), x1 - r), min(max(y, y0 + r), y1 - r)
        return x0 <= x <= x1 and y0 <= y <= y1 and (x - cx) ** 2 + (y - cy) ** 2 <= r * r + 1e-9
    return inside, (x0, y0, x1, y1)


def poly(points):
    def inside(x, y):
        hit, j = False, len(points) - 1
        for i in range(len(points)):
            (xi, yi), (xj, yj) = points[i], points[j]
            if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                hit = not hit
            j = i
        return hit
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    return inside, (min(xs), min(ys), max(xs), max(ys))


def star(cx, cy, outer, inner):
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = outer if k % 2 == 0 else inner
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return poly(pts)


# Each kind as layered regions: its body in the main tone, details dark, trims in the quality colour.
KINDS = [
    [(ellipse(32, 32, 15, 22), "main"), (rect(20, 24, 44, 32, 3), "dark"), (rect(25, 38, 39, 41, 1.5), "dark"),
     (rect(18, 48, 46, 51, 1), "accent")],
    [(rect(6, 27, 58, 30, 1), "dark"), (ellipse(20, 34, 11, 8), "dark"), (ellipse(44, 34, 11, 8), "dark"),
     (ellipse(20, 34, 9, 6), "accent"), (ellipse(44, 34, 9, 6), "accent"), (rect(29, 30, 35, 33, 1), "dark")],
    [(ellipse(32, 36, 22, 20), "main"), (rect(6, 36, 58, 58), None), (rect(8, 36, 56, 42, 2), "dark"),
     (rect(14, 24, 50, 27, 1), "accent")],
    [(ellipse(28, 36, 18, 14), "main"), (rect(8, 36, 48, 52), None), (ellipse(44, 38, 14, 4), "dark"),
     (rect(12, 30, 44, 33, 1), "accent")],
    [(poly([(18, 10), (26, 10), (32, 16), (38, 10), (46, 10), (52, 24), (50, 56), (14, 56), (12, 24)]), "main"),
     (rect(20, 28, 44, 36, 2), "dark"), (rect(20, 40, 44, 48, 2), "dark"), (rect(14, 52, 50, 55, 1), "accent")],
    [(poly([(20, 10), (44, 10), (60, 22), (56, 30), (48, 26), (48, 56), (16, 56), (16, 26), (8, 30), (4, 22)]), "main"),
     (rect(31, 12, 33, 56), "dark"), (poly([(26, 10), (32, 20), (38, 10)]), "light"), (rect(16, 50, 48, 53), "accent")],
    [(rect(18, 26, 44, 54, 5), "main"), (rect(18, 10, 24, 30, 3), "main"), (rect(25, 8, 31, 30, 3), "main"),
     (rect(32, 9, 38, 30, 3), "main"), (rect(39, 13, 45, 30, 3), "main"),
     (poly([(18, 36), (8, 26), (5, 30), (16, 46)]), "main"), (rect(18, 46, 44, 50), "accent")],
    [(poly([(16, 8), (48, 8), (52, 58), (36, 58), (32, 26), (28, 58), (12, 58)]), "main"),
     (rect(16, 8, 48, 13), "dark"), (rect(18, 28, 24, 36, 1), "dark"), (rect(40, 28, 46, 36, 1), "dark"),
     (rect(30, 9, 34, 12), "accent")],
    [(poly([(14, 10), (32, 10), (32, 38), (56, 44), (58, 54), (12, 54)]), "main"), (rect(10, 50, 60, 57, 2), "dark"),
     (rect(16, 20, 30, 23), "light"), (rect(16, 28, 30, 31), "light"), (rect(14, 10, 32, 14), "accent")],
    [(ellipse(32, 32, 24, 24), "accent"), (ellipse(32, 32, 20, 20), "dark"), (star(32, 32, 16, 7), "accent")],
]
# Regions marked None cut the previous one (a dome's lower half); they are applied as clips below.


def draw_kind(ox, oy, kind, main, accent, alpha=1.0):
    parts = KINDS[kind]
    i = 0
    while i < len(parts):
        region, role = parts[i]
        if i + 1 < len(parts) and parts[i + 1][1] is None:
            clip = parts[i + 1][0][0]
            inside = region[0]
            region = ((lambda f, c: lambda x, y: f(x, y) and not c(x, y))(inside, clip), region[1])
            i += 1
        color = {"main": main, "dark": DARK, "light": LIGHT, "accent": accent}[role]
        shape(ox, oy, region[0], region[1], color, alpha)
        i += 1


for q, color in enumerate(QUALITY):
    main = tuple(BASE[i] * 0.75 + color[i] * 0.25 for i in range(3))
    for kind in range(COLS):
        ox, oy = kind * CELL, q * CELL
        draw_kind(ox, oy, kind, main, color)
        for pip in range(q + 1):
            region = ellipse(6 + pip * 6, 59, 2.2, 2.2)
            shape(ox, oy, region[0], region[1], color)

for q, color in enumerate(QUALITY):
    ox, oy = q * CELL, 5 * CELL
    outer, inner = rect(1, 1, 63, 63, 8), rect(5, 5, 59, 59, 5)
    shape(ox, oy, lambda x, y: outer[0](x, y) and not inner[0](x, y), outer[1], color)
    glow = rect(5, 5, 59, 59, 5)
    shape(ox, oy, glow[0], glow[1], color, 0.12)

# Face, eyes, head, upper body, hands, lower body, feet, other: the kind that shows each slot.
for slot, kind in enumerate([0, 1, 2, 4, 6, 7, 8, 9]):
    ox, oy = slot * CELL, 6 * CELL
    back = rect(2, 2, 62, 62, 8)
    shape(ox, oy, back[0], back[1], (0.1, 0.12, 0.14), 0.55)
    draw_kind(ox, oy, kind, (0.55, 0.58, 0.6), (0.55, 0.58, 0.6), 0.45)


def png(path):
    raw = bytearray()
    for y in range(H):
        raw.append(0)
        for x in range(W):
            p = px[y * W + x]
            raw += bytes(int(round(max(0.0, min(1.0, c)) * 255)) for c in p)
    chunk = lambda t, d: struct.pack(">I", len(d)) + t + d + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 6, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b""))


png(sys.argv[1] if len(sys.argv) > 1 else "EquipmentAtlas.png")
