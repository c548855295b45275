/*
 * Plays a scripted run, then starts a second game on the same temporary data directory and
 * compares the unlocked rooms each one lists. The first run is disposed before the second game
 * starts, and the directory is all the test hands over.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>What the scripted player buys with a starting purse is all still bought after a clean restart.</summary>
public class RestartKeepsPurchasesTests
{
    private readonly ITestOutputHelper _out;

    public RestartKeepsPurchasesTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Every_room_bought_by_standing_in_its_zone_is_still_bought_after_a_restart()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            var bought = new List<string>();
            using (var run = new PlaythroughRun(seed: 3, dataDir: dir, poolEvery: 0))
            {
                // Set before play starts, because the player buys only zones its purse covers.
                GameEntry.Data.Money = PlaythroughKillTests.StartMoney;
                // Game minutes, checked between jobs, so the last job may run past three.
                run.Player.PlayFor(3);
                foreach (var room in run.Game.World.FindObjectsOfType<RoomBase>(includeInactive: true))
                    // The warehouse waits for its tutorial and is refunded at load: the room's own rule.
                    if (room.IsUnlock && room is not WarehouseRoom) bought.Add(room.GameObject.Name + " price=" + room.Price);
                _out.WriteLine(run.Report());
            }
            _out.WriteLine("bought: " + string.Join(", ", bought));
            using var g = new RestaurantGame(dataDir: dir);
            g.RunToPlay();
            g.Step(2);
            var after = new List<string>();
            // Must filter and format exactly as the first loop, or the lists differ.
            foreach (var room in g.World.FindObjectsOfType<RoomBase>(includeInactive: true))
                if (room.IsUnlock && room is not WarehouseRoom) after.Add(room.GameObject.Name + " price=" + room.Price);
            _out.WriteLine("after: " + string.Join(", ", after));
            // At least two rooms; otherwise two empty lists would compare equal.
            Assert.True(bought.Count > 1, "the player bought no room");
            // Compares element by element, so a changed price or order fails too.
            Assert.Equal(bought, after);
        }
        finally { TestGame.DeleteDir(dir); }
    }
}
