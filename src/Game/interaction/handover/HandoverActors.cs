using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Handover;

/// <summary>What the hand-over zones read of a worker: the orders it claimed and may complete.</summary>
public static class HandoverActors
{
    private static readonly List<GuestOrder> None = new();

    /// <summary>The worker's claimed orders; an empty list for an actor without a centre.</summary>
    public static List<GuestOrder> ClaimedOrders(InteractiveManBase actor) =>
        actor.GetComponent<WorkerCenter>()?.CanCompleteGuestOrders ?? None;

    /// <summary>
    /// Every claim of the served portion leaves the worker, the order in its hand included: a drink is served in the
    /// zone, before the worker's tree looks again.
    /// </summary>
    public static void ForgetServed(InteractiveManBase actor, OrderData served)
    {
        var center = actor.GetComponent<WorkerCenter>();
        if (center == null) return;
        var claims = center.CanCompleteGuestOrders;
        for (int i = claims.Count - 1; i >= 0; i--)
            if (ReferenceEquals(claims[i].orderData, served)) claims.RemoveAt(i);
        if (ReferenceEquals(center.TargetCheckGuestOrder?.orderData, served)) center.TargetCheckGuestOrder = null;
    }

    /// <summary>The served order leaves the worker's claims, so it is not kept both served and held.</summary>
    public static void ForgetClaim(List<GuestOrder> claims, int index)
    {
        if (!ReferenceEquals(claims, None) && index >= 0 && index < claims.Count) claims.RemoveAt(index);
    }
}
