/*
 * Supplies DrinkStation's shared rack logic with beer as the drink and a field for its source.
 */
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The beer rack behind the bar.</summary>
public class BeerEquipment : DrinkStation
{
    /// <summary>
    /// If still null at Init, EnsureSource fills it through SetSource.
    /// </summary>
    public IDrinkSource? Beer;

    protected override FoodID Drink => FoodID.啤酒;

    protected override IDrinkSource? Source => Beer;

    protected override void SetSource(IDrinkSource source) => Beer = source;
}
