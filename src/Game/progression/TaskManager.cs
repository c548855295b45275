using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Task progress (<c>GameEntry.Task</c>): the counters the player's own work advances (this file's partials by
/// concern: counters, the main-task chain and its evaluation, levels). Staff work is never reported here.
/// </summary>
public sealed partial class TaskManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Daily counters are only kept from this level on.</summary>
    public const int DailyMinLevel = 3;

    /// <summary>A counter task's baseline: this prefix and the task's ID.</summary>
    public const string DefaultCountKey = "TaskDefaultCount";

    /// <summary>A collect-money task's fixed target: this prefix and the task's ID.</summary>
    public const string CollectMoneyTaskKey = "CollectMoneyTask";

    /// <summary>The rooms, stations and visitors the chain reads; tests put a scene of their own here.</summary>
    public ITaskScene Scene { get; set; } = new GameTaskScene();

    public void OnSingletonInit()
    {
        LoadRunCounters();
        CheckTaskTable();
    }

    // Claiming a task announces progress: the next task becomes the current one there, before any work counts for it.
    protected override List<EventID> RegisterEvent() => new() { EventID.CheckUnlockProgress };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress) StartCurrentTask();
    }

    private static void Send(EventID id) => GameEntry.Event.Send(id);
}
