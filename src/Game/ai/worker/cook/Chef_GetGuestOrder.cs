using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Claims a batch of orders the cook can make: up to its carrying capacity, each the oldest order of the first of
/// its bought choose-dish tables' dishes (table after table, in their order) that has one; a locked table's
/// sources can give nothing. Whatever the cook still held is
/// given back first, so a new batch never loses an old claim. Succeeds when at least one order was claimed.
/// </summary>
public sealed class Chef_GetGuestOrder : Worker_Base
{
    private IFindChooseRawTable? _findChooseRawTable;
    // Filled and used within one tick on the main thread, so every copy of the node may share it.
    private static readonly List<FoodID> _foods = new();

    public override void Init()
    {
        base.Init();
        _findChooseRawTable = _workerCenter?.GetInterface<IFindChooseRawTable>();
    }

    protected override State OnUpdate()
    {
        var c = _workerCenter;
        var actor = Actor;
        if (c == null || actor == null || _findChooseRawTable == null) return State.Failure;
        _foods.Clear();
        var tables = _findChooseRawTable.ChooseRawTables;
        for (int i = 0; i < tables.Count; i++)
            if (tables[i] is ChooseRawTable t && IsUsable(t)) _foods.AddRange(t.FoodIds);
        GiveBackAll();
        var book = GameEntry.Order;
        int max = actor.GetMax;
        while (c.AcceptGuestOrders.Count < max && book.TryGetOrderFromRequestTable(_foods, out var order) && order != null)
            c.AcceptGuestOrders.Add(order);
        return c.AcceptGuestOrders.Count > 0 ? State.Success : State.Failure;
    }
}
