namespace StreetGrill.Engine.Audio;

/// <summary>
/// The silent backend of the headless host and the tests. A voice "plays" for its clip's length in
/// real time (read from the file's headers) and then ends, so code that waits for a sound's end runs
/// as in the game; with <see cref="InstantEnd"/> every voice ends at the next update instead. A
/// looping voice plays until stopped. Nothing is decoded and no device is opened.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextId = 1;

    private sealed class Voice
    {
        public string Clip = "";
        public bool Music;
        public bool Loop;
        public bool Paused;
        public double Remaining;
        public float Volume;
    }

    public string Name => "silent";

    /// <summary>Sounds end at the first update after they start, whatever their length.</summary>
    public bool InstantEnd { get; set; }

    /// <summary>Voices alive now (tests).</summary>
    public int AliveCount => _voices.Count;

    /// <summary>Every start, in order: clip name, music or not, loop or not (tests and the developer log).</summary>
    public List<(string Clip, bool Music, bool Loop)> Started { get; } = new();

    /// <summary>The volume of the newest live voice of that clip, or null when none plays (tests).</summary>
    public float? VolumeOf(string clip)
    {
        float? volume = null;
        int newest = 0;
        foreach (var (id, v) in _voices)
            if (v.Clip == clip && id > newest) { newest = id; volume = v.Volume; }
        return volume;
    }

    public int Start(AudioClip clip, bool music, bool loop, float volume)
    {
        int id = _nextId++;
        _voices[id] = new Voice
        {
            Clip = clip.Name,
            Music = music,
            Loop = loop,
            Remaining = InstantEnd ? 0 : clip.Length,
            Volume = volume,
        };
        Started.Add((clip.Name, music, loop));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public bool IsAlive(int voice) => _voices.ContainsKey(voice);

    public void Update(float unscaledSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || v.Loop) continue;
            v.Remaining -= unscaledSeconds;
            if (v.Remaining <= 1e-6) _ended.Add(id);
        }
        for (int i = 0; i < _ended.Count; i++) _voices.Remove(_ended[i]);
        _ended.Clear();
    }

    public void Dispose() => _voices.Clear();
}
