#!/usr/bin/env python3
"""Draws the card picture of every special operation from its place and target: the harbor's five
(seaplane pier, salt road, barge, breakwater, night quay) and downtown's five (penthouse, bridge
traffic, vault, blacked-out roofs, helipad), each with a red mark on the target. Writes them into
the region bundle sources; run the bundle packer afterwards:
    python3 scripts/art/operation_cards.py content/BundleSources
"""
import os, sys

sys.path.insert(0, os.path.dirname(__file__))
from bundle_pictures import png, lerp  # noqa: E402

W, H, SS = 240, 150, 2


def grad(top, bottom, y0=0, y1=H):
    return ("grad", top, bottom, y0, y1)


def rect(x0, y0, x1, y1, c):
    return ("rect", x0, y0, x1, y1, c)


def disc(cx, cy, r, c):
    return ("disc", cx, cy, r, c)


def tri(ax, ay, bx, by, cx, cy, c):
    return ("tri", ax, ay, bx, by, cx, cy, c)


def inside(shape, x, y):
    kind = shape[0]
    if kind == "grad":
        return shape[3] <= y < shape[4]
    if kind == "rect":
        return shape[1] <= x < shape[3] and shape[2] <= y < shape[4]
    if kind == "disc":
        return (x - shape[1]) ** 2 + (y - shape[2]) ** 2 < shape[3] ** 2
    ax, ay, bx, by, cx, cy = shape[1:7]
    d1 = (x - bx) * (ay - by) - (ax - bx) * (y - by)
    d2 = (x - cx) * (by - cy) - (bx - cx) * (y - cy)
    d3 = (x - ax) * (cy - ay) - (cx - ax) * (y - ay)
    return not ((d1 < 0 or d2 < 0 or d3 < 0) and (d1 > 0 or d2 > 0 or d3 > 0))


def colour(shape, y):
    if shape[0] == "grad":
        return lerp(shape[1], shape[2], (y - shape[3]) / max(1, shape[4] - shape[3]))
    return shape[-1]


def reticle(cx, cy):
    """The target mark: a red ring with four ticks, drawn over everything."""
    red = (0.92, 0.16, 0.12)
    return [("ring", cx, cy, 9, 11, red), rect(cx - 1, cy - 16, cx + 1, cy - 11, red), rect(cx - 1, cy + 11, cx + 1, cy + 16, red),
            rect(cx - 16, cy - 1, cx - 11, cy + 1, red), rect(cx + 11, cy - 1, cx + 16, cy + 1, red)]


def draw(shapes):
    out = []
    for y in range(H):
        for x in range(W):
            acc = [0.0, 0.0, 0.0]
            for sy in range(SS):
                for sx in range(SS):
                    px, py = x + (sx + 0.5) / SS, y + (sy + 0.5) / SS
                    c = (0, 0, 0)
                    for s in shapes:
                        if s[0] == "ring":
                            d = ((px - s[1]) ** 2 + (py - s[2]) ** 2) ** 0.5
                            if s[3] <= d < s[4]:
                                c = s[5]
                        elif inside(s, px, py):
                            c = colour(s, py)
                    for i in range(3):
                        acc[i] += c[i]
            out.append(tuple(max(0, min(255, round(v / (SS * SS) * 255))) for v in acc) + (255,))
    return out


def windows(x0, y0, x1, y1, lit, step=8):
    return [rect(x, y, x + 3, y + 4, lit) for x in range(x0 + 3, x1 - 3, step) for y in range(y0 + 4, y1 - 4, step + 2)]


def figure(x, y, c=(0.08, 0.08, 0.1)):
    return [disc(x, y - 11, 3, c), rect(x - 3, y - 8, x + 3, y, c)]


SEA_DAY, SEA_DEEP = (0.2, 0.42, 0.58), (0.1, 0.24, 0.38)
NIGHT_SKY, NIGHT_LOW = (0.03, 0.05, 0.12), (0.1, 0.14, 0.28)


def blackwater():  # a seaplane at the outer pier, the buyer on its float
    return [grad((0.62, 0.78, 0.92), (0.92, 0.9, 0.82), 0, 80), grad(SEA_DAY, SEA_DEEP, 80, H),
            rect(0, 92, 150, 100, (0.42, 0.32, 0.22)), *[rect(x, 100, x + 3, 118, (0.3, 0.22, 0.15)) for x in range(6, 150, 18)],
            rect(150, 74, 214, 84, (0.92, 0.92, 0.9)), tri(150, 74, 160, 60, 166, 74, (0.85, 0.2, 0.18)),
            rect(168, 70, 200, 73, (0.8, 0.8, 0.8)), rect(160, 90, 210, 94, (0.3, 0.3, 0.32)),
            *figure(176, 92), *reticle(176, 80)]


