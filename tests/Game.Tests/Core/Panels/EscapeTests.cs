/*
 * Checks what Escape may close: a popup or the age notice can go, but the fade panel and the
 * loading screen must survive. Each test drives a StartupFixture, raises the press through Escape
 * and then steps frames so that a closing panel has time to go. Playing first brings the game past
 * the loading screen; the tests about that screen start from a bare fixture instead.
 */
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Tests.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class EscapeTests
{
    private static void Escape(StartupFixture f) => UISystem.Of(f.Game.World).EscapePressed.Invoke();

    /// <summary>
    /// Sets the flag before the first frame, then waits 3.1 seconds for the loading screen and 1.05
    /// more, the time these tests allow for one fade. The caller disposes the fixture.
    /// </summary>
    private static StartupFixture Playing()
    {
        var f = new StartupFixture();
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        f.Step();
        f.Seconds(3.1f + 1.05f);
        return f;
    }

    [Fact]
    public void Escape_never_closes_the_fade_so_later_fades_still_complete()
    {
        using var f = Playing();
        var fade = f.Panel<UIFadePanel>()!;
        for (int i = 0; i < 3; i++)
        {
            Escape(f);
            f.Step(20);
        }
        Assert.Same(fade, f.Panel<UIFadePanel>());

        var done = new List<string>();
        GameEntry.Event.Send(EventID.UIFadeIn, (Action)(() => done.Add("in")));
        f.Step();
        // Pressed one frame into the fade: its callbacks must still run, in before out, and input
        // must be on again at the end.
        Escape(f);
        f.Seconds(1.05f);
        GameEntry.Event.Send(EventID.UIFadeOut, (Action)(() => done.Add("out")));
        f.Seconds(1.05f);
        Assert.Equal(new[] { "in", "out" }, done);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_closes_the_popup_even_when_the_fade_lies_over_it(bool fadeOnTop)
    {
        using var f = Playing();
        var fade = f.Panel<UIFadePanel>()!;
        GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);
        // As last sibling the fade lies above the popup, so Escape has to pass over it to reach
        // the record panel.
        if (fadeOnTop) fade.Transform.SetAsLastSibling();

        Escape(f);
        f.Step(30);
        Assert.Null(f.Panel<UIRecord>());
        Assert.Same(fade, f.Panel<UIFadePanel>());
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void Escape_on_the_loading_screen_closes_the_age_notice_and_nothing_more()
    {
        using var f = new StartupFixture();
        f.Step();
        var loading = f.Panel<UILoading>()!;
        Escape(f);
        f.Step(30);
        Assert.Same(loading, f.Panel<UILoading>());

        loading.OnAgeClick();
        f.Step(60);
        Assert.True(loading.IsAgeNoticeOpen);
        Escape(f);
        // The second press comes before any frame has passed, and it must not fall through to the
        // loading screen.
        Escape(f);
        f.Step(30);
        Assert.False(loading.Age.GameObject.ActiveSelf);
        Assert.Same(loading, f.Panel<UILoading>());

        // The bar, paused under the notice, goes on and play starts as usual.
        f.Seconds(3.2f);
        Assert.Null(f.Panel<UILoading>());
    }

    [Fact]
    public void A_popup_that_ignores_escape_keeps_the_age_notice_beneath_it_open()
    {
        using var f = new StartupFixture();
        f.Step();
        var loading = f.Panel<UILoading>()!;
        loading.OnAgeClick();
        f.Step(60);
        GameEntry.UI.OpenUI<UINetCheck>(PanelLevel.PopUI);

        // The popup on top stays open and also keeps the press from reaching the notice.
        Escape(f);
        f.Step(30);
        Assert.True(loading.IsAgeNoticeOpen);
        Assert.NotNull(f.Panel<UINetCheck>());
    }
}
