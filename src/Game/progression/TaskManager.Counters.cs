using System.Globalization;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

// The counters: the player's work (saved, so a task measured on them keeps its progress over a restart), today's
// counters under the date, and the money collected in total (64-bit: late-game takings pass two billion).
public sealed partial class TaskManager
{
    /// <summary>A work counter is saved under this prefix and the counter's name ("TaskRunOrderCount").</summary>
    public const string RunCounterKey = "TaskRun";

    private const string CollectMoneyCountKey = "CollectMoneyCount";

    // Work done by the player. Written to the store by every report; read back at start.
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

    /// <summary>Money collected, saved; a collect-money task measures it from when the task became current.</summary>
    public long CollectMoneyCount
    {
        get => SavedLong.Get(CollectMoneyCountKey);
        set => SavedLong.Set(CollectMoneyCountKey, value);
    }

    /// <summary>
    /// Today's key of a daily counter: the local date as "yyyy:MM:dd" followed by the counter's name. The colons
    /// are literal: a plain ':' in a date pattern is the culture's time separator, which is not ':' everywhere.
    /// </summary>
    public static string DailyKey(string counterName) =>
        WallClock.Now.ToString("yyyy':'MM':'dd", CultureInfo.InvariantCulture) + counterName;

    public void CompleteOrderTask()
    {
        StartCurrentTask();
        OrderCount = Bump(nameof(OrderCount), OrderCount);
        DailyOrder++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshUIData);
    }

    public void CompleteClearTask()
    {
        StartCurrentTask();
        ClearCount = Bump(nameof(ClearCount), ClearCount);
        DailyClean++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    public void CompleteCarryTask()
    {
        StartCurrentTask();
        CarryCount = Bump(nameof(CarryCount), CarryCount);
        Send(EventID.RefreshTaskUI);
    }

    public void CompleteWineTask()
    {
        StartCurrentTask();
        WineCount = Bump(nameof(WineCount), WineCount);
        Send(EventID.RefreshTaskUI);
    }

    /// <summary>Counts one grilled dish of its family; drinks and unknown families count nothing but still refresh.</summary>
    public void CompleteBBQTask(FoodBelong belong)
    {
        StartCurrentTask();
        switch (belong)
        {
            case FoodBelong.Kebabs:
                KebabsCount = Bump(nameof(KebabsCount), KebabsCount);
                DailyBBQ++;
                break;
            case FoodBelong.BigFood:
                BigFoodCount = Bump(nameof(BigFoodCount), BigFoodCount);
                DailyBigFood++;
                break;
            case FoodBelong.TinfoilFood:
                TinfoilFoodCount = Bump(nameof(TinfoilFoodCount), TinfoilFoodCount);
                DailyTinfoil++;
                break;
            case FoodBelong.SeadFood:
                SeadFoodCount = Bump(nameof(SeadFoodCount), SeadFoodCount);
                DailySeafood++;
                break;
        }
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>A grilling mini-game came to its result.</summary>
    public void CompleteBBQTask()
    {
        StartCurrentTask();
        BBQCount = Bump(nameof(BBQCount), BBQCount);
        DailyBBQGame++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>A takeaway delivery trip has started.</summary>
    public void CompleteTakeawayTask()
    {
        StartCurrentTask();
        TakeawayCount = Bump(nameof(TakeawayCount), TakeawayCount);
        DailyTakeaway++;
        Send(EventID.RefreshTaskUI);
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>Every money gain, in whole coins.</summary>
    public void CompleteCollectMoneyTask(long amount)
    {
        StartCurrentTask();
        CollectMoneyCount += amount;
        Send(EventID.RefreshTaskUI);
    }

    /// <summary>A dish upgrade was bought.</summary>
    public void CompleteFoodUpTask()
    {
        DailyFoodUp++;
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>A talent-roulette spin started.</summary>
    public void CompleteSoltTask()
    {
        DailySolt++;
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>A rewarded advertisement was granted (the advertising service reports every granted one).</summary>
    public void CompleteAdsTask()
    {
        DailyAds++;
        Send(EventID.RefreshDailyUI);
    }

    public void CompleteDailyTask()
    {
        DailyTaskCount++;
        Send(EventID.RefreshDailyUI);
    }

    /// <summary>The counter a counter-type task reads (0 for the other types).</summary>
    public long CounterOf(int taskType)
    {
        var order = GameEntry.Order;
        return taskType switch
        {
            3 => order.OutOrderCount,
            4 => order.TwoPeopleTableOrderCount,
            TaskRules.CollectMoneyType => CollectMoneyCount,
            8 => order.FourPeopleTableOrderCount,
            9 => order.RoomOrderCount,
            10 => order.TinfoilCount,
            13 => order.SeafoodBoxCount,
            14 => order.SeafoodTwoPeopleTableOrderCount,
            15 => order.SeafoodFourPeopleTableOrderCount,
            16 => order.SeafoodTenPeopleTableOrderCount,
            17 => OrderCount,
            18 => ClearCount,
            19 => CarryCount,
            20 => TakeawayCount,
            21 => WineCount,
            22 => KebabsCount,
            23 => BigFoodCount,
            24 => TinfoilFoodCount,
            25 => SeadFoodCount,
            27 => BBQCount,
            _ => 0,
        };
    }

    private void LoadRunCounters()
    {
        OrderCount = LoadRun(nameof(OrderCount));
        KebabsCount = LoadRun(nameof(KebabsCount));
        BigFoodCount = LoadRun(nameof(BigFoodCount));
        TinfoilFoodCount = LoadRun(nameof(TinfoilFoodCount));
        SeadFoodCount = LoadRun(nameof(SeadFoodCount));
        ClearCount = LoadRun(nameof(ClearCount));
        CarryCount = LoadRun(nameof(CarryCount));
        TakeawayCount = LoadRun(nameof(TakeawayCount));
        WineCount = LoadRun(nameof(WineCount));
        BBQCount = LoadRun(nameof(BBQCount));
    }

    private static int LoadRun(string name) => GameEntry.UserData.GetInt(RunCounterKey + name, 0);

    // One more, written at once: work that counted must not be lost to a crash.
    private static int Bump(string name, int value)
    {
        int next = value == int.MaxValue ? value : value + 1;
        GameEntry.UserData.SetInt(RunCounterKey + name, next);
        return next;
    }

    private static int GetDaily(string name) => GameEntry.UserData.GetInt(DailyKey(name), 0);

    // Below the level gate daily progress is not kept at all, so daily tasks start fresh once they unlock.
    private static void SetDaily(string name, int value)
    {
        if (GameEntry.Data.Level < DailyMinLevel) return;
        GameEntry.UserData.SetInt(DailyKey(name), value);
    }
}
