using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the sauce jars of the big dishes.</summary>
public interface IFindBigFoodJar
{
    List<EquipmentBase> AllPutBigFoodJars { get; }
}
