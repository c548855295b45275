using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

/// <summary>
/// The rewarded-ad pickups (<c>GameEntry.ADReward</c>): once the first tutorial is done, every 60 s of game time
/// the pickup nearest the player offers money, or gold while the player can afford no visible purchase; at once
/// when a shop or a pay zone finds the player short. Pickups and pay zones register themselves here.
/// </summary>
public sealed partial class ADRewardManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Seconds of scaled game time between two pickups.</summary>
    public const float CheckPeriod = 60f;

    public const int MoneyReward = 0;
    public const int GoldReward = 1;

    /// <summary>The gold a gold pickup offers.</summary>
    public const int GoldAmount = 25;

    /// <summary>A pickup closer to the player than this is not chosen: it would be taken by accident.</summary>
    public const float MinPlayerDistance = 2f;

    private readonly List<IADRewardPickup> _pickups = new();
    private readonly List<IPriceZone> _buidings = new();
    private IADRewardPickup? _currentMoneyReward;
    private IADRewardPickup? _currentGoldReward;
    private Routine? _check;

    public void OnSingletonInit() { }

    /// <summary>Whether the pickup routine runs.</summary>
    public bool IsChecking => _check is { IsDone: false };

    /// <summary>Pickups asked for so far (placed or not), and the type of the last one (-1 before the first).</summary>
    public int GeneratedCount { get; private set; }

    public int LastGeneratedType { get; private set; } = -1;

    /// <summary>The pickups that last received a money and a gold reward.</summary>
    public IADRewardPickup? CurrentMoneyReward => _currentMoneyReward;

    public IADRewardPickup? CurrentGoldReward => _currentGoldReward;

    /// <summary>The pay zones now shown.</summary>
    public IReadOnlyList<IPriceZone> Buildings => _buidings;

    /// <summary>Starts the 60-s pickup routine; called once at launch.</summary>
    public void StartADRewardCheck()
    {
        StopRoutine(_check);
        _check = StartRoutine(ADRewardCheck());
    }

    /// <summary>Restarts the routine so that its wait begins anew (the player used a pickup).</summary>
    public void ReSet() => StartADRewardCheck();

    /// <summary>Places a pickup of that type at once and starts the 60-s wait again.</summary>
    public void GenerateADRewardSoon(int type)
    {
        StopRoutine(_check);
        GenerateADReward(type);
        _check = StartRoutine(ADRewardCheck());
    }

    /// <summary>
    /// Places one pickup: every pickup is hidden, then the nearest usable one more than 2 units from the player gets
    /// the reward. No usable pickup: nothing is placed.
    /// </summary>
    public void GenerateADReward(int type)
    {
        GeneratedCount++;
        LastGeneratedType = type;
        for (int i = 0; i < _pickups.Count; i++) _pickups[i].Close();
        var player = InteractivePlayer.Instance;
        var from = player != null ? player.Transform.Position : Vector3.Zero;
        var pickup = GetClosest(_pickups, from);
        if (pickup == null) return;
        int amount = 0;
        if (type == GoldReward)
        {
            _currentGoldReward = pickup;
            amount = GoldAmount;
        }
        else if (type == MoneyReward)
        {
            _currentMoneyReward = pickup;
            amount = MoneyAmount(GameEntry.Data.GetFoodAverage());
        }
        pickup.SetReward(type, amount);
    }

    /// <summary>The money a money pickup offers: 75 times the food average, in single precision, truncated.</summary>
    public static int MoneyAmount(int foodAverage)
    {
        float amount = foodAverage * 25f * 1.5f * 2f;
        return amount >= int.MaxValue ? int.MaxValue : (int)amount;
    }

    /// <summary>
    /// The usable pickup nearest the position and farther than 2 units from it (the first of equals); when every usable
    /// pickup is that near, the nearest of them, so a restaurant with one pickup still gets its offer. Null: none usable.
    /// </summary>
    public static IADRewardPickup? GetClosest(IReadOnlyList<IADRewardPickup> pickups, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(pickups);
        IADRewardPickup? best = null, nearest = null;
        float bestDistance = float.MaxValue, nearestDistance = float.MaxValue;
        for (int i = 0; i < pickups.Count; i++)
        {
            var p = pickups[i];
            if (!p.IsAvailable) continue;
            float d = Vector3.Distance(p.Position, from);
            if (d < nearestDistance)
            {
                nearest = p;
                nearestDistance = d;
            }
            if (d <= MinPlayerDistance || d >= bestDistance) continue;
            best = p;
            bestDistance = d;
        }
        return best ?? nearest;
    }

    /// <summary>A pickup enters the scene; registering twice keeps one entry.</summary>
    public void RegisterPickup(IADRewardPickup pickup)
    {
        ArgumentNullException.ThrowIfNull(pickup);
        if (!_pickups.Contains(pickup)) _pickups.Add(pickup);
    }

    public void UnregisterPickup(IADRewardPickup pickup)
    {
        _pickups.Remove(pickup);
        if (ReferenceEquals(_currentMoneyReward, pickup)) _currentMoneyReward = null;
        if (ReferenceEquals(_currentGoldReward, pickup)) _currentGoldReward = null;
    }

    /// <summary>A pay zone is shown (true, once however often) or bought out (false).</summary>
    public void UnlockBuildingChange(bool isShow, IPriceZone zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        if (isShow)
        {
            if (!_buidings.Contains(zone)) _buidings.Add(zone);
        }
        else _buidings.Remove(zone);
    }

    private IEnumerator ADRewardCheck()
    {
        while (true)
        {
            yield return new WaitForSeconds(CheckPeriod);
            if (!GameEntry.Guide.IsGuideClear("Guide01")) continue;
            GenerateADReward(MoneyReward);
            if (IsNeedGenerateGoldADReward()) GenerateADReward(GoldReward);
        }
    }
}
