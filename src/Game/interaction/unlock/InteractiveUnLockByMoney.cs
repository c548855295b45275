using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// The money drain: while the player stands still in the zone, money (gold in a gold zone) flows from the wallet
/// into what the subclass sells. The flow is paced by time since the player stood still, on the tick schedule of
/// <see cref="InteractiveCheckInput"/>, so it pays as fast at 30 frames a second as at 120. A wallet below one
/// coin is empty: nothing is paid and the player must leave and come back.
/// </summary>
public class InteractiveUnLockByMoney : InteractiveCheckInput, IUnlockComponent
{
    /// <summary>A full price drains in at most this many steps.</summary>
    public const int MaxSteps = 30;

    /// <summary>The tap vibration comes at most this often while paying.</summary>
    public const float VibrateInterval = 0.25f;

    public bool IsGoldZone;

    public GameObject? objMoneyIcon;
    public GameObject? objGoldIcon;

    protected UnlockUIController? _unlockUIController;

    /// <summary>The most that one step takes.</summary>
    protected int _costInUpdate = 10;

    /// <summary>True while the player is inside.</summary>
    public bool canUnlock;

    private double _startTime = -1d;
    private int _stepsPaid;
    private double _lastVibrate = double.NegativeInfinity;

    public int CostInUpdate => _costInUpdate;

    public UnlockUIController? Sign => _unlockUIController;

    /// <summary>Whether a drain is running (the player stood still and has not steered since).</summary>
    public bool IsDraining => _startTime >= 0d;

    public virtual void InitUnlockComponent()
    {
        _unlockUIController ??= GetComponent<UnlockUIController>();
        objMoneyIcon?.SetActive(!IsGoldZone);
        objGoldIcon?.SetActive(IsGoldZone);
        if (_unlockUIController != null) _unlockUIController.IsGold = IsGoldZone;
    }

    /// <summary>The step: a thirtieth of the price, rounded up, so a price drains in at most 30 steps.</summary>
    public void SetCost(int cost) => _costInUpdate = Math.Max(1, (cost + MaxSteps - 1) / MaxSteps);

    public virtual int GetCurPrice() => 0;

    /// <summary>The whole coins the zone's currency holds; below one coin is nothing.</summary>
    public int Wallet
    {
        get
        {
            var data = GameEntry.Data;
            if (data == null) return 0;
            if (IsGoldZone) return Math.Max(0, data.Gold);
            double money = Math.Floor(data.Money);
            return money <= 0d ? 0 : money >= int.MaxValue ? int.MaxValue : (int)money;
        }
    }

    /// <summary>How many steps the schedule has paid <paramref name="elapsed"/> seconds after standing still.</summary>
    public static int StepsDue(double elapsed)
    {
        if (elapsed < 0d) return 0;
        int steps = 1;
        double at = 0d, wait = FirstTick;
        // The halving waits are few; after them the ticks are evenly spaced.
        while (wait > ShortestTick + 1e-9)
        {
            if (at + wait > elapsed + TimeEpsilon) return steps;
            at += wait;
            steps++;
            wait = Math.Max(wait * 0.5, ShortestTick);
        }
        return steps + (int)Math.Floor((elapsed - at + TimeEpsilon) / ShortestTick);
    }

    /// <summary>One step of money on <paramref name="current"/>: what is still owed afterwards.</summary>
    public int CostMoney(int current) => Pay(current, gold: false);

