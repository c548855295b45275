using System.Data;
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
/// Journal: WAL with synchronous=NORMAL. A commit is in the WAL file when the call returns, so it survives the
/// process being killed at any point; a power cut can lose the last commits but never corrupts the file.
/// FULL would add an fsync to every setter, and the game writes on every coin, so a slow disk would stall frames.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    private const string SelectSql = "SELECT value FROM prefs WHERE key = $key";
    private const string UpsertSql = "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
    private const string HasSql = "SELECT 1 FROM prefs WHERE key = $key";
    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";
    private const string DeleteAllSql = "DELETE FROM prefs";

    // SQLite primary result codes that mean the file is not a usable store of ours.
    private const int SqliteCorrupt = 11, SqliteNotADb = 26, SqliteFormat = 24;
    private const int SqlitePerm = 3, SqliteReadOnly = 8, SqliteCantOpen = 14;

    private readonly object _lock = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select, _upsert, _has, _delete, _deleteAll;
    private readonly SqliteParameter _selectKey, _upsertKey, _upsertValue, _hasKey, _deleteKey;
    private bool _failureLogged;
    private bool _disposed;

    private KeyValueStore(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        _connection = connection;
        _select = Prepare(SelectSql, out _selectKey, out _);
        _upsert = Prepare(UpsertSql, out _upsertKey, out _upsertValue);
        _has = Prepare(HasSql, out _hasKey, out _);
        _delete = Prepare(DeleteSql, out _deleteKey, out _);
        _deleteAll = Prepare(DeleteAllSql, out _, out _);
    }

    /// <summary>The store file (prefs.db in the data folder).</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) prefs.db in <paramref name="dataDir"/>, creating the folder. A file that is damaged or
    /// cannot be opened is reported in one error line, moved aside as prefs.damaged-YYYYMMDD-HHMMSS.db (with its
    /// -wal and -shm files) and a fresh store is started. Throws <see cref="StorageException"/> only when no store
    /// can be had at all (folder not writable, file in use, disk full).
    /// </summary>
    public static KeyValueStore Open(string dataDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        string dir = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e)
        {
            throw new StorageException("Cannot create the data folder " + dir + ": " + e.Message, e);
        }

        string file = Path.Combine(dir, DataPaths.StoreFileName);
        var connection = Connect(file, out string? damage);
        if (connection != null) return new KeyValueStore(file, connection);

        string movedTo = MoveAside(file, damage!);
        Log.Error("The save store " + file + " is damaged (" + damage + "); it was moved aside as "
                  + Path.GetFileName(movedTo) + " and a fresh store was started.");

        connection = Connect(file, out string? again);
        if (connection == null)
            throw new StorageException("Cannot start a fresh save store at " + file + ": " + again);
        return new KeyValueStore(file, connection);
    }

    public void SetInt(string key, int value) => Write(key, (long)value);

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
        {
            try
            {
                using var reader = Find(key);
                if (reader == null || reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(long)) return defaultValue;
                long value = reader.GetInt64(0);
                return value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;
            }
            catch (SqliteException e)
            {
                ReportFailure("read", key, e);
                return defaultValue;
            }
        }
    }

    /// <summary>Stores a float. NaN is kept as SQL NULL, which <see cref="GetFloat"/> reads back as NaN.</summary>
    public void SetFloat(string key, float value) => Write(key, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
        {
            try
            {
                using var reader = Find(key);
                if (reader == null) return defaultValue;
                // Only a NaN float is stored as NULL (SQLite cannot hold NaN as REAL).
                if (reader.IsDBNull(0)) return float.NaN;
                return reader.GetFieldType(0) == typeof(double) ? (float)reader.GetDouble(0) : defaultValue;
            }
            catch (SqliteException e)
            {
                ReportFailure("read", key, e);
                return defaultValue;
            }
        }
    }

    /// <summary>Stores a string; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Write(key, value ?? string.Empty);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock)
        {
            try
            {
                using var reader = Find(key);
                if (reader == null || reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string)) return defaultValue;
                return reader.GetString(0);
            }
            catch (SqliteException e)
            {
                ReportFailure("read", key, e);
                return defaultValue;
            }
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            try
            {
                _hasKey.Value = key;
                return _has.ExecuteScalar() != null;
            }
            catch (SqliteException e)
            {
                ReportFailure("read", key, e);
                return false;
            }
        }
    }

    /// <summary>Deletes the key; false when it was not there.</summary>
    public bool DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            try
            {
                _deleteKey.Value = key;
                bool deleted = _delete.ExecuteNonQuery() > 0;
                _failureLogged = false;
                return deleted;
            }
            catch (SqliteException e)
            {
                ReportFailure("delete", key, e);
                return false;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            try
            {
                _deleteAll.ExecuteNonQuery();
                _failureLogged = false;
            }
            catch (SqliteException e)
            {
                ReportFailure("delete", "(all keys)", e);
            }
        }
    }

    /// <summary>Closes the store; the WAL is folded back into prefs.db.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            _disposed = true;
            _select.Dispose();
            _upsert.Dispose();
            _has.Dispose();
            _delete.Dispose();
            _deleteAll.Dispose();
            _connection.Dispose();
        }
    }

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            try
            {
                _upsertKey.Value = key;
                _upsertValue.Value = value;
                _upsert.ExecuteNonQuery();
                _failureLogged = false;
            }
            catch (SqliteException e)
            {
                ReportFailure("write", key, e);
            }
        }
    }

    /// <summary>A reader positioned on the key's row, or null when the key is absent. Call under the lock.</summary>
    private SqliteDataReader? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        _selectKey.Value = key;
        var reader = _select.ExecuteReader(CommandBehavior.SingleRow);
        if (reader.Read()) return reader;
        reader.Dispose();
        return null;
    }

    // A failing disk during play is logged, not thrown: the game goes on, and one line per run of failures
    // keeps a per-frame writer from flooding the log.
    private void ReportFailure(string what, string key, SqliteException e)
    {
        if (_failureLogged) return;
        _failureLogged = true;
        Log.Error("Save store " + what + " failed for key \"" + key + "\" in " + FilePath + ": " + Describe(e));
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private SqliteCommand Prepare(string sql, out SqliteParameter key, out SqliteParameter value)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        // No fixed type: each value is bound as what it is (INTEGER, REAL, TEXT or NULL).
        value = new SqliteParameter { ParameterName = "$value" };
        if (sql.Contains("$value", StringComparison.Ordinal)) command.Parameters.Add(value);
        if (!sql.Contains("$key", StringComparison.Ordinal)) command.Parameters.Clear();
        command.Prepare();
        return command;
    }

    /// <summary>
    /// Opens and checks the file. Returns null with <paramref name="damage"/> set when the file is damaged or
    /// cannot be opened; throws <see cref="StorageException"/> for faults that moving the file would not cure.
    /// </summary>
    private static SqliteConnection? Connect(string file, out string? damage)
    {
        damage = null;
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
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Check before changing anything: a damaged file must be moved aside exactly as it was found, so
            // closing this connection must not fold the WAL into it or delete the WAL.
            SetCheckpointOnClose(connection, false);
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
                SetCheckpointOnClose(connection, true);
            }

            if (damage == null) return connection;
        }
        catch (SqliteException e) when (IsDamage(e, file))
        {
            damage = Describe(e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new StorageException("Cannot open the save store " + file + ": " + Describe(e), e);
        }
        connection.Dispose();
        return null;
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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

    private static bool IsDamage(SqliteException e, string file)
    {
        int code = e.SqliteErrorCode & 0xFF;
        if (code is SqliteCorrupt or SqliteNotADb or SqliteFormat) return true;
        // An existing file that SQLite may not open or write (bad permissions) is set aside like a damaged one.
        return code is SqlitePerm or SqliteReadOnly or SqliteCantOpen && File.Exists(file);
    }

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
