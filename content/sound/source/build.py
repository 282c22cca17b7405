#!/usr/bin/env python3
"""Rebuilds the music and effects under content/sound. With arguments, only the files whose names contain one of them."""
import array
import math
import random
import re
import subprocess
import sys
import tempfile
from pathlib import Path

from effects import GROUPS
from synth import RATE, count, gain

SOURCE = Path(__file__).resolve().parent
OUTPUT = SOURCE.parent / "Sound"
SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
MUSIC_LEVEL = -24
PEAK_LIMIT = -4
RING_SECONDS = 2.5


def amplitude(decibels):
    return 10 ** (decibels / 20)


def rms(sound):
    return math.sqrt(sum(sample * sample for sample in sound) / len(sound))


def write(path, sound, channels, factor):
    """Encodes the sound, amplified by the factor or by as much of it as the peak limit allows."""
    factor = min(factor, amplitude(PEAK_LIMIT) / max(map(abs, sound)))
    samples = array.array("h", map(round, gain(sound, factor * 32767)))
    path.parent.mkdir(parents=True, exist_ok=True)
    # A fixed serial number keeps an unchanged sound's file unchanged.
    subprocess.run(["oggenc", "-Q", "-r", "-C", str(channels), "-R", str(RATE), "-q", "3", "--serial", "1", "-o", path, "-"],
                   input=samples.tobytes(), check=True)


def build_effect(name, recipe, level):
    random.seed(name)
    sound = recipe()
    window = count(0.1)
    loudest = max(rms(sound[start:start + window]) for start in range(0, max(1, len(sound) - window), window // 4))
    write(OUTPUT / "SE" / f"tesk_{name}.ogg", sound, 1, amplitude(level) / loudest)


def tune_seconds(abc):
    """Counts the bars of the first voice, so tunes are written out without repeat signs."""
    bars = re.split(r"^V:.*$", abc, flags=re.M)[1].count("|")
    beats, tempo = (int(re.search(field, abc, re.M)[1]) for field in (r"^M:(\d+)/4", r"^Q:1/4=(\d+)"))
    return bars * beats * 60 / tempo


def render(tune):
    with tempfile.TemporaryDirectory() as folder:
        midi, raw = Path(folder, "tune.mid"), Path(folder, "tune.raw")
        report = subprocess.run(["abc2midi", tune, "-o", midi], capture_output=True, text=True, check=True).stdout
        if re.search("Error|Warning", report):
            sys.exit(f"{tune.name}:\n{report}")
        subprocess.run(["fluidsynth", "-niq", "-r", str(RATE), "-O", "float", "-T", "raw", "-F", raw, SOUND_FONT, midi], check=True)
        return list(array.array("f", raw.read_bytes()))


def build_music(tune):
    abc, sound = tune.read_text(), render(tune)
    end = 2 * count(tune_seconds(abc))
    body, ring = sound[:end], sound[end:end + 2 * count(RING_SECONDS)]
    ring = [sample * (1 - i / len(ring)) for i, sample in enumerate(ring)]
    if "\nR:loop\n" in abc:
        # What still rings after the last bar sounds over the first, as it would if the band played on.
        body[:len(ring)] = [a + b for a, b in zip(body, ring)]
    else:
        body += ring
    write(OUTPUT / "Bgm" / f"{tune.stem}.ogg", body, 2, amplitude(MUSIC_LEVEL) / rms(body))


def main(filters):
    def is_wanted(name):
        return not filters or any(part in name for part in filters)

    for tune in sorted((SOURCE / "music").glob("*.abc")):
        if is_wanted(tune.stem):
            build_music(tune)
    for recipes, level in GROUPS:
        for name, recipe in recipes.items():
            if is_wanted(name):
                build_effect(name, recipe, level)


if __name__ == "__main__":
    main(sys.argv[1:])
