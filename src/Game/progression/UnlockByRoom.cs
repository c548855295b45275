using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met once the room <see cref="ID"/> is bought; a room the scene does not hold is never met.</summary>
public sealed class UnlockByRoom : UnlockBase
{
    public RoomID ID = RoomID.None;

    public override bool CanUnlock() => GameEntry.Data?.GetRoom(ID) is { } room && !room.IsDestroyed && room.IsUnlock;
}
