using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Aims at the drink-serving zone where the first can-complete order's guest waits. When that guest is gone its
/// order is dropped (nobody is left to serve) and every other order in the list goes back to the bar's queue.
/// </summary>
public sealed class Bartender_TrySetCanCompleteTarget : Bartender_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var bar = Bar;
        if (c == null || bar == null || c.CanCompleteGuestOrders.Count == 0) return State.Failure;
        var order = c.CanCompleteGuestOrders[0];
        c.TargetCheckGuestOrder = order;
        if (ServeZoneOf(bar, order) is { } zone)
        {
            AimAt(zone);
            return State.Success;
        }
        c.CanCompleteGuestOrders.RemoveAt(0);
        var rest = c.CanCompleteGuestOrders;
        for (int i = 0; i < rest.Count; i++)
            if (!rest[i].IsGuestOrderComplete) bar.AddWineGuestOrder(rest[i]);
        rest.Clear();
        c.TargetCheckGuestOrder = null;
        return State.Failure;
    }
}
