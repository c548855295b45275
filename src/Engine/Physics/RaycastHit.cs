using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Physics;

/// <summary>What a ray or sphere cast touched.</summary>
public struct RaycastHit
{
    public Collider Collider;

    /// <summary>World point of contact (on the collider's surface; for sphere casts, the touched surface point).</summary>
    public Vector3 Point;

    /// <summary>Outward surface normal at <see cref="Point"/>.</summary>
    public Vector3 Normal;

    /// <summary>Distance travelled along the ray to the hit (for sphere casts, by the sphere's centre).</summary>
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Transform Transform => Collider.Transform;
}
