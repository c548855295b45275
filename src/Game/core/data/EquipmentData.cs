namespace StreetGrill.Game.Core.Data;

/// <summary>A kind of station (table "Equipment", keyed by <see cref="EquipmentID"/>).</summary>
public partial class EquipmentData : BaseData
{
    public string? Name;
    public string? Des;
    public string? IconName;
    public string? PrefabName;

    /// <summary>The developer panel unlocks stations by this value.</summary>
    public int BelongState = 1;
}
