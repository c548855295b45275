/*
 * Checks which dishes the game starts with and how that menu is saved and recovered. A menu in the
 * store takes precedence, the configured one is used when nothing usable is saved, and the
 * authored list is the last resort. Tests of the configuration edit a copy of the content before
 * booting, while tests of the store boot twice on one data directory, writing the saved text in
 * the first game and reading the result in the second. Temporary directories are deleted in
 * finally blocks, after the games that use them are disposed.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Persistence;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Order;

public class DefaultMenuTests
{
    private static string ContentWithMenu(string menuJson)
    {
        string content = TestGame.CopyOfContent();
        string path = Path.Combine(content, "Configs", "GameConfig.json");
        // Swaps the whole DefaultFoods array by text. The match ends at the first closing bracket,
        // so the array in the file must be flat, and a file without a match would be left
        // unchanged. The JSON is used as a replacement pattern, so a dollar sign in it could be
        // read as a group reference.
        string text = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(path), "\"DefaultFoods\": \\[[^\\]]*\\]", "\"DefaultFoods\": " + menuJson);
        File.WriteAllText(path, text);
        return content;
    }

    [Fact]
    public void The_shipped_menu_starts_with_sausage_then_corn_and_is_saved()
    {
        using var game = new TestGame();
        var menu = GameEntry.Order.DefaultFoods;
        // Only the first two are fixed, in this order; the rest of the shipped menu may change
        // without breaking the test.
        Assert.Equal(new[] { FoodID.烤香肠, FoodID.烤玉米 }, menu.Take(2));
        Assert.DoesNotContain(FoodID.烤乳猪, menu);
        var saved = GameEntry.UserData.GetObject<Serialization<FoodID>?>(OrderManager.DefaultFoodsKey, null);
        Assert.Equal(menu, saved!.Data);
    }

    /// <summary>
    /// Two ways to end up with no dish: an empty list, and a list whose only name is unknown.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[\"不是菜\"]")]
    public void A_configured_menu_without_dishes_falls_back_to_the_authored_one(string menuJson)
    {
        string content = ContentWithMenu(menuJson);
        try
        {
            using var game = new TestGame(contentDir: content);
            Assert.Equal(OrderManager.AuthoredMenu, GameEntry.Order.DefaultFoods);
            Assert.Equal(1, GameEntry.Data.GetFoodData(FoodID.烤香肠)!.Level);
            var saved = GameEntry.UserData.GetObject<Serialization<FoodID>?>(OrderManager.DefaultFoodsKey, null);
            // The fallback must also be written to the store, not just held in memory.
            Assert.NotEmpty(saved!.Data);
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_bad_name_is_reported_and_skipped_and_the_saved_menu_wins_later()
    {
        string content = ContentWithMenu("[\"烤玉米\", \"烤冰块\", \"羊肉串\"]");
        try
        {
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);
            // The unknown name in the middle is dropped and the dishes around it keep their order.
            Assert.Equal(new[] { FoodID.烤玉米, FoodID.羊肉串 }, GameEntry.Order.DefaultFoods);
            Assert.Contains(log.TextsOf(LogLevel.Error), e => e.Contains("烤冰块", StringComparison.Ordinal));
            Assert.Equal(-1, GameEntry.Data.GetFoodData(FoodID.烤玉米)!.CurCount);

            game.Reboot();
            Assert.Equal(new[] { FoodID.烤玉米, FoodID.羊肉串 }, GameEntry.Order.DefaultFoods);
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_saved_empty_menu_is_rebuilt_instead_of_leaving_the_game_without_a_dish()
    {
        string dataDir = TestGame.NewTempDir();
        try
        {
            // Saves a menu object that holds no dishes, which differs from having nothing saved:
            // the second boot finds the key but cannot use it.
            using (var game = new TestGame(dataDir))
                GameEntry.UserData.SetObject(OrderManager.DefaultFoodsKey, new Serialization<FoodID>());
            using (var game = new TestGame(dataDir))
            {
                Assert.Equal(FoodID.烤香肠, GameEntry.Order.DefaultFoods[0]);
                // Read back from the store, to show that the rebuilt menu has replaced the empty
                // one there.
                Assert.NotEmpty(GameEntry.UserData.GetObject<Serialization<FoodID>?>(OrderManager.DefaultFoodsKey, null)!.Data);
            }
        }
        finally
        {
            TestGame.DeleteDir(dataDir);
        }
    }

    // The saved text as another build or a damaged store may leave it; the known dishes must survive in their order.
    [Theory]
    [InlineData("{\"Data\":[\"烤玉米\",\"烤冰块\",\"羊肉串\"]}", new[] { FoodID.烤玉米, FoodID.羊肉串 })]
    [InlineData("{\"Data\":[\"烤玉米\",3999999,null,{\"x\":1},\"None\",\"烤香肠\"]}", new[] { FoodID.烤玉米, FoodID.烤香肠 })]
    [InlineData("{\"Data\":[\"羊肉串\",\"烤玉米\"]}", new[] { FoodID.羊肉串, FoodID.烤玉米 })]
    public void A_saved_menu_with_unknown_dishes_keeps_its_known_ones(string saved, FoodID[] expected)
    {
        // The rows above mix in an unknown name, a number without a dish, null, an object and
        // "None"; each is dropped alone without losing the rest. The last row puts corn after
        // lamb, an order that a rebuilt default menu would not give.
        string dataDir = TestGame.NewTempDir();
        try
        {
            using (new TestGame(dataDir))
                GameEntry.UserData.SetString(OrderManager.DefaultFoodsKey, saved);
            // Started after the first game is gone, so that only messages of the second boot are
            // captured.
            using var log = LogCapture.Start();
            using var game = new TestGame(dataDir);
            Assert.Equal(expected, GameEntry.Order.DefaultFoods);
            // Equal dishes alone would not show how they were obtained; without this message the
            // menu was filtered and not rebuilt.
            Assert.DoesNotContain(log.TextsOf(LogLevel.Warning), w => w.Contains("built again", StringComparison.Ordinal));
        }
        finally
        {
            TestGame.DeleteDir(dataDir);
        }
    }

    [Fact]
    public void An_unknown_saved_dish_is_named_in_a_warning_cut_to_a_readable_length()
    {
        string dataDir = TestGame.NewTempDir();
        try
        {
            using (new TestGame(dataDir))
                GameEntry.UserData.SetString(OrderManager.DefaultFoodsKey, "{\"Data\":[\"烤玉米\",\"" + new string('冰', 5000) + "\"]}");
            using var log = LogCapture.Start();
            using var game = new TestGame(dataDir);
            Assert.Equal(new[] { FoodID.烤玉米 }, GameEntry.Order.DefaultFoods);
            var warning = Assert.Single(log.TextsOf(LogLevel.Warning), w => w.Contains(OrderManager.DefaultFoodsKey, StringComparison.Ordinal));
            // Far below the 5000 characters of the name, so the warning can only contain a part of
            // it.
            Assert.True(warning.Length < 200, warning);
        }
        finally
        {
            TestGame.DeleteDir(dataDir);
        }
    }
}
