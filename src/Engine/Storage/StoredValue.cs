namespace StreetGrill.Engine.Storage;

/// <summary>One value of the store as it is held in memory: what SQLite holds, already typed, so reads convert nothing.</summary>
internal readonly struct StoredValue
{
    private StoredValue(StoredKind kind, long integer, double real, string? text)
    {
        Kind = kind;
        Integer = integer;
        Real = real;
        Text = text;
    }

    public StoredKind Kind { get; }

    public long Integer { get; }

    public double Real { get; }

    public string? Text { get; }

    public static StoredValue OfInteger(long value) => new(StoredKind.Integer, value, 0d, null);

    public static StoredValue OfReal(double value) => new(StoredKind.Real, 0L, value, null);

    public static StoredValue OfText(string value) => new(StoredKind.Text, 0L, 0d, value);

    /// <summary>SQL NULL: only a NaN float is stored so.</summary>
    public static StoredValue Null => new(StoredKind.Null, 0L, 0d, null);

    /// <summary>A value no setter writes (a blob put there by another program): present, but no getter reads it.</summary>
    public static StoredValue Other => new(StoredKind.Other, 0L, 0d, null);

    /// <summary>The value as it is bound to the upsert's parameter.</summary>
    public object ToParameter() => Kind switch
    {
        StoredKind.Integer => Integer,
        StoredKind.Real => Real,
        StoredKind.Text => Text!,
        _ => DBNull.Value,
    };
}
