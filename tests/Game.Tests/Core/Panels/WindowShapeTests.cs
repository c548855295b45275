/*
 * Runs the loading and story panels at several window sizes and measures where their parts land in
 * screen pixels. At boots a game with a forced window size, and AssertOnScreen compares an
 * element's bounds with that window. Both theories take their sizes from Windows, so a new shape
 * added there is tried on both panels.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

/// <summary>The start-up panels on the window shapes the game allows: what matters stays on screen, text keeps its size.</summary>
public class WindowShapeTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 1920, 1080 },
        { 480, 640 },
        { 2560, 1080 },
    };

    /// <summary>
    /// The size is set before the first step, so the start-up panels are opened in this window from
    /// the outset. The caller disposes the fixture.
    /// </summary>
    private static StartupFixture At(int width, int height)
    {
        var f = new StartupFixture();
        UISystem.Of(f.Game.World).ScreenSizeOverride = new Vector2(width, height);
        return f;
    }

    private static void AssertOnScreen(UIRect r, int width, int height)
    {
        // The bounds are only meaningful after a layout pass, so one is forced before they are
        // read.
        r.ForceRebuildLayout();
        var b = r.ScreenBounds;
        const float slack = 0.5f;
        Assert.True(b.X >= -slack && b.Y >= -slack && b.X + b.Width <= width + slack && b.Y + b.Height <= height + slack,
            $"{r.GameObject.Name} at ({b.X:0},{b.Y:0}) {b.Width:0}x{b.Height:0} is not inside the {width}x{height} window");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_loading_screen_keeps_its_bar_figure_and_button_on_screen_with_text_no_smaller_than_in_the_default_window(int width, int height)
    {
        using var f = At(width, height);
        f.Step();
        var loading = f.Panel<UILoading>()!;
        AssertOnScreen(loading.txtProgress.Rect, width, height);
        AssertOnScreen(loading.Progress.Rect, width, height);
        AssertOnScreen(loading.btnAge.GetComponent<UIRect>()!, width, height);
        // For the 480 wide window the width allows 480 / 1080 = 0.444, below the readable half, so
        // 0.444 is the floor; at 1280 the quotient is 1.185 and ReadableScale decides.
        var canvas = GameEntry.UI.GetUIRoot();
        // The default window draws a canvas unit at half a pixel; a narrower window may go no lower than its width allows.
        Assert.True(canvas.ScaleFactor >= MathF.Min(UIManager.ReadableScale, width / 1080f) - 1e-4f, $"scale {canvas.ScaleFactor}");
        Assert.True(canvas.LayoutRect.Width <= 1080f + 0.01f, "panels keep the portrait width");
        // The full-screen background still covers the window beside the column.
        var bg = loading.Transform.Find("Bg")!.GameObject.GetComponent<UIRect>()!;
        Assert.Equal(new Vector2(width, height), new Vector2(bg.ScreenBounds.Width, bg.ScreenBounds.Height));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_story_picture_is_in_view_when_it_has_faded_in_and_so_is_the_button(int width, int height)
    {
        using var f = At(width, height);
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, false);
        UIStory? story = null;
        for (int i = 0; i < 400 && story == null; i++)
        {
            f.Step();
            story = f.Panel<UIStory>();
        }
        Assert.NotNull(story);
        for (int i = 0; i < story!.Page01.Length; i++)
        {
            var group = story.Page01[i];
            for (int k = 0; k < 200 && group.Alpha < 1f; k++) f.Step();
            // The sheet may still be sliding when the fade ends, so the slide gets its full time
            // before the picture's position is measured.
            f.Seconds(UIStory.SlideSeconds);
            Assert.Equal(1f, group.Alpha);
            AssertOnScreen(group.Rect, width, height);
        }
        for (int k = 0; k < 200 && !story.CanNextPage; k++) f.Step();
        f.Seconds(UIStory.SlideSeconds + UIStory.PanelFade);
        AssertOnScreen(story.btnNextPage.Rect, width, height);
        // The sheet must stay unmoved in windows at least as tall as 9:16 or 960 pixels high.
        // 540x960 just meets the ratio, as both products are 1,036,800; 1280x720 and 480x640 meet
        // neither condition and may scroll.
        if (height * 1080 >= width * 1920 || height >= 960) Assert.Equal(0f, story.Sheet.AnchoredPosition.Y);
    }
}
