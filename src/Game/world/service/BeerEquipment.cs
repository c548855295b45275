using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The beer rack behind the bar.</summary>
public class BeerEquipment : EquipmentBase
{
}
