/*
 * Compares the seafood at index 0 of the actor's hand with a state read from the node's fields, so
 * later items never affect the result.
 */
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the first carried seafood is in the <see cref="check"/> state.</summary>
public sealed class SeaFoodAction_CheckSeaFoodState : Worker_Base
{
    public SeaFoodState check;

    private ICanGetSeaFood? _canGetSeaFood;

    protected internal override void ReadFields(NodeFields fields) => check = fields.RequiredEnum<SeaFoodState>("check");

    public override void Init()
    {
        base.Init();
        // Without an actor this stays null, and OnUpdate then answers Failure, the same as for an
        // empty hand.
        _canGetSeaFood = Actor?.GetInterface<ICanGetSeaFood>();
    }

    protected override State OnUpdate() =>
        _canGetSeaFood?.SeaFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0] is SeaFood food && food.State == check
            ? State.Success
            : State.Failure;
}
