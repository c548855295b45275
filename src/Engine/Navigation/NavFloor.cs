using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// A walkable rectangle on the ground (a room's floor), placed by the object's transform: local
/// <see cref="Center"/>, and <see cref="Size"/> along local X and Z. Agents stand at its height (y).
/// Enabling, disabling or moving it queues a rebuild of the area it covers.
/// </summary>
public sealed class NavFloor : Component
{
    private Vector3 _center;
    private Vector2 _size = new(10f, 10f);
    internal int SourceVersion;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; SourceVersion++; }
    }

    /// <summary>Width along local X and depth along local Z, before the object's scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; SourceVersion++; }
    }

    internal NavArea Area() => NavArea.FromBox(Transform.LocalToWorld, _center, new Vector3(_size.X, 0f, _size.Y));

    protected internal override void OnEnable() => NavigationSystem.Of(World).AddFloor(this);

    protected internal override void OnDisable() => NavigationSystem.Of(World).RemoveFloor(this);
}
