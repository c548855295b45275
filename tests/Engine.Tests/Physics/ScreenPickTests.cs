/*
 * Checks picking from screen pixels: a camera turns a pixel or the current pointer into a ray or
 * sphere cast against colliders. The nested Scene builds a world with scripted input, a tilted
 * camera, a floor, a grill and a coin. Tests go from a known world point to its pixel with PixelOf
 * and expect the pick to lead back to it. Picks that use the pointer need PointAt first, which
 * sets the pointer and steps the world; picks given a pixel need no step.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Physics;

public class ScreenPickTests
{
    /// <summary>
    /// These must be constants, because the masks in the InlineData attributes are computed from
    /// them.
    /// </summary>
    private const int FloorLayer = 0, GrillLayer = 9, CoinLayer = 10;

    private sealed class Scene
    {
        public readonly World World = new();
        public readonly ScriptedInput Pointer = new();
        public readonly InputSystem Input;
        public readonly Camera Camera;

        public Scene()
        {
            Input = new InputSystem(Pointer);
            World.AddSystem(Input);
            var cam = new GameObject(World, "camera", null);
            cam.Transform.Position = new Vector3(0, 12, -8);
            cam.Transform.LookAt(Vector3.Zero);
            Camera = cam.AddComponent<Camera>();
            // Set by hand, as no window supplies a size here; the conversions between pixels and
            // world depend on it.
            RenderRegistry.Of(World).ScreenSize = new Vector2(540, 960);
            // Centred half its thickness below zero, so the floor's top is exactly y = 0, the
            // height the floor test expects to hit.
            Add("floor", new Vector3(0, -0.05f, 0), FloorLayer).AddComponent<BoxCollider>().Size = new Vector3(20, 0.1f, 20);
            Add("grill", new Vector3(2, 0.5f, 1), GrillLayer).AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.6f);
            Add("coin", new Vector3(-2, 0.1f, 0), CoinLayer).AddComponent<SphereCollider>().Radius = 0.08f;
        }

        private GameObject Add(string name, Vector3 pos, int layer)
        {
            var go = new GameObject(World, name, null) { Layer = layer };
            go.Transform.Position = pos;
            return go;
        }

        public Vector2 PixelOf(Vector3 world)
        {
            var p = Camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        public void PointAt(Vector2 pixel)
        {
            // The pointer is set before the step so that the input system can take it in during
            // that tick.
            Pointer.SetPointer(pixel, true);
            World.Step(1f / 60f);
        }
    }

    [Theory]
    [InlineData(1 << GrillLayer, "grill")]
    [InlineData(1 << FloorLayer, "floor")]
    [InlineData(1 << CoinLayer, null)]
    [InlineData(-1, "grill")]
    public void A_tap_picks_what_lies_under_the_pointer_on_the_asked_layers(int mask, string? expected)
    {
        var s = new Scene();
        // The middle of the grill's top face, with floor behind it. The floor mask must therefore
        // see through the grill, while -1, with all bits set, returns the grill as the nearer of
        // the two.
        s.PointAt(s.PixelOf(new Vector3(2, 1f, 1)));

        bool hit = s.Camera.PickAtPointer(out var h, mask);

        Assert.Equal(expected != null, hit);
        if (hit) Assert.Equal(expected, h.GameObject.Name);
    }

    [Fact]
    public void The_floor_point_under_the_pointer_is_where_the_pixel_shows_it()
    {
        var s = new Scene();
        var spot = new Vector3(-4, 0, 3);

        // A round trip: the spot becomes a pixel, the pixel a ray, and the ray must land within
        // 0.01 of the spot.
        Assert.True(s.Camera.RaycastFromScreen(s.PixelOf(spot), out var h, 1 << FloorLayer));

        Assert.True(Vector3.Distance(spot, h.Point) < 0.01f, $"hit {h.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, h.Normal) < 1e-4f);
    }

    [Fact]
    public void A_sphere_pick_finds_a_small_coin_a_few_pixels_off_that_a_ray_misses()
    {
        var s = new Scene();
        // Six pixels sideways is enough to miss a ball of radius 0.08, but not once the cast's own
        // radius of 0.3 is added.
        var nearCoin = s.PixelOf(new Vector3(-2, 0.1f, 0)) + new Vector2(6, 0);

        Assert.False(s.Camera.RaycastFromScreen(nearCoin, out _, 1 << CoinLayer));
        Assert.True(s.Camera.SpherePickFromScreen(nearCoin, 0.3f, out var h, 1 << CoinLayer));
        Assert.Equal("coin", h.GameObject.Name);
        s.PointAt(nearCoin);
        Assert.True(s.Camera.PickAtPointer(out h, 1 << CoinLayer, radius: 0.3f));
    }

    [Fact]
    public void Nothing_is_picked_while_the_ui_holds_the_pointer_or_without_input()
    {
        var s = new Scene();
        s.PointAt(s.PixelOf(new Vector3(2, 1f, 1)));
        // The same pixel picks the grill in the test above, so only this flag can account for the
        // refusals.
        s.Input.PointerOverUI = true;

        Assert.False(s.Camera.PickAtPointer(out _));
        Assert.False(s.Camera.TryGetPointerRay(out _));

        // This world has a camera but no input system; the call must return false and not throw.
        var bare = new World();
        var cam = new GameObject(bare, "camera", null).AddComponent<Camera>();
        Assert.False(cam.TryGetPointerRay(out _));
    }
}
