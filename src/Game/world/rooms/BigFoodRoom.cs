using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>The room of the "Guide07" tutorial; an interrupted guided purchase is undone and refunded at load.</summary>
public class BigFoodRoom : RoomBase
{
    public const string GuideId = "Guide07";

    protected override void DoBeforeData() => GuidedRoomRepair.Repair(this, GuideId);
}
