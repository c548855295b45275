using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// Turns the floor plan's unchanging geometry into static batches: every room's "Unlock" and "Lock"
/// child bakes on its own (so unlocking a room swaps batches, not shapes), and the plan's root bakes
/// what lies outside the rooms (street, decoration). Call once after the stations are placed.
/// </summary>
public static class LookBatching
{
    public static void Apply(SceneLayout layout)
    {
        var rooms = layout.Rooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (room.UnlockObject != null) room.UnlockObject.GetOrAddComponent<StaticBatch>().MarkDirty();
            if (room.LockObject != null) room.LockObject.GetOrAddComponent<StaticBatch>().MarkDirty();
        }
        layout.GameObject.GetOrAddComponent<StaticBatch>().MarkDirty();
    }
}
