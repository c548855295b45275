using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>The ad pickups of one room; its children are the pickup spots.</summary>
public sealed class ADRewardGroup : Component
{
    public RoomID _roomID = RoomID.None;

    public RoomID RoomID => _roomID;

    public List<ADRewardSpot> Spots => GameObject.GetComponentsInChildren<ADRewardSpot>(true);
}
