namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Gives its child <see cref="duration"/> seconds of game time. When they are up the child is aborted, so whatever
/// it held (a walk to a goal, a claim) is let go, and the node answers failure (or success, when asked) without
/// ticking it again; entered later, the child starts afresh.
/// </summary>
public sealed class Timeout : DecoratorNode
{
    public bool isReturnSuccess;

    public float duration = 1f;

    public double startTime;

    protected internal override void ReadFields(NodeFields fields)
    {
        isReturnSuccess = fields.Bool("isReturnSuccess", false);
        duration = fields.Float("duration", 1f);
    }

    protected override void OnStart() => startTime = context.Time;

    protected override State OnUpdate()
    {
        if (context.Time - startTime > duration)
        {
            child.Abort();
            return isReturnSuccess ? State.Success : State.Failure;
        }
        return child.Update();
    }
}
