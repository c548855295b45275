namespace StreetGrill.Game.Core.Data;

/// <summary>
/// Base of every table record. <see cref="ID"/> is the exact name of the record's ID-enum
/// value; lookups compare it as text, and saved progress keys start with it.
/// </summary>
public partial class BaseData
{
    public string? ID;
}
