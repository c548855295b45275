using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Drops the leading run of finished orders from the can-complete list; the first unfinished one stops it, so later
/// finished orders stay. Succeeds when at least one was dropped.
/// </summary>
public sealed class Worker_CheckGuestOrderIsComplelte : Worker_Base
{
    protected override State OnUpdate()
    {
        var list = _workerCenter?.CanCompleteGuestOrders;
        if (list == null) return State.Failure;
        int n = list.Count;
        while (list.Count > 0 && (list[0].orderData == null || list[0].orderData!.FoodCount == 0)) list.RemoveAt(0);
        return list.Count < n ? State.Success : State.Failure;
    }
}
