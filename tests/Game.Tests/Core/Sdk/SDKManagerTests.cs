/*
 * Checks SDKManager in a headless game: rewarded and interstitial ads, funnel steps, once-only
 * events and the report on leaving early. TestGame boots the game, and the tests then work through
 * the static GameEntry, so the SDK has to be fetched again after a Reboot. Results are read from
 * three places: the answer callback, the captured log, and the publisher's event log file.
 * Counters and sent marks live in the user data, which is how they survive a Reboot.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Sdk;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Sdk;

public class SDKManagerTests
{
    /// <summary>
    /// Reads the file afresh on each call and throws if it does not exist, so something must have
    /// been reported before.
    /// </summary>
    private static string EventLog() => File.ReadAllText(GameEntry.SDK.Publisher.EventLogPath!);

    private static List<string> Funnels() =>
        EventLog().Split('\n').Where(l => l.Contains("\tfunnel ", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Headless_rewarded_ads_answer_at_once_exactly_once_as_configured(bool rewarded)
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        sdk.Settings.AutoAdRewarded = rewarded;
        var answers = new List<bool>();
        sdk.ShowRewardAds(AdsType.JL_addMoney, answers.Add);
        // No frame has run yet, so the answer came within the call. The ten frames after it show
        // that no second one follows.
        Assert.Equal(new[] { rewarded }, answers);
        game.Step(10);
        Assert.Single(answers);
        sdk.ShowRewardAds(AdsType.JL_addGold); // no result action: nothing to answer, nothing breaks
        Assert.Contains("\tad\trewarded JL_addMoney", EventLog());
    }

    [Fact]
    public void With_ads_switched_off_every_request_pays_even_without_network()
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        // Network and reward are both set to fail, so a true answer can only come from the ads
        // being switched off.
        GameEntry.Config.GetConfig<TestConfig>()!.AdOpen = false;
        sdk.Settings.NetworkReachable = false;
        sdk.Settings.AutoAdRewarded = false;
        using var log = LogCapture.Start();
        // Null stands for no answer at all, which Assert.True rejects just as it does false.
        bool? answer = null;
        sdk.ShowRewardAds(AdsType.JL_Slot, ok => answer = ok);
        Assert.True(answer);
        Assert.Contains("测试模式,直接发放激励广告奖励", log.TextsOf(LogLevel.Info));
        Assert.Contains("请求播放激励广告<color=yellow>JL_Slot</color>", log.TextsOf(LogLevel.Info));
    }

    [Theory]
    [InlineData(true)] // the device reports no network
    [InlineData(false)] // the stand-in's setting takes it away
    public void Without_network_a_rewarded_ad_fails_at_once(bool deviceOffline)
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        // Either source alone is enough to refuse the ad, so each case changes one and leaves the
        // other as it was.
        if (deviceOffline) GameEntry.Util.Reachability = StreetGrill.Game.Core.Util.NetworkReachability.NotReachable;
        else sdk.Settings.NetworkReachable = false;
        using var log = LogCapture.Start();
        var answers = new List<bool>();
        sdk.ShowRewardAds(AdsType.JL_Daily, answers.Add);
        Assert.Equal(new[] { false }, answers);
        Assert.Contains("没网络,无法播放激励广告", log.TextsOf(LogLevel.Info));
    }

    [Fact]
    public void The_first_twenty_interstitials_are_free_and_the_21st_reaches_the_publisher()
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        for (int i = 0; i < 20; i++) sdk.ShowFullAds();
        // The default of -1 tells a stored zero from a missing key: the twenty free calls must
        // have counted down to exactly 0.
        Assert.Equal(0, GameEntry.UserData.GetInt(SDKManager.FreeFullAdsCountKey, -1));
        // The event log may not exist yet when nothing has been reported, so its absence counts as
        // empty text.
        Assert.DoesNotContain("interstitial", File.Exists(sdk.Publisher.EventLogPath!) ? EventLog() : "");

        using var log = LogCapture.Start();
        sdk.ShowFullAds();
        Assert.Contains("请求播放插页广告", log.TextsOf(LogLevel.Info));
        Assert.Contains("\tad\tinterstitial", EventLog());
        // The 22nd call gets as far as the publisher check and is turned down there. The free
        // count stays at 0 and does not go negative.
        sdk.Settings.InterstitialReady = false;
        sdk.ShowFullAds();
        Assert.Contains("插页广告未准备好", log.TextsOf(LogLevel.Info));
        Assert.Equal(0, GameEntry.UserData.GetInt(SDKManager.FreeFullAdsCountKey, -1));
    }

    [Fact]
    public void Funnel_steps_are_reported_once_and_keep_their_numbers_across_runs()
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        sdk.SendFunnelEvent("loading");
        sdk.SendFunnelEvent("loaded");
        sdk.SendFunnelEvent("Guide01_arrow");
        Assert.Equal(3, Funnels().Count);
        // A step's number is its place in the order of first sending, so the third new name gets
        // 3.
        Assert.EndsWith("{\"step\":\"3\"}", Funnels()[2]);

        // the next run passes the same start-up steps again, then reaches a new one
        game.Reboot();
        sdk = GameEntry.SDK;
        sdk.SendFunnelEvent("loading");
        sdk.SendFunnelEvent("loaded");
        sdk.SendFunnelEvent("Guide01_arrow");
        sdk.SendFunnelEvent("Guide01_grill");
        var lines = Funnels();
        // Seven calls over the two runs leave four lines. The repeated three add nothing, and the
        // new step goes on with 4 instead of starting again at 1.
        Assert.Equal(4, lines.Count);
        Assert.EndsWith("{\"step\":\"4\"}", lines[3]);
        Assert.Equal(4, sdk.FunnelStepNumber("Guide01_grill"));
        Assert.Equal(1, GameEntry.UserData.GetInt("Funnel_4"));
        // Zero means the step was never sent, as numbering starts at 1.
        Assert.Equal(0, sdk.FunnelStepNumber("never"));
    }

    [Fact]
    public void Once_only_events_are_sent_once_per_installation_guide_events_every_time()
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        sdk.SendOnceEvent(SDKPostEventID.moneytree_harvest);
        // The enum value and the plain string share one mark, stored under eventID_ plus the name,
        // so this call sends nothing.
        sdk.SendOnceEvent("moneytree_harvest");
        game.Reboot();
        sdk = GameEntry.SDK;
        // Different parameters do not make it a new event, and the mark has outlived the reboot.
        sdk.SendOnceEvent(SDKPostEventID.moneytree_harvest, new Dictionary<string, string> { ["x"] = "1" });
        sdk.SendGuideEvent(7);
        sdk.SendGuideEvent(7);
        sdk.OnAdsPageShow(AdsType.JL_VIP);

        string log = EventLog();
        Assert.Equal(1, Count(log, "\tmoneytree_harvest"));
        Assert.Equal(1, GameEntry.UserData.GetInt("eventID_moneytree_harvest"));
        Assert.Equal(2, Count(log, "\tguide {\"id\":\"7\"}"));
        Assert.Contains("\tadspageshow {\"AdsName\":\"JL_VIP\"}", log);
    }

    /// <summary>
    /// The smallest limit above the time played is chosen: 3 seconds is past 1 and under 5, so
    /// exit_in5s. The last limit is exclusive, so exactly 60 reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, SDKPostEventID.exit_in1s)]
    [InlineData(3f, SDKPostEventID.exit_in5s)]
    [InlineData(19.9f, SDKPostEventID.exit_in20s)]
    [InlineData(59f, SDKPostEventID.exit_in60s)]
    [InlineData(60f, null)]
    [InlineData(75f, null)]
    public void Leaving_the_game_early_reports_how_early(float seconds, SDKPostEventID? expected)
    {
        Assert.Equal(expected, SDKManager.ExitEventFor(seconds));
    }

    [Fact]
    public void Backgrounding_reads_the_online_time_that_runs_every_frame()
    {
        using var game = new TestGame();
        var sdk = GameEntry.SDK;
        game.Step(180); // three seconds
        Assert.InRange(sdk.OnlineTime, 2.9f, 3.1f);
        // Going to the background sends the event and coming back does not, hence a count of one.
        // At about 3 seconds the 5-second event is the one that fits.
        sdk.OnApplicationPause(true);
        sdk.OnApplicationPause(false);
        Assert.Equal(1, Count(EventLog(), "\texit_in5s"));
        Assert.Equal(0, Count(EventLog(), "\texit_in1s"));
    }

    /// <summary>
    /// A plain file name is kept. One with a directory part is replaced as a whole by events.log,
    /// not cut down to its last part, and so is an empty one.
    /// </summary>
    [Theory]
    [InlineData("events.log", "events.log")]
    [InlineData("ads.txt", "ads.txt")]
    [InlineData("../../etc/passwd", "events.log")]
    [InlineData("/tmp/x.log", "events.log")]
    [InlineData("", "events.log")]
    public void The_events_log_stays_in_the_save_folder(string configured, string used)
    {
        Assert.Equal(used, LocalPublisher.SafeFileName(configured));
    }

    private static int Count(string text, string part)
    {
        int n = 0;
        // The search goes on one character after each hit, so overlapping hits count too: "aa" is
        // found twice in "aaa". The part must not be empty.
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
