using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>On arrival: the reserved station is still idle; a busy one is let go at once so another worker may take it.</summary>
public sealed class Worker_ArrivedAndCheckIsUsing : Worker_Base
{
    protected override State OnUpdate()
    {
        var station = _workerCenter?.TargetEquipment;
        if (station != null && !station.IsDestroyed && station.State == EquipmentState.Idle) return State.Success;
        Release();
        return State.Failure;
    }
}
