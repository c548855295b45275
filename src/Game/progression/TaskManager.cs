using System.Globalization;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Task progress (<c>GameEntry.Task</c>): counters of work done this run, daily counters saved per calendar day, and
/// the saved money-collected total. Checking the main tasks against them comes with the task list.
/// </summary>
public sealed class TaskManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Daily counters are only kept from this level on.</summary>
    public const int DailyMinLevel = 3;

    private const string CollectMoneyCountKey = "CollectMoneyCount";

    // Work done during this run (not saved).
    public int OrderCount;
    public int KebabsCount;
    public int BigFoodCount;
    public int TinfoilFoodCount;
    public int SeadFoodCount;
    public int ClearCount;
    public int CarryCount;
    public int TakeawayCount;
    public int WineCount;
    public int BBQCount;

    public void OnSingletonInit() { }

    public int DailyOrder { get => GetDaily(nameof(DailyOrder)); set => SetDaily(nameof(DailyOrder), value); }
    public int DailyBBQ { get => GetDaily(nameof(DailyBBQ)); set => SetDaily(nameof(DailyBBQ), value); }
    public int DailyBBQGame { get => GetDaily(nameof(DailyBBQGame)); set => SetDaily(nameof(DailyBBQGame), value); }
    public int DailyTinfoil { get => GetDaily(nameof(DailyTinfoil)); set => SetDaily(nameof(DailyTinfoil), value); }
    public int DailySeafood { get => GetDaily(nameof(DailySeafood)); set => SetDaily(nameof(DailySeafood), value); }
    public int DailyClean { get => GetDaily(nameof(DailyClean)); set => SetDaily(nameof(DailyClean), value); }
    public int DailyTakeaway { get => GetDaily(nameof(DailyTakeaway)); set => SetDaily(nameof(DailyTakeaway), value); }
    public int DailyBigFood { get => GetDaily(nameof(DailyBigFood)); set => SetDaily(nameof(DailyBigFood), value); }
    public int DailyFoodUp { get => GetDaily(nameof(DailyFoodUp)); set => SetDaily(nameof(DailyFoodUp), value); }
    public int DailySolt { get => GetDaily(nameof(DailySolt)); set => SetDaily(nameof(DailySolt), value); }
    public int DailyAds { get => GetDaily(nameof(DailyAds)); set => SetDaily(nameof(DailyAds), value); }

    /// <summary>Daily tasks claimed today.</summary>
    public int DailyTaskCount { get => GetDaily(nameof(DailyTaskCount)); set => SetDaily(nameof(DailyTaskCount), value); }

    public int CollectMoneyCount
    {
        get => GameEntry.UserData.GetInt(CollectMoneyCountKey, 0);
        set => GameEntry.UserData.SetInt(CollectMoneyCountKey, value);
    }

    /// <summary>
    /// Today's key of a daily counter: the local date as "yyyy:MM:dd" followed by the counter's name. The colons
    /// are literal: a plain ':' in a date pattern is the culture's time separator, which is not ':' everywhere.
    /// </summary>
    public static string DailyKey(string counterName) =>
        WallClock.Now.ToString("yyyy':'MM':'dd", CultureInfo.InvariantCulture) + counterName;

    /// <summary>Checks up to <paramref name="count"/> unfinished tasks. Stand-in: the progress check of a task comes with the task panels.</summary>
    public void UpdateTask(int count) { }

    /// <summary>How many main tasks have been claimed.</summary>
    public int GetCompletedTaskCount()
    {
        var tasks = GameEntry.Data.GetAllTaskDatas();
        int done = 0;
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsCompleted) done++;
        }
        return done;
    }

    public void CompleteOrderTask()
    {
        OrderCount++;
        DailyOrder++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshUIData);
    }

    public void CompleteClearTask()
    {
        ClearCount++;
        DailyClean++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    public void CompleteCarryTask()
    {
        CarryCount++;
        Send(EventID.RefreshTaskUI);
    }

    public void CompleteWineTask()
    {
        WineCount++;
        Send(EventID.RefreshTaskUI);
    }

    /// <summary>Counts one grilled dish of its family; drinks and unknown families count nothing but still refresh.</summary>
    public void CompleteBBQTask(FoodBelong belong)
    {
        switch (belong)
        {
            case FoodBelong.Kebabs:
                KebabsCount++;
                DailyBBQ++;
                break;
            case FoodBelong.BigFood:
                BigFoodCount++;
                DailyBigFood++;
                break;
            case FoodBelong.TinfoilFood:
                TinfoilFoodCount++;
                DailyTinfoil++;
                break;
            case FoodBelong.SeadFood:
                SeadFoodCount++;
                DailySeafood++;
                break;
        }
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>A takeaway delivery trip has started.</summary>
    public void CompleteTakeawayTask()
    {
        TakeawayCount++;
        DailyTakeaway++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    public void CompleteCollectMoneyTask(int amount)
    {
        CollectMoneyCount += amount;
        Send(EventID.RefreshTaskUI);
    }

    public void CompleteDailyTask()
    {
        DailyTaskCount++;
        Send(EventID.RefreshDailyUI);
    }

    private static int GetDaily(string name) => GameEntry.UserData.GetInt(DailyKey(name), 0);

    // Below the level gate daily progress is not kept at all, so daily tasks start fresh once they unlock.
    private static void SetDaily(string name, int value)
    {
        if (GameEntry.Data.Level < DailyMinLevel) return;
        GameEntry.UserData.SetInt(DailyKey(name), value);
    }

    private static void Send(EventID id) => GameEntry.Event.Send(id);
}
