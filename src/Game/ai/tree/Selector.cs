namespace StreetGrill.Game.AI.Tree;

/// <summary>Tries its children in order until one runs or succeeds; fails after the last. Empty, it fails.</summary>
public class Selector : CompositeNode
{
    public int current;

    protected override void OnStart() => current = 0;

    protected override void OnStop() { }

    protected override State OnUpdate() => Walk();

    protected State Walk()
    {
        for (int i = current; i < children.Count; i++)
        {
            current = i;
            var result = children[i].Update();
            if (result != State.Failure) return result;
        }
        return State.Failure;
    }
}
