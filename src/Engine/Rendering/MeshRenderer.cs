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

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Extent of the shape along local X, Y and Z (diameter for round shapes).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Drawn in its flat colour, unaffected by light (coals, lantern glow, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Draws a soft dark disc on the ground under the object.</summary>
    public bool CastShadow { get; set; }

    /// <summary>Radius of the contact shadow; 0 takes it from the world size of the shape.</summary>
    public float ShadowRadius { get; set; }

    /// <summary>World height of the ground the contact shadow lies on.</summary>
    public float ShadowGroundY { get; set; }

    public bool IsTransparent => Color.A < 255;

    /// <summary>The unit shape's world matrix: size, then offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    /// <summary>World position of the shape's centre.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Offset);

    protected internal override void OnEnable() => RenderRegistry.Of(World).AddRenderer(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).RemoveRenderer(this);
}
