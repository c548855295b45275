using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre whose cook takes orders at the order desks.</summary>
public interface IFindOrderDeskRoom
{
    List<EquipmentBase> AllOrderDesk { get; set; }
}
