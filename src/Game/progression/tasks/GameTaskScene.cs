using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>The live scene as the task chain sees it.</summary>
public sealed class GameTaskScene : ITaskScene
{
    public bool IsRoomUnlocked(RoomID room)
    {
        // The scan's own array rather than GetRoom: a task about a room the scene lacks is 0, not a warning per look.
        var rooms = GameEntry.Data.Rooms;
        for (int i = 0; i < rooms.Length; i++)
            if (rooms[i].RoomID == room) return rooms[i].IsUnlock;
        return false;
    }

    public int UnlockedEquipmentCount(EquipmentID equipment)
    {
        var all = GameEntry.Data.Equipments;
        int count = 0;
        for (int i = 0; i < all.Length; i++)
        {
            var e = all[i];
            if (e.EquipmentID == equipment && !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.IsUnlock) count++;
        }
        return count;
    }

    // The gourmet, pearl and vlogger visitors are not in the build yet: they read as absent, so their task asks for one.
    public bool IsVisitorPresent(RoomEventType kind)
    {
        var world = World.Current;
        if (world == null) return false;
        return kind switch
        {
            RoomEventType.PickMoney => world.FindObjectOfType<PickMoneyEvent>() != null,
            RoomEventType.Vendor => world.FindObjectOfType<VendorEvent>() != null,
            RoomEventType.Neko => world.FindObjectOfType<NekoEvent>() != null,
            _ => false,
        };
    }
}
