using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

// The progress of one task by its type; reads only, so any task may be looked at at any time.
public sealed partial class TaskManager
{
    /// <summary>
    /// The task's progress now, without starting anything. A collect-money task also gets its target: the fixed
    /// one once it has started, until then what it would be at today's prices.
    /// </summary>
    public long Evaluate(TaskData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsSkipped(data) || TaskRules.Fault(data) != null) return 0;
        string id = data.ID ?? "";
        if (data.Type == TaskRules.CollectMoneyType) data.NeedCount = SavedLong.Saturate(CollectMoneyTarget(data));
        if (TaskRules.IsCounterType(data.Type))
        {
            long? baseline = GameEntry.UserData.HasKey(DefaultCountKey + id) ? SavedLong.Get(DefaultCountKey + id) : null;
            return TaskRules.CounterProgress(CounterOf(data.Type), baseline);
        }
        switch (data.Type)
        {
            case 1:
                return Scene.IsRoomUnlocked(TaskRules.Named<RoomID>(data.TargetPos)) ? 1 : 0;
            case 2:
                return Scene.UnlockedEquipmentCount(TaskRules.Named<EquipmentID>(data.TargetID));
            case 5:
                return CountStaff(data.TargetID, byKind: false);
            case 6:
                return GameEntry.Data.GetFoodData(data.TargetID!) is { Level: >= 1 } ? 1 : 0;
            case 11:
                return CountStaff(data.TargetID, byKind: true);
            case TaskRules.RoomEventTaskType:
                return RoomEventProgress(data, TaskRules.RoomEventKind(data.TargetID)!.Value);
            case 26:
                return GameEntry.Guide.IsGuideClear(data.TargetID!) ? 1 : 0;
            case 28:
                return CountStaffAtLevel(data.NeedLevel);
            case 29:
                return CountFoodsAtLevel(data.NeedLevel);
            case 30:
                return GameEntry.Data.Level;
            default:
                return 0;
        }
    }

    /// <summary>The money a collect-money task asks for: fixed when it started, else the table's count at today's average.</summary>
    public long CollectMoneyTarget(TaskData data)
    {
        string key = CollectMoneyTaskKey + (data.ID ?? "");
        return GameEntry.UserData.HasKey(key) ? SavedLong.Get(key) : (long)BaseNeed(data) * GameEntry.Data.GetFoodAverage();
    }

    // The visit's panels store 1 under the task's ID and the kind's name when the visit ends.
    private static int RoomEventProgress(TaskData data, RoomEventType kind) =>
        GameEntry.UserData.GetInt((data.ID ?? "") + kind.ToString(), 0);

    private static int CountStaff(string? targetID, bool byKind)
    {
        var roster = GameEntry.Staff.Roster;
        string kind = TaskRules.StaffKind(targetID);
        int count = 0;
        for (int i = 0; i < roster.Count; i++)
        {
            string? id = roster[i].ID;
            bool match = byKind
                ? string.Equals(TaskRules.StaffKind(id), kind, StringComparison.Ordinal)
                : string.Equals(id, targetID, StringComparison.Ordinal);
            if (match) count++;
        }
        return count;
    }

    private static int CountStaffAtLevel(int level)
    {
        var roster = GameEntry.Staff.Roster;
        int count = 0;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i].Level >= level) count++;
        return count;
    }

    private static int CountFoodsAtLevel(int level)
    {
        var foods = GameEntry.Data.FoodDatas;
        int count = 0;
        for (int i = 0; i < foods.Count; i++)
            if (foods[i].Level >= level) count++;
        return count;
    }
}
