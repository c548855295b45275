using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// Waits until every member holds an order, then gives the table the group's orders (one per member, in member
/// order).
/// </summary>
public sealed class GuestGroup_CheckAllGuestOrder : GuestGroup_Base
{
    public List<GuestOrder> guestOrders = new();

    protected override void OnStart()
    {
        // The table keeps the list it is given, so each group visit hands over a list of its own.
        int count = _guestGpCenter?.Guests.Count ?? 0;
        guestOrders = new List<GuestOrder>(count);
    }

    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        if (group.TargetEquipment is not DiningTable table) return State.Failure;
        var guests = group.Guests;
        // The orders are built only once all are there, so waiting allocates nothing.
        for (int i = 0; i < guests.Count; i++)
            if (guests[i].InteractiveGuest?.OrderData == null) return State.Running;
        guestOrders.Clear();
        for (int i = 0; i < guests.Count; i++) guestOrders.Add(new GuestOrder(guests[i].GameObject, guests[i].InteractiveGuest!.OrderData));
        table.DoUse(guestOrders);
        return State.Success;
    }
}
