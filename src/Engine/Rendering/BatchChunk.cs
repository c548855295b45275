using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// One merged mesh of a <see cref="StaticBatch"/>: world-space triangles (not indexed) with the
/// shapes' colours in the vertices, all lit or all unlit, or the blended contact shadows.
/// </summary>
public sealed class BatchChunk
{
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

    /// <summary>Bounding sphere of the triangles, for frustum culling.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    public ReadOnlySpan<Vector3> VertexPositions => Positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> VertexColors => Colors.AsSpan(0, VertexCount);

    internal void Reserve(int more)
    {
        int need = VertexCount + more;
        if (need <= Positions.Length) return;
        int size = Math.Max(need, Positions.Length * 2);
        Array.Resize(ref Positions, size);
        Array.Resize(ref Normals, size);
        Array.Resize(ref Colors, size);
    }

    internal void Add(Vector3 p, Vector3 n, Color c)
    {
        int i = VertexCount++;
        Positions[i] = p;
        Normals[i] = n;
        Colors[i] = c;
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
