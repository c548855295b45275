using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Opt-in static batching: bakes the opaque shapes under this object into a few merged meshes
/// (per ground cell, lit and unlit, plus one for their contact shadows), so a room costs a handful
/// of draw calls instead of one per box. The batch is drawn only while this object is active in the
/// hierarchy. Shapes that are transparent, under a <see cref="DynamicLook"/> or inactive below this
/// object are left to draw on their own. A baked shape whose transform or look changes leaves the
/// batch for good (it moves or fades), and a shape switched on or off below the root re-bakes it:
/// both take effect before the next frame is drawn. The root itself should not move.
/// </summary>
public sealed class StaticBatch : Component
{
    /// <summary>Side of the square ground cells the batch is split into, so cells off screen are culled.</summary>
    public const float CellSize = 12f;

    private readonly List<MeshRenderer> _members = new();
    private readonly List<Matrix4x4> _memberMatrices = new();
    private readonly List<BatchChunk> _chunks = new();
    private readonly Dictionary<(int X, int Z, bool Unlit), BatchChunk> _byCell = new();
    private readonly List<MeshRenderer> _scratch = new();
    private readonly Vector3[] _discPositions = new Vector3[ShadowDisc.VertexCount(ShadowDisc.Segments)];
    private readonly Color[] _discColors = new Color[ShadowDisc.VertexCount(ShadowDisc.Segments)];
    private BatchChunk? _shadows;
    private bool _dirty = true;

    internal int RegistryIndex = -1;

    /// <summary>Bumped on every bake, so the renderer knows to upload the chunks again.</summary>
    public int Version { get; private set; }

    public bool IsDirty => _dirty;

    /// <summary>How many shapes the last bake merged.</summary>
    public int BakedCount => _members.Count;

    public IReadOnlyList<BatchChunk> Chunks => _chunks;

