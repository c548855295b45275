using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Interaction.Cleaning;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>What the front of a waiter's cleaning queue is.</summary>
internal static class CleanQueue
{
    public static InteractiveCleanBase? Front(WaiterCenter? center) =>
        center != null && center.CleanTasks.Count > 0 ? center.CleanTasks.Peek() as InteractiveCleanBase : null;
}
