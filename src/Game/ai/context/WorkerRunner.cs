namespace StreetGrill.Game.AI.Contexts;

/// <summary>The tree runner on each hired worker object: ticks like every runner, with a <see cref="WorkerContext"/>.</summary>
public class WorkerRunner : Tree.BehaviourTreeRunner
{
    public override Tree.Context CreateBehaviourTreeContext() => new WorkerContext(GameObject);
}
