using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// Marks an object (and the colliders on it and its children) as moving, so that its colliders take
/// part in trigger contacts. There is no dynamics: the body moves only when its transform is moved.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Kept for the game's own use (a drop that stops falling); the engine moves nothing either way.</summary>
    public bool IsKinematic { get; set; } = true;

    public bool UseGravity { get; set; }

    protected internal override void OnEnable() => PhysicsSystem.Of(World).BodiesChanged();

    protected internal override void OnDisable() => PhysicsSystem.Of(World).BodiesChanged();
}
