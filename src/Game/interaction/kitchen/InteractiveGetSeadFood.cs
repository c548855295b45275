/*
 * Points interactiveGetFood at the seafood hand and adds its own test of whether carried food
 * counts as ready.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>The seafood counter's and the cutting table's take zone: seafood into the seafood hand.</summary>
public class InteractiveGetSeadFood : interactiveGetFood
{
    protected override HandInventoryType HandType => HandInventoryType.SeadFood;

    protected override FoodHandInventoryBase? HandOf(InteractiveManBase actor) =>
        actor.GetInterface<ICanGetSeaFood>()?.SeaFoodHandInventory;

    /// <summary>
    /// Only a SeaFood in the Cooked state passes; null, another kind of food or any other state
    /// gives false.
    /// </summary>
    protected override bool IsCarriedReady(FoodMonoBase first) => first is SeaFood { State: SeaFoodState.Cooked };

    protected override bool HandUp(InteractiveManBase actor, FoodMonoBase food, Action onDone) =>
        actor.GetInterface<ICanGetSeaFood>() is { } a && a.HandUpToGetSeadFood(food, onDone);
}
