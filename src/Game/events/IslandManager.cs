using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Events;

/// <summary>
/// The delivery trip (<c>GameEntry.Island</c>): its counters and the start of a trip. The big-world drop points
/// and the drawing of ten of them come with the big-world area.
/// </summary>
public sealed class IslandManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Drops made on this trip.</summary>
    public int Times;

    /// <summary>Good and bad reviews of this trip.</summary>
    public int GoodCount;
    public int BadTimes;

    public void OnSingletonInit() { }

    /// <summary>Starts a big-world trip: counts it for the tasks and resets the trip's counters.</summary>
    public void DoTakeOrder()
    {
        GameEntry.Task.CompleteTakeawayTask();
        Times = 0;
        GoodCount = 0;
        BadTimes = 0;
    }
}
