/*
 * Checks that opening a store over an unusable file moves that file aside, logs one error and
 * carries on with an empty store. MakeDamagedStore produces the kinds of damage named in Damages,
 * partly by cutting up a healthy store built in a side folder. The tests then open the store in
 * the same folder and look at the log, the new store and the files left on disk. Every test works
 * in its own temporary folder.
 */
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string StoreFile => _dir.File("prefs.db");

    public static TheoryData<string> Damages => new()
    {
        "garbage bytes",
        "a text file",
        "header only",
        "truncated database",
        "prefs table with other columns",
        "another program's database",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_reported_once_moved_aside_and_replaced_by_a_fresh_one(string damage)
    {
        MakeDamagedStore(damage);
        // Read before the store is opened, because opening moves the file away.
        byte[] original = File.ReadAllBytes(StoreFile);

        // Capturing starts before Open, since the error is logged while opening.
        using (var capture = LogCapture.Start())
        using (var store = KeyValueStore.Open(_dir.Path))
        {
            var errors = capture.TextsOf(LogLevel.Error);
            string line = Assert.Single(errors);
            Assert.Contains(StoreFile, line);
            // The one line has to name both the old file and its new name, so that a reader of the
            // log can find the data again.
            Assert.Contains("moved aside as prefs.damaged-", line);
            Assert.DoesNotContain("\n", line);
            // This is how .NET begins a stack trace line; the report must stay a plain one-line
            // message.
            Assert.DoesNotContain("   at ", line);

            store.SetInt("Gold", 5);
            Assert.Equal(5, store.GetInt("Gold", 0));
            Assert.False(store.HasKey("Old"));
        }

        // The pattern ends in .db, so write-ahead files moved along with the database are not
        // counted.
        string moved = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.damaged-*.db"));
        Assert.Matches(@"prefs\.damaged-\d{8}-\d{6}\.db$", moved);
        // Moving aside must not alter a byte, so that the data can still be examined or rescued.
        Assert.Equal(original, File.ReadAllBytes(moved));

        // The fresh store is healthy: opening it again keeps its data and moves nothing.
        using (var capture = LogCapture.Start())
        using (var store = KeyValueStore.Open(_dir.Path))
        {
            Assert.Equal(5, store.GetInt("Gold", 0));
            Assert.Empty(capture.TextsOf(LogLevel.Error));
        }
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.damaged-*.db"));
    }

    [Fact]
    public void The_write_ahead_files_of_a_damaged_store_move_aside_with_it()
    {
        File.WriteAllBytes(StoreFile, Garbage(8192));
        // SQLite finds these two files by adding the suffix to the database name. Left behind,
        // they would lie beside the fresh database as if they were its own.
        File.WriteAllBytes(StoreFile + "-wal", Garbage(4096));
        File.WriteAllBytes(StoreFile + "-shm", Garbage(4096));

        using (var store = KeyValueStore.Open(_dir.Path)) store.SetInt("Gold", 1);

        string moved = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.damaged-*.db"));
        // The new names must keep the same base plus suffix, or the moved set would no longer
        // belong together. On failure the message lists what the folder really holds.
        Assert.True(File.Exists(moved + "-wal"), string.Join(", ", Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName)));
        Assert.True(File.Exists(moved + "-shm"));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_the_first_moved_file()
    {
        // Two rounds normally fall within one second, where a name made only from the time would
        // be the same twice. The store is closed at the end of each round, before the next one
        // overwrites its file.
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllBytes(StoreFile, Garbage(4096));
            using var store = KeyValueStore.Open(_dir.Path);
        }
        Assert.Equal(2, Directory.GetFiles(_dir.Path, "prefs.damaged-*.db").Length);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_file_is_moved_aside()
    {
        Directory.CreateDirectory(StoreFile);
        using (var store = KeyValueStore.Open(_dir.Path)) store.SetInt("Gold", 1);
        // Looks for directories, as the folder itself is renamed, not replaced by a file.
        Assert.Single(Directory.GetDirectories(_dir.Path, "prefs.damaged-*.db"));
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        // To SQLite a file of zero bytes is a valid empty database, so there is nothing to rescue.
        File.WriteAllBytes(StoreFile, Array.Empty<byte>());
        using (var store = KeyValueStore.Open(_dir.Path)) store.SetInt("Gold", 1);
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "prefs.damaged-*"));
    }

    private void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                File.WriteAllBytes(StoreFile, Garbage(16384));
                break;
            case "a text file":
                File.WriteAllText(StoreFile, "Gold=100\nExp=20\n");
                break;
            case "header only":
                // The SQLite header is exactly 100 bytes long, so the file looks genuine at its
                // start but has no page contents behind it.
                File.WriteAllBytes(StoreFile, File.ReadAllBytes(MakeRealStore())[..100]);
                break;
            case "truncated database":
                // The 500 values of 100 characters fill many pages, so half the file keeps a good
                // header and loses pages it refers to.
                byte[] full = File.ReadAllBytes(MakeRealStore());
                File.WriteAllBytes(StoreFile, full[..(full.Length / 2)]);
                break;
            case "prefs table with other columns":
                // Has the right table name and even columns called key and value, so a check for
                // those names alone would not notice the difference.
                RunSql(StoreFile, "CREATE TABLE prefs(id INTEGER PRIMARY KEY, key TEXT, value)");
                break;
            case "another program's database":
                // A sound SQLite file, but without a prefs table: being readable is not enough to
                // be taken as a store.
                RunSql(StoreFile, "CREATE TABLE songs(title TEXT)");
                break;
            default:
                // Stops a name added to Damages without a case here from testing an undamaged
                // folder.
                throw new ArgumentException(damage);
        }
    }

    /// <summary>A healthy store of several pages, closed, in a side folder; returns its file.</summary>
    private string MakeRealStore()
    {
        string side = Path.Combine(_dir.Path, "side");
        using (var store = KeyValueStore.Open(side))
        {
            for (int i = 0; i < 500; i++) store.SetString("Old" + i, new string('v', 100));
        }
        // Reached after the store is disposed, so callers read a file that no connection holds
        // open.
        return Path.Combine(side, "prefs.db");
    }

    private static void RunSql(string file, string sql)
    {
        // Without pooling, disposing really closes the file; a pooled connection would keep it
        // open while the store tries to move it.
        using var connection = new SqliteConnection("Data Source=" + file + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on every run, so a failure can be repeated.
        new Random(length).NextBytes(bytes);
        return bytes;
    }
}
