using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The seafood area waiter: its private room and seafood tables, then the seafood serving tables.</summary>
public class SeaFoodWaiterCenter : WaiterCenter, IFindFoodTable
{
    private static readonly EquipmentID[] Tables = { EquipmentID.海产包厢, EquipmentID.海产两人桌, EquipmentID.海产四人桌, EquipmentID.海产十人桌 };

    public List<EquipmentBase> AllFoodTables { get; private set; } = new();

    protected override void InitNeedEquipmentList()
    {
        AllDiningTables = GameEntry.Data.GetEquipments<DiningTable>(Tables);
        AllFoodTables = SceneStations<EquipmentBase>(EquipmentID.海产出餐台);
    }
}
