using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds while the order zone aimed at still has a guest who has not ordered, and nobody takes the order.</summary>
public sealed class OrderDeskChef_CheckTargetInteractive : Worker_Base
{
    protected override State OnUpdate() =>
        _workerCenter?.CurrentInteractive is IDeskOrderZone zone && DeskOrderZones.NeedsOrder(zone) ? State.Success : State.Failure;
}
