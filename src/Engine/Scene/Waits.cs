namespace StreetGrill.Engine.Scene;

/// <summary>Yield to resume after this many seconds of scaled time (never while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Yield to resume after this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Yield to resume on the first frame the condition is true (checked each frame, first the frame after).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Yield to resume on the first frame the condition is false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>A wait on a condition over a state of its own (the typed waits below).</summary>
internal interface IStateCondition
{
    /// <summary>True when the routine may go on.</summary>
    bool Holds();
}

/// <summary>
/// <see cref="WaitUntil"/> over a typed state: a static lambda and the state, so no closure is made; keep one
/// and yield it again to wait without allocating.
/// </summary>
public sealed class WaitUntil<T> : IStateCondition
{
    private readonly Func<T, bool> _condition;
    private readonly T _state;

    public WaitUntil(Func<T, bool> condition, T state)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
        _state = state;
    }

    bool IStateCondition.Holds() => _condition(_state);
}

/// <summary><see cref="WaitWhile"/> over a typed state (see <see cref="WaitUntil{T}"/>).</summary>
public sealed class WaitWhile<T> : IStateCondition
{
    private readonly Func<T, bool> _condition;
    private readonly T _state;

    public WaitWhile(Func<T, bool> condition, T state)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
        _state = state;
    }

    bool IStateCondition.Holds() => !_condition(_state);
}

/// <summary>Yield to resume at the end of this frame, after late updates.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
