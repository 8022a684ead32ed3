"""The interface and story sounds. Each function answers stereo samples; render.py sets how loud they are."""

import numpy as np

from dsp import Mix, curve, fade, noise, phase, timeline
from instruments import celesta, drum, harp, marimba, strings, struck, wood
from notation import hertz, key


def run(mix, instrument, names, gap, at=0, hold=0.3, level=1):
    """Notes one after another, moving from left to right."""
    names = names.split()
    for index, (name, pan) in enumerate(zip(names, np.linspace(-0.3, 0.3, len(names)))):
        mix.add(instrument(hertz(key(name)), hold), at + index * gap, level, pan)
    return mix


def whoosh(seconds, *centres):
    """Air whose pitch moves through the given frequencies."""
    t = timeline(seconds)
    centre = curve(t, *np.log2(centres))
    layers = (noise(t, 2 ** (n - 0.5), 2 ** (n + 0.5), seed=n) * np.exp(-2 * (centre - n) ** 2) for n in range(8, 14))
    return sum(layers) * fade(t, seconds * 0.4, seconds * 0.6)


def cry(t, pitch, formants):
    """An animal's voice: harmonics of a gliding pitch, shaped by (frequency, width, level) resonances."""
    angle = phase(pitch)
    return sum(np.sin(n * angle) / n ** 0.7 * level / (1 + ((n * pitch - centre) / width) ** 2)
               for n in range(1, 11) for centre, width, level in formants)


def click():
    return Mix(0.16).add(marimba(hertz(key("C5")), 0.04)).add(wood(900, 0.006), level=0.3).finish(0.15, 0.1)


def select():
    return run(Mix(0.4), marimba, "F5 C6", 0.05, hold=0.1).finish()


def toast():
    return run(Mix(1.3), celesta, "C6 F6", 0.11).finish(1, 0.3)


def stat():
    return run(run(Mix(1.5), harp, "F4 C5 F5", 0.06), celesta, "G5 C6", 0.09, at=0.16, level=0.8).finish(1.2, 0.35)


def flash():
    mix = Mix(1.7).add(whoosh(0.4, 700, 5000, 3000), level=0.5)
    return run(mix, celesta, "C6 G6 D7 G7", 0.025, at=0.1, level=0.4).finish(1.6, 0.7)


def tick():
    return Mix(1, loops=True).add(wood(1150, 0.009), 0.05, pan=-0.1).add(wood(860, 0.011), 0.55, 0.85, 0.1).finish(0.25, 0.15)


def swap():
    mix = Mix(0.45).add(whoosh(0.18, 700, 2000), pan=-0.3).add(whoosh(0.18, 2000, 800), 0.09, pan=0.3)
    return mix.add(wood(520, 0.012), 0.24, 1.2).finish()


def place():
    return Mix(0.4).add(wood(240, 0.025)).add(marimba(hertz(key("F4")), 0.12), 0.005, 0.8).finish()


def win():
    mix = run(Mix(3), harp, "F3 C4 F4 A4 C5 F5", 0.05, hold=1.6, level=0.5)
    run(mix, celesta, "C5 F5 A5 G5", 0.14, at=0.1)
    run(mix, celesta, "F5 A5 C6 F6", 0.015, at=0.74, hold=0.8, level=0.55)
    return run(mix, strings, "F3 C4 A4", 0, at=0.3, hold=1.2, level=0.35).finish(1.8, 0.4)


def reward():
    mix = run(Mix(2), celesta, "F5 A5 C6 D6 F6 A6 C7", 0.055)
    return run(mix, harp, "F4 C5 A5", 0.03, hold=0.9, level=0.7).finish(1.4, 0.4)


def page():
    t = timeline(0.34)
    crinkle = noise(t, 2000, 7000) * noise(t, 15, 70, seed=1) ** 2 * fade(t, 0.05, 0.25)
    mix = Mix(0.6).add(crinkle, level=0.18, pan=0.3).add(whoosh(0.36, 1500, 3600, 1100), 0.04)
    return mix.add(whoosh(0.08, 900, 400), 0.34, 0.9, -0.3).finish(0.3, 0.1)


