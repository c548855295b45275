using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Every accepted order's food is made (the big-dish cook's roast is carved): they all move to the can-complete list,
/// where they wait in the cooked queue for whoever serves them, and are never given back to be cooked again.
/// </summary>
public sealed class Worker_AllAcceptToCanComplete : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        var accepted = c.AcceptGuestOrders;
        for (int i = 0; i < accepted.Count; i++)
            if (!IsServedElsewhere(accepted[i]) && !c.CanCompleteGuestOrders.Contains(accepted[i])) c.CanCompleteGuestOrders.Add(accepted[i]);
        accepted.Clear();
        c.TargetCheckGuestOrder = null;
        return State.Success;
    }
}
