namespace StreetGrill.Engine.Data;

/// <summary>
/// A data file is missing, unreadable or malformed. The message names the file and, for malformed JSON,
/// the line and byte position of the fault (both counted from 1).
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string fileName, string message, int? line = null, int? position = null, Exception? inner = null)
        : base(message, inner)
    {
        FileName = fileName;
        Line = line;
        Position = position;
    }

    /// <summary>The file as the caller named it (relative to the data folder where it came from there).</summary>
    public string FileName { get; }

    /// <summary>Line of the fault, from 1; null when the fault is not in the text.</summary>
    public int? Line { get; }

    /// <summary>Byte position of the fault in its line, from 1; null when the fault is not in the text.</summary>
    public int? Position { get; }
}
