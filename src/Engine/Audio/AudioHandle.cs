namespace StreetGrill.Engine.Audio;

/// <summary>
/// A playing sound. Keep it to stop, pause or fade the sound, or to ask whether it has ended; once
/// the sound has ended or was stopped its slot is reused and the handle only answers "ended". The
/// default value is such an ended handle.
/// </summary>
public readonly struct AudioHandle : IEquatable<AudioHandle>
{
    private readonly AudioSystem? _system;
    private readonly int _generation;

    internal AudioHandle(AudioSystem system, int slot, int generation)
    {
        _system = system;
        Slot = slot;
        _generation = generation;
    }

    internal int Slot { get; }

    /// <summary>Playing or paused.</summary>
    public bool IsActive => _system != null && _system.IsActive(Slot, _generation);

    /// <summary>Ended by itself, stopped, or never played (missing clip, default handle).</summary>
    public bool HasEnded => !IsActive;

    public bool IsPaused => IsActive && _system!.VoiceAt(Slot).Paused;

    /// <summary>The name it was played by ("" for the default handle).</summary>
    public string Name => IsActive ? _system!.VoiceAt(Slot).Name : "";

    /// <summary>Seconds of one play of its clip (0 when unknown or ended).</summary>
    public float Length => IsActive ? _system!.VoiceAt(Slot).Clip?.Length ?? 0f : 0f;

    public bool IsLooping => IsActive && _system!.VoiceAt(Slot).Loop;

    /// <summary>Its own volume factor, 0..1, on top of the music or effect volume.</summary>
    public float Volume
    {
        get => IsActive ? _system!.VoiceAt(Slot).BaseVolume : 0f;
        set { if (IsActive) _system!.SetVolume(Slot, value); }
    }

    /// <summary>Stops it now; its end action does not run.</summary>
    public void Stop() { if (IsActive) _system!.Stop(Slot); }

    public void Pause() { if (IsActive) _system!.Pause(Slot); }

    public void Resume() { if (IsActive) _system!.Resume(Slot); }

    public bool Equals(AudioHandle other) => ReferenceEquals(_system, other._system) && Slot == other.Slot && _generation == other._generation;

    public override bool Equals(object? obj) => obj is AudioHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_system, Slot, _generation);

    public static bool operator ==(AudioHandle a, AudioHandle b) => a.Equals(b);

    public static bool operator !=(AudioHandle a, AudioHandle b) => !a.Equals(b);
}
