namespace StreetGrill.Engine.Data;

/// <summary>
/// The read-only content folder shipped with the game (content/ next to the executable unless another root is
/// given). Paths are relative to it, with '/' as separator. Missing or unreadable files throw
/// <see cref="DataFileException"/> naming the file.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Throws <see cref="DataFileException"/> when the folder does not exist.</summary>
    public DataFolder(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
        if (!Directory.Exists(Root))
            throw new DataFileException(Root, "The data folder " + Root + " is missing; the build copies content/ next to the executable.");
    }

    /// <summary>content/ beside the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>The full path of a file in the folder. Paths that leave the folder are refused.</summary>
    public string FullPath(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        if (Path.IsPathRooted(relative))
            throw new ArgumentException("Data paths are relative to the data folder: " + relative, nameof(relative));
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        string rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException("Data paths must stay inside the data folder: " + relative, nameof(relative));
        return full;
    }

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>
    /// The whole file as text: UTF-8 (a byte-order mark is skipped), or UTF-16 when it starts with that mark.
    /// Bytes that are not valid UTF-8 throw, naming the line and byte position, instead of turning into
    /// replacement characters that would show as boxes or break a look-up far from the cause.
    /// </summary>
    public string ReadText(string relative)
    {
        string full = FullPath(relative);
        try
        {
            return TextDecoding.Decode(File.ReadAllBytes(full), relative);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataFileException(relative, relative + ": not found in the data folder " + Root, inner: e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(relative, relative + ": cannot be read: " + e.Message, inner: e);
        }
    }

    /// <summary>The file parsed as one object (see <see cref="JsonData"/>).</summary>
    public T ReadObject<T>(string relative) => JsonData.ReadObject<T>(ReadText(relative), relative);

    /// <summary>The file parsed as one object of a type known at run time.</summary>
    public object ReadObject(string relative, Type type) => JsonData.ReadObject(ReadText(relative), type, relative);

    /// <summary>The file parsed as a JSON array of records.</summary>
    public List<T> ReadArray<T>(string relative) => JsonData.ReadArray<T>(ReadText(relative), relative);
}
