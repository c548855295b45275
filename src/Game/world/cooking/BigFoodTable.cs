using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>Cuts a cooked whole roast onto its serving dishes.</summary>
public class BigFoodTable : RackBase
{
}