def gulls():
    mix = Mix(4.2)
    # When, how long, how high, how loud and where: one long call that breaks into laughter, and two birds further off.
    calls = [(0.15, 0.55, 1, 1, -0.3), (0.85, 0.32, 1.02, 0.9, -0.3), (1.25, 0.2, 0.98, 0.8, -0.2),
             (1.52, 0.18, 0.95, 0.7, -0.2), (1.77, 0.18, 0.92, 0.55, -0.1),
             (1.05, 0.5, 1.18, 0.3, 0.7), (2.3, 0.5, 1.12, 0.45, 0.5), (2.95, 0.4, 0.9, 0.2, -0.7)]
    for seed, (at, seconds, height, level, pan) in enumerate(calls):
        t = timeline(seconds)
        pitch = height * curve(t, 800, 1380, 1290, 1180, 1060, 820) * (1 + 0.012 * noise(t, 40, 160, seed))
        rasp = 1 + 0.25 * np.sin(2 * np.pi * 85 * t)
        mix.add(cry(t, pitch, [(1500, 500, 0.6), (2900, 700, 1)]) * rasp * fade(t, 0.03, seconds / 2), at, level, pan)
    return mix.add(noise(mix.t, 150, 1200) * fade(mix.t, 1.5, 2), level=0.035).finish(1.6, 0.4)


def bell():
    t = timeline(4.5)
    # A cast bell's hum, prime, minor third, fifth and upper partials, each split in two so that it throbs.
    modes = [(0.5, 0.45, 2), (1, 0.7, 1.5), (1.19, 0.6, 1.1), (1.5, 0.2, 0.8), (2, 1, 0.9), (2.52, 0.25, 0.4), (3.01, 0.45, 0.4),
             (4.14, 0.3, 0.22), (5.42, 0.2, 0.12), (6.8, 0.12, 0.07)]
    halves = [(0, 1), (1.7, 0.4)]
    partials = [(440 * ratio + split, level * share, life) for ratio, level, life in modes for split, share in halves]
    stroke = (struck(t, partials) + 0.4 * noise(t, 1200, 5000) * np.exp(-t / 0.008)) * fade(t, 0.001, 1.5)
    return Mix(5.5).add(stroke).add(stroke, 1.1, 0.85).finish(2.4, 0.35)


def thunder():
    mix = Mix(5.5)
    t = mix.t
    for seed, pan in enumerate((-0.6, 0.6)):
        roll = 0.4 + np.abs(noise(t, 1, 6, seed + 10))
        crack = noise(t, 300, 2600, seed) * np.abs(noise(t, 8, 50, seed + 20)) * np.exp(-t / 0.28)
        body = noise(t, 110, 480, seed + 30) * np.exp(-t / 1.1) + 1.2 * noise(t, 40, 130, seed + 40) * np.exp(-t / 2)
        mix.add((crack + body * roll) * fade(t, 0.025, 2), pan=pan)
    sound = mix.finish(2.5, 0.6)
    # Rounding off the tallest peaks leaves room for the rumble to be heard.
    return np.tanh(2 * sound / np.abs(sound).max())


