namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Ticks every unfinished child each tick; succeeds when all have succeeded. The first failure aborts the children
/// still marked running, the failing one and those after it included, and fails at once.
/// </summary>
public sealed class Parallel : CompositeNode
{
    public List<State> childrenLeftToExecute = new();

    public override Node Clone()
    {
        var copy = (Parallel)base.Clone();
        copy.childrenLeftToExecute = new List<State>(children.Count);
        return copy;
    }

    protected override void OnStart()
    {
        childrenLeftToExecute.Clear();
        for (int i = 0; i < children.Count; i++) childrenLeftToExecute.Add(State.Running);
    }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        bool stillRunning = false;
        for (int i = 0; i < childrenLeftToExecute.Count; i++)
        {
            if (childrenLeftToExecute[i] != State.Running) continue;
            var result = children[i].Update();
            if (result == State.Failure)
            {
                AbortRunning(childrenLeftToExecute);
                return State.Failure;
            }
            if (result == State.Running) stillRunning = true;
            childrenLeftToExecute[i] = result;
        }
        return stillRunning ? State.Running : State.Success;
    }
}
