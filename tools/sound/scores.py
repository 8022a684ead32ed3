"""The music. Each function answers one stereo loop; notation.py explains how tunes and patterns are written."""

import numpy as np

from dsp import RATE, noise
from instruments import (bass, brush, celesta, cello, clarinet, concertina, drum, flute, guitar, harp, piano, spiccato, strings,
                         wood)
from notation import Piece


def weather(piece, low, high, swells, level):
    """Surf or wind behind the band. A whole number of swells keeps the loop seamless."""
    t = piece.mix.t
    for side in (-1, 1):
        swell = np.sin(np.pi * swells * np.arange(len(t)) / len(t) + side * 0.3) ** 2
        wash = noise(t, low, high / 4, seed=2 + side) * (0.3 + swell) + 0.5 * noise(t, high / 4, high, seed=6 + side) * swell ** 3
        piece.mix.add(wash, level=level, pan=side * 0.8)


def menu():
    """Once upon a time: a lullaby in F for celesta, answered by a flute."""
    piece = Piece(82, 3, "F Am Bb F Gm Dm Bb C   F Am Bb Dm Gm C7 F F   Dm Am Bb F Gm Am Bbmaj7 C7", rubato=0.04)
    verse = """C5 F5 G5 | A5:1.5 G5:.5 E5 | D5 F5 Bb5 | A5:3 | G5:1.5 A5:.5 Bb5 | A5 F5 D5 | F5:1.5 E5:.5 D5 | E5:3 |
               C5 F5 G5 | A5:1.5 C6:.5 A5 | D6:1.5 C6:.5 Bb5 | A5:2 F5 | G5 Bb5 D5 | E5:1.5 F5:.5 G5 | F5:3 | -:3"""
    answer = "-:2 C5 | D5 F5 A5 | C6:2 A5 | Bb5:1.5 A5:.5 F5 | A5:3 | G5 D5 G5 | E5:1.5 G5:.5 A5 | F5:2 D5 | E5:2 -"
    piece.tune(celesta, verse, 0.9, pan=0.1)
    piece.tune(clarinet, "A4:3 | E4:3 | F4:3 | F4:2 A4 | Bb4:3 | G4:2 Bb4 | A4:3", 0.3, first_bar=8, pan=0.35)
    piece.tune(flute, answer, 0.65, first_bar=15)
    piece.pattern(harp, "0 1 2 3 4 3", 0.36, hold=1.5, pan=-0.2)
    piece.pattern(strings, "234", 0.13, hold=3)
    return piece.mix.finish(reverb=2.8, wet=0.5)


def tide():
    """Gullhaven at rest: a rocking air in D, with the sea behind it."""
    piece = Piece(128, 6, "D G D A Bm G Em7 A   D G Bm F#m G A D Asus", rubato=0.06)
    air = """A4:2 D5 F#5:2 E5 | D5:2 B4 D5:3 | A4:2 D5 F#5 G5 A5 | E5:5 - | F#5:2 B5 A5:2 F#5 | G5:2 F#5 D5:3 |
             E5:2 G5 F#5 E5 D5 | E5:5 - | A4:2 D5 F#5:2 A5 | B5:3 A5:2 G5 | F#5:2 D5 B4 D5 F#5 | A5:5 - |
             B5:2 A5 G5:2 D5 | E5:2 F#5 E5:2 C#5 | D5:6 | -:6"""
    piece.tune(flute, air, 0.7, pan=0.1)
    piece.tune(cello, "F#4:6 | G4:3 D4:3 | D4:6 | C#4:6 | B3:3 D4:3 | C#4:3 E4:3 | F#4:6 | E4:6", 0.26, first_bar=8, pan=0.35)
    piece.pattern(harp, "0 2 4 6 4 3", 0.42, hold=3, pan=-0.25)
    piece.pattern(strings, "13", 0.14, hold=6)
    piece.pattern(celesta, "- - - 4 5 6", 0.2, hold=1, octave=1, pan=0.4, bars=(3, 7, 11, 15))
    weather(piece, 150, 3000, swells=6, level=0.018)
    return piece.mix.finish(reverb=2.6, wet=0.45)


