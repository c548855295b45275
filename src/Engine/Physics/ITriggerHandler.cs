namespace StreetGrill.Engine.Physics;

/// <summary>
/// Receives trigger contacts of the colliders on its object (and of the colliders that its object's
/// <see cref="Rigidbody"/> owns). Called by <see cref="PhysicsSystem"/> after the frame's updates,
/// only on components that are active and enabled at that moment.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
