using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>
/// What the HUD asks of the task service, in one place. The service does not list today's daily tasks yet, so the
/// daily list is the whole daily table.
/// </summary>
internal static class HudTasks
{
    /// <summary>The daily task whose reward is the chest for finishing all the others.</summary>
    public const DailyID AllDoneChest = (DailyID)15012;

    /// <summary>Brings one main task's progress up to date.</summary>
    public static void CheckTask(TaskData task) => GameEntry.Task.CheckTask(task);

    /// <summary>Lets the service search its chain (at most <paramref name="count"/> tasks).</summary>
    public static void UpdateTask(int count) => GameEntry.Task.UpdateTask(count);

    /// <summary>The first main task not yet claimed, in table order, or null when every one is.</summary>
    public static TaskData? FirstOpenTask()
    {
        var tasks = GameEntry.Data.TaskDatas;
        for (int i = 0; i < tasks.Count; i++)
        {
            if (!tasks[i].IsCompleted) return tasks[i];
        }
        return null;
    }

    /// <summary>Whether any of today's daily tasks, or the all-done chest, can be claimed.</summary>
    public static bool AnyDailyReady()
    {
        var dailies = GameEntry.Data.DailyDatas;
        for (int i = 0; i < dailies.Count; i++)
        {
            if (dailies[i].Ready2Complete) return true;
        }
        var chest = GameEntry.Data.GetDailyData(AllDoneChest);
        return chest != null && chest.Ready2Complete;
    }
}
