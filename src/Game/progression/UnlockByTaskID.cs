using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met once the main task <see cref="ID"/> is completed; a task with no record is never met.</summary>
public sealed class UnlockByTaskID : UnlockBase
{
    public TaskID ID = TaskID.None;

    public override bool CanUnlock() => GameEntry.Data?.GetTaskData(ID) is { } task && task.IsCompleted;
}
