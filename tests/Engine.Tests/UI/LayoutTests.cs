/*
 * Checks canvas scaling, anchors, transforms and layout groups by comparing computed rectangles
 * with numbers worked out by hand. A test makes a UIScene of a chosen window size, adds elements,
 * runs Frame to do the layout and then reads sizes or screen bounds. Canvas y points up while
 * screen y points down from the window's top, so a larger canvas y means a smaller screen y. At
 * 1080 by 1920 the scale is 1 and canvas units equal pixels.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the canvas is the window divided by
    /// it. At 1920 by 1080 the ratios are 1.78 and 0.5625, so the canvas is 1920 / 0.5625 = 3413.33
    /// wide and 1080 / 0.5625 = 1920 high.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0f, 1080, 1920)]   // the reference itself
    [InlineData(540, 960, 0.5f, 1080, 1920)]     // same shape, half size
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920)] // landscape: the full height fits, the canvas widens
    [InlineData(1080, 2400, 1.0f, 1080, 2400)]   // a tall phone: the width fits, the canvas grows taller
    public void Expand_keeps_the_whole_reference_area_in_the_window(float w, float h, float scale, float cw, float ch)
    {
        var s = new UIScene(w, h);
        s.Frame();
        Assert.Equal(scale, s.Canvas.ScaleFactor, 3);
        Assert.Equal(cw, s.Canvas.Size.X, 0);
        Assert.Equal(ch, s.Canvas.Size.Y, 0);
    }

    [Fact]
    public void Match_width_or_height_blends_logarithmically()
    {
        var s = new UIScene(1080, 960);
        s.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        // Halfway between the ratios 1 and 0.5 a plain average would give 0.75, while the
        // logarithmic blend gives about 0.707.
        s.Canvas.MatchWidthOrHeight = 0.5f;
        s.Frame();
        // Width ratio 1, height ratio 0.5: the geometric mean.
        Assert.Equal(MathF.Sqrt(0.5f), s.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(800, 1000)]
    [InlineData(1600, 900)]
    public void Corner_anchored_elements_stay_in_their_corners_at_any_window_size(float w, float h)
    {
        var s = new UIScene(w, h);
        var topRight = s.Element("tr", new Vector2(100, 50), new Vector2(-20, -10), anchor: new Vector2(1, 1));
        var bottomLeft = s.Element("bl", new Vector2(100, 50), new Vector2(20, 10), anchor: new Vector2(0, 0));
        var stretched = s.Element("bar", Vector2.Zero);
        // With the x anchors on opposite edges SizeDelta.X is added to the canvas width, so -40
        // leaves 20 free on each side of the centred pivot. The y anchors coincide, so 120 is the
        // height itself, hanging from the top edge.
        stretched.AnchorMin = new Vector2(0, 1);
        stretched.AnchorMax = new Vector2(1, 1);
        stretched.Pivot = new Vector2(0.5f, 1);
        stretched.SizeDelta = new Vector2(-40, 120);
        s.Frame();
        float k = s.Canvas.ScaleFactor;

        var tr = topRight.ScreenBounds;
        Assert.Equal(w - 20 * k, tr.X + tr.Width, 2);
        Assert.Equal(10 * k, tr.Y, 2);
        Assert.Equal(100 * k, tr.Width, 2);

        var bl = bottomLeft.ScreenBounds;
        Assert.Equal(20 * k, bl.X, 2);
        Assert.Equal(h - 10 * k, bl.Y + bl.Height, 2);

        var bar = stretched.ScreenBounds;
        Assert.Equal(20 * k, bar.X, 2);
        Assert.Equal(w - 40 * k, bar.Width, 2);
        Assert.Equal(0, bar.Y, 2);
        Assert.Equal(120 * k, bar.Height, 2);
    }

    [Fact]
    public void A_resize_relays_out_on_the_next_frame()
    {
        var s = new UIScene(540, 960);
        var full = s.Element("full", Vector2.Zero);
        full.SetStretch();
        s.Frame();
        Assert.Equal(540, full.ScreenBounds.Width, 2);
        s.Resize(1280, 720);
        s.Frame();
        Assert.Equal(1280, full.ScreenBounds.Width, 2);
        Assert.Equal(720, full.ScreenBounds.Height, 2);
    }

    [Fact]
    public void Nested_pivot_scale_and_rotation_compose()
    {
        var s = new UIScene(1080, 1920);
        var parent = s.Element("p", new Vector2(400, 200), new Vector2(100, 0));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = s.Element("c", new Vector2(50, 50), Vector2.Zero, parent.Transform, anchor: new Vector2(1, 0.5f));
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        s.Frame();
        // Parent centre at canvas (100, 0) -> screen (640, 960); the child's pivot sits at the parent's
        // right edge (200 units right of centre, doubled by the scale).
        var c = child.LocalToScreen(Vector2.Zero);
        Assert.Equal(640 + 400, c.X, 2);
        Assert.Equal(960, c.Y, 2);
        // Turned a quarter: the child's local +x (right) points up on screen.
        var right = child.LocalToScreen(new Vector2(10, 0));
        // The child inherits its parent's scale, so 10 local units become 20 pixels, and since
        // they point up, screen y falls by that much.
        Assert.Equal(c.X, right.X, 2);
        Assert.Equal(c.Y - 20, right.Y, 2);
    }

    [Fact]
    public void Offsets_set_a_stretched_rectangle_from_its_edges()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("r", Vector2.Zero);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        // OffsetMin counts from the lower left corner and OffsetMax from the upper right. The
        // width is 1080 - 10 - 30 = 1040 and the height 1920 - 20 - 40 = 1860; the screen top is
        // 40 because OffsetMax sets the upper edge.
        r.OffsetMin = new Vector2(10, 20);
        r.OffsetMax = new Vector2(-30, -40);
        s.Frame();
        Assert.Equal(new Vector2(1080 - 40, 1920 - 60), r.Size);
        var b = r.ScreenBounds;
        Assert.Equal(10, b.X, 2);
        Assert.Equal(40, b.Y, 2);
    }

    [Fact]
    public void Vertical_layout_stacks_children_and_fits_its_height()
    {
        var s = new UIScene(1080, 1920);
        var list = s.Element("list", new Vector2(600, 10), anchor: new Vector2(0.5f, 1));
        var v = s.With<VerticalLayoutGroup>(list);
        v.Spacing = 10;
        // The first two values pad the sides and the last two the top and bottom, so a stretched
        // row is 600 - 5 - 5 = 590 wide.
        v.Padding = new Vector4(5, 5, 20, 20);
        v.FitContent = true;
        v.StretchCrossAxis = true;
        var rows = new UIRect[3];
        for (int i = 0; i < 3; i++) rows[i] = s.Element("row" + i, new Vector2(100, 80 + i * 10), parent: list.Transform);
        rows[1].GameObject.SetActive(false);
        s.Frame();
        // The rows are 80, 90 and 100 high, and the hidden middle one gives up its spacing too,
        // which leaves 230.
        Assert.Equal(20 + 80 + 10 + 100 + 20, list.Size.Y, 2);
        Assert.Equal(590, rows[0].Size.X, 2);
        // Top of row 2 = top of row 0 + 80 + spacing (the inactive row takes no room).
        var top0 = rows[0].ScreenBounds.Y;
        Assert.Equal(top0 + 90, rows[2].ScreenBounds.Y, 2);
        Assert.Equal(list.ScreenBounds.Y + 20, top0, 2);
    }

    [Fact]
    public void Grid_fills_rows_of_as_many_columns_as_fit()
    {
        var s = new UIScene(1080, 1920);
        var grid = s.Element("grid", new Vector2(350, 10), anchor: new Vector2(0, 1));
        var g = s.With<GridLayoutGroup>(grid);
        g.CellSize = new Vector2(100, 60);
        g.Spacing = new Vector2(20, 10);
        g.FitContent = true;
        var cells = new UIRect[7];
        for (int i = 0; i < 7; i++) cells[i] = s.Element("c" + i, new Vector2(1, 1), parent: grid.Transform);
        s.Frame();
        // Three cells need 3 * 100 + 2 * 20 = 340 of the 350 available, and a fourth would need
        // 460. Seven cells therefore make three rows, the last with a single cell.
        Assert.Equal(3, g.Columns);
        Assert.Equal(3, g.Rows);
        Assert.Equal(3 * 60 + 2 * 10, grid.Size.Y, 2);
        var first = cells[0].ScreenBounds;
        Assert.Equal(first.X + 120, cells[1].ScreenBounds.X, 2);
        Assert.Equal(first.X, cells[3].ScreenBounds.X, 2);
        Assert.Equal(first.Y + 70, cells[3].ScreenBounds.Y, 2);
        Assert.Equal(new Vector2(100, 60), cells[6].Size);
    }
}
