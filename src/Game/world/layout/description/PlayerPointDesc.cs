using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class PlayerPointDesc
{
    /// <summary>One spawn point per room, same order; the last unlocked room of the list wins.</summary>
    public List<RoomID> Rooms = new();
    public List<PointDesc> SpawnPoints = new();
    public PointDesc BigWorldPos = new();
}
