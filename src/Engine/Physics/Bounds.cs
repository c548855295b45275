/*
 * Stores a box as two corners and computes centre, size and extents on each read. The tests count
 * touching surfaces as inside or overlapping, and rely on Min not exceeding Max on any axis. The
 * constructor ensures this even for negative sizes, while FromMinMax keeps its arguments as given.
 */
using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 Min;
    public Vector3 Max;

    public Bounds(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        Min = center - half;
        Max = center + half;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new() { Min = min, Max = max };

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly Vector3 Size => Max - Min;

    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>Inside or on the surface.</summary>
    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public readonly bool Intersects(in Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>
    /// Only ever grows the box; starting from a default one keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }

    public void Encapsulate(in Bounds b)
    {
        Min = Vector3.Min(Min, b.Min);
        Max = Vector3.Max(Max, b.Max);
    }

    /// <summary>
    /// Moves every face by amount, so expanding by 1 turns a size of 2 into 4.
    /// </summary>
    public void Expand(float amount)
    {
        var a = new Vector3(amount);
        Min -= a;
        Max += a;
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
