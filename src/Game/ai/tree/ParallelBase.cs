namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// What the parallel composites share: each copy of the tree keeps its own list of the children's last results,
/// reset to running whenever the node starts.
/// </summary>
public abstract class ParallelBase : CompositeNode
{
    public List<State> childrenLeftToExecute = new();

    public override Node Clone()
    {
        var copy = (ParallelBase)base.Clone();
        copy.childrenLeftToExecute = new List<State>(children.Count);
        return copy;
    }

    protected override void OnStart()
    {
        childrenLeftToExecute.Clear();
        for (int i = 0; i < children.Count; i++) childrenLeftToExecute.Add(State.Running);
    }

    protected override void OnStop() { }
}
