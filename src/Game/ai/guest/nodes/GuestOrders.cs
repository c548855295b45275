using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>The order book seen from one guest: its orders still waiting to be cooked or handed over.</summary>
public static class GuestOrders
{
    /// <summary>
    /// Takes every order of <paramref name="guest"/> out of both queues, so nobody cooks or serves for a guest that is
    /// gone; how many were taken out.
    /// </summary>
    public static int Withdraw(OrderManager? book, GameObject guest)
    {
        if (book == null || book.IsDestroyed) return 0;
        int taken = 0;
        GuestOrder? order;
        while ((order = Find(book.RequestTable, guest) ?? Find(book.CookedFoodTable, guest)) != null)
        {
            book.CompleteOrder(order);
            taken++;
        }
        return taken;
    }

    private static GuestOrder? Find(List<OrderTable> tables, GameObject guest)
    {
        for (int i = 0; i < tables.Count; i++)
        {
            var orders = tables[i].Orders;
            for (int j = 0; j < orders.Count; j++)
                if (orders[j].objGuest == guest) return orders[j];
        }
        return null;
    }
}
