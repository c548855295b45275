namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether the front spot still needs this waiter: not clean and nobody at work there.</summary>
public sealed class Waiter_CheckTaregtClean : WaiterNode
{
    protected override State OnUpdate() =>
        CleanQueue.Front(_waiterCenter) is { IsCleanOver: false, IsUsing: false } ? State.Success : State.Failure;
}
