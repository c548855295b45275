using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

// Experience and levels, and paying a claimed task.
public sealed partial class TaskManager
{
    /// <summary>Where the saved experience stands on the level table's steps.</summary>
    public LevelProgress GetLevelProgress() => LevelSteps.Evaluate(GameEntry.Data.Exp, GameEntry.Data.GetExp());

    /// <summary>
    /// Raises the level to the one experience has reached, the top level included; true when it rose, so the
    /// caller shows the level-up once however many steps were passed. The level never falls here.
    /// </summary>
    public bool CheckLevelUp()
    {
        var data = GameEntry.Data;
        int reached = GetLevelProgress().Level;
        if (reached <= data.Level) return false;
        data.Level = reached;
        return true;
    }

    /// <summary>
    /// Claims a ready task and pays it: gold and experience are stored (silently: the fly-in refreshes the counters)
    /// before the claim is, so a claim is never saved unpaid. False, paying nothing, when the task is not ready.
    /// </summary>
    public bool PayAndComplete(TaskData data, int gold, int exp)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsSkipped(data) || !data.Ready2Complete) return false;
        GameEntry.Data.AddGold(gold, false);
        GameEntry.Data.AddExp(exp, false);
        data.DoCompleteTask();
        return true;
    }
}
