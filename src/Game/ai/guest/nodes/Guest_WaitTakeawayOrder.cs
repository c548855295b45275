namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Waits until every portion of the member's order was handed over (or the order is gone).</summary>
public sealed class Guest_WaitTakeawayOrder : Guest_Base
{
    protected override State OnUpdate()
    {
        if (_guest == null) return State.Failure;
        var order = _guest.OrderData;
        return order == null || order.FoodCount == 0 ? State.Success : State.Running;
    }
}
