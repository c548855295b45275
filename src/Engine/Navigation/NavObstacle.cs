using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// A box that agents walk around (a table, a counter, a wall), carved out of the walkable grid.
/// With a zero <see cref="Size"/> it carves the object's <see cref="BoxCollider"/> instead, so a solid
/// box becomes an obstacle by adding this component. Changes queue a rebuild of the area.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 _center;
    private Vector3 _size;
    internal int SourceVersion;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; SourceVersion++; }
    }

    /// <summary>Local size before the object's scale; zero means "use the object's box collider".</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; SourceVersion++; }
    }

    private BoxCollider? _box;
    private int _boxSeen = -1;

    // The object's first live box collider, looked up again only when its components change.
    private BoxCollider? Box
    {
        get
        {
            int v = GameObject.ComponentsVersion;
            if (_boxSeen != v) { _box = GameObject.GetComponent<BoxCollider>(); _boxSeen = v; }
            return _box;
        }
    }

    internal NavArea Area()
    {
        if (_size == Vector3.Zero && Box is { } box)
            return NavArea.FromBox(Transform.LocalToWorld, box.Center, box.Size);
        return NavArea.FromBox(Transform.LocalToWorld, _center, _size);
    }

    // A collider's box can change without touching this component; fold it into the version.
    internal long EffectiveVersion()
    {
        if (_size != Vector3.Zero || Box is not { } box) return SourceVersion;
        return ((long)SourceVersion << 32) | (uint)((box.SettingsStamp << 1) | (box.Enabled ? 1 : 0));
    }

    protected internal override void OnEnable() => NavigationSystem.Of(World).AddObstacle(this);

    protected internal override void OnDisable() => NavigationSystem.Of(World).RemoveObstacle(this);
}
