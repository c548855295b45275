using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>The music stage.</summary>
public class Stage : EquipmentBase
{
}
