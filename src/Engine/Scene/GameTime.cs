namespace StreetGrill.Engine.Scene;

/// <summary>Frame time of a <see cref="World"/>. Scaled time stops when <see cref="TimeScale"/> is 0.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _delta;

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed-step callbacks).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _delta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public double TimeAsDouble { get; private set; }

    public float TimeSinceStart => (float)TimeAsDouble;

    /// <summary>Unscaled seconds since the world began.</summary>
    public double RealtimeAsDouble { get; private set; }

    public float RealtimeSinceStart => (float)RealtimeAsDouble;

    public double FixedTimeAsDouble { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame's scaled delta never exceeds this, so a stall does not teleport the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    internal void Advance(float unscaled)
    {
        if (float.IsNaN(unscaled) || unscaled < 0f) unscaled = 0f;
        UnscaledDeltaTime = unscaled;
        RealtimeAsDouble += unscaled;
        _delta = MathF.Min(unscaled, MaximumDeltaTime) * _timeScale;
        TimeAsDouble += _delta;
        FrameCount++;
    }
}
