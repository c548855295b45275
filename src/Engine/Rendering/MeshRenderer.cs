using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Draws one primitive shape with the object's transform. Size and offset are in the object's
/// local space (before its scale). A colour with alpha below 255 is drawn blended, after the
/// opaque shapes, farthest first.
/// </summary>
public sealed class MeshRenderer : Component
{
    internal int RegistryIndex = -1;

    // Set while the shape is merged into a static batch (which then draws it), and for good once a
    // baked shape moved or changed its look.
    internal StaticBatch? Batch;
    internal bool BakedIn;
    internal bool Evicted;

    private PrimitiveShape _shape = PrimitiveShape.Box;
    private Color _color = Color.White;
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private bool _unlit, _castShadow;
    private float _shadowRadius, _shadowGroundY;

    public PrimitiveShape Shape { get => _shape; set { if (_shape != value) { _shape = value; Evict(); } } }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color.R == value.R && _color.G == value.G && _color.B == value.B && _color.A == value.A) return;
            _color = value;
            Evict();
        }
    }

    /// <summary>Extent of the shape along local X, Y and Z (diameter for round shapes).</summary>
    public Vector3 Size { get => _size; set { if (_size != value) { _size = value; Evict(); } } }

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset { get => _offset; set { if (_offset != value) { _offset = value; Evict(); } } }

    /// <summary>Drawn in its flat colour, unaffected by light (coals, lantern glow, markers).</summary>
    public bool Unlit { get => _unlit; set { if (_unlit != value) { _unlit = value; Evict(); } } }

    /// <summary>Draws a soft dark disc on the ground under the object.</summary>
    public bool CastShadow { get => _castShadow; set { if (_castShadow != value) { _castShadow = value; Evict(); } } }

    /// <summary>Radius of the contact shadow; 0 takes it from the world size of the shape.</summary>
    public float ShadowRadius { get => _shadowRadius; set { if (_shadowRadius != value) { _shadowRadius = value; Evict(); } } }

    /// <summary>World height of the ground the contact shadow lies on.</summary>
    public float ShadowGroundY { get => _shadowGroundY; set { if (_shadowGroundY != value) { _shadowGroundY = value; Evict(); } } }

    /// <summary>Merged into an active static batch, which draws it.</summary>
    public bool IsBatched => BakedIn;

    public bool IsTransparent => Color.A < 255;

    /// <summary>The unit shape's world matrix: size, then offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    /// <summary>World position of the shape's centre.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Offset);

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(World).AddRenderer(this);
        NotifyBatch();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(World).RemoveRenderer(this);
        NotifyBatch();
    }

    // A look that changes after baking is a fading or animated part: it leaves the batch for good.
    internal void Evict()
    {
        if (!BakedIn) return;
        BakedIn = false;
        Evicted = true;
        Batch?.OnMemberEvicted();
    }

    private void NotifyBatch()
    {
        var batch = Batch;
        if (batch == null)
        {
            if (Evicted) return;
            for (var t = Transform; t != null && batch == null; t = t.Parent) batch = t.GameObject.GetComponent<StaticBatch>();
            if (batch == null) return;
        }
        batch.OnMemberActivity(this);
    }
}
