using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The bar's orders, which never enter the order book: each is in one place at a time, the bar's queue or one
/// bartender (claimed, to hand over or in hand), never in two.
/// </summary>
internal sealed class BarOrderWatch
{
    private readonly Dictionary<GuestOrder, string> _places = new(ReferenceEqualityComparer.Instance);

    /// <summary>The first order found in two places this frame, named, or null.</summary>
    public string? Check(World world)
    {
        _places.Clear();
        foreach (var bar in world.FindObjectsOfType<WineOrderDesk>())
        {
            var queue = bar.GuestOrders;
            for (int i = 0; i < queue.Count; i++)
                if (Place(queue[i], "the queue of " + bar.GameObject.Name) is { } twice) return twice;
        }
        foreach (var bartender in world.FindObjectsOfType<BartenderCenter>())
        {
            string who = "bartender " + bartender.GameObject.Name;
            for (int i = 0; i < bartender.AcceptGuestOrders.Count; i++)
                if (Place(bartender.AcceptGuestOrders[i], who + " (claimed)") is { } twice) return twice;
            for (int i = 0; i < bartender.CanCompleteGuestOrders.Count; i++)
                if (Place(bartender.CanCompleteGuestOrders[i], who + " (to hand over)") is { } twice) return twice;
        }
        return null;
    }

    private string? Place(GuestOrder order, string where)
    {
        if (_places.TryGetValue(order, out var first))
            return "bar order of " + (order.objGuest?.Name ?? "(nobody)") + " for " + order.foodID + " is in two places: " + first + " and " + where;
        _places[order] = where;
        return null;
    }
}
