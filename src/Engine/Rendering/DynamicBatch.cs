using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Small moving shapes (characters' limbs, carried food) merged on the CPU every frame into one
/// streamed mesh, so dozens of tiny shapes cost one draw call instead of one each: a software
/// renderer pays far more per draw call than per vertex. Allocates only while its buffers grow.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    // raylib's buffer slots in a mesh: positions, normals, colours, indices.
    private const int PositionBuffer = 0, NormalBuffer = 2, ColorBuffer = 3, IndexBuffer = 6;

    private Vector3[] _positions = new Vector3[4096];
    private Vector3[] _normals = new Vector3[4096];
    private Color[] _colors = new Color[4096];
    private ushort[] _indices = new ushort[8192];
    private int _vertices, _indexCount;
    private Mesh _gpu;
    private int _gpuVertices, _gpuIndices;

    public int VertexCount => _vertices;

    internal ReadOnlySpan<Vector3> PendingPositions => _positions.AsSpan(0, _vertices);

    internal ReadOnlySpan<ushort> PendingIndices => _indices.AsSpan(0, _indexCount);

    public bool Fits(int vertices) => _vertices + vertices <= BatchChunk.MaxVertices;

    public void Add(ReadOnlySpan<Vector3> pos, ReadOnlySpan<Vector3> nor, ReadOnlySpan<ushort> idx, in Matrix4x4 m, Color color)
    {
        int need = _vertices + pos.Length;
        if (need > _positions.Length)
        {
            int size = Math.Min(BatchChunk.MaxVertices, Math.Max(need, _positions.Length * 2));
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _colors, size);
        }
        if (_indexCount + idx.Length > _indices.Length) Array.Resize(ref _indices, Math.Max(_indexCount + idx.Length, _indices.Length * 2));
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        bool mirrored = m.GetDeterminant() < 0f;
        int first = _vertices;
        for (int i = 0; i < pos.Length; i++)
        {
            _positions[_vertices] = Vector3.Transform(pos[i], m);
            var w = Vector3.TransformNormal(nor[i], normalMatrix);
            float len = w.Length();
            _normals[_vertices] = len > 1e-8f ? w / len : nor[i];
            _colors[_vertices++] = color;
        }
        int b = mirrored ? 2 : 1, c = mirrored ? 1 : 2;
        for (int t = 0; t < idx.Length; t += 3)
        {
            _indices[_indexCount++] = (ushort)(first + idx[t]);
            _indices[_indexCount++] = (ushort)(first + idx[t + b]);
            _indices[_indexCount++] = (ushort)(first + idx[t + c]);
        }
    }

    /// <summary>Adds a contact shadow disc: shared corners with their own colours (alpha scaled by the strength) and its triangles.</summary>
    public void AddDisc(ReadOnlySpan<Vector3> pos, ReadOnlySpan<Color> colors, ReadOnlySpan<ushort> idx, in Matrix4x4 m, float strength)
    {
        int need = _vertices + pos.Length;
        if (need > _positions.Length)
        {
            int size = Math.Min(BatchChunk.MaxVertices, Math.Max(need, _positions.Length * 2));
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _colors, size);
        }
        if (_indexCount + idx.Length > _indices.Length) Array.Resize(ref _indices, Math.Max(_indexCount + idx.Length, _indices.Length * 2));
        int first = _vertices;
        for (int i = 0; i < pos.Length; i++)
        {
            var c = colors[i];
            _positions[_vertices] = Vector3.Transform(pos[i], m);
            _normals[_vertices] = Vector3.UnitY;
            _colors[_vertices++] = new Color(c.R, c.G, c.B, (byte)(c.A * strength));
        }
        for (int i = 0; i < idx.Length; i++) _indices[_indexCount++] = (ushort)(first + idx[i]);
    }

    /// <summary>Streams what was added to the GPU and answers the mesh to draw (identity transform); empties the batch.</summary>
    public bool Flush(out Mesh mesh)
    {
        mesh = default;
        if (_indexCount == 0) { _vertices = 0; return false; }
        if (_vertices > _gpuVertices || _indexCount > _gpuIndices) Grow();
        Raylib.UpdateMeshBuffer(_gpu, PositionBuffer, (ReadOnlySpan<Vector3>)_positions.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(_gpu, NormalBuffer, (ReadOnlySpan<Vector3>)_normals.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(_gpu, ColorBuffer, (ReadOnlySpan<Color>)_colors.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(_gpu, IndexBuffer, (ReadOnlySpan<ushort>)_indices.AsSpan(0, _indexCount), 0);
        mesh = _gpu;
        mesh.VertexCount = _vertices;
        mesh.TriangleCount = _indexCount / 3;
        _vertices = 0;
        _indexCount = 0;
        return true;
    }

    private void Grow()
    {
        if (_gpuVertices > 0) Raylib.UnloadMesh(_gpu);
        _gpuVertices = Math.Max(_positions.Length, _vertices);
        _gpuIndices = Math.Max(_indices.Length, _indexCount);
        var mesh = new Mesh(_gpuVertices, _gpuIndices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        _gpu = mesh;
    }

    public void Dispose()
    {
        if (_gpuVertices > 0) Raylib.UnloadMesh(_gpu);
        _gpuVertices = 0;
    }
}
