/*
 * Rescans the members' sit flags on each update, and the first false one keeps the node running.
 */
namespace StreetGrill.Game.AI.Guest;

/// <summary>Waits until every member sits.</summary>
public sealed class GuestGroup_CheckIsAllGuestSit : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        var guests = group.Guests;
        for (int i = 0; i < guests.Count; i++)
            if (!guests[i].IsSit) return State.Running;
        // A group with no members succeeds at once.
        return State.Success;
    }
}
