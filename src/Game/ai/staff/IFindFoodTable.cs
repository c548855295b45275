using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the serving tables its worker fills or empties.</summary>
public interface IFindFoodTable
{
    List<EquipmentBase> AllFoodTables { get; }
}
