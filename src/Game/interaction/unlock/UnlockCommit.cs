using System.Globalization;
using System.Text;
using StreetGrill.Engine.Storage;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// A group of saved values that must change together (the money paid, the remaining price, the progress, the
/// unlock flag of what was bought). The store commits each write on its own, so the whole group is first written
/// as one value under <see cref="JournalKey"/>, then applied key by key, then the journal is removed. A quit at
/// any moment leaves either no journal (old or new state whole) or a journal that <see cref="Recover"/> applies
/// again at the next start.
/// </summary>
public sealed class UnlockCommit
{
    public const string JournalKey = "UnlockCommit";

    private readonly StringBuilder _text = new();

    public bool IsEmpty => _text.Length == 0;

    /// <summary>The value the group is journalled as.</summary>
    public string JournalText => _text.ToString();

    public UnlockCommit SetInt(string key, int value) => Add('i', key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A double in the text form the game's store keeps money in.</summary>
    public UnlockCommit SetDouble(string key, double value) => Add('s', key, value.ToString("R", CultureInfo.InvariantCulture));

    public UnlockCommit SetString(string key, string value) => Add('s', key, value);

    /// <summary>Journals the group, applies it and removes the journal.</summary>
    public void Apply(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (IsEmpty) return;
        string journal = _text.ToString();
        store.SetString(JournalKey, journal);
        ApplyJournal(store, journal);
        store.DeleteKey(JournalKey);
        _text.Clear();
    }

    /// <summary>Finishes a group a quit interrupted; true when there was one.</summary>
    public static bool Recover(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        string journal = store.GetString(JournalKey, "");
        if (journal.Length == 0) return false;
        ApplyJournal(store, journal);
        store.DeleteKey(JournalKey);
        return true;
    }

    private UnlockCommit Add(char kind, string key, string value)
    {
        if (key.Contains('\n') || key.Contains('\u001f') || value.Contains('\n') || value.Contains('\u001f'))
            throw new ArgumentException("a journalled key or value may not hold a line break or unit separator: " + key);
        _text.Append(kind).Append('\u001f').Append(key).Append('\u001f').Append(value).Append('\n');
        return this;
    }

    private static void ApplyJournal(KeyValueStore store, string journal)
    {
        var lines = journal.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].Split('\u001f');
            if (parts.Length != 3) continue;
            if (parts[0] == "i" && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) store.SetInt(parts[1], n);
            else if (parts[0] == "s") store.SetString(parts[1], parts[2]);
        }
    }
}
