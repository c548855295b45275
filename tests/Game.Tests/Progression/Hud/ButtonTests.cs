/*
 * Opens the HUD through HudFixture over a fresh save and checks its panel buttons, red dots,
 * visibility gates, input mask, info bubble and fading. Tests that need a starting state write the
 * save keys in the fixture's callback, which runs before the HUD opens, so the HUD starts from
 * them. They then click, send an event or change the data, and step the game wherever a tween or a
 * per-frame update needs time. Everything is read back through GameEntry and the HUD's own fields,
 * so the fixture must stay alive until the last assert.
 */
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The panel buttons, the red dots and the visibility gates.</summary>
public class ButtonTests
{
    /// <summary>
    /// Attribute rows can hold only constants, so they name the button and this finds it on the
    /// HUD. An unknown name throws, so a misspelt row fails instead of testing another button.
    /// </summary>
    private static Button ButtonOf(UIMain hud, string name) => name switch
    {
        "btnSetting" => hud.btnSetting,
        "btnTask" => hud.btnTask,
        "btnSolt" => hud.btnSolt,
        "btnDaily" => hud.btnDaily,
        "btnCollect" => hud.btnCollect,
        "btnStaff" => hud.btnStaff,
        "btnFood" => hud.btnFood,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [InlineData("btnSetting", UIMain.SettingPanel, null)]
    [InlineData("btnTask", UIMain.TaskListPanel, UIMain.FirstClickTaskKey)]
    [InlineData("btnSolt", UIMain.TalentPanel, UIMain.FirstClickLvSystemKey)]
    [InlineData("btnDaily", UIMain.DailyPanel, null)]
    [InlineData("btnStaff", UIMain.StaffPanel, null)]
    [InlineData("btnFood", UIMain.FoodPanel, null)]
    public void A_button_whose_panel_is_missing_is_greyed_opens_nothing_and_says_so(string button, string panel, string? firstClickKey)
    {
        // Guards the premise of the row: once the panel exists, the row fails here and belongs in
        // another test.
        Assert.False(UIMain.IsPanelAvailable(panel));
        // Level 3 takes btnSolt and btnDaily past their gate; at level 2 they sit at scale 0.
        using var f = new HudFixture(() => GameEntry.UserData.SetInt("Level", 3));
        var b = ButtonOf(f.Hud, button);
        Assert.True(b.GetComponent<UIImage>()!.Grayscale);
        Assert.True(b.Transform.Find("lock")!.GameObject.ActiveSelf);
        // Counted with the HUD already open, so the comparison below sees only what the click
        // adds.
        int open = GameEntry.UI.OpenPanels.Count;

        b.Click();
        Assert.Equal(open, GameEntry.UI.OpenPanels.Count);
        Assert.Null(GameEntry.UI.GetUI(panel));
        Assert.Equal(UIMain.UnavailableKey, UITips.Instance.LastKey);
        Assert.Equal(1f, UITips.Instance.canvasGroup.Alpha);
        // A refused click must not use up the first click, so its key stays unwritten. Rows with
        // null have no such key to check.
        if (firstClickKey != null) Assert.False(GameEntry.UserData.HasKey(firstClickKey));
    }

    [Fact]
    public void A_panel_that_exists_opens_over_the_hud_as_a_popup()
    {
        using var f = new HudFixture();
        Assert.True(UIMain.IsPanelAvailable("UIReward"));
        f.Hud.OnAddRewardClick();
        var reward = GameEntry.UI.GetUI("UIReward");
        Assert.NotNull(reward);
        Assert.Equal(Game.Core.UI.PanelLevel.PopUI, reward!.Level);
        // No toast was shown, in contrast to the refused click above.
        Assert.Null(UITips.Instance.LastKey);
    }

    [Fact]
    public void The_hud_never_holds_the_players_input_and_its_mask_shows_while_someone_else_does()
    {
        using var f = new HudFixture();
        f.Step();
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.False(f.Hud.Mask.GameObject.ActiveSelf);
        // The holder is an object other than the HUD, and the same instance goes to Hold and
        // Release. Each change gets one frame before the mask is read.
        var holder = new object();
        GameEntry.Input.Hold(holder);
        f.Step();
        Assert.True(f.Hud.Mask.GameObject.ActiveSelf);
        GameEntry.Input.Release(holder);
        f.Step();
        Assert.False(f.Hud.Mask.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_talent_dot_shows_from_five_points(int points, bool dot)
    {
        using var f = new HudFixture(() => GameEntry.UserData.SetInt("LvPoint", points));
        Assert.Equal(dot, f.Hud.LvTips.GameObject.ActiveSelf);
        // Crosses the threshold the other way while the HUD is open: 4 becomes 5 and the dot
        // appears, 5 becomes 4 and it goes. No frame is stepped, so the dot must change within the
        // assignment.
        GameEntry.Data.LvPoint = points == 4 ? 5 : 4;
        Assert.Equal(!dot, f.Hud.LvTips.GameObject.ActiveSelf);
    }

    [Fact]
    public void Below_level_three_talent_and_daily_wait_hidden_until_the_new_mode_pops_them_in()
    {
        using var f = new HudFixture(() => GameEntry.UserData.SetInt("Level", 2));
        // The gate hides by scale, not by deactivating, so scale is what is read here and after
        // the pop-in.
        Assert.Equal(0f, f.Hud.btnSolt.Transform.LocalScale.X);
        Assert.Equal(0f, f.Hud.btnDaily.Transform.LocalScale.X);
        Assert.False(f.Hud.DailyTips.GameObject.ActiveSelf);
        Assert.Equal(1f, f.Hud.btnCollect.Transform.LocalScale.X);
        // Cleared first, so that the true at the end can only come from what the event sets going.
        f.Hud.IsCanGuide = false;
        GameEntry.Event.Send(EventID.UnlockNewMode);
        f.Seconds(0.3f);
        Assert.Equal(1f, f.Hud.btnSolt.Transform.LocalScale.X, 3);
        Assert.Equal(1f, f.Hud.btnDaily.Transform.LocalScale.X, 3);
        Assert.True(f.Hud.IsCanGuide);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Staff_and_food_buttons_wait_for_their_tutorials(bool done, float scale)
    {
        using var f = new HudFixture(() =>
        {
            // Both flags change together, so this does not show which of them gates which button.
            GameEntry.UserData.SetBool("Guide14", done);
            GameEntry.UserData.SetBool("Guide16", done);
        });
        Assert.Equal(scale, f.Hud.btnStaff.Transform.LocalScale.X);
        Assert.Equal(scale, f.Hud.btnFood.Transform.LocalScale.X);
    }

    [Fact]
    public void The_info_bubble_opens_on_a_tap_and_closes_on_the_next_touch()
    {
        using var f = new HudFixture();
        f.Hud.OnInfoClick();
        f.Seconds(0.3f);
        Assert.Equal(1f, f.Hud.InfoBg.Transform.LocalScale.X, 3);
        // The press is held for one frame before the release, so that a frame sees the pointer
        // down.
        f.Game.Input.SetPointer(new System.Numerics.Vector2(270, 700), true);
        f.Step();
        f.Game.Input.SetPointer(new System.Numerics.Vector2(270, 700), false);
        f.Seconds(0.3f);
        Assert.Equal(0f, f.Hud.InfoBg.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Title_state_and_fading_follow_their_requests()
    {
        using var f = new HudFixture();
        GameEntry.Event.Send(EventID.UIMainTitleState, true);
        Assert.True(f.Hud.IsShowTitle);
        GameEntry.Event.Send(EventID.UIMainTitleState, false);
        Assert.False(f.Hud.IsShowTitle);
        // The argument means hide: true fades the HUD out to alpha 0, false brings it back to 1.
        f.Hud.ShowOrHide(true);
        f.Seconds(0.6f);
        Assert.Equal(0f, f.Hud.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        f.Hud.ShowOrHide(false);
        f.Seconds(0.6f);
        Assert.Equal(1f, f.Hud.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_daily_dot_shows_from_level_three_while_a_daily_task_can_be_claimed(int level, bool dot)
    {
        using var f = new HudFixture(() => GameEntry.UserData.SetInt("Level", level));
        Assert.False(f.Hud.DailyTips.GameObject.ActiveSelf);
        var daily = GameEntry.Data.DailyDatas[0];
        // The progress is written straight into the data, so the event is sent to make the HUD
        // look again. At level 2 the same claimable task still leaves the dot off.
        daily.CurCount = daily.NeedCount;
        GameEntry.Event.Send(EventID.RefreshDailyUI);
        Assert.Equal(dot, f.Hud.DailyTips.GameObject.ActiveSelf);
        // Claimed today: nothing left to claim.
        daily.DoCompleteTask();
        GameEntry.Event.Send(EventID.RefreshDailyUI);
        Assert.False(f.Hud.DailyTips.GameObject.ActiveSelf);
    }
}
