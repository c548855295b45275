"""Every sound the game plays, by the exact name the code asks for.

Each entry: name, kind ("sfx", "loop" or "music"), peak in dBFS, what it is,
and the function that renders it. make_audio.py renders them all.
"""
import numpy as np

import music
import synth as s

N = s.note_hz


def seq(events, dur):
    """events: (time_s, sound, gain) placed on a fresh timeline of dur seconds."""
    out = s.timeline(dur)
    for at, sound, gain in events:
        s.mix_at(out, sound, s.seconds(at), gain)
    return out


def arpeggio(notes, step, voice, gain=1.0, dur_each=0.8, tail=0.6):
    total = step * (len(notes) - 1) + dur_each + tail
    return seq([(i * step, voice(N(n), dur_each), gain) for i, n in enumerate(notes)], total)


def chime(f, d):
    return s.bell(f, d, decay=4.0)


def loop_render(dur, build):
    """Renders build(buffer_len) for dur plus a tail and folds it round."""
    tail = 1.0
    x = build(dur + tail)
    return s.wrap_loop(x, s.seconds(dur))


# ---------------------------------------------------------------- interface

def yx_an():
    body = s.pop(520, 1100, 0.045) * 0.8
    tick = s.woodblock(1500, 0.04) * 0.5
    return s.fade(seq([(0, body, 1), (0, tick, 1)], 0.07), 0.001, 0.01)


def click():
    return s.fade(s.woodblock(1900, 0.05) * 0.8 + s.pop(800, 1400, 0.05)[:s.seconds(0.05)] * 0.3, 0.001, 0.01)


def yx_open2():
    air = s.whoosh(0.22, 500, 2400, level=0.35)
    p = s.pop(380, 980, 0.09)
    return s.with_reverb(seq([(0, air, 1), (0.15, p, 0.9)], 0.36), 0.5, 0.15)


def yx_open3():
    air = s.whoosh(0.36, 300, 3000, level=0.4)
    p = s.pop(300, 800, 0.11)
    notes = seq([(0, s.glock(N("G5"), 0.6), 0.35), (0.07, s.glock(N("D6"), 0.6), 0.3)], 0.8)
    return s.with_reverb(seq([(0, air, 1), (0.26, p, 0.9), (0.3, notes, 1),
                              (0.32, s.sparkle(0.4, 5, level=0.25), 1)], 1.1), 0.7, 0.2)


def task_panel_open():
    air = s.whoosh(0.2, 600, 2600, level=0.3)
    return s.with_reverb(seq([(0, air, 1), (0.12, s.pop(420, 1050, 0.08), 0.8),
                              (0.16, s.pluck(N("A5"), 0.6, bright=1.2), 0.35),
                              (0.22, s.pluck(N("E6"), 0.6, bright=1.2), 0.3)], 0.9), 0.5, 0.15)


def dialog_pop():
    return s.with_reverb(seq([(0, s.pop(300, 760, 0.07), 1), (0.05, s.pop(500, 1100, 0.05), 0.5)], 0.16), 0.3, 0.1)


def task_claim():
    c = s.coin(2300, 0.4)
    return s.with_reverb(seq([(0, s.pop(500, 1100, 0.05), 0.6), (0.03, c, 0.6),
                              (0.08, chime(N("E6"), 0.7), 0.35), (0.16, chime(N("A6"), 0.7), 0.3)], 1.0), 0.6, 0.2)


def result_panel_open():
    fan = arpeggio(["C5", "E5", "G5", "C6"], 0.09, lambda f, d: s.pluck(f, d, bright=1.3), 0.5, 0.9)
    return s.with_reverb(seq([(0, s.whoosh(0.25, 400, 2500, level=0.3), 1), (0.15, fan, 1),
                              (0.45, s.sparkle(0.5, 6, level=0.25), 1)], 1.6), 0.9, 0.22)


# ---------------------------------------------------------------- orders and work

def yx_cd():
    return s.with_reverb(seq([(0, s.bell(N("E6"), 0.9, decay=4.5), 0.6),
                              (0, s.bell(N("B6"), 0.6, decay=7), 0.15)], 0.9), 0.6, 0.18)


def yx_rwwc():
    notes = seq([(0, s.marimba(N("G5"), 0.5), 0.5), (0.1, s.marimba(N("C6"), 0.6), 0.5),
                 (0.1, chime(N("C7"), 0.6), 0.12), (0.2, chime(N("E7"), 0.5), 0.08)], 0.9)
    return s.with_reverb(notes, 0.6, 0.18)


