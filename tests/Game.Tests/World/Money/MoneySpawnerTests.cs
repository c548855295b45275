/*
 * Checks how a money pile spreads payments over its columns, saves and reloads them, and pays them
 * out. A heap ordered by MoneySpawner.IsSmaller picks the column with the fewest models, then the
 * lowest index, and the tests predict every column from that rule. Totals are read back from user
 * data under keys that start with the pile's guid. Piles that spawn coins need WorldTemplates
 * registered first.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Money;

public sealed class MoneySpawnerTests
{
    /// <summary>
    /// Stands in for a column where only the ordering matters: ModelCount and Priority are set by
    /// the test, and adding money leaves the model count alone.
    /// </summary>
    private sealed class FakeColumn : IMoneyColumn
    {
        public FakeColumn(int priority, int models)
        {
            Priority = priority;
            ModelCount = models;
        }

        public double Money { get; set; }

        public int ModelCount { get; set; }

        public int Priority { get; }

        public void Init(int priority, double money, int modelCount, MoneySpawner spawner) { }

        public void AddMoney(int price, Vector3 startPos) => Money += price;
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 0)]        // all empty: column 0
    [InlineData(new[] { 2, 1, 1, 3 }, 1)]        // fewest wins, the lower index among equals
    [InlineData(new[] { 5, 5, 5, 4 }, 3)]
    [InlineData(new[] { 3, 3, 0, 0, 0, 1 }, 2)]
    [InlineData(new[] { 7 }, 0)]
    public void The_heap_top_is_the_column_with_the_fewest_models_and_the_lowest_index_among_equals(int[] models, int expected)
    {
        // Shuffled so that the heap, not the input order, finds the answer.
        var columns = models.Select((m, i) => new FakeColumn(i, m)).Reverse().ToArray<IMoneyColumn>();
        // Reversed input puts the highest index first, so with all counts equal the comparison
        // must still bring column 0 to the top.
        var heap = new MinHeap<IMoneyColumn>(columns, MoneySpawner.IsSmaller);
        Assert.Equal(expected, heap.Min.Priority);
    }

    /// <summary>
    /// The layout is columns along X, models per column, columns along Z, so (2, 1, 2) gives four
    /// columns of height one. Guid, layout and kind are set before EnsureBuilt, which builds the
    /// columns and loads any saved amount under that guid.
    /// </summary>
    private static MoneySpawner Pile(TestGame game, string guid, (int, int, int) layout, MoneySpawner.RewardType kind = MoneySpawner.RewardType.Money)
    {
        var go = new GameObject(game.World, "pile");
        go.AddComponent<PersistentId>().Guid = guid;
        var pile = go.AddComponent<MoneySpawner>();
        pile._layoutCount = layout;
        pile._rewardType = kind;
        pile.EnsureBuilt();
        return pile;
    }

    private static int[] Models(MoneySpawner pile) => pile.Columns.Select(c => c.ModelCount).ToArray();

    [Fact]
    public void Payments_fill_the_emptiest_column_and_a_full_column_still_takes_money()
    {
        using var game = new TestGame();
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(game.World);
        var pile = Pile(game, "p1", (2, 1, 2));
        Assert.True(pile.IsEmpty);
        // Each payment adds a model, so the column just paid drops behind the others and the four
        // payments land on columns 0 to 3 in turn.
        for (int i = 0; i < 4; i++) pile.SpawnMoney(10, Vector3.Zero);
        Assert.Equal(new[] { 1, 1, 1, 1 }, Models(pile));
        // Every column is at its height of one model: they stay equal, so column 0 takes the rest.
        pile.SpawnMoney(5, Vector3.Zero);
        pile.SpawnMoney(5, Vector3.Zero);
        Assert.Equal(new[] { 20d, 10d, 10d, 10d }, pile.Columns.Select(c => c.Money).ToArray());
        Assert.Equal(new[] { 1, 1, 1, 1 }, Models(pile));
        Assert.Equal(50d, GameEntry.UserData.GetDouble("p1SAVEMONEY_KEY"));
        // Six payments came in but only four models fit, so the saved money and the saved model
        // count part ways here.
        Assert.Equal(4, GameEntry.UserData.GetInt("p1SAVEMODELCOUNT_KEY"));
    }

    [Fact]
    public void A_payment_after_a_pickup_goes_to_the_collected_column()
    {
        using var game = new TestGame();
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(game.World);
        var pile = Pile(game, "p2", (3, 4, 1));
        // Six payments over three columns leave two models and 2 money in each.
        for (int i = 0; i < 6; i++) pile.SpawnMoney(1, Vector3.Zero);
        Assert.Equal(new[] { 2, 2, 2 }, Models(pile));
        ((MoneyColumn)pile.Columns[2]).Collect();
        // Called after Collect so that the pile takes the emptied column into account: the saved
        // total falls from 6 to 4 and column 2 becomes the emptiest. As it has the highest index,
        // the next payment can reach it only through its count, not through a tie.
        pile.OnPlayerGetMoney();
        Assert.Equal(4d, GameEntry.UserData.GetDouble("p2SAVEMONEY_KEY"));
        pile.SpawnMoney(9, Vector3.Zero);
        Assert.Equal(9d, pile.Columns[2].Money);
        Assert.Equal(new[] { 2, 2, 1 }, Models(pile));
    }

    [Theory]
    [InlineData(103d, 7, 2, 2)]                   // 25 each and 3 over; 2, 2, 2, 1 models
    [InlineData(5d, 3, 1, 1)]                      // one column holds everything
    [InlineData(40_000_000_007d, 10, 3, 2)]        // a late-game pile, far beyond a 32-bit total
    [InlineData(2d, 0, 3, 1)]                      // fewer units than columns
    public void A_saved_pile_loads_with_its_remainder_on_column_zero_and_saves_the_same_totals(double money, int models, int x, int z)
    {
        using var game = new TestGame();
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(game.World);
        // The saved values must exist before Pile is called, since the pile reads them while it is
        // built.
        GameEntry.UserData.SetDouble("p3SAVEMONEY_KEY", money);
        GameEntry.UserData.SetInt("p3SAVEMODELCOUNT_KEY", models);
        var pile = Pile(game, "p3", (x, 10, z));
        int n = x * z;
        double each = Math.Floor(money / n);
        // Column 0 takes the share plus the remainder. For 103 over 4 columns, that is 25 + 3 =
        // 28; for 2 over 3 columns the share is 0 and column 0 holds both units.
        Assert.Equal(each + (money - each * n), pile.Columns[0].Money);
        for (int i = 1; i < n; i++) Assert.Equal(each, pile.Columns[i].Money);
        Assert.Equal(models, Models(pile).Sum());
        // Seven models over four columns give 2, 2, 2, 1, so counts differ by one at most.
        Assert.True(Models(pile).Max() - Models(pile).Min() <= 1, "left-over models are spread one per column");
        // Saving straight after loading must give back the same totals; a remainder lost in the
        // split would shrink the pile with every load.
        pile.SaveMoney();
        Assert.Equal(money, GameEntry.UserData.GetDouble("p3SAVEMONEY_KEY"));
        Assert.Equal(models, GameEntry.UserData.GetInt("p3SAVEMODELCOUNT_KEY"));
    }

    [Theory]
    [InlineData(MoneySpawner.RewardType.Gold, 0, 7)]
    [InlineData(MoneySpawner.RewardType.Money, 7, 0)]
    public void A_pile_pays_its_own_kind(MoneySpawner.RewardType kind, double money, int gold)
    {
        using var game = new TestGame();
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(game.World);
        var pile = Pile(game, "p4", (1, 2, 1), kind);
        // The isGold argument contradicts the pile's kind in both cases, so the test passes only
        // if the pile goes by its own _rewardType.
        pile.SpawnMoney(7, Vector3.Zero, isGold: kind == MoneySpawner.RewardType.Money);
        // This call credits the player. The balance of 7 rather than 14 shows that spawning alone
        // pays nothing.
        pile.AddRewardToData(7);
        Assert.Equal(money, GameEntry.Data.Money);
        Assert.Equal(gold, GameEntry.Data.Gold);
        Assert.Equal("Pb_" + kind, pile.GetTemplateName());
        // A column of another type yields an empty name, which fails the comparison instead of
        // skipping it.
        Assert.Equal(kind == MoneySpawner.RewardType.Gold ? "pb_gold" : "pb_money", pile.Columns[0] is MoneyColumn c ? c.Models[0].GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!.PoolName : "");
    }

    [Fact]
    public void A_collected_coin_flies_to_the_player_and_goes_back_to_its_pool()
    {
        using var game = new TestGame();
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(game.World);
        var pile = Pile(game, "p5", (1, 3, 1));
        // The target has to be set before Fly2Player, as the coin is later parented to it.
        pile.transPlayer = new GameObject(game.World, "player").Transform;
        pile.SpawnMoney(3, Vector3.Zero);
        game.Step(60);
        var coin = ((MoneyColumn)pile.Columns[0]).TakeModels()[0];
        pile.Fly2Player(coin.Transform);
        game.Step(40); // past the first phase: the coin rides with the player
        Assert.Same(pile.transPlayer, coin.Transform.Parent);
        Assert.False(coin.GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!.IsInPool);
        // Eighty steps after the start the flight is over and the coin must be back in its pool,
        // ready for reuse.
        game.Step(40);
        Assert.True(coin.GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!.IsInPool);
    }
}
