using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Tests.Progression.Tasks;

/// <summary>Puts a chain of hand-made tasks in place of the table, with a fake scene.</summary>
internal static class TaskTestChain
{
    public static FakeTaskScene Use(params TaskData[] tasks)
    {
        var scene = new FakeTaskScene();
        GameEntry.Task.Scene = scene;
        GameEntry.Data.TaskDatas = tasks.ToList();
        return scene;
    }

    public static TaskData Task(string id, int type, int need = 1, string? target = null, string? pos = null, int needLevel = 0) =>
        new() { ID = id, Type = type, NeedCount = need, TargetID = target, TargetPos = pos, NeedLevel = needLevel };
}
