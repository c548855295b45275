using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A beach chair.</summary>
public class SeaChair : EquipmentBase
{
}