def yx_nq():
    # Played on every pick-up and put-down: short and soft on purpose.
    return s.fade(s.pop(240, 520, 0.06) * 0.8 + np.pad(s.woodblock(1200, 0.03) * 0.2, (0, s.seconds(0.03))),
                  0.002, 0.01)


def yx_zy():
    thump = s.lowpass(s.kick(0.15, 60, 140), 600)
    return s.with_reverb(seq([(0, s.whoosh(0.25, 1500, 500, level=0.45), 1), (0.17, thump, 0.5),
                              (0.19, s.pop(350, 700, 0.06), 0.4)], 0.42), 0.4, 0.12)


def yx_fwy():
    rise = s.whoosh(0.5, 400, 4000, level=0.35)
    fan = arpeggio(["G5", "B5", "D6", "G6"], 0.07, lambda f, d: s.glock(f, d), 0.3, 0.7)
    return s.with_reverb(seq([(0, rise, 1), (0.3, fan, 1), (0.35, s.sparkle(0.6, 8, level=0.3), 1)], 1.5), 0.9, 0.25)


def yx_cz():
    # The camera arrives on something just unlocked: a bright "ta-da" reveal.
    rise = s.glide(400, 1200, 0.18, harmonics=(1, 0.3, 0.1)) * np.hanning(s.seconds(0.18)) * 0.3
    chord = seq([(0, s.pluck(N(n), 1.2, bright=1.3), 0.3) for n in ("C5", "E5", "G5", "C6")], 1.3)
    return s.with_reverb(seq([(0, rise, 1), (0.16, chord, 1), (0.2, s.sparkle(0.6, 7, level=0.3), 1)], 1.6), 1.0, 0.25)


def unlock_area():
    fan = arpeggio(["C5", "E5", "G5", "C6", "E6"], 0.11, lambda f, d: s.pluck(f, d, bright=1.2), 0.45, 1.2)
    swell = seq([(0, s.pad(N(n), 1.0, attack=0.3, release=0.8), 0.12) for n in ("C4", "G4", "C5", "E5")], 2.0)
    return s.with_reverb(seq([(0, s.whoosh(0.6, 300, 3500, level=0.3), 1), (0.3, fan, 1), (0.3, swell, 1),
                              (0.7, s.sparkle(0.8, 10, level=0.3), 1)], 2.6), 1.4, 0.3)


def yx_jdzc():
    # The camera glides to a target over half a second.
    return s.fade(s.whoosh(0.55, 350, 1400, level=1.0) * 0.8, 0.01, 0.08)


def yx_lj():
    # Bin lid closing: a muffled clunk with a small plastic rattle.
    clunk = s.lowpass(s.kick(0.14, 90, 220), 900) * 0.8
    rattle = s.bandpass(s.noise(0.06), 1500, 4000) * np.exp(-np.arange(s.seconds(0.06)) / 500) * 0.25
    return s.fade(seq([(0, clunk, 1), (0.005, rattle, 1), (0.07, s.woodblock(700, 0.05), 0.2)], 0.2), 0.001, 0.02)


def coin_stream(dur, lo, hi, rate, level, bright_bell=False):
    def build(total):
        out = s.timeline(total)
        t = 0.0
        i = 0
        while t < dur:
            f = s.RNG.uniform(lo, hi)
            hit = s.coin(f, 0.3, 1.0) if not bright_bell else s.glock(f, 0.35)
            s.mix_at(out, hit, s.seconds(t), level * s.RNG.uniform(0.6, 1.0))
            t += 1.0 / rate * s.RNG.uniform(0.7, 1.3)
            i += 1
        return out
    return loop_render(dur, build)


def yx_fq():
    # Looping while money drains into an unlock zone: a light patter of coins.
    return coin_stream(1.2, 1900, 2600, 9, 0.5)


def yx_unlock_gold():
    # Looping while gold drains: rounder, bell-like clinks.
    def build(total):
        out = s.timeline(total)
        t = 0.0
        while t < 1.2:
            f = s.RNG.uniform(1300, 1800)
            s.mix_at(out, s.coin(f, 0.35) * 0.6 + s.glock(f * 0.5, 0.35) * 0.4, s.seconds(t), s.RNG.uniform(0.6, 1.0))
            t += 0.12 * s.RNG.uniform(0.75, 1.25)
        return out
    return loop_render(1.2, build)


def yx_qdz():
    # One per arriving money icon, up to ten in a row: short.
    return s.fade(s.coin(2400, 0.22), 0.0005, 0.03)


def yx_big_gold():
    return s.with_reverb(seq([(0, s.coin(1800, 0.35), 0.7), (0.02, s.glock(N("E6"), 0.4), 0.35),
                              (0.05, s.glock(N("B6"), 0.35), 0.2)], 0.45), 0.4, 0.15)


