using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// A handle to a running tween. Handles are small values: keep one in a field to pause or kill the
/// tween later. Once the tween has ended (completed or killed) its pooled core is reused, and every
/// old handle to it turns inert: calls do nothing and <see cref="IsActive"/> is false. The default
/// value is such an inert handle, so no null checks are needed.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Core => _core != null && _core.Version == _version && !_core.Killed ? _core : null;

    /// <summary>Alive: playing, paused or waiting for its delay or first frame.</summary>
    public bool IsActive => Core != null;

    public bool IsPlaying => Core is { } c && !c.Paused && !c.Completed;

    /// <summary>Seconds of one loop (a sequence: its whole timeline).</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => (float)(Core?.Position ?? 0);

    public object? Target => Core?.Target;

    /// <summary>The object whose deactivation or recycling ends this tween (see <see cref="SetOwner"/>); null for none.</summary>
    public GameObject? Owner => Core?.Owner;

    /// <summary>This tween's own speed factor; a nested tween follows its sequence instead.</summary>
    public float TimeScale
    {
        get => Core?.TimeScale ?? 1f;
        set { if (Core is { } c) c.TimeScale = value; }
    }

    public Tween SetEase(Ease ease) { if (Core is { } c) c.Ease = ease; return this; }

    public Tween SetDelay(float seconds) { if (Core is { } c) c.Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Loops: 1 plays once, -1 forever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c) { c.Loops = loops < 0 ? -1 : Math.Max(1, loops); c.LoopType = type; }
        return this;
    }

    /// <summary>Plays on real time, so it runs while the world's time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true) { if (Core is { } c) c.Unscaled = unscaled; return this; }

    public Tween SetTimeScale(float scale) { if (Core is { } c) c.TimeScale = Math.Max(0f, scale); return this; }

    /// <summary>
    /// Reads the duration given at creation as a speed (units, degrees or value per second): the tween
    /// then lasts the distance from its start value over that speed, found when it starts. Not for
    /// tweens nested in a sequence, whose length the sequence needs when it is built.
    /// </summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Core is not { } c) return this;
        if (c.InSequence && speedBased) throw new InvalidOperationException(TweenCore.NestedSpeedBased);
        if (!c.Started) c.SpeedBased = speedBased;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { if (Core is { } c) c.Relative = relative; return this; }

    /// <summary>
    /// What <see cref="Tweens.Kill"/> matches; a destroyed target ends the tween quietly. Unless an owner was set,
    /// a tween that moves no transform of its own comes to belong to the target's object (a transform, component or object).
    /// </summary>
    public Tween SetTarget(object? target) { Core?.SetTarget(target); return this; }

    /// <summary>
    /// Ties the tween to <paramref name="owner"/>'s life instead of its target's: deactivating or recycling the
    /// owner kills it (OnKill runs, OnComplete does not), destroying it ends it quietly. Null leaves it to run
    /// through deactivations until it completes or its target dies.
    /// </summary>
    public Tween SetOwner(GameObject? owner) { Core?.SetOwner(owner); return this; }

    public Tween SetId(object? id) { if (Core is { } c) c.Id = id; return this; }

    public Tween OnStart(Action? action) { if (Core is { } c) c.OnStart = action; return this; }

    public Tween OnUpdate(Action? action) { if (Core is { } c) c.OnUpdate = action; return this; }

    /// <summary>State-passing form for static lambdas.</summary>
    public Tween OnUpdate(Action<object?> action, object? state) => OnUpdate<object?>(action, state);

    /// <summary>Typed state-passing form: a static lambda and a state of any type, a value type unboxed; nothing allocated once warm.</summary>
    public Tween OnUpdate<T>(Action<T> action, T state)
    {
        ArgumentNullException.ThrowIfNull(action);
        Core?.SetUpdateCall(StateCall<T>.Rent(action, state));
        return this;
    }

    /// <summary>After each loop, the last included.</summary>
    public Tween OnStepComplete(Action? action) { if (Core is { } c) c.OnStepComplete = action; return this; }

    public Tween OnComplete(Action? action) { if (Core is { } c) c.OnComplete = action; return this; }

    /// <summary>State-passing form for static lambdas.</summary>
    public Tween OnComplete(Action<object?> action, object? state) => OnComplete<object?>(action, state);

    /// <summary>Typed state-passing form: a static lambda and a state of any type, a value type unboxed; nothing allocated once warm.</summary>
    public Tween OnComplete<T>(Action<T> action, T state)
    {
        ArgumentNullException.ThrowIfNull(action);
        Core?.SetCompleteCall(StateCall<T>.Rent(action, state));
        return this;
    }

    /// <summary>When the tween ends for any reason but a destroyed target or owner (so also when its owner is deactivated).</summary>
    public Tween OnKill(Action? action) { if (Core is { } c) c.OnKill = action; return this; }

    public void Pause() { if (Core is { InSequence: false } c) c.Paused = true; }

    public void Play() { if (Core is { InSequence: false } c) c.Paused = false; }

    /// <summary>Back to the start values, playing from the beginning (delay included).</summary>
    public void Restart() { if (Core is { InSequence: false } c) c.Restart(); }

    /// <summary>Jumps to the end values, runs the completion callbacks and ends the tween.</summary>
    public void Complete() { if (Core is { InSequence: false } c) c.Kill(true); }

    /// <summary>Ends the tween where it is; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false) { if (Core is { InSequence: false } c) c.Kill(complete); }

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
