using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>The room of the "Guide08" tutorial; an interrupted guided purchase is undone and refunded at load.</summary>
public class TinfoilRoom : RoomBase
{
    public const string GuideId = "Guide08";

    protected override void DoBeforeData() => GuidedRoomRepair.Repair(this, GuideId);
}
