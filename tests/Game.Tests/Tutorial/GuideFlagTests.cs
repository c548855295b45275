/*
 * Checks how a guide's saved flag decides whether the guide counts as cleared, and what changes
 * when the build has no template for the first tutorial. The flag test replays a short script of
 * writes on a fresh game, through GuideClear or straight into UserData, and then asks
 * IsGuideClear. The other tests leave the Guide01 template out and look at the flag, the guests,
 * the experience and the ad pickups. They reach the game through the static GameEntry, so a game
 * must be booted first and disposed at the end.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Tutorial;

public class GuideFlagTests
{
    /// <summary>
    /// IsGuideClear reports Guide01 as done while this template is missing, so a test of its saved
    /// flag must register it first.
    /// </summary>
    private static void ShipFirstTutorial(World w) => w.Templates.Register("Guide01_TreeRunner", x => new GameObject(x, "Guide01_TreeRunner"));

    // Saved writes: "id=1" / "id=0" in order, "clear:id" through GuideClear; "-" for none.
    [Theory]
    [InlineData("a fresh game", "-", "Guide01", false)]
    [InlineData("a fresh game", "-", "Guide16", false)]
    [InlineData("a cleared guide", "clear:Guide04", "Guide04", true)]
    [InlineData("a guide written false by its first step after an earlier clear", "clear:Guide07 Guide07=0", "Guide07", false)]
    [InlineData("a guide cleared again after its restart", "Guide07=0 clear:Guide07", "Guide07", true)]
    [InlineData("the text null", "null=1", "null", true)]
    [InlineData("the text null, never written", "-", "null", false)]
    [InlineData("empty text", "-", "", false)]
    [InlineData("a guide flag saved as another number", "Guide02=2", "Guide02", false)]
    public void A_guide_is_clear_when_its_saved_flag_holds_true(string situation, string writes, string id, bool clear)
    {
        using var game = new TestGame();
        ShipFirstTutorial(game.World);
        foreach (var w in writes.Split(' '))
        {
            if (w == "-") continue;
            if (w.StartsWith("clear:", StringComparison.Ordinal)) GameEntry.Guide.GuideClear(w[6..]);
            else
            {
                // "Guide02=2" splits at the first '=' into the key Guide02 and the number 2, which
                // must not read as cleared: only a saved 1 does.
                var (key, value) = (w[..w.IndexOf('=')], int.Parse(w[(w.IndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
                GameEntry.UserData.SetInt(key, value);
            }
        }
        Assert.True(clear == GameEntry.Guide.IsGuideClear(id), situation);
    }

    [Fact]
    public void Without_the_first_tutorial_in_the_build_only_it_reads_done_and_nothing_is_saved()
    {
        using var game = new TestGame();
        Assert.True(GameEntry.Guide.IsGuideClear("Guide01"));
        Assert.False(GameEntry.UserData.HasKey("Guide01"));
        // Skip(1) relies on Guide01 being the first id in the list.
        Assert.All(Game.Tutorial.GuideManager.GuideIds.Skip(1), id => Assert.False(GameEntry.Guide.IsGuideClear(id), id));

        // Registered after the first question in the same game, so the answer has to follow the
        // templates present at the time of the call.
        ShipFirstTutorial(game.World);
        Assert.False(GameEntry.Guide.IsGuideClear("Guide01"));
    }

    [Fact]
    public void Without_the_first_tutorial_guests_experience_and_ad_pickups_run_as_after_it()
    {
        using var f = new LaunchFixture();
        GameEntry.GM.Launcher();
        Assert.Equal(6, GameEntry.Guest.OpeningGroups);

        GameEntry.GM.AddExp(ExpType.Order, 40);
        Assert.Equal(40, GameEntry.Data.Exp);

        f.Seconds(61f);
        Assert.Equal(1, GameEntry.ADReward.GeneratedCount);
        Assert.False(GameEntry.UserData.HasKey("Guide01"));
    }
}
