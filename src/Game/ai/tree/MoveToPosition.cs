namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Walks the context's <see cref="Context.agent"/> to the blackboard's goal. Aborted on the way (or failing), it stops
/// the agent, so nobody keeps walking to a goal its tree gave up.
/// </summary>
public sealed class MoveToPosition : ActionNode
{
    public float speed = 5f;

    public float stoppingDistance = 0.1f;

    public bool updateRotation = true;

    public float acceleration = 40f;

    /// <summary>Arrived when less than this remains of the path.</summary>
    public float tolerance = 1f;

    // Set while this node has the agent walking, so a stop without a start leaves the agent alone.
    private bool _walking;

    protected internal override void ReadFields(NodeFields fields)
    {
        speed = fields.Float("speed", 5f);
        stoppingDistance = fields.Float("stoppingDistance", 0.1f);
        updateRotation = fields.Bool("updateRotation", true);
        acceleration = fields.Float("acceleration", 40f);
        tolerance = fields.Float("tolerance", 1f);
    }

    protected override void OnStart()
    {
        var agent = context.agent;
        if (agent == null) return;
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = speed;
        agent.SetDestination(blackboard.moveToPosition);
        agent.UpdateRotation = updateRotation;
        agent.Acceleration = acceleration;
        _walking = true;
    }

    protected override void OnStop()
    {
        // On arrival the agent finishes its last metre on its own; anything else ends the walk here.
        if (_walking && state != State.Success) context.agent?.ResetPath();
        _walking = false;
    }

    protected override State OnUpdate()
    {
        var agent = context.agent;
        if (agent == null) return State.Failure;
        if (agent.PathPending) return State.Running;
        if (agent.PathStatus == Engine.Navigation.PathStatus.Invalid) return State.Failure;
        if (agent.RemainingDistance < tolerance) return State.Success;
        return State.Running;
    }
}
