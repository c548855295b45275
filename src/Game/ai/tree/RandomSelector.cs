namespace StreetGrill.Game.AI.Tree;

/// <summary>Picks one child at random each time it starts (the world's seeded source) and answers what it answers.</summary>
public sealed class RandomSelector : CompositeNode
{
    public int current;

    protected override void OnStart() => current = context.World.Random.Range(0, children.Count);

    protected override void OnStop() { }

    // Tree files are refused without children; a tree built in code without any simply fails.
    protected override State OnUpdate() => current < children.Count ? children[current].Update() : State.Failure;
}
