using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A seafood table.</summary>
public class SeaFoodTable : DiningTable
{
}
