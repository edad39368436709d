#!/usr/bin/env python3
"""Draws the alternative menus' sprites, one PNG per sprite, into the atlas folder the game reads.

Parameter icons (white, tinted by the rows), mission-kind icons in their own colours, the map
pins of each kind, and the white faces the panels slice and tint. Run it to rewrite them:
    python3 scripts/art/alt_menus_atlas.py content/UI/Atlases/AltMenus
"""
import math, os, struct, sys, zlib

SS = 4
WHITE = (1.0, 1.0, 1.0)
INK = (0.05, 0.09, 0.1)


class Sprite:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [[0.0, 0.0, 0.0, 0.0] for _ in range(w * h)]

    def blend(self, x, y, color, alpha):
        if alpha <= 0 or not (0 <= x < self.w and 0 <= y < self.h):
            return
        p = self.px[y * self.w + x]
        out_a = alpha + p[3] * (1 - alpha)
        for i in range(3):
            p[i] = (color[i] * alpha + p[i] * p[3] * (1 - alpha)) / out_a
        p[3] = out_a

    def cut(self, x, y, alpha):
        if 0 <= x < self.w and 0 <= y < self.h:
            self.px[y * self.w + x][3] *= 1 - alpha

    def fill(self, region, color, alpha=1.0, erase=False):
        inside, (x0, y0, x1, y1) = region
        for y in range(max(0, int(y0) - 1), min(self.h, int(math.ceil(y1)) + 2)):
            for x in range(max(0, int(x0) - 1), min(self.w, int(math.ceil(x1)) + 2)):
                hits = sum(inside(x + (i + 0.5) / SS, y + (j + 0.5) / SS) for i in range(SS) for j in range(SS))
                if erase:
                    self.cut(x, y, hits / (SS * SS))
                else:
                    self.blend(x, y, color, alpha * hits / (SS * SS))

    def save(self, path):
        raw = bytearray()
        for y in range(self.h):
            raw.append(0)
            for x in range(self.w):
                raw += bytes(int(round(max(0.0, min(1.0, c)) * 255)) for c in self.px[y * self.w + x])
        chunk = lambda t, d: struct.pack(">I", len(d)) + t + d + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
        with open(path, "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 6, 0, 0, 0))
                    + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b""))


def ellipse(cx, cy, rx, ry=None):
    ry = rx if ry is None else ry
    return (lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1), (cx - rx, cy - ry, cx + rx, cy + ry)


def ring(cx, cy, r_out, r_in):
    return (lambda x, y: r_in ** 2 <= (x - cx) ** 2 + (y - cy) ** 2 <= r_out ** 2), (cx - r_out, cy - r_out, cx + r_out, cy + r_out)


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


def star(cx, cy, r_out, r_in, n=5):
    pts = []
    for k in range(2 * n):
        r = r_out if k % 2 == 0 else r_in
        a = -math.pi / 2 + k * math.pi / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return poly(pts)


# Parameter icons: white glyphs on clear ground, 48 pixels.
def p_damage(s):
    s.fill(poly([(24, 3), (44, 24), (24, 45), (4, 24)]), WHITE)
    s.fill(poly([(24, 13), (34, 24), (24, 35), (14, 24)]), WHITE, erase=True)
    s.fill(ellipse(24, 24, 4), WHITE)


def p_range(s):
    s.fill(ring(24, 24, 21, 17), WHITE)
    s.fill(ring(24, 24, 11, 7.5), WHITE)
    s.fill(rect(22.5, 1, 25.5, 15), WHITE)
    s.fill(rect(22.5, 33, 25.5, 47), WHITE)
    s.fill(rect(1, 22.5, 15, 25.5), WHITE)
    s.fill(rect(33, 22.5, 47, 25.5), WHITE)


def p_zoom(s):
    s.fill(ring(20, 20, 16, 11), WHITE)
    s.fill(poly([(30, 33), (33, 30), (46, 43), (43, 46)]), WHITE)
    s.fill(rect(18.5, 13, 21.5, 27), WHITE)
    s.fill(rect(13, 18.5, 27, 21.5), WHITE)


def p_stability(s):
    s.fill(rect(4, 36, 44, 42, 2), WHITE)
    s.fill(poly([(24, 6), (36, 34), (12, 34)]), WHITE)
    s.fill(poly([(24, 16), (30, 30), (18, 30)]), WHITE, erase=True)


def p_clip(s):
    s.fill(rect(14, 4, 34, 44, 4), WHITE)
    for k in range(4):
        s.fill(rect(18, 9 + k * 9, 30, 13 + k * 9, 1.5), WHITE, erase=True)


def p_reload(s):
    s.fill(ring(24, 24, 19, 13), WHITE)
    s.fill(poly([(24, 24), (48, 6), (48, 30)]), WHITE, erase=True)
    s.fill(poly([(30, 2), (44, 10), (30, 18)]), WHITE)


PARAMS = {"param_damage": p_damage, "param_range": p_range, "param_zoom": p_zoom,
          "param_stability": p_stability, "param_clip": p_clip, "param_reload": p_reload}

# Mission kinds: a coloured disc with a dark glyph, 64 pixels; the map pin carries the same glyph.
KINDS = {
    "main": (0.3, 0.85, 0.75),
    "topsecret": (0.95, 0.35, 0.35),
    "daily": (0.98, 0.78, 0.25),
    "stronghold": (0.6, 0.65, 0.72),
    "wanted": (0.98, 0.55, 0.2),
    "headshot": (0.85, 0.4, 0.95),
    "fugitive": (0.45, 0.7, 1.0),
    "firefight": (1.0, 0.45, 0.3),
    "shootingrange": (0.55, 0.9, 0.4),
}


