using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Game.AI.Nodes;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// The straight walk without path-finding, for the approach along the street: the member turns to face
/// <c>moveToPosition</c> once, then walks along its own forward axis at its agent's speed and succeeds within
/// <see cref="Reach"/> of it. The last step lands on the goal instead of passing it. Fails without an agent (no speed).
/// </summary>
public sealed class Guest_CheckReached : Guest_Base
{
    public const float Reach = 0.1f;

    private readonly int _walkAnimatorID = AgentWalk.WalkFloatID;

    protected override void OnStart()
    {
        var to = blackboard.moveToPosition - context.transform.Position;
        Face(to);
    }

    protected override State OnUpdate()
    {
        var agent = context.pathAgent;
        if (agent == null || agent.IsDestroyed) return State.Failure;
        var t = context.transform;
        var goal = blackboard.moveToPosition;
        if (Vector3.Distance(t.Position, goal) < Reach) return State.Success;
        AgentWalk.SetWalk(context, _walkAnimatorID, 1f);
        float step = agent.Speed * context.World.Time.DeltaTime;
        float left = Vector3.Distance(t.Position, goal);
        t.Position = step >= left ? goal : t.Position + t.Forward * step;
        return Vector3.Distance(t.Position, goal) < Reach ? State.Success : State.Running;
    }

    // A member standing at its goal does not keep its walking legs.
    protected override void OnStop() => AgentWalk.SetWalk(context, _walkAnimatorID, 0f);
}
