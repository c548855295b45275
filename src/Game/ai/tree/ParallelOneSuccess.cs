namespace StreetGrill.Game.AI.Tree;

/// <summary>Ticks its children side by side; the first to finish, either way, ends the node with its result.</summary>
public sealed class ParallelOneSuccess : CompositeNode
{
    public List<State> childrenLeftToExecute = new();

    public override Node Clone()
    {
        var copy = (ParallelOneSuccess)base.Clone();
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
            if (result != State.Running)
            {
                AbortRunning(childrenLeftToExecute);
                return result;
            }
            stillRunning = true;
        }
        return stillRunning ? State.Running : State.Success;
    }
}
