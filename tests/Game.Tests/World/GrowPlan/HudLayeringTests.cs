/*
 * Checks the order and place in which the pay signs' labels are drawn against the HUD, at a tall
 * and a wide screen size. The game is run to play, the UI is laid out once, and the resulting draw
 * order is read in two passes. The first compares the positions of labels and HUD elements in that
 * list, and the second compares each label's screen bounds with the top bar's band.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.GrowPlan;

/// <summary>From a fresh save, the pay signs' labels stay under the HUD and out of its translucent top bar.</summary>
public sealed class HudLayeringTests
{
    private readonly ITestOutputHelper _out;

    public HudLayeringTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Pay_sign_labels_draw_before_the_hud_and_never_under_its_top_bar(int width, int height)
    {
        using var g = new RestaurantGame();
        // Input and rendering each hold a screen size, and both are set before play starts so that
        // they agree.
        g.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        Engine.Rendering.RenderRegistry.Of(g.World).ScreenSize = g.Input.ScreenSize;
        g.RunToPlay();
        g.Step(30);
        var ui = UISystem.Of(g.World);
        ui.Layout();
        var order = ui.DrawOrder;
        var bg = GameEntry.UI.GetLevelRoot(PanelLevel.Bg);
        var hud = GameEntry.UI.GetLevelRoot(PanelLevel.Common);
        // Both start at values no real index can have, so an empty group is caught by the two
        // checks that come before the comparison.
        int lastLabel = -1, firstHud = int.MaxValue;
        for (int i = 0; i < order.Count; i++)
        {
            if (IsUnder(order[i].Transform, bg)) lastLabel = i;
            else if (IsUnder(order[i].Transform, hud)) firstHud = Math.Min(firstHud, i);
        }
        Assert.True(firstHud < int.MaxValue, "the HUD draws nothing");
        Assert.True(lastLabel >= 0, "no world label is drawn");
        // Later entries draw on top, so comparing the last label with the first HUD element covers
        // all pairs: labels up to 11 and a HUD from 12 pass, while a label at 13 fails.
        Assert.True(lastLabel < firstHud, $"a world label (#{lastLabel}) draws after the HUD (#{firstHud})");

        // Every shown label's centre is below the top bar's band; the ones whose point rose into it are not drawn.
        float band = UnlockUIController.HudTopBand * GameEntry.UI.GetUIRoot().ScaleFactor;
        int shown = 0, kept = 0;
        foreach (var sign in g.World.FindObjectsOfType<UnlockUIController>())
        {
            var label = sign.Label;
            if (label == null || !label.GameObject.ActiveInHierarchy) continue;
            var rect = label.GameObject.GetComponent<UIRect>()!;
            bool drawn = Contains(order, rect);
            // A label that is active but not visible must also be missing from the draw order, not
            // merely flagged.
            if (!label.IsVisible)
            {
                Assert.False(drawn);
                kept++;
                continue;
            }
            var b = rect.ScreenBounds;
            // Y grows downwards, and one unit of rounding is allowed. A label at Y 90 with height
            // 40 has its centre at 110 and passes a band of 100.
            Assert.True(b.Y + b.Height * 0.5f >= band - 1f, $"{sign.GameObject.Name}'s label is drawn at y {b.Y + b.Height * 0.5f} under the top bar (band {band})");
            shown++;
        }
        _out.WriteLine($"{width}x{height}: {shown} labels shown, {kept} kept out of the top bar");
        Assert.True(shown > 0, "no pay sign label is shown");
    }

    /// <summary>
    /// The root counts as being under itself, since the walk up starts at the transform given.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>
    /// A label also counts as drawn when only one of its descendants is in the list.
    /// </summary>
    private static bool Contains(IReadOnlyList<UIRect> order, UIRect rect)
    {
        for (int i = 0; i < order.Count; i++) if (order[i] == rect || IsUnder(order[i].Transform, rect.Transform)) return true;
        return false;
    }
}
