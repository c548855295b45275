namespace StreetGrill.Engine.Hosting;

/// <summary>Checks at start-up that a screenshot can be written where asked, so a long run does not fail at its end.</summary>
public static class ScreenshotTarget
{
    /// <summary>
    /// The full path of <paramref name="path"/> once its folder exists (made when missing) and a file can be written
    /// there; throws <see cref="LaunchOptionsException"/> saying why not. An existing file is left as it is.
    /// </summary>
    public static string Check(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchOptionsException($"option --screenshot cannot use '{path}': {e.Message}");
        }
        if (Directory.Exists(full)) throw new LaunchOptionsException($"option --screenshot needs a file, but '{full}' is a folder");
        bool existed = File.Exists(full);
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"option --screenshot cannot write '{full}': {e.Message}");
        }
        return full;
    }
}
