/*
 * Checks how texts are looked up by key and language, and how the language is chosen, saved and
 * restored. Most tests boot a game on a copy of the content with a small table, while those on the
 * shipped texts use the real one. The language comes from the store when a usable number is saved
 * there and otherwise from the desktop culture, so tests of that choice set the current UI culture
 * and put it back in a finally block. Tests of saved values boot twice on one data directory: the
 * first game writes the value and is disposed, the second reads it at start.
 */
using System.Globalization;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.Persistence;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Localization;

public class LocalizationManagerTests
{
    // Two rows share a key on purpose: the later one must win.
    private const string Table = """
        [
         {"Key":"你好","ChineseSimplified":"你好-1","ChineseTraditional":"你好-繁","English":"Hello-1","Japan":"こんにちは","Korean":"안녕","Russia":"Привет","Spain":"Hola"},
         {"Key":"完成X份","ChineseSimplified":"完成X份","ChineseTraditional":"完成X份","English":"Finish X","Japan":"X件","Korean":"X건","Russia":"X шт.","Spain":"X hechos"},
         {"Key":"你好","ChineseSimplified":"你好-2","ChineseTraditional":"你好-繁2","English":"Hello-2","Japan":"こんにちは2","Korean":"안녕2","Russia":"Привет2","Spain":"Hola2"}
        ]
        """;

    /// <summary>
    /// Replaces only the localization table, so everything else in the game loads from normal
    /// content. The file must be written before the game is created, because the game reads its
    /// table from that directory. The component tests boot through here too and rely on the rows
    /// above.
    /// </summary>
    internal static TestGame BootWithTable(string table = Table)
    {
        string content = TestGame.CopyOfContent();
        File.WriteAllText(Path.Combine(content, "JsonData", "Localization.json"), table);
        return new TestGame(contentDir: content);
    }

    /// <summary>
    /// Asking with 20 follows the chosen language, as the rows with different choices show. The
    /// other numbers override it: with Spanish chosen, 40 and 6 read the simplified column, 41 the
    /// traditional one, and 10 and 15 the English one.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.Spanish, 20, "Hola2")]
    [InlineData(LanguageCode.Spanish, 40, "你好-2")]
    [InlineData(LanguageCode.Spanish, 6, "你好-2")]
    [InlineData(LanguageCode.Spanish, 41, "你好-繁2")]
    [InlineData(LanguageCode.Spanish, 10, "Hello-2")]
    [InlineData(LanguageCode.Spanish, 15, "Hello-2")]
    [InlineData(LanguageCode.Korean, 20, "안녕2")]
    [InlineData(LanguageCode.Russian, 20, "Привет2")]
    [InlineData(LanguageCode.Japanese, 20, "こんにちは2")]
    [InlineData(LanguageCode.ChineseTraditional, 20, "你好-繁2")]
    public void A_key_reads_the_column_of_the_language_and_the_later_of_two_rows_wins(LanguageCode chosen, int asked, string expected)
    {
        using var game = BootWithTable();
        GameEntry.Localization.ChangeLanguage(chosen);
        Assert.Equal(expected, GameEntry.Localization.GetValue("你好", (LanguageCode)asked));
        // The overload that takes a plain number must agree with the one that takes the enum.
        Assert.Equal(expected, GameEntry.Localization.GetValue("你好", asked));
    }

    [Fact]
    public void A_missing_key_comes_back_as_itself_with_the_key_in_red_and_an_empty_key_is_silent()
    {
        using var game = BootWithTable();
        using var log = LogCapture.Start();

        Assert.Equal("没有这个", GameEntry.Localization.GetValue("没有这个"));
        Assert.Contains("不存在Key为<color=red>没有这个</color>的多语言字段", log.TextsOf(LogLevel.Error));

        // The missing key above has already logged an error, so the count is taken here and must
        // not grow for an empty or null key.
        int errors = log.TextsOf(LogLevel.Error).Count;
        Assert.Equal("", GameEntry.Localization.GetValue(""));
        Assert.Equal("", GameEntry.Localization.GetValue(null));
        Assert.Equal(errors, log.TextsOf(LogLevel.Error).Count);
    }

