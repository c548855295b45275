namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// A tree: an asset loaded from its file (<see cref="TreeLibrary"/>), never ticked itself, or a runner's private
/// copy of one (<see cref="Clone"/>, then <see cref="Bind"/>).
/// </summary>
public sealed class BehaviourTree
{
    public string description = "";

    public RootNode rootNode = new();

    /// <summary>The result of the root's last tick.</summary>
    public Node.State treeState = Node.State.Running;

    /// <summary>In a copy, every node in pre-order; empty in an asset.</summary>
    public List<Node> nodes = new();

    /// <summary>This copy's own values; a sub-tree's copy holds its parent's instead.</summary>
    public Blackboard blackboard = new();

    /// <summary>The tree's name (its file name) for faults and logs.</summary>
    public string name = "";

    /// <summary>One tick: the root's while it runs; a finished root leaves the stored result untouched.</summary>
    public Node.State Update()
    {
        if (rootNode.state == Node.State.Running) treeState = rootNode.Update();
        return treeState;
    }

    /// <summary>
    /// A copy with its own nodes and its own blackboard, so two characters built from one asset never share a
    /// value (a guest's walking goal, its waiting clock). The asset is left as it was.
    /// </summary>
    public BehaviourTree Clone()
    {
        var copy = (BehaviourTree)MemberwiseClone();
        copy.blackboard = blackboard.Clone();
        copy.rootNode = (RootNode)rootNode.Clone();
        copy.nodes = new List<Node>();
        Traverse(copy.rootNode, copy.nodes.Add);
        return copy;
    }

    /// <summary>Gives every node the context and this tree's blackboard, then its <see cref="Node.Init"/>, parents first.</summary>
    public void Bind(Context context)
    {
        ArgumentNullException.ThrowIfNull(context);
        BindAll(rootNode, context, blackboard);
    }

    private static void BindAll(Node node, Context context, Blackboard blackboard)
    {
        node.context = context;
        node.blackboard = blackboard;
        node.Init();
        int n = node.ChildCount;
        for (int i = 0; i < n; i++) BindAll(node.GetChild(i), context, blackboard);
    }

    /// <summary>Calls <paramref name="visitor"/> on the node and then on its descendants, depth first in child order.</summary>
    public static void Traverse(Node? node, Action<Node> visitor)
    {
        if (node == null) return;
        visitor(node);
        int n = node.ChildCount;
        for (int i = 0; i < n; i++) Traverse(node.GetChild(i), visitor);
    }

    /// <summary>A composite's own list; a new list with the child of a decorator or root; an empty list otherwise.</summary>
    public static List<Node> GetChildren(Node? node)
    {
        if (node is CompositeNode composite) return composite.children;
        var list = new List<Node>(1);
        if (node is DecoratorNode { child: { } c }) list.Add(c);
        else if (node is RootNode { child: { } r }) list.Add(r);
        return list;
    }
}
