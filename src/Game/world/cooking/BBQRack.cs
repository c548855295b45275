using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The kebab grill.</summary>
public class BBQRack : RackBase
{
}
