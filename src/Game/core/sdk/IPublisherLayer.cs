namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// The publisher's ad and analytics layer as the game uses it. A rewarded show must end in exactly one of its two
/// actions.
/// </summary>
public interface IPublisherLayer
{
    bool IsRewardedAdReady { get; }

    void ShowRewardedAd(string placement, Action onReward, Action onFail);

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters);
}
