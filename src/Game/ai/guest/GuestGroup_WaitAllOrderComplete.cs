namespace StreetGrill.Game.AI.Guest;

/// <summary>Waits until every member's order is complete, then marks the whole group's orders complete.</summary>
public sealed class GuestGroup_WaitAllOrderComplete : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        var guests = group.Guests;
        for (int i = 0; i < guests.Count; i++)
            if (!guests[i].IsOrderComplete) return State.Running;
        group.IsAllOrderComplete = true;
        return State.Success;
    }
}
