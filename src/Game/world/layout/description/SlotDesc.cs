using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>Where a room means to stand one of its stations; the room's own code places the station.</summary>
public sealed class SlotDesc
{
    public string Id = "";
    public string Guid = "";
    public EquipmentID Equipment = EquipmentID.None;

    /// <summary>Order among the room's stations of the same id.</summary>
    public int Index;

    public float[] Pos = new float[3];
    public float Yaw;

    /// <summary>Footprint: width along X, depth along Z.</summary>
    public float[] Size = new float[2];
}
