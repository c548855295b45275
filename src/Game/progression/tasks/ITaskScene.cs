using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Events;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>What the task chain asks of the scene itself: rooms, stations and visitors standing in it.</summary>
public interface ITaskScene
{
    /// <summary>Whether the scene's room of that id is bought (false when the scene has none).</summary>
    bool IsRoomUnlocked(RoomID room);

    /// <summary>How many stations of that id are active in the scene and unlocked.</summary>
    int UnlockedEquipmentCount(EquipmentID equipment);

    /// <summary>Whether a visitor of that room event stands in the scene now.</summary>
    bool IsVisitorPresent(RoomEventType kind);
}
