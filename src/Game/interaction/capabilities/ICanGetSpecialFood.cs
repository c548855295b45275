/*
 * Takes a roast into the hand and sends it on; ICanGetSpecialExtend reads the carried roast from
 * the inventory's first entry.
 */
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries whole roasts.</summary>
public interface ICanGetSpecialFood : IHandUpDown
{
    FoodHandInventoryBase? SpecialFoodHandInventory { get; }

    bool HandUpToGetSpecialFood(FoodMonoBase food, Action? OnAnimateCompelete);

    void HandDownSendSpecialFood();
}
