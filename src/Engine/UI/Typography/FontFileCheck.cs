/*
 * Decides whether a font's bytes are consistent enough to be read by offset, and throws at the
 * first thing that isn't. Validate first proves that the directory and every table lie inside the
 * file and match their checksums, and only then reads fields through Table, which relies on those
 * bounds. Counts found in one table set the length required of the next, so the order of the steps
 * matters. All numbers are big-endian.
 */
using System.Buffers.Binary;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Checks a TrueType file before anything reads it by offset. The native rasteriser trusts every offset and
/// length in the file, so a truncated or damaged font crashes the process instead of failing; this walks the
/// table directory, each table's bounds and checksum, and the tables the rasteriser follows (head, maxp, hhea,
/// hmtx, cmap, loca, glyf), and throws <see cref="InvalidDataException"/> saying what is wrong.
/// </summary>
public static class FontFileCheck
{
    /// <summary>
    /// Tags are four ASCII characters packed into one big-endian number, the form in which U32
    /// reads them from the directory; 'h' is the leading 0x68.
    /// </summary>
    private const uint Head = 0x68656164, Hhea = 0x68686561, Hmtx = 0x686D7478, Cmap = 0x636D6170;
    private const uint Maxp = 0x6D617870, Loca = 0x6C6F6361, Glyf = 0x676C7966, Cff = 0x43464620;

    /// <summary>Throws <see cref="InvalidDataException"/> when the file cannot safely be handed to a font reader.</summary>
    public static void Validate(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw Bad("too short to be a font file");
        uint version = U32(data, 0);
        bool trueType = version is 0x00010000 or 0x74727565; // 1.0 or 'true'
        if (!trueType && version != 0x4F54544F) throw Bad("not a TrueType or OpenType font"); // 'OTTO'
        int numTables = U16(data, 4);
        if (numTables == 0) throw Bad("the table directory is empty");
        // A 12 byte header plus 16 bytes per table: ten tables end at 172.
        long directoryEnd = 12L + numTables * 16L;
        if (directoryEnd > data.Length) throw Bad("the table directory is cut short");

        var tables = new Dictionary<uint, (int Offset, int Length)>(numTables);
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            uint tag = U32(data, rec);
            uint checksum = U32(data, rec + 4);
            // Held as long because two 32-bit values can add up to more than 32 bits hold, and a
            // wrapped sum would pass the test below. Once it passes, both fit the int casts, as
            // the data's length is an int.
            long offset = U32(data, rec + 8), length = U32(data, rec + 12);
            if (offset < directoryEnd || offset + length > data.Length)
                throw Bad($"the '{Tag(tag)}' table lies outside the file (the file is cut short or damaged)");
            if (Sum(data.Slice((int)offset, (int)length), tag == Head) != checksum)
                throw Bad($"the '{Tag(tag)}' table is damaged (its checksum does not match)");
            // If a tag occurs twice the last entry wins; both have passed the checks above.
            tables[tag] = ((int)offset, (int)length);
        }

