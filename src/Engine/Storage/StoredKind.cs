namespace StreetGrill.Engine.Storage;

/// <summary>The SQLite storage class of a stored value.</summary>
internal enum StoredKind : byte
{
    Integer,
    Real,
    Text,
    Null,
    Other,
}