def yx_uiffood_up():
    fan = arpeggio(["D5", "F#5", "A5", "D6"], 0.06, lambda f, d: s.pluck(f, d, bright=1.4), 0.45, 0.8)
    return s.with_reverb(seq([(0, s.glide(300, 900, 0.2) * np.hanning(s.seconds(0.2)) * 0.2, 1),
                              (0.08, fan, 1), (0.3, s.sparkle(0.5, 6, level=0.3), 1)], 1.3), 0.8, 0.22)


def yx_levelup():
    fan = arpeggio(["C5", "E5", "G5", "C6"], 0.1, lambda f, d: s.pluck(f, d, bright=1.3), 0.45, 0.6)
    top = seq([(0, s.pluck(N(n), 1.4, bright=1.2), 0.3) for n in ("E5", "G5", "C6", "E6")], 1.6)
    return s.with_reverb(seq([(0, fan, 1), (0.45, top, 1), (0.5, s.sparkle(0.8, 10, level=0.3), 1),
                              (0.45, s.kick(0.3), 0.3)], 2.2), 1.2, 0.28)


def yx_yqs():
    # Money tree panel: a leafy shake and a few coin glints.
    rustle = s.shaped_noise(0.5, 3500, 1500) * np.abs(np.sin(2 * np.pi * 9 * s.t_axis(0.5))) * np.hanning(s.seconds(0.5))
    return s.with_reverb(seq([(0, rustle, 0.25), (0.1, s.coin(2600, 0.3), 0.4), (0.22, s.coin(2100, 0.3), 0.35),
                              (0.35, s.coin(2900, 0.3), 0.3)], 0.8), 0.6, 0.2)


def yx_wt():
    return music.yx_wt()


def yx_mc():
    # The cat lands on the food: a soft munch and a pleased blip.
    munch = s.lowpass(s.bandpass(s.noise(0.09), 400, 2500), 3000) * np.hanning(s.seconds(0.09)) * 0.5
    return s.with_reverb(seq([(0, munch, 1), (0.13, munch, 0.8), (0.28, s.pop(600, 1300, 0.08), 0.6)], 0.45), 0.3, 0.1)


def meow(dur=0.45, f0=700, f1=1000):
    """A cartoon meow: a voiced glide through a moving formant."""
    t = s.t_axis(dur)
    f = f0 + (f1 - f0) * np.sin(np.pi * t / dur) ** 0.7
    phase = 2 * np.pi * np.cumsum(f * 0.5) / s.RATE
    voice = sum(np.sin(k * phase) / k for k in range(1, 9))
    formant = s.bandpass(voice, 700, 2600)
    return formant * np.sin(np.pi * t / dur) ** 1.2


def yx_mrw():
    # The cat visitor appears: a small meow over a two-note hello.
    return s.with_reverb(seq([(0, meow(), 0.5), (0.35, s.marimba(N("E5"), 0.5), 0.45),
                              (0.5, s.marimba(N("A5"), 0.6), 0.45)], 1.1), 0.6, 0.18)


def yx_mzf():
    # The cat's thank-you: a happy little tune.
    fan = arpeggio(["A5", "C#6", "E6", "A6"], 0.08, lambda f, d: s.marimba(f, d), 0.45, 0.6)
    return s.with_reverb(seq([(0, fan, 1), (0.4, s.sparkle(0.5, 6, level=0.3), 1)], 1.2), 0.7, 0.2)


# ---------------------------------------------------------------- claims and visitor panels

def yx_jslq():
    notes = seq([(0, s.coin(2200, 0.35), 0.45), (0.08, s.coin(2600, 0.35), 0.4), (0.16, s.coin(3000, 0.35), 0.35),
                 (0.1, chime(N("G6"), 0.7), 0.25), (0.22, chime(N("C7"), 0.7), 0.2)], 1.0)
    return s.with_reverb(notes, 0.7, 0.2)


def yx_jqlq():
    notes = seq([(0, s.marimba(N("C6"), 0.5), 0.45), (0.09, s.marimba(N("E6"), 0.5), 0.45),
                 (0.18, s.coin(2500, 0.35), 0.4), (0.25, s.coin(2900, 0.35), 0.3)], 0.9)
    return s.with_reverb(notes, 0.6, 0.2)


def yx_jssj():
    # Level points on offer: a magical rising chime.
    fan = arpeggio(["E5", "A5", "B5", "E6", "A6"], 0.07, lambda f, d: s.bell(f, d, decay=3.5), 0.25, 0.9)
    return s.with_reverb(seq([(0, s.whoosh(0.4, 800, 4500, level=0.2), 1), (0.15, fan, 1)], 1.6), 1.0, 0.28)


