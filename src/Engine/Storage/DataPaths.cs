namespace StreetGrill.Engine.Storage;

/// <summary>Where the user's saves and log live.</summary>
public static class DataPaths
{
    /// <summary>The key-value store's file inside the data folder.</summary>
    public const string StoreFileName = "prefs.db";

    /// <summary>The log file inside the data folder.</summary>
    public const string LogFileName = "streetgrill.log";

    /// <summary>Held locked by the game that uses the data folder, so that a second one is refused.</summary>
    public const string LockFileName = "streetgrill.lock";

    private const string FolderName = "streetgrill";

    /// <summary>
    /// The user data folder: <paramref name="overrideDir"/> when given (e.g. from --data), else
    /// $XDG_DATA_HOME/streetgrill, else ~/.local/share/streetgrill; the application-data folder on Windows and
    /// macOS. Returned as a full path; not created here.
    /// </summary>
    public static string UserDataDir(string? overrideDir = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "StreetGrill");

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "StreetGrill");

        // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? Path.GetTempPath();
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>The store file in a data folder.</summary>
    public static string StoreFile(string dataDir) => Path.Combine(dataDir, StoreFileName);

    /// <summary>The log file in a data folder.</summary>
    public static string LogFile(string dataDir) => Path.Combine(dataDir, LogFileName);

    /// <summary>The lock file in a data folder.</summary>
    public static string LockFile(string dataDir) => Path.Combine(dataDir, LockFileName);
}
