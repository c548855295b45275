/*
 * Lets interactivePushFood draw on the seafood hand, deciding whether an actor may put its seafood
 * down and handing pieces over.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>The seafood counter's put zone: cooked seafood from the seafood hand.</summary>
public class InteractivePushSeaFood : interactivePushFood
{
    public override bool IsCanInteractive(InteractiveManBase actor, out FoodHandInventoryBase? inventory)
    {
        inventory = actor.GetInterface<ICanGetSeaFood>()?.SeaFoodHandInventory;
        // Just the first piece is examined, after the count test has ruled out an empty hand. Raw
        // seafood in front gives false, though the inventory is still passed out.
        return inventory != null && inventory.Foods.Count > 0 && inventory.Foods[0] is SeaFood { State: SeaFoodState.Cooked };
    }

    public override void InteractiveManAnimate(InteractiveManBase actor, FoodMonoBase food) =>
        actor.GetInterface<ICanGetSeaFood>()?.SendCookedSeadFoodAndHandDownCheck(food);
}
