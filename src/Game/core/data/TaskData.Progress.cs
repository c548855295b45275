using System.Globalization;
using System.Text.Json.Serialization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Core.Data;

// A main task's claim flag and money reward live in the store; its progress (CurCount) is kept by the task manager.
public partial class TaskData
{
    public const int DefaultReward = 1000;

    [JsonIgnore]
    public bool IsCompleted => GameEntry.UserData.GetBool("TaskComplete" + ID, false);

    /// <summary>Reading applies the money multiplier to the saved reward (1000 until set); writing stores the plain value.</summary>
    [JsonIgnore]
    public int Reward
    {
        get => GameEntry.Buff.GetMoney(GameEntry.UserData.GetInt("TaskReward" + ID, DefaultReward));
        set => GameEntry.UserData.SetInt("TaskReward" + ID, value);
    }

    [JsonIgnore]
    public bool Ready2Complete => CurCount >= NeedCount && !IsCompleted;

    /// <summary>The order-book counter that claiming a task of this kind uses up, or null for kinds that use none.</summary>
    public static OrderType? ConsumedOrderType(int taskType) => taskType switch
    {
        3 => OrderType.Out,
        4 => OrderType.TwoPeopleTable,
        8 => OrderType.FourPeopleTable,
        9 => OrderType.Room,
        10 => OrderType.Tinfoil,
        _ => null,
    };

    /// <summary>Claims the task: stores the flag, uses up its order counter, refreshes and reports it.</summary>
    public void DoCompleteTask()
    {
        GameEntry.UserData.SetBool("TaskComplete" + ID, true);
        if (ConsumedOrderType(Type) is OrderType counter) GameEntry.Order.LowerOrderTypeCount(counter, NeedCount);

        var bus = GameEntry.Event;
        bus.Send(EventID.RefreshUIData);
        bus.Send(EventID.RefreshTaskUI);
        bus.Send(EventID.CheckUnlockProgress);

        var data = GameEntry.Data;
        var parameters = new Dictionary<string, string>
        {
            ["money"] = data.Money.ToString(CultureInfo.InvariantCulture),
            ["gold"] = data.Gold.ToString(CultureInfo.InvariantCulture),
            ["exp"] = data.Exp.ToString(CultureInfo.InvariantCulture),
            ["gain"] = GameEntry.GainInfo.GetCurMinAllGain().ToString(CultureInfo.InvariantCulture),
        };
        GameEntry.SDK.SendEvent(CompleteEventName(ID), parameters);
    }

    /// <summary>"taskcmp_x" with every "x" replaced by the task's ID ("taskcmp_task_12").</summary>
    public static string CompleteEventName(string? id) => "taskcmp_x".Replace("x", id ?? "", StringComparison.Ordinal);
}
