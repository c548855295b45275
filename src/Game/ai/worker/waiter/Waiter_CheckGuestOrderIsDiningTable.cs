namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether an order of this waiter was ever sent to its dining table (the flag is never cleared).</summary>
public sealed class Waiter_CheckGuestOrderIsDiningTable : WaiterNode
{
    protected override State OnUpdate() => _waiterCenter is { IsTargetDiningTable: true } ? State.Success : State.Failure;
}
