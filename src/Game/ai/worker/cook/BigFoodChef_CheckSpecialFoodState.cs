/*
 * Init fetches the actor's big-dish capability once, and each update reads the hand through it
 * again, so a changed load shows at the next check.
 */
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the first carried big dish is in the <see cref="target"/> state.</summary>
public sealed class BigFoodChef_CheckSpecialFoodState : Worker_Base
{
    public SpacialFoodState target;

    private ICanGetSpecialFood? _canGetSpecialFood;

    protected internal override void ReadFields(NodeFields fields) => target = fields.RequiredEnum<SpacialFoodState>("target");

    public override void Init()
    {
        base.Init();
        _canGetSpecialFood = Actor?.GetInterface<ICanGetSpecialFood>();
    }

    /// <summary>
    /// IsNotEmpty is tested before Foods[0], so an empty hand gives Failure and not an index error.
    /// </summary>
    protected override State OnUpdate() =>
        _canGetSpecialFood?.SpecialFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0] is SpecialFood dish && dish.State == target
            ? State.Success
            : State.Failure;
}
