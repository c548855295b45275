using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the big-dish serving table.</summary>
public interface IFindBigFoodTable
{
    EquipmentBase? BigFoodTable { get; }
}
