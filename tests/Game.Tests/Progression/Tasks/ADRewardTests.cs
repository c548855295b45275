/*
 * Checks when and where the ad reward manager places a money or gold offer. The affordability rule
 * and the money amount are static and get plain values; placing offers and listing pay zones go
 * through GameEntry, so those tests start a TestGame first and dispose it at the end. Zone and
 * Pickup play the scene's objects: a test hands them to the manager, lets it act, then reads back
 * what it did to them.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Progression.Tasks;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Tasks;

public class ADRewardTests
{
    private sealed record Zone(double Price, bool IsGoldZone, bool IsActiveAndEnabled) : IPriceZone
    {
        public double GetCurPrice() => Price;
    }

    private sealed class Pickup(Vector3 position, bool available = true) : IADRewardPickup
    {
        public Vector3 Position { get; } = position;
        public bool IsAvailable { get; set; } = available;
        /// <summary>
        /// Starts as shown, so a false read later proves that the manager closed this pickup.
        /// </summary>
        public bool IsShow { get; private set; } = true;
        public (int Type, int Amount)? Reward { get; private set; }

        /// <summary>
        /// Drops the reward too, so a pickup that holds one was given it after its last close.
        /// </summary>
        public void Close()
        {
            IsShow = false;
            Reward = null;
        }

        public void SetReward(int type, int amount)
        {
            IsShow = true;
            Reward = (type, amount);
        }
    }

    // Zones as "g50" (gold 50), "m5000" (money 5000), "x50" (gold 50, hidden).
    private static List<IPriceZone> Zones(string zones) =>
        zones.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(z => (IPriceZone)new Zone(double.Parse(z[1..]), z[0] != 'm', z[0] != 'x'))
            .ToList();

    /// <summary>
    /// Gold is wanted when a visible gold zone with a price above zero is in the list and no priced
    /// zone can be paid: 30 gold falls short of "g50", 60 does not, and "g0" is passed over.
    /// </summary>
    [Theory]
    [InlineData("g50 g0", 30, 0, true)]
    [InlineData("g0", 30, 0, false)]
    [InlineData("x50", 30, 0, false)]
    [InlineData("g50", 60, 0, false)]
    [InlineData("", 30, 0, false)]
    [InlineData("m5000", 30, 100, false)]          // gold does not buy a money zone
    [InlineData("m5000 g50", 30, 10000, false)]    // a money purchase is affordable
    [InlineData("m5000 g50", 30, 100, true)]
    [InlineData("m40 g50", 30, 100, false)]        // money 100 is weighed against money, not against gold
    public void Gold_is_offered_while_nothing_in_view_is_affordable_in_its_own_currency(string zones, int gold, double money, bool wanted)
    {
        Assert.Equal(wanted, ADRewardManager.IsGoldWanted(Zones(zones), gold, money));
    }

    [Fact]
    public void The_nearest_usable_pickup_beyond_two_units_gets_the_reward_and_gold_replaces_money_on_it()
    {
        using var game = new TestGame();
        var ad = GameEntry.ADReward;
        // Distances from the origin are 1, 2.5, 3 and 5: the first is inside the two-unit limit,
        // the second is unavailable, so 3 wins over 5.
        var tooClose = new Pickup(new Vector3(1, 0, 0));
        var locked = new Pickup(new Vector3(2.5f, 0, 0), available: false);
        var near = new Pickup(new Vector3(0, 0, 3));
        var far = new Pickup(new Vector3(5, 0, 0));
        foreach (var p in new[] { tooClose, locked, near, far }) ad.RegisterPickup(p);

        ad.GenerateADReward(ADRewardManager.MoneyReward);
        Assert.Equal((0, ADRewardManager.MoneyAmount(GameEntry.Data.GetFoodAverage())), near.Reward);
        Assert.All(new[] { tooClose, locked, far }, p => Assert.False(p.IsShow));

        // The money offer does not make its pickup unusable: the same one is chosen again and (1,
        // 25) overwrites the money.
        ad.GenerateADReward(ADRewardManager.GoldReward);
        Assert.Equal((1, 25), near.Reward);
        Assert.Same(near, ad.CurrentGoldReward);
        Assert.Single(new[] { tooClose, locked, near, far }, p => p.IsShow);
    }

    [Fact]
    public void The_only_pickup_is_offered_even_beside_the_player_and_without_a_usable_one_nothing_is_placed()
    {
        using var game = new TestGame();
        var ad = GameEntry.ADReward;
        // Exactly two units away, so not beyond the limit, yet accepted as the only pickup
        // registered.
        var close = new Pickup(new Vector3(0, 0, 2));
        ad.RegisterPickup(close);
        ad.GenerateADReward(ADRewardManager.MoneyReward);
        Assert.NotNull(close.Reward);
        Assert.Same(close, ad.CurrentMoneyReward);

        // The money offer still has to be closed, although no pickup is left to take the gold.
        close.IsAvailable = false;
        ad.GenerateADReward(ADRewardManager.GoldReward);
        Assert.False(close.IsShow);
        Assert.Null(ad.CurrentGoldReward);
    }

    [Fact]
    public void A_money_pickup_offers_seventy_five_food_averages()
    {
        // 40 * 75 = 3000; int.MaxValue / 10 times 75 is about 16 billion, so the amount stops at
        // int.MaxValue instead of wrapping.
        Assert.Equal(3000, ADRewardManager.MoneyAmount(40));
        Assert.Equal(int.MaxValue, ADRewardManager.MoneyAmount(int.MaxValue / 10));
    }

    [Fact]
    public void A_pay_zone_is_listed_once_and_leaves_when_bought_out()
    {
        using var game = new TestGame();
        var ad = GameEntry.ADReward;
        var zone = new Zone(50, true, true);
        ad.UnlockBuildingChange(true, zone);
        ad.UnlockBuildingChange(true, zone);
        Assert.Single(ad.Buildings);
        // 30 gold against a price of 50 makes gold wanted; with the zone off the list the same 30
        // gold no longer does.
        GameEntry.Data.Gold = 30;
        Assert.True(ad.IsNeedGenerateGoldADReward());
        ad.UnlockBuildingChange(false, zone);
        Assert.Empty(ad.Buildings);
        Assert.False(ad.IsNeedGenerateGoldADReward());
    }
}
