/*
 * Checks the helpers reached through GameEntry.Util: parsing an enum by name, vibration, the
 * network check and adding a component on demand. Each test first creates a TestGame and reads
 * GameEntry.Util only while that game lives. State set on the helper is followed through one game,
 * and in the vibration test also across a reboot, after which the helper is fetched afresh.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Util;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Util;

public class UtilTests
{
    /// <summary>
    /// Keeps the durations in call order instead of vibrating, so one comparison shows both how
    /// many calls got through and how long each was.
    /// </summary>
    internal sealed class CountingVibrator : IVibrator
    {
        public readonly List<long> Calls = new();

        public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
    }

    public enum Sample { First = 1, Second = 2 }

    [Theory]
    [InlineData("First", Sample.First)]
    [InlineData("Second", Sample.Second)]
    public void String2Enum_reads_a_value_by_its_name(string text, Sample expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, GameEntry.Util.String2Enum<Sample>(text));
    }

    /// <summary>
    /// Enum.Parse would accept " First" and also "1", the number behind Sample.First, so these rows
    /// demand a stricter match: the exact name, with its case.
    /// </summary>
    [Theory]
    [InlineData("Third")]
    [InlineData("first")]
    [InlineData(" First")]
    [InlineData("1")]
    [InlineData("")]
    public void String2Enum_throws_for_a_text_that_names_no_value_and_says_which(string text)
    {
        using var game = new TestGame();
        var e = Assert.Throws<ArgumentException>(() => GameEntry.Util.String2Enum<Sample>(text));
        Assert.Contains("\"" + text + "\"", e.Message);
        Assert.Contains(nameof(Sample), e.Message);
    }

    [Fact]
    public void Vibration_follows_the_saved_setting_which_defaults_to_on()
    {
        using var game = new TestGame();
        var util = GameEntry.Util;
        var vibrator = new CountingVibrator();
        util.Vibrator = vibrator;

        Assert.True(util.IsEnableVibrate);
        util.Vibrate(VibrateType.POP);
        util.IsEnableVibrate = false;
        util.Vibrate(VibrateType.NORMAL);
        // POP got through as 50 ms; NORMAL came after the switch-off and must add nothing.
        Assert.Equal(new long[] { 50 }, vibrator.Calls);

        game.Reboot();
        Assert.False(GameEntry.Util.IsEnableVibrate);
        GameEntry.Util.Vibrate(VibrateType.Tap);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void The_network_check_is_true_on_either_network(NetworkReachability state, bool expected)
    {
        using var game = new TestGame();
        // Checked before any state is set: a new game must count as connected.
        Assert.True(GameEntry.Util.IsNetworkReachability);
        GameEntry.Util.Reachability = state;
        Assert.Equal(expected, GameEntry.Util.IsNetworkReachability);
    }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing()
    {
        using var game = new TestGame();
        var go = new GameObject("holder");
        var first = GameEntry.Util.GetOrAddComponent<CanvasGroup>(go);
        Assert.Same(first, GameEntry.Util.GetOrAddComponent<CanvasGroup>(go));
    }
}
