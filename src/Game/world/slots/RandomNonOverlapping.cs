using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>Scatters stand points without overlap and packs them towards a point (the stage's watchers).</summary>
public sealed class RandomNonOverlapping : Component
{
    public const float PlacedRadius = 0.3f;
    public const float DiscRadius = 10f;
    public const float MovedRadius = 0.5f;
    public const float Step = 0.1f;
    public const int MaxPasses = 1000;

    /// <summary>Draws tried for one circle before the scatter gives up on the rest.</summary>
    public const int MaxDrawsPerCircle = 1000;

    public List<Transform> circleTFs = new();

    /// <summary>Places <see cref="circleTFs"/> at scattered centres, as local (x, y, 0).</summary>
    public void Generate()
    {
        var circles = GenerateCircles(circleTFs.Count, World.Random);
        for (int i = 0; i < circles.Count; i++)
            if (circleTFs[i] != null) circleTFs[i].LocalPosition = new Vector3(circles[i].center, 0f);
    }

    /// <summary>Packs <see cref="circleTFs"/>, as circles of radius 0.5, towards the local origin.</summary>
    public void Move()
    {
        // Each circle keeps its transform through the nearest-first sort.
        var tagged = new List<(Circle circle, Transform t)>(circleTFs.Count);
        foreach (var t in circleTFs)
        {
            if (t == null) continue;
            var p = t.LocalPosition;
            tagged.Add((new Circle(new Vector2(p.X, p.Y), MovedRadius), t));
        }
        tagged.Sort((a, b) => a.circle.center.LengthSquared().CompareTo(b.circle.center.LengthSquared()));
        var circles = new List<Circle>(tagged.Count);
        for (int i = 0; i < tagged.Count; i++) circles.Add(tagged[i].circle);
        Compact(Vector2.Zero, circles);
        for (int i = 0; i < circles.Count; i++)
            tagged[i].t.LocalPosition = new Vector3(circles[i].center, 0f);
    }

    /// <summary>
    /// Up to <paramref name="count"/> circles of radius 0.3 drawn in a disc of radius 10, none overlapping. When
    /// one cannot be placed after <see cref="MaxDrawsPerCircle"/> draws the scatter stops, logs how many it
    /// placed, and returns those.
    /// </summary>
    public static List<Circle> GenerateCircles(int count, GameRandom random)
    {
        var circles = new List<Circle>(Math.Max(0, count));
        for (int i = 0; i < count; i++)
        {
            bool placed = false;
            for (int draw = 0; draw < MaxDrawsPerCircle && !placed; draw++)
            {
                var c = new Circle(random.InsideUnitCircle() * DiscRadius, PlacedRadius);
                if (OverlapsAny(c, circles, -1)) continue;
                circles.Add(c);
                placed = true;
            }
            if (!placed)
            {
                Log.Warning($"Placed <color=red>{circles.Count}</color> of {count} stand circles: no room for more.");
                break;
            }
        }
        return circles;
    }

    /// <summary>The same with the current world's random source.</summary>
    public static List<Circle> GenerateCircles(int count) =>
        GenerateCircles(count, (World.Current ?? throw new InvalidOperationException("GenerateCircles needs a current world for its random draws; pass a GameRandom instead.")).Random);

    /// <summary>
    /// Sorts <paramref name="circles"/> nearest to <paramref name="center"/> first, then moves each by 0.1 towards
    /// it while that overlaps no other, pass after pass, until the last circle stays put. Returns the same list.
    /// </summary>
    public static List<Circle> GenerateRandomPoints(Vector2 center, List<Circle> circles)
    {
        circles.Sort((a, b) => Vector2.DistanceSquared(a.center, center).CompareTo(Vector2.DistanceSquared(b.center, center)));
        Compact(center, circles);
        return circles;
    }

    private static void Compact(Vector2 center, List<Circle> circles)
    {
        if (circles.Count == 0) return;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool lastMoved = false;
            for (int i = 0; i < circles.Count; i++)
                lastMoved = TryStep(circles, i, center);
            if (!lastMoved) return;
        }
        Log.Warning("循环了999次");
    }

    // A step stops at the point rather than passing it, so a circle with room settles there instead of
    // rocking about it; one already there counts as staying put.
    private static bool TryStep(List<Circle> circles, int i, Vector2 center)
    {
        var c = circles[i];
        var toward = center - c.center;
        float length = toward.Length();
        if (length < 0.00001f) return false;
        var next = new Circle(c.center + toward / length * MathF.Min(Step, length), c.radius);
        if (OverlapsAny(next, circles, i)) return false;
        circles[i] = next;
        return true;
    }

    private static bool OverlapsAny(Circle c, List<Circle> circles, int skip)
    {
        for (int j = 0; j < circles.Count; j++)
            if (j != skip && c.IsOverlapWithCircle(circles[j])) return true;
        return false;
    }
}
