using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>
/// What the canvas draws this frame, as quads in window pixels grouped into batches by texture and
/// clip. Built anew each frame into arrays that only grow, so a warm frame allocates nothing.
/// Triangles are quads whose last two corners coincide. The window renderer submits it to raylib;
/// headless runs and tests read it.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] _vertices = new UIVertex[1024];
    private UIRect?[] _owners = new UIRect?[256];
    private UIDrawBatch[] _batches = new UIDrawBatch[64];
    private int _quads;
    private int _batchCount;
    private UITexture? _texture;
    private Rectangle? _clip;
    private int _batchStart;

    public int QuadCount => _quads;

    public int BatchCount => _batchCount;

    /// <summary>Four corners per quad, in the order top-left, bottom-left, bottom-right, top-right.</summary>
    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, _quads * 4);

    public UIDrawBatch GetBatch(int index) => _batches[index];

    /// <summary>The element that emitted quad <paramref name="index"/>.</summary>
    public UIRect? OwnerOf(int index) => _owners[index];

    public void Clear()
    {
        Array.Clear(_owners, 0, _quads);
        _quads = 0;
        _batchCount = 0;
        _batchStart = 0;
        _texture = null;
        _clip = null;
    }

    /// <summary>Quads added from now on are clipped to <paramref name="clip"/> (window pixels).</summary>
    public void SetClip(Rectangle? clip)
    {
        if (Same(clip, _clip)) return;
        Flush();
        _clip = clip;
    }

    public void AddQuad(UITexture? texture, in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d, UIRect? owner)
    {
        if (texture != _texture)
        {
            Flush();
            _texture = texture;
        }
        if ((_quads + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (_quads >= _owners.Length) Array.Resize(ref _owners, _owners.Length * 2);
        int v = _quads * 4;
        _vertices[v] = a;
        _vertices[v + 1] = b;
        _vertices[v + 2] = c;
        _vertices[v + 3] = d;
        _owners[_quads] = owner;
        _quads++;
    }

    /// <summary>An axis-aligned quad given by two window-pixel corners (the developer overlays' boxes).</summary>
    public void AddRect(Vector2 min, Vector2 max, Color color, UIRect? owner = null)
    {
        var uv = Vector2.Zero;
        AddQuad(null, new UIVertex(min, uv, color), new UIVertex(new Vector2(min.X, max.Y), uv, color),
            new UIVertex(max, uv, color), new UIVertex(new Vector2(max.X, min.Y), uv, color), owner);
    }

    /// <summary>Closes the open batch; call once after the last quad.</summary>
    public void Flush()
    {
        if (_quads == _batchStart) return;
        if (_batchCount >= _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
        _batches[_batchCount++] = new UIDrawBatch(_texture, _clip, _batchStart, _quads - _batchStart);
        _batchStart = _quads;
    }

    private static bool Same(Rectangle? a, Rectangle? b)
    {
        if (a.HasValue != b.HasValue) return false;
        if (!a.HasValue) return true;
        var x = a.GetValueOrDefault();
        var y = b.GetValueOrDefault();
        return x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height;
    }
}
