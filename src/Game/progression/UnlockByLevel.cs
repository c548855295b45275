using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>
/// The player-level condition of a room. Not an <see cref="UnlockBase"/>, so the AND over conditions leaves it out:
/// a room looks it up by itself to show its level sign.
/// </summary>
public sealed class UnlockByLevel : Component
{
    public int Level;

    public bool CanUnlock() => GameEntry.Data is { } data && data.Level >= Level;
}
