using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// A volume on its object's layer, placed by the object's world transform (position, rotation, lossy scale).
/// Solid colliders on objects without a <see cref="Rigidbody"/> block character controllers; triggers
/// report contacts through <see cref="ITriggerHandler"/> (see <see cref="PhysicsSystem"/> for the rules).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    internal WorldShape Shape;
    internal Matrix4x4 ShapeMatrix;
    internal bool ShapeDirty = true;
    // The transform's change count read after ShapeMatrix; equal means the matrix is unchanged.
    private int _shapeChanges = -1;

    // Registration state owned by PhysicsSystem. A fresh id on each registration ends old contacts.
    internal int ProxyId;
    internal int ProxyIndex = -1;
    internal int QueryStamp;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InGrid;
    internal bool Oversize;
    internal Component? Body;
    internal Transform? BodyParent;
    internal int BodyVersion = -1;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Changed(); } }
    }

    /// <summary>Local offset of the shape from the object's pivot.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }

    /// <summary>A trigger reports only colliders whose object's layer is in this mask (all by default)...</summary>
    public LayerMask IncludeLayers { get; set; } = LayerMask.Everything;

    /// <summary>...and not in this one (none by default).</summary>
    public LayerMask ExcludeLayers { get; set; } = LayerMask.Nothing;

    /// <summary>The body that moves this collider: the nearest <see cref="Rigidbody"/> on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => Body as Rigidbody ?? GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the shape, current as of this call.</summary>
    public Bounds Bounds
    {
        get { RefreshShape(); return Shape.Bounds; }
    }

    /// <summary>The object's tag, for handlers that tell the player ("Player") from everyone else.</summary>
    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Whether a trigger of this collider's masks would report an object on <paramref name="layer"/>.</summary>
    public bool AcceptsLayer(int layer) => IncludeLayers.Contains(layer) && !ExcludeLayers.Contains(layer);

    /// <summary>Casts a ray against this collider alone (enabled or not).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        RefreshShape();
        hit = default;
        if (!Geometry.Raycast(in Shape, ray.Origin, ray.Direction, 0f, maxDistance, out float t, out var n)) return false;
        hit = new RaycastHit { Collider = this, Distance = t, Point = ray.GetPoint(t), Normal = n };
        return true;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        return Geometry.ClosestPoint(in Shape, point);
    }

    protected void Changed()
    {
        ShapeDirty = true;
        SettingsStamp = Interlocked.Increment(ref s_settingsStamps);
    }

    // Unique across colliders and renewed by every change of a setting, so a watcher compares one number, not the settings.
    private static int s_settingsStamps;
    internal int SettingsStamp = Interlocked.Increment(ref s_settingsStamps);

    internal abstract WorldShape BuildShape(in Matrix4x4 m);

    /// <summary>Rebuilds the world shape when the transform or a setting changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var t = Transform;
        if (!ShapeDirty && t.ChangeCount == _shapeChanges) return false;
        var m = t.LocalToWorld;
        _shapeChanges = t.ChangeCount;
        if (!ShapeDirty && m.Equals(ShapeMatrix)) return false;
        ShapeMatrix = m;
        ShapeDirty = false;
        Shape = BuildShape(in m);
        return true;
    }

    protected internal override void OnEnable() => PhysicsSystem.Of(World).Register(this);

    protected internal override void OnDisable() => PhysicsSystem.Of(World).Unregister(this);

    internal static Vector3 Row(in Matrix4x4 m, int i) => i switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    internal static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-12f ? v / l : fallback;
    }

    /// <summary>A capsule along local axis <paramref name="axis"/> placed by <paramref name="m"/>.</summary>
    internal static WorldShape BuildCapsule(in Matrix4x4 m, Vector3 center, float radius, float height, int axis)
    {
        var c = Vector3.Transform(center, m);
        var along = Row(m, axis);
        float alongScale = along.Length();
        var dir = SafeNormalize(along, Vector3.UnitY);
        float s1 = Row(m, (axis + 1) % 3).Length(), s2 = Row(m, (axis + 2) % 3).Length();
        float r = MathF.Abs(radius) * MathF.Max(s1, s2);
        float halfCore = MathF.Max(0f, MathF.Abs(height) * alongScale * 0.5f - r);
        return WorldShape.Capsule(c - dir * halfCore, c + dir * halfCore, r);
    }
}
