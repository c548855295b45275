/*
 * Checks how CameraHelper turns world points and window points into canvas points. Setup supplies
 * a camera and a canvas for a window of known size, so expected values can be worked out by hand.
 * The tests cover the centre, the four quarters, the window's corners and missing arguments.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class CameraHelperTests
{
    // A 540x960 window shows the 1080x1920 reference canvas at half scale.
    private static (EngineCamera camera, Canvas canvas) Setup()
    {
        var world = new World();
        world.MakeCurrent();
        var go = new GameObject(world, "cam", null);
        var camera = go.AddComponent<EngineCamera>();
        RenderRegistry.Of(world).ScreenSize = new Vector2(540, 960);
        var canvas = Canvas.Create(world, "UIRoot");
        // The window size is given to the render registry above and to the UI system here. The two
        // must match, or camera and canvas would work from different windows.
        UISystem.Of(world).ScreenSizeOverride = new Vector2(540, 960);
        world.Step(1f / 60f);
        return (camera, canvas);
    }

    [Fact]
    public void A_point_straight_ahead_is_the_middle_of_the_canvas_in_every_form()
    {
        var (camera, canvas) = Setup();
        var ahead = new Vector3(0, 0, 10);

        // This is half of 1080x1920 in canvas units; that it equals the window's size in pixels is
        // a coincidence of the half scale.
        Assert.Equal(new Vector2(540, 960), CameraHelper.GetUIPositon(ahead, camera, canvas));
        var local = CameraHelper.WorldPointToUILocalPoint(ahead, camera, canvas);
        Assert.Equal(0f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        Assert.Equal(0f, local.Z);
    }

    // The canvas position has its origin at the bottom left, the local point at the centre: both must agree on
    // where a point is, and up in the world must be up on the canvas.
    [Theory]
    [InlineData(2f, 3f, 1, 1)]
    [InlineData(-2f, 3f, -1, 1)]
    [InlineData(2f, -3f, 1, -1)]
    [InlineData(-1f, -1f, -1, -1)]
    public void Off_centre_points_land_in_the_same_quarter_of_the_canvas_in_both_forms(float x, float y, int signX, int signY)
    {
        var (camera, canvas) = Setup();
        var point = new Vector3(x, y, 10);

        var fromCorner = CameraHelper.GetUIPositon(point, camera, canvas);
        var local = CameraHelper.WorldPointToUILocalPoint(point, camera, canvas);

        Assert.Equal(signX, Math.Sign(local.X));
        Assert.Equal(signY, Math.Sign(local.Y));
        // The two origins lie half a canvas apart, (540, 960), so a corner-based x of 600 has to
        // be a local x of 60.
        Assert.Equal(local.X, fromCorner.X - canvas.Size.X / 2f, 2);
        Assert.Equal(local.Y, fromCorner.Y - canvas.Size.Y / 2f, 2);
    }

    /// <summary>
    /// Window y runs down from the top and one pixel is two canvas units, so (0, 0) becomes ((0 -
    /// 270) x 2, (480 - 0) x 2) = (-540, 960).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -540f, 960f)]     // top left of the window
    [InlineData(540f, 960f, 540f, -960f)] // bottom right
    [InlineData(270f, 480f, 0f, 0f)]      // centre
    public void Screen_points_become_canvas_points_with_y_up(float sx, float sy, float cx, float cy)
    {
        var (_, canvas) = Setup();

        var p = CameraHelper.GetUIPointWroldPositon(new Vector2(sx, sy), canvas);

        Assert.Equal(cx, p.X, 2);
        Assert.Equal(cy, p.Y, 2);
    }

    [Fact]
    public void Without_a_camera_or_canvas_the_answers_are_zero_not_a_crash()
    {
        // Zero is also a valid answer, the bottom left corner here and the centre in the local
        // form, so a caller cannot tell a missing camera from a real point.
        Assert.Equal(Vector2.Zero, CameraHelper.GetUIPositon(Vector3.One, null, null));
        Assert.Equal(Vector3.Zero, CameraHelper.WorldPointToUILocalPoint(Vector3.One, null, null));
    }
}
