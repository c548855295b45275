using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>When a skewer counter shows its zones: take with room for skewers, put while carrying grilled ones.</summary>
public sealed class CookedFoodCheck : Component, IFoodTableCheck
{
    public bool IsShowGet => InteractivePlayer.Instance is { } p && p.IsHandInventoryCanAdd(HandInventoryType.CookedKebabs);

    public bool IsShowPush => InteractivePlayer.Instance?.CookedFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0].IsCooked;
}
