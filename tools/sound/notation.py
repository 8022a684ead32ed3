"""Reads tunes and chord charts, and plays them into a loop.

A tune is bars between "|". A note is its name and, after a colon, its length in beats (one if left out): "F#5:1.5".
"-" is a rest. A chart has one chord to a bar: "Dm Bb Gm7 A7".
"""

import re

import numpy as np

from dsp import Mix

STEPS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
ACCIDENTALS = {"": 0, "#": 1, "b": -1}

# Semitones above the root of a chord's third, fifth and topmost voice.
QUALITIES = {
    "": (4, 7, 12), "m": (3, 7, 12), "7": (4, 7, 10), "m7": (3, 7, 10), "maj7": (4, 7, 11), "6": (4, 7, 9), "m6": (3, 7, 9),
    "sus": (5, 7, 12), "m7b5": (3, 6, 10),
}

LOWEST_ROOT = 38


def split(symbol):
    letter, accidental, rest = re.fullmatch(r"([A-G])([#b]?)(.*)", symbol).groups()
    return STEPS[letter] + ACCIDENTALS[accidental], rest


def key(name):
    """A note's key number; middle C, "C4", is 60."""
    step, octave = split(name)
    return step + 12 * (int(octave) + 1)


def hertz(key_number):
    return 440 * 2 ** ((key_number - 69) / 12)


def voicing(chord):
    """Seven keys from the bass up, spaced widely below and closely above. Patterns pick them by index."""
    step, quality = split(chord)
    root = LOWEST_ROOT + (step - LOWEST_ROOT) % 12
    third, fifth, top = QUALITIES[quality]
    return [root + interval for interval in (0, fifth, 12, 12 + third, 12 + fifth, 12 + top, 24 + third)]


class Piece:
    """A loop over a chord chart. Rubato is how many beats the playing runs ahead and falls back within two bars."""

    def __init__(self, tempo, beats, chart, rubato=0):
        self.beat = 60 / tempo
        self.beats = beats
        self.rubato = rubato
        self.chords = [voicing(chord) for chord in chart.split()]
        self.mix = Mix(len(self.chords) * beats * self.beat, loops=True)
        self.hand = np.random.RandomState(tempo)

    def tune(self, instrument, text, level, first_bar=0, octave=0, pan=0):
        for bar, notes in enumerate(text.split("|"), first_bar):
            beat = 0
            for note in notes.split():
                name, _, length = note.partition(":")
                length = float(length or 1)
                if name != "-":
                    self._play(instrument, key(name) + 12 * octave, bar, beat, length, level, pan)
                beat += length
            if beat != self.beats:
                raise ValueError(f"Bar {bar + 1} has {beat} beats, not {self.beats}: {notes.strip()}")

    def pattern(self, instrument, steps, level, hold, octave=0, pan=0, bars=None):
        """Spreads the steps evenly over each bar. A step is the indexes of the chord's keys to strike, or "-"."""
        steps = steps.split()
        for bar in bars or range(len(self.chords)):
            for position, step in enumerate(steps):
                for order, index in enumerate(step.strip("-")):
                    beat = position * self.beats / len(steps) + order * 0.015
                    self._play(instrument, self.chords[bar][int(index)] + 12 * octave, bar, beat, hold, level, pan)

    def drums(self, sound, strengths, level, pan=0):
        """Spreads the strokes evenly over each bar; each is a digit from 0 (silent) to 9."""
        for bar in range(len(self.chords)):
            for position, strength in enumerate(strengths):
                beat = (bar + position / len(strengths)) * self.beats
                self.mix.add(sound, self._time(beat), level * int(strength) / 9 * self.hand.uniform(0.8, 1), pan)

    def _time(self, beat):
        return (beat - self.rubato * np.sin(np.pi * beat / self.beats)) * self.beat

    def _play(self, instrument, key_number, bar, beat, length, level, pan):
        accent = 1 if beat < 0.1 else 0.86
        phrase = 0.88 + 0.12 * np.sin(np.pi * (bar % 4 + beat / self.beats) / 4)
        at = self._time(bar * self.beats + beat) + self.hand.uniform(-0.006, 0.006)
        sound = instrument(hertz(key_number), length * self.beat)
        self.mix.add(sound, at, level * accent * phrase * self.hand.uniform(0.9, 1), pan + (key_number - 64) / 120)
