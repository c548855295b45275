"""The game's background tunes, written as note lists on a beat grid.

Each tune is rendered with a few seconds of tail which is folded back onto
its start (synth.wrap_loop), so music streams loop without a seam.
"""
import numpy as np

import synth as s


class Song:
    def __init__(self, bpm, bars, beats_per_bar=4, tail=4.0):
        self.beat = 60.0 / bpm
        self.length = bars * beats_per_bar * self.beat
        self.buf = s.timeline(self.length + tail)
        self.beats_per_bar = beats_per_bar

    def at(self, beat):
        return s.seconds(beat * self.beat)

    def add(self, sound, beat, gain=1.0):
        s.mix_at(self.buf, sound, self.at(beat), gain)

    def melody(self, notes, voice, start_beat=0.0, gain=1.0, legato=1.6):
        """notes: 'F#5:1 A5:.5 -:1 ...' (a dash is a rest), lengths in beats."""
        beat = start_beat
        for token in notes.split():
            name, length = token.split(":")
            length = float(length)
            if name != "-":
                dur = max(0.25, length * self.beat * legato)
                self.add(voice(s.note_hz(name), dur), beat, gain)
            beat += length
        return beat

    def render(self, loop=True, room=1.4, wet=0.22):
        wet_mix = s.reverb(self.buf, room=room, wet=wet, tone=4500)
        if loop:
            return s.wrap_loop(wet_mix, s.seconds(self.length))
        return s.fade(wet_mix[: s.seconds(self.length + 2.5)], 0.005, 2.0)


def chord_notes(chord):
    return [s.note_hz(n) for n in chord.split()]


def zither(f, dur):
    return s.pluck(f, max(dur, 1.4), bright=0.9, decay=1.6)


def soft_marimba(f, dur):
    return s.marimba(f, 0.9)


def bgm():
    """Main restaurant: warm evening street market, D major pentatonic, 96 bpm."""
    song = Song(96, 12)
    chords = ["D3 A3 D4 F#4", "B2 F#3 B3 D4", "G2 D3 G3 B3", "A2 E3 A3 C#4"] * 2 + \
             ["G2 D3 G3 B3", "F#2 D3 F#3 A3", "E2 B2 E3 G3", "A2 E3 A3 C#4"]
    for bar, chord in enumerate(chords):
        notes = chord_notes(chord)
        b0 = bar * 4
        song.add(s.bass(notes[0], 0.9), b0, 0.55)
        song.add(s.bass(notes[1], 0.6), b0 + 2.5, 0.35)
        for n in notes[2:]:
            song.add(s.pad(n, 4 * song.beat - 0.2, attack=0.5, release=0.8), b0, 0.10)
        # Marimba broken chord on the off-beats keeps it moving without pushing.
        for i, step in enumerate((0.5, 1.5, 2.5, 3.5)):
            f = notes[[2, 3, 2, 3][i]] * 2
            song.add(s.marimba(f, 0.5), b0 + step, 0.13)
        for step in (0.5, 1.5, 2.5, 3.5):
            song.add(s.shaker(0.05), b0 + step, 0.5)
        song.add(s.woodblock(760), b0 + 3.0, 0.12)
        if bar % 2 == 1:
            song.add(s.woodblock(980), b0 + 3.5, 0.08)
    lead = (
        "F#5:1 A5:.5 B5:.5 A5:1 F#5:1 "
        "E5:.5 F#5:.5 D5:1 B4:2 "
        "D5:1 E5:.5 D5:.5 B4:1 A4:1 "
        "A4:1.5 B4:.5 E5:2 "
        "F#5:1 A5:.5 B5:.5 D6:1 B5:1 "
        "A5:.5 B5:.5 A5:.5 F#5:.5 E5:2 "
        "D5:.5 E5:.5 F#5:1 E5:1 D5:1 "
        "E5:2 -:1 A4:.5 B4:.5 "
        "D5:1.5 E5:.5 D5:1 B4:1 "
        "A4:1 F#4:.5 A4:.5 D5:2 "
        "B4:.5 D5:.5 E5:1 F#5:.5 E5:.5 D5:1 "
        "E5:2 -:2"
    )
    song.melody(lead, zither, gain=0.42)
    return song.render()


def yx_bj02():
    """Delivery ride: upbeat, bouncy, G major pentatonic, 120 bpm."""
    song = Song(120, 12)
    chords = ["G2 D3 G3 B3", "E2 B2 E3 G3", "C3 G3 C4 E4", "D3 A3 D4 F#4"] * 3
    for bar, chord in enumerate(chords):
        notes = chord_notes(chord)
        b0 = bar * 4
        for step, idx in ((0, 0), (1, 1), (2, 0), (3, 1)):
            song.add(s.bass(notes[idx], 0.35), b0 + step, 0.5)
        for step in (0, 2):
            song.add(s.kick(0.25), b0 + step, 0.55)
        for step in (1, 3):
            song.add(s.clap(), b0 + step, 0.35)
        for k in range(8):
            song.add(s.shaker(0.04), b0 + k * 0.5, 0.45 if k % 2 else 0.25)
        for k, step in enumerate((0.5, 1.0, 2.5, 3.0)):
            song.add(s.marimba(notes[2 + k % 2] * 2, 0.4), b0 + step, 0.12)
    phrase_a = ("B4:.5 D5:.5 E5:.5 D5:.5 G5:1 E5:1 "
                "D5:.5 B4:.5 D5:1 E5:1 -:1 "
                "E5:.5 G5:.5 A5:.5 G5:.5 E5:1 D5:1 "
                "D5:.5 E5:.5 F#5:.5 E5:.5 D5:1 A4:1 ")
    phrase_b = ("G5:.5 A5:.5 B5:1 A5:.5 G5:.5 E5:1 "
                "D5:.5 E5:.5 G5:1 E5:1 D5:1 "
                "C5:.5 D5:.5 E5:1 G5:.5 E5:.5 D5:1 "
                "A4:.5 B4:.5 D5:.5 E5:.5 D5:2 ")
    end = song.melody(phrase_a + phrase_b, lambda f, d: s.pluck(f, 1.0, bright=1.2, decay=2.4), gain=0.4)
    song.melody(phrase_a, lambda f, d: s.marimba(f, 0.7), start_beat=end, gain=0.36)
    return song.render(room=1.0, wet=0.18)


