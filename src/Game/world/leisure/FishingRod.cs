using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A fishing spot on the pier.</summary>
public class FishingRod : EquipmentBase
{
}
