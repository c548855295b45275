/*
 * Measures text from the raw bytes of a font file. The constructor locates the tables, derives the
 * vertical ratios and picks one character map; it throws InvalidDataException when a needed table
 * or map is missing. After that, Advance maps a codepoint to a glyph index, reads its width and
 * caches it scaled to size 1, and HasGlyph answers from the same cache.
 */
using System.Buffers.Binary;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Glyph advances read straight from a TrueType/OpenType file's tables (head, hhea, hmtx and a
/// Unicode cmap of format 4 or 12), in plain C#, so text is measured identically with and without
/// a window and without a native font library. Sizes follow the rasteriser's convention: size is
/// the pixel height from ascender to descender. Kerning is not applied (the drawing side does not
/// kern either).
/// </summary>
public sealed class TrueTypeMetrics : IGlyphMetrics
{
    /// <summary>
    /// Holds the caller's array itself, and lookups keep reading it, so its contents must not
    /// change afterwards.
    /// </summary>
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _numberOfHMetrics;
    private readonly int _cmap;
    private readonly int _cmapFormat;
    private readonly float _unitsToSize;
    /// <summary>
    /// Advance at size 1 by codepoint, with -1 marking a missing glyph. Queries fill it, so even
    /// HasGlyph modifies the instance.
    /// </summary>
    private readonly Dictionary<int, float> _advance = new();

    public TrueTypeMetrics(byte[] data)
    {
        _data = data;
        if (data.Length < 12) throw new InvalidDataException("Not a font file: too short.");
        int numTables = U16(4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Table records follow a 12-byte header and take 16 bytes each, with the tag at 0 and
            // the offset from the start of the file at 8.
            int rec = 12 + i * 16;
            if (rec + 16 > data.Length) throw new InvalidDataException("Font table directory is cut short.");
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec));
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("Font lacks one of the head, hhea, hmtx and cmap tables.");
        UnitsPerEm = U16(head + 18);
        int ascender = S16(hhea + 4), descender = S16(hhea + 6), lineGap = S16(hhea + 8);
        _numberOfHMetrics = U16(hhea + 34);
        _hmtx = hmtx;
        // The descender is normally negative, so subtracting adds the part below the baseline.
        // With ascender 800, descender -200 and line gap 100, height is 1000, Ascent 0.8 and
        // LineHeight 1.1.
        float height = ascender - descender;
        // Guards the divisions below, and the last-metric index in AdvanceUnits, which would be -1
        // with no metrics.
        if (height <= 0f || _numberOfHMetrics == 0) throw new InvalidDataException("Font has no usable vertical metrics.");
        _unitsToSize = 1f / height;
        Ascent = ascender / height;
        LineHeight = (height + lineGap) / height;
        (_cmap, _cmapFormat) = FindCmap(cmap);
        if (_cmap < 0) throw new InvalidDataException("Font has no Unicode character map of format 4 or 12.");
    }

    public int UnitsPerEm { get; }

    public float Ascent { get; }

    public float LineHeight { get; }

    public float Advance(int codepoint, float size)
    {
        if (!_advance.TryGetValue(codepoint, out var a))
        {
            int g = GlyphIndex(codepoint);
            a = g == 0 ? -1f : AdvanceUnits(g) * _unitsToSize;
            _advance[codepoint] = a;
        }
        // A missing glyph is drawn as a box half an em wide.
        return (a < 0f ? 0.5f : a) * size;
    }

    public bool HasGlyph(int codepoint)
    {
        // Control characters count as missing whatever the font maps them to.
        if (codepoint < 32) return false;
        // Called only to fill the cache, so the indexer below always finds the key.
        Advance(codepoint, 1f);
        return _advance[codepoint] >= 0f;
    }

    /// <summary>The glyph index of a codepoint, 0 when the font has none.</summary>
    public int GlyphIndex(int cp) => _cmapFormat == 12 ? Lookup12(cp) : Lookup4(cp);

    private int AdvanceUnits(int glyph)
    {
        // Glyphs beyond the last full metric share its advance: with 3 metrics, glyph 10 uses
        // entry 2.
        int i = Math.Min(glyph, _numberOfHMetrics - 1);
        return U16(_hmtx + i * 4);
    }

    private (int Offset, int Format) FindCmap(int cmap)
    {
        int n = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(rec + 4));
            int format = U16(sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 wins because it reaches codepoints above 0xFFFF, which format 4 cannot.
            // Among equal ranks the first one found stays.
            int rank = format == 12 ? 2 : 1;
            if (rank > bestRank) { best = sub; bestFormat = format; bestRank = rank; }
        }
        return (best, bestFormat);
    }

    private int Lookup4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        int t = _cmap;
        // The file stores twice the segment count, which is also the byte length of each of the
        // four parallel arrays. The extra 2 before starts skips a padding word after ends.
        int segX2 = U16(t + 6);
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        int lo = 0, hi = segX2 / 2 - 1;
        // Binary search that depends on the segments being sorted by codepoint, as the format
        // requires.
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(ends + mid * 2);
            if (end < cp) { lo = mid + 1; continue; }
            int start = U16(starts + mid * 2);
            if (start > cp) { hi = mid - 1; continue; }
            int delta = S16(deltas + mid * 2);
            int rangeAt = ranges + mid * 2;
            int range = U16(rangeAt);
            // The sum wraps at 16 bits: with delta -29, codepoint 65 gives glyph 36.
            if (range == 0) return (cp + delta) & 0xFFFF;
            // A non-zero range offset counts from its own position in the file, hence rangeAt as
            // the base.
            int at = rangeAt + range + 2 * (cp - start);
            if (at + 2 > _data.Length) return 0;
            int g = U16(at);
            // A stored 0 means no glyph and must not have the delta added, or it would look like a
            // real one.
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Lookup12(int cp)
    {
        int t = _cmap;
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(t + 12));
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            // Groups follow a 16-byte header, 12 bytes each: first codepoint, last codepoint and
            // first glyph. A group from 0x1F600 with first glyph 900 maps 0x1F602 to 902.
            int g = t + 16 + mid * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g + 4));
            if ((uint)cp < start) hi = mid - 1;
            else if ((uint)cp > end) lo = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(g + 8)) + ((uint)cp - start));
        }
        return 0;
    }

    /// <summary>
    /// Font files are big-endian. An offset outside the data throws here rather than returning a
    /// value.
    /// </summary>
    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at));
}