def yx_jsxs():
    # The pedlar turns up: a bouncy three-note street call.
    return s.with_reverb(seq([(0, s.pluck(N("D5"), 0.6, bright=1.2), 0.45), (0.14, s.pluck(N("A5"), 0.6, bright=1.2), 0.45),
                              (0.28, s.pluck(N("F#5"), 0.9, bright=1.2), 0.45), (0, s.woodblock(850), 0.2),
                              (0.28, s.woodblock(1100), 0.15)], 1.1), 0.6, 0.18)


def yx_jszq():
    # Best tier: a jackpot cascade.
    fan = arpeggio(["C5", "E5", "G5", "C6", "E6", "G6"], 0.07, lambda f, d: s.pluck(f, d, bright=1.3), 0.4, 0.9)
    coins = seq([(0.05 * i, s.coin(s.RNG.uniform(2000, 3000), 0.3), 0.25) for i in range(8)], 0.8)
    return s.with_reverb(seq([(0, fan, 1), (0.3, coins, 1), (0.4, s.sparkle(0.8, 10, level=0.3), 1)], 2.0), 1.2, 0.28)


def yx_jsyd():
    # Middle tier: a pleasant two-step chime.
    return s.with_reverb(seq([(0, s.pluck(N("G5"), 0.8, bright=1.2), 0.45), (0.12, s.pluck(N("D6"), 0.9, bright=1.2), 0.45),
                              (0.15, s.coin(2400, 0.3), 0.3)], 1.2), 0.7, 0.2)


def yx_jskq():
    # Empty tier: a gentle, slightly comic "aww".
    notes = seq([(0, s.marimba(N("E5"), 0.5), 0.45), (0.18, s.marimba(N("C5"), 0.5), 0.45),
                 (0.36, s.marimba(N("A4"), 0.8), 0.45)], 1.3)
    return s.with_reverb(notes, 0.6, 0.18)


def yx_jqqb():
    # A dropped wallet spotted: a curious question-mark motif.
    return s.with_reverb(seq([(0, s.glock(N("A5"), 0.5), 0.4), (0.12, s.glock(N("D6"), 0.5), 0.4),
                              (0.24, s.glock(N("E6"), 0.7), 0.4), (0.0, s.pop(400, 900, 0.07), 0.4)], 1.0), 0.7, 0.2)


def yx_jqcx():
    # Handed to the police: a warm, honest "well done".
    chord = seq([(0, s.pluck(N(n), 1.2, bright=1.0), 0.3) for n in ("F5", "A5", "C6")], 1.3)
    return s.with_reverb(seq([(0, s.pluck(N("C5"), 0.8), 0.4), (0.15, chord, 1)], 1.6), 0.9, 0.22)


def visitor_open(notes, voice, step=0.13):
    return s.with_reverb(arpeggio(notes, step, voice, 0.45, 0.8), 0.7, 0.2)


def visitor_refuse(notes, voice, step=0.16):
    return s.with_reverb(arpeggio(notes, step, voice, 0.38, 0.8), 0.7, 0.2)


def yx_gourmet_open():
    return visitor_open(["G5", "C6", "E6"], lambda f, d: s.bell(f, d, decay=3.5))


def yx_gourmet_refuse():
    return visitor_refuse(["E5", "C5", "G4"], lambda f, d: s.bell(f, d, decay=3.5))


def yx_varno_open():
    return visitor_open(["D5", "A5", "B5"], lambda f, d: s.pluck(f, d, bright=1.3), step=0.1)


def yx_varno_refure():
    return visitor_refuse(["B4", "A4", "F#4"], lambda f, d: s.pluck(f, d, bright=1.0))


def yx_richgirl_open():
    fan = visitor_open(["E5", "G#5", "B5"], lambda f, d: s.glock(f, d), step=0.1)
    return fan + np.pad(s.sparkle(0.5, 6, level=0.25), (0, max(0, len(fan) - s.seconds(0.5))))[: len(fan)]


def yx_richgirl_refuse():
    return visitor_refuse(["B5", "G#5", "E5"], lambda f, d: s.glock(f, d))


def yx_pearl_open():
    return visitor_open(["A5", "E6", "C#6"], lambda f, d: s.marimba(f, d), step=0.12)


def yx_pearl_refuse():
    return visitor_refuse(["C#6", "A5", "E5"], lambda f, d: s.marimba(f, d))


def slot_move():
    return s.fade(s.woodblock(1300, 0.05) * 0.7 + s.glock(N("A6"), 0.05) * 0.2, 0.001, 0.01)


