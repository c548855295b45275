/*
 * Lets interactivePushFood draw on the cooked-skewer hand, deciding whether an actor may put
 * skewers down and handing each one over.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>The skewer counter's put zone: grilled skewers from the cooked-skewer hand.</summary>
public class InteractivePushCookedFood : interactivePushFood
{
    public override bool IsCanInteractive(InteractiveManBase actor, out FoodHandInventoryBase? inventory)
    {
        inventory = actor.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory;
        // The first skewer decides for the whole hand, and the count test keeps an empty hand from
        // being indexed. The inventory is passed out even when the answer is false.
        return inventory != null && inventory.Foods.Count > 0 && inventory.Foods[0].IsCooked;
    }

    public override void InteractiveManAnimate(InteractiveManBase actor, FoodMonoBase food) =>
        actor.GetInterface<ICanGetCookedFood>()?.GetCookedFoodAndHandDownCheck(food);
}
