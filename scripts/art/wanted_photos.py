#!/usr/bin/env python3
"""Draws the Most Wanted card's pictures: for every target a police photo (head and shoulders in
the target's own colours against a height chart) and its locked silhouette, and writes the
character entries naming each target's model template. Run the bundle packer afterwards:
    python3 scripts/art/wanted_photos.py content/BundleSources
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from bundle_pictures import png, render, lerp  # noqa: E402

W, H = 128, 160

# asset name, model template, skin, top, hair, accent, wears a hat, is a woman
TARGETS = [
    ("Smuggler", "wanted/走私者男", (0.42, 0.28, 0.2), (0.12, 0.16, 0.28), (0.05, 0.04, 0.04), (0.55, 0.12, 0.1), True, False),
    ("Forger", "wanted/伪造者女", (0.93, 0.8, 0.7), (0.42, 0.18, 0.46), (0.62, 0.3, 0.12), (0.9, 0.8, 0.4), False, True),
    ("Courier", "wanted/信使男", (0.78, 0.58, 0.42), (0.98, 0.76, 0.08), (0.14, 0.1, 0.06), (0.1, 0.1, 0.1), False, False),
    ("Broker", "wanted/掮客男", (0.9, 0.75, 0.62), (0.48, 0.5, 0.52), (0.7, 0.7, 0.68), (0.8, 0.1, 0.12), False, False),
    ("Chairman", "wanted/主席男", (0.86, 0.7, 0.58), (0.08, 0.08, 0.09), (0.3, 0.3, 0.3), (0.85, 0.68, 0.2), True, False),
]


def figure(x, y, hat, woman):
    """Which part of the figure a point falls on: 'head', 'hair', 'hat', 'brim', 'top', 'collar' or None."""
    cx = W / 2
    hx, hy = (x - cx) / 24, (y - 62) / 30
    if hat:
        if 30 <= y < 40 and abs(x - cx) < 34:
            return "brim"
        if 10 <= y < 40 and abs(x - cx) < 22:
            return "hat"
    elif hx * hx + ((y - 52) / 26) ** 2 < 1 and y < 56:
        return "hair"
    if woman and abs(x - cx) < 30 and 50 <= y < 96 and hx * hx + hy * hy >= 1:
        return "hair"
    if hx * hx + hy * hy < 1:
        return "head"
    if 88 <= y < 104 and abs(x - cx) < 12:
        return "head"  # the neck
    shoulder = 100 + (abs(x - cx) / 56) ** 2 * 14
    if y >= shoulder and abs(x - cx) < 60:
        return "collar" if abs(x - cx) < 10 + (y - 100) * 0.3 and y < 132 else "top"
    return None


def chart(x, y):
    """The height chart behind every photo: pale board, a line every 10 pixels."""
    base = (0.78, 0.8, 0.8, 1)
    return (0.55, 0.58, 0.6, 1) if int(y) % 16 == 0 else base


def photo(t):
    _, _, skin, top, hair, accent, hat, woman = t

    def at(x, y):
        part = figure(x, y, hat, woman)
        if part is None:
            return chart(x, y)
        if part == "head":
            # A little shading on the far side, and the eyes.
            c = lerp(skin, tuple(v * 0.8 for v in skin), max(0.0, (x - W / 2) / 24))
            if 58 <= y < 63 and (50 <= x < 56 or 72 <= x < 78):
                return (0.08, 0.06, 0.05, 1)
            if 76 <= y < 78 and 56 <= x < 72:
                return tuple(v * 0.6 for v in skin) + (1,)
            return c + (1,)
        if part == "hair":
            return hair + (1,)
        if part in ("hat", "brim"):
            return accent + (1,) if part == "hat" and 32 <= y < 36 else tuple(v * 0.6 for v in top) + (1,)
        if part == "collar":
            return accent + (1,)
        return top + (1,)
    return render(W, H, at)


def silhouette(t):
    _, _, _, _, _, _, hat, woman = t

    def at(x, y):
        # A question mark over the face, so the locked photo reads as unknown.
        dx, dy = x - W / 2, y - 62
        ring = math.hypot(dx, dy + 8)
        if (7 < ring < 12 and (dy < -8 or dx > 0)) or (abs(dx) < 2.5 and -2 < dy < 8) or (abs(dx) < 2.5 and 11 < dy < 16):
            return (0.95, 0.85, 0.3, 1)
        if figure(x, y, hat, woman) is not None:
            return (0.14, 0.15, 0.17, 1)
        c = chart(x, y)
        return (c[0] * 0.6, c[1] * 0.6, c[2] * 0.65, 1)
    return render(W, H, at)


def main(sources):
    folder = os.path.join(sources, "MostWantedCharacters")
    os.makedirs(folder, exist_ok=True)
    for t in TARGETS:
        name, model = t[0], t[1]
        png(os.path.join(folder, name + "_Photo.png"), W, H, photo(t))
        png(os.path.join(folder, name + "_Silhouette.png"), W, H, silhouette(t))
        with open(os.path.join(folder, name + "_Character.template"), "w", encoding="utf-8") as f:
            f.write(model)
    with open(os.path.join(folder, "bundle.json"), "w") as f:
        f.write('{\n  "Included": true,\n  "Preload": true\n}\n')


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "content/BundleSources")
