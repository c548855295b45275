namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Waits until the whole group is done with its orders.</summary>
public sealed class Guest_WaitOrderComplete : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        return member.IsAllOrderComplete ? State.Success : State.Running;
    }
}
