using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Claims the oldest cooked order of the first big dish on the serving table that no other waiter is coming for,
/// marks that dish's zone as taken and makes the order the only accepted one. Orders accepted before are given
/// back to the cooked queue rather than forgotten.
/// </summary>
public sealed class BigFoodWaiter_GetBigFoodGuestOrder : WaiterNode
{
    private IFindBigFoodTable? _findBigFoodTable;
    private BigDishZones _zones = new();

    public override void Init()
    {
        base.Init();
        _findBigFoodTable = _workerCenter?.GetInterface<IFindBigFoodTable>();
        // Each bound copy looks its own zones up; the asset's list is never shared.
        _zones = new BigDishZones();
        _zones.Bind(_findBigFoodTable);
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        var book = GameEntry.Order;
        if (center == null || _findBigFoodTable?.BigFoodTable == null || !book.IsCanGetGuestOrderFormCooked) return State.Failure;
        var zones = _zones.Zones;
        for (int i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.WaiterIn || zone.SpecialFood?.FoodData is not { } food) continue;
            if (!book.TryGetOrderFromCookedTable(HandInventoryHelper.ToFoodID(food.ID), out var order) || order == null) continue;
            TakenFromCooked(order, center);
            DishClaim?.Claim(zone);
            for (int j = 0; j < center.AcceptGuestOrders.Count; j++) WaiterOrders.ToCooked(center.AcceptGuestOrders[j]);
            center.AcceptGuestOrders.Clear();
            center.AcceptGuestOrders.Add(order);
            center.TargetEquipment = _findBigFoodTable.BigFoodTable;
            center.CurrentInteractive = zone;
            return State.Success;
        }
        return State.Failure;
    }
}
