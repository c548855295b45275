/*
 * Checks how a supply source counts its stock: what a written count turns into, when the source
 * reads as empty or in need, and what a refill, an emptying or a restart leaves behind. Most cases
 * seed a count in the save under CanSupplyBase.SaveKeyPrefix plus the guid, then call
 * SupplyFixture.Stock, which runs InitData over that save. The seeding has to come first, since
 * the source takes its count from the save at set-up. Each test makes its own fixture with its own
 * temp directory, so short guids such as "w" can't meet between tests.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

public class StockRuleTests
{
    /// <summary>Start count, the value written, the count after it.</summary>
    public static TheoryData<int, int, int> Writes => new()
    {
        { 5, 4, 4 },     // a take
        { 1, 0, 0 },     // the last take empties
        { 5, 12, 12 },   // above the refill level is kept
        { 0, 3, 0 },     // an empty source ignores writes: only a refill fills it
        { -1, -2, -1 },  // unlimited keeps its count
        { -7, 3, -7 },   // any negative is unlimited, not just -1
        { 5, -3, 0 },    // a stocked source never turns unlimited through a write
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_to_the_stock_follows_the_guards(int start, int written, int expected)
    {
        using var fx = new SupplyFixture();
        GameEntry.UserData.SetInt(CanSupplyBase.SaveKeyPrefix + "w", start);
        var stock = fx.Stock("w");
        int changes = 0;
        // Subscribed after Stock has run InitData, so only the write under test can be counted.
        stock.OnValueChange += _ => changes++;

        stock.CurrentCount = written;

        Assert.Equal(expected, stock.CurrentCount);
        // The fallback 99 matches none of the expected counts, so a missing key fails here instead
        // of passing as a zero.
        Assert.Equal(expected, GameEntry.UserData.GetInt(CanSupplyBase.SaveKeyPrefix + "w", 99));
        // A write that leaves the count as it was must stay silent: (0, 3) and (-1, -2) expect no
        // event, (5, -3) expects one for the step from 5 to 0.
        Assert.Equal(expected == start ? 0 : 1, changes);
    }

    [Fact]
    public void A_negative_write_to_a_stocked_source_is_logged_naming_it()
    {
        using var fx = new SupplyFixture();
        var stock = fx.Stock("neg", max: 6);

        stock.CurrentCount = -4;

        Assert.Equal(0, stock.CurrentCount);
        Assert.True(fx.Logged(LogLevel.Warning, stock.GameObject.Name));
    }

    /// <summary>Start count, whether it is empty, whether it needs supply.</summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(0, true, true)]
    [InlineData(-1, false, false)]
    [InlineData(-30, false, false)]
    public void Empty_and_need_supply_follow_the_count(int count, bool empty, bool needs)
    {
        using var fx = new SupplyFixture();
        GameEntry.UserData.SetInt(CanSupplyBase.SaveKeyPrefix + "e", count);
        var stock = fx.Stock("e");

        Assert.Equal(!empty, stock.IsNotEmpty);
        Assert.Equal(needs, stock.IsNeedSupply);
        Assert.Equal(empty, stock._emptyUI!.ActiveSelf);
        // At count 0 the need was true just above; switching the object off must take it away
        // without the count changing.
        stock.GameObject.SetActive(false);
        Assert.False(stock.IsNeedSupply);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 8)]
    [InlineData(-1, 8)]
    public void A_refill_fills_to_the_maximum_from_any_count(int start, int max)
    {
        using var fx = new SupplyFixture();
        GameEntry.UserData.SetInt(CanSupplyBase.SaveKeyPrefix + "r", start);
        var stock = fx.Stock("r", max);

        // Unlike a plain write, a refill also moves a source at 0 or below: -1 becomes 8, so it
        // ends up limited.
        stock.SupplementaryGoods();

        Assert.Equal(max, stock.CurrentCount);
        Assert.False(stock._emptyUI!.ActiveSelf);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    public void Emptying_takes_everything_but_leaves_unlimited_alone(int start, int expected)
    {
        using var fx = new SupplyFixture();
        GameEntry.UserData.SetInt(CanSupplyBase.SaveKeyPrefix + "u", start);
        var stock = fx.Stock("u");

        stock.UseAllObject();

        Assert.Equal(expected, stock.CurrentCount);
    }

    [Fact]
    public void The_stock_comes_back_after_a_restart_and_a_new_source_starts_full()
    {
        using var fx = new SupplyFixture();
        var stock = fx.Stock("keep", max: 10);
        Assert.Equal(10, stock.CurrentCount);
        stock.CurrentCount = 7;
        stock.CurrentCount = 6;

        fx.Restart();

        Assert.Equal(6, fx.Stock("keep", max: 10).CurrentCount);
        // Nothing was saved under "other", so it starts at its maximum and not at the 6 kept for
        // "keep".
        Assert.Equal(10, fx.Stock("other", max: 10).CurrentCount);
    }

    [Fact]
    public void The_developer_commands_empty_and_refill_every_active_source()
    {
        using var fx = new SupplyFixture();
        var on = fx.Stock("on", max: 4);
        var off = fx.Stock("off", max: 4);
        off.GameObject.SetActive(false);

        GameEntry.Event.Send(EventID.UseAllObject);
        Assert.Equal(0, on.CurrentCount);
        // The inactive source keeps its 4, which shows that the event empties active sources only.
        Assert.Equal(4, off.CurrentCount);

        GameEntry.Event.Send(EventID.GetAllObject);
        Assert.Equal(4, on.CurrentCount);
    }
}
