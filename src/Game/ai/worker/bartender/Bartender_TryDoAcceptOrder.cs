using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Makes the first accepted order the one in hand and aims at the give zone of its drink's source when that has
/// stock (the bar counter becomes the target, unreserved). Out of stock: the order goes back to the bar's queue.
/// </summary>
public sealed class Bartender_TryDoAcceptOrder : Bartender_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var bar = Bar;
        if (c == null || bar == null || c.AcceptGuestOrders.Count == 0) return State.Failure;
        var order = c.AcceptGuestOrders[0];
        c.TargetCheckGuestOrder = order;
        if (TryFindWine(bar, order, out var source) && GiveZoneOf(source) is { } zone)
        {
            c.TargetEquipment = bar;
            AimAt(zone);
            return State.Success;
        }
        GiveBackToBar(bar, order);
        return State.Failure;
    }
}
