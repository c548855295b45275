using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>A kitchen. The first dine-in kitchen is bought in the "Guide06" tutorial and repaired like the other guided rooms.</summary>
public class KitchenRoom : RoomBase
{
    public const string GuideId = "Guide06";

    protected override void DoBeforeData()
    {
        if (RoomID == RoomID.堂食厨房1) GuidedRoomRepair.Repair(this, GuideId);
    }
}
