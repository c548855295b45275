using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A cook of one room: its grills and its choose-dish tables (the tinfoil area has its own kinds).</summary>
public class DiningTableChef : WorkerCenter, IFindBBQRack, IFindChooseRawTable
{
    public List<RackBase> AllBBQRacks { get; private set; } = new();

    public List<EquipmentBase> ChooseRawTables { get; private set; } = new();

    public override void InitData()
    {
        base.InitData();
        bool tinfoil = _targetRoom == RoomID.锡纸包厢区;
        AllBBQRacks = RoomStations<RackBase>(tinfoil ? EquipmentID.锡纸烤架 : EquipmentID.烧烤架);
        ChooseRawTables = RoomStations<EquipmentBase>(tinfoil ? EquipmentID.锡纸选菜台 : EquipmentID.选菜台);
    }
}
