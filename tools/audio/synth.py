"""Small additive/noise synthesiser for the game's sound effects and music.

Everything is mono float64 at RATE. Instruments return short arrays; `mix_at`
places them on a timeline. Loops are rendered with their tails wrapped round
to the start, so the last beat rings into the first and the seam is silent.
"""
import numpy as np
from scipy.signal import butter, fftconvolve, sosfilt

RATE = 44100
RNG = np.random.default_rng(20240601)


def seconds(n):
    return int(round(n * RATE))


def t_axis(dur):
    return np.arange(seconds(dur)) / RATE


def note_hz(name):
    """'A4' -> 440.0; sharps as 'F#5', flats as 'Bb3'."""
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    base = names[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        base += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        base -= 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((base + 12 * (octave - 4)) / 12)


# ---------------------------------------------------------------- envelopes

def env_adsr(n, attack, decay, sustain, release, hold=None):
    """Linear-attack, exponential-ish decay envelope of n samples."""
    out = np.zeros(n)
    a = max(1, seconds(attack))
    r = max(1, seconds(release))
    a = min(n, a)
    out[:a] = np.linspace(0, 1, a)
    if n > a:
        t = np.arange(n - a) / RATE
        out[a:] = sustain + (1 - sustain) * np.exp(-t / max(decay, 1e-4))
    if hold is not None:
        start = min(n, seconds(hold))
        rel = np.ones(n)
        tail = np.arange(n - start) / RATE
        rel[start:] = np.clip(1 - tail / release, 0, 1)
        out *= rel
    # Always land on zero: no click at the end.
    out[-r:] *= np.linspace(1, 0, min(r, n))
    return out


def fade(x, fade_in=0.003, fade_out=0.01):
    x = x.copy()
    a, b = min(len(x), seconds(fade_in)), min(len(x), seconds(fade_out))
    if a:
        x[:a] *= np.linspace(0, 1, a)
    if b:
        x[-b:] *= np.linspace(1, 0, b)
    return x


# ---------------------------------------------------------------- filters

def lowpass(x, hz, order=2):
    return sosfilt(butter(order, min(hz, RATE * 0.45), "low", fs=RATE, output="sos"), x)


def highpass(x, hz, order=2):
    return sosfilt(butter(order, hz, "high", fs=RATE, output="sos"), x)


def bandpass(x, lo, hi, order=2):
    return sosfilt(butter(order, [lo, min(hi, RATE * 0.45)], "band", fs=RATE, output="sos"), x)


def noise(dur):
    return RNG.standard_normal(seconds(dur))


def shaped_noise(dur, centre, width, frame=1024, hop=256):
    """Noise whose spectrum is a bump at centre(t) Hz, width(t) Hz wide.

    centre and width are callables of time in seconds (or numbers). Built by
    overlap-adding random-phase frames, so sweeps are smooth and click-free.
    """
    n = seconds(dur)
    centre = centre if callable(centre) else (lambda _t, c=centre: c)
    width = width if callable(width) else (lambda _t, w=width: w)
    freqs = np.fft.rfftfreq(frame, 1 / RATE)
    window = np.hanning(frame)
    out = np.zeros(n + frame)
    for start in range(0, n, hop):
        t = start / RATE
        c, w = centre(t), max(width(t), 20)
        mag = np.exp(-0.5 * ((freqs - c) / w) ** 2)
        phase = RNG.uniform(0, 2 * np.pi, len(freqs))
        out[start:start + frame] += np.fft.irfft(mag * np.exp(1j * phase), frame) * window
    out = out[:n]
    peak = np.max(np.abs(out))
    return out / peak if peak > 0 else out


# ---------------------------------------------------------------- instruments

def partials(freq, dur, ratios, amps, decays, attack=0.003, phase_random=True):
    t = t_axis(dur)
    out = np.zeros_like(t)
    for r, a, d in zip(ratios, amps, decays):
        f = freq * r
        if f >= RATE * 0.45:
            continue
        ph = RNG.uniform(0, 2 * np.pi) if phase_random else 0.0
        out += a * np.sin(2 * np.pi * f * t + ph) * np.exp(-t * d)
    att = min(len(t), max(1, seconds(attack)))
    out[:att] *= np.linspace(0, 1, att)
    return fade(out, 0, 0.01)


def pluck(freq, dur=1.2, bright=1.0, decay=2.5):
    """Plucked string (zither/harp-like): upper harmonics die away faster."""
    ks = np.arange(1, 16)
    ratios = ks * (1 + 0.0004 * ks ** 2)
    amps = (1.0 / ks ** 1.3) * np.exp(-(ks - 1) / (3.0 * bright))
    decays = decay + 1.6 * (ks - 1) * decay
    return partials(freq, dur, ratios, amps, decays, attack=0.002)


def marimba(freq, dur=0.8):
    body = partials(freq, dur, [1, 3.93, 9.2], [1.0, 0.25, 0.05], [5.0, 16, 40], attack=0.002)
    click = lowpass(noise(0.006), 3000) * 0.08
    body[: len(click)] += click * np.linspace(1, 0, len(click))
    return body


def bell(freq, dur=1.2, decay=3.0):
    return partials(freq, dur, [1, 2.0, 2.76, 4.07, 5.4],
                    [1.0, 0.45, 0.35, 0.15, 0.1],
                    [decay, decay * 1.6, decay * 2.2, decay * 3.5, decay * 5], attack=0.002)


def glock(freq, dur=0.8):
    return partials(freq, dur, [1, 2.76, 5.4], [1.0, 0.3, 0.1], [4.5, 9, 20], attack=0.0015)


def pad(freq, dur, attack=0.35, release=0.6, level=1.0):
    """Soft sustained chord voice: detuned sines with two gentle harmonics."""
    t = t_axis(dur + release)
    out = np.zeros_like(t)
    for detune in (-0.004, 0.0, 0.005):
        f = freq * (1 + detune)
        out += np.sin(2 * np.pi * f * t + RNG.uniform(0, 6.28))
        out += 0.25 * np.sin(2 * np.pi * 2 * f * t + RNG.uniform(0, 6.28))
        out += 0.08 * np.sin(2 * np.pi * 3 * f * t + RNG.uniform(0, 6.28))
    env = env_adsr(len(t), attack, 1.5, 0.7, release, hold=dur)
    return out * env * level / 3


def bass(freq, dur=0.5):
    t = t_axis(dur)
    out = np.sin(2 * np.pi * freq * t) + 0.35 * np.sin(2 * np.pi * 2 * freq * t) \
        + 0.1 * np.sin(2 * np.pi * 3 * freq * t)
    return fade(out * env_adsr(len(t), 0.004, dur * 0.5, 0.25, 0.05), 0, 0.02)


def kick(dur=0.3, lo=45, hi=120):
    t = t_axis(dur)
    f = lo + (hi - lo) * np.exp(-t * 30)
    phase = 2 * np.pi * np.cumsum(f) / RATE
    return fade(np.sin(phase) * np.exp(-t * 14), 0.001, 0.02)


def shaker(dur=0.06, level=1.0):
    n = bandpass(noise(dur), 3000, 9000)
    t = t_axis(dur)
    return fade(n * np.exp(-t * 70) * level / 3, 0.002, 0.005)


def clap(dur=0.14):
    n = bandpass(noise(dur), 900, 3500)
    t = t_axis(dur)
    env = np.exp(-t * 30)
    # Three tiny bursts make the softened hand-clap.
    for offset in (0.0, 0.011, 0.022):
        k = seconds(offset)
        env[k:k + seconds(0.004)] += 0.6
    return fade(n * env / 4, 0.001, 0.01)


def woodblock(freq=900, dur=0.08):
    return partials(freq, dur, [1, 1.58, 2.4], [1, 0.4, 0.15], [45, 60, 90], attack=0.001)


def coin(freq=2100, dur=0.35, level=1.0):
    """A bright 'ching': two close metallic strikes."""
    a = partials(freq, dur, [1, 2.41, 3.93, 5.4], [1, 0.6, 0.3, 0.15], [9, 13, 18, 26], attack=0.0015)
    b = partials(freq * 1.5, dur, [1, 2.41, 3.93], [0.8, 0.4, 0.2], [10, 15, 22], attack=0.0015)
    out = a
    k = seconds(0.045)
    out[k:] += b[: len(out) - k]
    return lowpass(out, 9000) * level


def pop(f0=300, f1=900, dur=0.08, level=1.0):
    """Bubble pop: a sine gliding up fast under a short bump envelope."""
    t = t_axis(dur)
    f = f0 * (f1 / f0) ** np.clip(t / (dur * 0.6), 0, 1)
    phase = 2 * np.pi * np.cumsum(f) / RATE
    env = np.sin(np.pi * np.clip(t / dur, 0, 1)) ** 1.5
    return np.sin(phase) * env * level


def glide(f0, f1, dur, shape="exp", harmonics=(1.0, 0.2)):
    t = t_axis(dur)
    if shape == "exp":
        f = f0 * (f1 / f0) ** (t / dur)
    else:
        f = f0 + (f1 - f0) * (t / dur)
    phase = 2 * np.pi * np.cumsum(f) / RATE
    out = np.zeros_like(t)
    for k, a in enumerate(harmonics, start=1):
        out += a * np.sin(k * phase)
    return out


def whoosh(dur, f0, f1, width=None, level=1.0):
    """Air swish: a noise band sweeping f0 -> f1 under a rounded envelope."""
    width = width or (lambda t: 0.5 * (f0 + (f1 - f0) * t / dur))
    n = shaped_noise(dur, lambda t: f0 * (f1 / f0) ** (t / dur), width)
    t = t_axis(dur)
    env = np.sin(np.pi * t / dur) ** 2
    return n * env * level


def sparkle(dur=0.6, count=7, lo=2500, hi=6000, level=0.4):
    """A scatter of tiny high bell hits."""
    out = np.zeros(seconds(dur))
    for i in range(count):
        f = RNG.uniform(lo, hi)
        hit = glock(f, 0.25) * (1 - i / (count + 1))
        k = seconds(dur * 0.7 * i / count + RNG.uniform(0, 0.02))
        mix_at(out, hit, k)
    return lowpass(out, 9000) * level


def sizzle(dur, density=90, level=1.0):
    """Hot-fat sizzle: airy high noise with scattered crackles."""
    base = bandpass(noise(dur), 2500, 8000) * 0.35
    wobble = 0.75 + 0.25 * np.sin(2 * np.pi * 0.7 * t_axis(dur) + 1.0)
    out = base * wobble
    for _ in range(int(density * dur)):
        k = RNG.integers(0, max(1, len(out) - 400))
        crack = highpass(noise(0.004), 2000) * RNG.uniform(0.2, 0.9)
        crack *= np.exp(-np.arange(len(crack)) / 30)
        out[k:k + len(crack)] += crack
    return lowpass(out, 9000) * level


# ---------------------------------------------------------------- mixing

def mix_at(buf, sound, at_sample, gain=1.0):
    """Adds sound into buf at a sample offset, clipping what falls off the end."""
    if at_sample >= len(buf):
        return buf
    end = min(len(buf), at_sample + len(sound))
    buf[at_sample:end] += gain * sound[: end - at_sample]
    return buf


def timeline(dur):
    return np.zeros(seconds(dur))


def reverb(x, room=1.2, wet=0.25, tone=5000, predelay=0.012):
    """Convolution with a decaying-noise impulse: a soft, smooth room."""
    n = seconds(room)
    t = np.arange(n) / RATE
    ir = lowpass(RNG.standard_normal(n), tone) * np.exp(-t * 6.9 / room)
    ir[: seconds(predelay)] = 0
    ir /= np.sqrt(np.sum(ir ** 2))
    wet_sig = fftconvolve(x, ir)
    out = np.zeros(len(x) + n)
    out[: len(x)] += x * (1 - wet)
    out[: len(wet_sig)] += wet_sig * wet
    return out


def with_reverb(x, room=0.8, wet=0.2, tone=5000):
    """Reverb for one-shots: keeps the tail, then ends on a fade."""
    return fade(reverb(x, room, wet, tone), 0, min(0.3, room * 0.5))


def wrap_loop(x, loop_len):
    """Folds everything after loop_len back onto the start: a seamless loop."""
    out = x[:loop_len].copy()
    rest = x[loop_len:]
    while len(rest):
        k = min(len(rest), loop_len)
        out[:k] += rest[:k]
        rest = rest[k:]
    return out


def crossfade_loop(x, loop_len, xf):
    """For steady sounds: the xf samples past loop_len fade into the start."""
    out = x[:loop_len].copy()
    ramp = np.sin(np.linspace(0, np.pi / 2, xf)) ** 2
    out[:xf] = x[:xf] * ramp + x[loop_len:loop_len + xf] * (1 - ramp)
    return out


def normalise(x, peak_db=-6.0):
    peak = np.max(np.abs(x))
    if peak == 0:
        return x
    return x * (10 ** (peak_db / 20) / peak)


def write_wav(path, x):
    """16-bit mono PCM."""
    import wave
    data = np.clip(x, -1, 1)
    pcm = (data * 32767).astype("<i2").tobytes()
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(pcm)
