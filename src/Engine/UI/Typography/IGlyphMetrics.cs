namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// How wide glyphs are, for layout and wrapping. Sizes are the font's pixel height (ascender to
/// descender), the same measure the glyph atlas is drawn with, so layouts match what is drawn.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>Horizontal advance of the codepoint at the given size.</summary>
    float Advance(int codepoint, float size);

    /// <summary>False when the font has no glyph for the codepoint (it is drawn as a box).</summary>
    bool HasGlyph(int codepoint);

    /// <summary>Distance from the top of the glyph box to the baseline, as a fraction of the size.</summary>
    float Ascent { get; }

    /// <summary>Distance between baselines of single-spaced lines, as a fraction of the size.</summary>
    float LineHeight { get; }
}
