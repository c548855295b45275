using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Core.Datamanager;

// Look-ups over the rooms and equipment found by the scene scan. Lists are cached per id for the whole run.
public sealed partial class DataManager
{
    /// <summary>The eight kinds of dining table, in the order the dining-table look-up gathers them.</summary>
    public static readonly IReadOnlyList<EquipmentID> DiningTableIds = new[]
    {
        EquipmentID.二人桌, EquipmentID.四人桌, EquipmentID.硬菜包厢, EquipmentID.锡纸包厢, EquipmentID.海产包厢,
        EquipmentID.海产两人桌, EquipmentID.海产四人桌, EquipmentID.海产十人桌,
    };

    /// <summary>The ten kinds of supply shelf, in the order the shelf look-up gathers them.</summary>
    public static readonly IReadOnlyList<EquipmentID> SupplyShelfIds = new[]
    {
        EquipmentID.食物货架, EquipmentID.卫生纸货架, EquipmentID.打包盒货架, EquipmentID.饮料货架, EquipmentID.烤鸭货架,
        EquipmentID.烤猪货架, EquipmentID.烤全羊货架, EquipmentID.锡纸冰柜, EquipmentID.啤酒货架, EquipmentID.鸡尾酒货架,
    };

    private List<SupplyShelves>? _allSupplyShelves;
    private List<ICanSupply>? _canSupplies;
    private List<OrderDesk>? _orderDesks;
    private List<DiningTable>? _diningTables;
    private List<MoneySpawner>? _moneySpawners;

    /// <summary>
    /// Finds every room and piece of equipment of the loaded scene, inactive ones included, and forgets what the
    /// look-ups cached from an earlier scan.
    /// </summary>
    public void ScanScene()
    {
        Rooms = World.FindObjectsOfType<RoomBase>(includeInactive: true).ToArray();
        Equipments = World.FindObjectsOfType<EquipmentBase>(includeInactive: true).ToArray();
        DicEquipments.Clear();
        _allSupplyShelves = null;
        _canSupplies = null;
        _orderDesks = null;
        _diningTables = null;
        _moneySpawners = null;
    }

    public RoomBase[] GetAllRooms() => Rooms;

    public EquipmentBase[] GetAllEquipments() => Equipments;

    public RoomBase? GetRoom(RoomID roomID)
    {
        for (int i = 0; i < Rooms.Length; i++)
            if (Rooms[i] != null && Rooms[i].RoomID == roomID) return Rooms[i];
        Log.Warning("找不到ID为<color=red>" + IdName<RoomID>.Of(roomID) + "</color>的房间数据");
        return null;
    }

    /// <summary>Every piece of a kind sorted by <see cref="EquipmentBase.Index"/>; the same list object on every call.</summary>
    public List<EquipmentBase> GetEquipments(EquipmentID equipmentID)
    {
        if (DicEquipments.TryGetValue(equipmentID, out var cached)) return cached;
        var list = new List<EquipmentBase>();
        for (int i = 0; i < Equipments.Length; i++)
            if (Equipments[i] != null && Equipments[i].EquipmentID == equipmentID) list.Add(Equipments[i]);
        if (list.Count == 0)
            Log.Error("找不到ID为<color=red>" + IdName<EquipmentID>.Of(equipmentID) + "</color>的设备数据");
        // An empty list is kept too, so a missing kind is reported once.
        DicEquipments[equipmentID] = list;
        list.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return list;
    }

    /// <summary>The pieces of a kind that are of type <typeparamref name="T"/>, in index order.</summary>
    public List<T> GetEquipments<T>(EquipmentID equipmentID) where T : class
    {
        var result = new List<T>();
        var all = GetEquipments(equipmentID);
        for (int i = 0; i < all.Count; i++)
            if (all[i] is T t) result.Add(t);
        if (result.Count == 0)
            Log.Error("找到ID为<color=red>" + IdName<EquipmentID>.Of(equipmentID) + "</color>的设备数据 但是无法转换为对应类型" + typeof(T).FullName);
        return result;
    }

    /// <summary>For each kind in the given order, its pieces of type <typeparamref name="T"/>, one kind after the other.</summary>
    public List<T> GetEquipments<T>(IReadOnlyList<EquipmentID> equipmentIDs) where T : class
    {
        var result = new List<T>();
        for (int k = 0; k < equipmentIDs.Count; k++)
        {
            var all = GetEquipments(equipmentIDs[k]);
            for (int i = 0; i < all.Count; i++)
                if (all[i] is T t) result.Add(t);
        }
        if (result.Count == 0)
        {
            var names = new System.Text.StringBuilder();
            for (int k = 0; k < equipmentIDs.Count; k++) names.Append("**").Append(IdName<EquipmentID>.Of(equipmentIDs[k])).Append("**");
            Log.Error("找不到ID组为<color=red>" + names + "</color>的设备数据 或者可能无法转换为对应类型" + typeof(T).FullName);
        }
        return result;
    }

    /// <summary>The first bought piece of a kind that is active and enabled in the scene, or null.</summary>
    public EquipmentBase? GetUnlockEquipment(EquipmentID equipmentID)
    {
        var all = GetEquipments(equipmentID);
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsUnlock && all[i].IsActiveAndEnabled) return all[i];
        return null;
    }

    /// <summary>The order desks, computed once.</summary>
    public List<OrderDesk> GetOrderDesks() => _orderDesks ??= GetEquipments<OrderDesk>(EquipmentID.点单台);

    /// <summary>The dining tables of the eight table kinds, in <see cref="DiningTableIds"/> order, computed once.</summary>
    public List<DiningTable> GetDiningTables() => _diningTables ??= GetEquipments<DiningTable>(DiningTableIds);

    /// <summary>The first shelf of that kind among the shelves of the ten shelf ids, or null.</summary>
    public SupplyShelves? GetSupplyShelves(SupplyType supplyType)
    {
        _allSupplyShelves ??= GetEquipments<SupplyShelves>(SupplyShelfIds);
        for (int i = 0; i < _allSupplyShelves.Count; i++)
            if (_allSupplyShelves[i].supplyType == supplyType) return _allSupplyShelves[i];
        return null;
    }

    /// <summary>Every stock of the scene (inactive ones included), then the drink machines; computed once.</summary>
    public List<ICanSupply> GetCanSupplies()
    {
        if (_canSupplies != null) return _canSupplies;
        var list = new List<ICanSupply>();
        var stocks = World.FindObjectsOfType<CanSupplyBase>(includeInactive: true);
        for (int i = 0; i < stocks.Count; i++) list.Add(stocks[i]);
        var machines = GetEquipments(EquipmentID.饮料机);
        for (int i = 0; i < machines.Count; i++)
            if (machines[i] is DrinkMachine m) list.Add(m);
        _canSupplies = list;
        return list;
    }

    /// <summary>Every money pile of the scene, inactive ones included; computed once.</summary>
    public List<MoneySpawner> GetMoneySpawners() =>
        _moneySpawners ??= World.FindObjectsOfType<MoneySpawner>(includeInactive: true);
}
