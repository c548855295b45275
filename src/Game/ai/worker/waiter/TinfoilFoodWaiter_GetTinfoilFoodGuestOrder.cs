using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Claims as many cooked orders as the foil hand holds, each for a portion lying on a serving table, and promises
/// itself those portions. Four passes over the tables, at most one order per table a pass. Orders accepted before
/// are given back first, never forgotten.
/// </summary>
public sealed class TinfoilFoodWaiter_GetTinfoilFoodGuestOrder : WaiterNode
{
    public const int Passes = 4;

    private IFindFoodTable? _findFoodTable;
    private ICanGetTinfoilFood? _canGetTinfoilFood;

    public override void Init()
    {
        base.Init();
        _findFoodTable = _workerCenter?.GetInterface<IFindFoodTable>();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        var book = GameEntry.Order;
        if (center == null || _findFoodTable == null || !book.IsCanGetGuestOrderFormCooked) return State.Failure;
        var tables = _findFoodTable.AllFoodTables;
        var accepted = center.AcceptGuestOrders;
        for (int i = 0; i < accepted.Count; i++) FoodTablePromises.GiveBack(tables, accepted[i]);
        accepted.Clear();
        int limit = _canGetTinfoilFood?.TinfoilFoodHandInventory?.MaxCount ?? 0;
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int i = 0; i < tables.Count && accepted.Count < limit; i++)
            {
                if (tables[i] is not FoodTable table || table.VirtualFoodCount <= 0) continue;
                if (!book.TryGetOrderFromCookedTable(table.FoodID, out var order) || order == null) continue;
                TakenFromCooked(order, center);
                table.VirtualGet();
                accepted.Add(order);
            }
        }
        return accepted.Count > 0 ? State.Success : State.Failure;
    }
}
