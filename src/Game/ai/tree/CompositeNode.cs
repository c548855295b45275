namespace StreetGrill.Game.AI.Tree;

/// <summary>A node with an ordered list of children.</summary>
public abstract class CompositeNode : Node
{
    public List<Node> children = new();

    public override int ChildCount => children.Count;

    public override Node GetChild(int index) => children[index];

    public override Node Clone()
    {
        var copy = (CompositeNode)base.Clone();
        copy.children = new List<Node>(children.Count);
        for (int i = 0; i < children.Count; i++) copy.children.Add(children[i].Clone());
        return copy;
    }

    // Aborting at most touches the children still marked running; shared by the parallel composites.
    protected void AbortRunning(List<State> entries)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i] == State.Running) children[i].Abort();
    }
}
