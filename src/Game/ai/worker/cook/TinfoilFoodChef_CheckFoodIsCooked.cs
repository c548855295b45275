using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when every carried foil dish is cooked (an empty hand too).</summary>
public sealed class TinfoilFoodChef_CheckFoodIsCooked : Worker_Base
{
    private ICanGetTinfoilFood? _canGetTinfoilFood;

    public override void Init()
    {
        base.Init();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
    }

    protected override State OnUpdate() =>
        _canGetTinfoilFood?.TinfoilFoodHandInventory is { } hand ? Worker_CheckIsHasCookedFood.AllCooked(hand) : State.Success;
}
