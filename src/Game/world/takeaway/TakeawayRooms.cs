using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>Whether a room is bought, asked every print and every box: a scene without the room says no, quietly.</summary>
public static class TakeawayRooms
{
    public static bool IsUnlocked(RoomID id)
    {
        var rooms = GameEntry.Data?.GetAllRooms();
        if (rooms == null) return false;
        for (int i = 0; i < rooms.Length; i++)
            if (rooms[i] != null && !rooms[i].IsDestroyed && rooms[i].RoomID == id) return rooms[i].IsUnlock;
        return false;
    }
}
