using System.Collections;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>
/// The rewarded-ad pickups (<c>GameEntry.ADReward</c>): once the first tutorial is done, a money pickup (or a gold
/// one when gold is wanted) is offered every 60 s of game time. Placing the pickup in the scene comes with the
/// pickups themselves; until then a placement only counts.
/// </summary>
public sealed class ADRewardManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Seconds of scaled game time between two pickups.</summary>
    public const float CheckPeriod = 60f;

    public const int MoneyReward = 0;
    public const int GoldReward = 1;

    private Routine? _check;

    public void OnSingletonInit() { }

    /// <summary>Whether the pickup routine runs.</summary>
    public bool IsChecking => _check is { IsDone: false };

    /// <summary>Pickups placed so far, and the type of the last one (-1 before the first).</summary>
    public int GeneratedCount { get; private set; }

    public int LastGeneratedType { get; private set; } = -1;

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
        GenerateADReward(type);
        StartADRewardCheck();
    }

    /// <summary>Places one pickup of that type. The scene's pickups come later; for now it is only counted.</summary>
    public void GenerateADReward(int type)
    {
        GeneratedCount++;
        LastGeneratedType = type;
    }

    /// <summary>Whether a gold pickup is wanted: only while a gold-priced zone is in view, which needs the zones.</summary>
    public bool IsNeedGenerateGoldADReward() => false;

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
