/*
 * Follows the toast by reading its scale, height and alpha at chosen moments of its run. Each test
 * takes the shared UITips instance after building its fixture, then plays time forward in seconds.
 * The readings fall on either side of the 1.25 s run, so a phase that starts early or ends late
 * fails.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The toast: pops in, holds, drifts up and fades; a new one cuts the running one short.</summary>
public class ToastTests
{
    [Fact]
    public void A_toast_pops_in_holds_and_is_gone_after_one_and_a_quarter_seconds()
    {
        using var f = new HudFixture();
        GameEntry.Localization.ChangeLanguage(LanguageCode.English);
        var tips = UITips.Instance;
        tips.ShowTips(UIMain.UnavailableKey);
        Assert.Equal("Coming soon", tips.txtMsg.Text);
        // Read before any time passes: the toast starts at zero scale but full alpha, so it
        // appears by growing and not by fading in.
        Assert.Equal(0f, tips.transBg.LocalScale.X);
        Assert.Equal(1f, tips.canvasGroup.Alpha);

        f.Seconds(0.3f);
        Assert.Equal(1f, tips.transBg.LocalScale.X, 3);
        f.Seconds(0.4f);
        Assert.Equal(1f, tips.canvasGroup.Alpha);
        Assert.Equal(0f, tips.transBg.LocalPosition.Y);
        // This brings the total to 1.3 s, just past the end of the run.
        f.Seconds(0.6f);
        Assert.Equal(0f, tips.canvasGroup.Alpha);
        Assert.Equal(UITips.Rise, tips.transBg.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_toast_hangs_under_the_ui_canvas_so_it_is_drawn_and_outlives_a_scene_load()
    {
        using var f = new HudFixture();
        var tips = UITips.Instance;
        var canvas = GameEntry.UI.GetUIRoot().Transform;
        bool under = false;
        // Climbs from the toast's parent to the root; a match at any height is kept, so the canvas
        // need not be the direct parent.
        for (var t = tips.Transform.Parent; t != null; t = t.Parent) under |= t == canvas;
        Assert.True(under, "the toast is off the canvas: nothing draws it");
        // The survival flag is read on the topmost ancestor of the canvas, found by climbing until
        // there is no parent.
        var top = canvas;
        while (top.Parent != null) top = top.Parent;
        Assert.True(top.GameObject.SurvivesSceneLoad);
    }

    [Fact]
    public void A_second_toast_within_half_a_second_starts_over_from_nothing_at_full_alpha()
    {
        using var f = new HudFixture();
        var tips = UITips.Instance;
        tips.ShowTips("等级提示");
        // At 0.9 s the first toast is already fading and rising, so the restart has changed values
        // to reset.
        f.Seconds(0.9f);
        Assert.True(tips.canvasGroup.Alpha < 1f);
        Assert.True(tips.transBg.LocalPosition.Y > 0f);

        tips.ShowTips("点单提示");
        Assert.Equal(GameEntry.Localization.GetValue("点单提示"), tips.txtMsg.Text);
        Assert.Equal(0f, tips.transBg.LocalScale.X);
        Assert.Equal(0f, tips.transBg.LocalPosition.Y);
        Assert.Equal(1f, tips.canvasGroup.Alpha);
        // The first toast's fade must not finish the second one early.
        f.Seconds(0.7f);
        Assert.Equal(1f, tips.canvasGroup.Alpha, 3);
        f.Seconds(0.6f);
        Assert.Equal(0f, tips.canvasGroup.Alpha);
    }

    [Fact]
    public void A_key_the_table_lacks_is_shown_as_it_is_and_the_loading_overlay_toggles()
    {
        using var f = new HudFixture();
        var tips = UITips.Instance;
        tips.ShowTips("no such key 42");
        Assert.Equal("no such key 42", tips.txtMsg.Text);
        Assert.False(tips.objLoading.ActiveSelf);
        tips.ShowLoading(true);
        Assert.True(tips.objLoading.ActiveSelf);
        tips.ShowLoading(false);
        Assert.False(tips.objLoading.ActiveSelf);
    }
}