    /// <summary>Asks for a bake before the next frame, e.g. after stations were added under the root.</summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Evicts baked shapes that moved, then bakes again if anything changed. The renderer calls this each frame.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            var r = _members[i];
            if (!r.BakedIn) continue;
            if (r.IsDestroyed) { _dirty = true; continue; }
            if (r.Transform.LocalToWorld != _memberMatrices[i]) r.Evict();
        }
        if (_dirty) Bake();
    }

    /// <summary>Merges the shapes under the root now.</summary>
    public void Bake()
    {
        _dirty = false;
        Version++;
        if (_chunks.Count > 0) RenderRegistry.Of(World).RetireChunks(_chunks);
        for (int i = 0; i < _members.Count; i++) _members[i].Batch = null;
        for (int i = 0; i < _members.Count; i++) _members[i].BakedIn = false;
        _members.Clear();
        _memberMatrices.Clear();
        _chunks.Clear();
        _byCell.Clear();
        _shadows = null;

        _scratch.Clear();
        GameObject.GetComponentsInChildren(_scratch, includeInactive: true);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var r = _scratch[i];
            if (!ShouldInclude(r)) continue;
            if (r.Batch != null && r.Batch != this) continue;   // a nested batch root owns it
            Append(r);
            r.Batch = this;
            r.BakedIn = true;
            _members.Add(r);
            _memberMatrices.Add(r.Transform.LocalToWorld);
        }
        _scratch.Clear();
        for (int i = 0; i < _chunks.Count; i++) _chunks[i].FinishBounds();
    }

    /// <summary>Whether the shape belongs in this batch as things stand (activity below the root, look, opt-outs).</summary>
    internal bool ShouldInclude(MeshRenderer r)
    {
        if (r.IsDestroyed || !r.Enabled || r.Evicted || r.IsTransparent) return false;
        var root = Transform;
        for (var t = r.Transform; t != root; t = t.Parent)
        {
            if (t == null) return false;
            var go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<DynamicLook>() != null) return false;
            if (t != r.Transform && go.GetComponent<StaticBatch>() != null) return false;   // a nested root bakes its own
        }
        return true;
    }

    /// <summary>A shape under the root was switched on or off: re-bake if that changes what the batch holds.</summary>
    internal void OnMemberActivity(MeshRenderer r)
    {
        if (ShouldInclude(r) != r.BakedIn) _dirty = true;
    }

    internal void OnMemberEvicted() => _dirty = true;

    private void Append(MeshRenderer r)
    {
        var frame = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
        var center = Vector3.Transform(Vector3.Zero, frame);
        var key = ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), r.Unlit);
        if (!_byCell.TryGetValue(key, out var chunk))
        {
            chunk = new BatchChunk(r.Unlit, shadow: false);
            _byCell.Add(key, chunk);
            _chunks.Add(chunk);
        }
        Span<(PrimitiveShape Shape, Matrix4x4 Local)> pieces = stackalloc (PrimitiveShape, Matrix4x4)[3];
        int n = ShapeGeometry.Pieces(r.Shape, r.Size, pieces);
        int level = ShapeGeometry.LevelFor(SceneRenderer.WorldExtent(r));
        chunk.Reserve(ShapeGeometry.VertexCount(r.Shape, r.Size, level));
        var color = r.Color;
        for (int p = 0; p < n; p++)
        {
            var m = pieces[p].Local * frame;
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0f;
            var pos = ShapeGeometry.UnitPositions(pieces[p].Shape, level);
            var nor = ShapeGeometry.UnitNormals(pieces[p].Shape, level);
            for (int v = 0; v < pos.Length; v += 3)
            {
                // A mirroring transform turns the triangles inside out; swap two corners back.
                int b = mirrored ? 2 : 1, c = mirrored ? 1 : 2;
                chunk.Add(Vector3.Transform(pos[v], m), Normal(nor[v], normalMatrix), color);
                chunk.Add(Vector3.Transform(pos[v + b], m), Normal(nor[v + b], normalMatrix), color);
                chunk.Add(Vector3.Transform(pos[v + c], m), Normal(nor[v + c], normalMatrix), color);
            }
        }
        if (r.CastShadow) AppendShadow(r);
    }

    private static Vector3 Normal(Vector3 n, Matrix4x4 normalMatrix)
    {
        var w = Vector3.TransformNormal(n, normalMatrix);
        float len = w.Length();
        return len > 1e-8f ? w / len : n;
    }

    private void AppendShadow(MeshRenderer r)
    {
        if (_shadows == null)
        {
            _shadows = new BatchChunk(unlit: true, shadow: true);
            _chunks.Add(_shadows);
            ShadowDisc.Fill(_discPositions, _discColors, ShadowDisc.Segments);
        }
        ShadowDisc.Measure(r, out var center, out float radius, out float strength);
        _shadows.Reserve(_discPositions.Length);
        var place = new Vector3(center.X, r.ShadowGroundY + 0.015f, center.Z);
        for (int i = 0; i < _discPositions.Length; i++)
        {
            var c = _discColors[i];
            _shadows.Add(place + _discPositions[i] * (radius * 2f), Vector3.UnitY, new Color(c.R, c.G, c.B, (byte)(c.A * strength)));
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).AddBatch(this);

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(World).RemoveBatch(this);
        // Switched off while the root stays shown: its shapes must draw on their own again.
        if (GameObject.ActiveInHierarchy || IsDestroyed) Release();
    }

    protected internal override void OnDestroy() => Release();

    private void Release()
    {
        for (int i = 0; i < _members.Count; i++) { _members[i].BakedIn = false; _members[i].Batch = null; }
        _members.Clear();
        _memberMatrices.Clear();
        if (_chunks.Count > 0) RenderRegistry.Of(World).RetireChunks(_chunks);
        _chunks.Clear();
        _byCell.Clear();
        _shadows = null;
        _dirty = true;
    }
}
