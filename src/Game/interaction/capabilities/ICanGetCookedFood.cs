using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries cooked skewers in one or both hands (cooks, the player, guests).</summary>
public interface ICanGetCookedFood
{
    FoodHandInventoryBase? CookedFoodHandInventory { get; }

    bool HandUpToGetCookedFood(FoodMonoBase food, Action? OnAnimateCompelete);

    void GetCookedFoodAndHandDownCheck(FoodMonoBase food);

    void HandDownSendAllCookedFood();
}