def salt_road():  # the lead truck leaving the salt works at dusk
    dusk = grad((0.32, 0.2, 0.38), (0.98, 0.55, 0.3), 0, 90)
    heaps = [tri(x, 96, x + 26, 70, x + 52, 96, (0.93, 0.9, 0.86)) for x in (8, 56, 170)]
    return [dusk, disc(200, 88, 14, (1.0, 0.78, 0.45)), grad((0.55, 0.45, 0.4), (0.35, 0.28, 0.25), 90, H), *heaps,
            rect(0, 110, W, 124, (0.22, 0.2, 0.2)), *[rect(x, 116, x + 10, 118, (0.9, 0.85, 0.5)) for x in range(4, W, 24)],
            rect(120, 96, 160, 114, (0.25, 0.3, 0.42)), rect(160, 102, 176, 114, (0.3, 0.36, 0.5)), rect(163, 104, 172, 109, (0.7, 0.8, 0.9)),
            disc(130, 115, 4, (0.05, 0.05, 0.05)), disc(168, 115, 4, (0.05, 0.05, 0.05)),
            rect(60, 100, 96, 114, (0.3, 0.3, 0.34)), disc(70, 115, 4, (0.05, 0.05, 0.05)), *reticle(168, 106)]


def iron_tide():  # mercenaries on a rusting barge in the bay, the commander at the bow
    return [grad((0.55, 0.62, 0.7), (0.78, 0.8, 0.8), 0, 84), grad((0.3, 0.4, 0.46), (0.16, 0.24, 0.3), 84, H),
            rect(0, 74, 60, 84, (0.4, 0.45, 0.5)), tri(30, 96, 210, 96, 196, 118, (0.45, 0.25, 0.15)), rect(30, 86, 210, 97, (0.55, 0.3, 0.18)),
            rect(60, 70, 96, 86, (0.5, 0.38, 0.3)), rect(68, 74, 88, 79, (0.8, 0.85, 0.6)),
            *figure(120, 86), *figure(140, 86), *figure(190, 86), *reticle(190, 76)]


def signal_fire():  # a spotter with a lamp on the breakwater at night
    return [grad(NIGHT_SKY, NIGHT_LOW, 0, 88), disc(40, 26, 8, (0.9, 0.9, 0.8)), grad((0.06, 0.1, 0.18), (0.02, 0.04, 0.08), 88, H),
            tri(0, 104, 240, 92, 240, 108, (0.22, 0.22, 0.25)), rect(0, 104, 240, 112, (0.18, 0.18, 0.2)),
            rect(176, 72, 184, 96, (0.3, 0.3, 0.34)), disc(180, 70, 5, (1.0, 0.85, 0.4)),
            disc(150, 88, 7, (0.5, 0.4, 0.2)), disc(150, 88, 3, (1.0, 0.9, 0.5)), *figure(160, 98, (0.02, 0.02, 0.04)),
            rect(20, 118, 60, 124, (0.3, 0.3, 0.35)), *reticle(160, 88)]


def last_harbor():  # the lieutenant boarding a yacht at the night quay
    return [grad(NIGHT_SKY, (0.15, 0.14, 0.3), 0, 84), grad((0.05, 0.08, 0.16), (0.02, 0.03, 0.07), 84, H),
            *[rect(x, 50 + (x * 7) % 20, x + 22, 84, (0.1, 0.12, 0.18)) for x in range(0, 120, 24)],
            *[w for x in range(0, 120, 24) for w in windows(x, 50 + (x * 7) % 20, x + 22, 84, (0.95, 0.8, 0.4))],
            rect(0, 84, 120, 96, (0.25, 0.25, 0.28)), tri(130, 96, 230, 96, 220, 110, (0.9, 0.9, 0.92)),
            rect(150, 84, 200, 96, (0.85, 0.86, 0.9)), rect(158, 87, 192, 91, (0.3, 0.5, 0.7)), rect(176, 50, 178, 84, (0.7, 0.7, 0.7)),
            *figure(140, 96, (0.04, 0.04, 0.06)), *reticle(140, 86)]


def glass_ceiling():  # the arms dealer behind the penthouse glass
    return [grad((0.4, 0.6, 0.85), (0.8, 0.88, 0.95), 0, H), rect(10, 50, 60, H, (0.45, 0.52, 0.62)),
            rect(180, 30, 236, H, (0.4, 0.48, 0.58)), rect(80, 20, 170, H, (0.3, 0.42, 0.55)),
            *windows(80, 46, 170, H, (0.55, 0.7, 0.82), 10), rect(86, 24, 164, 44, (0.9, 0.78, 0.45)),
            rect(86, 24, 164, 26, (0.2, 0.25, 0.3)), *figure(128, 44, (0.1, 0.08, 0.08)), *reticle(128, 34)]


