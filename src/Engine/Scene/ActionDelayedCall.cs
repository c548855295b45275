namespace StreetGrill.Engine.Scene;

/// <summary>A delayed call of a plain callback.</summary>
internal sealed class ActionDelayedCall : DelayedCall
{
    internal Action? Callback;

    internal ActionDelayedCall(Component? owner) : base(owner) { }

    internal override void Fire() => Callback?.Invoke();

    internal override void Drop() => Callback = null;
}
