using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// A solid's outline on the ground plane as a rounded rectangle (local half sizes plus a corner radius)
/// and its height range. Boxes standing upright keep their exact outline; tilted boxes use their bounds.
/// </summary>
internal struct Footprint
{
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 AxisZ;
    public float HalfX, HalfZ, Radius;
    public float MinY, MaxY;

    public static Footprint Of(in WorldShape s)
    {
        var f = new Footprint { MinY = s.Bounds.Min.Y, MaxY = s.Bounds.Max.Y };
        if (s.Kind == ShapeKind.Box)
        {
            if (TryUpright(s.Axis0, s.Axis1, s.Axis2, s.Half.X, s.Half.Z, ref f) ||
                TryUpright(s.Axis1, s.Axis0, s.Axis2, s.Half.Y, s.Half.Z, ref f) ||
                TryUpright(s.Axis0, s.Axis2, s.Axis1, s.Half.X, s.Half.Y, ref f))
            {
                f.Center = new Vector2(s.Center.X, s.Center.Z);
                return f;
            }
            var b = s.Bounds;
            f.Center = new Vector2(b.Center.X, b.Center.Z);
            f.AxisX = Vector2.UnitX; f.AxisZ = Vector2.UnitY;
            f.HalfX = b.Extents.X; f.HalfZ = b.Extents.Z;
            return f;
        }
        var a = new Vector2(s.P0.X, s.P0.Z);
        var c = new Vector2(s.P1.X, s.P1.Z);
        var d = c - a;
        float len = d.Length();
        f.Center = (a + c) * 0.5f;
        f.AxisX = len > 1e-6f ? d / len : Vector2.UnitX;
        f.AxisZ = new Vector2(-f.AxisX.Y, f.AxisX.X);
        f.HalfX = len * 0.5f;
        f.Radius = s.Radius;
        return f;
    }

    // An upright box: the middle axis points up and the other two lie flat.
    private static bool TryUpright(Vector3 flatA, Vector3 up, Vector3 flatB, float halfA, float halfB, ref Footprint f)
    {
        if (MathF.Abs(up.Y) < 0.999f) return false;
        f.AxisX = Vector2.Normalize(new Vector2(flatA.X, flatA.Z));
        f.AxisZ = Vector2.Normalize(new Vector2(flatB.X, flatB.Z));
        f.HalfX = halfA;
        f.HalfZ = halfB;
        return true;
    }

    private readonly Vector2 ToLocal(Vector2 p)
    {
        var d = p - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisZ));
    }

    private readonly Vector2 ToWorldDir(Vector2 l) => AxisX * l.X + AxisZ * l.Y;

    /// <summary>Signed distance from <paramref name="p"/> to the outline grown by <paramref name="grow"/>, with the outward normal.</summary>
    public readonly float Distance(Vector2 p, float grow, out Vector2 normal)
    {
        var l = ToLocal(p);
        var q = new Vector2(MathF.Abs(l.X) - HalfX, MathF.Abs(l.Y) - HalfZ);
        var outside = Vector2.Max(q, Vector2.Zero);
        float r = Radius + grow;
        Vector2 n;
        float dist;
        if (outside.LengthSquared() > 1e-12f)
        {
            float ol = outside.Length();
            n = outside / ol;
            dist = ol - r;
        }
        else
        {
            // Inside the core rectangle: leave by the nearest side.
            n = q.X > q.Y ? Vector2.UnitX : Vector2.UnitY;
            dist = MathF.Max(q.X, q.Y) - r;
        }
        n = new Vector2(l.X < 0 ? -n.X : n.X, l.Y < 0 ? -n.Y : n.Y);
        normal = ToWorldDir(n);
        return dist;
    }

    /// <summary>
    /// Earliest fraction of <paramref name="delta"/> at which a circle of <paramref name="grow"/> starting at
    /// <paramref name="p"/> touches the outline; <paramref name="rounded"/> tells a rounded part (a corner, a post)
    /// from a flat side.
    /// </summary>
    public readonly bool Sweep(Vector2 p, Vector2 delta, float grow, out float t, out Vector2 normal, out bool rounded)
    {
        var o = ToLocal(p);
        var d = new Vector2(Vector2.Dot(delta, AxisX), Vector2.Dot(delta, AxisZ));
        float r = Radius + grow;
        t = float.PositiveInfinity;
        var n = Vector2.Zero;
        // The rounded rectangle is two crossed rectangles plus four corner circles.
        SweepRect(o, d, HalfX + r, HalfZ, ref t, ref n);
        SweepRect(o, d, HalfX, HalfZ + r, ref t, ref n);
        float flat = t;
        if (r > 0f)
        {
            SweepCircle(o, d, new Vector2(HalfX, HalfZ), r, ref t, ref n);
            SweepCircle(o, d, new Vector2(-HalfX, HalfZ), r, ref t, ref n);
            SweepCircle(o, d, new Vector2(HalfX, -HalfZ), r, ref t, ref n);
            SweepCircle(o, d, new Vector2(-HalfX, -HalfZ), r, ref t, ref n);
        }
        normal = ToWorldDir(n);
        rounded = t < flat;
        return t <= 1f;
    }

    private static void SweepRect(Vector2 o, Vector2 d, float hx, float hz, ref float best, ref Vector2 normal)
    {
        if (hx <= 0f && hz <= 0f) return;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        Vector2 n = default;
        if (!Slab(o.X, d.X, hx, ref tMin, ref tMax, ref n, Vector2.UnitX)) return;
        if (!Slab(o.Y, d.Y, hz, ref tMin, ref tMax, ref n, Vector2.UnitY)) return;
        if (tMin < 0f || tMin > 1f || tMin >= best) return;
        best = tMin;
        normal = n;
    }

    private static bool Slab(float o, float d, float h, ref float tMin, ref float tMax, ref Vector2 n, Vector2 axis)
    {
        if (MathF.Abs(d) < 1e-12f) return o > -h && o < h;
        float t1 = (-h - o) / d, t2 = (h - o) / d;
        var face = -axis;
        if (t1 > t2) { (t1, t2) = (t2, t1); face = axis; }
        if (t1 > tMin) { tMin = t1; n = face; }
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    private static void SweepCircle(Vector2 o, Vector2 d, Vector2 c, float r, ref float best, ref Vector2 normal)
    {
        var m = o - c;
        float a = d.LengthSquared();
        if (a < 1e-14f) return;
        float b = Vector2.Dot(m, d), cc = m.LengthSquared() - r * r;
        if (cc < 0f || b > 0f) return;
        float disc = b * b - a * cc;
        if (disc < 0f) return;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f || t > 1f || t >= best) return;
        best = t;
        normal = Vector2.Normalize(m + d * t);
    }
}
