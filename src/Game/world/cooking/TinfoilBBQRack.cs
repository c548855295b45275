using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The tinfoil-dish grill.</summary>
public class TinfoilBBQRack : RackBase
{
}
