using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Invariants;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The bar's orders, which never enter the order book: each is in one place at a time, the bar's queue or one
/// bartender (claimed, to hand over or in hand), never in two.
/// </summary>
internal sealed class BarOrderWatch
{
    // Where each order was found: the bar or bartender and how it holds it; the text is made only for a fault.
    private readonly Dictionary<GuestOrder, (string Who, string How)> _places = new(ReferenceEqualityComparer.Instance);
    private readonly SceneCache<WineOrderDesk> _bars = new();
    private readonly SceneCache<BartenderCenter> _bartenders = new();

    private const string Queue = "the queue of ";

    /// <summary>The first order found in two places this frame, named, or null.</summary>
    public string? Check(World world)
    {
        _places.Clear();
        var bars = _bars.Of(world);
        for (int b = 0; b < bars.Count; b++)
        {
            var bar = bars[b];
            if (!SceneCache<WineOrderDesk>.Live(bar)) continue;
            var queue = bar.GuestOrders;
            for (int i = 0; i < queue.Count; i++)
                if (Place(queue[i], bar.GameObject.Name, Queue) is { } twice) return twice;
        }
        var bartenders = _bartenders.Of(world);
        for (int b = 0; b < bartenders.Count; b++)
        {
            var bartender = bartenders[b];
            if (!SceneCache<BartenderCenter>.Live(bartender)) continue;
            string who = bartender.GameObject.Name;
            for (int i = 0; i < bartender.AcceptGuestOrders.Count; i++)
                if (Place(bartender.AcceptGuestOrders[i], who, " (claimed)") is { } twice) return twice;
            for (int i = 0; i < bartender.CanCompleteGuestOrders.Count; i++)
                if (Place(bartender.CanCompleteGuestOrders[i], who, " (to hand over)") is { } twice) return twice;
        }
        return null;
    }

    private string? Place(GuestOrder order, string who, string how)
    {
        if (_places.TryGetValue(order, out var first))
            return "bar order of " + (order.objGuest?.Name ?? "(nobody)") + " for " + order.foodID + " is in two places: " + Text(first) + " and " + Text((who, how));
        _places[order] = (who, how);
        return null;
    }

    private static string Text((string Who, string How) place) =>
        ReferenceEquals(place.How, Queue) ? Queue + place.Who : "bartender " + place.Who + place.How;
}
