/*
 * Forwards ad and analytics requests to an IPublisherLayer, checking readiness before each show
 * and turning the layer's reward and fail actions into a single true or false result. SDKManager
 * creates it and calls it after its own checks.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>The proxy that talks to the publisher layer.</summary>
public sealed class QornSDK : ISDKProxy
{
    private readonly IPublisherLayer _layer;

    public QornSDK(IPublisherLayer layer) => _layer = layer ?? throw new ArgumentNullException(nameof(layer));

    public IPublisherLayer Layer => _layer;

    public void Init(Action<bool>? result)
    {
        Log.Info("广告SDK初始化");
        // Nothing is awaited, so the callback gets true before Init returns.
        result?.Invoke(true);
    }

    public void ClearUserData() { }

    public void ShowRewardAds(AdsType type, Action<bool>? result)
    {
        // The false answer comes before this method returns; with LocalPublisher that happens
        // while an earlier ad is still on screen.
        if (!_layer.IsRewardedAdReady)
        {
            SDKManager.ShowTips("广告未准备好");
            Log.Info("激励广告未准备好");
            result?.Invoke(false);
            return;
        }
        _layer.ShowRewardedAd(type.ToString(), () => result?.Invoke(true), () => result?.Invoke(false));
    }

    public void ShowFullAds()
    {
        if (_layer.IsInterstitialReady) _layer.ShowInterstitial();
        else Log.Info("插页广告未准备好");
    }

    public void SendEvent(string eventName)
    {
        // Null parameters make LocalPublisher log the bare event name without JSON.
        _layer.TrackEvent(eventName, null);
        Log.Info("埋点数据上报----eventName:" + eventName);
    }

    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        _layer.TrackEvent(eventName, parameters);
        Log.Info("埋点数据上报----eventName:" + eventName + "----参数:" + JsonData.Write(parameters));
    }
}
