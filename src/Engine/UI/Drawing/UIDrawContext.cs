using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>
/// Handed to a graphic while the draw list is built: the element's transform and alpha, and
/// helpers that emit quads given in the element's drawing space (canvas units, origin at the top
/// left of its rectangle, y down).
/// </summary>
public sealed class UIDrawContext
{
    private Matrix3x2 _m;

    internal UIDrawContext(UIDrawList list) => List = list;

    public UIDrawList List { get; }

    public UISystem UI { get; internal set; } = null!;

    public UIRect Element { get; private set; } = null!;

    /// <summary>Alpha of the enclosing groups times anything the element adds.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Window pixels per canvas unit along the element's vertical axis (scale and canvas scale included).</summary>
    public float PixelScale { get; private set; } = 1f;

    public Matrix3x2 DrawToScreen => _m;

    internal void Begin(UIRect element, float alpha)
    {
        Element = element;
        Alpha = alpha;
        _m = element.DrawToScreen;
        PixelScale = MathF.Sqrt(_m.M21 * _m.M21 + _m.M22 * _m.M22);
    }

    public Vector2 ToScreen(Vector2 p) => Vector2.Transform(p, _m);

    /// <summary>The colour with the context's alpha applied.</summary>
    public Color Fade(Color c) => Alpha >= 1f ? c : new Color(c.R, c.G, c.B, (byte)(c.A * Alpha + 0.5f));

    /// <summary>An axis-aligned quad (in drawing space) with a texture sub-rectangle (u0, v0, u1, v1).</summary>
    public void Quad(UITexture? texture, float x, float y, float w, float h, Vector4 uv, Color color)
    {
        var c = Fade(color);
        List.AddQuad(texture,
            new UIVertex(ToScreen(new Vector2(x, y)), new Vector2(uv.X, uv.Y), c),
            new UIVertex(ToScreen(new Vector2(x, y + h)), new Vector2(uv.X, uv.W), c),
            new UIVertex(ToScreen(new Vector2(x + w, y + h)), new Vector2(uv.Z, uv.W), c),
            new UIVertex(ToScreen(new Vector2(x + w, y)), new Vector2(uv.Z, uv.Y), c),
            Element);
    }

    /// <summary>A quad with four free corners (drawing space) in the order top-left, bottom-left, bottom-right, top-right.</summary>
    public void Quad(UITexture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        var c = Fade(color);
        List.AddQuad(texture,
            new UIVertex(ToScreen(p0), uv0, c), new UIVertex(ToScreen(p1), uv1, c),
            new UIVertex(ToScreen(p2), uv2, c), new UIVertex(ToScreen(p3), uv3, c), Element);
    }

    public void Triangle(UITexture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, Color color) =>
        Quad(texture, p0, p1, p2, p2, uv0, uv1, uv2, uv2, color);

    /// <summary>A plain rectangle in drawing space.</summary>
    public void Fill(float x, float y, float w, float h, Color color) => Quad(null, x, y, w, h, Vector4.Zero, color);

    /// <summary>A hollow rectangle with lines <paramref name="t"/> thick (the missing-glyph box, debug frames).</summary>
    public void Frame(float x, float y, float w, float h, float t, Color color)
    {
        Fill(x, y, w, t, color);
        Fill(x, y + h - t, w, t, color);
        Fill(x, y + t, t, h - 2 * t, color);
        Fill(x + w - t, y + t, t, h - 2 * t, color);
    }
}