def slot_stop():
    return s.with_reverb(seq([(0, s.lowpass(s.kick(0.12, 80, 200), 1500), 0.6), (0.02, s.bell(N("A5"), 0.6), 0.45)], 0.7), 0.5, 0.15)


def slot_reward():
    fan = arpeggio(["G5", "B5", "D6", "G6"], 0.08, lambda f, d: s.pluck(f, d, bright=1.3), 0.45, 0.9)
    return s.with_reverb(seq([(0, fan, 1), (0.3, s.sparkle(0.7, 9, level=0.3), 1)], 1.6), 1.0, 0.25)


# ---------------------------------------------------------------- opening story

def yx_start1():
    swell = seq([(0, s.pad(N(n), 0.9, attack=0.4, release=0.8), 0.2) for n in ("A3", "E4", "A4", "C5")], 1.8)
    return s.with_reverb(seq([(0, s.whoosh(0.5, 300, 1800, level=0.3), 1), (0.15, swell, 1),
                              (0.2, s.bell(N("E5"), 1.2, decay=2.5), 0.2)], 2.0), 1.4, 0.3)


def yx_start1_tq():
    # Rain, with one distant roll of thunder.
    dur = 4.5
    rain = s.lowpass(s.highpass(s.noise(dur), 400), 6000) * 0.12
    for _ in range(140):
        k = s.RNG.integers(0, s.seconds(dur) - 800)
        drop = s.partials(s.RNG.uniform(2500, 5000), 0.02, [1], [1], [250])
        rain[k:k + len(drop)] += drop * s.RNG.uniform(0.03, 0.1)
    t = s.t_axis(2.8)
    rumble = s.lowpass(s.noise(2.8), 180, order=4)
    rumble *= (1 - np.exp(-t * 6)) * np.exp(-t * 1.4) * (0.7 + 0.3 * np.sin(2 * np.pi * 2.3 * t))
    rumble /= np.max(np.abs(rumble))
    out = rain
    s.mix_at(out, rumble, s.seconds(0.8), 0.7)
    return s.fade(out, 0.4, 1.0)


def yx_start2_phone():
    # A friendly marimba ringtone, twice.
    motif = ["E6", "C6", "E6", "C6", "G6"]
    events = []
    for rep in (0, 1.1):
        for i, n in enumerate(motif):
            events.append((rep + i * 0.11, s.marimba(N(n), 0.35), 0.45))
    return s.with_reverb(seq(events, 2.6), 0.4, 0.12)


def yx_start3():
    # A bright idea.
    fan = arpeggio(["C5", "G5", "C6", "E6"], 0.12, lambda f, d: s.bell(f, d, decay=2.5), 0.3, 1.2)
    return s.with_reverb(seq([(0, s.glide(500, 1500, 0.25) * np.hanning(s.seconds(0.25)) * 0.15, 1),
                              (0.15, fan, 1), (0.5, s.sparkle(0.6, 7, level=0.25), 1)], 2.0), 1.2, 0.28)


def yx_start4():
    # The shop door opens: a small bell over the door, jingling.
    events = [(0.0, s.lowpass(s.kick(0.12, 70, 160), 800), 0.3)]
    for i in range(7):
        f = s.RNG.uniform(3000, 4200)
        events.append((0.05 + 0.07 * i + s.RNG.uniform(0, 0.02), s.bell(f, 0.6, decay=6), 0.35 * (1 - i / 9)))
    return s.with_reverb(seq(events, 1.3), 0.7, 0.2)


def babble(dur, voices=7):
    out = s.timeline(dur)
    t = s.t_axis(dur)
    for _ in range(voices):
        centre = s.RNG.uniform(500, 1400)
        speed = s.RNG.uniform(3.5, 6.0)
        ph = s.RNG.uniform(0, 6.28)
        voice = s.shaped_noise(dur, lambda tt, c=centre, sp=speed: c * (1 + 0.35 * np.sin(2 * np.pi * sp * 0.5 * tt)), 350)
        syll = np.clip(np.sin(2 * np.pi * speed * t + ph) + s.RNG.uniform(-0.3, 0.3), 0, 1) ** 1.5
        out += voice * syll * s.RNG.uniform(0.5, 1.0)
    return out / voices


def yx_start5_people():
    # A lively crowd murmur with a few distant claps.
    crowd = babble(4.0, 9)
    events = [(0, crowd, 1.0)]
    for i in range(5):
        events.append((2.2 + i * 0.18 + s.RNG.uniform(0, 0.05), s.clap(), 0.25))
    return s.fade(s.with_reverb(seq(events, 4.0), 0.6, 0.2), 0.6, 1.2)


