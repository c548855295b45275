using System.Globalization;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// The one door to advertising and analytics (<c>GameEntry.SDK</c>): rewarded ads by placement with a yes/no
/// answer, interstitials after a number of free requests, analytics events with once-only, funnel-step and
/// tutorial-step variants, and time-in-app events when the game goes to the background.
/// </summary>
public sealed class SDKManager : SceneBehaviour_Ex, ISingleton
{
    public const string FreeFullAdsCountKey = "FreeFullAdsCount";
    public const int FreeFullAds = 20;
    public const string SDKConfigPath = "Configs/SDKConfig.json";

    private ISDKProxy _sdk = null!;
    private TestConfig _testConfig = new();

    /// <summary>Seconds of real time since the game started, as of this frame.</summary>
    public float OnlineTime => World.Time.RealtimeSinceStart;

    public SDKConfig Settings { get; private set; } = new();

    public ISDKProxy Proxy => _sdk;

    /// <summary>The desktop stand-in behind the proxy.</summary>
    public LocalPublisher Publisher { get; private set; } = null!;

    public void OnSingletonInit()
    {
        Settings = LoadSettings();
        var options = GameBoot.Options;
        Publisher = new LocalPublisher(Settings, GameObject, options?.HasWindow ?? false, options?.DataDirectory);
        _sdk = new QornSDK(Publisher);
        _testConfig = GameEntry.Config.GetConfig<TestConfig>() ?? new TestConfig();
    }

    public void Init(Action<bool>? result) => _sdk.Init(result);

    public void CloseUserData() => _sdk.ClearUserData();

    /// <summary>A rewarded ad; <paramref name="result"/> receives true when the reward is to be granted.</summary>
    public void ShowRewardAds(AdsType type, Action<bool>? result = null)
    {
        result = CountGranted(result);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "请求播放激励广告<color=yellow>{0}</color>", type));
        if (!_testConfig.AdOpen)
        {
            Log.Info("测试模式,直接发放激励广告奖励");
            result?.Invoke(true);
            return;
        }
        if (!IsNetworkReachable)
        {
            ShowTips("网络异常");
            Log.Info("没网络,无法播放激励广告");
            result?.Invoke(false);
            return;
        }
        _sdk.ShowRewardAds(type, Once(result));
    }

    // A granted reward counts for today's advertisement task before the caller pays it.
    private static Action<bool> CountGranted(Action<bool>? result) => granted =>
    {
        if (granted) GameEntry.Task?.CompleteAdsTask();
        result?.Invoke(granted);
    };

    // The device's own check first; the stand-in's setting can take the network away as well.
    private bool IsNetworkReachable => (GameEntry.Util?.IsNetworkReachability ?? true) && Settings.NetworkReachable;

    /// <summary>An interstitial request: the first <see cref="FreeFullAds"/> on a device show nothing.</summary>
    public void ShowFullAds()
    {
        int free = GameEntry.UserData.GetInt(FreeFullAdsCountKey, FreeFullAds);
        if (free <= 0)
        {
            Log.Info("请求播放插页广告");
            _sdk.ShowFullAds();
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}次后开始播放插页广告", free));
        GameEntry.UserData.SetInt(FreeFullAdsCountKey, free - 1);
    }

    /// <summary>Panels call this when they show an ad offer.</summary>
    public void OnAdsPageShow(AdsType type) =>
        SendEvent(SDKPostEventID.adspageshow, new Dictionary<string, string> { ["AdsName"] = type.ToString() });

    public void SendEvent(SDKPostEventID id, Dictionary<string, string>? parameters = null) => SendEvent(id.ToString(), parameters);

    public void SendEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (parameters == null) _sdk.SendEvent(eventName);
        else _sdk.SendEvent(eventName, parameters);
    }

    /// <summary>
    /// Reports a funnel step once per installation. Steps are named by their caller (<paramref name="step"/>, a
    /// fixed text per place in the game) and numbered in the order they are first reached, across runs: a step
    /// reached for the first time in a later run gets the next number instead of reusing one of the first run's.
    /// </summary>
    public void SendFunnelEvent(string step)
    {
        ArgumentException.ThrowIfNullOrEmpty(step);
        var user = GameEntry.UserData;
        string stepKey = "FunnelStep_" + step;
        if (user.HasKey(stepKey)) return;
        int number = Math.Max(1, user.GetInt("FunnelNext", 1));
        // Numbers already reported (by a save of an older version) are never given out again.
        while (user.HasKey("Funnel_" + number)) number++;
        SendEvent(SDKPostEventID.funnel, new Dictionary<string, string> { ["step"] = number.ToString(CultureInfo.InvariantCulture) });
        user.SetInt("Funnel_" + number, 1);
        user.SetInt(stepKey, number);
        user.SetInt("FunnelNext", number + 1);
    }

    /// <summary>The funnel number a step was reported under, or 0 when it has not been reached.</summary>
    public int FunnelStepNumber(string step) => GameEntry.UserData.GetInt("FunnelStep_" + step, 0);

    /// <summary>A tutorial step; every call is sent.</summary>
    public void SendGuideEvent(int stepId) =>
        SendEvent(SDKPostEventID.guide, new Dictionary<string, string> { ["id"] = stepId.ToString(CultureInfo.InvariantCulture) });

    /// <summary>Sends the event the first time on this installation only.</summary>
    public void SendOnceEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        string key = "eventID_" + eventName;
        if (GameEntry.UserData.HasKey(key)) return;
        SendEvent(eventName, parameters);
        GameEntry.UserData.SetInt(key, 1);
    }

    public void SendOnceEvent(SDKPostEventID id, Dictionary<string, string>? parameters = null) => SendOnceEvent(id.ToString(), parameters);

    /// <summary>The host calls this when the game goes to the background (true) or comes back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        if (ExitEventFor(OnlineTime) is SDKPostEventID id) SendEvent(id);
    }

    /// <summary>The time-in-app event for leaving after <paramref name="seconds"/>; none from 60 s on.</summary>
    public static SDKPostEventID? ExitEventFor(float seconds) => seconds switch
    {
        < 1f => SDKPostEventID.exit_in1s,
        < 5f => SDKPostEventID.exit_in5s,
        < 20f => SDKPostEventID.exit_in20s,
        < 60f => SDKPostEventID.exit_in60s,
        _ => null,
    };

    /// <summary>A short notice to the player. The tips panel is not there yet, so it goes to the log.</summary>
    internal static void ShowTips(string text) => Log.Info("Tips: " + text);

    // The publisher layer promises one answer per show; this holds the game to it even if a layer calls twice.
    private static Action<bool>? Once(Action<bool>? result)
    {
        if (result == null) return null;
        bool answered = false;
        return ok =>
        {
            if (answered)
            {
                Log.Warning("A rewarded ad answered twice; the second answer is ignored.");
                return;
            }
            answered = true;
            result(ok);
        };
    }

    private static SDKConfig LoadSettings()
    {
        var util = GameEntry.Util;
        try
        {
            if (util != null && File.Exists(util.GetStreamAssetsPath(SDKConfigPath)))
                return util.ReadFromStreamAssets<SDKConfig>(SDKConfigPath);
        }
        catch (DataFileException e)
        {
            Log.Error("配置文件SDKConfig加载失败:" + e.Message);
        }
        return new SDKConfig();
    }
}
