/*
 * Takes seafood into the hand one piece per call and hands it over singly or all at once; the
 * pick-up's bool tells whether the food was taken.
 */
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries seafood.</summary>
public interface ICanGetSeaFood : IHandUpDown
{
    FoodHandInventoryBase? SeaFoodHandInventory { get; }

    bool HandUpToGetSeadFood(FoodMonoBase food, Action? OnAnimateCompelete);

    void SendCookedSeadFoodAndHandDownCheck(FoodMonoBase food);

    void HandDownSendAllSeaFood();
}
