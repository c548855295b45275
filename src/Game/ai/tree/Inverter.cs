/*
 * Ticks its child and swaps a finished result; Running passes through, so longer steps can finish.
 */
namespace StreetGrill.Game.AI.Tree;

/// <summary>Swaps success and failure.</summary>
public sealed class Inverter : DecoratorNode
{
    protected override State OnUpdate() => child.Update() switch
    {
        State.Success => State.Failure,
        State.Failure => State.Success,
        _ => State.Running,
    };
}
