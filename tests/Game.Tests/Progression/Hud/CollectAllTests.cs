/*
 * Boots a game with the HUD open, lays money and gold piles on the floor, opens the collect popup
 * and compares the wallet, the piles and their saved amounts. Boot makes the game and Pile adds
 * one spawner under a chosen id. The tests then spawn money, let a second pass, open the popup and
 * step a frame before looking. One test runs two games in turn over the same data directory to see
 * what the save kept.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>
/// The collect-all popup over a booted game with a few piles on the floor: everything is in the wallet (and saved)
/// as soon as it opens, the button only closes it, and nothing is paid twice.
/// </summary>
public class CollectAllTests
{
    /// <summary>
    /// The id is in place before the spawner is added, and the layout and kind before EnsureBuilt,
    /// so the build runs on a fully described pile.
    /// </summary>
    private static MoneySpawner Pile(World world, string guid, MoneySpawner.RewardType kind, Vector3 at)
    {
        var go = new GameObject(world, "pile-" + guid);
        go.Transform.Position = at;
        go.AddComponent<PersistentId>().Guid = guid;
        var pile = go.AddComponent<MoneySpawner>();
        pile._layoutCount = (1, 4, 1);
        pile._rewardType = kind;
        pile.EnsureBuilt();
        return pile;
    }

    /// <summary>
    /// The default of -1 tells a key that was never written from a saved zero.
    /// </summary>
    private static double Saved(MoneySpawner pile) => GameEntry.UserData.GetDouble(pile.MoneyKey, -1d);

    /// <summary>
    /// Giving the same directory to two boots lets the second game read the first one's save. The
    /// templates are registered before the first step.
    /// </summary>
    private static LaunchFixture Boot(string? dir = null)
    {
        var game = new LaunchFixture(dataDir: dir);
        WorldTemplates.Register(game.World);
        InteractionTemplates.Register(game.World);
        game.Step(2);
        GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        game.Step();
        return game;
    }

    /// <summary>
    /// A zero in the array is a pile that is laid but gets no money: the first row has three piles
    /// and 100 + 250 + 0 = 350. The third row lays no pile, and a gold of 0 lays no gold pile.
    /// </summary>
    public static TheoryData<int[], int, double, int> Floors => new()
    {
        // money piles, gold pile, money gathered, gold gathered
        { new[] { 100, 250, 0 }, 0, 350d, 0 },
        { new[] { 40 }, 7, 40d, 7 },
        { Array.Empty<int>(), 0, 0d, 0 },
        { new[] { 0, 0 }, 0, 0d, 0 },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void Opening_pays_every_pile_into_the_wallet_and_the_button_pays_nothing_more(int[] money, int gold, double gathered, int gatheredGold)
    {
        using var game = Boot();
        var piles = new List<MoneySpawner>();
        for (int i = 0; i < money.Length; i++)
        {
            var pile = Pile(game.World, "m" + i, MoneySpawner.RewardType.Money, new Vector3(3f + i, 0f, 3f));
            if (money[i] > 0) pile.SpawnMoney(money[i], Vector3.Zero);
            piles.Add(pile);
        }
        if (gold > 0)
        {
            var stage = Pile(game.World, "g", MoneySpawner.RewardType.Gold, new Vector3(-3f, 0f, 3f));
            stage.SpawnMoney(gold, Vector3.Zero, isGold: true);
            piles.Add(stage);
        }
        game.Seconds(1f);
        // Read after the wait and right before the popup opens, so any difference later is what
        // the popup paid.
        double startMoney = GameEntry.Data.Money;
        int startGold = GameEntry.Data.Gold;

        var popup = GameEntry.UI.OpenUI<UICollectMoney>(PanelLevel.PopUI);
        game.Step();
        Assert.Equal(gathered, popup.Reward);
        Assert.Equal(gatheredGold, popup.RewardGold);
        Assert.Equal("+" + GameEntry.Util.NumDispose(gathered), popup.txtReward.Text);
        // Paid now, before any tap: a quit here keeps it.
        Assert.Equal(startMoney + gathered, GameEntry.Data.Money);
        Assert.Equal(startGold + gatheredGold, GameEntry.Data.Gold);
        foreach (var pile in piles)
        {
            Assert.True(pile.IsEmpty, pile.GameObject.Name + " still holds money");
            // Lifts the -1 of a missing key to 0, so a pile that saved nothing and one that saved
            // zero both pass.
            Assert.Equal(0d, Math.Max(0d, Saved(pile)));
        }

        // Two taps in a row, with no frame between them, must neither pay again nor upset the
        // closing.
        popup.btnGet.OnClick.Invoke();
        popup.btnGet.OnClick.Invoke();
        game.Seconds(3f);
        Assert.Null(GameEntry.UI.GetUI(nameof(UICollectMoney)));
        Assert.Equal(startMoney + gathered, GameEntry.Data.Money);
        Assert.Equal(startGold + gatheredGold, GameEntry.Data.Gold);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);
        Assert.True(GameEntry.Input.IsEnableInput, "the input stayed off after the popup");
    }

    [Fact]
    public void A_game_stopped_with_the_popup_open_finds_the_money_in_the_wallet_and_not_on_the_floor()
    {
        string dir = Core.TestGame.NewTempDir();
        try
        {
            double expected;
            // The block ends with the popup still open and disposes this game before the second
            // one opens the same directory.
            using (var game = Boot(dir))
            {
                var pile = Pile(game.World, "m0", MoneySpawner.RewardType.Money, new Vector3(3f, 0f, 3f));
                pile.SpawnMoney(120, Vector3.Zero);
                game.Seconds(1f);
                expected = GameEntry.Data.Money + 120;
                GameEntry.UI.OpenUI<UICollectMoney>(PanelLevel.PopUI);
                game.Step();
            }
            // Declared inside the try, so this game is disposed before the finally block deletes
            // its directory.
            using var again = Boot(dir);
            // Uses the same id as the first game's pile and spawns nothing, so money found in it
            // could only come from the save.
            var back = Pile(again.World, "m0", MoneySpawner.RewardType.Money, new Vector3(3f, 0f, 3f));
            again.Step(2);
            Assert.Equal(expected, GameEntry.Data.Money);
            Assert.True(back.IsEmpty, "the pile came back with the money already paid");
        }
        finally { Core.TestGame.DeleteDir(dir); }
    }

    [Fact]
    public void The_hud_collect_button_opens_the_popup()
    {
        using var game = Boot();
        var hud = GameEntry.UI.GetUI<UIMain>()!;
        // An unavailable panel would make the click open nothing, so this separates that cause
        // from a broken button.
        Assert.True(UIMain.IsPanelAvailable(UIMain.CollectPanel));
        hud.btnCollect.Click();
        game.Step();
        Assert.NotNull(GameEntry.UI.GetUI(UIMain.CollectPanel));
    }
}
