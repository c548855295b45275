using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Chooses where to hand over the first can-complete order: the station of its guest (the dining table it sits at or
/// the order desk it waits at; that station's current zone), or for a takeaway order the first takeaway printer's
/// hand-over zone. A finished order at
/// the head leaves the list and the node fails; the next tick looks at the next one.
/// </summary>
public sealed class Chef_TrySetCanCompleteTarget : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null || c.CanCompleteGuestOrders.Count == 0) return State.Failure;
        var order = c.CanCompleteGuestOrders[0];
        c.TargetCheckGuestOrder = order;
        if (order.IsGuestOrderComplete)
        {
            c.CanCompleteGuestOrders.RemoveAt(0);
            c.TargetCheckGuestOrder = null;
            return State.Failure;
        }
        if (StationOf(order) is { } table)
        {
            if (ZoneOf(table) is not { } serve) return State.Failure;
            c.TargetEquipment = table;
            AimAt(serve);
            return State.Success;
        }
        var printer = TakeawayPrinter.First();
        if (printer == null || TakeawayPrinter.TakeFoodZone(printer) is not { } zone) return State.Failure;
        c.TargetEquipment = printer;
        AimAt(zone);
        return State.Success;
    }

    /// <summary>The dining table or order desk whose guests include the order's guest, or null (a takeaway order).</summary>
    public static EquipmentBase? StationOf(GuestOrder order)
    {
        GameObject? guest = order.objGuest;
        if (guest == null) return null;
        var tables = GameEntry.Data.GetDiningTables();
        for (int i = 0; i < tables.Count; i++)
        {
            var t = tables[i];
            if (t == null || t.IsDestroyed) continue;
            var guests = t.Guests;
            for (int j = 0; j < guests.Count; j++)
                if (guests[j] != null && ReferenceEquals(guests[j].GameObject, guest)) return t;
            if (t.m_dicDishData.ContainsKey(guest)) return t;
        }
        var desks = GameEntry.Data.GetOrderDesks();
        for (int i = 0; i < desks.Count; i++)
        {
            var d = desks[i];
            if (d == null || d.IsDestroyed) continue;
            var guests = d.Guests;
            for (int j = 0; j < guests.Count; j++)
                if (guests[j] != null && ReferenceEquals(guests[j].GameObject, guest)) return d;
        }
        return null;
    }
}
