/*
 * Checks the money drain of a pay zone on four points: the clock that says how many steps are due,
 * the size of one step, what is taken from the wallet, and who may pay. OwedZone keeps its debt in
 * a plain field, so a test sets the amount and reads it back after stepping the world. SetCost
 * fixes the step size, a player placed inside starts the drain after a short stand-still wait, and
 * each payment goes through OnMoneyIsEnough until nothing is owed.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>A pay zone that drains into a plain owed amount.</summary>
internal sealed class OwedZone : InteractiveUnLockByMoney
{
    public int Owed;
    public int Cleared;

    public override bool OnMoneyIsEnough(InteractiveManBase player)
    {
        // The cost methods hand back what is still owed, so a wallet that cannot pay leaves the
        // amount as it was.
        Owed = IsGoldZone ? CostGold(Owed) : CostMoney(Owed);
        return Owed <= 0;
    }

    public override void OnMoneyTargetIsClear(InteractiveManBase player)
    {
        // Counted rather than flagged, so a debt that is cleared twice fails the test's check for
        // exactly 1.
        Cleared++;
        base.OnMoneyTargetIsClear(player);
    }
}

public sealed class DrainTests
{
    /// <summary>
    /// The waits between steps are 0.2, 0.1, 0.05 and 0.025 s, then 0.02 s each. Five steps are
    /// therefore due at 0.375 s, and one second later 50 more, which gives 55.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.19, 1)]
    [InlineData(0.2, 2)]
    [InlineData(0.3, 3)]
    [InlineData(0.35, 4)]
    [InlineData(0.375, 5)]
    [InlineData(0.395, 6)]
    [InlineData(1.375, 55)]
    public void The_schedule_pays_one_step_at_once_then_on_the_halving_waits_then_every_fiftieth(double elapsed, int steps) =>
        Assert.Equal(steps, InteractiveUnLockByMoney.StepsDue(elapsed));

    /// <summary>
    /// The step is the price divided by 30 and rounded up: 100 / 30 gives 4, and a price of 1 still
    /// pays 1.
    /// </summary>
    [Theory]
    [InlineData(100, 4)]
    [InlineData(30, 1)]
    [InlineData(3000, 100)]
    [InlineData(1, 1)]
    public void A_price_drains_in_at_most_thirty_steps(int price, int step)
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<OwedZone>();
        zone.SetCost(price);
        Assert.Equal(step, zone.CostInUpdate);
    }

    // wallet, owed, step, seconds standing, gold zone => left owed, left in wallet, cleared
    [Theory]
    [InlineData(0.5, 10, 10, 2.0, false, 10, 0.5, false)]
    [InlineData(5.0, 3, 10, 2.0, false, 0, 2.0, true)]
    [InlineData(100.0, 100, 4, 3.0, false, 0, 0.0, true)]
    [InlineData(100.0, 100, 4, 3.0, true, 0, 0.0, true)]
    [InlineData(1000.0, 300, 10, 0.55, false, 270, 970.0, false)]
    public void The_drain_takes_what_the_clock_allows_and_never_more_than_owed_or_held(
        double wallet, int owed, int step, double seconds, bool gold, int leftOwed, double leftWallet, bool cleared)
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<OwedZone>(z =>
        {
            z.Owed = owed;
            z.IsGoldZone = gold;
        });
        // Thirty times the step makes SetCost arrive at exactly that step, whatever amount is
        // owed.
        zone.SetCost(step * 30);
        if (gold) GameEntry.Data.Gold = (int)wallet;
        else GameEntry.Data.Money = wallet;
        f.Player(ZoneFixture.Inside);
        // In the 0.55 s row this is 33 frames, yet three steps of 10 are paid: the wait before
        // draining uses up part of the time.
        f.Step((int)Math.Round(seconds * 60));
        Assert.Equal(leftOwed, zone.Owed);
        Assert.Equal(leftWallet, gold ? GameEntry.Data.Gold : GameEntry.Data.Money, 6);
        Assert.Equal(cleared, zone.Cleared == 1);
        // An empty wallet lets the player go: no endless ticks of nothing.
        if (wallet < 1) Assert.False(zone.IsTicking);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_drain_pays_as_fast_at_any_frame_rate(int fps)
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<OwedZone>(z => z.Owed = 100000);
        zone.SetCost(3000);
        GameEntry.Data.Money = 100000;
        f.Player(ZoneFixture.Inside);
        // Let the stand-still wait pass at 60 frames a second, then measure one second at the rate under test.
        f.StepUntil(() => zone.IsDraining, 120);
        // Read after the first step, so the measured second covers steps 2 to 36 of the schedule.
        int before = zone.Owed;
        for (int i = 0; i < fps; i++) f.World.Step(1f / fps);
        int paid = before - zone.Owed;
        // The schedule's second after the first tick is 35 steps of 100, give or take a tick at the frame boundaries.
        Assert.InRange(paid, 100 * 33, 100 * 37);
    }

    [Fact]
    public void A_worker_walking_in_pays_nothing()
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<OwedZone>(z => z.Owed = 50);
        GameEntry.Data.Money = 1000;
        f.Worker(ZoneFixture.Inside);
        // Two seconds, in which a player with enough money clears a small debt.
        f.Step(120);
        Assert.Equal(50, zone.Owed);
        Assert.Equal(1000, GameEntry.Data.Money);
    }
}
