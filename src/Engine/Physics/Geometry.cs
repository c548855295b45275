/*
 * Answers contact and ray queries by treating a shape that is not a box as a capsule: a core
 * segment P0-P1 with a radius. Overlap rejects on bounds first, then picks a test by the pair of
 * kinds: separating axes for two boxes, squared core distance against squared radii otherwise.
 * Raycast splits the same way, and RayHitsBounds is a cheaper check against an axis-aligned box.
 * No state is kept between calls. Box axes must be unit length and mutually perpendicular, since
 * dot products with them are read as local coordinates.
 */
using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>Overlap, closest-point and ray tests between world shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with a length in RayCapsule, with squared lengths in SegmentSegment, and itself
    /// squared in ClosestPointOnSegment, so changing it moves three different cutoffs.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Clamps the point's coordinate along each axis to the half size: with half size 1, a
    /// coordinate of 3 becomes 1 and 0.4 stays, so an inside point comes back as itself up to
    /// rounding. Half sizes must not be negative, because Math.Clamp throws when min exceeds max.
    /// </summary>
    public static Vector3 ClosestPointOnBox(in WorldShape b, Vector3 p)
    {
        var d = p - b.Center;
        float x = Math.Clamp(Vector3.Dot(d, b.Axis0), -b.Half.X, b.Half.X);
        float y = Math.Clamp(Vector3.Dot(d, b.Axis1), -b.Half.Y, b.Half.Y);
        float z = Math.Clamp(Vector3.Dot(d, b.Axis2), -b.Half.Z, b.Half.Z);
        return b.Center + b.Axis0 * x + b.Axis1 * y + b.Axis2 * z;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment this short counts as a point, which keeps the division below away from zero.
        // Capsules whose two ends coincide take this path.
        if (len2 < Epsilon * Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box) return ClosestPointOnBox(in s, p);
        var core = ClosestPointOnSegment(s.P0, s.P1, p);
        var d = p - core;
        float len = d.Length();
        // Past this test len exceeds the radius, so the division cannot be by zero.
        return len <= s.Radius ? p : core + d * (s.Radius / len);
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2, with the closest points.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shrunk to a point have no direction to divide by, so their parameter is fixed
        // at 0 and only the other one is solved.
        if (a <= Epsilon && e <= Epsilon) { s = t = 0f; }
        else if (a <= Epsilon) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments give a zero denominator and have no single closest pair, so s
                // starts at 0 and t is fitted to it.
                s = denom != 0f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s must be solved again for
                // that end.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>Squared distance from a segment to a box (alternating projections; exact enough for contacts).</summary>
    public static float SegmentBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var onSeg = (a + b) * 0.5f;
        var onBox = ClosestPointOnBox(in box, onSeg);
        // Projects back and forth between segment and box until the box point moves less than
        // about 1e-5, with eight rounds as the limit.
        for (int i = 0; i < 8; i++)
        {
            onSeg = ClosestPointOnSegment(a, b, onBox);
            var next = ClosestPointOnBox(in box, onSeg);
            if (Vector3.DistanceSquared(next, onBox) < 1e-10f) { onBox = next; break; }
            onBox = next;
        }
        // The ends are the usual answer when the box lies beside the segment's tip.
        float best = Vector3.DistanceSquared(onSeg, onBox);
        best = MathF.Min(best, Vector3.DistanceSquared(a, ClosestPointOnBox(in box, a)));
        best = MathF.Min(best, Vector3.DistanceSquared(b, ClosestPointOnBox(in box, b)));
        // Each candidate is the distance between a real pair of points, so rounding aside the
        // result can lie above the true value but not below it.
        return best;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(in b.Bounds)) return false;
        if (a.Kind == ShapeKind.Box)
        {
            if (b.Kind == ShapeKind.Box) return BoxBox(in a, in b);
            // Comparing squares saves a root, and exact touching counts as overlap.
            return SegmentBox(b.P0, b.P1, in a) <= b.Radius * b.Radius;
        }
        if (b.Kind == ShapeKind.Box) return SegmentBox(a.P0, a.P1, in b) <= a.Radius * a.Radius;
        float r = a.Radius + b.Radius;
        return SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) <= r * r;
    }

    /// <summary>
    /// Relies on ClosestPoint returning the centre itself when it lies inside the shape, which
    /// makes the distance about zero.
    /// </summary>
    public static bool OverlapSphere(in WorldShape s, Vector3 c, float radius)
    {
        var p = ClosestPoint(in s, c);
        return Vector3.DistanceSquared(p, c) <= radius * radius;
    }

    // Separating axis test over the 15 axes of two oriented boxes.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> aa = stackalloc Vector3[3] { a.Axis0, a.Axis1, a.Axis2 };
        Span<Vector3> ba = stackalloc Vector3[3] { b.Axis0, b.Axis1, b.Axis2 };
        var t = b.Center - a.Center;
        Span<float> ah = stackalloc float[3] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> bh = stackalloc float[3] { b.Half.X, b.Half.Y, b.Half.Z };
        // Face normals go first, being cheap and needing no cross product; one separating axis is
        // enough to end the test.
        for (int i = 0; i < 3; i++) if (Separated(aa[i], t, aa, ah, ba, bh)) return false;
        for (int i = 0; i < 3; i++) if (Separated(ba[i], t, aa, ah, ba, bh)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(aa[i], ba[j]);
                // Nearly parallel edges give a cross product close to zero, which is no usable
                // direction; the face normals cover that case.
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(axis, t, aa, ah, ba, bh)) return false;
            }
        return true;
    }

    /// <summary>
    /// Projects both boxes onto the axis and compares the centre gap with the summed half extents:
    /// half sizes 1 and 1 with centres 3 apart give 3 &gt; 2, so separated. The axis need not be
    /// unit length, since gap and extents scale alike; the small slack makes touching boxes count
    /// as overlapping.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 t, ReadOnlySpan<Vector3> aa, ReadOnlySpan<float> ah, ReadOnlySpan<Vector3> ba, ReadOnlySpan<float> bh)
    {
        float ra = 0, rb = 0;
        for (int k = 0; k < 3; k++)
        {
            ra += ah[k] * MathF.Abs(Vector3.Dot(aa[k], axis));
            rb += bh[k] * MathF.Abs(Vector3.Dot(ba[k], axis));
        }
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb + 1e-5f;
    }

    /// <summary>
    /// First hit of the ray with the shape grown by <paramref name="inflate"/> (0 for a plain ray) between
    /// 0 and <paramref name="maxT"/>. A ray that starts inside does not hit, as picking expects.
    /// Boxes grown for sphere casts keep square edges, so corner hits come slightly early.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 d, float inflate, float maxT, out float t, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Box) return RayBox(in s, o, d, inflate, maxT, out t, out normal);
        return RayCapsule(s.P0, s.P1, s.Radius + inflate, o, d, maxT, out t, out normal);
    }

    private static bool RayBox(in WorldShape b, Vector3 o, Vector3 d, float inflate, float maxT, out float t, out Vector3 normal)
    {
        t = 0; normal = default;
        var rel = o - b.Center;
        Span<Vector3> axes = stackalloc Vector3[3] { b.Axis0, b.Axis1, b.Axis2 };
        Span<float> half = stackalloc float[3] { b.Half.X + inflate, b.Half.Y + inflate, b.Half.Z + inflate };
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1; float enterSign = 0;
        for (int i = 0; i < 3; i++)
        {
            float po = Vector3.Dot(rel, axes[i]);
            float pd = Vector3.Dot(d, axes[i]);
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them.
            if (MathF.Abs(pd) < 1e-9f)
            {
                if (po < -half[i] || po > half[i]) return false;
                continue;
            }
            float t1 = (-half[i] - po) / pd, t2 = (half[i] - po) / pd;
            float sign = -1f;
            // t1 must be the entry. With half size 1, po = 3 and pd = -1 give 4 and 2; the swap
            // makes 2 the entry, through the positive face, hence sign 1.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            // The ray is inside the box only while it is between all three face pairs, so the
            // latest entry must not come after the earliest exit.
            if (tMin > tMax) return false;
        }
        // A negative entry means that the origin is inside the box or the box lies behind.
        if (enterAxis < 0 || tMin < 0f || tMin > maxT) return false;
        t = tMin;
        normal = axes[enterAxis] * enterSign;
        return true;
    }

    private static bool RayCapsule(Vector3 p0, Vector3 p1, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity; normal = default;
        // Starting inside: no hit.
        var c0 = ClosestPointOnSegment(p0, p1, o);
        if (Vector3.DistanceSquared(c0, o) < r * r) return false;
        bool hit = false;
        // The surface is two end spheres plus the cylinder between them, and the smallest t among
        // them wins.
        if (RaySphere(p0, r, o, d, out float ts) && ts < t) { t = ts; hit = true; }
        if (RaySphere(p1, r, o, d, out ts) && ts < t) { t = ts; hit = true; }
        var axis = p1 - p0;
        float len = axis.Length();
        if (len > Epsilon)
        {
            var u = axis / len;
            var m = o - p0;
            // Removing the part along the axis reduces the cylinder to a circle test in the plane
            // across it.
            var dp = d - u * Vector3.Dot(d, u);
            var mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared(), b = Vector3.Dot(dp, mp), c = mp.LengthSquared() - r * r;
            float disc = b * b - a * c;
            if (a > 1e-12f && disc >= 0f)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                if (tc >= 0f && tc < t)
                {
                    float along = Vector3.Dot(m + d * tc, u);
                    // The quadratic describes an endless cylinder, so a hit counts only between
                    // the ends; beyond them the spheres decide.
                    if (along >= 0f && along <= len) { t = tc; hit = true; }
                }
            }
        }
        if (!hit || t > maxT) return false;
        var point = o + d * t;
        // Pointing away from the nearest core point gives the right normal on both caps and side.
        normal = SafeDir(point - ClosestPointOnSegment(p0, p1, point));
        return true;
    }

    /// <summary>
    /// The direction must be unit length, as the quadratic is solved without its leading
    /// coefficient. Only the near root is returned, so a start inside the sphere reports no hit.
    /// </summary>
    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d), cc = m.LengthSquared() - r * r;
        t = 0;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    private static Vector3 SafeDir(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-9f ? v / l : Vector3.UnitY;
    }

    /// <summary>Whether a ray could hit the box before <paramref name="maxT"/> (broad check).</summary>
    public static bool RayHitsBounds(in Bounds b, Vector3 o, Vector3 invD, float maxT)
    {
        // invD holds the reciprocals of the direction's components, so the face distances need
        // only multiplications.
        float t1 = (b.Min.X - o.X) * invD.X, t2 = (b.Max.X - o.X) * invD.X;
        float tmin = MathF.Min(t1, t2), tmax = MathF.Max(t1, t2);
        t1 = (b.Min.Y - o.Y) * invD.Y; t2 = (b.Max.Y - o.Y) * invD.Y;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        t1 = (b.Min.Z - o.Z) * invD.Z; t2 = (b.Max.Z - o.Z) * invD.Z;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        // Unlike Raycast, an origin inside the box passes, because the shape within may still lie
        // ahead.
        return tmax >= MathF.Max(tmin, 0f) && tmin <= maxT;
    }
}