def door():
    mix = Mix(2).add(wood(1100, 0.01), 0.02, 0.35).add(wood(760, 0.015), 0.11, 0.45)
    # A creak is the hinge sticking and slipping, many times a second.
    t = timeline(0.8)
    slips = np.flatnonzero(np.diff(phase(curve(t, 35, 110, 170, 140, 210, 70)) // (2 * np.pi)))
    strength = fade(t, 0.2, 0.25) * (1 + 0.25 * noise(t, 10, 90))
    slip = wood(540, 0.004)
    for index in slips:
        mix.add(slip, 0.25 + t[index], 0.16 * strength[index], 0.2)
    return mix.add(wood(95, 0.06), 1.18).add(wood(980, 0.01), 1.23, 0.35).finish(0.7, 0.25)


def meow():
    t = timeline(0.8)
    pitch = curve(t, 520, 730, 770, 720, 620, 470) * (1 + 0.006 * noise(t, 10, 60))
    mouth = [(curve(t, 500, 900, 1500, 1450, 950, 600), 280, 1), (curve(t, 2900, 3100, 2500, 2000, 1500, 1200), 400, 0.7)]
    return Mix(1.1).add(cry(t, pitch, mouth) * curve(t, 0.3, 0.8, 1, 0.9, 0.7, 0.4) * fade(t, 0.07, 0.2)).finish(0.5, 0.15)


def chime():
    mix = run(Mix(3.6), celesta, "E5 B5 F#6 E6 B6", 0.13, hold=1)
    return run(mix, celesta, "F#6 B6 E7", 0.19, at=0.75, level=0.3).finish(3, 0.7)


def splash():
    mix = Mix(2).add(drum(), level=0.8)
    t = mix.t
    for seed, pan in enumerate((-0.5, 0.5)):
        slap = noise(t, 350, 3500, seed) * np.exp(-t / 0.11) * fade(t, 0.012, 0.5)
        spray = noise(t, 1200, 6500, seed + 2) * np.abs(noise(t, 10, 80, seed + 4)) * np.exp(-t / 0.3) * fade(t, 0.25, 0.5)
        mix.add(0.5 * slap + 0.45 * spray, pan=pan)
    chance = np.random.RandomState(7)
    t = timeline(0.09)
    for at in 0.05 + 1.3 * chance.rand(60) ** 1.6:
        bubble = np.sin(phase(chance.uniform(350, 1700) * (1 + 9 * t))) * np.exp(-t / 0.018) * fade(t, 0.002, 0.02)
        mix.add(bubble, at, chance.uniform(0.15, 0.6) * np.exp(-at), chance.uniform(-0.7, 0.7))
    return mix.finish(0.9, 0.25)


def whistle():
    mix = Mix(4)
    for at, seconds in ((0, 0.5), (0.68, 1.7)):
        t = timeline(seconds)
        pressure = 1 - 0.06 * np.exp(-t / 0.07) - 0.05 * np.exp((t - seconds) / 0.14)
        for seed, name in enumerate(("A4", "C5", "E5", "F#5")):
            angle = phase(hertz(key(name)) * pressure * (1 + 0.002 * noise(t, 8, 120, seed)))
            pipe = np.sin(angle) + 0.2 * np.sin(2 * angle) + 0.25 * np.sin(3 * angle) + 0.2 * noise(t, 900, 4500, seed)
            mix.add(pipe * fade(t, 0.08, 0.2), at)
    return mix.finish(2.6, 0.55)


def knock():
    mix = Mix(1.1)
    for at, frequency, level in ((0.01, 172, 0.9), (0.22, 180, 0.8), (0.43, 168, 1)):
        mix.add(wood(frequency, 0.028), at, level).add(wood(frequency * 3.3, 0.008), at, level * 0.35)
    return mix.finish(0.45, 0.25)


def brakes():
    mix = Mix(4.4)
    t = timeline(2.9)
    mix.add(noise(t, 60, 500) * fade(t, 0.1, 1.8), level=0.45)
    for seed, (frequency, level) in enumerate(((1180, 0.3), (1730, 0.22), (2410, 0.12), (3320, 0.05))):
        squeal = np.sin(phase(frequency * curve(t, 1.03, 1, 0.97, 0.88) * (1 + 0.004 * noise(t, 5, 90, seed))))
        mix.add(squeal * (1 + 0.3 * noise(t, 2, 14, seed + 5)) * fade(t, 0.5, 0.7), level=level, pan=seed * 0.3 - 0.45)
    for at in (0.05, 0.3, 0.6, 0.97, 1.45, 2.1):
        mix.add(wood(120, 0.035), at, 0.6).add(wood(140, 0.03), at * 1.05 + 0.08, 0.45)
    t = timeline(1.4)
    steam = noise(t, 1800, 7000) * fade(t, 0.05, 1.3)
    return mix.add(wood(80, 0.08), 2.7).add(steam, 2.85, 0.25).finish(1.2, 0.3)
