/*
 * Checks the on-screen button that puts down everything the cook holds. PutDownTool sits on the
 * player, makes its button once something is held, and grows or shrinks it over time as the hands
 * fill and empty. The tests step frames to move through that animation, because a click counts
 * only once the button is shown. Clicks come either through the simulated pointer or straight from
 * Button.Click.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Player;

public class PutDownButtonTests
{
    private static PutDownTool Tool(PlayerScene s) => s.Player.GetComponent<PutDownTool>()!;

    /// <summary>
    /// Half the size is added to the corner of the screen bounds: a button at X 100 with a width of
    /// 60 is clicked at X 130.
    /// </summary>
    private static Vector2 Centre(Button b)
    {
        var r = b.GameObject.GetComponent<UIRect>()!.ScreenBounds;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    [Fact]
    public void The_button_grows_with_the_first_item_and_shrinks_after_the_last_is_handed_over()
    {
        using var s = new PlayerScene();
        var tool = Tool(s);
        // No button exists before the first item. It is there one frame after the pick-up, still
        // at scale 0, and IsShown turns true only later in its growth.
        Assert.Null(tool.Button);
        var food = s.Food(FoodID.烤香肠);
        s.Player.HandUpToGetRawFood(food, null);
        s.Game.Step();
        Assert.Equal(0f, tool.Button!.Transform.LocalScale.X);
        s.Seconds(0.1f);
        Assert.False(tool.IsShown);
        s.Seconds(0.2f);
        Assert.True(tool.IsShown);
        s.Player.HandDownSendAllRawFood();
        // Sending the food off empties the hand but does not return it to the pool, so the test
        // does that.
        food.RecycleSelf(false);
        s.Seconds(0.3f);
        Assert.Equal(0f, tool.Button.Transform.LocalScale.X);
    }

    [Fact]
    public void Clicking_the_button_with_the_mouse_puts_everything_down()
    {
        using var s = new PlayerScene();
        var tool = Tool(s);
        var food = s.Food(FoodID.烤香肠);
        s.Player.HandUpToGetRawFood(food, null);
        s.Seconds(0.5f);
        Assert.True(tool.IsShown);
        var at = Centre(tool.Button!);
        // Press and release each get their own frame, so the UI sees the button go down and then
        // up. Without the step between them the press would be overwritten before it was read.
        s.Game.Input.SetPointer(at, true);
        s.Game.Step();
        s.Game.Input.SetPointer(at, false);
        s.Game.Step();
        Assert.False(s.Player.IsHandNotEmpty);
        Assert.True(food.IsInPool);
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void A_click_where_the_shrunk_button_sits_puts_nothing_down()
    {
        using var s = new PlayerScene();
        var tool = Tool(s);
        s.Seconds(0.2f);
        var food = s.Food(FoodID.烤香肠);
        s.Player.HandUpToGetRawFood(food, null);
        s.Game.Step();
        // Pressed before it had time to grow.
        tool.Button!.Click();
        // The button exists but is not shown yet, so its click handler has to ignore the click and
        // leave the food in the hand.
        Assert.True(s.Player.IsHandNotEmpty);
    }

    [Fact]
    public void The_button_is_labelled_in_the_players_language_and_leaves_with_the_cook()
    {
        using var s = new PlayerScene();
        var tool = Tool(s);
        s.Player.HandUpToGetRawFood(s.Food(FoodID.烤香肠), null);
        s.Game.Step();
        var label = tool.Button!.GameObject.GetComponentInChildren<UIText>()!;
        Assert.Equal(GameEntry.Localization.GetValue(PutDownTool.TextKey), label.Text);
        // Proves that a real English text exists. If the lookup merely gave the key back, the
        // label check above could pass with an untranslated button.
        Assert.NotEqual(PutDownTool.TextKey, GameEntry.Localization.GetValue(PutDownTool.TextKey, LanguageCode.English));
        s.Player.GameObject.SetActive(false);
        Assert.False(tool.Button.GameObject.ActiveSelf);
        s.Player.GameObject.SetActive(true);
        Assert.True(tool.Button.GameObject.ActiveSelf);
    }
}
