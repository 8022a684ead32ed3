"""Signals, filters and a stereo mix with reverb. Times are in seconds, frequencies in hertz."""

import numpy as np

RATE = 44100


def gain(db):
    return 10 ** (db / 20)


def decibels(level):
    return 20 * np.log10(level)


def rms(sound):
    return np.sqrt(np.mean(sound ** 2))


def timeline(seconds):
    return np.arange(round(seconds * RATE)) / RATE


def curve(t, *values):
    """A smooth line through values spread evenly over the timeline."""
    position = np.linspace(0, len(values) - 1, len(t))
    eased = np.floor(position) + (1 - np.cos(np.pi * (position % 1))) / 2
    return np.interp(eased, np.arange(len(values)), values)


def fade(t, attack, release):
    """An envelope that starts and ends at zero."""
    rise = np.clip(t / attack, 0, 1)
    fall = np.clip((t[-1] - t) / release, 0, 1)
    return (np.sin(rise * np.pi / 2) * np.sin(fall * np.pi / 2)) ** 2


def phase(frequencies):
    return 2 * np.pi * np.cumsum(frequencies) / RATE


def band(sound, low, high):
    """A gentle band-pass. It treats the sound as a ring, so a loop stays a loop."""
    f = np.fft.rfftfreq(sound.shape[-1], 1 / RATE)
    response = f ** 2 / np.sqrt(f ** 4 + low ** 4) / np.sqrt(1 + (f / high) ** 4)
    return np.fft.irfft(np.fft.rfft(sound) * response, sound.shape[-1])


def noise(t, low, high, seed=0):
    sound = band(np.random.RandomState(seed).standard_normal(len(t)), low, high)
    return sound / rms(sound)


def room(seconds, seed):
    """One ear's echo of a room that dies away by 60 dB in the given time, the treble first."""
    t = timeline(seconds)
    bands = [(120, 900, 1, 0.6), (900, 3000, 0.75, 0.7), (3000, 7000, 0.4, 0.45)]
    echo = sum(level * noise(t, low, high, seed + low) * gain(-60 * t / (seconds * life)) for low, high, life, level in bands)
    echo *= fade(t, 0.03, 0.05)
    return echo / np.sqrt(np.sum(echo ** 2))


class Mix:
    """A stereo canvas. In a loop, whatever rings past the end is heard again at the start."""

    def __init__(self, seconds, loops=False):
        self.t = timeline(seconds)
        self.loops = loops
        self.sound = np.zeros((2, len(self.t)))

    def add(self, sound, at=0, level=1, pan=0):
        places = round(at * RATE) + np.arange(len(sound))
        if self.loops:
            places %= len(self.t)
        else:
            places = places[places < len(self.t)]
        angle = (pan + 1) * np.pi / 4
        self.sound[:, places] += np.outer([np.cos(angle), np.sin(angle)], sound[:len(places)] * level)
        return self

    def finish(self, reverb=0.4, wet=0.15):
        length = len(self.t)
        size = length if self.loops else length + round(reverb * RATE)
        centre = np.fft.rfft(self.sound.mean(axis=0), size)
        echoes = np.array([np.fft.irfft(centre * np.fft.rfft(room(reverb, ear), size), size)[:length] for ear in (1, 2)])
        sound = band(self.sound + wet * echoes, 35, 12000)
        return sound if self.loops else sound * fade(self.t, 0.001, self.t[-1] / 4)
