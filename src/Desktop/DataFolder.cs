namespace StreetGrill.Desktop;

/// <summary>The user's data folder (saves and log), created when missing.</summary>
internal static class DataFolder
{
    public static string Prepare(string? overrideDir)
    {
        var dir = Resolve(overrideDir);
        if (File.Exists(dir)) throw new IOException($"The data folder '{dir}' is a file; pass another folder with --data.");
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not create the data folder '{dir}': {e.Message}", e);
        }
        return dir;
    }

    // $XDG_DATA_HOME/streetgrill, else ~/.local/share/streetgrill; a relative XDG_DATA_HOME is ignored.
    private static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "streetgrill");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "streetgrill");
    }
}
