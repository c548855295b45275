using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries raw skewers. A pick-up into a full hand is refused (false) and the food stays with the caller.</summary>
public interface ICanGetRawFood : IHandUpDown
{
    FoodHandInventoryBase? RawFoodHandInventory { get; }

    bool HandUpToGetRawFood(FoodMonoBase food, Action? OnAnimateCompelete);

    void HandDownSendAllRawFood();
}
