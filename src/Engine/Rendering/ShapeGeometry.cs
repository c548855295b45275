using System.Numerics;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// The unit shapes as plain triangle lists (centred, size 1, the same tessellation the renderer's
/// own meshes use), so static shapes can be merged on the CPU without a window.
/// Triangles wind counter-clockwise seen from outside, as raylib's meshes do.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>Round shapes come in three levels of detail: slices around and sphere rings per level.</summary>
    public const int Levels = 3;

    private static readonly int[] Slices = { 24, 12, 8 };
    private static readonly int[] Rings = { 16, 8, 6 };

    public const int RoundSlices = 24;
    public const int SphereRings = 16;

    private static readonly Vector3[][][] Positions = new Vector3[Levels][][];
    private static readonly Vector3[][][] Normals = new Vector3[Levels][][];

    static ShapeGeometry()
    {
        for (int l = 0; l < Levels; l++)
        {
            Positions[l] = new Vector3[6][];
            Normals[l] = new Vector3[6][];
            Build(l, PrimitiveShape.Box, BoxTris());
            Build(l, PrimitiveShape.Cylinder, CylinderTris(Slices[l]));
            Build(l, PrimitiveShape.Sphere, SphereTris(Slices[l], Rings[l]));
            Build(l, PrimitiveShape.Plane, PlaneTris());
            Build(l, PrimitiveShape.Cone, ConeTris(Slices[l]));
        }
    }

    /// <summary>
    /// The detail a round shape needs by its largest world extent: a metre or more gets the full
    /// tessellation, a hand-sized part a coarser one (small parts are a few pixels in this camera, and
    /// a software renderer pays for every vertex).
    /// </summary>
    public static int LevelFor(float worldExtent) => worldExtent >= 0.9f ? 0 : worldExtent >= 0.3f ? 1 : 2;

    public static int VertexCount(PrimitiveShape shape, Vector3 size, int level = 0)
    {
        var p = Positions[level];
        if (shape != PrimitiveShape.Capsule) return p[(int)shape].Length;
        int sphere = p[(int)PrimitiveShape.Sphere].Length;
        return CapsuleBody(size) > 1e-4f ? 2 * sphere + p[(int)PrimitiveShape.Cylinder].Length : sphere;
    }

    /// <summary>Unit positions and normals of a shape other than the capsule.</summary>
    public static ReadOnlySpan<Vector3> UnitPositions(PrimitiveShape shape, int level = 0) => Positions[level][(int)shape];

    public static ReadOnlySpan<Vector3> UnitNormals(PrimitiveShape shape, int level = 0) => Normals[level][(int)shape];

    private static float CapsuleBody(Vector3 size) => size.Y - MathF.Min(size.X, size.Y);

    /// <summary>
    /// The unit pieces that make up a shape of this size, each with its matrix from unit space into the
    /// shape's frame (offset not included): one piece, or a capsule's body and two caps.
    /// </summary>
    public static int Pieces(PrimitiveShape shape, Vector3 size, Span<(PrimitiveShape Shape, Matrix4x4 Local)> pieces)
    {
        if (shape != PrimitiveShape.Capsule)
        {
            pieces[0] = (shape, Matrix4x4.CreateScale(size));
            return 1;
        }
        // As the renderer draws it: a cylinder between two spheres, so the caps stay round.
        float capD = MathF.Min(size.X, size.Y);
        float body = size.Y - capD;
        var capScale = Matrix4x4.CreateScale(size.X, capD, size.Z);
        int n = 0;
        if (body > 1e-4f) pieces[n++] = (PrimitiveShape.Cylinder, Matrix4x4.CreateScale(size.X, body, size.Z));
        pieces[n++] = (PrimitiveShape.Sphere, capScale * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f));
        if (body > 1e-4f) pieces[n++] = (PrimitiveShape.Sphere, capScale * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f));
        return n;
    }

    private static void Build(int level, PrimitiveShape shape, List<(Vector3 P, Vector3 N)> verts)
    {
        var p = new Vector3[verts.Count];
        var n = new Vector3[verts.Count];
        for (int i = 0; i < verts.Count; i += 3)
        {
            var (a, na) = verts[i];
            var (b, nb) = verts[i + 1];
            var (c, nc) = verts[i + 2];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc) < 0f) { (b, c) = (c, b); (nb, nc) = (nc, nb); }
            p[i] = a; p[i + 1] = b; p[i + 2] = c;
            n[i] = na; n[i + 1] = nb; n[i + 2] = nc;
        }
        Positions[level][(int)shape] = p;
        Normals[level][(int)shape] = n;
    }

    private static void Quad(List<(Vector3, Vector3)> t, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        t.Add((a, na)); t.Add((b, nb)); t.Add((c, nc));
        t.Add((a, na)); t.Add((c, nc)); t.Add((d, nd));
    }

    private static List<(Vector3, Vector3)> BoxTris()
    {
        var t = new List<(Vector3, Vector3)>(36);
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            u *= 0.5f; v *= 0.5f;
            Quad(t, c - u - v, c + u - v, c + u + v, c - u + v, n, n, n, n);
        }
        return t;
    }

    private static Vector3 Ring(int i, int slices, float radius, float y)
    {
        float a = MathF.Tau * i / slices;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }

    private static List<(Vector3, Vector3)> CylinderTris(int s)
    {
        var t = new List<(Vector3, Vector3)>();
        for (int i = 0; i < s; i++)
        {
            var b0 = Ring(i, s, 0.5f, -0.5f); var b1 = Ring(i + 1, s, 0.5f, -0.5f);
            var t0 = Ring(i, s, 0.5f, 0.5f); var t1 = Ring(i + 1, s, 0.5f, 0.5f);
            var n0 = Vector3.Normalize(new Vector3(b0.X, 0f, b0.Z));
            var n1 = Vector3.Normalize(new Vector3(b1.X, 0f, b1.Z));
            Quad(t, b0, b1, t1, t0, n0, n1, n1, n0);
            t.Add((new Vector3(0f, 0.5f, 0f), Vector3.UnitY)); t.Add((t0, Vector3.UnitY)); t.Add((t1, Vector3.UnitY));
            t.Add((new Vector3(0f, -0.5f, 0f), -Vector3.UnitY)); t.Add((b0, -Vector3.UnitY)); t.Add((b1, -Vector3.UnitY));
        }
        return t;
    }

    private static List<(Vector3, Vector3)> ConeTris(int s)
    {
        var t = new List<(Vector3, Vector3)>();
        var apex = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < s; i++)
        {
            var b0 = Ring(i, s, 0.5f, -0.5f); var b1 = Ring(i + 1, s, 0.5f, -0.5f);
            // Side normals lean up by the slope (radius over height).
            var n0 = Vector3.Normalize(new Vector3(b0.X, 0.25f, b0.Z));
            var n1 = Vector3.Normalize(new Vector3(b1.X, 0.25f, b1.Z));
            t.Add((b0, n0)); t.Add((b1, n1)); t.Add((apex, Vector3.Normalize(n0 + n1)));
            t.Add((new Vector3(0f, -0.5f, 0f), -Vector3.UnitY)); t.Add((b0, -Vector3.UnitY)); t.Add((b1, -Vector3.UnitY));
        }
        return t;
    }

    private static List<(Vector3, Vector3)> SphereTris(int s, int rings)
    {
        var t = new List<(Vector3, Vector3)>();
        for (int r = 0; r < rings; r++)
        {
            float lat0 = MathF.PI * r / rings - MathF.PI / 2f, lat1 = MathF.PI * (r + 1) / rings - MathF.PI / 2f;
            for (int i = 0; i < s; i++)
            {
                var a = Point(lat0, i, s); var b = Point(lat0, i + 1, s); var c = Point(lat1, i + 1, s); var d = Point(lat1, i, s);
                // The pole rows collapse one edge; keep their one real triangle only.
                if (r > 0) { t.Add((a * 0.5f, a)); t.Add((b * 0.5f, b)); t.Add((c * 0.5f, c)); }
                if (r < rings - 1) { t.Add((a * 0.5f, a)); t.Add((c * 0.5f, c)); t.Add((d * 0.5f, d)); }
            }
        }
        return t;

        static Vector3 Point(float lat, int i, int slices)
        {
            float lon = MathF.Tau * i / slices;
            return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
        }
    }

    private static List<(Vector3, Vector3)> PlaneTris()
    {
        var t = new List<(Vector3, Vector3)>(6);
        var n = Vector3.UnitY;
        Quad(t, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), n, n, n, n);
        return t;
    }
}