def glyph(s, kind, cx, cy, k, color):
    """The kind's glyph centred at (cx, cy), k pixels to a unit of a 64-pixel icon."""
    def R(x0, y0, x1, y1, r=0.0):
        return rect(cx + x0 * k, cy + y0 * k, cx + x1 * k, cy + y1 * k, r * k)

    def P(points):
        return poly([(cx + x * k, cy + y * k) for x, y in points])

    def E(x, y, r):
        return ellipse(cx + x * k, cy + y * k, r * k)

    if kind == "main":
        s.fill(ring(cx, cy, 14 * k, 10 * k), color)
        s.fill(E(0, 0, 4), color)
        # Four ticks out from the ring, as on a scope's reticle.
        for x0, y0, x1, y1 in ((-2, -20, 2, -10), (-2, 10, 2, 20), (-20, -2, -10, 2), (10, -2, 20, 2)):
            s.fill(R(x0, y0, x1, y1), color)
    elif kind == "topsecret":
        s.fill(R(-14, -4, 14, 16, 3), color)
        s.fill(ring(cx, cy - 4 * k, 10 * k, 6 * k), color)
        s.fill(R(-2, 2, 2, 10, 1), (0, 0, 0), erase=True)
    elif kind == "daily":
        s.fill(R(-15, -12, 15, 16, 3), color)
        s.fill(R(-11, -4, 11, 12, 1), (0, 0, 0), erase=True)
        s.fill(R(-9, -17, -5, -8, 1.5), color)
        s.fill(R(5, -17, 9, -8, 1.5), color)
        s.fill(R(-7, -1, -1, 5, 1), color)
    elif kind == "stronghold":
        s.fill(R(-15, -4, 15, 16), color)
        for x in (-15, -5, 5):
            s.fill(R(x, -12, x + 7, -4), color)
        s.fill(R(-4, 4, 4, 16, 4), (0, 0, 0), erase=True)
    elif kind == "wanted":
        s.fill(star(cx, cy, 17 * k, 7 * k), color)
    elif kind == "headshot":
        s.fill(E(0, -3, 11), color)
        s.fill(R(-14, 8, 14, 17, 6), color)
        s.fill(ring(cx, cy - 3 * k, 4 * k, 2 * k), (0, 0, 0), erase=True)
    elif kind == "fugitive":
        s.fill(E(4, -12, 5), color)
        s.fill(P([(-6, -4), (8, -6), (4, 6), (12, 16), (7, 18), (-1, 8), (-8, 17), (-13, 14), (-4, 2), (-10, 2)]), color)
    elif kind == "firefight":
        s.fill(P([(0, -18), (10, -2), (6, 16), (-6, 16), (-10, -2)]), color)
        s.fill(P([(0, -4), (4, 4), (2, 12), (-2, 12), (-4, 4)]), (0, 0, 0), erase=True)
    elif kind == "shootingrange":
        s.fill(R(-16, -16, 16, 16, 3), color)
        s.fill(ring(cx, cy, 11 * k, 7 * k), (0, 0, 0), erase=True)
        s.fill(E(0, 0, 3.5), (0, 0, 0), erase=True)


def stamp(s, kind, cx, cy, k):
    """The kind's glyph in dark ink over what the sprite already holds."""
    inner = Sprite(s.w, s.h)
    glyph(inner, kind, cx, cy, k, WHITE)
    for i, p in enumerate(inner.px):
        if p[3] > 0:
            s.blend(i % s.w, i // s.w, INK, p[3])


def mission_icon(kind, color):
    s = Sprite(64, 64)
    s.fill(ellipse(32, 32, 31), color)
    s.fill(ring(32, 32, 31, 28), tuple(c * 0.6 for c in color))
    stamp(s, kind, 32, 32, 1.0)
    return s


def map_pin(kind, color):
    s = Sprite(48, 64)
    body = poly([(24, 62)] + [(24 + 21 * math.cos(a), 22 + 21 * math.sin(a))
                              for a in [math.pi * (0.78 + 1.44 * t / 40) for t in range(41)]])
    s.fill(body, tuple(c * 0.55 for c in color))
    s.fill(ellipse(24, 22, 18), color)
    stamp(s, kind, 24, 22, 0.7)
    return s


def face(size, radius):
    s = Sprite(size, size)
    s.fill(rect(0, 0, size, size, radius), WHITE)
    return s


def emblem():
    s = Sprite(128, 128)
    s.fill(ring(64, 64, 60, 50), WHITE)
    s.fill(ring(64, 64, 34, 28), WHITE)
    for x0, y0, x1, y1 in ((61, 2, 67, 40), (61, 88, 67, 126), (2, 61, 40, 67), (88, 61, 126, 67)):
        s.fill(rect(x0, y0, x1, y1, 2), WHITE)
    s.fill(ellipse(64, 64, 7), WHITE)
    return s


def main(folder):
    os.makedirs(folder, exist_ok=True)
    for name, draw in PARAMS.items():
        s = Sprite(48, 48)
        draw(s)
        s.save(os.path.join(folder, name + ".png"))
    for kind, color in KINDS.items():
        mission_icon(kind, color).save(os.path.join(folder, "mission_" + kind + ".png"))
        map_pin(kind, color).save(os.path.join(folder, "pin_" + kind + ".png"))
    face(32, 10).save(os.path.join(folder, "face.png"))
    face(16, 4).save(os.path.join(folder, "bar.png"))
    emblem().save(os.path.join(folder, "emblem.png"))


main(sys.argv[1] if len(sys.argv) > 1 else "content/UI/Atlases/AltMenus")
