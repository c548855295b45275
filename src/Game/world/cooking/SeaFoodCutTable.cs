using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>Cuts raw seafood and stacks it for pick-up.</summary>
public class SeaFoodCutTable : RackBase
{
}
