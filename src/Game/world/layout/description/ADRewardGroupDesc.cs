using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>The ad pickups of one room.</summary>
public sealed class ADRewardGroupDesc
{
    public RoomID Room = RoomID.None;
    public string Guid = "";
    public List<ADRewardPickupDesc> Pickups = new();
}
