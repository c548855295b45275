using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>The big-dish room waiter: its private-room tables (no order printer), then the big-dish serving table.</summary>
public class BigFoodWaiter : WaiterCenter, IFindBigFoodTable
{
    public EquipmentBase? BigFoodTable { get; private set; }

    public override void InitData()
    {
        base.InitData();
        BigFoodTable = FirstOf(EquipmentID.硬菜出餐台);
    }

    protected override void InitNeedEquipmentList() => AllDiningTables = SceneStations<DiningTable>(EquipmentID.硬菜包厢);
}
