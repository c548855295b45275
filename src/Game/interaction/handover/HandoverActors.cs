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

    /// <summary>The served order leaves the worker's claims, so it is not kept both served and held.</summary>
    public static void ForgetClaim(List<GuestOrder> claims, int index)
    {
        if (!ReferenceEquals(claims, None) && index >= 0 && index < claims.Count) claims.RemoveAt(index);
    }
}
