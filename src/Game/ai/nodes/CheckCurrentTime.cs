using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>Succeeds while the guest's waiting clock is past <see cref="targetTime"/>, else fails.</summary>
public sealed class CheckCurrentTime : ActionNode
{
    public float targetTime;

    protected internal override void ReadFields(NodeFields fields) => targetTime = fields.Float("targetTime", 0f);

    protected override void OnStart() { }

    protected override State OnUpdate() => blackboard.currentTime > targetTime ? State.Success : State.Failure;

    protected override void OnStop() { }
}
