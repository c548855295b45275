/*
 * Keeps drink and stock as plain settable values and counts InitData calls, so a rack that loads
 * its source twice shows up as 2.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Tests.Restaurant.Service;

/// <summary>A drink source that records what it was given.</summary>
internal sealed class FakeDrinkSource : IDrinkSource
{
    public FoodID DrinkID { get; set; } = FoodID.None;

    public int CurrentCount { get; set; }

    public int Loads { get; private set; }

    public void InitFoodData(FoodID foodID) => DrinkID = foodID;

    public void InitData() => Loads++;
}
