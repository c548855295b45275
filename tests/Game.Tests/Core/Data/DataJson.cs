using System.Text.Json;
using System.Text.Json.Serialization;

namespace StreetGrill.Game.Tests.Core.Data;

/// <summary>
/// Reads tables the way the game does: public fields, enums by name or by number,
/// unknown members ignored. Errors name the file and the position.
/// </summary>
internal static class DataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T One<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidOperationException("null record");

    public static List<T> ReadArray<T>(string json, string fileName)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(json, Options)
                ?? throw new InvalidDataException($"{fileName}: the file holds null, not an array");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(
                $"{fileName}: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}, path {e.Path}: {e.Message}", e);
        }
    }
}
