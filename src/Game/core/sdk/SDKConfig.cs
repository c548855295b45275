namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// Settings of the desktop stand-in for the publisher layer, read from "Configs/SDKConfig.json" when the file is
/// there; members it leaves out keep these defaults.
/// </summary>
public sealed class SDKConfig
{
    /// <summary>Seconds a rewarded ad runs before it pays; the player may skip it (no reward).</summary>
    public float RewardedAdSeconds = 3f;

    /// <summary>False answers rewarded ads at once even with a window (as when headless).</summary>
    public bool ShowAdOverlay = true;

    /// <summary>The answer of a rewarded ad that is not shown (headless, or the overlay switched off).</summary>
    public bool AutoAdRewarded = true;

    /// <summary>Whether an interstitial counts as available; the stand-in only records it.</summary>
    public bool InterstitialReady = true;

    /// <summary>The desktop has no reachability check; this is what it reports.</summary>
    public bool NetworkReachable = true;

    /// <summary>File name of the analytics log in the save folder; a bare file name, nothing else is accepted.</summary>
    public string EventLogFile = "events.log";

    public bool WriteEventLog = true;
}
