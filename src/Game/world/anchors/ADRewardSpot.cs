using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>Where a rewarded-ad pickup stands and which station it belongs to (the one of that id with that Index).</summary>
public sealed class ADRewardSpot : Component
{
    public EquipmentID _equipment = EquipmentID.None;
    public int _equipmentIndex;
}
