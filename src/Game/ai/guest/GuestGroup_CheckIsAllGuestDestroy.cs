namespace StreetGrill.Game.AI.Guest;

/// <summary>Fails while members are still out; once all are back in their pools, returns the group to its pool.</summary>
public sealed class GuestGroup_CheckIsAllGuestDestroy : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        if (group.Guests.Count > 0) return State.Failure;
        group.RecycleSelf(false);
        return State.Success;
    }
}
