namespace StreetGrill.Engine.Tweens;

/// <summary>
/// A callback and a typed state held together without boxing. Holders are parked per state type and thread
/// (a world is stepped on one thread), so a tween that takes a state allocates nothing once the pool is warm.
/// </summary>
internal sealed class StateCall<T> : IStateCall
{
    [ThreadStatic] private static Stack<StateCall<T>>? _parked;

    private Action<T>? _action;
    private T _state = default!;

    private StateCall() { }

    internal static StateCall<T> Rent(Action<T> action, T state)
    {
        var parked = _parked;
        var call = parked is { Count: > 0 } ? parked.Pop() : new StateCall<T>();
        call._action = action;
        call._state = state;
        return call;
    }

    public void Invoke() => _action?.Invoke(_state);

    public void Release()
    {
        if (_action == null) return; // parked already
        _action = null;
        _state = default!;
        (_parked ??= new Stack<StateCall<T>>()).Push(this);
    }
}