        // The minimum length covers the fixed offsets read next: 54 bytes for fields at 12 and 50.
        var head = Table(data, tables, Head, 54);
        if (U32(head, 12) != 0x5F0F3CF5) throw Bad("the 'head' table has no font magic number");
        int locFormat = S16(head, 50);
        var maxp = Table(data, tables, Maxp, 6);
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) throw Bad("the font holds no glyph");

        var hhea = Table(data, tables, Hhea, 36);
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > glyphs) throw Bad("the 'hhea' table counts " + metrics + " metrics for " + glyphs + " glyphs");
        var hmtx = Table(data, tables, Hmtx, 0);
        // The first glyphs have 4 byte entries, the rest 2 bytes each: 3 metrics for 5 glyphs need
        // 12 + 4 = 16 bytes.
        if (hmtx.Length < 4L * metrics + 2L * (glyphs - metrics)) throw Bad("the 'hmtx' table is too short for its glyphs");

        CheckCmap(Table(data, tables, Cmap, 4));

        if (trueType)
        {
            if (locFormat is not (0 or 1)) throw Bad("the 'head' table names no known glyph index format");
            var loca = Table(data, tables, Loca, 0);
            var glyf = Table(data, tables, Glyf, 0);
            int entry = locFormat == 0 ? 2 : 4;
            // One entry more than there are glyphs, since a glyph ends where the next one starts.
            if (loca.Length < (glyphs + 1L) * entry) throw Bad("the 'loca' table is too short for its glyphs");
            long previous = 0;
            for (int g = 0; g <= glyphs; g++)
            {
                // The short format stores half the offset, so 150 means byte 300. Offsets may
                // repeat, which marks a glyph without an outline, but may not go back, or a
                // glyph's length would be negative.
                long at = locFormat == 0 ? U16(loca, g * 2) * 2L : U32(loca, g * 4);
                if (at < previous || at > glyf.Length) throw Bad("glyph " + g + " points outside the 'glyf' table");
                previous = at;
            }
        }
        else if (!tables.ContainsKey(Cff))
        {
            throw Bad("the font has neither 'glyf' nor 'CFF ' outlines");
        }
    }

    private static void CheckCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        if (4L + count * 8L > cmap.Length) throw Bad("the 'cmap' table is cut short");
        for (int i = 0; i < count; i++)
        {
            // Each 8 byte record follows the 4 byte header and holds its offset in its second
            // half. The test below leaves room for the format and a 16-bit length.
            long offset = U32(cmap, 4 + i * 8 + 4);
            if (offset + 4 > cmap.Length) throw Bad("a character map lies outside the 'cmap' table");
            int format = U16(cmap, (int)offset);
            // Where the length sits and how wide it is depends on the format. The guards keep the
            // 32-bit reads inside the table; an unknown format or a failed guard gives -1, which
            // the next test rejects.
            long length = format switch
            {
                0 or 2 or 4 or 6 => U16(cmap, (int)offset + 2),
                8 or 10 or 12 or 13 when offset + 8 <= cmap.Length => U32(cmap, (int)offset + 4),
                14 when offset + 6 <= cmap.Length => U32(cmap, (int)offset + 2),
                _ => -1,
            };
            if (length < 4 || offset + length > cmap.Length) throw Bad("a character map (format " + format + ") runs past the 'cmap' table");
        }
    }

    /// <summary>
    /// Slices without a bounds test because Validate recorded just entries that fit. A minimum of 0
    /// means the caller checks the length itself.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, Dictionary<uint, (int Offset, int Length)> tables, uint tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var t)) throw Bad($"the font has no '{Tag(tag)}' table");
        if (t.Length < minLength) throw Bad($"the '{Tag(tag)}' table is too short");
        return data.Slice(t.Offset, t.Length);
    }

    // The sum of big-endian 32-bit words, the last one padded with zeros; the head table counts its
    // checksum adjustment (bytes 8 to 11) as zero.
    private static uint Sum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        // Rounds down to whole words: a 54 byte table gives 52, and its last two bytes fill the
        // top half of the final word. The sum is meant to wrap at 32 bits.
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
        {
            if (isHead && i == 8) continue;
            sum += BinaryPrimitives.ReadUInt32BigEndian(table.Slice(i));
        }
        if (whole < table.Length)
        {
            uint last = 0;
            for (int i = whole; i < table.Length; i++) last |= (uint)table[i] << (24 - 8 * (i - whole));
            sum += last;
        }
        return sum;
    }

    /// <summary>
    /// Unprintable bytes become '?', so a damaged tag still gives a readable message.
    /// </summary>
    private static string Tag(uint tag) =>
        string.Create(4, tag, static (span, t) =>
        {
            for (int i = 0; i < 4; i++)
            {
                char c = (char)((t >> (24 - 8 * i)) & 0xFF);
                span[i] = c is >= ' ' and <= '~' ? c : '?';
            }
        });

    /// <summary>
    /// Returns the exception instead of throwing it, so the compiler sees at each throw that the
    /// path ends there.
    /// </summary>
    private static InvalidDataException Bad(string what) => new("Font file unusable: " + what + ".");

    /// <summary>
    /// Slice and the readers throw range exceptions of their own, so callers test lengths first to
    /// keep failures as InvalidDataException.
    /// </summary>
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at));

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at));

    private static int S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at));
}
