using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>A proxy that answers everything at once and only logs its events.</summary>
public sealed class TestSDK : ISDKProxy
{
    /// <summary>Set once the developer panel has been used in this run: its events are marked as not reported.</summary>
    public static bool DeveloperPanelUsed { get; set; }

    public void Init(Action<bool>? result) => result?.Invoke(true);

    public void ClearUserData() { }

    public void ShowRewardAds(AdsType type, Action<bool>? result) => result?.Invoke(true);

    public void ShowFullAds() { }

    public void SendEvent(string eventName) => Log.Info(Prefix + eventName);

    public void SendEvent(string eventName, Dictionary<string, string> parameters) =>
        Log.Info(Prefix + eventName + "----参数:" + JsonData.Write(parameters));

    private static string Prefix => DeveloperPanelUsed ? "GM用户,数据不进行上报----eventName:" : "埋点数据上报----eventName:";
}
