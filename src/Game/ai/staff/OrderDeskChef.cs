using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A room cook that also takes orders at the room's order desks.</summary>
public class OrderDeskChef : DiningTableChef, IFindOrderDeskRoom
{
    public List<EquipmentBase> AllOrderDesk { get; set; } = new();

    public override void InitData()
    {
        base.InitData();
        AllOrderDesk = RoomStations<EquipmentBase>(EquipmentID.点单台);
    }
}
