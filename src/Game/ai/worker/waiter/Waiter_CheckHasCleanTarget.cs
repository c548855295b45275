namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Aims at the spot at the front of the cleaning queue (it stays queued); fails on an empty queue.</summary>
public sealed class Waiter_CheckHasCleanTarget : WaiterNode
{
    protected override State OnUpdate()
    {
        if (_waiterCenter == null || _waiterCenter.CleanTasks.Count == 0) return State.Failure;
        AimAt(_waiterCenter.CleanTasks.Peek());
        return State.Success;
    }
}