def lantern():
    """What the lamp shows: glassy and unhurried, in E minor with a raised sixth."""
    piece = Piece(70, 4, "Em A Cmaj7 Bm Em A Cmaj7 D   Am7 Em F Bsus")
    theme = """B4 E5 F#5:.5 G5:.5 B5 | C#6:1.5 A5:.5 E5:2 | G5 B5 F#5:.5 G5:.5 E5 | F#5:3 - |
               B4 E5 F#5:.5 G5:.5 B5 | C#6:1.5 E6:.5 C#6 A5 | B5:1.5 G5:.5 E5 G5 | A5:3 - |
               C6:1.5 B5:.5 A5 E5 | G5:1.5 F#5:.5 E5 B4 | C5 F5 A5 G5 | F#5:3 -"""
    piece.tune(celesta, theme, 0.85, pan=-0.1)
    # The same tune a dotted eighth later, like its reflection on the water.
    piece.mix.sound += 0.24 * np.roll(piece.mix.sound[::-1], round(0.75 * piece.beat * RATE), axis=1)
    piece.tune(flute, "G4:4 | A4:2 C#5:2 | B4:4 | A4:2 F#4:2 | E4:2 A4:2 | B4:2 G4:2 | A4:4 | F#4:4", 0.3, first_bar=4, pan=0.3)
    piece.pattern(harp, "0 - 4 5 6 - 4 -", 0.3, hold=2, pan=-0.3)
    piece.pattern(strings, "0134", 0.15, hold=4)
    return piece.mix.finish(reverb=4.2, wet=0.7)


def gale():
    """The storm: driving strings in D minor under a climbing tune."""
    piece = Piece(108, 4, "Dm Dm Bb A Dm Dm Gm A   Bb C Dm Bb Gm Eb Asus A7")
    theme = """D4:3 E4:.5 F4:.5 | A4:2 G4 F4 | F4:1.5 G4:.5 F4 D4 | E4:3 - | D4:3 E4:.5 F4:.5 | A4:2 D5:2 |
               Bb4:1.5 A4:.5 G4 Bb4 | A4:3 -"""
    climb = """D5:3 Bb4 | E5:3 C5 | F5:1.5 E5:.5 D5 A4 | D5:2 F5:2 | G5:1.5 F5:.5 D5 Bb4 | Eb5:2 G5 Eb5 | E5:2 D5:2 | C#5:3 -"""
    piece.tune(cello, f"{theme} | {climb}", 0.7, pan=0.15)
    piece.tune(cello, climb, 0.35, first_bar=8, octave=-1, pan=-0.1)
    piece.pattern(spiccato, "02 2 2 04 2 2 03 2", 0.36, hold=0.25, pan=-0.25)
    piece.pattern(harp, "3 4 5 6 5 4 3 4 5 6 5 4 3 4 5 4", 0.15, hold=0.5, octave=1, pan=0.4, bars=range(8, 16))
    piece.pattern(strings, "01", 0.2, hold=4)
    piece.drums(drum(), "90050063", 0.5)
    weather(piece, 250, 2400, swells=4, level=0.03)
    return piece.mix.finish(reverb=2.2, wet=0.4)


def hearth():
    """An evening at the inn: a slow waltz in G for concertina and guitar."""
    piece = Piece(92, 3, "G Bm C G Am Em A7 D7   G B7 C Cm G D7 G G7   C D Bm Em Am G Am7 D7", rubato=0.04)
    waltz = """B4:1.5 A4:.5 G4 | D5:2 B4 | E5:1.5 D5:.5 C5 | D5:3 | C5:1.5 B4:.5 A4 | B4 G4 E4 | G4 A4 C#5 | D5:2 - |
               B4:1.5 A4:.5 G4 | D#5:2 F#5 | G5:1.5 F#5:.5 E5 | Eb5:2 C5 | B4 D5 G4 | A4:1.5 B4:.5 A4 | G4:3 | -:3"""
    trio = """- B4 D5 | E5:2 G5 | F#5:1.5 E5:.5 D5 | D5:2 F#5 | E5:1.5 D5:.5 B4 |
              C5 E5 A5 | G5:1.5 D5:.5 B4 | C5 B4 A4 | F#4 A4 C5"""
    piece.tune(concertina, waltz, 0.65, pan=0.1)
    piece.tune(piano, trio, 0.9, first_bar=15, pan=0.1)
    piece.pattern(bass, "0 - -", 0.55, hold=2)
    piece.pattern(guitar, "- 234 345", 0.23, hold=0.6, pan=-0.3)
    piece.pattern(strings, "34", 0.13, hold=3, pan=0.3, bars=range(8, 24))
    return piece.mix.finish(reverb=1.7, wet=0.35)


