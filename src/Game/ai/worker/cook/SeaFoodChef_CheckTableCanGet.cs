using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the cutting table headed for still holds at least one portion.</summary>
public sealed class SeaFoodChef_CheckTableCanGet : Worker_Base
{
    protected override State OnUpdate() =>
        _workerCenter?.TargetEquipment is SeaFoodCutTable { IsDestroyed: false } t && t.CurrentFoodCount >= 1 ? State.Success : State.Failure;
}
