/*
 * Times the shared popup tweens by stepping a booted game in frames of 1/60 s and reading alpha,
 * scale and position between steps. Frame counts are picked to fall just before or just after a
 * tween's end, so changing a duration or delay in the tween code means recalculating them. Most
 * tests work on bare objects without a panel class; the move test hangs its body under a real UI
 * level, because its distance depends on the screen.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Util;

public class PopUpTweenTests
{
    /// <summary>
    /// Builds only a mask and a body as siblings. The body gets no CanvasGroup here, so the one
    /// read after DoScaleWithMask was added by that call.
    /// </summary>
    private static (UIImage Mask, Transform Body) Popup(World world)
    {
        var root = new GameObject(world, "panel");
        var mask = new GameObject(world, "Mask", root.Transform).AddComponent<UIImage>();
        var body = new GameObject(world, "Bg", root.Transform);
        body.AddComponent<UIImage>();
        return (mask, body.Transform);
    }

    [Fact]
    public void DoScaleWithMask_fades_the_mask_to_its_level_and_settles_the_body_at_1_after_0_76_s()
    {
        using var game = new TestGame();
        var (mask, body) = Popup(game.World);
        int updates = 0, done = 0;
        GameEntry.Util.DoScaleWithMask(mask, body, 0.8f, () => updates++, () => done++);
        // The starting values are set by the call itself, before any frame runs, so the popup does
        // not flash at full size.
        Assert.Equal(0f, mask.Alpha);
        Assert.Equal(Vector3.Zero, body.LocalScale);

        game.Step(16, 1f / 60f);
        Assert.Equal(0.8f, mask.Alpha, 2);
        Assert.True(body.LocalScale.X > 1f, "overshoots to 1.1 first");
        Assert.Equal(0, done);

        // With the first 16 frames this makes 48, or 0.8 s, just past the 0.76 s end.
        game.Step(32, 1f / 60f);
        Assert.Equal(1, done);
        Assert.True(updates > 10);
        Assert.Equal(Vector3.One, body.LocalScale);
        Assert.Equal(1f, body.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void DoHideWithMask_during_the_entrance_wins_and_completes_once_at_0_25_s()
    {
        using var game = new TestGame();
        var (mask, body) = Popup(game.World);
        GameEntry.Util.DoScaleWithMask(mask, body, 0.8f);
        // About 0.17 s in, the entrance is still running when the hide starts.
        game.Step(10, 1f / 60f);
        int done = 0;
        GameEntry.Util.DoHideWithMask(mask, body, () => done++);

        game.Step(16, 1f / 60f);
        Assert.Equal(1, done);
        Assert.Equal(0f, mask.Alpha, 3);
        Assert.Equal(0f, body.LocalScale.X, 3);
        // A further second would let a surviving entrance tween scale the body up again or finish
        // a second time.
        game.Step(60, 1f / 60f);
        Assert.Equal(0f, body.LocalScale.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void DoScale_of_three_items_takes_half_a_second_the_last_starting_at_0_2()
    {
        using var game = new TestGame();
        var items = new List<Transform>();
        for (int i = 0; i < 3; i++) items.Add(new GameObject(game.World, "item" + i).Transform);

        var seq = GameEntry.Util.DoScale(true, items);
        // The last item starts at 0.2 s and runs for 0.3 s, which gives 0.5 s in total.
        Assert.Equal(0.5f, seq.Duration, 3);
        Assert.All(items, t => Assert.Equal(Vector3.Zero, t.LocalScale));

        // Twelve frames are 0.2 s: the first item is growing while the last is only about to
        // start.
        game.Step(12, 1f / 60f);
        Assert.True(items[0].LocalScale.X > 0f);
        Assert.Equal(0f, items[2].LocalScale.X, 3);
        game.Step(20, 1f / 60f);
        Assert.All(items, t => Assert.Equal(1f, t.LocalScale.X, 3));

        GameEntry.Util.DoScale(false, items);
        game.Step(32, 1f / 60f);
        Assert.All(items, t => Assert.Equal(0f, t.LocalScale.X, 3));
    }

    [Fact]
    public void DoMoveUp_starts_below_the_screen_and_DoMoveUpBack_returns_there()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        var panel = new GameObject(game.World, "panel", ui.GetLevelRoot(StreetGrill.Game.Core.UI.PanelLevel.PopUI));
        panel.AddComponent<UIRect>().SetStretch();
        var body = new GameObject(game.World, "Bg", panel.Transform);
        body.AddComponent<UIRect>().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600, 800), Vector2.Zero);
        // Fixes the screen height used in the expected start: -(800 + 1920) / 2 = -1360, which
        // puts the body's top edge on the screen's bottom edge.
        UISystem.Of(game.World).ScreenSizeOverride = new Vector2(1080, 1920);

        GameEntry.Util.DoMoveUp(body.Transform);
        float start = body.Transform.LocalPosition.Y;
        Assert.Equal(-(800f + 1920f) / 2f, start, 1);
        game.Step(60, 1f / 60f);
        Assert.Equal(0f, body.Transform.LocalPosition.Y, 2);

        int done = 0;
        GameEntry.Util.DoMoveUpBack(body.Transform, () => done++);
        game.Step(20, 1f / 60f);
        Assert.Equal(start, body.Transform.LocalPosition.Y, 1);
        Assert.Equal(1, done);
    }
}
