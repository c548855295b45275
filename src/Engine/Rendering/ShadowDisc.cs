using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>A flat disc of radius 0.5 facing +Y, black, opaque at the centre and fading to nothing at the rim.</summary>
public static class ShadowDisc
{
    private const float MidRadius = 0.28f;

    public const int Segments = 32;

    /// <summary>Triangle corners of the disc: a centre fan plus one band out to the rim, 3 triangles per segment.</summary>
    public static int IndexCount(int segments) => segments * 9;

    /// <summary>Distinct corners of the indexed disc: the centre, the middle ring and the rim.</summary>
    public static int IndexedVertexCount(int segments) => 1 + 2 * segments;

    /// <summary>The disc as shared corners and triangles (<see cref="IndexCount"/> indices).</summary>
    public static void FillIndexed(Span<Vector3> v, Span<Color> c, Span<ushort> indices, int segments)
    {
        v[0] = Vector3.Zero;
        c[0] = new Color(0, 0, 0, 255);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            v[1 + i] = d * MidRadius;
            c[1 + i] = new Color(0, 0, 0, 200);
            v[1 + segments + i] = d * 0.5f;
            c[1 + segments + i] = new Color(0, 0, 0, 0);
        }
        int k = 0;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            int m0 = 1 + i, m1 = 1 + j, r0 = 1 + segments + i, r1 = 1 + segments + j;
            Tri(v, indices, ref k, 0, m0, m1);
            Tri(v, indices, ref k, m0, r0, r1);
            Tri(v, indices, ref k, m0, r1, m1);
        }
    }

    private static void Tri(Span<Vector3> v, Span<ushort> indices, ref int k, int a, int b, int d)
    {
        if (Vector3.Cross(v[b] - v[a], v[d] - v[a]).Y < 0f) (b, d) = (d, b);
        indices[k++] = (ushort)a;
        indices[k++] = (ushort)b;
        indices[k++] = (ushort)d;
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
}
