namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Puts the member at the start of its approach path with its path agent off (the straight walk moves it) and aims
/// it at the path's end. Fails for a member without a two-point path.
/// </summary>
public sealed class Guest_SetPatrolTarget : Guest_Base
{
    private bool _placed;

    protected override void OnStart()
    {
        _placed = false;
        var points = _guestGpListener?.PatrolPoints;
        if (points == null || points.Count < 2) return;
        var agent = context.pathAgent;
        if (agent != null && !agent.IsDestroyed) agent.Enabled = false;
        context.transform.Position = points[0];
        blackboard.moveToPosition = points[1];
        _placed = true;
    }

    protected override State OnUpdate() => _placed ? State.Success : State.Failure;
}
