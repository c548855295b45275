using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>The room of the "Guide10" tutorial; an interrupted guided purchase is undone and refunded at load.</summary>
public class SongRoom : RoomBase
{
    public const string GuideId = "Guide10";

    protected override void DoBeforeData() => GuidedRoomRepair.Repair(this, GuideId);
}
