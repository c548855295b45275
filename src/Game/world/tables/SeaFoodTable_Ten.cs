using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The ten-seat seafood table: two platters, the first half of the group sharing one and the rest the other;
/// each pays into six piles.
/// </summary>
public class SeaFoodTable_Ten : SeaFoodTable
{
    public override void GenerateOrderToGuests()
    {
        if (Guests.Count > 0)
        {
            var foods = PoolFoods();
            var a = Draw(foods, null);
            var b = a != null ? Draw(foods, null) : null;
            int half = Guests.Count / 2;
            if (a != null && b != null)
                for (int i = 0; i < Guests.Count; i++) Guests[i].SetOrder(i < half ? a : b);
        }
        ChangeDiningTableState(DiningTableState.WaitFood);
    }

    /// <summary>
    /// The first guest's order and the order of the guest at the middle. A lone guest holds one order: taking it
    /// twice would register and pay it twice.
    /// </summary>
    public override void DoUse(List<GuestOrder> guestOrders)
    {
        ArgumentNullException.ThrowIfNull(guestOrders);
        _orders = new List<GuestOrder>(2);
        if (guestOrders.Count > 0) _orders.Add(guestOrders[0]);
        int half = guestOrders.Count / 2;
        if (half > 0 && !ReferenceEquals(guestOrders[half], guestOrders[0])) _orders.Add(guestOrders[half]);
        RegisterAndShow();
    }
}
