using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Datamanager;

/// <summary>
/// The part of a room that the data manager's scene scan reads. The unlockable room itself (saved state, price,
/// reveal) derives from this.
/// </summary>
public abstract class RoomBase : SceneBehaviour_Ex
{
    public RoomID RoomID;

    /// <summary>Whether the room has been bought.</summary>
    public virtual bool IsUnlock => false;
}
