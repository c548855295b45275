using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// A waiter: serves its dining tables, cleans them, and restocks the supply sources of its kinds and rooms. It
/// idles at the stand points of its stand-point room, which may not be its target room.
/// </summary>
public class WaiterCenter : WorkerCenter, IPorterCenter, IFindDiningTable
{
    public RoomID _standPointRoomID = RoomID.None;
    public List<SupplyType> _needSupplyTypes = new();
    public List<RoomID> _belongRoomIds = new();

    public RoomBase? StandPointRoom;

    public SupplyType SupplyType { get; set; }

    public ICanSupply? TargetSupply { get; set; }

    public SupplyShelves? TargetShelves { get; set; }

    public bool IsTargetDiningTable;

    public List<DiningTable> AllDiningTables { get; protected set; } = new();

    /// <summary>The takeaway order printer; null for the private-room waiters.</summary>
    public EquipmentBase? OrderMachine;

    /// <summary>Tables waiting to be cleaned, first in first out.</summary>
    public Queue<InteractiveItemBase> CleanTasks = new();

    public List<ICanSupply> AllCanSupply { get; private set; } = new();

    public List<SupplyType> NeedSupplyTypes => _needSupplyTypes;

    public List<RoomID> SupplyRoomIDs => _belongRoomIds;

    public override List<Transform> StandPoints => StandPointRoom?.StandPoints ?? NoPoints;

    public override void InitData()
    {
        StandPointRoom = GameEntry.Data.GetRoom(_standPointRoomID);
        base.InitData();
        InitNeedEquipmentList();
        AllCanSupply = new List<ICanSupply>();
        var all = GameEntry.Data.GetCanSupplies();
        for (int i = 0; i < all.Count; i++)
            if (_needSupplyTypes.Contains(all[i].SupplyType) && BelongsToMyRooms(all[i])) AllCanSupply.Add(all[i]);
        GameEntry.Event.Send(EventID.CreateWaiter);
    }

    public override void SetInitPos() => PlaceAt(StandPointRoom);

    protected virtual void InitNeedEquipmentList()
    {
        AllDiningTables = GameEntry.Data.GetEquipments<DiningTable>(new[] { EquipmentID.二人桌, EquipmentID.四人桌 });
        var printers = GameEntry.Data.GetEquipments(EquipmentID.打印机);
        OrderMachine = printers.Count > 0 ? printers[0] : null;
    }

    private bool BelongsToMyRooms(ICanSupply supply)
    {
        var room = (supply as Component)?.GameObject.GetComponentInParent<RoomBase>();
        return room != null && _belongRoomIds.Contains(room.RoomID);
    }
}
