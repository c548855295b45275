using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Claims the oldest request-queue order of the first big dish that has one; it becomes the cook's only accepted
/// order. Whatever the cook still held is given back first.
/// </summary>
public sealed class BigFoodChef_AcceptPigOrder : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        // Given back before the claim, so the claim may take the very order it held (the oldest is still the oldest).
        GiveBackAll();
        if (!GameEntry.Order.TryGetRequestTableGuestOrder(FoodBelong.BigFood, out var order) || order == null) return State.Failure;
        c.AcceptGuestOrders.Add(order);
        return State.Success;
    }
}
