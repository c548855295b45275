using System.Numerics;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>A disc on the ground plane, for scattering stand points without overlap.</summary>
public struct Circle
{
    public Vector2 center;
    public float radius;

    public Circle(Vector2 center, float radius)
    {
        this.center = center;
        this.radius = radius;
    }

    public readonly bool Contains(Vector2 point) => Vector2.Distance(center, point) < radius;

    /// <summary>Touching circles do not overlap.</summary>
    public readonly bool IsOverlapWithCircle(Circle other) => Vector2.Distance(center, other.center) < radius + other.radius;
}
