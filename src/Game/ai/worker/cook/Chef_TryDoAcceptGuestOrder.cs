using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Makes the first accepted order the one in hand and aims at the raw-food source that lays out its dish. A source
/// out of stock gives the order back to its request queue; a dish no table lays out keeps the order in hand.
/// </summary>
public sealed class Chef_TryDoAcceptGuestOrder : Worker_Base
{
    private IFindChooseRawTable? _findChooseRawTable;

    public override void Init()
    {
        base.Init();
        _findChooseRawTable = _workerCenter?.GetInterface<IFindChooseRawTable>();
    }

    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null || _findChooseRawTable == null || c.AcceptGuestOrders.Count == 0) return State.Failure;
        var order = c.AcceptGuestOrders[0];
        c.TargetCheckGuestOrder = order;
        var food = order.orderData?.FoodID ?? order.foodID;
        var tables = _findChooseRawTable.ChooseRawTables;
        for (int i = 0; i < tables.Count; i++)
        {
            if (tables[i] is not ChooseRawTable t || !IsUsable(t) || !t.TryFindFoodInteractive(food, out var source) || source == null) continue;
            if (source.IsNotEmpty && ZoneOf(source.InteractiveGiveRawFood) is { } zone)
            {
                AimAt(zone);
                return State.Success;
            }
            GiveBackToRequest(order);
            return State.Failure;
        }
        return State.Failure;
    }
}
