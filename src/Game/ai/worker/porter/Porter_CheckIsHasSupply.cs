/*
 * Caches the actor's ICanCarry in Init and tests its supply inventory on each update; a missing
 * actor, capability or inventory gives Failure, as empty hands do.
 */
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds while the worker carries a supply box.</summary>
public sealed class Porter_CheckIsHasSupply : Worker_Base
{
    private ICanCarry? _canCarry;

    public override void Init()
    {
        base.Init();
        _canCarry = Actor?.GetInterface<ICanCarry>();
    }

    protected override State OnUpdate() => _canCarry?.SupplyHandInventory is { IsNotEmpty: true } ? State.Success : State.Failure;
}
