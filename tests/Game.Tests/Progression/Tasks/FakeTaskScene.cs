/*
 * Answers the task rules' questions about the restaurant from collections that a test fills
 * directly, so a change shows at the next query.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Tests.Progression.Tasks;

/// <summary>Rooms, stations and visitors as a test sets them.</summary>
internal sealed class FakeTaskScene : ITaskScene
{
    public readonly HashSet<RoomID> UnlockedRooms = new();
    public readonly Dictionary<EquipmentID, int> Stations = new();
    public readonly HashSet<RoomEventType> Visitors = new();

    public bool IsRoomUnlocked(RoomID room) => UnlockedRooms.Contains(room);

    /// <summary>
    /// A station the test never set counts as 0, not as an error.
    /// </summary>
    public int UnlockedEquipmentCount(EquipmentID equipment) => Stations.GetValueOrDefault(equipment);

    public bool IsVisitorPresent(RoomEventType kind) => Visitors.Contains(kind);
}
