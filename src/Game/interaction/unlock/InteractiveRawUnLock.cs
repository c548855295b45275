using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// Pays off a dish's saved price; the last coin grants the dish (its level goes from 0 to 1) in the same save, so
/// nothing is paid for nothing. The step stays at its default (10) as the dish's price is not a thirtieth rule.
/// </summary>
public class InteractiveRawUnLock : InteractiveUnLockByMoney
{
    public const string PricePrefix = "CurrentPrice";
    public const string IconName = "img_zy_tjcp";

    public FoodID _foodID = FoodID.None;

    private FoodData? _food;

    public FoodData? Food => _food;

    public string PriceKey => PricePrefix + (GetComponent<PersistentId>()?.Guid ?? "");

    public int CurrentPrice
    {
        get => GameEntry.UserData.GetInt(PriceKey, _food?.CurLevelPrice ?? 0);
        set => GameEntry.UserData.SetInt(PriceKey, value);
    }

    public override void InitUnlockComponent()
    {
        base.InitUnlockComponent();
        _food = GameEntry.Data.GetFoodData(_foodID);
        if (_food == null)
        {
            Log.Error("<color=red>" + _foodID + "</color>: the dish zone " + GameObject.Name + " has no food record");
            return;
        }
        _unlockUIController?.SetNameAndIcon(_food.Name ?? "", IconName);
        _unlockUIController?.SetFullPrice(_food.CurLevelPrice);
        _unlockUIController?.SetNumber(CurrentPrice, IsGoldZone, true);
    }

    public override bool OnMoneyIsEnough(InteractiveManBase player)
    {
        if (_food == null) return false;
        var commit = PayStep(CurrentPrice, out int left);
        if (commit == null) return CurrentPrice <= 0;
        commit.SetInt(PriceKey, left);
        bool grant = left <= 0 && _food.Level == 0;
        if (grant) commit.SetInt(_food.ID + "Level", 1);
        Save(commit);
        _unlockUIController?.SetNumber(left, IsGoldZone, false);
        if (grant)
        {
            var bus = GameEntry.Event;
            bus.Send(EventID.CheckUnlockProgress);
            bus.Send(EventID.UnlockFood);
        }
        return left <= 0;
    }

    public override void OnMoneyTargetIsClear(InteractiveManBase player)
    {
        DoInteractiveExit(player);
        PayingLook(player, false);
    }
}
