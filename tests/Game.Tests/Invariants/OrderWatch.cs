using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>
/// Order conservation in a running game, checked once a frame. Each order has a cooking side and a serving side; on
/// each side it is in exactly one place: its food's queue in the order book, or held by one worker (a cook's claim
/// takes it from the request queue, a server's claim from the cooked queue). An order still wanted by its guest (the
/// guest is in play and still carries that order) that is nowhere on a side has been lost.
/// </summary>
internal sealed class OrderWatch
{
    private readonly HashSet<GuestOrder> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GuestOrder, string> _cook = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GuestOrder, string> _serve = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _faults = new();

    private const string CookedQueue = "cooked queue of ";

    // Orders a cook has claimed at some time: once cooked they leave the cooking side for good, which is no loss.
    private readonly HashSet<GuestOrder> _claimed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames checked so far.</summary>
    public int Frames { get; private set; }

    private readonly HashSet<GuestOrder> _ever = new(ReferenceEqualityComparer.Instance);

    /// <summary>Distinct orders seen in any place so far.</summary>
    public int OrdersSeen => _ever.Count;

    /// <summary>The first faults found (at most a few dozen), each naming the frame.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Looks at every place an order can be in and notes what breaks the rule.</summary>
    public void Check(World world)
    {
        Frames++;
        _cook.Clear();
        _serve.Clear();
        var book = GameEntry.Order;
        if (book == null || book.IsDestroyed) return;
        for (int t = 0; t < book.RequestTable.Count; t++)
            foreach (var o in book.RequestTable[t].Orders) Place(_cook, o, "request queue of " + book.RequestTable[t].ID);
        for (int t = 0; t < book.CookedFoodTable.Count; t++)
            foreach (var o in book.CookedFoodTable[t].Orders) Place(_serve, o, CookedQueue + book.CookedFoodTable[t].ID);
        // A bar's drink order is made and served by whoever holds it: its queue, or the bartender, is both its places.
        foreach (var bar in world.FindObjectsOfType<WineOrderDesk>())
            foreach (var o in bar.GuestOrders) PlaceBoth(o, "bar queue of " + bar.GameObject.Name);
        foreach (var worker in world.FindObjectsOfType<WorkerCenter>())
        {
            string who = "worker " + worker.GameObject.Name;
            if (worker is BartenderCenter)
            {
                foreach (var o in worker.AcceptGuestOrders) PlaceBoth(o, who + " (claimed)");
                foreach (var o in worker.CanCompleteGuestOrders) PlaceBoth(o, who + " (to hand over)");
                if (worker.TargetCheckGuestOrder is { } held && !worker.AcceptGuestOrders.Contains(held) && !worker.CanCompleteGuestOrders.Contains(held))
                    PlaceBoth(held, who + " (in hand)");
                continue;
            }
            // A waiter accepts orders out of the cooked queue (their food lies cooked on a serving table): a serving claim.
            bool server = worker is WaiterCenter;
            foreach (var o in worker.AcceptGuestOrders)
            {
                if (server)
                {
                    Place(_serve, o, who + " (accepted to serve)");
                    continue;
                }
                Place(_cook, o, who + " (claimed)");
                _claimed.Add(o);
            }
            foreach (var o in worker.CanCompleteGuestOrders)
            {
                // A cook's own cooked order waits in the cooked queue for whoever serves it: one place, not two.
                if (!server && _serve.TryGetValue(o, out var queued) && queued.StartsWith(CookedQueue, StringComparison.Ordinal)) _serve[o] = queued + " (cooked by " + who + ")";
                else Place(_serve, o, who + " (to hand over)");
            }
            if (worker.TargetCheckGuestOrder is { } now && !worker.AcceptGuestOrders.Contains(now) && !worker.CanCompleteGuestOrders.Contains(now))
            {
                if (server)
                {
                    Place(_serve, now, who + " (in hand)");
                    continue;
                }
                Place(_cook, now, who + " (in hand)");
                _claimed.Add(now);
            }
        }
        foreach (var o in _cook.Keys) Live(o, _cook[o]);
        foreach (var o in _serve.Keys) Live(o, _serve[o]);
        // Orders that were somewhere and are still wanted must still be somewhere, on each side.
        foreach (var o in _seen)
        {
            if (!StillWanted(o)) continue;
            // Registered this frame and filed at its end: not yet in a queue.
            if (book.PendingCount > 0) continue;
            if (!_cook.ContainsKey(o) && !_claimed.Contains(o)) Fault("order of " + Name(o) + " for " + o.foodID + " is on no cooking place while its guest still waits");
            if (!_serve.ContainsKey(o)) Fault("order of " + Name(o) + " for " + o.foodID + " is on no serving place while its guest still waits");
        }
        foreach (var o in _cook.Keys) _seen.Add(o);
        foreach (var o in _serve.Keys) _seen.Add(o);
        foreach (var o in _seen) _ever.Add(o);
        _seen.RemoveWhere(o => o.IsGuestOrderComplete || !StillWanted(o));
        _claimed.RemoveWhere(o => !_seen.Contains(o));
    }

    /// <summary>Fails with every fault found, if any.</summary>
    public void AssertSound()
    {
        if (_faults.Count > 0) throw new Xunit.Sdk.XunitException("Orders out of place:\n" + string.Join("\n", _faults));
    }

    private void PlaceBoth(GuestOrder o, string where)
    {
        Place(_cook, o, where);
        Place(_serve, o, where);
    }

    private void Place(Dictionary<GuestOrder, string> side, GuestOrder o, string where)
    {
        if (side.TryGetValue(o, out var first))
        {
            Fault("order of " + Name(o) + " for " + o.foodID + " is in two places: " + first + " and " + where);
            return;
        }
        side[o] = where;
    }

    private void Live(GuestOrder o, string where)
    {
        if (o.orderData == null || o.orderData.FoodCount <= 0) Fault("an empty order of " + Name(o) + " stays in " + where);
        var guest = o.objGuest;
        if (guest == null || guest.IsDestroyed) Fault("an order of a destroyed guest stays in " + where);
        else if (guest.GetComponent<PoolObj>() is { IsInPool: true }) Fault("an order of " + guest.Name + ", back in its pool, stays in " + where);
    }

    private static bool StillWanted(GuestOrder o)
    {
        var guest = o.objGuest;
        if (guest == null || guest.IsDestroyed || !guest.ActiveInHierarchy) return false;
        if (guest.GetComponent<PoolObj>() is { IsInPool: true }) return false;
        var body = guest.GetComponent<InteractiveGuest>();
        // A takeaway slot or a visitor has no body: what the book holds is all there is to go by.
        if (body == null) return !o.IsGuestOrderComplete;
        return body.IsHasOrder && ReferenceEquals(body.OrderData, o.orderData) && !o.IsGuestOrderComplete;
    }

    private static string Name(GuestOrder o) => o.objGuest?.Name ?? "(nobody)";

    private void Fault(string what)
    {
        if (_faults.Count < 40) _faults.Add("frame " + Frames + ": " + what);
    }
}
