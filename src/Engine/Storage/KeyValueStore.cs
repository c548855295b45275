using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Storage;

/// <summary>
/// The player-preferences store: one SQLite table prefs(key, value) in the data folder. Integers are stored as
/// INTEGER, floats as REAL, strings as TEXT. Every setter is its own committed transaction when it returns.
/// Reading a key that holds another type (an int read as a string, a float read as an int) gives the caller's
/// default, as a missing key does. Keys are case-sensitive. Main thread only (calls are serialised by a lock).
/// </summary>
/// <remarks>
/// Reads never touch the file: the whole table is loaded when the store opens and every change is made to that
/// copy as it is written, so a read is a dictionary look-up that allocates nothing. The copy stays true because
/// one game at a time holds the data folder (a lock file held while the store is open).
///
/// Journal: WAL with synchronous=NORMAL. A commit is in the WAL file when the call returns, so it survives the
/// process being killed at any point; a power cut can lose the last commits but never corrupts the file.
/// FULL would add an fsync to every setter, and the game writes on every coin, so a slow disk would stall frames.
///
/// A write the disk refuses during play (disk full, the file locked by another program) is not lost: the change
/// stays in memory, in order, is logged once, and is written again every <see cref="RetryInterval"/> (and at
/// close) until the disk takes it. <see cref="HasUnsavedChanges"/> tells the game to say so on screen.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    private const string LoadSql = "SELECT key, value FROM prefs";
    private const string UpsertSql = "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";
    private const string DeleteAllSql = "DELETE FROM prefs";

    // SQLite primary result codes that mean the file is not a usable store of ours.
    private const int SqliteCorrupt = 11, SqliteNotADb = 26, SqliteFormat = 24;
    // ... and those that mean we may not use it: a permission matter, not damage.
    private const int SqlitePerm = 3, SqliteReadOnly = 8, SqliteCantOpen = 14, SqliteAuth = 23;

    // The file's own lock is only contended by another program (the folder lock keeps other games out); a second
    // is the shortest wait the driver offers, and a retry of a refused write pays it at most every RetryInterval.
    private const int CommandTimeoutSeconds = 1;

    private readonly object _lock = new();
    private readonly SqliteConnection _connection;
    private readonly FileStream _folderLock;
    private readonly Dictionary<string, StoredValue> _values;
    private readonly SqliteCommand _upsert, _delete, _deleteAll, _begin, _commit, _rollback;
    private readonly SqliteParameter _upsertKey, _upsertValue, _deleteKey;
    private readonly List<PendingWrite> _pending = new();
    private readonly Dictionary<string, int> _pendingAt = new(StringComparer.Ordinal);
    private bool _pendingDeleteAll;
    private long _lastAttempt;
    private bool _failureLogged;
    private bool _disposed;

    private KeyValueStore(string filePath, SqliteConnection connection, Dictionary<string, StoredValue> values, FileStream folderLock)
    {
        FilePath = filePath;
        _connection = connection;
        _values = values;
        _folderLock = folderLock;
        _upsert = Prepare(UpsertSql, out _upsertKey, out _upsertValue);
        _delete = Prepare(DeleteSql, out _deleteKey, out _);
        _deleteAll = Prepare(DeleteAllSql, out _, out _);
        _begin = Prepare("BEGIN IMMEDIATE", out _, out _);
        _commit = Prepare("COMMIT", out _, out _);
        _rollback = Prepare("ROLLBACK", out _, out _);
    }

    /// <summary>The store file (prefs.db in the data folder).</summary>
    public string FilePath { get; }

    /// <summary>How often changes the disk refused are tried again (by the next write or <see cref="RetryIfDue"/>).</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>True while some change is only in memory because the disk refused it.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (_lock) return HasPendingLocked; }
    }

    /// <summary>How many keys have changes that are only in memory (a cleared store counts as one).</summary>
    public int UnsavedChangeCount
    {
        get { lock (_lock) return _pending.Count + (_pendingDeleteAll ? 1 : 0); }
    }

    /// <summary>Why the last write failed (SQLite's short reason), or null while everything is saved.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>
    /// Opens (or creates) prefs.db in <paramref name="dataDir"/>, creating the folder, and takes the folder's lock
    /// for as long as the store is open. A file that is damaged is reported in one error line, moved aside as
    /// prefs.damaged-YYYYMMDD-HHMMSS.db (with its -wal and -shm files) and a fresh store is started. Throws
    /// <see cref="StorageException"/>, changing nothing, when the folder is in use by another game, when the file
    /// or folder may not be written (permissions: the save is not damaged and is left exactly as it is), or when
    /// no store can be had at all.
    /// </summary>
    public static KeyValueStore Open(string dataDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        string dir = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new StorageException("Cannot create the data folder " + dir + ": " + e.Message + " Pass another folder with --data.", e);
        }
        catch (IOException e)
        {
            throw new StorageException("Cannot create the data folder " + dir + ": " + e.Message, e);
        }

        var folderLock = LockFolder(dir);
        try
        {
            string file = Path.Combine(dir, DataPaths.StoreFileName);
            var connection = Connect(file, out string? damage, out var values);
            if (connection != null) return new KeyValueStore(file, connection, values!, folderLock);

            string movedTo = MoveAside(file, damage!);
            Log.Error("The save store " + file + " is damaged (" + damage + "); it was moved aside as "
                      + Path.GetFileName(movedTo) + " and a fresh store was started.");

            connection = Connect(file, out string? again, out values);
            if (connection == null)
                throw new StorageException("Cannot start a fresh save store at " + file + ": " + again);
            return new KeyValueStore(file, connection, values!, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInteger(value));

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryFind(key, out var value) || value.Kind != StoredKind.Integer) return defaultValue;
        return value.Integer is >= int.MinValue and <= int.MaxValue ? (int)value.Integer : defaultValue;
    }

    /// <summary>Stores a float. NaN is kept as SQL NULL, which <see cref="GetFloat"/> reads back as NaN.</summary>
    public void SetFloat(string key, float value) => Write(key, float.IsNaN(value) ? StoredValue.Null : StoredValue.OfReal(value));

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!TryFind(key, out var value)) return defaultValue;
        // Only a NaN float is stored as NULL (SQLite cannot hold NaN as REAL).
        return value.Kind switch
        {
            StoredKind.Real => (float)value.Real,
            StoredKind.Null => float.NaN,
            _ => defaultValue,
        };
    }

    /// <summary>Stores a string; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Write(key, StoredValue.OfText(value ?? string.Empty));

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!TryFind(key, out var value) || value.Kind != StoredKind.Text) return defaultValue;
        return value.Text!;
    }

    public bool HasKey(string key) => TryFind(key, out _);

    /// <summary>Deletes the key; false when it was not there.</summary>
    public bool DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            if (!_values.Remove(key)) return false;
            if (HasPendingLocked)
            {
                Queue(new PendingWrite(key, true, default));
                RetryIfDueLocked();
                return true;
            }
            try
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                Queue(new PendingWrite(key, true, default));
                Failed("delete", key, e);
            }
            return true;
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            _values.Clear();
            if (HasPendingLocked)
            {
                // Nothing queued before matters any more: the clear wipes it.
                ClearPending();
                _pendingDeleteAll = true;
                RetryIfDueLocked();
                return;
            }
            try
            {
                _deleteAll.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                _pendingDeleteAll = true;
                Failed("delete", "(all keys)", e);
            }
        }
    }

    /// <summary>
    /// Writes the changes the disk refused, now, in one transaction. True when nothing is left unsaved; false when
    /// the disk still refuses (the changes stay queued and <see cref="LastWriteError"/> says why).
    /// </summary>
    public bool RetryUnsavedChanges()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            return !HasPendingLocked || Flush();
        }
    }

    /// <summary>Retries the unsaved changes when <see cref="RetryInterval"/> has passed since the last try; cheap otherwise.</summary>
    public void RetryIfDue()
    {
        lock (_lock)
        {
            if (_disposed) return;
            RetryIfDueLocked();
        }
    }

    /// <summary>Closes the store and the folder's lock; the WAL is folded back into prefs.db. Unsaved changes get one last try.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            _disposed = true;
            if (HasPendingLocked && !Flush())
            {
                Log.Error("Save store " + FilePath + ": " + (_pending.Count + (_pendingDeleteAll ? 1 : 0))
                          + " changes could not be saved before closing (" + LastWriteError + ").");
            }
            _upsert.Dispose();
            _delete.Dispose();
            _deleteAll.Dispose();
            _begin.Dispose();
            _commit.Dispose();
            _rollback.Dispose();
            _connection.Dispose();
            _folderLock.Dispose();
        }
    }

    /// <summary>The store's own connection, for tests that make the disk refuse writes.</summary>
    internal SqliteConnection ConnectionForTests => _connection;

    private bool HasPendingLocked => _pending.Count > 0 || _pendingDeleteAll;

    private bool TryFind(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            return _values.TryGetValue(key, out value);
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            _values[key] = value;
            if (HasPendingLocked)
            {
                // Behind earlier refused changes: queue it so the disk gets them in order.
                Queue(new PendingWrite(key, false, value));
                RetryIfDueLocked();
                return;
            }
            try
            {
                _upsertKey.Value = key;
                _upsertValue.Value = value.ToParameter();
                _upsert.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                Queue(new PendingWrite(key, false, value));
                Failed("write", key, e);
            }
        }
    }

    /// <summary>Keeps the key's latest change; a key changed again keeps its place in the queue.</summary>
    private void Queue(PendingWrite write)
    {
        if (_pendingAt.TryGetValue(write.Key, out int at)) _pending[at] = write;
        else
        {
            _pendingAt[write.Key] = _pending.Count;
            _pending.Add(write);
        }
    }

    private void ClearPending()
    {
        _pending.Clear();
        _pendingAt.Clear();
        _pendingDeleteAll = false;
    }

    private void RetryIfDueLocked()
    {
        if (!HasPendingLocked) return;
        if (Stopwatch.GetElapsedTime(_lastAttempt) < RetryInterval) return;
        Flush();
    }

    // One transaction: the disk either takes every queued change or none, so a half-written retry cannot leave
    // the file out of step with the memory copy.
    private bool Flush()
    {
        _lastAttempt = Stopwatch.GetTimestamp();
        try
        {
            _begin.ExecuteNonQuery();
            try
            {
                if (_pendingDeleteAll) _deleteAll.ExecuteNonQuery();
                for (int i = 0; i < _pending.Count; i++)
                {
                    var write = _pending[i];
                    if (write.Delete)
                    {
                        _deleteKey.Value = write.Key;
                        _delete.ExecuteNonQuery();
                    }
                    else
                    {
                        _upsertKey.Value = write.Key;
                        _upsertValue.Value = write.Value.ToParameter();
                        _upsert.ExecuteNonQuery();
                    }
                }
                _commit.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                RollBack();
                throw;
            }
        }
        catch (SqliteException e)
        {
            LastWriteError = Describe(e);
            return false;
        }

        int written = _pending.Count + (_pendingDeleteAll ? 1 : 0);
        ClearPending();
        LastWriteError = null;
        if (_failureLogged) Log.Info("Save store " + FilePath + " works again: " + written + " unsaved changes were written.");
        _failureLogged = false;
        return true;
    }

    private void RollBack()
    {
        // A failed statement may already have ended the transaction; one left open would swallow later writes.
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != 0) return;
        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // Nothing more can be done here; the next attempt begins again.
        }
    }

    // One line per run of failures, not one per write: a per-frame writer must not flood the log.
    private void Failed(string what, string key, SqliteException e)
    {
        _lastAttempt = Stopwatch.GetTimestamp();
        LastWriteError = Describe(e);
        if (_failureLogged) return;
        _failureLogged = true;
        Log.Error("Save store " + what + " failed for key \"" + key + "\" in " + FilePath + ": " + LastWriteError
                  + "; the change is kept and written again every "
                  + RetryInterval.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s until the disk takes it.");
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private SqliteCommand Prepare(string sql, out SqliteParameter key, out SqliteParameter value)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = CommandTimeoutSeconds;
        key = command.Parameters.Add("$key", SqliteType.Text);
        // No fixed type: each value is bound as what it is (INTEGER, REAL, TEXT or NULL).
        value = new SqliteParameter { ParameterName = "$value" };
        if (sql.Contains("$value", StringComparison.Ordinal)) command.Parameters.Add(value);
        if (!sql.Contains("$key", StringComparison.Ordinal)) command.Parameters.Clear();
        command.Prepare();
        return command;
    }

    /// <summary>
    /// Takes the data folder's lock, held until the store is closed (the kernel drops it if the process dies).
    /// Throws when another game holds it or the folder may not be written.
    /// </summary>
    private static FileStream LockFolder(string dir)
    {
        string path = DataPaths.LockFile(dir);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw NotWritable(dir, "the folder or its lock file may not be written");
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new StorageException("The save folder " + dir + " is in use by another game that is running; "
                                       + "close it first, or pass another folder with --data.", e);
        }
        catch (IOException e)
        {
            throw new StorageException("Cannot lock the save folder " + dir + ": " + e.Message, e);
        }
    }

    // Windows reports a sharing or lock violation; Unix reports the lock's EWOULDBLOCK (11 on Linux, 35 on macOS).
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    private static StorageException NotWritable(string where, string why, Exception? inner = null) =>
        new("The save at " + where + " cannot be used: " + why + " (a read-only file, a file owned by another user, "
            + "or a folder without write access). It is not damaged and was left as it is; fix its permissions, "
            + "or pass another folder with --data.", inner);

    /// <summary>
    /// Opens, checks and loads the file. Returns null with <paramref name="damage"/> set when the file is damaged;
    /// throws <see cref="StorageException"/> for faults that moving the file would not cure (permissions among them).
    /// </summary>
    private static SqliteConnection? Connect(string file, out string? damage, out Dictionary<string, StoredValue>? values)
    {
        damage = null;
        values = null;
        if (Directory.Exists(file))
        {
            damage = "it is a folder, not a file";
            return null;
        }

        damage = CheckHeader(file);
        if (damage != null) return null;

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, so it could not be moved or checkpointed.
            Pooling = false,
            DefaultTimeout = CommandTimeoutSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Check before changing anything: a damaged file must be moved aside exactly as it was found, so
            // closing this connection must not fold the WAL into it or delete the WAL.
            SetCheckpointOnClose(connection, false);
            // SQLite quietly opens a write-protected file read-only; every write would then fail all session long.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                connection.Dispose();
                throw NotWritable(file, "the file may not be written");
            }
            string check = Scalar(connection, "PRAGMA quick_check") as string ?? "";
            damage = check == "ok" ? CheckSchema(connection) : "integrity check: " + FirstLine(check);
            if (damage == null)
            {
                string mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string ?? "";
                // Without WAL (some network file systems) each commit must be synced to be safe.
                Execute(connection, string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase)
                    ? "PRAGMA synchronous=NORMAL"
                    : "PRAGMA synchronous=FULL");
                if (CountTables(connection) == 0)
                    Execute(connection, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
                values = Load(connection);
                SetCheckpointOnClose(connection, true);
                return connection;
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = Describe(e);
        }
        catch (SqliteException e) when (IsPermission(e, file))
        {
            connection.Dispose();
            throw NotWritable(file, Describe(e), e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new StorageException("Cannot open the save store " + file + ": " + Describe(e), e);
        }
        connection.Dispose();
        return null;
    }

    /// <summary>Every row, typed as SQLite holds it.</summary>
    private static Dictionary<string, StoredValue> Load(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = LoadSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key) continue;
            StoredValue value;
            if (reader.IsDBNull(1)) value = StoredValue.Null;
            else
            {
                var type = reader.GetFieldType(1);
                if (type == typeof(long)) value = StoredValue.OfInteger(reader.GetInt64(1));
                else if (type == typeof(double)) value = StoredValue.OfReal(reader.GetDouble(1));
                else if (type == typeof(string)) value = StoredValue.OfText(reader.GetString(1));
                else value = StoredValue.Other;
            }
            values[key] = value;
        }
        return values;
    }

    /// <summary>Null when the prefs table is right or the file holds no tables yet, else what is wrong.</summary>
    private static string? CheckSchema(SqliteConnection connection)
    {
        int columns = 0;
        bool keyOk = false, valueOk = false;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs')";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns++;
                string name = reader.GetString(0);
                if (name == "key") keyOk = string.Equals(reader.GetString(1), "TEXT", StringComparison.OrdinalIgnoreCase) && reader.GetInt64(2) == 1;
                else if (name == "value") valueOk = reader.GetInt64(2) == 0;
            }
        }
        if (columns == 0) return CountTables(connection) > 0 ? "it holds other tables and no prefs table" : null;
        if (columns != 2 || !keyOk || !valueOk) return "the prefs table has the wrong columns";
        return null;
    }

    /// <summary>Null when the file is absent, empty or starts like an SQLite database; else the reason.</summary>
    private static string? CheckHeader(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.Length == 0) return null;
            Span<byte> head = stackalloc byte[16];
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            return read == head.Length && head.SequenceEqual("SQLite format 3\0"u8) ? null : "not an SQLite database";
        }
        catch (UnauthorizedAccessException e)
        {
            throw NotWritable(file, "the file may not be read", e);
        }
        catch (IOException e)
        {
            return "cannot be read: " + e.Message;
        }
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool on)
    {
        var handle = connection.Handle;
        if (handle != null) SQLitePCL.raw.sqlite3_db_config(handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
    }

    private static long CountTables(SqliteConnection connection) =>
        (long)(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'") ?? 0L);

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADb or SqliteFormat;

    // An existing file that SQLite may not open or write is the player's save all the same: never move it aside.
    private static bool IsPermission(SqliteException e, string file) =>
        (e.SqliteErrorCode & 0xFF) is SqlitePerm or SqliteReadOnly or SqliteCantOpen or SqliteAuth && File.Exists(file);

    /// <summary>Moves the store file and its companions to prefs.damaged-YYYYMMDD-HHMMSS.db; returns the new path.</summary>
    private static string MoveAside(string file, string damage)
    {
        string dir = Path.GetDirectoryName(file)!;
        string stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(dir, "prefs.damaged-" + stamp + ".db");
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = Path.Combine(dir, "prefs.damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".db");
        try
        {
            if (Directory.Exists(file)) Directory.Move(file, target);
            else File.Move(file, target);
            foreach (string suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(file + suffix)) File.Move(file + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException("The save store " + file + " is damaged (" + damage + ") and cannot be moved aside: " + e.Message, e);
        }
        return target;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>SQLite's own short reason ("file is not a database") without the wrapper's decoration.</summary>
    private static string Describe(SqliteException e)
    {
        string message = e.Message;
        int first = message.IndexOf('\'');
        int last = message.LastIndexOf('\'');
        return first >= 0 && last > first ? message.Substring(first + 1, last - first - 1) : FirstLine(message);
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? text : text[..end];
    }
}
