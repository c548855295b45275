namespace StreetGrill.Game.AI.Tree;

/// <summary>A node that changes what its one child does or answers. Tree files must give it a child.</summary>
public abstract class DecoratorNode : Node
{
    public Node child = null!;

    public override int ChildCount => child == null ? 0 : 1;

    public override Node GetChild(int index) => index == 0 && child != null ? child : base.GetChild(index);

    public override Node Clone()
    {
        var copy = (DecoratorNode)base.Clone();
        if (child != null) copy.child = child.Clone();
        return copy;
    }

    protected override void OnStart() { }

    protected override void OnStop() { }
}
