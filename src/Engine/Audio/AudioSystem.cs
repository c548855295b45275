using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;

namespace StreetGrill.Engine.Audio;

/// <summary>
/// A world's sound: effects and music by name from an <see cref="AudioLibrary"/>, the music and
/// effect volumes, positional effects heard by distance to the <see cref="AudioListener"/>, and the
/// <see cref="AudioSource"/> components. Every frame (after the late updates) it lets the backend
/// advance, follows moving sources and listeners, and ends the voices that finished: their end
/// actions run then, once. A name that is not in the library plays nothing, is logged once, and its
/// handle ends at the next frame (with its end action), so nothing waits for it forever.
///
/// One music plays at a time; starting another stops the first (without its end action). End actions
/// run only when a sound ends by itself, never when it is stopped.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IDisposable
{
    public const string MusicVolumeKey = "audio.music_volume";
    public const string SoundVolumeKey = "audio.sound_volume";

    private readonly List<Voice> _voices = new();
    private readonly Stack<int> _free = new();
    private IAudioBackend _backend;
    private AudioLibrary _library;
    private float _musicVolume = 1f;
    private float _soundVolume = 1f;
    private KeyValueStore? _store;
    private int _music = -1;
    private readonly List<AudioListener> _listeners = new();

    public AudioSystem(IAudioBackend? backend = null, AudioLibrary? library = null)
    {
        _backend = backend ?? new HeadlessAudioBackend();
        _library = library ?? new AudioLibrary(AudioLibrary.DefaultFolder);
    }

    public SystemPhase Phase => SystemPhase.AfterLateUpdate;

    /// <summary>After the particles, before drawing.</summary>
    public int Order => 10;

    /// <summary>The world's audio, added on first use with the silent backend and the content folder.</summary>
    public static AudioSystem Of(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system == null)
        {
            system = new AudioSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Swapping the backend stops every voice first (no end actions).</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            StopAll();
            _backend = value;
        }
    }

    public AudioLibrary Library
    {
        get => _library;
        set => _library = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>0..1, applied to music at once; kept in the store when one is attached.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp01(value);
            _store?.SetFloat(MusicVolumeKey, _musicVolume);
            RefreshVolumes();
        }
    }

    /// <summary>0..1, applied to the effects played by name at once; kept in the store when one is attached.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = Clamp01(value);
            _store?.SetFloat(SoundVolumeKey, _soundVolume);
            RefreshVolumes();
        }
    }

    /// <summary>Keeps the two volumes across runs in <paramref name="store"/>, reading them from it now.</summary>
    public void AttachStore(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        _musicVolume = Clamp01(store.GetFloat(MusicVolumeKey, 1f));
        _soundVolume = Clamp01(store.GetFloat(SoundVolumeKey, 1f));
        RefreshVolumes();
    }

    /// <summary>Where sounds are heard: the last enabled <see cref="AudioListener"/>, or null (no distance fading).</summary>
    public Transform? Listener => _listeners.Count > 0 ? _listeners[^1].Transform : null;

    /// <summary>Voices alive (playing or paused).</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _voices.Count; i++) if (_voices[i].InUse) n++;
            return n;
        }
    }

    /// <summary>The music playing now (its name), or null.</summary>
    public string? CurrentMusic => _music >= 0 ? _voices[_music].Name : null;

    // ---- playing ----

    /// <summary>A non-positional effect at <see cref="SoundVolume"/> times <paramref name="volume"/>.</summary>
    public AudioHandle PlaySound(string name, bool loop = false, Action? onEnd = null, float volume = 1f) =>
        Begin(name, music: false, loop, volume, onEnd, null, default);

    /// <summary>Background music at <see cref="MusicVolume"/>; <paramref name="onStart"/> runs at once when it starts.</summary>
    public AudioHandle PlayMusic(string name, bool loop = true, Action? onStart = null, Action? onEnd = null)
    {
        if (_music >= 0) Free(_music, stopBackend: true);
        var handle = Begin(name, music: true, loop, 1f, onEnd, null, default);
        if (handle.IsActive && !_voices[handle.Slot].Missing)
        {
            _music = handle.Slot;
            if (onStart != null)
            {
                try { onStart(); }
                catch (Exception e) { Log.Error($"Music start action of {name} threw {e.GetType().Name}: {e.Message}"); }
            }
        }
        return handle;
    }

    /// <summary>An effect at a point: full volume within <paramref name="minDistance"/> of the listener, fading linearly to silence at <paramref name="maxDistance"/>.</summary>
    public AudioHandle PlayAt(string name, Vector3 position, float minDistance = 1f, float maxDistance = 20f, bool loop = false, Action? onEnd = null, float volume = 1f) =>
        Begin(name, music: false, loop, volume, onEnd, null, new Spatial(true, position, null, minDistance, maxDistance));

    /// <summary>An effect that follows <paramref name="follow"/> and fades with its distance to the listener.</summary>
    public AudioHandle PlayOn(string name, Transform follow, float minDistance = 1f, float maxDistance = 20f, bool loop = false, Action? onEnd = null, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(follow);
        return Begin(name, music: false, loop, volume, onEnd, null, new Spatial(true, follow.Position, follow, minDistance, maxDistance));
    }

    public void StopMusic()
    {
        if (_music >= 0) Free(_music, stopBackend: true);
    }

    public void PauseMusic()
    {
        if (_music >= 0) Pause(_music);
    }

    public void ResumeMusic()
    {
        if (_music >= 0) Resume(_music);
    }

    /// <summary>Stops every effect (music and audio sources keep playing).</summary>
    public void StopAllSounds()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].InUse && !_voices[i].Music && _voices[i].Source == null) Free(i, stopBackend: true);
    }

    /// <summary>Stops every effect of that name.</summary>
    public void StopSound(string name)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].InUse && !_voices[i].Music && _voices[i].Name == name) Free(i, stopBackend: true);
    }

    /// <summary>Stops every voice, music and sources included.</summary>
    public void StopAll()
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].InUse) Free(i, stopBackend: true);
    }

    /// <summary>Linear fading: 1 within <paramref name="min"/> of the listener, 0 beyond <paramref name="max"/>; 1 without a listener.</summary>
    public float DistanceFactor(Vector3 position, float min, float max)
    {
        var listener = Listener;
        if (listener == null) return 1f;
        float d = Vector3.Distance(listener.Position, position);
        if (d <= min) return 1f;
        if (d >= max || max <= min) return 0f;
        return 1f - (d - min) / (max - min);
    }

    public void Tick(World world)
    {
        _backend.Update(world.Time.UnscaledDeltaTime);
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.InUse) continue;
            if (v.Missing)
            {
                End(i);
                continue;
            }
            if (v.Source != null && (v.Source.IsDestroyed || !v.Source.IsActiveAndEnabled))
            {
                Free(i, stopBackend: true);
                continue;
            }
            if (!_backend.IsAlive(v.BackendId))
            {
                End(i);
                continue;
            }
            if (v.Spatial.Follow is { } follow)
            {
                // A followed object that is gone leaves its sound where it was last.
                v.Spatial = follow.GameObject.IsDestroyed
                    ? v.Spatial with { Follow = null }
                    : v.Spatial with { Position = follow.Position };
            }
            if (v.Spatial.On || v.Source != null) ApplyVolume(v);
        }
    }

    public void Dispose()
    {
        StopAll();
        _backend.Dispose();
    }

    // ---- handles and sources ----

    internal bool IsActive(int slot, int generation) =>
        slot >= 0 && slot < _voices.Count && _voices[slot].InUse && _voices[slot].Generation == generation;

    internal Voice VoiceAt(int slot) => _voices[slot];

    internal void Stop(int slot) => Free(slot, stopBackend: true);

    internal void Pause(int slot)
    {
        var v = _voices[slot];
        if (v.Paused) return;
        v.Paused = true;
        if (v.BackendId != 0) _backend.Pause(v.BackendId);
    }

    internal void Resume(int slot)
    {
        var v = _voices[slot];
        if (!v.Paused) return;
        v.Paused = false;
        if (v.BackendId != 0) _backend.Resume(v.BackendId);
    }

    internal void SetVolume(int slot, float volume)
    {
        var v = _voices[slot];
        v.BaseVolume = Clamp01(volume);
        ApplyVolume(v);
    }

    internal AudioHandle PlaySource(AudioSource source, string clipName, bool loop, float volumeScale) =>
        Begin(clipName, music: false, loop, volumeScale, null, source, default);

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private AudioHandle Begin(string name, bool music, bool loop, float volume, Action? onEnd, AudioSource? source, Spatial spatial)
    {
        var clip = _library.Get(name);
        int slot = Allocate();
        var v = _voices[slot];
        v.Name = name;
        v.Clip = clip;
        v.Music = music;
        v.Loop = loop;
        v.BaseVolume = Clamp01(volume);
        v.OnEnd = onEnd;
        v.Source = source;
        v.Spatial = spatial;
        v.Paused = false;
        v.Missing = clip == null;
        if (clip != null)
        {
            v.BackendId = _backend.Start(clip, music, loop, EffectiveVolume(v));
            if (v.BackendId == 0) v.Missing = true;
        }
        return new AudioHandle(this, slot, v.Generation);
    }

    private int Allocate()
    {
        if (_free.Count > 0)
        {
            int s = _free.Pop();
            _voices[s].InUse = true;
            return s;
        }
        _voices.Add(new Voice { InUse = true });
        return _voices.Count - 1;
    }

    private void End(int slot)
    {
        var onEnd = _voices[slot].OnEnd;
        var name = _voices[slot].Name;
        Free(slot, stopBackend: false);
        if (onEnd == null) return;
        try { onEnd(); }
        catch (Exception e) { Log.Error($"End action of sound {name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    private void Free(int slot, bool stopBackend)
    {
        var v = _voices[slot];
        if (!v.InUse) return;
        if (stopBackend && v.BackendId != 0) _backend.Stop(v.BackendId);
        if (_music == slot) _music = -1;
        v.InUse = false;
        v.Generation++;
        v.BackendId = 0;
        v.Clip = null;
        v.OnEnd = null;
        v.Source = null;
        v.Spatial = default;
        _free.Push(slot);
    }

    private void RefreshVolumes()
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].InUse) ApplyVolume(_voices[i]);
    }

    private void ApplyVolume(Voice v)
    {
        if (v.BackendId == 0) return;
        _backend.SetVolume(v.BackendId, EffectiveVolume(v));
    }

    private float EffectiveVolume(Voice v)
    {
        if (v.Source is { } s)
        {
            // A source's own volume is what its owner set (the game copies the effect volume into it).
            float f = s.Mute ? 0f : s.Volume * v.BaseVolume;
            if (s.SpatialBlend > 0f) f *= 1f + (DistanceFactor(s.Transform.Position, s.MinDistance, s.MaxDistance) - 1f) * Clamp01(s.SpatialBlend);
            return f;
        }
        float volume = v.BaseVolume * (v.Music ? _musicVolume : _soundVolume);
        if (v.Spatial.On)
        {
            volume *= DistanceFactor(v.Spatial.Position, v.Spatial.Min, v.Spatial.Max);
        }
        return volume;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    internal readonly record struct Spatial(bool On, Vector3 Position, Transform? Follow, float Min, float Max);

    internal sealed class Voice
    {
        public bool InUse;
        public int Generation;
        public string Name = "";
        public AudioClip? Clip;
        public bool Music;
        public bool Loop;
        public bool Paused;
        public bool Missing;
        public float BaseVolume = 1f;
        public int BackendId;
        public Action? OnEnd;
        public AudioSource? Source;
        public Spatial Spatial;
    }
}
