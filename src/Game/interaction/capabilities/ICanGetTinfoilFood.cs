/*
 * Takes foil dishes into the hand and hands them over singly or all together; the inventory can be
 * null, so check it before use.
 */
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries foil dishes.</summary>
public interface ICanGetTinfoilFood : IHandUpDown
{
    FoodHandInventoryBase? TinfoilFoodHandInventory { get; }

    bool HandUpToGetTinfoilFood(FoodMonoBase food, Action? OnAnimateCompelete);

    void SendCookedFoodAndHandDownCheck(FoodMonoBase food);

    void HandDownSendAllTinfoilFood();
}
