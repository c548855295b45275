using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the seafood cutting tables.</summary>
public interface IFindSeaFoodCutTable
{
    List<EquipmentBase> SeaFoodCutTables { get; }
}
