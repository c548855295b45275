/*
 * Checks how a canvas picks its scale and lays out a centred column when the window is not
 * portrait. Column builds a scene with a maximum width of 1080 units and a least scale of 0.5, and
 * steps one frame so that the rectangles are computed. The tests then compare scale, column and
 * window sizes, and the screen bounds of elements inside them.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

/// <summary>A portrait canvas with a least scale and a column width, on windows of every shape.</summary>
public sealed class CanvasColumnTests
{
    private static UIScene Column(float width, float height)
    {
        var s = new UIScene(width, height);
        s.Canvas.MaxWidth = 1080f;
        s.Canvas.MinScaleFactor = 0.5f;
        s.Frame();
        return s;
    }

    /// <summary>
    /// The scale starts as the smaller of width / 1080 and height / 1920, is raised to 0.5 if
    /// lower, but never above width / 1080. For 480 x 640 the fit is 0.333, the least scale would
    /// make it 0.5, and the width allows only 0.444. The column height is the window height divided
    /// by the scale, as in 720 / 0.5 = 1440.
    /// </summary>
    [Theory]
    // window          scale   column width x height (canvas units)
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 1080f, 1920f)]
    [InlineData(1280, 720, 0.5f, 1080f, 1440f)]
    [InlineData(2560, 1080, 0.5625f, 1080f, 1920f)]
    [InlineData(480, 640, 0.44444445f, 1080f, 1440f)]
    [InlineData(540, 1170, 0.5f, 1080f, 2340f)]
    [InlineData(768, 1024, 0.53333336f, 1080f, 1920f)]
    public void The_column_keeps_the_portrait_width_and_the_scale_never_drops_below_the_least_the_width_allows(
        int w, int h, float scale, float columnW, float columnH)
    {
        var s = Column(w, h);
        Assert.Equal(scale, s.Canvas.ScaleFactor, 4);
        Assert.Equal(columnW, s.Canvas.LayoutRect.Width, 2);
        Assert.Equal(columnH, s.Canvas.LayoutRect.Height, 2);
        // Centred, and the window rectangle is the whole window.
        Assert.Equal(0f, s.Canvas.LayoutRect.X + s.Canvas.LayoutRect.Width * 0.5f, 3);
        Assert.Equal(w / scale, s.Canvas.WindowRect.Width, 1);
        Assert.Equal(h / scale, s.Canvas.WindowRect.Height, 1);
    }

    [Fact]
    public void Without_a_column_or_a_least_scale_the_canvas_fits_the_reference_as_before()
    {
        var s = new UIScene(1280, 720);
        s.Frame();
        // The height decides: 720 / 1920 = 0.375, below the 0.5 that the other tests impose.
        Assert.Equal(0.375f, s.Canvas.ScaleFactor, 4);
        Assert.Equal(s.Canvas.WindowRect, s.Canvas.LayoutRect);
    }

    [Fact]
    public void A_window_fill_covers_the_whole_window_while_its_stretched_sibling_covers_the_column_only()
    {
        var s = Column(1280, 720);
        var layer = s.Canvas.GetLayer(UILayer.PopUI);
        var panel = UIFactory.Stretch(layer, "Panel");
        var column = UIFactory.Image(panel.Transform, "Column", Vector2.Zero);
        column.Rect.SetStretch();
        var fill = UIFactory.Image(panel.Transform, "Fill", Vector2.Zero);
        fill.Rect.SetStretch();
        // The two images differ only in this component, so it alone accounts for the different
        // bounds.
        fill.GameObject.AddComponent<WindowFill>();
        s.Frame();

        Assert.Equal(new Vector2(1280, 720), new Vector2(fill.Rect.ScreenBounds.Width, fill.Rect.ScreenBounds.Height));
        Assert.Equal(0f, fill.Rect.ScreenBounds.X, 2);
        Assert.Equal(new Vector2(540, 720), new Vector2(column.Rect.ScreenBounds.Width, column.Rect.ScreenBounds.Height));
        // The column is 1080 * 0.5 = 540 pixels wide, which leaves (1280 - 540) / 2 = 370 on
        // either side.
        Assert.Equal(370f, column.Rect.ScreenBounds.X, 2);

        // The whole window takes the pointer beside the column too.
        Assert.Same(fill, s.UI.Raycast(new Vector2(20, 360)));

        // Removing the fill puts it back in the column.
        StreetGrill.Engine.Scene.GameObject.Destroy(fill.GetComponent<WindowFill>()!);
        // The width is read after further frames, so that the removal and the layout that follows
        // have been stepped through.
        s.Frame(2);
        Assert.Equal(540f, fill.Rect.ScreenBounds.Width, 2);
    }
}
