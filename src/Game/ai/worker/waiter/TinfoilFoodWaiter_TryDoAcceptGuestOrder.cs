using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Aims at the take zone of the first serving table holding a portion of the first accepted order's dish. None
/// holds one: the order goes into both queues to be made again.
/// </summary>
public sealed class TinfoilFoodWaiter_TryDoAcceptGuestOrder : WaiterNode
{
    private IFindFoodTable? _findFoodTable;

    public override void Init()
    {
        base.Init();
        _findFoodTable = _workerCenter?.GetInterface<IFindFoodTable>();
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        if (center == null || center.AcceptGuestOrders.Count == 0) return State.Failure;
        var order = center.AcceptGuestOrders[0];
        center.TargetCheckGuestOrder = order;
        var tables = _findFoodTable?.AllFoodTables;
        for (int i = 0; tables != null && i < tables.Count; i++)
        {
            if (tables[i] is not FoodTable table || table.CurrentFoodCount <= 0 || table.FoodID != order.foodID) continue;
            if (ZoneOf(table.InteractiveGetFood) is not { } zone) continue;
            center.TargetEquipment = table;
            AimAt(zone);
            return State.Success;
        }
        WaiterOrders.GiveUpCurrentToBoth(center);
        return State.Failure;
    }
}
