using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Core.Datamanager;

// The currencies and the level live only in the store; every read and write goes there at once.
public sealed partial class DataManager
{
    public double Money
    {
        get => GameEntry.UserData.GetDouble("Money", 0d);
        set
        {
            GameEntry.UserData.SetDouble("Money", value);
            GameEntry.Event.Send(EventID.RefreshUIData);
        }
    }

    public int Gold
    {
        get => GameEntry.UserData.GetInt("Gold", 0);
        set => SetAndSend("Gold", value, EventID.RefreshUIData);
    }

    public int Exp
    {
        get => GameEntry.UserData.GetInt("Exp", 0);
        set => SetAndSend("Exp", value, EventID.AddExp);
    }

    /// <summary>Talent points.</summary>
    public int LvPoint
    {
        get => GameEntry.UserData.GetInt("LvPoint", 0);
        set => SetAndSend("LvPoint", value, EventID.RefreshUIData);
    }

    /// <summary>The player's level, 1 on a fresh game.</summary>
    public int Level
    {
        get => GameEntry.UserData.GetInt("Level", 1);
        set => SetAndSend("Level", value, EventID.RefreshUIData);
    }

    /// <summary>The likes shown by the delivery mode.</summary>
    public int FiveStarCount
    {
        get => GameEntry.UserData.GetInt("FiveStarCount", 0);
        set => SetAndSend("FiveStarCount", value, EventID.RefreshUIData);
    }

    /// <summary>The money multiplier's level share: half a point per level above the first.</summary>
    public float LevelBuff => (Level - 1) * 0.5f;

    /// <summary>
    /// Adds money and reports the whole coins to the collect-money task. Without <paramref name="needUpdateUI"/>
    /// the total is stored silently (a fly-in animation refreshes the counter when it lands).
    /// </summary>
    public void AddMoney(double value, bool needUpdateUI)
    {
        GameEntry.Task.CompleteCollectMoneyTask((long)Math.Truncate(value));
        if (needUpdateUI) Money += value;
        else GameEntry.UserData.SetDouble("Money", Money + value);
    }

    public void UseMoney(double value) => Money -= value;

    public void AddGold(int value, bool needUpdateUI)
    {
        if (needUpdateUI) Gold += value;
        else GameEntry.UserData.SetInt("Gold", Gold + value);
    }

    public void UseGold(int value) => Gold -= value;

    public void AddExp(int value, bool needUpdateUI)
    {
        if (needUpdateUI) Exp += value;
        else GameEntry.UserData.SetInt("Exp", Exp + value);
    }

    public void AddLvPoint(int value, bool needUpdateUI)
    {
        if (needUpdateUI) LvPoint += value;
        else GameEntry.UserData.SetInt("LvPoint", LvPoint + value);
    }

    /// <summary>The mean sale price of the menu's open dishes, truncated; 0 when none is open.</summary>
    public int GetFoodAverage()
    {
        var menu = GameEntry.Order.DefaultFoods;
        int sum = 0, count = 0;
        for (int i = 0; i < menu.Count; i++)
        {
            var food = GetFoodData(menu[i]);
            if (food == null || food.Level < 1) continue;
            sum += food.CurSell;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    private static void SetAndSend(string key, int value, EventID id)
    {
        GameEntry.UserData.SetInt(key, value);
        GameEntry.Event.Send(id);
    }
}
