namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Succeeds once more than <see cref="duration"/> seconds of game time have passed since it started. The clock does
/// not move within a frame, so even a zero wait runs through the frame it starts in.
/// </summary>
public sealed class Wait : ActionNode
{
    public float duration = 1f;

    public double startTime;

    protected internal override void ReadFields(NodeFields fields) => duration = fields.Float("duration", 1f);

    protected override void OnStart() => startTime = context.Time;

    protected override void OnStop() { }

    protected override State OnUpdate() => context.Time - startTime > duration ? State.Success : State.Running;
}
