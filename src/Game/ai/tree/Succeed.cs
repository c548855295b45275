namespace StreetGrill.Game.AI.Tree;

/// <summary>Turns a failure into a success.</summary>
public sealed class Succeed : DecoratorNode
{
    protected override State OnUpdate() => child.Update() == State.Failure ? State.Success : child.state;
}
