using System.Runtime.InteropServices;
using Raylib_cs;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Audio;

/// <summary>
/// Sound through raylib for the window host. Effects are decoded once per clip into a sound and
/// every voice plays its own alias of it, so the same effect can overlap itself; music streams from
/// a native copy of the file that lives as long as the stream. Without an audio device (none on the
/// machine) every voice fails to start and the sounds count as ended, logged once.
/// Main thread only; dispose it to free the sounds and close the device it opened.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _scratch = new();
    private readonly bool _ownsDevice;
    private readonly bool _ready;
    private int _nextId = 1;
    private bool _disposed;

    private sealed class Voice
    {
        public bool Music;
        public bool Loop;
        public bool Paused;
        public Sound Sound;
        public Music Stream;
        public byte* Data;
    }

    /// <summary>Opens the audio device unless it is open already.</summary>
    public RaylibAudioBackend()
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            _ownsDevice = true;
        }
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Log.Warning("No audio device could be opened; the game runs without sound.");
    }

    public string Name => "raylib";

    public bool IsReady => _ready;

    public int Start(AudioClip clip, bool music, bool loop, float volume)
    {
        if (!_ready || _disposed || !clip.IsValid) return 0;
        var v = new Voice { Music = music, Loop = loop };
        if (music)
        {
            v.Data = (byte*)NativeMemory.Alloc((nuint)clip.Data.Length);
            clip.Data.AsSpan().CopyTo(new Span<byte>(v.Data, clip.Data.Length));
            fixed (byte* type = ".ogg\0"u8)
                v.Stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, v.Data, clip.Data.Length);
            if (!Raylib.IsMusicValid(v.Stream))
            {
                NativeMemory.Free(v.Data);
                Log.Warning($"Music {clip.Name} could not be opened.");
                return 0;
            }
            v.Stream.Looping = loop;
            Raylib.SetMusicVolume(v.Stream, volume);
            Raylib.PlayMusicStream(v.Stream);
        }
        else
        {
            if (!_sounds.TryGetValue(clip, out var baseSound))
            {
                var wave = Raylib.LoadWaveFromMemory(".ogg", clip.Data);
                baseSound = Raylib.IsWaveValid(wave) ? Raylib.LoadSoundFromWave(wave) : default;
                if (Raylib.IsWaveValid(wave)) Raylib.UnloadWave(wave);
                _sounds[clip] = baseSound;
                if (!Raylib.IsSoundValid(baseSound)) Log.Warning($"Sound {clip.Name} could not be decoded.");
            }
            if (!Raylib.IsSoundValid(baseSound)) return 0;
            v.Sound = Raylib.LoadSoundAlias(baseSound);
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.PlaySound(v.Sound);
        }
        int id = _nextId++;
        _voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Music) Raylib.PauseMusicStream(v.Stream);
        else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Music) Raylib.ResumeMusicStream(v.Stream);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Music) Raylib.SetMusicVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public bool IsAlive(int voice) => _voices.ContainsKey(voice);

    public void Update(float unscaledSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            if (v.Music)
            {
                Raylib.UpdateMusicStream(v.Stream);
                if (!Raylib.IsMusicStreamPlaying(v.Stream)) _scratch.Add(id);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                // Effects have no loop of their own: start the alias again.
                if (v.Loop) Raylib.PlaySound(v.Sound);
                else _scratch.Add(id);
            }
        }
        for (int i = 0; i < _scratch.Count; i++) Stop(_scratch[i]);
        _scratch.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) if (Raylib.IsSoundValid(s)) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_ownsDevice && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private static void Release(Voice v)
    {
        if (v.Music)
        {
            Raylib.StopMusicStream(v.Stream);
            Raylib.UnloadMusicStream(v.Stream);
            if (v.Data != null) NativeMemory.Free(v.Data);
            v.Data = null;
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }
}
