using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// One merged mesh of a <see cref="StaticBatch"/>: world-space indexed triangles with the shapes'
/// colours in the vertices, all lit or all unlit, or the blended contact shadows. Indices are 16-bit
/// (raylib's), so a chunk holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class BatchChunk
{
    public const int MaxVertices = 65535;

    internal ushort[] Indices = new ushort[384];
    internal Vector3[] Positions = new Vector3[256];
    internal Vector3[] Normals = new Vector3[256];
    internal Color[] Colors = new Color[256];

    // The uploaded copy and the renderer that owns it; another renderer (a new window) uploads again.
    internal Mesh Gpu;
    internal object? UploadedBy;

    internal BatchChunk(bool unlit, bool shadow)
    {
        Unlit = unlit;
        IsShadow = shadow;
    }

    public bool Unlit { get; }

    /// <summary>Holds contact shadow discs, drawn blended after the opaque pass.</summary>
    public bool IsShadow { get; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Bounding sphere of the triangles, for frustum culling.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    public ReadOnlySpan<Vector3> VertexPositions => Positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> VertexColors => Colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> TriangleIndices => Indices.AsSpan(0, IndexCount);

    /// <summary>Whether a shape of this many vertices still fits under the 16-bit index limit.</summary>
    internal bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    internal void Reserve(int vertices, int indices)
    {
        int need = VertexCount + vertices;
        if (need > Positions.Length)
        {
            int size = Math.Max(need, Positions.Length * 2);
            Array.Resize(ref Positions, size);
            Array.Resize(ref Normals, size);
            Array.Resize(ref Colors, size);
        }
        if (IndexCount + indices > Indices.Length) Array.Resize(ref Indices, Math.Max(IndexCount + indices, Indices.Length * 2));
    }

    /// <summary>Adds a vertex and answers its index.</summary>
    internal ushort Add(Vector3 p, Vector3 n, Color c)
    {
        int i = VertexCount++;
        Positions[i] = p;
        Normals[i] = n;
        Colors[i] = c;
        return (ushort)i;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        Indices[IndexCount++] = (ushort)a;
        Indices[IndexCount++] = (ushort)b;
        Indices[IndexCount++] = (ushort)c;
    }

    internal void FinishBounds()
    {
        if (VertexCount == 0) return;
        var min = Positions[0];
        var max = min;
        for (int i = 1; i < VertexCount; i++)
        {
            min = Vector3.Min(min, Positions[i]);
            max = Vector3.Max(max, Positions[i]);
        }
        Center = (min + max) * 0.5f;
        Radius = (max - min).Length() * 0.5f;
    }
}
