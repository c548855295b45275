namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether the queue holds one spot only and somebody is cleaning it.</summary>
public sealed class Waiter_IsLastCleanTaskUsing : WaiterNode
{
    protected override State OnUpdate() =>
        _waiterCenter is { CleanTasks.Count: 1 } && CleanQueue.Front(_waiterCenter) is { IsUsing: true } ? State.Success : State.Failure;
}
