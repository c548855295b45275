/*
 * Turns each track's saved level into its current value, next value, next price and maximum flag,
 * computed anew on every read. At level n the current value is list entry n - 1, while the next
 * value and the price are entry n. The LvUp methods only raise the level and announce it; checking
 * the maximum flag and paying the price are left to the caller.
 */
using System.Text.Json.Serialization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Data;

// The three upgrade tracks of the one player record, each level saved under the record's ID plus a suffix.
// Reads past the end of a list give the track's last sensible value instead of failing; the upgrade panel asks
// the maximum flag first anyway.
public partial class PlayerData
{
    private StoreKey _moveKey;
    private StoreKey _workKey;
    private StoreKey _abilityKey;

    [JsonIgnore]
    public int MoveSpeedLv
    {
        get => GameEntry.UserData.GetInt(_moveKey.Of(ID, "MoveSpeedLv"), 0);
        set => GameEntry.UserData.SetInt(_moveKey.Of(ID, "MoveSpeedLv"), value);
    }

    [JsonIgnore]
    public int WorkSpeedLv
    {
        get => GameEntry.UserData.GetInt(_workKey.Of(ID, "WorkSpeedLv"), 0);
        set => GameEntry.UserData.SetInt(_workKey.Of(ID, "WorkSpeedLv"), value);
    }

    [JsonIgnore]
    public int WorkAbilityLv
    {
        get => GameEntry.UserData.GetInt(_abilityKey.Of(ID, "WorkAbilityLv"), 0);
        set => GameEntry.UserData.SetInt(_abilityKey.Of(ID, "WorkAbilityLv"), value);
    }

    public void MoveSpeedLvUp()
    {
        // The level is stored before the event goes out, so listeners that read it get the new
        // one.
        MoveSpeedLv += 1;
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }

    public void WorkSpeedLvUp()
    {
        WorkSpeedLv += 1;
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }

    public void WorkAbilityLvUp()
    {
        WorkAbilityLv += 1;
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }

    [JsonIgnore]
    public float CurMoveSpeed => Current(MoveSpeedLv, MoveSpeedBase, MoveSpeed);

    [JsonIgnore]
    public float CurWorkSpeed => Current(WorkSpeedLv, WorkSpeedBase, WorkSpeed);

    [JsonIgnore]
    public int CurWorkAbility => Current(WorkAbilityLv, WorkAbilityBase, WorkAbility);

    [JsonIgnore]
    public int CurMoveSpeedPrice => At(MoveSpeedPrice, MoveSpeedLv, 0);

    [JsonIgnore]
    public int CurWorkSpeedPrice => At(WorkSpeedPrice, WorkSpeedLv, 0);

    [JsonIgnore]
    public int CurWorkAbilityPrice => At(WorkAbilityPrice, WorkAbilityLv, 0);

    /// <summary>
    /// The price list's length is the top level; a missing list counts as 0, which makes level 0
    /// the maximum.
    /// </summary>
    [JsonIgnore]
    public bool isMoveSpeedMaxLv => MoveSpeedLv == (MoveSpeedPrice?.Count ?? 0);

    [JsonIgnore]
    public bool isWorkSpeedMaxLv => WorkSpeedLv == (WorkSpeedPrice?.Count ?? 0);

    [JsonIgnore]
    public bool isWorkAbilityMaxLv => WorkAbilityLv == (WorkAbilityPrice?.Count ?? 0);

    /// <summary>The move speed after the next upgrade; 1.0 at the top level.</summary>
    [JsonIgnore]
    public float NextMoveSpeed => isMoveSpeedMaxLv ? 1.0f : At(MoveSpeed, MoveSpeedLv, 1.0f);

    /// <summary>
    /// Past the last entry this repeats the current speed, where NextMoveSpeed gives 1.0.
    /// </summary>
    [JsonIgnore]
    public float NextWorkSpeed => At(WorkSpeed, WorkSpeedLv, CurWorkSpeed);

    [JsonIgnore]
    public int NextWorkAbility => At(WorkAbility, WorkAbilityLv, CurWorkAbility);

    /// <summary>
    /// With three entries, level 0 gives the base value, level 2 gives entry 1, and level 5 is held
    /// at entry 2.
    /// </summary>
    private static T Current<T>(int level, T baseValue, List<T>? list)
    {
        if (level <= 0 || list == null || list.Count == 0) return baseValue;
        return list[Math.Min(level, list.Count) - 1];
    }

    /// <summary>
    /// The index is the level itself: with three entries, level 2 reads the last one and level 3
    /// gets the fallback.
    /// </summary>
    private static T At<T>(List<T>? list, int index, T fallback) =>
        list != null && index >= 0 && index < list.Count ? list[index] : fallback;
}
