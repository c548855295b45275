/*
 * Plots made-up rows to a temporary file and takes the PNG apart by hand: the signature, each
 * chunk with its checksum, then the inflated rows, where the pixels in each measure's colour are
 * counted.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>The plot's PNG is one a reader accepts: signature, chunk checksums, and rows that inflate to the picture.</summary>
public class TimelinePlotTests
{
    [Fact]
    public void The_plot_is_a_valid_png_with_a_line_per_measure()
    {
        var rows = new List<Timeline.Row>();
        // Served jumps from 9 to 40 at minute 10, the first whose root is above 3; the integer
        // divisions make level, rooms, stations and staff climb in steps.
        for (int m = 0; m <= 20; m++) rows.Add(new Timeline.Row(m, m * m * 10, 0, 1 + m / 10, 1 + m / 5, 2 + m / 2, 1, m / 8, Math.Sqrt(m) > 3 ? 40 : m, 0));
        string path = Path.Combine(Path.GetTempPath(), "streetgrill-plot-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            TimelinePlot.Write(path, rows);
            var png = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
            var chunks = new List<string>();
            using var data = new MemoryStream();
            int at = 8;
            while (at < png.Length)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
                string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
                var typed = png.AsSpan(at + 4, 4 + length);
                Assert.Equal(Crc(typed), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
                if (type == "IDAT") data.Write(png, at + 8, length);
                chunks.Add(type);
                // Length, type and checksum take 4 bytes each, on top of the data.
                at += 12 + length;
            }
            Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks);
            // The writes left the position at the end, and inflating starts from the current
            // position.
            data.Position = 0;
            using var inflated = new MemoryStream();
            using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.CopyTo(inflated);
            var raw = inflated.ToArray();
            // One filter byte precedes the 2400 pixel bytes of a row: 2401 a row, 960,400 in all.
            int stride = TimelinePlot.Width * 3 + 1;
            Assert.Equal(stride * TimelinePlot.Height, raw.Length);
            // Each measure's colour is drawn somewhere (its legend square and its line).
            foreach (var s in TimelinePlot.Series)
            {
                int hits = 0;
                for (int y = 0; y < TimelinePlot.Height; y++)
                    for (int x = 0; x < TimelinePlot.Width; x++)
                    {
                        // The 1 skips the filter byte. The bytes compare directly with the colours
                        // only because the plot writes its rows with filter 0.
                        int i = y * stride + 1 + x * 3;
                        if (raw[i] == s.R && raw[i + 1] == s.G && raw[i + 2] == s.B) hits++;
                    }
                // The legend square alone gives 64 hits, so a measure whose curve is missing fails
                // here.
                Assert.True(hits > 64 + 10, s.Name + " is not drawn");
            }
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Repeats the plot's checksum steps, which are private there.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
