/*
 * Resolves the folder path, refuses one that is taken by a file, and creates the folder, turning a
 * denied access into an IOException so that both failures name the path.
 */
using StreetGrill.Engine.Storage;

namespace StreetGrill.Desktop;

/// <summary>The user's data folder (saves and log), created when missing.</summary>
internal static class DataFolder
{
    public static string Prepare(string? overrideDir)
    {
        var dir = DataPaths.UserDataDir(overrideDir);
        if (File.Exists(dir)) throw new IOException($"The data folder '{dir}' is a file; pass another folder with --data.");
        try
        {
            // Does nothing when the folder already exists.
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not create the data folder '{dir}': {e.Message}", e);
        }
        return dir;
    }
}
