using Raylib_cs;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>A glyph placed by the layout: pen position and baseline in drawing space (canvas units, y down).</summary>
public struct PlacedGlyph
{
    public int Codepoint;
    public float X;
    public float Baseline;
    public float Size;
    public float Advance;
    public Color Color;
    public bool HasColor;
    public bool Bold;
    public bool Italic;

    /// <summary>The font has no glyph for it: drawn as a box.</summary>
    public bool Missing;

    public int Line;
}
