using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds while the order in hand is unfinished; a finished one leaves the can-complete list.</summary>
public sealed class Chef_CheckTargetOrderCanDO : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var order = c?.TargetCheckGuestOrder;
        if (c == null || order == null) return State.Failure;
        if (!order.IsGuestOrderComplete) return State.Success;
        c.CanCompleteGuestOrders.Remove(order);
        c.TargetCheckGuestOrder = null;
        return State.Failure;
    }
}