def yx_start_bgm():
    """Opening story: gentle and hopeful, A minor to C, 72 bpm."""
    song = Song(72, 8)
    chords = ["A2 E3 A3 C4 E4", "F2 C3 F3 A3 C4", "C3 G3 C4 E4 G4", "G2 D3 G3 B3 D4"] * 2
    for bar, chord in enumerate(chords):
        notes = chord_notes(chord)
        b0 = bar * 4
        song.add(s.bass(notes[0], 2.0), b0, 0.4)
        for n in notes[1:]:
            song.add(s.pad(n, 4 * song.beat - 0.3, attack=0.9, release=1.2), b0, 0.09)
        for k, idx in enumerate((2, 3, 4, 3, 2, 3, 4, 3)):
            song.add(s.pluck(notes[idx] * 2, 1.6, bright=0.6, decay=1.4), b0 + k * 0.5, 0.10)
    melody = ("E5:1.5 D5:.5 C5:1 A4:1 "
              "C5:1.5 D5:.5 E5:2 "
              "G5:1.5 E5:.5 D5:1 C5:1 "
              "D5:3 -:1 "
              "E5:1.5 G5:.5 A5:1 G5:1 "
              "E5:1 D5:1 C5:2 "
              "E5:1 D5:1 C5:1 A4:1 "
              "B4:2 D5:1 -:1")
    song.melody(melody, lambda f, d: s.bell(f, max(1.6, d), decay=1.6), gain=0.22)
    return song.render(room=2.2, wet=0.3)


def yx_wt():
    """Stage show: a festive little number for the singer, C major pentatonic, 112 bpm."""
    song = Song(112, 10, tail=3.0)
    chords = ["C3 G3 C4 E4", "A2 E3 A3 C4", "F2 C3 F3 A3", "G2 D3 G3 B3"] * 2 + \
             ["F2 C3 F3 A3", "C3 G3 C4 E4"]
    for bar, chord in enumerate(chords):
        notes = chord_notes(chord)
        b0 = bar * 4
        for step in (0, 1.5, 2, 3.5):
            song.add(s.bass(notes[0] if step < 2 else notes[1], 0.4), b0 + step, 0.5)
        song.add(s.kick(), b0, 0.5)
        song.add(s.kick(), b0 + 2, 0.45)
        song.add(s.clap(), b0 + 1, 0.3)
        song.add(s.clap(), b0 + 3, 0.3)
        for k in range(8):
            song.add(s.shaker(0.04), b0 + k * 0.5, 0.4 if k % 2 else 0.2)
        for n in notes[2:]:
            song.add(s.pad(n, 4 * song.beat - 0.2, attack=0.2, release=0.5), b0, 0.07)
    lead = ("E5:.5 G5:.5 A5:1 G5:.5 E5:.5 D5:1 "
            "C5:.5 D5:.5 E5:1 A4:2 "
            "C5:.5 D5:.5 E5:.5 G5:.5 A5:1 C6:1 "
            "A5:.5 G5:.5 D5:1 G5:2 "
            "E5:.5 G5:.5 A5:1 C6:.5 A5:.5 G5:1 "
            "E5:.5 D5:.5 C5:1 A4:2 "
            "C5:.5 D5:.5 E5:1 G5:1 A5:1 "
            "G5:1 E5:1 D5:2 "
            "A5:.5 G5:.5 E5:.5 D5:.5 C5:1 D5:1 "
            "C5:4")
    song.melody(lead, lambda f, d: s.pluck(f, 1.1, bright=1.3, decay=2.0), gain=0.42)
    song.melody(lead, lambda f, d: s.glock(f * 2, 0.5), gain=0.07)
    return song.render(loop=False, room=1.2, wet=0.2)


def background_music():
    """A short mellow loop for the audio check scene: marimba over a pad, 84 bpm."""
    song = Song(84, 4)
    chords = ["C3 G3 C4 E4", "A2 E3 A3 C4", "F2 C3 F3 A3", "G2 D3 G3 B3"]
    for bar, chord in enumerate(chords):
        notes = chord_notes(chord)
        b0 = bar * 4
        song.add(s.bass(notes[0], 1.2), b0, 0.45)
        for n in notes[1:]:
            song.add(s.pad(n, 4 * song.beat - 0.2, attack=0.6, release=0.8), b0, 0.08)
        for k, idx in enumerate((1, 2, 3, 2, 1, 2, 3, 2)):
            song.add(s.marimba(notes[idx] * 2, 0.6), b0 + k * 0.5, 0.18)
    return song.render(room=1.4, wet=0.22)
