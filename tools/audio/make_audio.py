#!/usr/bin/env python3
"""Renders every sound of sounds.SOUNDS to WAV files in a folder and writes
content/audio/SOUNDS.md. make_audio.sh encodes the WAVs to Ogg Vorbis.

Usage: make_audio.py OUT_DIR [NAME ...]   (names: render only those)
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import numpy as np  # noqa: E402

import synth  # noqa: E402
from sounds import SOUNDS  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
LIST = os.path.join(ROOT, "content", "audio", "SOUNDS.md")


def render(out_dir, only):
    os.makedirs(out_dir, exist_ok=True)
    for name, kind, peak, _desc, fn in SOUNDS:
        if only and name not in only:
            continue
        # Each sound gets its own fixed seed: rerendering one changes no other.
        synth.RNG = np.random.default_rng(abs(hash_name(name)))
        x = synth.normalise(fn(), peak)
        if kind == "sfx":
            x = synth.fade(x, 0.002, 0.005)  # start and end on silence, no clicks
        synth.write_wav(os.path.join(out_dir, name + ".wav"), x)
        print(f"{name:28s} {kind:5s} {len(x) / synth.RATE:6.2f} s  peak {peak} dBFS")


def hash_name(name):
    h = 2166136261
    for b in name.encode("utf-8"):
        h = ((h ^ b) * 16777619) & 0xFFFFFFFF
    return h


def write_list():
    lines = [
        "# Sounds",
        "",
        "Every sound the game plays, as `content/audio/<name>.ogg` (Ogg Vorbis, mono, 44.1 kHz).",
        "All are synthesised by `tools/audio/make_audio.sh`; rerun it to regenerate them.",
        "Kinds: `sfx` plays once; `loop` and looping `music` are cut to loop without a seam.",
        "",
        "| file | kind | what it is |",
        "|---|---|---|",
    ]
    for name, kind, _peak, desc, _fn in SOUNDS:
        lines.append(f"| {name}.ogg | {kind} | {desc} |")
    with open(LIST, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    only = set(sys.argv[2:])
    render(sys.argv[1], only)
    if not only:
        write_list()
