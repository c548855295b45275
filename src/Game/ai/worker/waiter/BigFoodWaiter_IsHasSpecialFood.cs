/*
 * Caches the actor's ICanGetSpecialFood in Init and tests its inventory on each update; a missing
 * actor, capability or inventory gives Failure, just as an empty one does.
 */
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether the waiter carries a roast.</summary>
public sealed class BigFoodWaiter_IsHasSpecialFood : WaiterNode
{
    private ICanGetSpecialFood? _canGetSpecialFood;

    public override void Init()
    {
        base.Init();
        _canGetSpecialFood = Actor?.GetInterface<ICanGetSpecialFood>();
    }

    protected override State OnUpdate() =>
        _canGetSpecialFood?.SpecialFoodHandInventory is { IsNotEmpty: true } ? State.Success : State.Failure;
}
