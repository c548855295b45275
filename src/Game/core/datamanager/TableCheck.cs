using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Datamanager;

/// <summary>
/// The load-time check of a table's IDs. A record without an ID can never be found, a repeated ID hides the
/// later record (and two records would share one saved progress key), and an ID the game asks for with no
/// record fails far from its cause; each stops start-up naming the file, the record and where it starts.
/// </summary>
internal static class TableCheck
{
    /// <summary>
    /// Every record has an ID and no two share one; with <paramref name="complete"/>, every value of
    /// <typeparamref name="TEnum"/> but None has a record. An empty table is a fault of its own.
    /// </summary>
    public static void Ids<TEnum, T>(IReadOnlyList<T> records, string file, bool complete = true)
        where TEnum : struct, Enum
        where T : BaseData
    {
        if (records.Count == 0)
            throw new DataFileException(file, file + ": holds no record; the game cannot run without this table");
        var first = new Dictionary<string, int>(records.Count, StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            string? id = records[i].ID;
            if (string.IsNullOrWhiteSpace(id)) throw AtRecord(file, i, "record $[" + i + "] has no ID");
            if (first.TryGetValue(id, out int earlier))
                throw AtRecord(file, i, "record '" + id + "' ($[" + i + "]) repeats the ID of record $[" + earlier + "]");
            first.Add(id, i);
        }
        if (!complete) return;
        foreach (var name in Enum.GetNames<TEnum>())
        {
            if (name != "None" && !first.ContainsKey(name))
                throw new DataFileException(file, file + ": no record has the ID '" + name + "', which the game asks for (" + typeof(TEnum).Name + ")");
        }
    }

    private static DataFileException AtRecord(string file, int index, string what)
    {
        var at = Locate(file, index);
        string where = at is { } p ? ": line " + p.Line + ", position " + p.Position : "";
        return new DataFileException(file, file + where + ": " + what, at?.Line, at?.Position);
    }

    // Only on a fault: the text is read again to point at the record.
    private static (int Line, int Position)? Locate(string file, int index)
    {
        var content = GameBoot.Content;
        if (content == null) return null;
        try
        {
            return JsonData.LocateRecord(content.ReadText(file), index);
        }
        catch (DataFileException)
        {
            return null;
        }
    }
}
