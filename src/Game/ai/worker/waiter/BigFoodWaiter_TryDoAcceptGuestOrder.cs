using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Kitchen;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Aims at a pick-up zone holding the first accepted order's dish: the zone this waiter claimed when it still does,
/// else the first such zone (the claim on the other one ends). No such dish: the order goes into both queues to be made again, and the claim on the
/// zone is let go so other waiters may come for it.
/// </summary>
public sealed class BigFoodWaiter_TryDoAcceptGuestOrder : WaiterNode
{
    private IFindBigFoodTable? _findBigFoodTable;
    private BigDishZones _zones = new();

    public override void Init()
    {
        base.Init();
        _findBigFoodTable = _workerCenter?.GetInterface<IFindBigFoodTable>();
        _zones = new BigDishZones();
        _zones.Bind(_findBigFoodTable);
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        if (center == null || center.AcceptGuestOrders.Count == 0) return State.Failure;
        var order = center.AcceptGuestOrders[0];
        center.TargetCheckGuestOrder = order;
        var claim = DishClaim;
        var claimed = claim?.Zone;
        var zone = claimed != null && Holds(claimed, order.foodID) ? claimed : FirstHolding(order.foodID);
        if (zone != null && _findBigFoodTable?.BigFoodTable is { } table)
        {
            if (zone != claimed) claim?.Free();
            center.TargetEquipment = table;
            AimAt(zone);
            return State.Success;
        }
        claim?.Free();
        center.CurrentInteractive = null;
        WaiterOrders.GiveUpCurrentToBoth(center);
        return State.Failure;
    }

    private InteractiveGetCutBigFood? FirstHolding(Core.Data.FoodID food)
    {
        var zones = _zones.Zones;
        for (int i = 0; i < zones.Count; i++)
            if (Holds(zones[i], food)) return zones[i];
        return null;
    }

    private static bool Holds(InteractiveGetCutBigFood zone, Core.Data.FoodID food) =>
        zone.SpecialFood?.FoodData is { } data && HandInventoryHelper.ToFoodID(data.ID) == food;
}
