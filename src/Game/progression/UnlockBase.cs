using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Progression;

/// <summary>
/// An unlock condition placed on a room, a station or a sign. Users AND every condition found on the object and its
/// parents. The base condition is never met; the kinds that test something derive from it.
/// </summary>
public class UnlockBase : Component
{
    public virtual bool CanUnlock() => false;
}
