#!/usr/bin/env python3
"""Writes the HUD's warning sounds: the caution chime and the spotted alarm (16-bit mono WAV)."""
import math

from wav import RATE, write


def tone(freq, seconds, volume, attack=0.01, release=0.08):
    n = int(RATE * seconds)
    out = []
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / attack) * min(1.0, (seconds - t) / release)
        # A little of the octave above gives the chime some body.
        s = math.sin(2 * math.pi * freq * t) + 0.3 * math.sin(4 * math.pi * freq * t)
        out.append(volume * env * s / 1.3)
    return out


def silence(seconds):
    return [0.0] * int(RATE * seconds)


# Caution: two soft falling notes, a hint that someone noticed something.
write("警告", tone(880, 0.12, 0.5) + silence(0.05) + tone(660, 0.18, 0.5))
# Spotted: three fast rising blasts, unmistakable.
write("被发现", tone(520, 0.1, 0.7) + silence(0.03) + tone(700, 0.1, 0.7) + silence(0.03) + tone(940, 0.25, 0.7))
