/*
 * Hides the panels 0.3 seconds into a fade-out and checks that the fade still ends properly: its
 * callback runs, input comes back on and the image finishes at alpha 0.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Panels;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class FadeThroughHideTests
{
    [Fact]
    public void A_fade_that_is_hidden_halfway_still_finishes_its_work_and_gives_input_back()
    {
        using var f = new StartupFixture();
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        f.Step();
        f.Seconds(3.1f + 1.05f);
        var done = new List<string>();
        GameEntry.Event.Send(EventID.UIFadeIn, (Action)(() => done.Add("in")));
        f.Seconds(1.05f);
        // Input is off between the two fades, so a fade-out that never finished would leave the
        // player without control.
        Assert.False(GameEntry.Input.IsEnableInput);
        GameEntry.Event.Send(EventID.UIFadeOut, (Action)(() => done.Add("out")));
        f.Seconds(0.3f);
        GameEntry.UI.HideAllUI();
        f.Seconds(1.05f);

        Assert.Equal(new[] { "in", "out" }, done);
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.Equal(0f, f.Panel<UIFadePanel>()!.FadeImage.Alpha);
    }
}
