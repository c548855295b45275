using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The whole-roast grill.</summary>
public class BigFoodRack : RackBase
{
}
