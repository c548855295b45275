using System.Globalization;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// The desktop stand-in for the publisher layer. A rewarded ad is a short overlay the player can sit out (reward)
/// or skip (none); headless, or with the overlay switched off, it answers at once as configured. Analytics events
/// are appended, one line each, to a log file in the save folder.
/// </summary>
public sealed class LocalPublisher : IPublisherLayer
{
    private readonly SDKConfig _config;
    private readonly GameObject _host;
    private readonly bool _hasWindow;
    private readonly string? _eventLogPath;
    private RewardedAdOverlay? _showing;

    /// <param name="host">The object the overlay is placed under (it ends with it).</param>
    /// <param name="saveFolder">Where the events log goes; null writes none.</param>
    public LocalPublisher(SDKConfig config, GameObject host, bool hasWindow, string? saveFolder)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _hasWindow = hasWindow;
        if (saveFolder != null && config.WriteEventLog) _eventLogPath = Path.Combine(saveFolder, SafeFileName(config.EventLogFile));
    }

    /// <summary>The events log file, or null when none is written.</summary>
    public string? EventLogPath => _eventLogPath;

    /// <summary>The ad on screen, if any.</summary>
    public RewardedAdOverlay? Showing => _showing != null && !_showing.IsDestroyed ? _showing : null;

    /// <summary>One ad at a time: a second request while one runs is "not ready".</summary>
    public bool IsRewardedAdReady => Showing == null;

    public void ShowRewardedAd(string placement, Action onReward, Action onFail)
    {
        TrackLine("ad", "rewarded " + placement);
        if (!_hasWindow || !_config.ShowAdOverlay)
        {
            if (_config.AutoAdRewarded) onReward();
            else onFail();
            return;
        }
        var go = new GameObject(_host.World, "RewardedAd " + placement, _host.Transform);
        var overlay = go.AddComponent<RewardedAdOverlay>();
        _showing = overlay;
        overlay.Begin(placement, _config.RewardedAdSeconds, rewarded =>
        {
            _showing = null;
            if (rewarded) onReward();
            else onFail();
        });
    }

    public bool IsInterstitialReady => _config.InterstitialReady;

    public void ShowInterstitial() => TrackLine("ad", "interstitial");

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters) =>
        TrackLine("event", parameters == null ? eventName : eventName + " " + JsonData.Write(parameters));

    private void TrackLine(string kind, string text)
    {
        if (_eventLogPath == null) return;
        string line = WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + "\t" + kind + "\t" + text + "\n";
        try
        {
            File.AppendAllText(_eventLogPath, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The events log " + _eventLogPath + " cannot be written: " + e.Message);
        }
    }

    // The name comes from a configuration file: only a bare file name may choose where the log goes.
    internal static string SafeFileName(string? name)
    {
        const string fallback = "events.log";
        if (string.IsNullOrWhiteSpace(name)) return fallback;
        if (name != Path.GetFileName(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
        {
            Log.Warning("SDKConfig.EventLogFile <color=red>" + name + "</color> is not a plain file name; using " + fallback + ".");
            return fallback;
        }
        return name;
    }
}
