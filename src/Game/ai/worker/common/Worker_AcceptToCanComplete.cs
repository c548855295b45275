using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// The order in hand is ready to hand over: it moves from the accepted list to the can-complete list, unless another
/// worker is already serving it (see <see cref="Worker_Base.IsServedElsewhere"/>); the food then serves the next order.
/// </summary>
public sealed class Worker_AcceptToCanComplete : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        var order = c.TargetCheckGuestOrder;
        if (order != null)
        {
            c.AcceptGuestOrders.Remove(order);
            if (!IsServedElsewhere(order) && !c.CanCompleteGuestOrders.Contains(order)) c.CanCompleteGuestOrders.Add(order);
        }
        c.TargetCheckGuestOrder = null;
        return State.Success;
    }
}
