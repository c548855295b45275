using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Tests.Invariants;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// Finds a guest that has ordered and waits on and on: the same order held longer than any patience the guests
/// have, plus time to eat, while the restaurant is fully staffed. Such a guest is waiting for ever.
/// </summary>
internal sealed class GuestWaitWatch
{
    /// <summary>Longest a guest may hold one order: well past the impatience marks, with room for a full kitchen.</summary>
    public const float LimitSeconds = 300f;

    private readonly Dictionary<InteractiveGuest, (OrderData order, float since)> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly List<InteractiveGuest> _gone = new();
    private readonly HashSet<OrderData> _orders = new(ReferenceEqualityComparer.Instance);
    private readonly SceneCache<InteractiveGuest> _guests = new();

    /// <summary>Distinct orders guests were seen holding.</summary>
    public int OrdersHeld => _orders.Count;

    /// <summary>The most guests holding an order at once.</summary>
    public int MostAtOnce { get; private set; }

    /// <summary>The longest any guest held one order, in game seconds.</summary>
    public float LongestWait { get; private set; }

    public string? Check(World world, float now)
    {
        int holding = 0;
        var guests = _guests.Of(world);
        for (int i = 0; i < guests.Count; i++)
        {
            var guest = guests[i];
            if (!SceneCache<InteractiveGuest>.Live(guest) || guest.GetComponent<PoolObj>() is { IsInPool: true }) continue;
            var order = guest.OrderData;
            if (order == null)
            {
                _waiting.Remove(guest);
                continue;
            }
            holding++;
            _orders.Add(order);
            if (!_waiting.TryGetValue(guest, out var seen) || !ReferenceEquals(seen.order, order))
            {
                _waiting[guest] = (order, now);
                continue;
            }
            float waited = now - seen.since;
            if (waited > LongestWait) LongestWait = waited;
            if (waited > LimitSeconds) return Describe(guest, order, waited);
        }
        if (holding > MostAtOnce) MostAtOnce = holding;
        // Guests gone from the scene (destroyed or parked) leave the watch.
        _gone.Clear();
        foreach (var g in _waiting.Keys)
            if (g.IsDestroyed || !g.GameObject.ActiveInHierarchy || g.GetComponent<PoolObj>() is { IsInPool: true }) _gone.Add(g);
        for (int i = 0; i < _gone.Count; i++) _waiting.Remove(_gone[i]);
        return null;
    }

    private static string Describe(InteractiveGuest guest, OrderData order, float waited)
    {
        var text = new System.Text.StringBuilder();
        text.Append("guest ").Append(guest.GameObject.Name).Append(" at ").Append(guest.Transform.Position)
            .Append(" has held its order (").Append(order.FoodCount).Append(" dish(es)) for ")
            .Append(waited.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append(" s; its orders are:");
        var book = GameEntry.Order;
        int found = 0;
        for (int t = 0; t < book.RequestTable.Count; t++)
            foreach (var o in book.RequestTable[t].Orders)
                if (ReferenceEquals(o.objGuest, guest.GameObject)) { text.Append(" [").Append(o.foodID).Append(" in the request queue]"); found++; }
        for (int t = 0; t < book.CookedFoodTable.Count; t++)
            foreach (var o in book.CookedFoodTable[t].Orders)
                if (ReferenceEquals(o.objGuest, guest.GameObject)) { text.Append(" [").Append(o.foodID).Append(" in the cooked queue]"); found++; }
        foreach (var w in GameEntry.Staff.Workers)
        {
            if (w == null || w.IsDestroyed) continue;
            Held(text, w, w.AcceptGuestOrders, "claimed by", guest, ref found);
            Held(text, w, w.CanCompleteGuestOrders, "to be handed over by", guest, ref found);
        }
        if (found == 0) text.Append(" nowhere in the book or with a worker");
        return text.ToString();
    }

    private static void Held(System.Text.StringBuilder text, WorkerCenter w, List<GuestOrder> list, string how, InteractiveGuest guest, ref int found)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].objGuest, guest.GameObject)) continue;
            text.Append(" [").Append(list[i].foodID).Append(' ').Append(how).Append(' ').Append(w.StaffData?.ID ?? w.GameObject.Name).Append(']');
            found++;
        }
    }
}
