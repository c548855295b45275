namespace StreetGrill.Engine.Scene;

/// <summary>Calls that fire once after a delay of scaled or real time, in the routine phase of the frame.</summary>
public sealed class DelayedCallScheduler
{
    private readonly World _world;
    private readonly List<DelayedCall> _pending = new();

    internal DelayedCallScheduler(World world) => _world = world;

    public int Count => _pending.Count;

    /// <summary>
    /// Fires after <paramref name="seconds"/>. With an owner it is cancelled when the owner's object is
    /// deactivated (so also when it is recycled into a pool) or the owner is destroyed.
    /// </summary>
    public DelayedCall Schedule(float seconds, Action action, bool realtime = false, Component? owner = null)
    {
        var call = new ActionDelayedCall(owner) { Callback = action };
        return Add(call, seconds, realtime, owner);
    }

    /// <summary>State-passing form, so hot call sites can use a static lambda.</summary>
    public DelayedCall Schedule(float seconds, Action<object?> action, object? state, bool realtime = false, Component? owner = null)
    {
        return Schedule<object?>(seconds, action, state, realtime, owner);
    }

    /// <summary>Typed state-passing form: a static lambda and a state of any type, a value type unboxed.</summary>
    public DelayedCall Schedule<T>(float seconds, Action<T> action, T state, bool realtime = false, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new StateDelayedCall<T>(owner) { Callback = action, Value = state };
        return Add(call, seconds, realtime, owner);
    }

    private DelayedCall Add(DelayedCall call, float seconds, bool realtime, Component? owner)
    {
        call.Realtime = realtime;
        call.DueAt = (realtime ? _world.Time.RealtimeAsDouble : _world.Time.TimeAsDouble) + Math.Max(0f, seconds);
        if (owner != null) (owner.OwnedCalls ??= new List<DelayedCall>()).Add(call);
        _pending.Add(call);
        return call;
    }

    internal void Tick()
    {
        var time = _world.Time;
        int count = _pending.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var c = _pending[i];
            if (!c.IsPending) { anyDone = true; continue; }
            double now = c.Realtime ? time.RealtimeAsDouble : time.TimeAsDouble;
            if (now < c.DueAt - 1e-9) continue;
            // Spent before it runs: a call that cancels itself or deactivates its owner changes nothing.
            c.Detach();
            anyDone = true;
            try { c.Fire(); }
            catch (Exception e) { World.LogException(e, c.Owner, "delayed call"); }
            c.Drop();
        }
        if (anyDone) _pending.RemoveAll(static c => !c.IsPending);
    }
}
