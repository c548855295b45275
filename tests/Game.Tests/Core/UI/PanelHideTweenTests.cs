/*
 * Checks that hiding a panel partway through an animation does not strand it. The close test
 * expects the done action, the removal and the input release after the hide; the entrance test
 * expects the final scale and mask level once the panel is shown again.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.UI;

/// <summary>Hiding a panel ends the work of its objects, but never its own entrance or close animation.</summary>
public class PanelHideTweenTests
{
    [Fact]
    public void A_panel_hidden_during_its_close_animation_still_closes_and_frees_the_player()
    {
        using var game = new TestGame();
        var panel = GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);
        int done = 0;
        panel.CloseUI(panel.Mask, panel.Body, () => done++);
        game.Step(3);
        GameEntry.UI.HideUI<UIRecord>();
        game.Step(30);

        Assert.Equal(1, done);
        Assert.Null(GameEntry.UI.GetUI<UIRecord>());
        Assert.Equal(0, GameEntry.UI.InputLockCount);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void A_panel_hidden_during_its_entrance_shows_whole_again()
    {
        using var game = new TestGame();
        var panel = GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);
        GameEntry.Util.DoScaleWithMask(panel.Mask, panel.Body!, 0.8f);
        // Ten frames are about 0.17 s of a 0.76 s entrance, so the hide catches the body
        // mid-scale; the 60 frames after it outlast the remainder.
        game.Step(10);
        GameEntry.UI.HideUI<UIRecord>();
        game.Step(60);
        GameEntry.UI.ShowUI<UIRecord>();
        game.Step(1);

        Assert.Equal(Vector3.One, panel.Body!.LocalScale);
        Assert.Equal(0.8f, panel.Mask.Alpha, 3);
    }
}
