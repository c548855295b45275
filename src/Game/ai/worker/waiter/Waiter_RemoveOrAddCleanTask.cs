namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>A clean front spot leaves the queue (Success); a busy one goes to the back (Failure); otherwise Failure.</summary>
public sealed class Waiter_RemoveOrAddCleanTask : WaiterNode
{
    protected override State OnUpdate()
    {
        var front = CleanQueue.Front(_waiterCenter);
        if (front == null) return State.Failure;
        var queue = _waiterCenter!.CleanTasks;
        if (front.IsCleanOver)
        {
            queue.Dequeue();
            return State.Success;
        }
        if (front.IsUsing) queue.Enqueue(queue.Dequeue());
        return State.Failure;
    }
}
