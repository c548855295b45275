/*
 * Checks the geometry the UI emits and the sprites it looks up. The drawing tests build elements
 * in a 1080 x 1920 scene, step a frame to lay them out, then call BuildDrawList and inspect its
 * quads, four vertices apiece, for order, colour, position or area. The sprite tests use a
 * SpriteRegistry alone and check placeholders, recipes and name prefixes.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Drawing;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// Lists the element behind each quad in list order, which makes the drawing order comparable
    /// as a plain sequence.
    /// </summary>
    private static List<UIRect?> Owners(UIDrawList list) => Enumerable.Range(0, list.QuadCount).Select(list.OwnerOf).ToList();

    [Fact]
    public void Layers_draw_in_order_and_children_after_parents()
    {
        var s = new UIScene(1080, 1920);
        // The elements are created in a different order from the expected one, so layer and
        // parentage must decide the result, not creation. An element without a parent, such as
        // common, draws between Bg and PopUI.
        var pop = s.Element("pop", new Vector2(10, 10), parent: s.Canvas.GetLayer(UILayer.PopUI));
        var bg = s.Element("bg", new Vector2(10, 10), parent: s.Canvas.GetLayer(UILayer.Bg));
        var top = s.Element("top", new Vector2(10, 10), parent: s.Canvas.GetLayer(UILayer.CanvasPanel));
        var common = s.Element("common", new Vector2(10, 10));
        var child = s.Element("child", new Vector2(10, 10), parent: common.Transform);
        foreach (var r in new[] { pop, bg, top, common, child }) s.With<UIImage>(r);
        s.Frame();
        Assert.Equal(new UIRect?[] { bg, common, child, pop, top }, Owners(s.UI.BuildDrawList()));
    }

    [Fact]
    public void Group_alpha_multiplies_into_vertex_colours()
    {
        var s = new UIScene(1080, 1920);
        var outer = s.Element("outer", new Vector2(10, 10));
        s.With<CanvasGroup>(outer).Alpha = 0.5f;
        var inner = s.Element("inner", new Vector2(10, 10), parent: outer.Transform);
        s.With<CanvasGroup>(inner).Alpha = 0.5f;
        var img = s.With<UIImage>(inner);
        img.Color = new Color(255, 0, 0, 200);
        s.Frame();
        var list = s.UI.BuildDrawList();
        // Both groups apply on top of the image's own alpha: 200 * 0.5 * 0.5 = 50.
        Assert.Equal(50, list.Vertices[0].Color.A);
    }

    /// <summary>
    /// The sweep is a fan around the centre, split wherever it passes a corner of the square. A
    /// quarter passes one corner and needs two triangles, a half passes two and needs three, a full
    /// turn passes four and needs five. A tenth is 36 degrees, short of the corner at 45, so one is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, 2)]  // a quarter from the bottom, clockwise: the corner plus the end point
    [InlineData(0.5f, 0, 3)]
    [InlineData(1f, 0, 5)]
    [InlineData(0.1f, 2, 1)]
    public void Radial_fill_covers_the_swept_area(float amount, int origin, int triangles)
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("cd", new Vector2(100, 100));
        var img = s.With<UIImage>(r);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        s.Frame();
        var list = s.UI.BuildDrawList();
        Assert.Equal(triangles, list.QuadCount);
        float area = 0;
        var v = list.Vertices;
        // A triangle takes up a whole quad slot, so the step is four vertices and the first three
        // give its area. The absolute value makes the sum independent of winding.
        for (int q = 0; q < list.QuadCount; q++)
        {
            var a = v[q * 4].Position; var b = v[q * 4 + 1].Position; var c = v[q * 4 + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        // Area of a square's sector is not linear in the angle, but it is at quarter turns and for small sweeps from an edge middle.
        if (amount is 0.25f or 0.5f or 1f) Assert.Equal(10000 * amount, area, 1);
        else Assert.Equal(50 * 50 * MathF.Tan(MathF.Tau * amount) / 2, area, 1);
    }

    [Fact]
    public void Radial_fill_starts_at_the_bottom_and_turns_clockwise_on_screen()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("cd", new Vector2(100, 100));
        var img = s.With<UIImage>(r);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // FillOrigin is left at its default, so this also pins the default start to the bottom.
        img.FillAmount = 0.25f;
        s.Frame();
        var v = s.UI.BuildDrawList().Vertices;
        // Screen centre (540, 960); a quarter clockwise from the bottom covers the lower-left quadrant.
        var pts = v.ToArray().Select(x => x.Position).ToList();
        Assert.All(pts, p => Assert.True(p.X <= 540.01f && p.Y >= 959.99f, $"{p} is outside the lower-left quadrant"));
    }

    /// <summary>
    /// The 100-unit square is centred on (540, 960), so it spans 490 to 590 across and 910 to 1010
    /// down. A fill of 0.3 keeps 30 units at the origin's side: 490 to 520 from the left, 560 to
    /// 590 from the right.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 490, 520)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 560, 590)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 980, 1010)] // from the bottom: the lower 30 units
    public void Linear_fills_cut_from_their_origin(FillMethod method, int origin, float amount, float from, float to)
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("bar", new Vector2(100, 100));
        var img = s.With<UIImage>(r);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        s.Frame();
        var v = s.UI.BuildDrawList().Vertices;
        if (method == FillMethod.Horizontal)
        {
            // Vertices 0 and 2 are opposite corners of the quad, so together they give both ends
            // of the filled span.
            Assert.Equal(from, v[0].Position.X, 2);
            Assert.Equal(to, v[2].Position.X, 2);
        }
        else
        {
            Assert.Equal(from, v[0].Position.Y, 2);
            Assert.Equal(to, v[2].Position.Y, 2);
        }
    }

    [Fact]
    public void Sliced_images_keep_their_corners_at_any_size()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("panel", new Vector2(600, 90));
        var img = s.With<UIImage>(r);
        img.CornerRadius = 30;
        s.Frame();
        var list = s.UI.BuildDrawList();
        // A three by three grid: four corners, four edges and the middle.
        Assert.Equal(9, list.QuadCount);
        var v = list.Vertices;
        // The top-left corner piece is radius by radius.
        Assert.Equal(30, v[2].Position.X - v[0].Position.X, 2);
        Assert.Equal(30, v[2].Position.Y - v[0].Position.Y, 2);
        // Too short for two radii of 30 plus 30: the corners shrink together to meet.
        r.SizeDelta = new Vector2(600, 40);
        s.Frame();
        // The list is built again after the frame, because the new size only shows in freshly
        // emitted vertices.
        v = s.UI.BuildDrawList().Vertices;
        // Half of the height of 40, since two corners of 30 would need 60.
        Assert.Equal(20, v[2].Position.Y - v[0].Position.Y, 2);
    }

    [Fact]
    public void World_anchored_elements_sit_over_their_point_and_hide_behind_the_camera()
    {
        var s = new UIScene(1080, 1920);
        // The camera projects to the same size as the canvas, so the two screen positions compared
        // below share one scale.
        RenderRegistry.Of(s.World).ScreenSize = new Vector2(1080, 1920);
        var cam = new GameObject(s.World, "Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var target = new GameObject(s.World, "guest");
        target.Transform.LocalPosition = new Vector3(0, 0, 0);
        var bubble = s.Element("bubble", new Vector2(100, 100), parent: s.Canvas.GetLayer(UILayer.Bg));
        s.With<UIImage>(bubble);
        var anchor = s.With<WorldAnchor>(bubble);
        anchor.Target = target.Transform;
        anchor.WorldOffset = new Vector3(0, 1, 0);
        s.Frame();
        // The expected point comes from the camera directly, with the offset added to the target's
        // position by hand.
        var expected = cam.WorldToScreenPoint(new Vector3(0, 1, 0));
        var at = bubble.LocalToScreen(Vector2.Zero);
        Assert.Equal(expected.X, at.X, 1);
        Assert.Equal(expected.Y, at.Y, 1);
        // Screen Y grows downwards, so a point above the camera's axis lies above the middle at
        // 960.
        Assert.True(at.Y < 960);

        target.Transform.LocalPosition = new Vector3(0, 0, -20); // behind the camera
        s.Frame();
        Assert.False(anchor.IsVisible);
        // Hiding takes the element out of the draw order, not just its anchor's flag.
        Assert.DoesNotContain(bubble, s.UI.DrawOrder);
    }
}

public class SpriteTests
{
    [Fact]
    public void A_missing_sprite_is_logged_once_and_shows_the_placeholder()
    {
        // No recipe file is named, so the lookups depend only on what the test itself adds.
        var reg = new SpriteRegistry { RecipeFile = null };
        var a = reg.Get("no_such_icon");
        var b = reg.Get("no_such_icon");
        Assert.True(a.IsPlaceholder);
        Assert.Same(a, b);
        // Two lookups leave one recorded name, and the placeholder handed out does not make Has
        // report the sprite as present.
        Assert.Single(reg.MissingNames);
        Assert.False(reg.Has("no_such_icon"));
    }

    [Fact]
    public void Recipes_paint_on_first_use_and_prefixes_cover_families()
    {
        var reg = new SpriteRegistry { RecipeFile = null };
        reg.AddRecipe("icon_star", new SpriteRecipe { Shape = "star", Width = 64, Height = 48 });
        reg.AddPrefix("img_eq_", new SpriteRecipe { Shape = "tile", Width = 32, Height = 32 });
        var star = reg.Get("ICON_STAR"); // names are matched regardless of case
        Assert.Equal(64, star.Width);
        Assert.Equal(48, star.Height);
        // At least one pixel is set, which shows that the shape was painted and not merely
        // allocated at the right size.
        Assert.Contains(star.Texture.Pixels, p => p != 0);
        // No recipe has this exact name; the lookup falls to the prefix "img_eq_" and takes its
        // width of 32. A prefix match does not count as missing.
        Assert.Equal(32, reg.Get("img_eq_grill").Width);
        Assert.Empty(reg.MissingNames);
    }
}
