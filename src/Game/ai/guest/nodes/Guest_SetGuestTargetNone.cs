namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>The side trip is over (or given up).</summary>
public sealed class Guest_SetGuestTargetNone : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        member.GuestTargetOnTable = GuestTargetOnTable.None;
        return State.Success;
    }
}
