/*
 * Supplies DrinkStation's shared rack logic with the cocktail drink and a field for its source.
 */
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The cocktail rack behind the bar.</summary>
public class CocktailEquipment : DrinkStation
{
    public IDrinkSource? Cocktail;

    /// <summary>
    /// Handed to the source at Init if the rack is unlocked, otherwise on purchase.
    /// </summary>
    protected override FoodID Drink => FoodID.鸡尾酒;

    protected override IDrinkSource? Source => Cocktail;

    protected override void SetSource(IDrinkSource source) => Cocktail = source;
}
