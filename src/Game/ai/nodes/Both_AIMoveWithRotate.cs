using System.Numerics;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Nodes;

/// <summary>
/// Walks to <see cref="Blackboard.moveToPosition"/> like <see cref="Both_AIMoveNoRotate"/>, then turns at most
/// <see cref="speed"/> degrees a tick until the character faces within 10 degrees of <see cref="Blackboard.direction"/>
/// (at once for a zero direction). A worker that starts walking is working and gives its stand point back to the end
/// of its pool, so the next idle worker may take it.
/// </summary>
public sealed class Both_AIMoveWithRotate : ActionNode
{
    public const float FacingDegrees = 10f;

    /// <summary>Degrees turned per tick after arriving.</summary>
    public float speed = 4f;

    private readonly int _walkAnimatorID = AgentWalk.WalkFloatID;
    private bool _walking;
    private bool _planned;

    protected internal override void ReadFields(NodeFields fields) => speed = fields.Float("speed", 4f);

    protected override void OnStart()
    {
        if (context is WorkerContext { workerCenter: { } center })
        {
            center.IsWorking = true;
            var point = center.CurrentStandPoint;
            if (point != null)
            {
                center.StandPoints.Add(point);
                center.CurrentStandPoint = null;
            }
        }
        _walking = true;
        _planned = AgentWalk.Begin(context, blackboard.moveToPosition);
    }

    protected override State OnUpdate()
    {
        var agent = context.pathAgent;
        if (!_planned || agent == null) return State.Failure;
        AgentWalk.SetWalk(context, _walkAnimatorID, agent.CurrentSpeed);
        if (!agent.Arrived) return State.Running;

        // The agent turns on the floor only, so the facing is judged on the floor too.
        var direction = blackboard.direction;
        direction.Y = 0f;
        agent.TurnTowards(direction, speed);
        var forward = context.transform.Forward;
        forward.Y = 0f;
        if (forward.Length() * direction.Length() < 1e-15f) return State.Success;
        return AngleDegrees(forward, direction) < FacingDegrees ? State.Success : State.Running;
    }

    protected override void OnStop()
    {
        if (_walking) AgentWalk.End(context, _walkAnimatorID);
        _walking = false;
        _planned = false;
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(a, b) / (a.Length() * b.Length());
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
    }
}
