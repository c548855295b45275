using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>A cooked-food table where dishes wait to be served.</summary>
public class FoodTable : EquipmentBase
{
}
