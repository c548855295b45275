using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>
/// Walks the character's path agent to <see cref="Blackboard.moveToPosition"/>, driving the walking blend with its
/// speed; succeeds on arrival (a goal that cannot be reached is walked to its nearest reachable point) and fails when
/// the character has no agent or stands on no walkable ground. Stopped for any reason it stops the agent.
/// </summary>
public sealed class Both_AIMoveNoRotate : ActionNode
{
    private readonly int _walkAnimatorID = AgentWalk.WalkFloatID;

    // Set from the start of a walk to its stop, so a stop without a start leaves the agent to whoever holds it.
    private bool _walking;
    private bool _planned;

    protected override void OnStart()
    {
        _walking = true;
        _planned = AgentWalk.Begin(context, blackboard.moveToPosition);
    }

    protected override State OnUpdate()
    {
        var agent = context.pathAgent;
        if (!_planned || agent == null) return State.Failure;
        AgentWalk.SetWalk(context, _walkAnimatorID, agent.CurrentSpeed);
        return agent.Arrived ? State.Success : State.Running;
    }

    protected override void OnStop()
    {
        if (_walking) AgentWalk.End(context, _walkAnimatorID);
        _walking = false;
        _planned = false;
    }
}
