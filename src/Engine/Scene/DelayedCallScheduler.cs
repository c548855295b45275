namespace StreetGrill.Engine.Scene;

/// <summary>Calls that fire once after a delay of scaled or real time, in the routine phase of the frame.</summary>
public sealed class DelayedCallScheduler
{
    private readonly World _world;
    private readonly List<DelayedCall> _pending = new();

    internal DelayedCallScheduler(World world) => _world = world;

    public int Count => _pending.Count;

    /// <summary>Fires after <paramref name="seconds"/>; with an owner it is cancelled when the owner is destroyed.</summary>
    public DelayedCall Schedule(float seconds, Action action, bool realtime = false, Component? owner = null)
    {
        var call = Make(seconds, realtime, owner);
        call.Action = action;
        return call;
    }

    /// <summary>State-passing form, so hot call sites can use a static lambda.</summary>
    public DelayedCall Schedule(float seconds, Action<object?> action, object? state, bool realtime = false, Component? owner = null)
    {
        var call = Make(seconds, realtime, owner);
        call.StateAction = action;
        call.State = state;
        return call;
    }

    private DelayedCall Make(float seconds, bool realtime, Component? owner)
    {
        var call = new DelayedCall(owner)
        {
            Realtime = realtime,
            DueAt = (realtime ? _world.Time.RealtimeAsDouble : _world.Time.TimeAsDouble) + Math.Max(0f, seconds),
        };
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
            var action = c.Action;
            var stateAction = c.StateAction;
            var state = c.State;
            c.Cancel();
            anyDone = true;
            try
            {
                if (action != null) action();
                else stateAction?.Invoke(state);
            }
            catch (Exception e) { World.LogException(e, c.Owner, "delayed call"); }
        }
        if (anyDone) _pending.RemoveAll(static c => !c.IsPending);
    }
}
