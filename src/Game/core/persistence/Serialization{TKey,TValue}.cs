using System.Text.Json.Serialization;

namespace StreetGrill.Game.Core.Persistence;

/// <summary>
/// A dictionary wrapper for the object form of the store, written as two parallel lists <see cref="keys"/> and
/// <see cref="values"/>. Reading pairs them up to the shorter list, so a damaged entry loses pairs, not the whole.
/// </summary>
public class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
#pragma warning disable IDE1006 // The saved text uses these member names.
    public List<TKey> keys = new();
    public List<TValue> values = new();
#pragma warning restore IDE1006

    [JsonIgnore]
    public Dictionary<TKey, TValue> Data;

    public Serialization() => Data = new Dictionary<TKey, TValue>();

    public Serialization(Dictionary<TKey, TValue> data) => Data = data ?? new Dictionary<TKey, TValue>();

    public Dictionary<TKey, TValue> ToDictionary() => Data;

    /// <summary>Copies the dictionary into the lists, in its enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keys = new List<TKey>(Data.Count);
        values = new List<TValue>(Data.Count);
        foreach (var pair in Data)
        {
            keys.Add(pair.Key);
            values.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the dictionary from the first min(keys, values) pairs, in list order.</summary>
    public void OnAfterDeserialize()
    {
        keys ??= new List<TKey>();
        values ??= new List<TValue>();
        int count = Math.Min(keys.Count, values.Count);
        Data = new Dictionary<TKey, TValue>(count);
        for (int i = 0; i < count; i++)
        {
            if (keys[i] is null) continue;
            Data[keys[i]] = values[i];
        }
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
