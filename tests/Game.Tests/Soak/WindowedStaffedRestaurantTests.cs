using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The fully bought and staffed restaurant after a game minute on its own, drawn in a real window: a picture
/// of the grill room, a dining room and the bar, for a person to look at, with the soak's rules held throughout.
/// </summary>
public sealed class WindowedStaffedRestaurantTests
{
    /// <summary>Game seconds the restaurant runs by itself before the pictures.</summary>
    public const float RunSeconds = 60f;

    /// <summary>Frames between checks while nothing is drawn: the soak checks every frame, this run must fit its process's time.</summary>
    private const int CheckEvery = 10;

    public static string ShotPath(string room) => PictureFolder.File("streetgrill-staffed-" + room + ".png");

    // Each picture's name, and the worker the camera looks at there (the player stands beside it, the camera follows
    // the player): a kebab cook of the grill room, a waiter of the dining rooms, the bartender.
    private static readonly (string shot, string worker)[] Shots =
    {
        ("grill", "staff_cook_01"),
        ("dining", "staff_waiter_01"),
        ("bar", "staff_bartender_01"),
    };

    private readonly ITestOutputHelper _out;

    public WindowedStaffedRestaurantTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_staffed_restaurant_after_a_minute_shows_its_grill_room_dining_room_and_bar()
    {
        if (!WindowRun.InOwnProcess(this, _out))
        {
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
            for (int i = 1; i <= (int)(RunSeconds * 60f); i++)
            {
                g.World.Step(dt);
                if (i % CheckEvery == 0) watch.Check(dt * CheckEvery);
            }
            foreach (var (shot, name) in Shots)
            {
                var worker = restaurant.Workers.Find(w => w.GameObject.Name.StartsWith(name, StringComparison.Ordinal));
                Assert.True(worker != null, "no worker " + name + " was hired");
                g.Player.Transform.Position = worker!.Transform.Position + new Vector3(1.5f, 0f, 1.5f);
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
            PictureCheck.AssertDrawn(ShotPath(shot), null);
        }
    }
}
