/*
 * Checks how total experience turns into a level, a bar text and a fill, and how often the
 * level-up panel opens. Most tests open the HUD over a saved level and experience and read the
 * result; the last calls UIMain.FindStep directly with small step lists. UILevelUp.Opened is a
 * static count, so it is set to 0 before each HUD opens.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The experience bar over the shipped level steps (30, 45, 65, ...) and the level-up found there.</summary>
public class LevelTests
{
    /// <summary>
    /// The count is cleared before the fixture is made, because opening the HUD can itself raise
    /// the level and open the panel.
    /// </summary>
    private static HudFixture Open(int level, int exp)
    {
        UILevelUp.Opened = 0;
        return new HudFixture(() =>
        {
            GameEntry.UserData.SetInt("Level", level);
            GameEntry.UserData.SetInt("Exp", exp);
        });
    }

    /// <summary>
    /// With 100 experience the steps 30 and 45 are used up, leaving 25 of the next 65. That is
    /// level 3, so a saved level 1 is raised, 3 stays, and 6 is kept though the bar still shows
    /// 25/65.
    /// </summary>
    [Theory]
    // level, exp -> level, bar text, fill, level-ups
    [InlineData(1, 0, 1, "0/30", 0f, 0)]
    [InlineData(1, 29, 1, "29/30", 29f / 30f, 0)]
    [InlineData(1, 30, 2, "0/45", 0f, 1)]           // equal to the running sum: the step is passed
    [InlineData(1, 100, 3, "25/65", 25f / 65f, 1)]  // two steps at once: one popup
    [InlineData(3, 100, 3, "25/65", 25f / 65f, 0)]
    [InlineData(6, 100, 6, "25/65", 25f / 65f, 0)]  // experience never lowers the level
    public void The_bar_shows_the_progress_inside_the_step_and_a_passed_step_raises_the_level(int level, int exp, int expectLevel, string text, float fill, int levelUps)
    {
        using var f = Open(level, exp);
        Assert.Equal(expectLevel, GameEntry.Data.Level);
        Assert.Equal(text, f.Hud.txtInfoProgress.Text);
        Assert.Equal(fill, f.Hud.Progress.FillAmount, 3);
        Assert.Equal(levelUps, UILevelUp.Opened);
        Assert.Equal(expectLevel.ToString(), f.Hud.txtLevel.Text);
    }

    [Fact]
    public void Past_the_last_step_the_bar_is_full_and_no_level_up_opens()
    {
        UILevelUp.Opened = 0;
        List<int> steps = new();
        using var f = new HudFixture(() =>
        {
            // The steps can be read only once the game is booted, so this happens in the callback.
            // The save is then set one level past the last step, with 10 experience more than all
            // the steps need.
            steps = GameEntry.Data.GetExp();
            GameEntry.UserData.SetInt("Level", steps.Count + 1);
            GameEntry.UserData.SetInt("Exp", steps.Sum() + 10);
        });
        int last = steps[^1];
        // The total is the sum of the steps and leaves out the extra 10.
        Assert.Equal(steps.Sum(), f.Hud.totalExp);
        Assert.Equal(steps.Count + 1, GameEntry.Data.Level);
        Assert.Equal($"{last}/{last}", f.Hud.txtInfoProgress.Text);
        Assert.Equal(1f, f.Hud.Progress.FillAmount);
        Assert.Equal(0, UILevelUp.Opened);
    }

    [Fact]
    public void Experience_earned_while_open_fills_the_bar_and_levels_up_once()
    {
        using var f = Open(1, 20);
        // 20 + 20 = 40 passes the first step of 30 and leaves 10 of 45. The level and text are
        // checked after 0.1 s, the fill only after a further 0.3 s, when its tween has ended.
        GameEntry.Data.AddExp(20, needUpdateUI: true);
        f.Seconds(0.1f);
        Assert.Equal(2, GameEntry.Data.Level);
        Assert.Equal(1, UILevelUp.Opened);
        Assert.Equal("10/45", f.Hud.txtInfoProgress.Text);
        f.Seconds(0.3f);
        Assert.Equal(10f / 45f, f.Hud.Progress.FillAmount, 3);
        Assert.Equal("2", f.Hud.txtLevel.Text);
        // The info bubble names the level and its income bonus.
        Assert.Contains("2", f.Hud.txtInfoLevel.Text);
        Assert.Contains("50", f.Hud.txtInfoGain.Text);
    }

    /// <summary>
    /// The result is the zero-based step and the experience inside it: 29 less the first 10 gives
    /// step 1 with 19. A total that reaches the sum of all steps, or an empty list, gives -1 and 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, 0, 0, 0)]
    [InlineData(new[] { 10, 20 }, 9, 0, 9)]
    [InlineData(new[] { 10, 20 }, 10, 1, 0)]
    [InlineData(new[] { 10, 20 }, 29, 1, 19)]
    [InlineData(new[] { 10, 20 }, 30, -1, 0)]
    [InlineData(new int[0], 5, -1, 0)]
    public void Finding_the_step_of_a_total(int[] steps, int exp, int step, int progress)
    {
        Assert.Equal((step, progress), UIMain.FindStep(steps, exp));
    }
}
