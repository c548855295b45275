/*
 * Takes drinks into the hand one per call and lowers the hand to send them; the inventory can be
 * null.
 */
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries drinks.</summary>
public interface ICanGetWine : IHandUpDown
{
    FoodHandInventoryBase? WineFoodHandInventory { get; }

    bool HandUpGetWine(FoodMonoBase food, Action? OnAnimateComplete);

    void HandDownSendWine();
}
