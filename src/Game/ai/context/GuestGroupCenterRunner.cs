namespace StreetGrill.Game.AI.Contexts;

/// <summary>The tree runner on the group object: ticks like every runner, with a <see cref="GuestGroupCenterContext"/>.</summary>
public class GuestGroupCenterRunner : Tree.BehaviourTreeRunner
{
    public override Tree.Context CreateBehaviourTreeContext() => new GuestGroupCenterContext(GameObject);
}
