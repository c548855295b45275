/*
 * Makes SQLite refuse the store's writes in two real ways, a file that may not grow and a write
 * lock held by another connection, and checks how the store queues, reports and replays them. A
 * test writes while a refusal from Refuse is alive, disposes it, then retries, writes again or
 * closes. Results are checked twice: through the store, which answers from memory, and through
 * Peek or a reopened store, which show what reached the file. The constructor opens a store in a
 * new folder for each test case.
 */
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Storage;

/// <summary>The disk refusing writes during play: kept in memory, logged once, written when the disk takes them.</summary>
public sealed class StoreWriteFailureTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Not readonly, because Reopen and the closing test put a new store here, and Dispose must
    /// close whichever is current.
    /// </summary>
    private KeyValueStore _store;

    public StoreWriteFailureTests() => _store = KeyValueStore.Open(_dir.Path);

    public void Dispose()
    {
        // The store goes first, so that its file is closed before the folder is disposed.
        _store.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// These texts are the keys of the switch in Refuse; one without an arm there throws
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Causes => new() { "disk full", "file locked by another program" };

    [Theory]
    [MemberData(nameof(Causes))]
    public void Refused_writes_are_logged_once_kept_in_order_and_written_when_the_disk_takes_them(string cause)
    {
        _store.SetInt("Gold", 1);
        _store.SetInt("Exp", 5);
        Assert.False(_store.HasUnsavedChanges);

        using (var refusal = Refuse(cause))
        using (var log = LogCapture.Start())
        {
            // The size matters for the full disk: 64 K characters need new pages, which the cap
            // forbids, while a small number could still fit into a page the file already has.
            _store.SetString("Menu", new string('m', 64 * 1024));
            _store.SetInt("Gold", 2);
            // Replaces the queued 2, so five changes leave four unsaved keys: Menu, Gold, Volume
            // and Exp.
            _store.SetInt("Gold", 3);
            _store.SetFloat("Volume", 0.5f);
            Assert.True(_store.DeleteKey("Exp"));

            // The game reads what it set; the disk still holds the old values.
            Assert.Equal(3, _store.GetInt("Gold", 0));
            Assert.False(_store.HasKey("Exp"));
            Assert.True(_store.HasUnsavedChanges);
            Assert.Equal(4, _store.UnsavedChangeCount);
            Assert.False(string.IsNullOrEmpty(_store.LastWriteError));
            // A small write might have succeeded by itself, but it waits behind Menu so that the
            // order is kept; the file therefore still says 1.
            Assert.Equal(1, OnDisk("Gold"));

            Assert.False(_store.RetryUnsavedChanges());
            // Five refused changes and one failed retry together give one error line, and it names
            // Menu, the first key refused.
            string line = Assert.Single(log.TextsOf(LogLevel.Error));
            Assert.Contains("Menu", line);
            Assert.Contains(_store.FilePath, line);
        }

        using (var log = LogCapture.Start())
        {
            // The refusal ended with the using block above, so this retry empties the queue.
            Assert.True(_store.RetryUnsavedChanges());
            Assert.False(_store.HasUnsavedChanges);
            Assert.Null(_store.LastWriteError);
            Assert.Contains(log.TextsOf(LogLevel.Info), l => l.Contains("works again"));
            Assert.Empty(log.TextsOf(LogLevel.Error));
        }
        Assert.Equal(3, OnDisk("Gold"));

        _store.SetInt("Gold", 4);
        Assert.False(_store.HasUnsavedChanges);
        // Only a new store proves the file holds the values, since the old one could answer from
        // memory.
        Reopen();
        Assert.Equal(4, _store.GetInt("Gold", 0));
        Assert.Equal(0.5f, _store.GetFloat("Volume", 0f));
        Assert.Equal(64 * 1024, _store.GetString("Menu").Length);
        Assert.False(_store.HasKey("Exp"));
    }

    [Fact]
    public void Clearing_the_store_while_writes_are_refused_drops_what_was_queued_before_and_keeps_what_came_after()
    {
        _store.SetInt("Old", 1);
        using (Refuse("disk full"))
        {
            _store.SetString("Queued", new string('q', 64 * 1024));
            // Takes the place of the queued write before it, so the count below is 2: the clearing
            // itself and After. Replay must keep that order, or the clearing would remove After as
            // well.
            _store.DeleteAll();
            _store.SetInt("After", 2);
            Assert.Equal(2, _store.UnsavedChangeCount);
        }
        Assert.True(_store.RetryUnsavedChanges());
        Reopen();
        Assert.False(_store.HasKey("Old"));
        Assert.False(_store.HasKey("Queued"));
        Assert.Equal(2, _store.GetInt("After", 0));
    }

    [Fact]
    public void A_later_write_retries_on_its_own_once_the_retry_interval_has_passed()
    {
        // With no interval to wait out, the next write may retry the queue at once.
        _store.RetryInterval = TimeSpan.Zero;
        using (Refuse("disk full")) _store.SetString("Menu", new string('m', 64 * 1024));
        Assert.True(_store.HasUnsavedChanges);

        // Writes the waiting Menu as well as Gold, without a call to RetryUnsavedChanges.
        _store.SetInt("Gold", 7);
        Assert.False(_store.HasUnsavedChanges);
        Assert.Equal(64 * 1024, OnDiskText("Menu").Length);
        Assert.Equal(7, OnDisk("Gold"));
    }

    [Fact]
    public void Closing_writes_what_is_still_unsaved_and_says_so_when_it_cannot()
    {
        using (Refuse("disk full")) _store.SetString("Menu", new string('m', 64 * 1024));
        // Closes the store with Menu still queued; the refusal is over, so closing can write it.
        Reopen();
        Assert.Equal(64 * 1024, _store.GetString("Menu").Length);

        // Held without a using block because it must outlast the store's Dispose and yet be
        // released before the file is opened again.
        var refusal = new HeldLock(_store.FilePath);
        _store.SetString("Lost", "l");
        using (var log = LogCapture.Start())
        {
            _store.Dispose();
            Assert.Contains(log.TextsOf(LogLevel.Error), l => l.Contains("could not be saved"));
        }
        refusal.Dispose();
        // Also gives the class's Dispose an open store to close.
        _store = KeyValueStore.Open(_dir.Path);
        Assert.False(_store.HasKey("Lost"));
    }

    private void Reopen()
    {
        _store.Dispose();
        _store = KeyValueStore.Open(_dir.Path);
    }

    /// <summary>Makes the disk refuse the store's writes until disposed.</summary>
    private IDisposable Refuse(string cause) => cause switch
    {
        "disk full" => new DiskFull(_store.ConnectionForTests),
        "file locked by another program" => new HeldLock(_store.FilePath),
        _ => throw new ArgumentException(cause),
    };

    /// <summary>
    /// SQLite hands integers back as long, hence the cast; -1 stands for a missing key.
    /// </summary>
    private long OnDisk(string key) => (long)(Peek(key) ?? -1L);

    private string OnDiskText(string key) => (string)(Peek(key) ?? "");

    // Read by another connection: what a restart would find.
    private object? Peek(string key)
    {
        // Without pooling the connection really closes on dispose and keeps no handle on the file.
        using var raw = new SqliteConnection("Data Source=" + _store.FilePath + ";Pooling=False;Mode=ReadOnly");
        raw.Open();
        using var select = raw.CreateCommand();
        select.CommandText = "SELECT value FROM prefs WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar();
    }

    /// <summary>The file may not grow past its present size, as on a full disk.</summary>
    private sealed class DiskFull : IDisposable
    {
        private readonly SqliteConnection _connection;

        public DiskFull(SqliteConnection connection)
        {
            _connection = connection;
            // The inner query runs first, so the limit equals the present page count. The limit
            // belongs to a connection, not to the file, which is why the store's own connection is
            // needed here.
            Run("PRAGMA max_page_count = " + Run("PRAGMA page_count"));
        }

        /// <summary>
        /// Lifts the limit far above the size these tests reach, so the store can grow its file
        /// again.
        /// </summary>
        public void Dispose() => Run("PRAGMA max_page_count = 1073741823");

        private object? Run(string sql)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar();
        }
    }

    /// <summary>Another program holding the file's write lock.</summary>
    private sealed class HeldLock : IDisposable
    {
        private readonly SqliteConnection _connection;

        public HeldLock(string file)
        {
            _connection = new SqliteConnection("Data Source=" + file + ";Pooling=False");
            _connection.Open();
            using var begin = _connection.CreateCommand();
            // IMMEDIATE takes the write lock now, where a plain BEGIN would wait for the first
            // write. Peek can still read meanwhile.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        public void Dispose()
        {
            using (var rollback = _connection.CreateCommand())
            {
                // Nothing was written in this transaction; rolling back only releases the lock.
                rollback.CommandText = "ROLLBACK";
                rollback.ExecuteNonQuery();
            }
            _connection.Dispose();
        }
    }
}
