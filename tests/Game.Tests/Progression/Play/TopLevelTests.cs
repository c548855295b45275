using System.Globalization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>Experience that passes the last level step raises the HUD's level to the top one, with one level-up.</summary>
public class TopLevelTests
{
    [Theory]
    // levels below the top when the step is crossed, experience short of the total before the gain, the gain
    [InlineData(1, 1, 1)]     // the last step crossed from the level below the top
    [InlineData(1, 1, 500)]   // and well past it
    [InlineData(3, 400, 400)] // several steps at once, the last among them
    public void Crossing_the_last_step_reaches_the_top_level_once(int below, int shortBy, int gain)
    {
        UILevelUp.Opened = 0;
        List<int> steps = new();
        using var f = new HudFixture(() =>
        {
            steps = GameEntry.Data.GetExp();
            GameEntry.UserData.SetInt("Level", steps.Count + 1 - below);
            GameEntry.UserData.SetInt("Exp", steps.Sum() - shortBy);
        });
        int opened = UILevelUp.Opened;

        GameEntry.Data.AddExp(gain, needUpdateUI: true);
        f.Seconds(0.3f);

        int top = steps.Count + 1;
        string last = steps[^1].ToString(CultureInfo.InvariantCulture);
        Assert.Equal(top, GameEntry.Data.Level);
        Assert.Equal(top.ToString(CultureInfo.InvariantCulture), f.Hud.txtLevel.Text);
        Assert.Equal(last + "/" + last, f.Hud.txtInfoProgress.Text);
        Assert.Equal(1f, f.Hud.Progress.FillAmount);
        Assert.Equal(opened + 1, UILevelUp.Opened);

        // More experience at the top opens nothing more.
        GameEntry.Data.AddExp(10, needUpdateUI: true);
        f.Seconds(0.3f);
        Assert.Equal(top, GameEntry.Data.Level);
        Assert.Equal(opened + 1, UILevelUp.Opened);
    }
}
