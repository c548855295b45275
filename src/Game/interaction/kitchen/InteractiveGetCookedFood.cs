/*
 * Supplies interactiveGetFood with the cooked-skewer hand: its hand type, where an actor keeps it
 * and how a skewer is passed into it.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>The skewer counter's take zone: grilled skewers into the cooked-skewer hand.</summary>
public class InteractiveGetCookedFood : interactiveGetFood
{
    protected override HandInventoryType HandType => HandInventoryType.CookedKebabs;

    protected override FoodHandInventoryBase? HandOf(InteractiveManBase actor) =>
        actor.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory;

    /// <summary>
    /// An actor without ICanGetCookedFood gives false, the same result as a hand-up that is turned
    /// down.
    /// </summary>
    protected override bool HandUp(InteractiveManBase actor, FoodMonoBase food, Action onDone) =>
        actor.GetInterface<ICanGetCookedFood>() is { } a && a.HandUpToGetCookedFood(food, onDone);
}
