/*
 * Checks that the HUD's money and gold counters agree with the game data, both when the HUD opens
 * and after changes. Each test opens a HudFixture, changes the currencies through GameEntry.Data,
 * and steps time to see the counters under way or at rest.
 */
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The money and gold counters follow the saved currencies: at once when the HUD opens, over 0.25 s after.</summary>
public class CounterTests
{
    [Theory]
    [InlineData(0d, 0, "0", "0")]
    [InlineData(999d, 999, "999", "999")]
    [InlineData(2_500_000d, 1234, "2.5M", "1.23K")]
    [InlineData(7_250_000_000d, 50_000, "7.25B", "50K")]
    public void At_open_the_counters_show_the_saved_currencies_at_once(double money, int gold, string moneyText, string goldText)
    {
        using var f = new HudFixture(() =>
        {
            GameEntry.UserData.SetDouble("Money", money);
            GameEntry.UserData.SetInt("Gold", gold);
        });
        // No frame is stepped after opening, so the values must be there without a tween.
        Assert.Equal(money, f.Hud.CurMoney);
        Assert.Equal(gold, f.Hud.CurGold);
        Assert.Equal(moneyText, f.Hud.txtMoney.Text);
        Assert.Equal(goldText, f.Hud.txtGold.Text);
    }

    [Fact]
    public void A_change_is_followed_through_the_tween_and_lands_on_the_saved_value()
    {
        using var f = new HudFixture(() => GameEntry.UserData.SetDouble("Money", 100d));
        GameEntry.Data.AddMoney(400d, needUpdateUI: true);
        GameEntry.Data.AddGold(80, needUpdateUI: true);
        Assert.Equal(100d, f.Hud.CurMoney);
        // Half of the 0.25 s. Straight-line values would be 300 money and 40 gold; the wide ranges
        // leave room for easing and frame steps.
        f.Seconds(0.125f);
        Assert.InRange(f.Hud.CurMoney, 150d, 450d);
        Assert.InRange(f.Hud.CurGold, 10, 70);
        // The text follows the moving value, not the target.
        Assert.Equal(GameEntry.Util.NumDispose(f.Hud.CurMoney), f.Hud.txtMoney.Text);
        f.Seconds(0.2f);
        Assert.Equal(500d, f.Hud.CurMoney);
        Assert.Equal(80, f.Hud.CurGold);
        Assert.Equal("500", f.Hud.txtMoney.Text);
        Assert.Equal("80", f.Hud.txtGold.Text);
    }

    [Fact]
    public void Changes_during_a_running_follow_end_on_the_last_saved_value()
    {
        using var f = new HudFixture();
        GameEntry.Data.AddMoney(1000d, needUpdateUI: true);
        f.Seconds(0.1f);
        // Each change comes 0.1 s after the last, before that tween can end. The sum is 1000 - 250
        // + 5000 = 5750.
        GameEntry.Data.UseMoney(250d);
        f.Seconds(0.1f);
        GameEntry.Data.AddMoney(5000d, needUpdateUI: true);
        f.Seconds(0.5f);
        Assert.Equal(5750d, f.Hud.CurMoney);
        Assert.Equal("5.75K", f.Hud.txtMoney.Text);
    }

    [Fact]
    public void A_silent_write_moves_nothing_until_the_refresh_event_comes()
    {
        using var f = new HudFixture();
        GameEntry.Data.AddMoney(300d, needUpdateUI: false);
        f.Seconds(0.5f);
        Assert.Equal(0d, f.Hud.CurMoney);
        // The data already holds 300; the event alone starts the counter moving.
        GameEntry.Event.Send(Game.Core.Events.EventID.RefreshUIData);
        f.Seconds(0.5f);
        Assert.Equal(300d, f.Hud.CurMoney);
    }
}
