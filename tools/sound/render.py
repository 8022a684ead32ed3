"""Renders the game's music and sound effects into content/ as Ogg Vorbis.

    python3 tools/sound/render.py              everything
    python3 tools/sound/render.py tide gulls   only these

Needs numpy, and oggenc and oggdec from vorbis-tools. Every random choice is seeded, so a second run writes the same files.
Each file is decoded again and measured; the run fails if one peaks above -3 dB or a loop clicks where it joins.
Tunes are in scores.py, effects in effects.py, and the voices that play both in instruments.py.
"""

import subprocess
import sys
from pathlib import Path

import numpy as np

import effects
import scores
from dsp import RATE, decibels, gain, rms

CONTENT = Path(__file__).resolve().parents[2] / "content"
APP, SALT, CARRIAGE = "app/Sounds", "Salt/Music", "Carriage/Music"

CEILING_DB = -3
HEADROOM_DB = 1.5
MUSIC_RMS_DB = -21

MUSIC = {
    APP: [scores.menu],
    SALT: [scores.tide, scores.lantern, scores.gale, scores.hearth],
    CARRIAGE: [scores.rails, scores.nocturne],
}

# Each effect with its peak in dB: the more often one is heard, the softer it is.
EFFECTS = {
    APP: {
        effects.click: -15, effects.toast: -13, effects.stat: -12, effects.flash: -10, effects.tick: -13, effects.select: -14,
        effects.swap: -15, effects.place: -11, effects.win: -8, effects.reward: -9, effects.page: -15,
    },
    SALT: {
        effects.gulls: -12, effects.bell: -7, effects.thunder: -5, effects.door: -7, effects.meow: -12, effects.chime: -10,
        effects.splash: -8,
    },
    CARRIAGE: {effects.whistle: -10, effects.knock: -6, effects.brakes: -9},
}


def encode(sound, path):
    path.parent.mkdir(parents=True, exist_ok=True)
    samples = np.round(sound.T * 32767).astype("<i2").tobytes()
    command = ["oggenc", "--quiet", "--raw", f"--raw-rate={RATE}", "--quality=3", "--serial=1", f"--output={path}", "-"]
    subprocess.run(command, input=samples, check=True)


def decode(path):
    samples = subprocess.check_output(["oggdec", "--quiet", "--raw", "--output", "-", str(path)])
    return np.frombuffer(samples, "<i2").reshape(-1, 2).T / 32768


def join_step(sound):
    """The step from a loop's last sample to its first, as a share of the largest step in the 20 ms on either side."""
    reach = RATE // 50
    around = max(np.abs(np.diff(part)).max() for part in (sound[:, :reach], sound[:, -reach:]))
    return np.abs(sound[:, 0] - sound[:, -1]).max() / max(around, 1 / 32768)


def publish(sound, path, loops):
    """Writes one file and answers whether it is fit to ship."""
    encode(sound, path)
    heard = decode(path)
    peak = decibels(np.abs(heard).max())
    join = join_step(heard) if loops else 0
    fit = peak < CEILING_DB and join <= 1 and heard.shape == sound.shape
    print(f"{path.stem:9} {heard.shape[1] / RATE:5.1f} s  peak {peak:5.1f} dB  rms {decibels(rms(heard)):5.1f} dB"
          + (f"  join {join:.2f}" if loops else "") + ("" if fit else "  FAILED"))
    return fit


def render_music(score):
    sound = score()
    return sound * min(gain(MUSIC_RMS_DB) / rms(sound), gain(CEILING_DB - HEADROOM_DB) / np.abs(sound).max())


def render_effect(effect, peak_db):
    sound = effect()
    return sound * gain(peak_db) / np.abs(sound).max()


def main(names):
    sources = [(folder, score, None) for folder, tracks in MUSIC.items() for score in tracks]
    sources += [(folder, effect, peak) for folder, peaks in EFFECTS.items() for effect, peak in peaks.items()]
    unknown = set(names) - {source.__name__ for _, source, _ in sources}
    if unknown:
        sys.exit(f"No such sound: {', '.join(sorted(unknown))}")

    all_fit = True
    for folder, source, peak_db in sources:
        if names and source.__name__ not in names:
            continue
        is_music = peak_db is None
        sound = render_music(source) if is_music else render_effect(source, peak_db)
        all_fit &= publish(sound, CONTENT / folder / f"{source.__name__}.ogg", loops=is_music or source is effects.tick)
    return 0 if all_fit else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
