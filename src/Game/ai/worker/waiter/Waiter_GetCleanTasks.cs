using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>The reserved table's cleaning spots that are neither busy nor clean, in the table's order, become the queue.</summary>
public sealed class Waiter_GetCleanTasks : WaiterNode
{
    protected override State OnUpdate()
    {
        if (_waiterCenter == null) return State.Failure;
        var queue = _waiterCenter.CleanTasks;
        queue.Clear();
        if (_waiterCenter.TargetEquipment is not DiningTable table) return State.Failure;
        var spots = table.InteractiveCleans;
        for (int i = 0; i < spots.Length; i++)
            if (spots[i] is InteractiveCleanBase { IsUsing: false, IsCleanOver: false } spot) queue.Enqueue(spot);
        return queue.Count > 0 ? State.Success : State.Failure;
    }
}
