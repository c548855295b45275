namespace StreetGrill.Tests.Shared;

/// <summary>
/// Where window tests keep their pictures for a person to look at: a folder of this test run's own under the temp
/// folder, so two runs at once never write over each other's pictures. The first use in a test run makes it and
/// hands its name on to the window tests' own processes (they inherit the environment), so a parent and its child
/// read and write the same files.
/// </summary>
public static class PictureFolder
{
    private const string Variable = "STREETGRILL_PICTURES";
    private const string Prefix = "streetgrill-pictures-";
    private static readonly TimeSpan KeepFor = TimeSpan.FromDays(1);
    private static readonly Lazy<string> Folder = new(Open);

    public static string Path => Folder.Value;

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static string Open()
    {
        var given = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(given))
        {
            Directory.CreateDirectory(given);
            return given;
        }
        Prune(System.IO.Path.GetTempPath(), DateTime.UtcNow - KeepFor);
        var dir = Directory.CreateTempSubdirectory(Prefix).FullName;
        Environment.SetEnvironmentVariable(Variable, dir);
        return dir;
    }

    /// <summary>
    /// Every run leaves a folder of pictures behind: those under <paramref name="parent"/> last written before
    /// <paramref name="before"/> go, so the temp folder does not fill (a day back, no run still writes there).
    /// </summary>
    internal static void Prune(string parent, DateTime before)
    {
        foreach (var old in Directory.EnumerateDirectories(parent, Prefix + "*"))
        {
            try
            {
                if (Directory.GetLastWriteTimeUtc(old) < before) Directory.Delete(old, recursive: true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
