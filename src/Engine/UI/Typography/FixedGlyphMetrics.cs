namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Advances by character class, with no font file: used when the font is missing and by tests,
/// which need numbers that stay put when the font changes. Wide scripts (CJK, kana, Hangul,
/// full-width forms) take a full size, spaces 0.3, everything else 0.55.
/// </summary>
public sealed class FixedGlyphMetrics : IGlyphMetrics
{
    public static readonly FixedGlyphMetrics Instance = new();

    public float Ascent => 0.8f;

    public float LineHeight => 1.2f;

    public float Advance(int codepoint, float size)
    {
        if (codepoint == ' ') return size * 0.3f;
        if (codepoint == '\t') return size * 1.2f;
        return IsWide(codepoint) ? size : size * 0.55f;
    }

    public bool HasGlyph(int codepoint) => codepoint >= 32;

    /// <summary>CJK ideographs, kana, Hangul and full-width forms: one em wide, and a line may break before any of them.</summary>
    public static bool IsWide(int cp) =>
        (cp >= 0x1100 && cp <= 0x11FF) || (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF)
        || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFF60)
        || (cp >= 0xFFE0 && cp <= 0xFFE6) || (cp >= 0x20000 && cp <= 0x3FFFF);
}
