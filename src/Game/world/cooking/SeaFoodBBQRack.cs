using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The seafood grill.</summary>
public class SeaFoodBBQRack : RackBase
{
}
