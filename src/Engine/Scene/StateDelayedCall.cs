namespace StreetGrill.Engine.Scene;

/// <summary>A delayed call that carries a typed state of its own, so a value type is never boxed.</summary>
internal sealed class StateDelayedCall<T> : DelayedCall
{
    internal Action<T>? Callback;
    internal T Value = default!;

    internal StateDelayedCall(Component? owner) : base(owner) { }

    internal override void Fire() => Callback?.Invoke(Value);

    internal override void Drop()
    {
        Callback = null;
        Value = default!;
    }
}
