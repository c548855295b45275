using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>The rewarded-ad pickups placed every 60 s (<c>GameEntry.ADReward</c>). Its behaviour comes later.</summary>
public sealed class ADRewardManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
