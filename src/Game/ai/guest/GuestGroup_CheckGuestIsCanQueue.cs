namespace StreetGrill.Game.AI.Guest;

/// <summary>Sends the group to the first open order desk with a free slot; fails when there is none.</summary>
public sealed class GuestGroup_CheckGuestIsCanQueue : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        var desks = group.AllOrderDesk;
        for (int i = 0; i < desks.Count; i++)
        {
            var desk = desks[i];
            if (desk == null || desk.IsDestroyed || !desk.IsUnlock || !desk.IsActiveAndEnabled || !desk.IsHasEmptyPos()) continue;
            group.SetTarget(GuestTarget.Takeaway, desk);
            return State.Success;
        }
        return State.Failure;
    }
}
