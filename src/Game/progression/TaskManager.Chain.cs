using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

// The main-task chain: the tasks of the table in table order, the current one being the first neither claimed nor
// skipped. Looking at a task (CheckTask) is a query; what starts a task (its baseline, the collect-money target,
// the room-event switch and visitor) happens once it is the current one.
public sealed partial class TaskManager
{
    // Records that cannot be evaluated (bad type or target), found at load; the chain passes over them.
    private readonly HashSet<string> _skipped = new(StringComparer.Ordinal);

    // Each record's own NeedCount as loaded: a collect-money task's record is overwritten with its money target.
    private readonly Dictionary<TaskData, int> _tableNeed = new(ReferenceEqualityComparer.Instance);

    // Index of the first task not passed when last looked; tasks before it are claimed or skipped.
    private int _cursor;

    // The task that was last started as the current one, and its baseline key (built once, not per report).
    private TaskData? _started;
    private string _startedBaselineKey = "";

    // "TaskComplete" + ID per table position, so finding the current task on every work report builds no text.
    private string[] _completeKeys = Array.Empty<string>();
    private TaskData?[] _keyOwners = Array.Empty<TaskData?>();

    /// <summary>IDs of the task records the chain skips because they cannot be evaluated (reported at load).</summary>
    public IReadOnlyCollection<string> SkippedTaskIDs => _skipped;

    public bool IsSkipped(TaskData data) => data.ID != null && _skipped.Contains(data.ID);

    /// <summary>The ID of the current task; the empty text when every task is passed.</summary>
    public string GetCurTaskID() => GetCurTaskData()?.ID ?? "";

    /// <summary>The current task: the first in table order that is neither claimed nor skipped; null when none is left.</summary>
    public TaskData? GetCurTaskData()
    {
        var tasks = GameEntry.Data.TaskDatas;
        // A claim flag can only be taken back by the developer tools; then look again from the start.
        if (_cursor > tasks.Count || (_cursor > 0 && !IsPassedAt(tasks, _cursor - 1))) _cursor = 0;
        while (_cursor < tasks.Count && IsPassedAt(tasks, _cursor)) _cursor++;
        return _cursor < tasks.Count ? tasks[_cursor] : null;
    }

    /// <summary>
    /// How many tasks of the table the chain has passed: the claimed ones, and the skipped records (so that room
    /// gates keyed on a task number still open when a record ahead of them is broken).
    /// </summary>
    public int GetCompletedTaskCount()
    {
        var tasks = GameEntry.Data.TaskDatas;
        int done = 0;
        for (int i = 0; i < tasks.Count; i++)
        {
            if (IsPassedAt(tasks, i)) done++;
        }
        return done;
    }

    /// <summary>Evaluates the first <paramref name="num"/> tasks not yet passed, in table order (the first is the current one).</summary>
    public void UpdateTask(int num)
    {
        var tasks = GameEntry.Data.TaskDatas;
        for (int i = 0; i < tasks.Count && num > 0; i++)
        {
            if (IsPassedAt(tasks, i)) continue;
            CheckTask(tasks[i]);
            num--;
        }
    }

    /// <summary>
    /// Brings the task's <see cref="TaskData.CurCount"/> up to date (and a collect-money task's target into its
    /// NeedCount). For the current task it first makes sure the task has started; any other task is only read: a
    /// counter task that has not started shows 0.
    /// </summary>
    public void CheckTask(TaskData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsSkipped(data))
        {
            data.CurCount = 0;
            return;
        }
        var current = GetCurTaskData();
        if (current != null && string.Equals(current.ID, data.ID, StringComparison.Ordinal)) StartCurrentTask();
        long progress = Evaluate(data);
        int shown = SavedLong.Saturate(progress);
        // A money target past the 32-bit range is shown saturated; the task is ready only once the real target is met.
        if (data.Type == TaskRules.CollectMoneyType && shown >= data.NeedCount && progress < CollectMoneyTarget(data))
            shown = data.NeedCount - 1;
        data.CurCount = shown;
    }

    /// <summary>
    /// Starts the current task where it has not started: a counter task's baseline at the counter's value now, a
    /// collect-money task's target (the table's count times today's food average, the money counter back to 0), a
    /// room-event task's switch and its visitor. Runs before every work report, so no work is counted against the
    /// task that was current before; safe to call any number of times.
    /// </summary>
    public void StartCurrentTask()
    {
        var task = GetCurTaskData();
        if (task == null) return;
        if (ReferenceEquals(task, _started))
        {
            if (TaskRules.IsCounterType(task.Type)) KeepBaselineUnder(task, _startedBaselineKey);
            return;
        }
        _started = task;
        string id = task.ID ?? "";
        _startedBaselineKey = DefaultCountKey + id;

        if (task.Type == TaskRules.CollectMoneyType && !GameEntry.UserData.HasKey(CollectMoneyTaskKey + id))
        {
            CollectMoneyCount = 0;
            SavedLong.Set(CollectMoneyTaskKey + id, (long)BaseNeed(task) * GameEntry.Data.GetFoodAverage());
        }
        if (TaskRules.IsCounterType(task.Type)) KeepBaselineUnder(task, _startedBaselineKey);
        if (task.Type == TaskRules.RoomEventTaskType) StartRoomEventTask(task);
    }

    // The baseline is stored when absent; a counter under it (lowered by a claim, or an old save's counter
    // restarted) starts again from where it stands.
    private void KeepBaselineUnder(TaskData task, string key)
    {
        long counter = CounterOf(task.Type);
        if (!GameEntry.UserData.HasKey(key) || SavedLong.Get(key) > counter) SavedLong.Set(key, counter);
    }

    private bool IsPassedAt(List<TaskData> tasks, int index)
    {
        var task = tasks[index];
        if (IsSkipped(task)) return true;
        if (_completeKeys.Length != tasks.Count)
        {
            _completeKeys = new string[tasks.Count];
            _keyOwners = new TaskData?[tasks.Count];
        }
        if (!ReferenceEquals(_keyOwners[index], task))
        {
            _keyOwners[index] = task;
            _completeKeys[index] = "TaskComplete" + task.ID;
        }
        return GameEntry.UserData.GetBool(_completeKeys[index], false);
    }

    private void StartRoomEventTask(TaskData task)
    {
        var kind = TaskRules.RoomEventKind(task.TargetID)!.Value;
        GameEntry.UserData.SetBool(RoomEventManager.EnableRoomEventKey + ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        if (RoomEventProgress(task, kind) < task.NeedCount && TaskRules.IsSummonedKind(kind) && !Scene.IsVisitorPresent(kind))
            GameEntry.RoomEvent.CreateEvent((int)kind, false);
    }

    private int BaseNeed(TaskData data)
    {
        if (!_tableNeed.TryGetValue(data, out int need))
        {
            // A record that was not in the table at load (the developer panel's test task): its count as first seen.
            need = data.NeedCount;
            _tableNeed[data] = need;
        }
        return need;
    }

    // Once at load: a record the chain cannot evaluate is named now rather than failing or stalling in play.
    private void CheckTaskTable()
    {
        var tasks = GameEntry.Data.TaskDatas;
        for (int i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            string id = task.ID ?? "";
            _tableNeed[task] = task.NeedCount;
            string? fault = TaskRules.Fault(task);
            if (fault == null) continue;
            _skipped.Add(id);
            Log.Warning("Task.json: task <color=red>" + id + "</color>: " + fault + "; the task chain skips it.");
        }
    }
}
