using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>
/// Waits <see cref="duration"/> seconds while running the guest's waiting clock (<see cref="Blackboard.currentTime"/>),
/// and fails in the tick in which the clock passes <see cref="TargetTime"/>. The clock is never reset here: it keeps
/// what repeated waits have gathered.
/// </summary>
public sealed class WaitAndCheckCurrentTime : ActionNode
{
    public float TargetTime = 8f;

    public float duration = 1f;

    public float _currentTime;

    protected internal override void ReadFields(NodeFields fields)
    {
        TargetTime = fields.Float("TargetTime", 8f);
        duration = fields.Float("duration", 1f);
    }

    protected override void OnStart() => _currentTime = 0f;

    protected override State OnUpdate()
    {
        float dt = context.World.Time.DeltaTime;
        blackboard.currentTime += dt;
        if (blackboard.currentTime > TargetTime) return State.Failure;
        _currentTime += dt;
        return _currentTime > duration ? State.Success : State.Running;
    }

    protected override void OnStop() { }
}
