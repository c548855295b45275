namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Seats the member on its chair: its seat on the chair's sit point, facing <c>direction</c>, and sitting.</summary>
public sealed class Guest_ArrivedSitPoint : Guest_Base
{
    private bool _seated;

    protected override void OnStart()
    {
        _seated = false;
        var member = _guestGpListener;
        if (member == null) return;
        Face(blackboard.direction);
        // Measured after the turn: the seat point turns with the body, so the seat lands on the chair whatever the facing.
        var offset = _guest?.SitOffset ?? default;
        context.transform.Position = member.PosInDiningTable.sitPos - offset;
        member.IsSit = true;
        _guest?.GuestSitAnimate(true);
        _seated = true;
    }

    protected override State OnUpdate() => _seated ? State.Success : State.Failure;
}
