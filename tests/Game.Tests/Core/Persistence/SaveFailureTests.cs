/*
 * Checks what happens when the save file cannot be written or its folder is already taken, and how
 * stored doubles are read. A second SQLite connection holds the write lock, so the game's own
 * writes are really refused by the database and not by a stub. Values set meanwhile must stay
 * readable, reach the file on a later retry and survive a reboot.
 */
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.Persistence;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Persistence;

/// <summary>Saving that fails during play is shown on screen, retried, and never lost.</summary>
public class SaveFailureTests
{
    private static UserDataManager UserData => GameEntry.UserData;

    [Fact]
    public void A_refused_write_shows_the_banner_until_a_retry_writes_it_and_nothing_is_lost()
    {
        using var game = new TestGame();
        UserData.SetDouble("Money", 10);
        game.Step();
        // The banner is null until a write first fails; after recovery the object stays and only
        // IsShowing turns false, so both states have to be handled.
        Assert.Null(UserData.Banner);
        var store = GameBoot.Store!;

        using (var log = LogCapture.Start())
        {
            using (var other = HoldWriteLock(store.FilePath))
            {
                UserData.SetDouble("Money", 99.5);
                UserData.SetBool("Guide01", true);
                game.Step(3);

                var banner = Assert.IsType<SaveFailureBanner>(UserData.Banner);
                Assert.True(banner.IsShowing);
                Assert.Equal(GameEntry.Localization.GetValue(SaveFailureBanner.TextKey), banner.Message.Text);
                Assert.False(string.IsNullOrEmpty(banner.Reason));
                // The game goes on with what it set.
                Assert.Equal(99.5, UserData.GetDouble("Money"));
                Assert.True(UserData.GetBool("Guide01"));

                // Every language has the line; the banner follows a change of language (itself a refused write).
                for (int i = 0; i < LanguageChoice.Count; i++)
                {
                    var code = LanguageChoice.CodeAt(i, LanguageCode.English);
                    GameEntry.Localization.ChangeLanguage(code);
                    game.Step();
                    Assert.Equal(GameEntry.Localization.GetValue(SaveFailureBanner.TextKey, code), banner.Message.Text);
                }
                GameEntry.Localization.ChangeLanguage(LanguageCode.English);
                // The comparison in the loop would also pass if the lookup merely returned the
                // key, so this makes sure that real text was found.
                Assert.NotEqual(SaveFailureBanner.TextKey, banner.Message.Text);
            }

            // The lock is gone: the next due retry writes everything and the banner goes.
            store.RetryInterval = TimeSpan.Zero;
            // With a zero interval the retry is due on this very step, without waiting in real
            // time.
            game.Step();
            Assert.False(store.HasUnsavedChanges);
            Assert.False(UserData.Banner!.IsShowing);
            // Many writes were refused above, yet one error is expected: a lasting failure must
            // not fill the log on each retry.
            Assert.Single(log.TextsOf(LogLevel.Error), l => l.Contains("Save store", StringComparison.Ordinal));
            Assert.DoesNotContain(log.TextsOf(LogLevel.Error), l => l.Contains(SaveFailureBanner.TextKey, StringComparison.Ordinal));
        }

        // Booting again reads from the file, which proves that the values set during the lock were
        // written and not just kept in memory.
        game.Reboot();
        Assert.Equal(99.5, UserData.GetDouble("Money"));
        Assert.True(UserData.GetBool("Guide01"));
        Assert.Equal(LanguageCode.English, LocalizationManager.SavedLanguage());
    }

    [Fact]
    public void A_game_booted_on_a_folder_another_game_holds_is_refused_and_nothing_is_left_booted()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            using (var running = KeyValueStore.Open(dir))
            {
                var refused = Assert.Throws<StorageException>(() =>
                    GameBoot.Boot(new World(1), new GameBootOptions(dir) { ContentDirectory = TestGame.ShippedContent }));
                Assert.Contains("in use", refused.Message);
                // The boot state is static, so a refused boot has to leave it empty for the next
                // one in the same process.
                Assert.False(GameBoot.IsBooted);
                Assert.Null(GameBoot.Store);
            }
            // Once the other game has closed, the same folder boots.
            using var game = new TestGame(dir);
            Assert.True(GameBoot.IsBooted);
        }
        finally
        {
            TestGame.DeleteDir(dir);
        }
    }

    [Fact]
    public void Reading_a_double_follows_every_write_and_warns_once_for_text_that_is_not_a_number()
    {
        using var game = new TestGame();
        UserData.SetDouble("Money", 1.25);
        Assert.Equal(1.25, UserData.GetDouble("Money"));
        // The same key is written as text and as a double in turn, so a remembered number must be
        // dropped on either kind of write and on deletion.
        UserData.SetString("Money", "2.5");
        Assert.Equal(2.5, UserData.GetDouble("Money"));
        UserData.SetDouble("Money", 3.75);
        Assert.Equal(3.75, UserData.GetDouble("Money"));
        UserData.DeleteKey("Money");
        Assert.Equal(0.1, UserData.GetDouble("Money", 0.1));
        Assert.Equal(-0d, UserData.GetDouble("Money", -0d));
        // Equality treats 0 and -0 as the same value, so the sign needs its own check.
        Assert.True(double.IsNegative(UserData.GetDouble("Money", -0d)));

        UserData.SetString("Money", "lots");
        using var log = LogCapture.Start();
        for (int i = 0; i < 3; i++) Assert.Equal(5.5, UserData.GetDouble("Money", 5.5));
        Assert.Single(log.TextsOf(LogLevel.Warning), w => w.Contains("Money", StringComparison.Ordinal));
    }

    /// <summary>Another program holding the save file's write lock until disposed.</summary>
    private static SqliteConnection HoldWriteLock(string file)
    {
        // Without pooling, disposing the connection really closes it, which ends the open
        // transaction and frees the lock.
        var connection = new SqliteConnection("Data Source=" + file + ";Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        // IMMEDIATE takes the write lock at once, whereas a plain BEGIN would wait for the first
        // write. The transaction is left open on purpose, since the lock lasts only as long as it
        // does.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }
}
