#!/usr/bin/env python3
"""Draws the pictures that ship inside content bundles: the first city's home picture and one
thumbnail per weapon (a side view on a dark card, tinted per weapon, in its class's silhouette:
longer barrels for the long-range rifles). Writes them into the bundle source folders; run the
bundle packer afterwards:
    python3 scripts/art/bundle_pictures.py content/BundleSources
"""
import os, struct, sys, zlib

SS = 3  # supersampling per axis


def png(path, w, h, px):
    raw = b"".join(b"\x00" + bytes(v for p in px[y * w:(y + 1) * w] for v in p) for y in range(h))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def render(w, h, colour_at):
    """colour_at(x, y) -> (r, g, b, a) in 0..1 at a sub-pixel point; averaged per pixel."""
    out = []
    for y in range(h):
        for x in range(w):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SS):
                for sx in range(SS):
                    c = colour_at(x + (sx + 0.5) / SS, y + (sy + 0.5) / SS)
                    for i in range(4):
                        acc[i] += c[i]
            out.append(tuple(max(0, min(255, round(v / (SS * SS) * 255))) for v in acc))
    return out


def lerp(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(len(a)))


def city1_home(x, y):
    # A morning skyline: pale sky, low sun, two rows of blocks with lit windows.
    w, h = 256, 144
    sky = lerp((0.55, 0.75, 0.95, 1), (0.98, 0.88, 0.7, 1), y / h)
    dx, dy = x - 190, y - 70
    if dx * dx + dy * dy < 196:
        sky = (1.0, 0.95, 0.75, 1)
    # The near row first: it hides the far one.
    for row, (base, colour) in [(1, (128, (0.24, 0.29, 0.36, 1))), (0, (100, (0.45, 0.52, 0.62, 1)))]:
        width = 22 if row == 0 else 28
        i = int((x + row * 11) // width)
        top = base - ((i * 37 + row * 13) % 5) * 9 - 10
        if y >= top:
            lx, ly = (x + row * 11) % width, y - top
            if row == 1 and 5 < lx < width - 5 and ly > 6 and int(ly) % 9 < 4 and int(lx) % 6 < 3:
                return (1.0, 0.9, 0.55, 1)
            return colour
    return sky


def in_box(x, y, x0, y0, x1, y1):
    return x0 <= x < x1 and y0 <= y < y1


def rifle(tint, barrel, scope):
    """A side-view rifle on a 128x64 card: stock, body, barrel, scope and grip."""
    dark = (0.1, 0.12, 0.14, 1)
    metal = lerp((0.2, 0.22, 0.25, 1), tint + (1,), 0.55)
    light = lerp(metal, (1, 1, 1, 1), 0.35)

    def at(x, y):
        card = lerp((0.16, 0.19, 0.24, 1), (0.09, 0.1, 0.13, 1), y / 64)
        if x < 1.5 or y < 1.5 or x > 126.5 or y > 62.5:
            return lerp(card, tint + (1,), 0.6)
        body_end = 72
        parts = [
            in_box(x, y, 8, 30, 30, 40) or (8 <= x < 20 and 40 <= y < 46 - (x - 8) * 0.2),  # stock
            in_box(x, y, 30, 28, body_end, 38),  # receiver
            in_box(x, y, body_end, 31, body_end + barrel, 34),  # barrel
            in_box(x, y, 44, 38, 50, 48 - (x - 44) * 0.3),  # grip
            in_box(x, y, 58, 38, 66, 46),  # clip
        ]
        if in_box(x, y, 38, 18, 38 + scope, 25):
            return light if y < 20 else metal
        if in_box(x, y, 44, 25, 48, 28) or in_box(x, y, 30 + scope - 4, 25, 34 + scope - 4, 28):
            return dark
        if any(parts):
            return light if y < 30 else metal
        return card

    return at


def card_colours(tint):
    dark = (0.1, 0.12, 0.14, 1)
    metal = lerp((0.2, 0.22, 0.25, 1), tint + (1,), 0.55)
    return dark, metal, lerp(metal, (1, 1, 1, 1), 0.35)


def on_card(tint, silhouette):
    """A 128x64 card with a tinted frame around silhouette(x, y) -> colour or None."""
    def at(x, y):
        card = lerp((0.16, 0.19, 0.24, 1), (0.09, 0.1, 0.13, 1), y / 64)
        if x < 1.5 or y < 1.5 or x > 126.5 or y > 62.5:
            return lerp(card, tint + (1,), 0.6)
        return silhouette(x, y) or card

    return at


def assault(tint, barrel):
    """A short rifle: collapsible stock, receiver with a rail, handguard, curved magazine."""
    dark, metal, light = card_colours(tint)

    def at(x, y):
        if in_box(x, y, 42 + (y - 36) * 0.35, 36, 50 + (y - 36) * 0.35, 54):
            return metal  # magazine, raked forward
        if in_box(x, y, 30, 38, 35, 48 - (x - 30) * 0.3):
            return metal  # grip
        if in_box(x, y, 14, 28, 26, 38) or in_box(x, y, 26, 30, 32, 33):
            return metal  # stock and buffer
        if in_box(x, y, 32, 26, 62, 36):
            return light if y < 28 else metal  # receiver and rail
        if in_box(x, y, 62, 27, 84, 35):
            return dark  # handguard
        if in_box(x, y, 84, 30, 84 + barrel, 32) or in_box(x, y, 80, 22, 82, 27):
            return metal  # barrel and front sight
        return None

    return at


def shotgun(tint, barrel):
    """A pump gun: long barrel over the tube magazine, pump, stock; no scope."""
    dark, metal, light = card_colours(tint)

    def at(x, y):
        if in_box(x, y, 8, 30, 34, 40) or (8 <= x < 22 and 40 <= y < 46 - (x - 8) * 0.25):
            return metal  # stock
        if in_box(x, y, 40, 38, 46, 48 - (x - 40) * 0.3):
            return metal  # grip
        if in_box(x, y, 34, 28, 60, 39):
            return light if y < 30 else metal  # receiver
        if in_box(x, y, 70, 34, 90, 40):
            return dark  # pump
        if in_box(x, y, 60, 29, 60 + barrel, 33):
            return light if y < 30 else metal  # barrel
        if in_box(x, y, 60, 34, 54 + barrel, 37):
            return metal  # tube magazine
        return None

    return at


def pistol(tint, barrel):
    """A side-on pistol, large on its card: slide, frame, raked grip and trigger guard."""
    dark, metal, light = card_colours(tint)

    def at(x, y):
        if in_box(x, y, 36, 18, 36 + barrel, 30):
            return light if y < 21 else metal  # slide
        if in_box(x, y, 40, 30, 30 + barrel, 35):
            return dark  # frame
        gx = x - (y - 30) * 0.3
        if in_box(gx, y, 40, 30, 54, 56):
            return lerp(dark, metal, 0.5)  # grip
        if in_box(x, y, 58, 35, 70, 42) and not in_box(x, y, 60, 35, 68, 40):
            return metal  # trigger guard
        return None

    return at


def launcher(tint, tube):
    """A shoulder tube with its warhead in the mouth, a grip and a side sight."""
    dark, metal, light = card_colours(tint)

    def at(x, y):
        dx, dy = x - (14 + tube + 8), y - 31
        if dx * dx + dy * dy < 64:
            return light  # warhead
        if in_box(x, y, 14, 25, 14 + tube, 37):
            return light if y < 27 else metal  # tube
        if in_box(x, y, 10, 24, 16, 38):
            return dark  # blast cone
        if in_box(x, y, 52, 37, 58, 48 - (x - 52) * 0.3) or in_box(x, y, 60, 17, 72, 25):
            return lerp(dark, metal, 0.5)  # grip and sight
        return None

    return at


def crossbow(tint, span):
    """A stock with the bow across its front, the string drawn back and a scope on top."""
    dark, metal, light = card_colours(tint)

    def at(x, y):
        if in_box(x, y, 18, 30, 92, 37) or (18 <= x < 30 and 37 <= y < 44):
            return metal  # stock
        if in_box(x, y, 44, 37, 50, 47 - (x - 44) * 0.3):
            return metal  # grip
        if in_box(x, y, 92, 32 - span / 2, 97, 35 + span / 2):
            return light  # bow seen edge-on
        if abs(y - 33.5) < 0.8 and 72 <= x < 94:
            return (0.85, 0.83, 0.76, 1)  # string
        if in_box(x, y, 40, 21, 66, 26):
            return dark  # scope
        return None

    return at


SHAPES = {"assault": assault, "shotgun": shotgun, "pistol": pistol, "launcher": launcher, "crossbow": crossbow}

WEAPONS = [  # name, tint, barrel length, scope length
    ("Sparrow", (0.55, 0.6, 0.5), 30, 22),
    ("Kestrel", (0.5, 0.55, 0.7), 34, 24),
    ("Hawk", (0.65, 0.5, 0.35), 36, 26),
    ("Falcon", (0.4, 0.6, 0.65), 38, 26),
    ("Harrier", (0.6, 0.45, 0.55), 40, 28),
    ("Osprey", (0.45, 0.65, 0.45), 42, 28),
    ("Eagle", (0.75, 0.65, 0.35), 44, 30),
    ("Condor", (0.35, 0.45, 0.75), 46, 30),
    ("Raptor", (0.75, 0.35, 0.3), 48, 32),
    ("Albatross", (0.85, 0.75, 0.4), 50, 34),
    ("Shrike", (0.8, 0.5, 0.28), 47, 30),
]

CLASS_WEAPONS = [  # name, tint, shape, its one size (barrel, tube or bow span)
    ("Swift", (0.85, 0.55, 0.2), "assault", 18),
    ("Goshawk", (0.35, 0.75, 0.9), "assault", 26),
    ("Breaker", (0.7, 0.55, 0.3), "shotgun", 50),
    ("Skua", (0.9, 0.35, 0.25), "shotgun", 56),
    ("Wren", (0.85, 0.75, 0.35), "pistol", 40),
    ("Merlin", (0.6, 0.62, 0.65), "pistol", 48),
    ("Thunderclap", (0.55, 0.6, 0.35), "launcher", 86),
    ("Nightjar", (0.85, 0.2, 0.15), "crossbow", 30),
]


def main(root):
    png(os.path.join(root, "RegionCity1", "City1_Home.png"), 256, 144, render(256, 144, city1_home))
    for name, tint, barrel, scope in WEAPONS:
        folder = os.path.join(root, "weapon_" + name.lower())
        os.makedirs(folder, exist_ok=True)
        png(os.path.join(folder, name + "_Thumb.png"), 128, 64, render(128, 64, rifle(tint, barrel, scope)))
    for name, tint, shape, size in CLASS_WEAPONS:
        folder = os.path.join(root, "weapon_" + name.lower())
        os.makedirs(folder, exist_ok=True)
        png(os.path.join(folder, name + "_Thumb.png"), 128, 64, render(128, 64, on_card(tint, SHAPES[shape](tint, size))))


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "content/BundleSources")
