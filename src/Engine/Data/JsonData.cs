using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace StreetGrill.Engine.Data;

/// <summary>
/// The JSON form of data tables, configuration and saved objects. Public fields and properties map to JSON
/// members of exactly the same name; members absent from the text keep the constructor's default; unknown
/// members are ignored; enums read by name or number (also in lists and as dictionary keys) and are written by
/// name; comments and trailing commas are allowed. Text is always culture-invariant.
/// Faults in the text throw <see cref="DataFileException"/> naming the file, line and position.
/// </summary>
public static class JsonData
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    /// <summary>The shared serializer settings (read-only), for code that needs System.Text.Json directly.</summary>
    public static JsonSerializerOptions Options => Compact;

    /// <summary>Parses one object. A text holding null is a fault.</summary>
    public static T ReadObject<T>(string json, string fileNameForErrors)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Compact);
        }
        catch (JsonException e)
        {
            throw Fault(fileNameForErrors, e);
        }
        if (value is null) throw new DataFileException(fileNameForErrors, fileNameForErrors + ": holds null, expected a " + typeof(T).Name);
        return value;
    }

    /// <summary>Parses one object of a type known at run time. A text holding null is a fault.</summary>
    public static object ReadObject(string json, Type type, string fileNameForErrors)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        object? value;
        try
        {
            value = JsonSerializer.Deserialize(json, type, Compact);
        }
        catch (JsonException e)
        {
            throw Fault(fileNameForErrors, e);
        }
        return value ?? throw new DataFileException(fileNameForErrors, fileNameForErrors + ": holds null, expected a " + type.Name);
    }

    /// <summary>Parses a JSON array of records. Null records are a fault: a table row must be there to be used.</summary>
    public static List<T> ReadArray<T>(string json, string fileNameForErrors)
    {
        var list = ReadObject<List<T>>(json, fileNameForErrors);
        if (default(T) is null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is null)
                    throw new DataFileException(fileNameForErrors, fileNameForErrors + ": record $[" + i + "] is null, expected a " + typeof(T).Name);
            }
        }
        return list;
    }

    /// <summary>
    /// Where record <paramref name="index"/> (from 0) of a JSON array text starts: line and byte position, both from 1.
    /// Null when the text is no array or holds fewer records; used to point at a record that reads well but is wrong.
    /// </summary>
    public static (int Line, int Position)? LocateRecord(string json, int index)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (index < 0) return null;
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        int seen = -1;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return null;
            while (reader.Read())
            {
                if (reader.CurrentDepth == 0) return null;
                if (reader.CurrentDepth == 1 && reader.TokenType != JsonTokenType.EndObject && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (++seen == index) return LineAndPosition(bytes, (int)reader.TokenStartIndex);
                    if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
                }
            }
        }
        catch (JsonException)
        {
        }
        return null;
    }

    /// <summary>
    /// Where the member reached by <paramref name="path"/> (names of nested object members, from the root) starts:
    /// line and byte position of its name, both from 1. Null when the text has no such member.
    /// </summary>
    public static (int Line, int Position)? LocateMember(string json, params string[] path)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) return null;
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read()) return null;
            for (int level = 0; level < path.Length; level++)
            {
                if (reader.TokenType != JsonTokenType.StartObject) return null;
                bool found = false;
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    if (reader.ValueTextEquals(path[level]))
                    {
                        if (level == path.Length - 1) return LineAndPosition(bytes, (int)reader.TokenStartIndex);
                        reader.Read();
                        found = true;
                        break;
                    }
                    reader.Read();
                    reader.Skip();
                }
                if (!found) return null;
            }
        }
        catch (JsonException)
        {
        }
        return null;
    }

    private static (int Line, int Position) LineAndPosition(byte[] bytes, int index)
    {
        int line = 1, lineStart = 0;
        for (int i = 0; i < index; i++)
        {
            if (bytes[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return (line, index - lineStart + 1);
    }

    /// <summary>The JSON text of a value, by its run-time type; compact unless <paramref name="indented"/>.</summary>
    public static string Write<T>(T value, bool indented = false)
    {
        var options = indented ? Indented : Compact;
        return value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), options);
    }

    private static DataFileException Fault(string fileName, JsonException e)
    {
        int? line = e.LineNumber is long l ? (int)l + 1 : null;
        int? position = e.BytePositionInLine is long p ? (int)p + 1 : null;
        string reason = Reason(e.Message);
        if (!string.IsNullOrEmpty(e.Path) && e.Path != "$") reason += " (at " + e.Path + ")";
        string where = line != null ? ": line " + line + ", position " + position : "";
        return new DataFileException(fileName, fileName + where + ": " + reason, line, position, e);
    }

    // The serializer appends "Path: ... | LineNumber: ... | BytePositionInLine: ..."; we give those our own way.
    private static string Reason(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" BytePositionInLine: ", StringComparison.Ordinal);
        string reason = (cut < 0 ? message : message[..cut]).Trim();
        if (reason.EndsWith('.')) reason = reason[..^1];
        return reason.Length == 0 ? "malformed JSON" : reason;
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // A NaN in a saved object must not make the save throw.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            WriteIndented = indented,
            // Keep Chinese and other non-Latin text readable in the files and the store.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));
        options.MakeReadOnly();
        return options;
    }
}
