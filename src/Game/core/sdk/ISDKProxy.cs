namespace StreetGrill.Game.Core.Sdk;

/// <summary>What the facade needs of an advertising and analytics back end.</summary>
public interface ISDKProxy
{
    void Init(Action<bool>? result);

    void ClearUserData();

    void ShowRewardAds(AdsType type, Action<bool>? result);

    void ShowFullAds();

    void SendEvent(string eventName);

    void SendEvent(string eventName, Dictionary<string, string> parameters);
}