    [Fact]
    public void Changing_the_language_saves_it_announces_it_once_and_survives_a_restart()
    {
        using var game = BootWithTable();
        int heard = 0;
        object[]? payload = null;
        // Counts calls as well as keeping the arguments, so a change announced twice would show up
        // even though both calls carry the same empty payload.
        GameEntry.Event.Register(EventID.LanguageChanged, (_, p) => { heard++; payload = p; });

        GameEntry.Localization.ChangeLanguage(LanguageCode.Spanish);
        Assert.Equal(1, heard);
        Assert.Empty(payload!);
        Assert.Equal(LanguageCode.Spanish, GameEntry.Localization.curLanguage);

        // The new boot has to get Spanish from the store; both the running manager and the static
        // reader must agree on it.
        game.Reboot();
        Assert.Equal(LanguageCode.Spanish, GameEntry.Localization.curLanguage);
        Assert.Equal(LanguageCode.Spanish, LocalizationManager.SavedLanguage());
    }

    [Fact]
    public void With_nothing_saved_a_Japanese_desktop_starts_in_the_Japan_column_and_the_list_shows_entry_3()
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            // Set before the game is created, because with nothing saved the starting language is
            // taken from the culture at that time.
            CultureInfo.CurrentUICulture = new CultureInfo("ja-JP");
            using var game = BootWithTable();
            Assert.Equal(LanguageCode.Japanese, GameEntry.Localization.curLanguage);
            Assert.Equal("こんにちは2", GameEntry.Localization.GetValue("你好"));
            Assert.Equal(3, LanguageChoice.IndexOf(LocalizationManager.SavedLanguage()));
        }
        finally
        {
            // The culture belongs to the running thread, not to the game, so it has to be put back
            // or code that runs later on this thread would start in Japanese.
            CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>
    /// Chinese is split by script or region, while for the other languages the region does not
    /// matter: es-MX gives Spanish. A language without a column, such as French, and the invariant
    /// culture with its empty name both give English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", LanguageCode.ChineseSimplified)]
    [InlineData("zh-Hans", LanguageCode.ChineseSimplified)]
    [InlineData("zh-TW", LanguageCode.ChineseTraditional)]
    [InlineData("zh-HK", LanguageCode.ChineseTraditional)]
    [InlineData("zh-Hant", LanguageCode.ChineseTraditional)]
    [InlineData("en-GB", LanguageCode.English)]
    [InlineData("ko-KR", LanguageCode.Korean)]
    [InlineData("ru-RU", LanguageCode.Russian)]
    [InlineData("es-MX", LanguageCode.Spanish)]
    [InlineData("fr-FR", LanguageCode.English)]
    [InlineData("", LanguageCode.English)]
    public void The_desktop_language_maps_to_a_shipped_language_or_English(string culture, LanguageCode expected)
    {
        Assert.Equal(expected, LocalizationManager.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_shipped_table_loads_and_has_the_framework_texts_in_every_language()
    {
        // Uses the shipped content, so these expectations change with the real table and not with
        // the rows at the top of this class.
        using var game = new TestGame();
        var rows = GameEntry.Localization.m_Language;
        Assert.NotEmpty(rows);
        GameEntry.Localization.ChangeLanguage(LanguageCode.English);
        Assert.Equal("Play", GameEntry.Localization.GetValue("进入游戏"));
        GameEntry.Localization.ChangeLanguage(LanguageCode.Korean);
        Assert.Equal("게임 시작", GameEntry.Localization.GetValue("进入游戏"));
    }

    // Keys that code sets on localised texts: a missing one would show the Chinese key in every language.
    [Theory]
    [InlineData(StreetGrill.Game.Core.Panels.UIStory.NextPageKey)]
    [InlineData(StreetGrill.Game.Core.Panels.UIStory.EnterGameKey)]
    public void Every_key_the_panels_set_is_in_the_shipped_table(string key)
    {
        using var game = new TestGame();
        using var log = LogCapture.Start();
        GameEntry.Localization.ChangeLanguage(LanguageCode.Russian);
        // A missing key comes back as itself, so any other result shows that a row was found.
        // Russian is chosen because its text cannot equal the Chinese key.
        Assert.NotEqual(key, GameEntry.Localization.GetValue(key));
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    // What a damaged store, another build or a hand edit can leave under "Language".
    [Theory]
    [InlineData("abc")]
    [InlineData("20")]
    [InlineData("99")]
    [InlineData("-6")]
    [InlineData("{\"Language\": 22}")]
    [InlineData("99999999999999999999")]
    [InlineData(null)]
    public void A_bad_saved_language_is_warned_about_once_and_the_desktop_language_is_used(string? saved)
    {
        // The null row stands for a store value of four million digits, which cannot be written as
        // a constant in an attribute. It is all digits, so it looks like a number but is far too
        // large for one.
        saved ??= new string('2', 4_000_000);
        var before = CultureInfo.CurrentUICulture;
        string dataDir = TestGame.NewTempDir();
        try
        {
            // Korean, because English is what an unknown culture falls back to; a result of Korean
            // proves that the desktop language was really consulted.
            CultureInfo.CurrentUICulture = new CultureInfo("ko-KR");
            // This game is disposed before the next one opens the same directory, so the bad value
            // is already in the store when the second boot reads it.
            using (new TestGame(dataDir))
                GameEntry.UserData.SetString(GameData.Language, saved);
            using var log = LogCapture.Start();
            using var game = new TestGame(dataDir);
            // Reads the bad value many times, so that a warning on each read would break the
            // single-warning check below.
            for (int i = 0; i < 50; i++) Assert.Equal(LanguageCode.Korean, LocalizationManager.SavedLanguage());
            game.Step(5);

            Assert.Equal(LanguageCode.Korean, GameEntry.Localization.curLanguage);
            var warning = Assert.Single(log.TextsOf(LogLevel.Warning), w => w.Contains(GameData.Language, StringComparison.Ordinal));
            // The warning must stay short even for the huge value, so it cannot quote the saved
            // text in full.
            Assert.True(warning.Length < 200, warning);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
            TestGame.DeleteDir(dataDir);
        }
    }

    /// <summary>
    /// Unlike the rejected values, these are plain numbers of known languages. Spaces around the
    /// number are accepted: " 41 " gives ChineseTraditional.
    /// </summary>
    [Theory]
    [InlineData("22", LanguageCode.Japanese)]
    [InlineData(" 41 ", LanguageCode.ChineseTraditional)]
    [InlineData("6", LanguageCode.Chinese)]
    public void A_saved_language_number_is_read_as_written(string saved, LanguageCode expected)
    {
        string dataDir = TestGame.NewTempDir();
        try
        {
            using (new TestGame(dataDir))
                GameEntry.UserData.SetString(GameData.Language, saved);
            using var log = LogCapture.Start();
            using var game = new TestGame(dataDir);
            Assert.Equal(expected, GameEntry.Localization.curLanguage);
            Assert.Equal(expected, LocalizationManager.SavedLanguage());
            Assert.DoesNotContain(log.TextsOf(LogLevel.Warning), w => w.Contains(GameData.Language, StringComparison.Ordinal));
        }
        finally
        {
            TestGame.DeleteDir(dataDir);
        }
    }

    [Fact]
    public void Localised_texts_follow_a_change_without_reading_the_store_again()
    {
        using var game = BootWithTable();
        GameEntry.Localization.ChangeLanguage(LanguageCode.English);
        var go = new StreetGrill.Engine.Scene.GameObject(game.World, "label");
        var text = go.AddComponent<LocalizationText>();
        // The key is set before the first step, because the component starts, and takes up the
        // current language, during that step.
        text.Key = "你好";
        game.Step(2);
        Assert.Equal(LanguageCode.English, text.Language);

        GameEntry.Localization.ChangeLanguage(LanguageCode.Korean);
        // No step lies between the change and this check: the component is updated within the
        // ChangeLanguage call itself.
        Assert.Equal(LanguageCode.Korean, text.Language);
        // Current names no language of its own, so choosing it must leave the saved Korean in
        // place.
        GameEntry.Localization.ChangeLanguage(LanguageCode.Current);
        Assert.Equal(LanguageCode.Korean, LocalizationManager.SavedLanguage());
    }
}
