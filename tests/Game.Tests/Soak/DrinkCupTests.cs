using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class DrinkCupTests
{
    /// <summary>
    /// The shipped game's drink machine hands a guest a cup of one of three skins from that skin's pool. Each pool
    /// must exist in the game itself (not only in a test's fixture), or a guest's drink logs an error and never shows.
    /// </summary>
    [Fact]
    public void The_drink_machine_hands_out_a_cup_of_every_skin_from_the_games_own_pools()
    {
        using var log = LogCapture.Start();
        using var g = new RestaurantGame();
        var machine = g.World.FindObjectsOfType<DrinkMachine>(includeInactive: true).First();
        var skins = new HashSet<int>();
        for (int i = 0; i < 60 && skins.Count < 3; i++)
        {
            var cup = machine.GetDrink(out int skin);
            Assert.True(cup != null, "no cup of skin " + skin);
            Assert.NotNull(cup!.Transform.Find("Model"));
            skins.Add(skin);
            GameEntry.Pool.Recycle(cup.PoolName, cup);
        }
        Assert.Equal(new[] { 1, 2, 3 }, skins.Order());
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }
}
