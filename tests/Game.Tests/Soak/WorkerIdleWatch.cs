using System.Numerics;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// Finds a worker that holds orders (claimed to cook, or cooked to hand over) yet stands where it is with nothing about
/// it changing: not moving, no order taken or handed on, the same zone and station. A worker that does its job
/// changes one of these within a minute; one that does not is stuck while guests wait on it.
/// </summary>
internal sealed class WorkerIdleWatch
{
    /// <summary>Longest a worker may hold orders without any change.</summary>
    public const float LimitSeconds = 60f;

    private const float Moved = 0.05f;

    private readonly List<Entry> _entries = new();

    private sealed class Entry
    {
        public required WorkerCenter Worker;
        public Vector3 Position;
        public int Accepted, ToHand;
        public GuestOrder? InHand;
        public object? Zone, Station;
        public bool Working;
        public float Since;
    }

    /// <summary>Looks at each worker at game time <paramref name="now"/>; returns a fault for a stuck one, else null.</summary>
    public string? Check(IReadOnlyList<WorkerCenter> workers, float now)
    {
        for (int i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (w == null || w.IsDestroyed) continue;
            var e = EntryOf(w, now);
            var pos = w.Transform.Position;
            var zone = w.CurrentInteractive;
            var station = w.TargetEquipment;
            bool changed = Vector3.Distance(pos, e.Position) > Moved || e.Accepted != w.AcceptGuestOrders.Count
                || e.ToHand != w.CanCompleteGuestOrders.Count || !ReferenceEquals(e.InHand, w.TargetCheckGuestOrder)
                || !ReferenceEquals(e.Zone, zone) || !ReferenceEquals(e.Station, station) || e.Working != w.IsWorking;
            bool holds = w.AcceptGuestOrders.Count > 0 || w.CanCompleteGuestOrders.Count > 0 || w.TargetCheckGuestOrder != null;
            if (changed || !holds)
            {
                e.Position = pos;
                e.Accepted = w.AcceptGuestOrders.Count;
                e.ToHand = w.CanCompleteGuestOrders.Count;
                e.InHand = w.TargetCheckGuestOrder;
                e.Zone = zone;
                e.Station = station;
                e.Working = w.IsWorking;
                e.Since = now;
                continue;
            }
            if (now - e.Since > LimitSeconds) return Describe(w, now - e.Since);
        }
        return null;
    }

    private Entry EntryOf(WorkerCenter w, float now)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (ReferenceEquals(_entries[i].Worker, w)) return _entries[i];
        var e = new Entry { Worker = w, Position = w.Transform.Position, Since = now, Accepted = -1 };
        _entries.Add(e);
        return e;
    }

    private static string Describe(WorkerCenter w, float seconds)
    {
        var text = new System.Text.StringBuilder();
        text.Append("worker ").Append(w.StaffData?.ID ?? w.GameObject.Name).Append(" (").Append(w.GetType().Name).Append(')')
            .Append(" has stood ").Append(seconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append(" s at ")
            .Append(w.Transform.Position).Append(" holding orders: zone ").Append(w.CurrentInteractive?.GameObject.Name ?? "none")
            .Append(", station ").Append(w.TargetEquipment?.GameObject.Name ?? "none").Append(", working ").Append(w.IsWorking)
            .Append(", tree node ").Append(RunningLeaf(w));
        Orders(text, "claimed", w.AcceptGuestOrders);
        Orders(text, "to hand over", w.CanCompleteGuestOrders);
        if (w.TargetCheckGuestOrder is { } o) text.Append("; in hand ").Append(Name(o));
        return text.ToString();
    }

    private static void Orders(System.Text.StringBuilder text, string what, List<GuestOrder> orders)
    {
        if (orders.Count == 0) return;
        text.Append("; ").Append(what).Append(':');
        for (int i = 0; i < orders.Count; i++) text.Append(' ').Append(Name(orders[i]));
    }

    private static string Name(GuestOrder o) => o.foodID + " for " + (o.objGuest?.Name ?? "(nobody)");

    /// <summary>The deepest running node of the worker's tree, which says what it waits for.</summary>
    private static string RunningLeaf(WorkerCenter w)
    {
        var runner = w.GetComponent<StreetGrill.Game.AI.Tree.BehaviourTreeRunner>();
        var root = runner?.tree?.rootNode;
        if (root == null) return "none";
        StreetGrill.Game.AI.Tree.Node? deepest = null;
        StreetGrill.Game.AI.Tree.BehaviourTree.Traverse(root, n => { if (n.state == StreetGrill.Game.AI.Tree.Node.State.Running) deepest = n; });
        return deepest?.GetType().Name ?? "none";
    }
}
