using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// Makes a roof (a stall's awning) see-through while the player stands under or just behind it, where the
/// angled camera would lose the cook behind it.
/// </summary>
public sealed class RoofFade : Component, ILateUpdatable
{
    public const float FadedAlpha = 0.3f;
    private const float FadeSpeed = 5f;

    private readonly List<MeshRenderer> _parts = new();
    private readonly List<byte> _opaque = new();
    private float _alpha = 1f;

    /// <summary>The ground rectangle (local x and z of this object) in which the player is hidden.</summary>
    public Vector2 AreaMin { get; set; }

    public Vector2 AreaMax { get; set; }

    public float Alpha => _alpha;

    public void Add(MeshRenderer part)
    {
        _parts.Add(part);
        _opaque.Add(part.Color.A);
    }

    public void LateUpdate()
    {
        var player = PlayerLocator.Find(World);
        float target = player != null && Covers(Transform.InverseTransformPoint(player.Position)) ? FadedAlpha : 1f;
        if (_alpha == target) return;
        float step = FadeSpeed * World.Time.UnscaledDeltaTime;
        _alpha = _alpha < target ? MathF.Min(target, _alpha + step) : MathF.Max(target, _alpha - step);
        for (int i = 0; i < _parts.Count; i++)
        {
            var c = _parts[i].Color;
            _parts[i].Color = new Color(c.R, c.G, c.B, (byte)MathF.Round(_opaque[i] * _alpha));
        }
    }

    private bool Covers(Vector3 local) =>
        local.X >= AreaMin.X && local.X <= AreaMax.X && local.Z >= AreaMin.Y && local.Z <= AreaMax.Y;
}
