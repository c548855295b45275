using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The tables of the tinfoil private rooms.</summary>
public class TinfoilTable : DiningTable
{
}
