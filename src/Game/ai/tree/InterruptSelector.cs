namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// A selector that asks again from its first child every tick: a child ahead of the running one that now runs or
/// succeeds takes over, and the one it displaced is aborted (and so lets go of what it held).
/// </summary>
public sealed class InterruptSelector : Selector
{
    protected override State OnUpdate()
    {
        int previous = current;
        current = 0;
        var result = Walk();
        if (current != previous && previous < children.Count && children[previous].state == State.Running)
            children[previous].Abort();
        return result;
    }
}
