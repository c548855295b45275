/*
 * Turns a transformed box into a rectangle on the ground that can be tested cheaply against
 * points. FromBox computes the axes, half sizes, height range and world bounds once; Contains and
 * DistanceOutside then project a point onto those axes. In each Vector2 here, Y holds world Z.
 */
using System.Numerics;

namespace StreetGrill.Engine.Navigation;

/// <summary>A floor's or obstacle's outline on the ground: an oriented rectangle, its height range and bounds.</summary>
internal struct NavArea
{
    public Vector2 Center;
    public Vector2 AxisX, AxisZ;
    public float HalfX, HalfZ;
    public float MinY, MaxY;
    public float MinX, MaxX, MinZ, MaxZ;

    public static NavArea FromBox(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        var c = Vector3.Transform(center, m);
        // Rows of the matrix are the local axes in world space, so these half-edges carry both
        // rotation and scale.
        var rx = new Vector3(m.M11, m.M12, m.M13) * size.X * 0.5f;
        var ry = new Vector3(m.M21, m.M22, m.M23) * size.Y * 0.5f;
        var rz = new Vector3(m.M31, m.M32, m.M33) * size.Z * 0.5f;
        var a = new NavArea { Center = new Vector2(c.X, c.Z) };
        var fx = new Vector2(rx.X, rx.Z);
        var fz = new Vector2(rz.X, rz.Z);
        // Tilted boxes fall back to their ground-plane bounds.
        bool upright = MathF.Abs(rx.Y) < 1e-4f * (1f + rx.Length()) && MathF.Abs(rz.Y) < 1e-4f * (1f + rz.Length());
        // The length checks also keep a box with zero width or depth from dividing by zero below.
        if (upright && fx.LengthSquared() > 1e-12f && fz.LengthSquared() > 1e-12f)
        {
            a.HalfX = fx.Length(); a.HalfZ = fz.Length();
            a.AxisX = fx / a.HalfX; a.AxisZ = fz / a.HalfZ;
        }
        else
        {
            a.AxisX = Vector2.UnitX; a.AxisZ = Vector2.UnitY;
            a.HalfX = MathF.Abs(rx.X) + MathF.Abs(ry.X) + MathF.Abs(rz.X);
            a.HalfZ = MathF.Abs(rx.Z) + MathF.Abs(ry.Z) + MathF.Abs(rz.Z);
        }
        float ey = MathF.Abs(rx.Y) + MathF.Abs(ry.Y) + MathF.Abs(rz.Y);
        a.MinY = c.Y - ey; a.MaxY = c.Y + ey;
        // Projects the rectangle onto world X and Z: a square with half sizes 1 turned 45 degrees
        // gives about 1.41.
        float ex = MathF.Abs(a.AxisX.X) * a.HalfX + MathF.Abs(a.AxisZ.X) * a.HalfZ;
        float ez = MathF.Abs(a.AxisX.Y) * a.HalfX + MathF.Abs(a.AxisZ.Y) * a.HalfZ;
        a.MinX = a.Center.X - ex; a.MaxX = a.Center.X + ex;
        a.MinZ = a.Center.Y - ez; a.MaxZ = a.Center.Y + ez;
        return a;
    }

    /// <summary>
    /// Edges count as inside; grow pushes each side out, leaving corners square rather than
    /// rounded.
    /// </summary>
    public readonly bool Contains(float x, float z, float grow = 0f)
    {
        float dx = x - Center.X, dz = z - Center.Y;
        float lx = dx * AxisX.X + dz * AxisX.Y, lz = dx * AxisZ.X + dz * AxisZ.Y;
        return MathF.Abs(lx) <= HalfX + grow && MathF.Abs(lz) <= HalfZ + grow;
    }

    /// <summary>Flat distance from a point to the outline; negative inside (depth to the nearest side).</summary>
    public readonly float DistanceOutside(float x, float z)
    {
        float dx = x - Center.X, dz = z - Center.Y;
        float qx = MathF.Abs(dx * AxisX.X + dz * AxisX.Y) - HalfX;
        float qz = MathF.Abs(dx * AxisZ.X + dz * AxisZ.Y) - HalfZ;
        // Inside, both are at most zero and the larger is the nearest side: -2 and -1 give -1.
        if (qx <= 0f && qz <= 0f) return MathF.Max(qx, qz);
        // Clamping ignores an axis the point is within, so 3 and -1 give 3, while 3 and 4 give 5
        // from the corner.
        float ox = MathF.Max(qx, 0f), oz = MathF.Max(qz, 0f);
        return MathF.Sqrt(ox * ox + oz * oz);
    }

    /// <summary>
    /// Compares floats exactly, so even a tiny move counts as a change.
    /// </summary>
    public readonly bool SameAs(in NavArea o) =>
        Center == o.Center && AxisX == o.AxisX && HalfX == o.HalfX && HalfZ == o.HalfZ && MinY == o.MinY && MaxY == o.MaxY;
}
