using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The kebab dining tables.</summary>
public class KebabsTable : DiningTable
{
}
