using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Keeps the shapes of this object and everything under it out of any <see cref="StaticBatch"/>:
/// for things that move, fade or come and go (pooled objects, carried food, animated parts).
/// </summary>
public sealed class DynamicLook : Component
{
}
