using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// The scene's sun: light travels along the transform's forward. The newest enabled one is used;
/// without any, <see cref="RenderRegistry"/> falls back to the same defaults (warm light from the
/// upper left of the picture, cool ambient fill).
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Forward of the default light: down, to the right and away from a camera looking along +Z.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.55f, -1f, 0.35f));

    public static readonly Color DefaultColor = new(255, 236, 210, 255);

    public static readonly Color DefaultAmbientSky = new(150, 165, 200, 255);

    public static readonly Color DefaultAmbientGround = new(110, 95, 90, 255);

    public Color Color { get; set; } = DefaultColor;

    public float Intensity { get; set; } = 0.9f;

    /// <summary>Ambient from above (cool) and from below (warm bounce); mixed by the surface's facing.</summary>
    public Color AmbientSky { get; set; } = DefaultAmbientSky;

    public Color AmbientGround { get; set; } = DefaultAmbientGround;

    public float AmbientIntensity { get; set; } = 0.5f;

    public Vector3 Direction => Transform.Forward;

    /// <summary>Points the light along <paramref name="direction"/>.</summary>
    public void SetDirection(Vector3 direction) => Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);

    protected internal override void OnEnable() => RenderRegistry.Of(World).AddLight(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).RemoveLight(this);
}