def yx_start_bgm():
    return music.yx_start_bgm()


# ---------------------------------------------------------------- grill mini-game

def skewer_meat():
    t = s.t_axis(0.14)
    squish = s.lowpass(s.noise(0.14), 1200) * np.exp(-t * 25) * 0.5
    return s.fade(squish + s.glide(320, 150, 0.14) * np.exp(-t * 30) * 0.4, 0.002, 0.02)


def skewer_veg():
    t = s.t_axis(0.12)
    crunch = s.bandpass(s.noise(0.12), 1800, 6000) * np.exp(-t * 35)
    crunch *= 0.6 + 0.4 * (np.sin(2 * np.pi * 70 * t) > 0)
    return s.fade(crunch * 0.6, 0.001, 0.02)


def pop_off_food():
    return s.with_reverb(s.pop(350, 1000, 0.09), 0.3, 0.1)


def grilling():
    return s.fade(s.sizzle(3.5, density=60), 0.25, 0.8)


def brush_oil():
    return s.fade(seq([(0, s.whoosh(0.25, 800, 2200, level=0.5), 1), (0.08, s.sizzle(0.4, 60, 0.5), 1)], 0.5), 0.01, 0.12)


def sauce_sweep():
    wet = s.bandpass(s.noise(0.3), 500, 2500) * np.hanning(s.seconds(0.3)) * 0.3
    return s.fade(seq([(0, s.whoosh(0.25, 600, 1800, level=0.4), 1), (0.05, wet, 1),
                       (0.15, s.sizzle(0.3, 50, 0.35), 1)], 0.5), 0.01, 0.1)


def chilli_shake():
    events = [(0.04 * i + s.RNG.uniform(0, 0.01), s.shaker(0.035), 0.9 - 0.08 * i) for i in range(8)]
    return s.fade(seq(events, 0.45), 0.002, 0.05)


def tool_brush():
    return s.fade(s.woodblock(650, 0.08) * 0.7, 0.001, 0.02)


def tool_bowl():
    return s.fade(seq([(0, s.partials(1700, 0.25, [1, 2.3, 3.9], [1, 0.4, 0.2], [18, 26, 40]), 0.35),
                       (0, s.lowpass(s.kick(0.08, 100, 200), 900), 0.4)], 0.25), 0.001, 0.03)


def tool_shaker():
    return s.fade(seq([(0, s.woodblock(1000, 0.06), 0.4), (0.01, s.shaker(0.05), 0.6)], 0.1), 0.001, 0.02)


def eat_bbq():
    t = s.t_axis(0.1)
    bite = s.lowpass(s.bandpass(s.noise(0.1), 500, 4000), 5000) * np.hanning(len(t)) * 0.6
    return s.fade(seq([(0, bite, 1), (0.22, bite, 0.8), (0.44, bite, 0.7),
                       (0.62, s.pop(500, 900, 0.12), 0.4)], 0.85), 0.002, 0.05)


def box_place():
    thud = s.lowpass(s.kick(0.12, 90, 180), 700)
    paper = s.bandpass(s.noise(0.08), 900, 3500) * np.exp(-np.arange(s.seconds(0.08)) / 700) * 0.35
    return s.fade(seq([(0, thud, 0.7), (0, paper, 1)], 0.16), 0.001, 0.02)


def engine(dur, rate_fn, level=1.0):
    """A small scooter engine: a pulse train with the firing rate rate_fn(t)."""
    t = s.t_axis(dur)
    rate = rate_fn(t)
    phase = np.cumsum(rate) / s.RATE
    frac = phase % 1.0
    pulses = np.exp(-frac * 9) - 0.11
    body = s.lowpass(pulses, 900, order=3) + 0.15 * s.lowpass(s.noise(dur), 600)
    return s.highpass(body, 40) * level


def motorbike():
    # Looping ride hum: the firing rate wobbles once a second, so twice per loop.
    dur = 2.0
    x = engine(dur + 0.25, lambda t: 34 + 1.5 * np.sin(2 * np.pi * t / 1.0))
    return s.crossfade_loop(x, s.seconds(dur), s.seconds(0.25))


def rider_departs():
    dur = 1.6
    x = engine(dur, lambda t: 24 + 30 * (1 - np.exp(-t * 2.5)))
    x += s.whoosh(dur, 300, 1200, level=0.2)
    return s.fade(x * (np.minimum(1, s.t_axis(dur) * 6)), 0.02, 0.5)


def cleaning():
    t = s.t_axis(0.6)
    rub = s.shaped_noise(0.6, lambda tt: 1800 + 600 * np.sin(2 * np.pi * 5 * tt), 700)
    return s.fade(rub * (0.5 + 0.5 * np.abs(np.sin(2 * np.pi * 5 * t))) * 0.6, 0.03, 0.1)


