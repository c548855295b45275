namespace StreetGrill.Game.AI.Tree;

/// <summary>Turns a success into a failure.</summary>
public sealed class Failure : DecoratorNode
{
    protected override State OnUpdate() => child.Update() == State.Success ? State.Failure : child.state;
}
