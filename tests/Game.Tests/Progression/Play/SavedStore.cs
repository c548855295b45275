using System.Globalization;
using Microsoft.Data.Sqlite;
using StreetGrill.Engine.Storage;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// The save file of a running game read through a connection of its own, so a check sees what was written to disk
/// and not what the game's services hold in memory.
/// </summary>
internal sealed class SavedStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _read;
    private readonly SqliteParameter _key;

    public SavedStore(string dataDir)
    {
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, DataPaths.StoreFileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        _connection = new SqliteConnection(text);
        _connection.Open();
        _read = _connection.CreateCommand();
        _read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        _key = _read.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>The stored value, or null when the key is absent.</summary>
    public object? Raw(string key)
    {
        _key.Value = key;
        var value = _read.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>A whole number stored as an integer or as decimal text (wide numbers).</summary>
    public long Long(string key, long absent = 0) => Raw(key) switch
    {
        null => absent,
        long l => l,
        string s => long.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        var other => Convert.ToInt64(other, CultureInfo.InvariantCulture),
    };

    /// <summary>A number stored as text (money) or as a number.</summary>
    public double Double(string key, double absent = 0d) => Raw(key) switch
    {
        null => absent,
        string s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        var other => Convert.ToDouble(other, CultureInfo.InvariantCulture),
    };

    public bool Bool(string key) => Long(key) == 1;

    public void Dispose()
    {
        _read.Dispose();
        _connection.Dispose();
    }
}
