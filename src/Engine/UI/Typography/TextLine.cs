namespace StreetGrill.Engine.UI.Typography;

/// <summary>One laid-out line: its glyph range, its width (trailing spaces excluded) and its vertical extent.</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public float Width;
    public float Top;
    public float Height;
}
