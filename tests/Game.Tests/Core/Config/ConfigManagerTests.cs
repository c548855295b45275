/*
 * Checks how the game's JSON configs load at boot: the shipped files, a missing file and a
 * malformed one. Tests that damage a file work on a copy of the content directory, boot a TestGame
 * on it and then read both the captured log and the objects from GameEntry.Config. Log capture
 * must start before the game is built, because loading happens during construction.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Config;

public class ConfigManagerTests
{
    [Fact]
    public void The_shipped_files_load_with_a_menu_of_real_dishes_and_positive_experience()
    {
        using var game = new TestGame();
        var gameConfig = GameEntry.Config.GetConfig<GameConfig>();
        Assert.NotNull(gameConfig);
        Assert.NotEmpty(gameConfig!.DefaultFoods);
        Assert.All(gameConfig.DefaultFoods, name => Assert.True(Enum.TryParse<StreetGrill.Game.Core.Data.FoodID>(name, out _), name + " is no dish"));
        Assert.Equal("烤香肠", gameConfig.DefaultFoods[0]);

        var exp = GameEntry.Config.GetConfig<ExpConfig>()!;
        // Reflection covers new public fields automatically, but the cast expects int, so a field
        // of another type would throw here.
        Assert.All(typeof(ExpConfig).GetFields(), f => Assert.True((int)f.GetValue(exp)! > 0, f.Name));
        Assert.NotNull(GameEntry.Config.GetConfig<TestConfig>());
        // Asking for a type that is not a config gives null, not an exception.
        Assert.Null(GameEntry.Config.GetConfig<string>());
    }

    [Fact]
    public void A_missing_GameConfig_is_logged_by_name_falls_back_to_defaults_and_the_others_still_load()
    {
        string content = TestGame.CopyOfContent();
        File.Delete(Path.Combine(content, "Configs", "GameConfig.json"));
        // Only Order is given, so Clean below must keep its default of 0.
        File.WriteAllText(Path.Combine(content, "Configs", "ExpConfig.json"), "{ \"Order\": 9 }");
        try
        {
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);

            var error = Assert.Single(log.TextsOf(LogLevel.Error));
            Assert.StartsWith("配置文件GameConfig加载失败:", error);
            Assert.Contains(log.TextsOf(LogLevel.Warning), w => w.Contains("GameConfig"));

            var gameConfig = GameEntry.Config.GetConfig<GameConfig>()!;
            Assert.Empty(gameConfig.DefaultFoods);
            Assert.Equal(30, gameConfig.JuicePrice);
            Assert.Equal(120f, gameConfig.InToiletPrice);
            var exp = GameEntry.Config.GetConfig<ExpConfig>()!;
            Assert.Equal(9, exp.Order);
            Assert.Equal(0, exp.Clean);
            Assert.NotNull(GameEntry.Config.GetConfig<TestConfig>());
        }
        finally
        {
            // The game and the log capture are declared inside the try block, so both are disposed
            // before the directory is deleted.
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_malformed_file_is_logged_with_its_line_and_uses_the_defaults()
    {
        string content = TestGame.CopyOfContent();
        // The bare word nope stands on the third line, which the error text has to name.
        File.WriteAllText(Path.Combine(content, "Configs", "TestConfig.json"), "{\n  \"ShowLog\": false,\n  \"AdOpen\": nope\n}");
        try
        {
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);

            var error = Assert.Single(log.TextsOf(LogLevel.Error));
            Assert.StartsWith("配置文件TestConfig加载失败:", error);
            Assert.Contains("line 3", error);
            var test = GameEntry.Config.GetConfig<TestConfig>()!;
            // ShowLog is validly false ahead of the broken line, yet true is expected: a file that
            // fails to parse is dropped whole, not applied up to the error.
            Assert.True(test.ShowLog);
            Assert.True(test.AdOpen);
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }
}
