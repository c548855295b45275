using StreetGrill.Engine.Data;

namespace StreetGrill.Game.Core.Entry;

/// <summary>How the game is booted: where saves live, where the read-only data is, whether a window shows it.</summary>
public sealed class GameBootOptions
{
    public GameBootOptions(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        DataDirectory = dataDirectory;
    }

    /// <summary>The folder of the save store and the log file.</summary>
    public string DataDirectory { get; }

    /// <summary>The read-only data folder; content/ next to the executable by default.</summary>
    public string ContentDirectory { get; init; } = DataFolder.DefaultRoot;

    /// <summary>False when running headless (tests, --headless): nothing may wait for a screen.</summary>
    public bool HasWindow { get; init; }

    /// <summary>Whether the log is also written to a file in <see cref="DataDirectory"/>.</summary>
    public bool LogToFile { get; init; }
}
