using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>The room of the "Guide09" tutorial; an interrupted guided purchase is undone and refunded at load.</summary>
public class SeafoodRoom : RoomBase
{
    public const string GuideId = "Guide09";

    protected override void DoBeforeData() => GuidedRoomRepair.Repair(this, GuideId);
}
