using System.Globalization;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Events;
using StreetGrill.Game.Tutorial;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>The fixed facts about the thirty main-task types: which read a counter, and what a record must name.</summary>
public static class TaskRules
{
    public const int FirstType = 1;
    public const int LastType = 30;

    public const int CollectMoneyType = 7;
    public const int RoomEventTaskType = 12;

    /// <summary>Types whose progress is a counter measured from the moment the task became the current one.</summary>
    public static bool IsCounterType(int type) =>
        type is 3 or 4 or (>= 7 and <= 10) or (>= 13 and <= 25) or 27;

    /// <summary>The visitors a room-event task calls in at once when none is there.</summary>
    public static bool IsSummonedKind(RoomEventType kind) =>
        kind is RoomEventType.PickMoney or RoomEventType.Vendor or RoomEventType.Neko
            or RoomEventType.Gourmet or RoomEventType.Pearl or RoomEventType.Varno;

    /// <summary>
    /// Counter progress: nothing before the task has a baseline, and never below 0 (a counter that fell under its
    /// baseline, as claiming a task lowers the order counters, starts again from where it stands).
    /// </summary>
    public static long CounterProgress(long counter, long? baseline) =>
        baseline is long start && counter > start ? counter - start : 0;

    /// <summary>
    /// Why this record cannot be evaluated, or null when it can: a type outside the thirty, or a target that names
    /// nothing of its kind. Such a record is skipped by the chain instead of holding it up for ever.
    /// </summary>
    public static string? Fault(TaskData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (data.Type)
        {
            case < FirstType or > LastType:
                return "type " + data.Type.ToString(CultureInfo.InvariantCulture) + " is no task type (1 to 30)";
            case 1:
                return IsName<RoomID>(data.TargetPos) ? null : NotA<RoomID>("TargetPos", data.TargetPos);
            case 2:
                return IsName<EquipmentID>(data.TargetID) ? null : NotA<EquipmentID>("TargetID", data.TargetID);
            case 5 or 11:
                return IsName<StaffID>(data.TargetID) ? null : NotA<StaffID>("TargetID", data.TargetID);
            case 6:
                return IsName<FoodID>(data.TargetID) ? null : NotA<FoodID>("TargetID", data.TargetID);
            case RoomEventTaskType:
                return RoomEventKind(data.TargetID) != null ? null : NotA<RoomEventType>("TargetID", data.TargetID);
            case 26:
                return data.TargetID != null && GuideManager.GuideIds.Contains(data.TargetID)
                    ? null
                    : "TargetID '" + data.TargetID + "' is no tutorial id";
            default:
                return null;
        }
    }

    /// <summary>The room-event kind a type-12 target names as a decimal number, or null.</summary>
    public static RoomEventType? RoomEventKind(string? targetID)
    {
        if (!int.TryParse(targetID, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return null;
        var kind = (RoomEventType)number;
        return Enum.IsDefined(kind) ? kind : null;
    }

    /// <summary>The enum value a valid record names; only called on records that passed <see cref="Fault"/>.</summary>
    public static TEnum Named<TEnum>(string? text) where TEnum : struct, Enum => Enum.Parse<TEnum>(text!, ignoreCase: false);

    /// <summary>A worker's kind: its id without the two-digit number at the end ("厨师03" is a 厨师).</summary>
    public static string StaffKind(string? id) =>
        id == null ? "" : id.Length >= 2 ? id[..^2] : id;

    // Exactly a value's name: TryParse alone would take "3" or "none" as well.
    private static bool IsName<TEnum>(string? text) where TEnum : struct, Enum =>
        !string.IsNullOrEmpty(text) && text != "None" && Enum.TryParse<TEnum>(text, out var value) && Enum.GetName(value) == text;

    private static string NotA<TEnum>(string field, string? text) =>
        field + " '" + text + "' is no " + typeof(TEnum).Name + " value";
}
