namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Waits for a free toilet stall with paper, then reserves it and aims the member at it.</summary>
public sealed class Guest_FindToilet : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        var toilet = ToiletFinder.Take(member.AllToilets);
        if (toilet == null) return State.Running;
        member.TargetGuestCanDo = toilet;
        blackboard.moveToPosition = toilet.DoPos;
        blackboard.direction = toilet.DoDirection;
        return State.Success;
    }
}
