using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the bar counter its bartender serves.</summary>
public interface IFindWineOrderDesk
{
    EquipmentBase? WineOrderDesk { get; }
}
