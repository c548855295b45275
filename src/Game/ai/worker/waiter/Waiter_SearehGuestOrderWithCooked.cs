namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>A search that finds nothing; always fails, so a tree never relies on it.</summary>
public sealed class Waiter_SearehGuestOrderWithCooked : WaiterNode
{
    protected override State OnUpdate() => State.Failure;
}
