using System.Text.Json.Serialization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Data;

// A worker's level lives in the store under its ID. The "current" values assume a hired worker; at level 0 they
// read the first entry instead of failing.
public partial class StaffData
{
    private StoreKey _levelKey;

    public const float DefaultMoveSpeed = 2.0f;
    public const float DefaultWorkSpeed = 3.0f;
    public const int DefaultWorkAbility = 1;
    public const float DefaultCarrySpeed = 0.5f;

    /// <summary>0 means not hired.</summary>
    [JsonIgnore]
    public int Level
    {
        get => GameEntry.UserData.GetInt(_levelKey.Of(ID, "Level"), 0);
        set => GameEntry.UserData.SetInt(_levelKey.Of(ID, "Level"), value);
    }

    /// <summary>Price of the next level (at level 0 the hiring price); 0 once the worker is at the top.</summary>
    [JsonIgnore]
    public int CurLevelPrice
    {
        get
        {
            int level = Level;
            return Price != null && level >= 0 && level < Price.Count ? Price[level] : 0;
        }
    }

    [JsonIgnore]
    public bool isMaxLv => Level == (Price?.Count ?? 0);

    [JsonIgnore]
    public float CurMoveSpeed => Current(MoveSpeed, DefaultMoveSpeed);

    [JsonIgnore]
    public float CurWorkSpeed => Current(WorkSpeed, DefaultWorkSpeed);

    [JsonIgnore]
    public float CurCarrySpeed => Current(CarrySpeed, DefaultCarrySpeed);

    [JsonIgnore]
    public int CurWorkAbility => Current(WorkAbility, DefaultWorkAbility);

    [JsonIgnore]
    public float NextMoveSpeed => Next(MoveSpeed, DefaultMoveSpeed);

    [JsonIgnore]
    public float NextWorkSpeed => Next(WorkSpeed, DefaultWorkSpeed);

    [JsonIgnore]
    public float NextCarrySpeed => Next(CarrySpeed, DefaultCarrySpeed);

    [JsonIgnore]
    public int NextWorkAbility => Next(WorkAbility, DefaultWorkAbility);

    public void LevelUp()
    {
        Level += 1;
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }

    private T Current<T>(List<T>? list, T fallback)
    {
        if (list == null || list.Count == 0) return fallback;
        int at = Math.Clamp(Level - 1, 0, list.Count - 1);
        return list[at];
    }

    private T Next<T>(List<T>? list, T fallback)
    {
        int level = Level;
        if (list == null || level < 0 || level >= list.Count) return fallback;
        return list[level];
    }
}
