/*
 * Checks that FontFileCheck accepts the shipped font and refuses damaged or foreign files with a
 * fitting message, and that UIFont turns such bytes away both on loading and before rasterising.
 * Damage is done on copies or slices of the shared Shipped bytes, so the tests do not affect one
 * another. DirectoryRecord and TableOf find the place to damage by walking the font's table
 * directory: 12 header bytes, then 16-byte records of tag, checksum, offset and length, all
 * big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

// The native rasteriser follows a font's offsets without checking them; these are the damages that
// crashed the process before the check existed.
public class FontFileCheckTests
{
    private static readonly byte[] Shipped = File.ReadAllBytes(UIFont.DefaultPath);

    [Fact]
    public void The_shipped_font_passes()
    {
        FontFileCheck.Validate(Shipped);
        Assert.True(UIFont.Load(UIFont.DefaultPath).Metrics.HasGlyph('烤'));
    }

    /// <summary>
    /// A keep of zero or more is the number of bytes left; a negative one is the number cut from
    /// the end. Forty bytes hold the 12-byte header and one whole 16-byte record, but the second
    /// record would end at 44.
    /// </summary>
    [Theory]
    [InlineData(0, "too short")]
    [InlineData(11, "too short")]
    [InlineData(40, "table directory is cut short")]
    [InlineData(-1, "lies outside the file")]
    [InlineData(-1_000_000, "lies outside the file")]
    public void A_cut_short_file_is_refused(int keep, string expected)
    {
        int length = keep >= 0 ? keep : Shipped.Length + keep;
        var e = Assert.Throws<InvalidDataException>(() => FontFileCheck.Validate(Shipped.AsSpan(0, length)));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("glyf", "'glyf' table is damaged")]
    [InlineData("cmap", "'cmap' table is damaged")]
    [InlineData("loca", "'loca' table is damaged")]
    public void A_changed_byte_inside_a_table_is_refused(string tag, string expected)
    {
        var (offset, length) = TableOf(Shipped, tag);
        byte[] damaged = (byte[])Shipped.Clone();
        // XOR with a non-zero value guarantees that the byte differs, and a place inside the table
        // leaves its directory record intact.
        damaged[offset + length / 2] ^= 0x5A;
        var e = Assert.Throws<InvalidDataException>(() => FontFileCheck.Validate(damaged));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_directory_that_points_past_the_end_is_refused_even_with_the_file_whole()
    {
        byte[] damaged = (byte[])Shipped.Clone();
        int rec = DirectoryRecord(damaged, "hmtx");
        // Byte 12 of the record is the table's length. Set to the size of the whole file it must
        // run past the end, since the table does not start at offset 0.
        BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(rec + 12), (uint)damaged.Length);
        var e = Assert.Throws<InvalidDataException>(() => FontFileCheck.Validate(damaged));
        Assert.Contains("'hmtx' table lies outside the file", e.Message);
    }

    /// <summary>
    /// Both strings are longer than the 12-byte header, so it is the signature that gets them
    /// refused and not their length.
    /// </summary>
    [Theory]
    [InlineData("OggS and then some bytes of a sound file", "not a TrueType or OpenType font")]
    [InlineData("wOFF0000000000000000000000000000", "not a TrueType or OpenType font")]
    public void Another_kind_of_file_is_refused(string start, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => FontFileCheck.Validate(Encoding.ASCII.GetBytes(start)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Loading_a_file_cut_in_half_is_refused()
    {
        string dir = Directory.CreateTempSubdirectory("streetgrill-font-").FullName;
        try
        {
            string path = Path.Combine(dir, "GameFont.ttf");
            File.WriteAllBytes(path, Shipped.AsSpan(0, Shipped.Length / 2).ToArray());
            Assert.Throws<InvalidDataException>(() => UIFont.Load(path));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Unchecked_font_bytes_are_checked_before_the_native_rasteriser_gets_them()
    {
        byte[] cut = Shipped.AsSpan(0, Shipped.Length - 1000).ToArray();
        var font = new UIFont("cut", FixedGlyphMetrics.Instance, cut);
        // The constructor takes the cut bytes without throwing, and EnsureRasterizer reports the
        // damage by leaving CanRasterize false, where Load throws.
        font.EnsureRasterizer();
        Assert.False(font.CanRasterize);
    }

    /// <summary>
    /// Returns the position of the directory record, not of the table, and throws when the tag is
    /// absent so that a test cannot go on to damage the wrong bytes.
    /// </summary>
    private static int DirectoryRecord(byte[] font, string tag)
    {
        uint wanted = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + i * 16;
            if (BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec)) == wanted) return rec;
        }
        throw new InvalidOperationException("no " + tag + " table");
    }

    private static (int Offset, int Length) TableOf(byte[] font, string tag)
    {
        int rec = DirectoryRecord(font, tag);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12)));
    }
}
