using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A choose-raw table laid out with raw-food sources.</summary>
public class ChooseRawTable : EquipmentBase
{
}
