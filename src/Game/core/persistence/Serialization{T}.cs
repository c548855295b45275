using System.Text.Json.Serialization;

namespace StreetGrill.Game.Core.Persistence;

/// <summary>A list wrapper for the object form of the store (the default foods, the staff roster, ...).</summary>
public class Serialization<T> : IJsonOnDeserialized
{
    public List<T> Data;

    public Serialization() => Data = new List<T>();

    public Serialization(List<T> data) => Data = data ?? new List<T>();

    public List<T> ToList() => Data;

    // A saved "Data": null reads as an empty list, so readers never meet a null list.
    void IJsonOnDeserialized.OnDeserialized() => Data ??= new List<T>();
}
