using System.Text.Json.Serialization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Data;

// A dish's level and stock live in the store under its ID; only the key strings are kept here.
public partial class FoodData
{
    private StoreKey _levelKey;
    private StoreKey _countKey;

    /// <summary>0 means the dish is locked. Writing sends nothing.</summary>
    [JsonIgnore]
    public int Level
    {
        get => GameEntry.UserData.GetInt(_levelKey.Of(ID, "Level"), 0);
        set => GameEntry.UserData.SetInt(_levelKey.Of(ID, "Level"), value);
    }

    [JsonIgnore]
    public bool IsUnlock => Level > 0;

    [JsonIgnore]
    public bool IsMaxLevel => Level == (Gain?.Count ?? 0);

    /// <summary>Stock left; the record's <see cref="MaxCount"/> until one is saved, -1 for unlimited.</summary>
    [JsonIgnore]
    public int CurCount
    {
        get => GameEntry.UserData.GetInt(_countKey.Of(ID, "Count"), MaxCount);
        set => GameEntry.UserData.SetInt(_countKey.Of(ID, "Count"), value);
    }

    /// <summary>Sale price at the current level after the money multiplier.</summary>
    [JsonIgnore]
    public int CurSell => GameEntry.Buff.GetMoney(SellRules.SellAtLevel(Sell, Level));

    /// <summary><see cref="CurSell"/> after the dish's talent factor.</summary>
    [JsonIgnore]
    public int FinalSell => SellRules.WithBuff(Buff, CurSell);

    /// <summary>Extra income of the next level step after the money multiplier; 0 at the last level.</summary>
    [JsonIgnore]
    public int NextLevelGain
    {
        get
        {
            int level = Level;
            var gain = Gain;
            if (gain == null || level < 0 || level >= gain.Count) return 0;
            return GameEntry.Buff.GetMoney(gain[level]);
        }
    }

    public void LevelUp()
    {
        Level += 1;
        var bus = GameEntry.Event;
        bus.Send(EventID.CheckUnlockProgress);
        bus.Send(EventID.RefreshUIData);
        bus.Send(EventID.RefreshTaskUI);
    }
}
