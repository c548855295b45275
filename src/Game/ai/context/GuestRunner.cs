namespace StreetGrill.Game.AI.Contexts;

/// <summary>The tree runner on each guest member object: ticks like every runner, with a <see cref="GuestContext"/>.</summary>
public class GuestRunner : Tree.BehaviourTreeRunner
{
    public override Tree.Context CreateBehaviourTreeContext() => new GuestContext(GameObject);
}
