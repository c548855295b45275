using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The bar counter.</summary>
public class WineOrderDesk : EquipmentBase
{
}
