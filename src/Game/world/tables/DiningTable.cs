using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A dining table that seats a guest group.</summary>
public class DiningTable : EquipmentBase
{
}
