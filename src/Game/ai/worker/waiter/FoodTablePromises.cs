using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Portions a foil or seafood waiter promised itself on the serving tables. An order given up before its portion
/// was fetched gives the promise back, so the portion is not hidden from everyone while it still lies there.
/// </summary>
internal static class FoodTablePromises
{
    /// <summary>The first serving table of <paramref name="tables"/> that holds <paramref name="food"/>, or null.</summary>
    public static FoodTable? TableOf(List<EquipmentBase>? tables, FoodID food)
    {
        if (tables == null) return null;
        for (int i = 0; i < tables.Count; i++)
            if (tables[i] is FoodTable t && t.FoodID == food) return t;
        return null;
    }

    /// <summary>
    /// Gives back an order whose portion was promised and not fetched: when a promised portion of its dish still
    /// lies on a table, the promise is undone and the order waits in the cooked queue again; otherwise the portion is
    /// gone and the order goes into both queues to be made again.
    /// </summary>
    public static void GiveBack(List<EquipmentBase>? tables, GuestOrder order)
    {
        var table = TableOf(tables, order.foodID);
        if (table?.Stack is { } stack && stack.VirtualFoodCount < stack.CurrentFoodCount)
        {
            stack.VirtualFoodCount++;
            WaiterOrders.ToCooked(order);
            return;
        }
        WaiterOrders.ToBoth(order);
    }
}
