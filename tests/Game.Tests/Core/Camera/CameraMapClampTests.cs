using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Tests.Core.Camera;

/// <summary>The real game and plan: wherever the cook goes and whatever the window's shape, the camera shows drawn ground only.</summary>
public sealed class CameraMapClampTests
{
    // Window sizes: the phone's portrait, and two landscape desktops.
    public static IEnumerable<object[]> Cases()
    {
        var windows = new[] { (540, 960), (1280, 720), (1920, 1080) };
        // The plan's far corners and edges where the cook can stand: the street's ends by the kerb, the back rooms, the pier, and a corner of the island the rider drives on.
        var spots = new[] { (-43.5f, -10.6f), (37.5f, -10.6f), (-23.5f, 35.5f), (25.5f, 35.5f), (45.5f, 1f), (-3f, -5f), (-111.5f, 19.5f) };
        foreach (var (w, h) in windows)
            foreach (var (x, z) in spots)
                yield return new object[] { w, h, x, z };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_of_the_cook_stays_on_drawn_ground_and_keeps_the_cook_on_screen(int width, int height, float x, float z)
    {
        using var g = new RestaurantGame();
        var size = new Vector2(width, height);
        RenderRegistry.Of(g.World).ScreenSize = size;
        g.Input.ScreenSize = size;
        g.RunToPlay();
        var rig = g.World.FindObjectsOfType<CameraMoveControl>()[0];
        g.Layout.SetAllUnlocked(true);
        g.Player.Transform.Position = new Vector3(x, 0f, z);
        g.Step(3);

        var cam = EngineCamera.Main!;
        Assert.True(CameraRig.GroundFootprint(cam, 0f, out var min, out var max));
        var map = rig.Map;
        Assert.NotNull(map);
        // The footprint's corners and a grid over it all lie on drawn ground.
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
            {
                var p = new Vector2(min.X + (max.X - min.X) * i / 8f, min.Y + (max.Y - min.Y) * j / 8f);
                Assert.True(map!.IsDrawn(p), $"{width}x{height}, cook at ({x}, {z}): the view {min}..{max} shows the void at {p}");
            }
        var onScreen = cam.WorldToScreenPoint(g.Player.Transform.Position + new Vector3(0f, 0.6f, 0f));
        Assert.True(onScreen.Z > 0f && onScreen.X > 0f && onScreen.X < width && onScreen.Y > 0f && onScreen.Y < height,
            $"{width}x{height}, cook at ({x}, {z}): the cook is off the screen at {onScreen}");
    }

    [Fact]
    public void In_the_middle_of_the_map_the_rig_keeps_its_plain_offset_from_the_cook()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var rig = g.World.FindObjectsOfType<CameraMoveControl>()[0];
        g.Player.Transform.Position = new Vector3(-3f, 0f, -5f);
        g.Step(3);
        Assert.True(Vector3.Distance(g.Player.Transform.Position + rig.FollowOffset, rig.Transform.Position) < 1e-3f,
            $"the rig moved off its offset to {rig.Transform.Position}");
    }
}
