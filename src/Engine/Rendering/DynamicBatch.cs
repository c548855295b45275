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
    // Streamed round a ring of meshes: rewriting the buffer the previous frame still draws from
    // would make a software driver wait for that frame to finish.
    private const int Ring = 3;
    private readonly Mesh[] _gpu = new Mesh[Ring];
    private readonly int[] _gpuVertices = new int[Ring], _gpuIndices = new int[Ring];
    private int _slot;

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
        int s = _slot;
        _slot = (_slot + 1) % Ring;
        if (_vertices > _gpuVertices[s] || _indexCount > _gpuIndices[s]) Grow(s);
        var gpu = _gpu[s];
        Raylib.UpdateMeshBuffer(gpu, PositionBuffer, (ReadOnlySpan<Vector3>)_positions.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(gpu, NormalBuffer, (ReadOnlySpan<Vector3>)_normals.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(gpu, ColorBuffer, (ReadOnlySpan<Color>)_colors.AsSpan(0, _vertices), 0);
        Raylib.UpdateMeshBuffer(gpu, IndexBuffer, (ReadOnlySpan<ushort>)_indices.AsSpan(0, _indexCount), 0);
        mesh = gpu;
        mesh.VertexCount = _vertices;
        mesh.TriangleCount = _indexCount / 3;
        _vertices = 0;
        _indexCount = 0;
        return true;
    }

    private void Grow(int s)
    {
        if (_gpuVertices[s] > 0) Raylib.UnloadMesh(_gpu[s]);
        _gpuVertices[s] = Math.Max(_positions.Length, _vertices);
        _gpuIndices[s] = Math.Max(_indices.Length, _indexCount);
        var mesh = new Mesh(_gpuVertices[s], _gpuIndices[s] / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        _gpu[s] = mesh;
    }

    public void Dispose()
    {
        for (int s = 0; s < Ring; s++)
        {
            if (_gpuVertices[s] > 0) Raylib.UnloadMesh(_gpu[s]);
            _gpuVertices[s] = 0;
        }
    }
}
