/*
 * Follows the worker's target room to its trash can and that can's throw zone again on each
 * update, and fails with a logged error when a link is missing.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Aims at the throw-away zone of the trash can of the worker's room.</summary>
public sealed class Worker_FindTrash : Worker_Base
{
    protected override State OnUpdate()
    {
        var room = _workerCenter?.TargetRoom;
        var can = room?.GetTrashCan();
        if (can == null || ZoneOf(can._interactiveThrow) is not { } zone)
        {
            // Without a room object the message falls back to the room id stored on the worker
            // center, then to None.
            var id = room?.RoomID ?? _workerCenter?._targetRoom ?? RoomID.None;
            Log.Error(string.Format("{0} 房间下找不到 垃圾桶", "<color=red>" + IdName<RoomID>.Of(id) + "</color>"));
            return State.Failure;
        }
        AimAt(zone);
        return State.Success;
    }
}
