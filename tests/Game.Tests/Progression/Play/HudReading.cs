using System.Globalization;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// What the HUD should show, worked out from the save file alone (money, gold, level, the experience inside the
/// level's step, the current main task and its progress), and the first difference from what it shows.
/// </summary>
internal static class HudReading
{
    /// <summary>The first thing the HUD shows differently from the save, or null when it shows the save.</summary>
    public static string? Mismatch(UIMain hud, SavedStore store, World world)
    {
        var util = GameEntry.Util;
        string money = util.NumDispose(store.Double("Money"));
        if (hud.txtMoney.Text != money) return $"money shows {hud.txtMoney.Text}, saved {money}";
        string gold = util.NumDispose(store.Long("Gold"));
        if (hud.txtGold.Text != gold) return $"gold shows {hud.txtGold.Text}, saved {gold}";
        string level = store.Long("Level", 1).ToString(CultureInfo.InvariantCulture);
        if (hud.txtLevel.Text != level) return $"level shows {hud.txtLevel.Text}, saved {level}";
        string exp = ExpText(store.Long("Exp"), GameEntry.Data.GetExp());
        if (hud.txtInfoProgress.Text != exp) return $"experience shows {hud.txtInfoProgress.Text}, saved {exp}";
        return TaskMismatch(hud, store, world);
    }

    /// <summary>The current main task by the save: the first in table order without its claim flag.</summary>
    public static TaskData? CurrentTask(SavedStore store)
    {
        var tasks = GameEntry.Data.TaskDatas;
        for (int i = 0; i < tasks.Count; i++)
            if (!store.Bool("TaskComplete" + tasks[i].ID)) return tasks[i];
        return null;
    }

    // The step's progress as "done/needed"; past the last step the last step twice.
    private static string ExpText(long exp, IReadOnlyList<int> steps)
    {
        long sum = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            sum += steps[i];
            if (exp < sum) return (exp - (sum - steps[i])).ToString(CultureInfo.InvariantCulture) + "/" + steps[i].ToString(CultureInfo.InvariantCulture);
        }
        string last = steps.Count > 0 ? steps[^1].ToString(CultureInfo.InvariantCulture) : "0";
        return last + "/" + last;
    }

    private static string? TaskMismatch(UIMain hud, SavedStore store, World world)
    {
        var task = CurrentTask(store);
        if (task == null) return hud.TaskStrip.GameObject.ActiveSelf ? "the strip shows although every task is claimed" : null;
        if (hud.CurTask?.ID != task.ID) return $"the strip shows {hud.CurTask?.ID ?? "nothing"}, the save's current task is {task.ID}";
        long done = Progress(task, store, world);
        bool ready = done >= task.NeedCount;
        if (hud.TaskReward.GameObject.ActiveSelf != ready) return $"{task.ID}: the reward is {(ready ? "hidden" : "shown")} at {done}/{task.NeedCount} saved";
        if (ready)
        {
            string reward = "+" + task.Exp.ToString(CultureInfo.InvariantCulture);
            return hud.txtTaskExp.Text == reward && hud.txtTaskGold.Text == reward ? null : $"{task.ID}: the reward shows {hud.txtTaskExp.Text} / {hud.txtTaskGold.Text}, not {reward}";
        }
        string progress = done.ToString(CultureInfo.InvariantCulture) + "/" + task.NeedCount.ToString(CultureInfo.InvariantCulture);
        return hud.txtTaskProgress.Text == progress ? null : $"{task.ID}: the strip shows {hud.txtTaskProgress.Text}, saved {progress}";
    }

    /// <summary>A task's progress from the saved keys, for the kinds the first tasks are of.</summary>
    public static long Progress(TaskData task, SavedStore store, World world)
    {
        string id = task.ID ?? "";
        switch (task.Type)
        {
            case 2:
                // Stations bought: the scene says which stations are of the kind, the save which are bought.
                int bought = 0;
                var kind = Enum.Parse<EquipmentID>(task.TargetID!);
                foreach (var e in world.FindObjectsOfType<EquipmentBase>())
                    if (e.EquipmentID == kind && e.GameObject.ActiveInHierarchy && store.Bool(e.UnlockKey)) bought++;
                return bought;
            case 6:
                return store.Long(task.TargetID + "Level") >= 1 ? 1 : 0;
            case 3:
                return Counted(store, OrderManager.CountKey(OrderType.Out), id);
            case 17:
                return Counted(store, TaskManager.RunCounterKey + nameof(TaskManager.OrderCount), id);
            case 22:
                return Counted(store, TaskManager.RunCounterKey + nameof(TaskManager.KebabsCount), id);
            default:
                throw new NotSupportedException($"{id}: task type {task.Type} is not read from the save here");
        }
    }

    // A counter task counts from the baseline saved when it became current; before that it shows nothing.
    private static long Counted(SavedStore store, string counterKey, string id)
    {
        if (store.Raw(TaskManager.DefaultCountKey + id) == null) return 0;
        return Math.Max(0, store.Long(counterKey) - store.Long(TaskManager.DefaultCountKey + id));
    }
}
