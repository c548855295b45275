using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>A flat disc of radius 0.5 facing +Y, black, opaque at the centre and fading to nothing at the rim.</summary>
public static class ShadowDisc
{
    private const float MidRadius = 0.28f;

    public const int Segments = 32;

    public static int VertexCount(int segments) => segments * 9;

    public static Mesh Build(int segments)
    {
        // A centre fan plus one band out to the rim: 3 triangles per segment, not indexed.
        var mesh = new Mesh(VertexCount(segments), segments * 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var n = mesh.NormalsAs<Vector3>();
        Fill(mesh.VerticesAs<Vector3>(), mesh.ColorsAs<Color>(), segments);
        for (int i = 0; i < n.Length; i++) n[i] = Vector3.UnitY;
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Writes the disc's unit positions and colours (<see cref="VertexCount"/> of each).</summary>
    public static void Fill(Span<Vector3> v, Span<Color> c, int segments)
    {
        var centre = new Color(0, 0, 0, 255);
        var mid = new Color(0, 0, 0, 200);
        var rim = new Color(0, 0, 0, 0);
        int k = 0;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Tri(v, c, ref k, Vector3.Zero, centre, d0 * MidRadius, mid, d1 * MidRadius, mid);
            Tri(v, c, ref k, d0 * MidRadius, mid, d0 * 0.5f, rim, d1 * 0.5f, rim);
            Tri(v, c, ref k, d0 * MidRadius, mid, d1 * 0.5f, rim, d1 * MidRadius, mid);
        }
    }

    /// <summary>Where a shape's contact shadow lies, how wide and how dark: fainter the higher the shape's underside is above the ground.</summary>
    public static void Measure(MeshRenderer r, out Vector3 center, out float radius, out float strength)
    {
        var scale = r.Transform.LossyScale * r.Size;
        center = r.WorldCenter;
        radius = r.ShadowRadius > 0f ? r.ShadowRadius : 0.6f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float height = MathF.Max(0f, center.Y - MathF.Abs(scale.Y) * 0.5f - r.ShadowGroundY);
        strength = 0.42f * Math.Clamp(1f - height / 4f, 0.3f, 1f);
    }

    // Writes the triangle wound counter-clockwise about +Y, as raylib's own meshes are.
    private static void Tri(Span<Vector3> v, Span<Color> c, ref int k, Vector3 a, Color ca, Vector3 b, Color cb, Vector3 d, Color cd)
    {
        if (Vector3.Cross(b - a, d - a).Y < 0f) { (b, d) = (d, b); (cb, cd) = (cd, cb); }
        v[k] = a; c[k++] = ca;
        v[k] = b; c[k++] = cb;
        v[k] = d; c[k++] = cd;
    }
}
