using StreetGrill.Game.AI.Nodes;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Sends an idle worker to the first free stand point of its pool (after letting its station go) and succeeds on
/// arrival. A worker already holding a point, or with an empty pool, keeps the agent's current goal.
/// </summary>
public sealed class Worker_ToStandPoints : Worker_Base
{
    private readonly int _walkAnimatorID = AgentWalk.WalkFloatID;
    private bool _walking;

    protected override void OnStart()
    {
        var c = _workerCenter;
        if (c == null) return;
        Release();
        var pool = c.StandPoints;
        if (c.CurrentStandPoint != null || pool.Count == 0) return;
        c.IsWorking = false;
        var point = pool[0];
        pool.RemoveAt(0);
        c.CurrentStandPoint = point;
        blackboard.moveToPosition = point.Position;
        blackboard.direction = point.Forward;
        _walking = AgentWalk.Begin(context, point.Position);
    }

    protected override State OnUpdate()
    {
        var agent = context.pathAgent;
        if (agent == null || agent.IsDestroyed) return State.Success;
        AgentWalk.SetWalk(context, _walkAnimatorID, agent.CurrentSpeed);
        return !agent.Enabled || agent.Arrived ? State.Success : State.Running;
    }

    protected override void OnStop()
    {
        if (_walking) AgentWalk.End(context, _walkAnimatorID);
        _walking = false;
    }
}
