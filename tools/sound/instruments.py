"""The voices. A pitched one takes a frequency and how long the note is held, and answers mono samples."""

from functools import lru_cache

import numpy as np

from dsp import fade, noise, phase, timeline

HIGHEST_PARTIAL = 9000


def struck(t, partials):
    """Partials that die away, each given as (frequency, level, seconds to fall to about a third)."""
    return sum(level * np.sin(2 * np.pi * f * t) * np.exp(-t / life) for f, level, life in partials if f < HIGHEST_PARTIAL)


def sustained(t, frequency, levels, vibrato=0, rate=5):
    """Harmonics at the given levels, with a vibrato that grows as the note is held."""
    angle = phase(frequency * (1 + vibrato * np.clip(t / 0.6, 0, 1) * np.sin(2 * np.pi * rate * t)))
    return sum(level * np.sin(n * angle + n * n) for n, level in enumerate(levels, 1) if n * frequency < HIGHEST_PARTIAL)


def plucked(frequency, seconds, place, rolloff, life):
    t = timeline(seconds + 0.4)
    life *= (220 / frequency) ** 0.4
    partials = [(n * frequency, np.sin(n * np.pi * place) / n ** rolloff, life / n ** 0.8) for n in range(1, 15)]
    return struck(t, partials) / np.sin(np.pi * place) * fade(t, 0.004, 0.4)


@lru_cache(None)
def harp(frequency, seconds):
    return plucked(frequency, seconds, place=0.29, rolloff=1.5, life=1.1)


@lru_cache(None)
def guitar(frequency, seconds):
    return 0.7 * plucked(frequency, seconds, place=0.18, rolloff=1.4, life=0.7)


@lru_cache(None)
def bass(frequency, seconds):
    return 0.8 * plucked(frequency, seconds, place=0.2, rolloff=1.6, life=0.4)


@lru_cache(None)
def piano(frequency, seconds):
    t = timeline(seconds + 0.35)
    life = 2.4 * (220 / frequency) ** 0.5
    partials = []
    for n in range(1, 19):
        # A stiff string's overtones run sharp, and a key's strings beat slowly against each other.
        f = n * frequency * np.sqrt(1 + 0.0003 * n * n)
        level = abs(np.sin(n * np.pi / 8.3)) / n ** 1.25 / (1 + (f / 2200) ** 2)
        partials += [(f, 1.6 * level, life / (4 + n * 0.5)), (f * 1.0007, 0.7 * level, life / n ** 0.5),
                     (f * 0.9995, 0.35 * level, life / n ** 0.5)]
    hammer = 0.04 * noise(t, 100, 900) * np.exp(-t / 0.015)
    return (struck(t, partials) + hammer) * fade(t, 0.003, 0.35)


@lru_cache(None)
def celesta(frequency, seconds):
    t = timeline(seconds + 1.4)
    modes = [(1, 0.8, 0.75), (1.002, 0.2, 1.1), (2, 0.16, 0.4), (3, 0.05, 0.2), (4.02, 0.12, 0.12), (6.8, 0.04, 0.03)]
    return struck(t, [(frequency * ratio, level, life) for ratio, level, life in modes]) * fade(t, 0.002, 0.8)


@lru_cache(None)
def marimba(frequency, seconds):
    t = timeline(seconds + 0.2)
    modes = [(1, 1, seconds / 2), (3.98, 0.25, seconds / 7), (9.2, 0.06, seconds / 20)]
    return struck(t, [(frequency * ratio, level, life) for ratio, level, life in modes]) * fade(t, 0.002, 0.15)


@lru_cache(None)
def flute(frequency, seconds):
    t = timeline(seconds + 0.1)
    tone = sustained(t, frequency, [1, 0.28, 0.13, 0.04, 0.015], vibrato=0.004)
    breath = noise(t, frequency, frequency * 3) * (0.012 + 0.06 * np.exp(-t / 0.06))
    return 0.6 * (tone + breath) * (1 + 0.06 * np.sin(2 * np.pi * 5 * t)) * np.exp(-t / 4) * fade(t, 0.07, 0.18)


@lru_cache(None)
def clarinet(frequency, seconds):
    t = timeline(seconds + 0.06)
    tone = sustained(t, frequency, [1, 0.05, 0.42, 0.07, 0.17, 0.03, 0.05, 0.01, 0.015], vibrato=0.0025)
    return 0.55 * (tone + 0.012 * noise(t, 900, 3000)) * np.exp(-t / 3) * fade(t, 0.045, 0.12)


@lru_cache(None)
def concertina(frequency, seconds):
    t = timeline(seconds + 0.06)
    levels = [(1 if n % 2 else 0.6) / n / (1 + (n * frequency / 2400) ** 2) for n in range(1, 13)]
    reeds = sustained(t, frequency, levels) + 0.4 * sustained(t, frequency * 1.004, levels)
    return 0.5 * reeds * (0.8 + 0.2 * np.sin(np.pi * t / t[-1])) * fade(t, 0.05, 0.12)


def bowed(frequency, seconds, brightness, attack, release):
    t = timeline(seconds + release)
    levels = [1 / n / (1 + (n * frequency / brightness) ** 2) for n in range(1, 17)]
    players = [(1, 1, 5.1), (0.9968, 0.45, 4.4), (1.0037, 0.4, 5.8)]
    section = sum(level * sustained(t, frequency * tuning, levels, 0.003, rate) for tuning, level, rate in players)
    return 0.5 * section * fade(t, attack, release)


@lru_cache(None)
def strings(frequency, seconds):
    return bowed(frequency, seconds, brightness=1300, attack=0.7, release=0.7)


@lru_cache(None)
def cello(frequency, seconds):
    return bowed(frequency, seconds, brightness=1900, attack=0.11, release=0.2)


@lru_cache(None)
def spiccato(frequency, seconds):
    return bowed(frequency, seconds, brightness=1500, attack=0.02, release=0.14)


def drum():
    t = timeline(1)
    skin = np.sin(phase(73.4 * (1 + 0.5 * np.exp(-t / 0.03)))) * np.exp(-t / 0.22)
    return (skin + 0.25 * noise(t, 90, 500) * np.exp(-t / 0.06)) * fade(t, 0.003, 0.3)


def brush():
    t = timeline(0.2)
    return noise(t, 1200, 5000) * np.exp(-t / 0.04) * fade(t, 0.012, 0.05)


def wood(frequency, life):
    """A rap on something wooden: the lower and longer, the larger it is."""
    t = timeline(life * 8)
    modes = [(1, 1, 1), (1.58, 0.7, 0.7), (2.4, 0.55, 0.5), (3.9, 0.35, 0.35), (5.7, 0.2, 0.25)]
    body = struck(t, [(frequency * ratio, level, life * share) for ratio, level, share in modes])
    return (body + 0.4 * noise(t, frequency, frequency * 6) * np.exp(-4 * t / life)) * fade(t, 0.0008, life)
