/*
 * Holds an origin and a direction that the constructor scales to unit length, so GetPoint's
 * argument is a world distance: (0,0,5) becomes (0,0,1), and GetPoint(2) moves 2 units.
 */
using System.Numerics;

namespace StreetGrill.Engine.Rendering;

/// <summary>A half-line in world space; <see cref="Direction"/> is normalised.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
