/*
 * Follows money from a customer's payment through the pile to the wallet, with the coins as a
 * separate visual that lags behind. Most tests use a MoneyScene: pay into its one-column pile,
 * step 40 frames so the coins settle and the zone opens, then walk the cook right until the column
 * is empty. Amounts are compared in the column, the wallet and the save data, which must agree
 * before the coins land. AssertSettled closes most tests by checking the pools and that input is
 * free.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Money;

/// <summary>
/// The cook walks over a pile with the keys: the wallet holds the money on the frame of the pickup, before any
/// coin has landed; the coins then land on the cook and go back to their pool, and the cook walks on.
/// </summary>
public class MoneyPickupTests
{
    /// <summary>
    /// Each price is a payment of its own, starting above and beside the pile, so coins need frames
    /// to arrive before a test counts on them.
    /// </summary>
    private static void Pay(MoneySpawner pile, params int[] prices)
    {
        foreach (int p in prices) pile.SpawnMoney(p, pile.Transform.Position + new Vector3(0f, 1f, 2f));
    }

    [Theory]
    [InlineData(MoneySpawner.RewardType.Money)]
    [InlineData(MoneySpawner.RewardType.Gold)]
    public void Walking_over_a_pile_pays_the_wallet_at_once_and_the_coins_land_on_the_cook(MoneySpawner.RewardType kind)
    {
        using var s = new MoneyScene();
        var pile = s.Pile(kind, height: 3);
        var column = MoneyScene.Column(pile);
        // Four payments on a column three coins high: the fourth only adds money.
        Pay(pile, 7, 7, 7, 7);
        s.Step(40);
        Assert.Equal(3, column.ModelCount);
        // The coin objects are noted before the pickup, because collecting empties the column's
        // list and they could not be found through it afterwards.
        var coins = column.Models.Select(t => t.GameObject.GetComponent<PoolObj>()!).ToList();

        Assert.True(s.WalkRightUntil(() => column.Money == 0), "the cook never collected the pile");
        bool gold = kind == MoneySpawner.RewardType.Gold;
        // Four payments of 7 make 28 although only three coins are shown. The kind of pile decides
        // which wallet gets it, and the other must stay at 0.
        Assert.Equal(gold ? 0d : 28d, GameEntry.Data.Money);
        Assert.Equal(gold ? 28 : 0, GameEntry.Data.Gold);
        // SavedPile falls back to -1 when nothing is stored, so 0 proves that the emptied pile was
        // written to the save.
        Assert.Equal(0d, MoneyScene.SavedPile);
        Assert.Equal(0, column.ModelCount);
        Assert.All(coins, c => Assert.False(c.IsInPool, "a coin is back before its flight"));

        s.Step(90);
        Assert.All(coins, c => Assert.True(c.IsInPool, "a coin never landed"));
        Assert.Equal(gold ? 0d : 28d, GameEntry.Data.Money);
        s.AssertSettled();
    }

    [Fact]
    public void A_coin_arriving_at_a_column_the_cook_stands_in_is_collected_too()
    {
        using var s = new MoneyScene();
        var pile = s.Pile();
        var column = MoneyScene.Column(pile);
        Pay(pile, 5);
        s.Step(40);
        Assert.True(s.WalkRightUntil(() => column.Money == 0));
        // The cook is still inside and will not enter again, so the second payment can only be
        // collected by the column noticing who is already there. The wallet then holds 5 + 6 = 11.
        Assert.True(column.ZoneTrigger!.IsInside(s.Player), "the cook should stand in the column");
        Pay(pile, 6);
        s.Step(3);
        Assert.Equal(11d, GameEntry.Data.Money);
        s.Step(90);
        s.AssertSettled();
    }

    [Fact]
    public void Quitting_during_the_flight_keeps_the_money()
    {
        using var s = new MoneyScene();
        var pile = s.Pile();
        var column = MoneyScene.Column(pile);
        Pay(pile, 12, 30);
        s.Step(40);
        Assert.True(s.WalkRightUntil(() => column.Money == 0));
        // Five frames after the pickup the coins are still on their way, so the reboot must find
        // 12 + 30 = 42 already saved.
        s.Step(5);
        s.Launch.Reboot();
        Assert.Equal(42d, GameEntry.Data.Money);
        Assert.Equal(0d, MoneyScene.SavedPile);
    }

    [Theory]
    // saved money, saved models, column height: coins shown after load
    [InlineData(0, 0, 3, 0)]
    [InlineData(5, 0, 3, 1)]     // money lying there is always shown by a coin
    [InlineData(5, 2, 3, 2)]
    [InlineData(50, 9, 3, 3)]    // never above the column's height
    public void A_column_loads_with_its_saved_coins(double money, int models, int height, int shown)
    {
        using var s = new MoneyScene();
        // The save values go in before the pile is made, since building the pile is what loads
        // them.
        GameEntry.UserData.SetDouble(MoneyScene.PileId + MoneySpawner.SAVEMONEY_KEY, money);
        GameEntry.UserData.SetInt(MoneyScene.PileId + MoneySpawner.SAVEMODELCOUNT_KEY, models);
        var column = MoneyScene.Column(s.Pile(height: height));
        Assert.Equal(money, column.Money);
        Assert.Equal(shown, column.ModelCount);
        s.AssertSettled();
    }

    /// <summary>
    /// With two coins below a height of three, the payment adds a third and closes the zone until
    /// it is in place. With three there is no room, so only the money grows, from 3 to 13, and the
    /// zone stays open.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_payment_stacks_a_coin_and_restarts_the_zone_only_below_the_height(int coinsBefore, bool stacks)
    {
        using var s = new MoneyScene();
        var pile = s.Pile(height: 3);
        var column = MoneyScene.Column(pile);
        for (int i = 0; i < coinsBefore; i++) Pay(pile, 1);
        s.Step(40);
        Assert.True(column.IsZoneOpen);
        column.AddMoney(10, Vector3.Zero);
        Assert.Equal(coinsBefore + 10d, column.Money);
        Assert.Equal(stacks ? coinsBefore + 1 : coinsBefore, column.ModelCount);
        Assert.Equal(!stacks, column.IsZoneOpen);
        s.Step(40);
        Assert.True(column.IsZoneOpen, "the zone opens again once the coin is in place");
        s.AssertSettled();
    }

    [Fact]
    public void A_worker_never_collects_the_players_money()
    {
        using var s = new MoneyScene();
        var pile = s.Pile();
        var column = MoneyScene.Column(pile);
        Pay(pile, 9);
        s.Step(40);
        var worker = new Engine.Scene.GameObject(s.World, "Worker");
        // Starts well away from the pile at x = 1.5, so the worker comes into being outside the
        // zone and enters it by the move below.
        worker.Transform.Position = new Vector3(20f, 0.5f, 0f);
        worker.AddComponent<Engine.Physics.Rigidbody>();
        worker.AddComponent<Engine.Physics.SphereCollider>().Radius = 0.3f;
        var man = worker.AddComponent<TestWorker>();
        s.Step();

        // Walking over the pile: nothing taken, and the flag its node may wait on elsewhere is left alone.
        man.IsInteractiveClear = false;
        worker.Transform.Position = MoneyScene.PileAt + new Vector3(0f, 0.5f, 0f);
        s.Step(30);
        Assert.True(column.ZoneTrigger!.IsInside(man));
        Assert.False(man.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.None, column.OutcomeFor(man));

        // Sent in by its node: turned away at once, with the reason.
        column.DoInteractiveEnter(man);
        Assert.True(man.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, column.OutcomeFor(man));

        // Neither visit may change anything: the 9 stays in the column and in the save, its coin
        // stays on the pile and the wallet stays empty.
        Assert.Equal(9d, column.Money);
        Assert.Equal(1, column.ModelCount);
        Assert.Equal(0d, GameEntry.Data.Money);
        Assert.Equal(9d, MoneyScene.SavedPile);
        s.AssertSettled();
    }

    [Fact]
    public void The_restaurant_piles_are_collected_by_walking_over_them()
    {
        using var g = new StreetGrill.Game.Tests.Core.Launch.RestaurantGame();
        g.RunToPlay();
        // These piles come from the restaurant itself, not from MoneyScene, so this checks their
        // wiring: every column must be a pickup zone with a trigger and IsCloseWait set.
        var piles = GameEntry.Data.GetMoneySpawners();
        Assert.NotEmpty(piles);
        foreach (var pile in piles)
        {
            Assert.True(pile.IsBuilt);
            foreach (var column in pile.Columns)
                Assert.True(column is InteractiveGetMoney { IsCloseWait: true, ZoneTrigger: not null }, pile.GameObject.Name + " has a column that is no pickup zone");
        }
    }
}
