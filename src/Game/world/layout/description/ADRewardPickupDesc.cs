using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>Where an ad pickup stands, beside the station it belongs to.</summary>
public sealed class ADRewardPickupDesc
{
    public string Name = "";
    public string Guid = "";
    public float[] Pos = new float[3];
    public float[] Rot = new float[3];
    public EquipmentID Equipment = EquipmentID.None;

    /// <summary>Which station of that id (its Index).</summary>
    public int EquipmentIndex;
}
