using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// The material of the renderer on the same object, seen as named properties. "_AlphaScale" (default 1) scales the
/// renderer's own alpha, which is how a wall fades; other properties are only stored for whoever reads them.
/// </summary>
public sealed class RendererMaterial : Component, IMaterialTarget
{
    public const string AlphaScale = "_AlphaScale";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private byte _baseAlpha = 255;
    private bool _haveBase;

    public float GetFloat(string property) =>
        _floats.TryGetValue(property, out var v) ? v : property == AlphaScale ? 1f : 0f;

    public void SetFloat(string property, float value)
    {
        _floats[property] = value;
        if (property == AlphaScale) ApplyAlpha(value);
    }

    public Vector4 GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Vector4.One;

    public void SetColor(string property, Vector4 rgba) => _colors[property] = rgba;

    private void ApplyAlpha(float scale)
    {
        var r = GameObject.GetComponent<MeshRenderer>();
        if (r == null) return;
        if (!_haveBase)
        {
            _baseAlpha = r.Color.A;
            _haveBase = true;
        }
        var c = r.Color;
        r.Color = new Color(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(_baseAlpha * scale), 0f, 255f));
    }
}
