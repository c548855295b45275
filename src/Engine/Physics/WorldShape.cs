using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>A collider's shape in world space, rebuilt only when its transform or settings change.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box and sphere centre; capsule segment midpoint.</summary>
    public Vector3 Center;

    /// <summary>Box: unit axes and half extents along them (scale applied).</summary>
    public Vector3 Axis0, Axis1, Axis2;
    public Vector3 Half;

    /// <summary>Capsule: the core segment; sphere and capsule radius.</summary>
    public Vector3 P0, P1;
    public float Radius;

    public Bounds Bounds;

    public static WorldShape Box(Vector3 center, Vector3 ax0, Vector3 ax1, Vector3 ax2, Vector3 half)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, Axis0 = ax0, Axis1 = ax1, Axis2 = ax2, Half = half };
        var ext = Vector3.Abs(ax0) * half.X + Vector3.Abs(ax1) * half.Y + Vector3.Abs(ax2) * half.Z;
        s.Bounds = Bounds.FromMinMax(center - ext, center + ext);
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, P0 = center, P1 = center, Radius = radius };
        var r = new Vector3(radius);
        s.Bounds = Bounds.FromMinMax(center - r, center + r);
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, Center = (p0 + p1) * 0.5f, P0 = p0, P1 = p1, Radius = radius };
        var r = new Vector3(radius);
        s.Bounds = Bounds.FromMinMax(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r);
        return s;
    }
}
