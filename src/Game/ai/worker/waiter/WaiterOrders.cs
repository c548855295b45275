using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// How a waiter gives orders back. A claimed order is always served or given back, never just forgotten: dropped
/// silently it would leave its guests waiting for a dish nobody will ever bring.
/// </summary>
public static class WaiterOrders
{
    /// <summary>
    /// Nobody waits for it any more: fully served, or its guest is gone. Such an order is let go, not given back,
    /// so it does not linger in a queue after its table closed it.
    /// </summary>
    public static bool IsClosed(GuestOrder order)
    {
        if (order.orderData is not { FoodCount: > 0 }) return true;
        var guest = order.objGuest;
        return guest != null && (guest.IsDestroyed || !guest.ActiveInHierarchy);
    }

    /// <summary>Back to the cooked queue: its food exists, somebody only has to bring it.</summary>
    public static void ToCooked(GuestOrder order)
    {
        if (!IsClosed(order) && Book() is { } book) book.AddCookedOrder(order);
    }

    /// <summary>
    /// Into both queues at the end of the frame: its food is gone and has to be made again; only back to the cooked
    /// queue while a cook is already making it (<see cref="OrderManager.Remake"/>).
    /// </summary>
    public static void ToBoth(GuestOrder order)
    {
        if (!IsClosed(order) && Book() is { } book) book.Remake(order);
    }

    // A tree stopped while the game shuts down has no order book left to give back to, nor anyone to serve.
    private static OrderManager? Book() => GameEntry.Order is { IsDestroyed: false } book ? book : null;

    /// <summary>The current order goes into both queues and leaves the worker.</summary>
    public static void GiveUpCurrentToBoth(WorkerCenter center)
    {
        var order = center.TargetCheckGuestOrder;
        center.TargetCheckGuestOrder = null;
        if (order == null) return;
        center.AcceptGuestOrders.Remove(order);
        ToBoth(order);
    }

    /// <summary>The dining table of the centre's tables that holds the order, or null.</summary>
    public static DiningTable? TableOf(WaiterCenter? center, GuestOrder order)
    {
        if (center == null) return null;
        var tables = center.AllDiningTables;
        for (int i = 0; i < tables.Count; i++)
        {
            var orders = tables[i].Orders;
            for (int j = 0; j < orders.Count; j++)
                if (ReferenceEquals(orders[j], order)) return tables[i];
        }
        return null;
    }
}
