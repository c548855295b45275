using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The two- and four-seat seafood tables.</summary>
public class SeaFoodTable_TwoAndFour : SeaFoodTable
{
}
