using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Events;

namespace StreetGrill.Game.Interaction.Player;

/// <summary>
/// The rider's list of the trip's deliveries, in the order the riding zone added them. A finished delivery leaves
/// the list and takes its guide bubble with it; the return to the restaurant empties the list.
/// </summary>
public sealed class TakeawayTaskController : SceneBehaviour_Ex
{
    private readonly List<TakeawayTask> _takeawayTasks = new();

    /// <summary>Boxes of the tasks added since the last return to the restaurant.</summary>
    public int BoxCount;

    public int TakeawayTaskCount => _takeawayTasks.Count;

    public IReadOnlyList<TakeawayTask> Tasks => _takeawayTasks;

    public void AddTakeawayTask(TakeawayTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        BoxCount += task.boxCount;
        _takeawayTasks.Add(task);
    }

    public bool CheckTakeawayTask(TakeawayTask task) => _takeawayTasks.Contains(task);

    protected override List<EventID> RegisterEvent() => new() { EventID.TakeawayEventComplete, EventID.BackToMainScene };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.TakeawayEventComplete)
        {
            if (param.Length > 0 && param[0] is TakeawayTask task) Complete(task);
        }
        else if (id == EventID.BackToMainScene)
        {
            BackToMain();
        }
    }

    /// <summary>Only a delivery marked done leaves the list; the box count stays (the boxes were counted when added).</summary>
    public void Complete(TakeawayTask task)
    {
        if (task == null || !task.isClear) return;
        _takeawayTasks.Remove(task);
        RecycleTips();
    }

    public void BackToMain()
    {
        for (int i = 0; i < _takeawayTasks.Count; i++)
        {
            if (_takeawayTasks[i].isClear) continue;
            RecycleTips();
            break;
        }
        _takeawayTasks.Clear();
        BoxCount = 0;
    }

    private static void RecycleTips()
    {
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(EventID.RecycleEventTips, RoomEventType.BigWorldSceneTakeaway);
    }
}
