namespace StreetGrill.Game.AI.Tree;

/// <summary>Runs its children in order until one runs or fails; succeeds after the last. Empty, it succeeds.</summary>
public sealed class Sequencer : CompositeNode
{
    public int current;

    protected override void OnStart() => current = 0;

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        for (int i = current; i < children.Count; i++)
        {
            current = i;
            var result = children[i].Update();
            if (result != State.Success) return result;
        }
        return State.Success;
    }
}
