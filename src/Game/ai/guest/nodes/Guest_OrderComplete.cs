namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>The member is done with its order (eaten, or given up waiting): it may leave, and its bubble and order are closed.</summary>
public sealed class Guest_OrderComplete : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        member.IsOrderComplete = true;
        _guest?.GuestOrderComplete();
        return State.Success;
    }
}