def rails():
    """The Meridian Express: a clarinet in A minor over brushes and the beat of the wheels."""
    piece = Piece(116, 4, "Am Am6 Dm E7 Am Am7 B7 E7   Dm7 G7 Cmaj7 Fmaj7 Bm7b5 E7 Am E7   Am Am6 Dm E7 F E7 Am E7")
    opening = "E4 A4:.5 B4:.5 C5:1.5 B4:.5 | A4 F#4 E4:2 | F4 A4:.5 D5:.5 F5:1.5 E5:.5 | D5:.5 C5:.5 B4:2 -"
    question = "E4 A4:.5 B4:.5 C5:1.5 D5:.5 | E5 G5 E5:2 | D#5:1.5 B4:.5 A4 F#4 | G#4:3 -"
    close = "A4 C5:.5 F5:.5 E5 C5 | B4:1.5 D5:.5 B4 G#4 | A4:3 - | -:4"
    bridge = """F5:1.5 E5:.5 D5 A5 | G5:1.5 F5:.5 D5:2 | E5:1.5 D5:.5 C5 G5 | A5:1.5 G5:.5 E5:2 |
                D5:1.5 E5:.5 F5 A5 | G#5:1.5 F5:.5 E5 D5 | C5 E5 A5:2 | G#5:.5 E5:.5 D5:.5 B4:.5 G#4:2"""
    piece.tune(clarinet, f"{opening} | {question}", 0.8, pan=0.15)
    piece.tune(piano, bridge, 0.95, first_bar=8)
    piece.tune(clarinet, f"{opening} | {close}", 0.8, first_bar=16, pan=0.15)
    piece.pattern(bass, "0 - 1 -", 0.65, hold=1)
    piece.pattern(guitar, "- 345 - 345", 0.2, hold=0.2, pan=-0.35)
    piece.pattern(strings, "34", 0.14, hold=4, pan=0.3, bars=range(8, 24))
    piece.drums(brush(), "4293429342934293", 0.04, pan=0.3)
    piece.drums(wood(130, 0.03), "9600000075000000", 0.12, pan=-0.2)
    return piece.mix.finish(reverb=1.6, wet=0.3)


def nocturne():
    """The dining car after midnight: a piano alone, in E flat."""
    piece = Piece(118, 6, "Eb G7 Cm Eb7 Ab Abm Eb Bb7   Eb G7 Cm F7 Fm7 Bb7 Eb Bb7", rubato=0.18)
    song = """Bb4 Eb5 F5 G5:3 | G5:2 F5 D5:2 B4 | C5 Eb5 G5 C6:3 | Bb5:2 G5 Db5:3 | C5 Eb5 Ab5 C6:2 Bb5 | Ab5:3 Eb5:2 Cb5 |
              Bb4:2 G5 F5:.5 G5:.5 F5 Eb5 | F5:4 D5 C5 | Bb4 Eb5 F5 G5:2 Bb5 | B5:2 D6 B5:.5 Ab5:.5 G5 F5 |
              Eb5 G5 C6 Eb6:2 D6 | C6:3 A5:2 F5 | Ab5:2 G5 F5 Eb5 C5 | D5:2 G5 F5:.5 G5:.5 F5 D5 | Eb5:6 | -:3 Ab4 F4 Ab4"""
    piece.tune(piano, song, 1)
    piece.tune(piano, "G4:3 Bb4:3 | D5:3 B4:3 | G4:3 C5:3 | Eb5:3 C5:3 | C5:3 Ab4:3 | Ab4:6 | G4:6", 0.3, first_bar=8)
    piece.pattern(piano, "0", 0.42, hold=6)
    piece.pattern(piano, "- 1 3 5 4 3", 0.3, hold=1.8)
    return piece.mix.finish(reverb=2.4, wet=0.4)
