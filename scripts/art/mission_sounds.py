#!/usr/bin/env python3
"""Writes the level's own sounds: the empty-street ambience loop and the mission-start cue (16-bit mono WAV)."""
import math
import random

from wav import RATE, write


def ambience(seconds):
    # Low-passed noise with a slow swell: distant traffic and wind over empty rooftops.
    rng = random.Random(7)
    n = int(RATE * seconds)
    out, low, lower = [], 0.0, 0.0
    for i in range(n):
        low += 0.02 * (rng.uniform(-1, 1) - low)
        lower += 0.05 * (low - lower)
        swell = 0.75 + 0.25 * math.sin(2 * math.pi * i / n * 3)
        out.append(lower * 9.0 * swell)
    # A short cross-fade of the ends, so the loop has no click.
    fade = int(RATE * 0.25)
    for i in range(fade):
        k = i / fade
        out[i] = out[i] * k + out[n - fade + i] * (1 - k)
    return out[: n - fade]


def cue():
    # Two rising notes and a held third: the mission is on.
    out = []
    for freq, seconds in ((392, 0.12), (523, 0.12), (784, 0.45)):
        m = int(RATE * seconds)
        for i in range(m):
            t = i / RATE
            env = min(1.0, t / 0.01) * min(1.0, (seconds - t) / 0.1)
            out.append(0.55 * env * (math.sin(2 * math.pi * freq * t) + 0.25 * math.sin(6 * math.pi * freq * t)) / 1.25)
    return out


write("环境音-无人", ambience(8.0))
write("任务开始", cue())
