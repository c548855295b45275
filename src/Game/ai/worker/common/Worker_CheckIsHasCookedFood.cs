/*
 * Tells finished food from unfinished by looking at up to three hands, cached when the tree is
 * bound, in a fixed order. The first skewer or foil hand that holds anything settles the result
 * alone, and a worker carrying nothing fails.
 */
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Succeeds when the worker carries only finished food: a carved big dish; else every carried skewer grilled; else
/// every carried foil dish cooked.
/// </summary>
public sealed class Worker_CheckIsHasCookedFood : Worker_Base
{
    private ICanGetCookedFood? _canGetCookedFood;
    private ICanGetSpecialFood? _canGetSpecialFood;
    private ICanGetTinfoilFood? _canGetTinfoilFood;

    public override void Init()
    {
        base.Init();
        _canGetCookedFood = Actor?.GetInterface<ICanGetCookedFood>();
        _canGetSpecialFood = Actor?.GetInterface<ICanGetSpecialFood>();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
    }

    protected override State OnUpdate()
    {
        // A big dish in another state does not fail here; the skewer and foil hands are still
        // checked.
        if (_canGetSpecialFood?.SpecialFoodHandInventory is { IsNotEmpty: true } special
            && special.Foods[0] is SpecialFood { State: SpacialFoodState.CutInDish })
            return State.Success;
        if (_canGetCookedFood?.CookedFoodHandInventory is { IsNotEmpty: true } cooked) return AllCooked(cooked);
        if (_canGetTinfoilFood?.TinfoilFoodHandInventory is { IsNotEmpty: true } foil) return AllCooked(foil);
        return State.Failure;
    }

    /// <summary>
    /// Stops at the first uncooked food: cooked, raw, cooked fails at index 1. An empty hand would
    /// succeed, so callers test IsNotEmpty first.
    /// </summary>
    public static State AllCooked(FoodHandInventoryBase hand)
    {
        var foods = hand.Foods;
        for (int i = 0; i < foods.Count; i++)
            if (!foods[i].IsCooked) return State.Failure;
        return State.Success;
    }
}
