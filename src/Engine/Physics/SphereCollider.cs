/*
 * Builds a world-space sphere from a local centre and radius, and calls Changed whenever the
 * radius is set.
 */
using System.Numerics;

namespace StreetGrill.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Local radius; the largest axis of the object's scale applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 m)
    {
        // Row lengths are the axis scales: (1, 3, 2) with radius 0.5 gives 1.5.
        float s = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        return WorldShape.Sphere(Vector3.Transform(Center, m), MathF.Abs(_radius) * s);
    }
}
