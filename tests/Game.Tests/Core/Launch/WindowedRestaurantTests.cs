using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Data;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>The real game in a real window (run under a virtual display): boot, walk for two seconds, take a picture.</summary>
public sealed class WindowedRestaurantTests
{
    /// <summary>Where the picture is kept after the run, for a person to look at.</summary>
    public static string ShotPath => PictureFolder.File("streetgrill-restaurant-walk.png");

    private readonly ITestOutputHelper _out;

    public WindowedRestaurantTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_game_boots_to_the_restaurant_walks_for_two_seconds_and_saves_a_picture_that_is_not_blank()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            // A restaurant a few days on: the dining rooms and the kitchen bought; the cook walks in from the street.
            foreach (var room in new[] { RoomID.二人用餐区, RoomID.四人用餐区, RoomID.堂食厨房1 }) g.Layout.SetUnlocked(room, true);
            var door = g.Layout.Doors.Single(d => d.RoomA == "二人用餐区" && d.RoomB == "Street").Transform.Position;
            g.Player.Transform.Position = door + new Vector3(0f, 0f, -2.5f);
            shown.Step();
            var start = g.Player.Transform.Position;
            // Walk in with the joystick, so that the picture shows it too: pressed low on the screen, dragged up.
            var press = new Vector2(g.Input.ScreenSize.X * 0.5f, g.Input.ScreenSize.Y * 0.8f);
            g.Input.SetPointer(press, true);
            shown.Step();
            g.Input.SetPointer(press + new Vector2(0f, -80f), true);
            shown.Step(120);
            Assert.True(Vector3.Distance(start, g.Player.Transform.Position) > 2f, "the cook did not walk");
            shown.Shoot(ShotPath);
        }
        var stats = PictureCheck.AssertDrawn(ShotPath, _out, maxTopShare: 0.6);
        Assert.True(stats.Portrait, "expected a portrait picture");
    }
}
