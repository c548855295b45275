using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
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
    // Where each still-wanted order was last found on each side, and on which frame: a lost order names its last place.
    private readonly Dictionary<GuestOrder, (Spot Where, int Frame)> _lastCook = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GuestOrder, (Spot Where, int Frame)> _lastServe = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GuestOrder, Spot> _cook = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GuestOrder, Spot> _serve = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _faults = new();
    private readonly List<GuestOrder> _scratch = new();
    private readonly SceneCache<WineOrderDesk> _bars = new();
    private readonly SceneCache<WorkerCenter> _workers = new();

    private const string RequestQueue = "request queue of ";
    private const string CookedQueue = "cooked queue of ";
    private const string BarQueue = "bar queue of ";
    private const string Worker = "worker ";

    /// <summary>
    /// Where an order was found, kept as its parts: the text is put together only for a fault, since building it
    /// for every order every frame was most of the watch's cost.
    /// </summary>
    private readonly record struct Spot(string Kind, string? Name, FoodID Food, string Note = "", string? CookedBy = null)
    {
        public override string ToString() =>
            Kind + (Name ?? Food.ToString()) + Note + (CookedBy == null ? "" : " (cooked by " + Worker + CookedBy + ")");
    }

    // Orders a cook has claimed at some time: once cooked they leave the cooking side for good, which is no loss.
    private readonly HashSet<GuestOrder> _claimed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames checked so far.</summary>
    public int Frames { get; private set; }

    private readonly HashSet<GuestOrder> _ever = new(ReferenceEqualityComparer.Instance);

    /// <summary>Distinct orders seen in any place so far.</summary>
    public int OrdersSeen => _ever.Count;

    /// <summary>Times the scene was walked to find bars and workers (once at the start, then on each change).</summary>
    public int SceneWalks => _bars.Walks + _workers.Walks;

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
        {
            var table = book.RequestTable[t];
            for (int i = 0; i < table.Orders.Count; i++) Place(_cook, table.Orders[i], new Spot(RequestQueue, null, table.ID));
        }
        for (int t = 0; t < book.CookedFoodTable.Count; t++)
        {
            var table = book.CookedFoodTable[t];
            for (int i = 0; i < table.Orders.Count; i++) Place(_serve, table.Orders[i], new Spot(CookedQueue, null, table.ID));
        }
        // A bar's drink order is made and served by whoever holds it: its queue, or the bartender, is both its places.
        var bars = _bars.Of(world);
        for (int b = 0; b < bars.Count; b++)
        {
            var bar = bars[b];
            if (!SceneCache<WineOrderDesk>.Live(bar)) continue;
            var queue = bar.GuestOrders;
            for (int i = 0; i < queue.Count; i++) PlaceBoth(queue[i], new Spot(BarQueue, bar.GameObject.Name, default));
        }
        var workers = _workers.Of(world);
        for (int w = 0; w < workers.Count; w++)
        {
            var worker = workers[w];
            if (!SceneCache<WorkerCenter>.Live(worker)) continue;
            string who = worker.GameObject.Name;
            var accepted = worker.AcceptGuestOrders;
            var toHand = worker.CanCompleteGuestOrders;
            if (worker is BartenderCenter)
            {
                for (int i = 0; i < accepted.Count; i++) PlaceBoth(accepted[i], new Spot(Worker, who, default, " (claimed)"));
                for (int i = 0; i < toHand.Count; i++) PlaceBoth(toHand[i], new Spot(Worker, who, default, " (to hand over)"));
                if (worker.TargetCheckGuestOrder is { } held && !accepted.Contains(held) && !toHand.Contains(held))
                    PlaceBoth(held, new Spot(Worker, who, default, " (in hand)"));
                continue;
            }
            // A waiter accepts orders out of the cooked queue (their food lies cooked on a serving table): a serving claim.
            bool server = worker is WaiterCenter;
            for (int i = 0; i < accepted.Count; i++)
            {
                var o = accepted[i];
                if (server)
                {
                    Place(_serve, o, new Spot(Worker, who, default, " (accepted to serve)"));
                    continue;
                }
                Place(_cook, o, new Spot(Worker, who, default, " (claimed)"));
                _claimed.Add(o);
            }
            for (int i = 0; i < toHand.Count; i++)
            {
                var o = toHand[i];
                // A cook's own cooked order waits in the cooked queue for whoever serves it: one place, not two.
                if (!server && _serve.TryGetValue(o, out var queued) && ReferenceEquals(queued.Kind, CookedQueue))
                    _serve[o] = queued with { CookedBy = queued.CookedBy == null ? who : queued.CookedBy + ", " + who };
                else Place(_serve, o, new Spot(Worker, who, default, " (to hand over)"));
            }
            if (worker.TargetCheckGuestOrder is { } now && !accepted.Contains(now) && !toHand.Contains(now))
            {
                if (server)
                {
                    Place(_serve, now, new Spot(Worker, who, default, " (in hand)"));
                    continue;
                }
                Place(_cook, now, new Spot(Worker, who, default, " (in hand)"));
                _claimed.Add(now);
            }
        }
        foreach (var (o, where) in _cook) Live(o, where);
        foreach (var (o, where) in _serve) Live(o, where);
        // Orders that were somewhere and are still wanted must still be somewhere, on each side.
        // Registered this frame and filed at its end: not yet in a queue.
        if (book.PendingCount == 0)
        {
            foreach (var o in _seen)
            {
                if (!StillWanted(o)) continue;
                if (!_cook.ContainsKey(o) && !_claimed.Contains(o)) Fault("order of " + Name(o) + " for " + o.foodID + " is on no cooking place while its guest still waits" + LastSeen(_lastCook, o));
                if (!_serve.ContainsKey(o)) Fault("order of " + Name(o) + " for " + o.foodID + " is on no serving place while its guest still waits" + LastSeen(_lastServe, o));
            }
        }
        foreach (var (o, where) in _cook) { _seen.Add(o); _ever.Add(o); _lastCook[o] = (where, Frames); }
        foreach (var (o, where) in _serve) { _seen.Add(o); _ever.Add(o); _lastServe[o] = (where, Frames); }
        _scratch.Clear();
        foreach (var o in _seen)
            if (o.IsGuestOrderComplete || !StillWanted(o)) _scratch.Add(o);
        for (int i = 0; i < _scratch.Count; i++)
        {
            _seen.Remove(_scratch[i]);
            _lastCook.Remove(_scratch[i]);
            _lastServe.Remove(_scratch[i]);
        }
        _scratch.Clear();
        foreach (var o in _claimed)
            if (!_seen.Contains(o)) _scratch.Add(o);
        for (int i = 0; i < _scratch.Count; i++) _claimed.Remove(_scratch[i]);
    }

    /// <summary>Fails with every fault found, if any.</summary>
    public void AssertSound()
    {
        if (_faults.Count > 0) throw new Xunit.Sdk.XunitException("Orders out of place:\n" + string.Join("\n", _faults));
    }

    private void PlaceBoth(GuestOrder o, Spot where)
    {
        Place(_cook, o, where);
        Place(_serve, o, where);
    }

    private void Place(Dictionary<GuestOrder, Spot> side, GuestOrder o, Spot where)
    {
        if (side.TryGetValue(o, out var first))
        {
            Fault("order of " + Name(o) + " for " + o.foodID + " is in two places: " + first + " and " + where);
            return;
        }
        side[o] = where;
    }

    private void Live(GuestOrder o, Spot where)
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

    private static string LastSeen(Dictionary<GuestOrder, (Spot Where, int Frame)> last, GuestOrder o) =>
        last.TryGetValue(o, out var seen) ? " (last in " + seen.Where + " on frame " + seen.Frame + ")" : " (never seen on that side)";

    private static string Name(GuestOrder o) => o.objGuest?.Name ?? "(nobody)";

    private void Fault(string what)
    {
        if (_faults.Count < 40) _faults.Add("frame " + Frames + ": " + what);
    }
}
