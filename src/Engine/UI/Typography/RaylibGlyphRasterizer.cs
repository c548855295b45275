/*
 * Copies raylib's native glyph array into managed records, one for each requested codepoint in
 * request order, then frees the native memory. If raylib returns no array the list is empty, so
 * callers cannot count on getting one record per codepoint.
 */
using Raylib_cs;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>Glyph bitmaps through raylib's font loader (stb_truetype), CPU only; used once a window exists.</summary>
public sealed unsafe class RaylibGlyphRasterizer : IGlyphRasterizer
{
    private readonly byte[] _file;

    public RaylibGlyphRasterizer(byte[] file) => _file = file;

    public IReadOnlyList<RasterGlyph> Rasterize(ReadOnlySpan<int> codepoints, int pixelSize)
    {
        var result = new List<RasterGlyph>(codepoints.Length);
        if (codepoints.Length == 0) return result;
        GlyphInfo* glyphs;
        fixed (byte* data = _file)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, _file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return result;
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                int w = g.Image.Width, h = g.Image.Height;
                // A glyph with no width or height gets an empty array, yet still yields a record
                // with its offsets.
                var bytes = new byte[Math.Max(0, w * h)];
                // LoadFontData gives one byte of coverage per pixel.
                if (g.Image.Data != null && bytes.Length > 0) new ReadOnlySpan<byte>(g.Image.Data, bytes.Length).CopyTo(bytes);
                result.Add(new RasterGlyph(codepoints[i], w, h, g.OffsetX, g.OffsetY, bytes));
            }
        }
        finally
        {
            // Runs even if copying throws. The count must equal the one given to LoadFontData,
            // because raylib frees that many glyph images.
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return result;
    }
}
