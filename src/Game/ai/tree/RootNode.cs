/*
 * Passes each tick to its single child and copies that child along with itself, so ticking a copy
 * leaves the asset's nodes alone.
 */
namespace StreetGrill.Game.AI.Tree;

/// <summary>The entry of every tree; answers what its child answers.</summary>
public sealed class RootNode : Node
{
    public Node child = null!;

    public override int ChildCount => child == null ? 0 : 1;

    public override Node GetChild(int index) => index == 0 && child != null ? child : base.GetChild(index);

    public override Node Clone()
    {
        var copy = (RootNode)base.Clone();
        // The base copy is shallow and still points at the asset's child until this replaces it.
        if (child != null) copy.child = child.Clone();
        return copy;
    }

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate() => child.Update();
}
