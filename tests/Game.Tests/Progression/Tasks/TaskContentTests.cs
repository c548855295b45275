/*
 * Checks the shipped tables against the code that reads them, so a broken record fails here with
 * its file and ID. It loads the real content through TestGame, then goes through the tasks, the
 * levels and the daily records, comparing them with the enums and the experience steps.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression.Tasks;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Tasks;

public class TaskContentTests
{
    [Fact]
    public void Every_shipped_task_level_and_daily_record_resolves()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;

        var faults = data.TaskDatas.Select(t => (t.ID, Fault: TaskRules.Fault(t))).Where(f => f.Fault != null).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => $"Task.json: {f.ID}: {f.Fault}")));
        Assert.Empty(GameEntry.Task.SkippedTaskIDs);
        // Walks the enum rather than the table, so an ID known to the code but absent from the
        // data is found.
        foreach (var id in Enum.GetValues<TaskID>().Where(v => v != TaskID.None))
            Assert.NotNull(data.GetTaskData(id));

        // every level the steps lead to has its record, the top one included
        int top = LevelSteps.Evaluate(long.MaxValue / 2, data.GetExp()).Level;
        for (int level = 1; level <= top; level++)
            Assert.True(data.GetLevelUpData(level) != null, $"LevelUp.json: no record level_{level}");
        // A record above the top could never be reached, so the table must end exactly there.
        Assert.Null(data.GetLevelUpData(top + 1));

        foreach (var id in Enum.GetValues<DailyID>().Where(v => v != DailyID.None))
            Assert.True(data.GetDailyData(id) != null, $"Daily.json: no record {id}");
    }
}
