using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Succeeds when the worker carries anything.</summary>
public sealed class Worker_HandIsNotEmpty : Worker_Base
{
    protected override State OnUpdate() => Actor is { IsHandNotEmpty: true } ? State.Success : State.Failure;
}
