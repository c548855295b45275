namespace StreetGrill.Engine.Storage;

/// <summary>A change the disk refused, kept until a retry writes it: the key's latest value, or its deletion.</summary>
internal readonly record struct PendingWrite(string Key, bool Delete, StoredValue Value);
