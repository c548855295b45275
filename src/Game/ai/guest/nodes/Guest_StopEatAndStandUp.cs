namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Gets up for a side trip: standing beside the chair, facing away from the table. The member still counts as seated,
/// so its group does not leave without it.
/// </summary>
public sealed class Guest_StopEatAndStandUp : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        _guest?.GuestSitAnimate(false);
        var pose = member.PosInDiningTable;
        context.transform.Position = pose.standPos;
        Face(-pose.direction);
        return State.Success;
    }
}
