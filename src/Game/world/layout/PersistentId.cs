using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// A scene object's stable identifier: saved keys of the object end with it, so it must not change between runs.
/// It comes from the scene description, where it is derived from the object's path in the plan.
/// </summary>
public sealed class PersistentId : Component
{
    public string Guid { get; internal set; } = "";
}
