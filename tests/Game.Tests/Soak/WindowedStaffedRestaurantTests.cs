using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The fully bought and staffed restaurant after a few game minutes on its own, drawn in a real window: a picture
/// of the grill room, a dining room and the bar, for a person to look at, with the soak's rules held throughout.
/// </summary>
public sealed class WindowedStaffedRestaurantTests
{
    /// <summary>Game seconds the restaurant runs by itself before the pictures.</summary>
    public const float RunSeconds = 120f;

    public static string ShotPath(string room) => Path.Combine(Path.GetTempPath(), "streetgrill-staffed-" + room + ".png");

    // Each picture's room, and the room the camera follows the player in from.
    private static readonly (string shot, RoomID room)[] Shots =
    {
        ("grill", RoomID.厨房),
        ("dining", RoomID.四人用餐区),
        ("bar", RoomID.调酒吧台),
    };

    private readonly ITestOutputHelper _out;

    public WindowedStaffedRestaurantTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_staffed_restaurant_after_a_few_minutes_shows_its_grill_room_dining_room_and_bar()
    {
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedStaffedRestaurantTests), nameof(The_staffed_restaurant_after_a_few_minutes_shows_its_grill_room_dining_room_and_bar), _out, "streetgrill-");
            foreach (var (shot, _) in Shots) if (File.Exists(ShotPath(shot))) _out.WriteLine($"{ShotPath(shot)}: {PictureStats.Read(ShotPath(shot))}");
            return;
        }
        foreach (var (shot, _) in Shots) if (File.Exists(ShotPath(shot))) File.Delete(ShotPath(shot));
        var window = SharedWindow.Host;
        using var log = LogCapture.Start();
        using (var restaurant = new FullRestaurant(1, w => window.Attach(w)))
        {
            var g = restaurant.Game;
            g.CheckPoolsOnDispose = false;
            var shown = new RestaurantWindow(window, g);
            var watch = new SoakWatch(restaurant, log);
            const float dt = 1f / 60f;
            // Headless at first: what is drawn does not change what happens, and drawing every frame is slow.
            for (int i = 0; i < (int)(RunSeconds * 60f); i++)
            {
                g.World.Step(dt);
                watch.Check(dt);
            }
            foreach (var (shot, room) in Shots)
            {
                var shell = g.Layout.GetRoom(room);
                Assert.True(shell != null, "the floor plan has no room " + room);
                g.Player.Transform.Position = shell!.Center;
                for (int i = 0; i < 90; i++)
                {
                    g.World.Step(dt);
                    watch.Check(dt);
                    shown.Draw();
                }
                window.RequestScreenshot(ShotPath(shot));
                shown.Draw();
            }
            watch.CheckLogNow();
            _out.WriteLine($"{restaurant.Workers.Count} workers; orders seen {watch.OrdersSeen}; money {GameEntry.Data.Money}");
        }
        foreach (var (shot, _) in Shots)
        {
            var stats = PictureStats.Read(ShotPath(shot));
            Assert.True(stats.Colours > 200, $"{shot}: only {stats.Colours} colours: nearly blank");
        }
    }
}
