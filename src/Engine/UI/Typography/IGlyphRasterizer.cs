namespace StreetGrill.Engine.UI.Typography;

/// <summary>A glyph bitmap: coverage bytes, row by row, and its placement in pixels at the size it was made for.</summary>
public sealed record RasterGlyph(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage);

/// <summary>Makes glyph bitmaps from the font file at a pixel size (ascender to descender).</summary>
public interface IGlyphRasterizer
{
    IReadOnlyList<RasterGlyph> Rasterize(ReadOnlySpan<int> codepoints, int pixelSize);
}
