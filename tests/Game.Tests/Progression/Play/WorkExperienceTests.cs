using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// Experience earned by work (an order taken) is saved at once and reaches the HUD's bar when its floating "+N" has
/// faded, so a level-up earned by serving is found without waiting for a task claim; the label goes back to its pool.
/// </summary>
public class WorkExperienceTests
{
    [Theory]
    // experience saved before, the bar after one order, the level after it
    [InlineData(0, "2/30", 1)]
    [InlineData(29, "1/45", 2)]
    public void An_order_taken_shows_its_experience_on_the_bar_and_raises_the_level_it_reaches(int before, string bar, int level)
    {
        using var f = new HudFixture(() =>
        {
            GameEntry.Guide.GuideClear("Guide01");
            GameEntry.UserData.SetInt("Exp", before);
        });
        int order = GameEntry.Config.GetConfig<ExpConfig>()!.Order;
        Assert.Equal(2, order);

        GameEntry.GM.AddExp(ExpType.Order, 1);
        Assert.Equal(before + order, GameEntry.UserData.GetInt("Exp", 0));
        f.Seconds(1.5f);

        Assert.Equal(bar, f.Hud.txtInfoProgress.Text);
        Assert.Equal(level, GameEntry.UserData.GetInt("Level", 1));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Hud.txtLevel.Text);
        PoolCheck.AssertSound(f.Game.World, GameEntry.Pool);
        Assert.Equal(0, Out(f, "uiexpitemavalue"));
    }

    // Labels of the pool that are out (active) in the world.
    private static int Out(HudFixture f, string pool)
    {
        int n = 0;
        foreach (var label in f.Game.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Effects.ExpAValue>())
            if (label.GameObject.ActiveInHierarchy && label.GameObject.Name.StartsWith(pool, StringComparison.Ordinal)) n++;
        return n;
    }
}
