using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The tinfoil room waiter: its private-room tables and serving tables (no order printer).</summary>
public class TinfoilFoodWaiter : WaiterCenter, IFindFoodTable
{
    public List<EquipmentBase> AllFoodTables { get; private set; } = new();

    protected override void InitNeedEquipmentList()
    {
        AllDiningTables = SceneStations<DiningTable>(EquipmentID.锡纸包厢);
        AllFoodTables = SceneStations<EquipmentBase>(EquipmentID.锡纸出餐台);
    }
}
