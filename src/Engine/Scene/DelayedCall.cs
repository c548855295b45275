namespace StreetGrill.Engine.Scene;

/// <summary>A scheduled call; <see cref="Cancel"/> before it fires to drop it.</summary>
public abstract class DelayedCall
{
    internal double DueAt;
    internal bool Realtime;

    internal DelayedCall(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    /// <summary>True until it has fired or been cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    public void Cancel()
    {
        if (!IsPending) return;
        Detach();
        Drop();
    }

    // No longer pending nor held by its owner; the callback is kept until it has run.
    internal void Detach()
    {
        IsPending = false;
        Owner?.OwnedCalls?.Remove(this);
    }

    internal abstract void Fire();

    // A spent call must not keep its callback or state alive through a handle someone still holds.
    internal abstract void Drop();
}