def grid_lock():  # the getaway driver waiting under the bridge
    cars = [rect(x, 112, x + 24, 122, c) for x, c in ((6, (0.8, 0.2, 0.2)), (40, (0.2, 0.4, 0.8)), (110, (0.85, 0.75, 0.2)), (150, (0.2, 0.2, 0.22)), (196, (0.6, 0.6, 0.65)))]
    return [grad((0.6, 0.7, 0.85), (0.85, 0.85, 0.85), 0, 100), rect(0, 100, W, H, (0.25, 0.25, 0.27)),
            rect(0, 56, W, 66, (0.45, 0.42, 0.4)), *[rect(x, 66, x + 8, 100, (0.4, 0.38, 0.36)) for x in (30, 120, 210)],
            *cars, rect(154, 114, 168, 118, (0.6, 0.75, 0.85)), rect(96, 80, 100, 112, (0.2, 0.2, 0.2)),
            rect(92, 72, 104, 86, (0.1, 0.1, 0.1)), disc(98, 76, 3, (0.9, 0.2, 0.15)), disc(98, 82, 3, (0.25, 0.25, 0.2)),
            *reticle(160, 116)]


def cold_vault():  # the keyholder on the bank steps at dawn
    columns = [rect(x, 54, x + 10, 112, (0.85, 0.82, 0.76)) for x in range(46, 200, 26)]
    return [grad((0.98, 0.7, 0.55), (0.65, 0.7, 0.85), 0, 100), rect(30, 40, 210, 54, (0.8, 0.76, 0.7)),
            tri(30, 40, 120, 18, 210, 40, (0.75, 0.7, 0.64)), rect(36, 54, 204, 112, (0.55, 0.52, 0.5)), *columns,
            disc(120, 86, 18, (0.5, 0.5, 0.55)), disc(120, 86, 12, (0.62, 0.62, 0.66)), rect(118, 74, 122, 98, (0.4, 0.4, 0.45)),
            rect(20, 112, 220, 120, (0.75, 0.72, 0.68)), rect(10, 120, 230, H, (0.35, 0.33, 0.32)),
            *figure(160, 120, (0.12, 0.1, 0.1)), rect(164, 110, 168, 113, (0.95, 0.8, 0.3)), *reticle(160, 110)]


def blackout():  # the saboteur crossing the dark roofs at midnight
    roofs = [rect(x, 60 + (x * 13) % 40, x + 36, H, (0.13, 0.14, 0.19)) for x in range(0, W, 34)]
    return [grad((0.01, 0.02, 0.06), (0.06, 0.08, 0.16), 0, H), disc(200, 28, 10, (0.85, 0.85, 0.78)), disc(204, 25, 9, (0.02, 0.03, 0.07)),
            *roofs, rect(100, 68, 104, 74, (0.2, 0.9, 0.4)), *figure(120, 86, (0.0, 0.0, 0.0)), rect(116, 78, 118, 80, (0.6, 0.9, 0.7)),
            *reticle(120, 76)]


def final_call():  # the last ally on the helipad of the highest roof
    return [grad((0.35, 0.5, 0.75), (0.9, 0.75, 0.6), 0, H), rect(0, 90, 50, H, (0.3, 0.32, 0.4)), rect(190, 80, 240, H, (0.32, 0.34, 0.42)),
            rect(70, 60, 170, H, (0.25, 0.27, 0.35)), *windows(70, 64, 170, H, (0.9, 0.8, 0.5), 12), rect(64, 54, 176, 60, (0.4, 0.4, 0.45)),
            disc(120, 52, 16, (0.9, 0.85, 0.3)), disc(120, 52, 12, (0.4, 0.4, 0.45)), rect(96, 32, 140, 46, (0.15, 0.18, 0.2)),
            rect(140, 36, 160, 40, (0.15, 0.18, 0.2)), rect(84, 28, 156, 30, (0.1, 0.1, 0.1)), rect(100, 46, 104, 52, (0.1, 0.1, 0.1)),
            *figure(88, 54, (0.05, 0.05, 0.06)), *reticle(88, 44)]


CARDS = {
    "RegionCity1": [("City1_S01_Card", blackwater), ("City1_S02_Card", salt_road), ("City1_S03_Card", iron_tide),
                    ("City1_S04_Card", signal_fire), ("City1_S05_Card", last_harbor)],
    "RegionCity2": [("City2_S01_Card", glass_ceiling), ("City2_S02_Card", grid_lock), ("City2_S03_Card", cold_vault),
                    ("City2_S04_Card", blackout), ("City2_S05_Card", final_call)],
}


def main(root):
    for bundle, cards in CARDS.items():
        for name, scene in cards:
            png(os.path.join(root, bundle, name + ".png"), W, H, draw(scene()))


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "content/BundleSources")
