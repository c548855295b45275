using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The foil counter: pick up while the foil hand has room, put down a cooked dish.</summary>
public sealed class TinfoilFoodCheck : Component, IFoodTableCheck
{
    public bool IsShowGet => InteractivePlayer.Instance is { } p && p.IsHandInventoryCanAdd(HandInventoryType.TinfoilFood);

    public bool IsShowPush => InteractivePlayer.Instance?.TinfoilFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0].IsCooked;
}
