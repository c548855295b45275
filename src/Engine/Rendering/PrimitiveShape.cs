namespace StreetGrill.Engine.Rendering;

/// <summary>
/// The unit shapes a <see cref="MeshRenderer"/> draws. Each fills a 1x1x1 box centred on the origin
/// (the plane is 1x1 in X and Z at height 0, facing +Y); <see cref="MeshRenderer.Size"/> stretches it.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Cylinder,
    Sphere,

    /// <summary>Round caps stay round: the caps take the X size as diameter, the Y size is the whole height.</summary>
    Capsule,
    Plane,

    /// <summary>Base at -Y, apex at +Y.</summary>
    Cone,
}
