using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// Lets a finished order go from every worker that still lists it, the moment the order book closes it. Left to the
/// worker's next claim, a served order would linger on a cook's or server's list (and could be handed back to a queue
/// as if still wanted) while the book no longer has it.
/// </summary>
public static class FinishedClaims
{
    /// <summary>
    /// Every worker's copy of <paramref name="done"/> (the same order, or one of the same guest and dish: the book
    /// closes orders by guest) leaves its lists and hand, when nobody waits for it any more. An order only partly
    /// served, whose guest still waits for the rest, stays with the worker that holds it: that is its one place.
    /// </summary>
    public static void Forget(IReadOnlyList<WorkerCenter> workers, GuestOrder done)
    {
        if (done == null) return;
        for (int i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (w == null || w.IsDestroyed) continue;
            Drop(w.AcceptGuestOrders, done);
            Drop(w.CanCompleteGuestOrders, done);
            if (w.TargetCheckGuestOrder is { } held && Matches(held, done) && !IsWanted(held)) w.TargetCheckGuestOrder = null;
        }
    }

    /// <summary>Every order of a guest that is gone for good leaves every worker's lists and hand.</summary>
    public static void ForgetGuest(IReadOnlyList<WorkerCenter>? workers, GameObject guest)
    {
        if (workers == null || guest == null) return;
        for (int i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (w == null || w.IsDestroyed) continue;
            DropGuest(w.AcceptGuestOrders, guest);
            DropGuest(w.CanCompleteGuestOrders, guest);
            if (w.TargetCheckGuestOrder is { } held && ReferenceEquals(held.objGuest, guest)) w.TargetCheckGuestOrder = null;
        }
    }

    private static void DropGuest(List<GuestOrder> list, GameObject guest)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i].objGuest, guest)) list.RemoveAt(i);
    }

    /// <summary>Whether a guest in play still waits for the order: it is unfinished and still the guest's order.</summary>
    public static bool IsWanted(GuestOrder order)
    {
        if (order.IsGuestOrderComplete) return false;
        GameObject? guest = order.objGuest;
        if (guest == null || guest.IsDestroyed || !guest.ActiveInHierarchy) return false;
        // A takeaway slot has no body: an unfinished order is all there is to go by.
        var body = guest.GetComponent<InteractiveGuest>();
        return body == null || ReferenceEquals(body.OrderData, order.orderData);
    }

    /// <summary>
    /// Whether a cook holds the order on its cooking side: claimed out of the request queue and not yet made. Servers
    /// (their claims come out of the cooked queue) and the bartender (the bar's own orders) do not count.
    /// </summary>
    public static bool IsBeingCooked(IReadOnlyList<WorkerCenter>? workers, GuestOrder order)
    {
        if (workers == null || order == null) return false;
        for (int i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (w == null || w.IsDestroyed || w is WaiterCenter or BartenderCenter) continue;
            var claims = w.AcceptGuestOrders;
            for (int j = 0; j < claims.Count; j++)
                if (ReferenceEquals(claims[j], order)) return true;
        }
        return false;
    }

    private static void Drop(List<GuestOrder> list, GuestOrder done)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (Matches(list[i], done) && !IsWanted(list[i])) list.RemoveAt(i);
    }

    private static bool Matches(GuestOrder a, GuestOrder b) =>
        ReferenceEquals(a, b) || (a.foodID == b.foodID && ReferenceEquals(a.objGuest, b.objGuest) && a.objGuest != null);
}
