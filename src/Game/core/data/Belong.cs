namespace StreetGrill.Game.Core.Data;

/// <summary>How many stations of a kind must stand before a worker can be hired.</summary>
public partial class Belong
{
    /// <summary>An <see cref="Data.EquipmentID"/> value name.</summary>
    public string? EquipmentID;

    public int Count;
}
