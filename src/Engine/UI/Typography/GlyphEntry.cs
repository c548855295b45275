using System.Numerics;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>A rasterised glyph in an atlas page: where it is and how it sits relative to the line's top, in pixels of its size bucket.</summary>
public readonly struct GlyphEntry
{
    public GlyphEntry(UITexture? page, Vector4 uv, float offsetX, float offsetY, float width, float height)
    {
        Page = page;
        UV = uv;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Width = width;
        Height = height;
    }

    /// <summary>Null when nothing was rasterised (headless, or a blank glyph).</summary>
    public UITexture? Page { get; }

    public Vector4 UV { get; }

    public float OffsetX { get; }

    /// <summary>From the top of the line box (baseline minus ascent) down to the bitmap's top.</summary>
    public float OffsetY { get; }

    public float Width { get; }

    public float Height { get; }
}
