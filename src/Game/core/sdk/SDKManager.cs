using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>Rewarded ads, interstitials and analytics (<c>GameEntry.SDK</c>). The local stand-in for them comes later.</summary>
public sealed class SDKManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