    public int CostGold(int current) => Pay(current, gold: true);

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        base.DoInteractiveEnter(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan) && IsTicking) canUnlock = true;
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        base.DoInteractiveExit(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan)) canUnlock = false;
    }

    public override void ActionStart(InteractiveManBase? player)
    {
        base.ActionStart(player);
        _startTime = World.Time.TimeAsDouble;
        _stepsPaid = 0;
        if (Wallet > 0 && CanPayNow) PayingLook(player, true, IsGoldZone);
    }

    /// <summary>Whether a still tick would pay now; while not, the cook shows no paying (and plays no drain sound).</summary>
    protected virtual bool CanPayNow => true;

    public override void ActionStop(InteractiveManBase? player)
    {
        base.ActionStop(player);
        _startTime = -1d;
        PayingLook(player, false);
    }

    public override void ActionUpdate(InteractiveManBase? player)
    {
        if (player == null) return;
        if (Wallet <= 0)
        {
            OnMoneyIsEmpty(player);
            PayingLook(player, false);
            if (!IsGoldZone) GameEntry.RoomEvent?.CreateRichGirlEvent(true);
            return;
        }
        double now = World.Time.TimeAsDouble;
        if (now - _lastVibrate >= VibrateInterval - TimeEpsilon)
        {
            _lastVibrate = now;
            GameEntry.Util?.Vibrate(VibrateType.Tap);
        }
        if (OnMoneyIsEnough(player)) OnMoneyTargetIsClear(player);
    }

    /// <summary>The wallet is empty: the zone lets the player go as if it had left.</summary>
    public virtual void OnMoneyIsEmpty(InteractiveManBase player)
    {
        DoInteractiveExit(player);
        if (IsGoldZone) Log.Info("金砖不足时提示");
    }

    /// <summary>Pays what is due and says whether the target is fully paid; every buyer overrides it.</summary>
    public virtual bool OnMoneyIsEnough(InteractiveManBase player)
    {
        Log.Error(string.Format("请为类型{0}重载OnMoneyIsEnough方法 否则Clear方法无法调用", GetType().Name));
        return false;
    }

    public virtual void OnMoneyTargetIsClear(InteractiveManBase player) => DoInteractiveExit(player);

    /// <summary>
    /// Starts the schedule afresh at the next still tick: while nothing can be paid (a purchase or a flight under
    /// way) time must not pile up into a burst once paying is possible again.
    /// </summary>
    protected void ResetDrain()
    {
        _isFirstFrame = true;
        _isLastFrame = false;
        _startTime = -1d;
    }

    /// <summary>Steps the schedule owes since the last payment, and marks them paid.</summary>
    protected int TakeDueSteps()
    {
        if (_startTime < 0d) return 0;
        int due = StepsDue(World.Time.TimeAsDouble - _startTime) - _stepsPaid;
        if (due <= 0) return 0;
        _stepsPaid += due;
        return due;
    }

    /// <summary>What the due steps would take from the wallet towards <paramref name="current"/>, without taking it.</summary>
    protected int AmountFor(int current, int steps)
    {
        long want = (long)steps * _costInUpdate;
        return (int)Math.Max(0L, Math.Min(Math.Min(want, current), Wallet));
    }

    /// <summary>
    /// One payment towards <paramref name="price"/> as a commit holding the wallet's new value, or null when nothing
    /// is due or the wallet is empty; the caller adds the price (and on the last coin the grant) and applies it.
    /// </summary>
    protected UnlockCommit? PayStep(int price, out int left)
    {
        left = price;
        int steps = TakeDueSteps();
        if (steps == 0 || price <= 0) return null;
        int amount = AmountFor(price, steps);
        if (amount <= 0) return null;
        left = price - amount;
        var commit = new UnlockCommit();
        var data = GameEntry.Data;
        if (IsGoldZone) commit.SetInt("Gold", data.Gold - amount);
        else commit.SetDouble("Money", data.Money - amount);
        return commit;
    }

    /// <summary>Saves the commit and lets the counters show the new wallet.</summary>
    protected static void Save(UnlockCommit commit)
    {
        commit.Apply(GameBoot.Store ?? throw new InvalidOperationException("The save store is not open."));
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(Core.Events.EventID.RefreshUIData);
    }

    /// <summary>Starts the look of the zone's currency; a stop ends both, whichever was started.</summary>
    protected static void PayingLook(InteractiveManBase? player, bool on, bool gold = false)
    {
        if (player is not InteractivePlayer p) return;
        if (on)
        {
            p.CostMoney(true, gold);
            return;
        }
        p.CostMoney(false, !gold);
        p.CostMoney(false, gold);
    }

    private int Pay(int current, bool gold)
    {
        int steps = TakeDueSteps();
        if (steps == 0 || current <= 0) return current;
        bool was = IsGoldZone;
        IsGoldZone = gold;
        int amount = AmountFor(current, steps);
        IsGoldZone = was;
        if (amount <= 0) return current;
        if (gold) GameEntry.Data.UseGold(amount);
        else GameEntry.Data.UseMoney(amount);
        return current - amount;
    }
}
