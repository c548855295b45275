using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Takes the oldest bar order out of the bar counter's queue; it becomes the bartender's only accepted order. Orders
/// it still held go back to the bar's queue first.
/// </summary>
public class Bartender_GetWineOrder : Bartender_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var bar = Bar;
        if (c == null || bar == null) return State.Failure;
        GiveBackAllToBar(bar);
        if (!Take(bar, out var order) || order == null) return State.Failure;
        c.AcceptGuestOrders.Add(order);
        return State.Success;
    }

    protected virtual bool Take(Restaurant.Service.WineOrderDesk bar, out Core.Order.GuestOrder? order) => bar.TryGetWineOrder(out order);
}
