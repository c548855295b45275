using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// On arrival: the drink source of the order in hand still has stock and is the zone aimed at; otherwise the order
/// goes back to the bar's queue.
/// </summary>
public sealed class Bartender_CheckWineCanGet : Bartender_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var bar = Bar;
        var order = c?.TargetCheckGuestOrder;
        if (c == null || bar == null || order == null) return State.Failure;
        if (TryFindWine(bar, order, out var source) && GiveZoneOf(source) is { } zone && ReferenceEquals(zone, c.CurrentInteractive))
            return State.Success;
        GiveBackToBar(bar, order);
        return State.Failure;
    }
}
