using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The ten-seat seafood table.</summary>
public class SeaFoodTable_Ten : SeaFoodTable
{
}
