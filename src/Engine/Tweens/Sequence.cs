using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it completely in the frame it is
/// made (<see cref="Tweens.Sequence"/>); it starts on the next frame. Nested tweens are driven by the
/// sequence: their own time scale and real-time setting are ignored and they cannot be killed alone.
/// Sequences start with a linear ease.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core) => _tween = new Tween(core);

    private TweenCore? Core => _tween.Core;

    public bool IsActive => _tween.IsActive;

    public bool IsPlaying => _tween.IsPlaying;

    /// <summary>Length of the timeline so far (one loop, without the sequence's own delay).</summary>
    public float Duration => _tween.Duration;

    public float Elapsed => _tween.Elapsed;

    public float TimeScale
    {
        get => _tween.TimeScale;
        set => _tween.TimeScale = value;
    }

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Core is { } c && tween.Core is { } child) c.AddChild(child, c.Duration);
        return this;
    }

    /// <summary>Adds the tween at the start time of the previously added one, so both play together.</summary>
    public Sequence Join(Tween tween)
    {
        if (Core is { } c && tween.Core is { } child) c.AddChild(child, c.LastStart);
        return this;
    }

    /// <summary>Adds the tween at <paramref name="atSeconds"/> from the start of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (Core is { } c && tween.Core is { } child) c.AddChild(child, atSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Core?.AddInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Core is { } c) c.AddCallback(c.Duration, callback, null, null);
        return this;
    }

    public Sequence AppendCallback(Action<object?> callback, object? state)
    {
        if (Core is { } c) c.AddCallback(c.Duration, null, callback, state);
        return this;
    }

    /// <summary>Typed state-passing form: a value type is not boxed and nothing is allocated once warm.</summary>
    public Sequence AppendCallback<T>(Action<T> callback, T state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is { } c) c.AddCallback(c.Duration, StateCall<T>.Rent(callback, state));
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Core?.AddCallback(atSeconds, callback, null, null);
        return this;
    }

    public Sequence SetEase(Ease ease) { _tween.SetEase(ease); return this; }

    public Sequence SetDelay(float seconds) { _tween.SetDelay(seconds); return this; }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { _tween.SetLoops(loops, type); return this; }

    public Sequence SetUnscaled(bool unscaled = true) { _tween.SetUnscaled(unscaled); return this; }

    public Sequence SetTimeScale(float scale) { _tween.SetTimeScale(scale); return this; }

    /// <summary>What kills by target match; also makes the sequence belong to the target's object unless an owner is set.</summary>
    public Sequence SetTarget(object? target) { _tween.SetTarget(target); return this; }

    /// <summary>Ties the sequence to that object's life (see <see cref="Tween.SetOwner"/>); its nested tweens follow it.</summary>
    public Sequence SetOwner(GameObject? owner) { _tween.SetOwner(owner); return this; }

    public Sequence SetId(object? id) { _tween.SetId(id); return this; }

    public Sequence OnStart(Action? action) { _tween.OnStart(action); return this; }

    public Sequence OnUpdate(Action? action) { _tween.OnUpdate(action); return this; }

    public Sequence OnStepComplete(Action? action) { _tween.OnStepComplete(action); return this; }

    public Sequence OnComplete(Action? action) { _tween.OnComplete(action); return this; }

    public Sequence OnComplete(Action<object?> action, object? state) { _tween.OnComplete(action, state); return this; }

    public Sequence OnComplete<T>(Action<T> action, T state) { _tween.OnComplete(action, state); return this; }

    public Sequence OnUpdate<T>(Action<T> action, T state) { _tween.OnUpdate(action, state); return this; }

    public Sequence OnKill(Action? action) { _tween.OnKill(action); return this; }

    public void Pause() => _tween.Pause();

    public void Play() => _tween.Play();

    public void Restart() => _tween.Restart();

    public void Complete() => _tween.Complete();

    public void Kill(bool complete = false) => _tween.Kill(complete);

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
