/*
 * Holds the settings of a capsule along a chosen local axis and leaves its world placement to
 * BuildCapsule; each setter marks the shape dirty.
 */
using System.Numerics;

namespace StreetGrill.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    /// <summary>Full height including both caps (never less than the diameter in effect).</summary>
    public float Height
    {
        get => _height;
        set { _height = value; Changed(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; Changed(); }
    }

    /// <summary>
    /// The enum value is used as a matrix row index, so X, Y, Z must stay 0, 1, 2.
    /// </summary>
    internal override WorldShape BuildShape(in Matrix4x4 m) => BuildCapsule(in m, Center, _radius, _height, (int)_direction);
}
