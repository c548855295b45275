namespace StreetGrill.Engine.Scene;

/// <summary>A scheduled call; <see cref="Cancel"/> before it fires to drop it.</summary>
public sealed class DelayedCall
{
    internal Action? Action;
    internal Action<object?>? StateAction;
    internal object? State;
    internal double DueAt;
    internal bool Realtime;

    internal DelayedCall(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    /// <summary>True until it has fired or been cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    public void Cancel()
    {
        if (!IsPending) return;
        IsPending = false;
        Action = null;
        StateAction = null;
        State = null;
        Owner?.OwnedCalls?.Remove(this);
    }
}
