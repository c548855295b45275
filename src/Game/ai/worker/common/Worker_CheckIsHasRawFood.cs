using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the cook carries raw food in its raw-food hand.</summary>
public sealed class Worker_CheckIsHasRawFood : Worker_Base
{
    private InteractiveChef? _interactiveChef;

    public override void Init()
    {
        base.Init();
        _interactiveChef = Actor as InteractiveChef;
    }

    protected override State OnUpdate() =>
        _interactiveChef?.RawFoodHandInventory is { IsNotEmpty: true } ? State.Success : State.Failure;
}
