/*
 * Drives the HUD's put-down button through a player scene by filling the player's hands twice and
 * then clicking the button. The resting position is read first, and every later position is
 * compared with it. Half a second is played after each change, so the slide has ended before the
 * comparison.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Interaction.Player;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The put-down button follows the cook's hands: in once while something is carried, out once they are empty.</summary>
public class PutDownTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_button_slides_in_once_while_carrying_and_its_tap_empties_the_hands(bool guide12Done, int progressSignals)
    {
        using var s = new PlayerScene();
        GameEntry.UserData.SetBool("Guide12", guide12Done);
        var hud = GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        s.Game.Step();
        float rest = hud.btnPutDown.Transform.LocalPosition.X;
        int progress = 0;
        // Registered after the panel has opened, so signals sent while opening are not counted.
        GameEntry.Event.Register(EventID.CheckUnlockProgress, (_, _) => progress++);

        Assert.True(s.Player.HandUpToGetCookedFood(s.Food(FoodID.烤香肠), null));
        s.Seconds(0.5f);
        Assert.True(hud.IsShowPutDown);
        Assert.Equal(rest - UIMain.PutDownSlide, hud.btnPutDown.Transform.LocalPosition.X, 2);
        // Picked up with the first food still held: a second slide would put the button two slide
        // widths from rest.
        Assert.True(s.Player.HandUpToGetCookedFood(s.Food(FoodID.烤玉米), null));
        s.Seconds(0.5f);
        Assert.Equal(rest - UIMain.PutDownSlide, hud.btnPutDown.Transform.LocalPosition.X, 2);
        Assert.Equal(progressSignals, progress);

        hud.btnPutDown.Click();
        Assert.False(s.Player.IsHandNotEmpty);
        s.Seconds(0.5f);
        Assert.False(hud.IsShowPutDown);
        Assert.Equal(rest, hud.btnPutDown.Transform.LocalPosition.X, 2);
    }
}