def test_sound():
    return s.with_reverb(seq([(0, s.marimba(N("C6"), 0.4), 0.5), (0.1, s.marimba(N("G6"), 0.5), 0.4)], 0.7), 0.4, 0.12)


# name, kind, peak dBFS, description, renderer
SOUNDS = [
    ("yx_an", "sfx", -6, "button click: a soft wooden tick-pop", yx_an),
    ("click", "sfx", -6, "light click of the daily panel's go button", click),
    ("yx_open2", "sfx", -6, "panel opens: short whoosh ending in a pop", yx_open2),
    ("yx_open3", "sfx", -6, "bigger panel opens: longer whoosh, pop and two bright notes", yx_open3),
    ("任务界面弹出", "sfx", -6, "task panel pops up: whoosh, pop and a plucked fifth", task_panel_open),
    ("对话框弹出音效", "sfx", -8, "speech bubble appears: a small double bubble pop", dialog_pop),
    ("任务界面领取按钮", "sfx", -6, "task reward claimed: coin and rising chime", task_claim),
    ("结算界面弹出时", "sfx", -6, "grill mini-game result panel: whoosh and C major fanfare", result_panel_open),
    ("yx_cd", "sfx", -6, "order taken: a clear bell ding", yx_cd),
    ("yx_rwwc", "sfx", -6, "job done: cheerful two-note marimba chime", yx_rwwc),
    ("yx_nq", "sfx", -9, "pick up / put down food: very short soft pop (played often)", yx_nq),
    ("yx_zy", "sfx", -8, "restocking at a supply point: swish and a box thump", yx_zy),
    ("yx_fwy", "sfx", -6, "staff hired: rising sparkle whoosh and G major arpeggio", yx_fwy),
    ("yx_cz", "sfx", -6, "something new unlocked comes into view: glide up, chord and sparkles", yx_cz),
    ("解锁新地区", "sfx", -6, "new area unlocked: whoosh, five-note fanfare and swell", unlock_area),
    ("yx_jdzc", "sfx", -9, "camera glides to a target: half-second soft whoosh", yx_jdzc),
    ("yx_lj", "sfx", -8, "bin lid closes after throwing food away: muffled clunk", yx_lj),
    ("yx_fq", "loop", -9, "LOOP 1.2 s: paying money into an unlock zone, light coin patter", yx_fq),
    ("yx_unlock_gold", "loop", -9, "LOOP 1.2 s: paying gold bars into an unlock zone, rounder clinks", yx_unlock_gold),
    ("yx_qdz", "sfx", -8, "one money icon lands in the counter: short coin ching", yx_qdz),
    ("yx_big_gold", "sfx", -7, "gold or level-point icon lands: coin with a bell glint", yx_big_gold),
    ("yx_uiffood_up", "sfx", -6, "dish, staff or player upgrade bought: rising arpeggio and sparkle", yx_uiffood_up),
    ("yx_levelup", "sfx", -6, "player level-up jingle (for the level-up panel)", yx_levelup),
    ("yx_yqs", "sfx", -6, "money tree panel opens: leafy shake and coin glints", yx_yqs),
    ("yx_wt", "music", -6, "stage show tune, about 21 s, played once, fades out", yx_wt),
    ("yx_mc", "sfx", -6, "the cat eats the food: munches and a pleased blip", yx_mc),
    ("yx_mrw", "sfx", -6, "cat visitor panel opens: small meow and a two-note hello", yx_mrw),
    ("yx_mzf", "sfx", -6, "cat result panel opens: happy marimba arpeggio", yx_mzf),
    ("yx_jslq", "sfx", -6, "pedlar reward claimed: coin cascade with chimes", yx_jslq),
    ("yx_jqlq", "sfx", -6, "wallet reward claimed: marimba step and coins", yx_jqlq),
    ("yx_jssj", "sfx", -6, "level-point reward panel opens: magical rising chime", yx_jssj),
    ("yx_jsxs", "sfx", -6, "pedlar visitor arrives: bouncy three-note street call", yx_jsxs),
    ("yx_jszq", "sfx", -6, "pedlar result, best tier: jackpot cascade", yx_jszq),
    ("yx_jsyd", "sfx", -6, "pedlar result, middle tier: pleasant two-step chime", yx_jsyd),
    ("yx_jskq", "sfx", -6, "pedlar result, empty tier: gentle descending 'aww'", yx_jskq),
    ("yx_jqqb", "sfx", -6, "wallet found panel opens: curious question motif", yx_jqqb),
    ("yx_jqcx", "sfx", -6, "wallet handed to the police: warm 'well done' chord", yx_jqcx),
    ("yx_gourmet_open", "sfx", -6, "gourmet visitor arrives: three rising bells", yx_gourmet_open),
    ("yx_gourmet_refuse", "sfx", -7, "gourmet visitor refused: three soft falling bells", yx_gourmet_refuse),
    ("yx_varno_open", "sfx", -6, "vlogger visitor arrives: quick plucked motif", yx_varno_open),
    ("yx_varno_refure", "sfx", -7, "vlogger visitor refused: soft falling pluck", yx_varno_refure),
    ("yx_richgirl_open", "sfx", -6, "rich girl visitor arrives: glockenspiel motif with sparkle", yx_richgirl_open),
    ("yx_richgirl_refuse", "sfx", -7, "rich girl visitor refused: soft falling glockenspiel", yx_richgirl_refuse),
    ("yx_pearl_open", "sfx", -6, "pearl visitor arrives: marimba motif", yx_pearl_open),
    ("yx_pearl_refuse", "sfx", -7, "pearl visitor refused: soft falling marimba", yx_pearl_refuse),
    ("slot_move", "sfx", -9, "talent roulette steps to the next cell: wooden tick", slot_move),
    ("slot_stop", "sfx", -6, "talent roulette stops: clunk and bell", slot_stop),
    ("slot_reward", "sfx", -6, "talent roulette reward shown: arpeggio and sparkle", slot_reward),
    ("yx_start1", "sfx", -6, "opening story starts: whoosh and a warm swell", yx_start1),
    ("yx_start1_tq", "sfx", -8, "opening story, page 1: rain with distant thunder", yx_start1_tq),
    ("yx_start2_phone", "sfx", -7, "opening story, page 2: friendly phone ringtone", yx_start2_phone),
    ("yx_start3", "sfx", -6, "opening story, page 3: a bright idea chime", yx_start3),
    ("yx_start4", "sfx", -7, "opening story, page 4: shop door bell jingle", yx_start4),
    ("yx_start5_people", "sfx", -8, "opening story, page 5: lively crowd murmur and claps", yx_start5_people),
    ("插荤食材", "sfx", -7, "grill game: meat pushed onto the skewer, a soft squish", skewer_meat),
    ("插素食材", "sfx", -7, "grill game: vegetable pushed onto the skewer, a crisp crunch", skewer_veg),
    ("点掉食材", "sfx", -7, "grill game: food tapped off the skewer, a pop", pop_off_food),
    ("烧烤时", "sfx", -10, "grill game: grilling sizzle, 3.5 s", grilling),
    ("挥动油刷mp3", "sfx", -9, "grill game: oil brush stroke, swish and sizzle", brush_oil),
    ("挥动葱碗", "sfx", -9, "grill game: sauce stroke, wet swish", sauce_sweep),
    ("挥动辣椒粉", "sfx", -10, "grill game: chilli shaken on, grainy patter", chilli_shake),
    ("拿起和放下油刷", "sfx", -9, "grill game: oil brush picked up or put down, wooden tap", tool_brush),
    ("拿起和放下葱碗", "sfx", -9, "grill game: sauce bowl picked up or put down, ceramic clink", tool_bowl),
    ("拿起和放下辣椒粉", "sfx", -9, "grill game: chilli shaker picked up or put down, tap and rattle", tool_shaker),
    ("吃烧烤", "sfx", -7, "a guest eats barbecue: three bites and a pleased pop", eat_bbq),
    ("快餐盒放置", "sfx", -7, "takeaway box set down: cardboard thud", box_place),
    ("摩托车", "loop", -12, "LOOP 2 s: delivery scooter engine hum while riding", motorbike),
    ("外卖小哥开始移动到切换界面后", "sfx", -8, "delivery rider sets off: engine revs up with a whoosh", rider_departs),
    ("YX_sscz", "sfx", -9, "table cleaning scrub (named by the cleaning zone)", cleaning),
    ("TestSound", "sfx", -6, "audio check: two marimba notes", test_sound),
    ("bgm", "music", -6, "LOOP 30 s: main restaurant music, warm evening market, D pentatonic, 96 bpm", music.bgm),
    ("yx_bj02", "music", -6, "LOOP 24 s: delivery area music, upbeat riding tune, G pentatonic, 120 bpm", music.yx_bj02),
    ("yx_start_bgm", "music", -7, "LOOP 26.7 s: opening story music, gentle and hopeful, 72 bpm", music.yx_start_bgm),
    ("BackgroundMusic", "music", -7, "LOOP 11.4 s: audio check music, mellow marimba", music.background_music),
]
