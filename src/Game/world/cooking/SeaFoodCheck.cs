using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The seafood counter: pick up while the seafood hand has room, put down a cooked piece.</summary>
public sealed class SeaFoodCheck : Component, IFoodTableCheck
{
    public bool IsShowGet => InteractivePlayer.Instance is { } p && p.IsHandInventoryCanAdd(HandInventoryType.SeadFood);

    public bool IsShowPush =>
        InteractivePlayer.Instance?.SeaFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0] is SeaFood { State: SeaFoodState.Cooked };
}
