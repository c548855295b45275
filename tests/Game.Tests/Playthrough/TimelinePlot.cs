/*
 * Paints a run's rows into one RGB byte buffer and packs that buffer as a PNG file. Write draws
 * the axes and ticks, then a curve and a legend square for each entry of Series, later entries
 * over earlier ones; all drawing ends in Set, which clips to the canvas. Encode then compresses
 * the finished buffer and wraps it in checksummed chunks. The buffer holds three bytes a pixel,
 * row by row from the top, and Set and Encode both rely on that layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// Draws a timeline as a PNG: one line per measure over the game minutes, each scaled to its own largest value (the
/// CSV beside it has the figures). Written with the standard library only: raw rows, zlib, CRC-32.
/// </summary>
internal static class TimelinePlot
{
    public const int Width = 800, Height = 400, Margin = 30;

    /// <summary>The measures drawn and their colours, in the order of the legend squares at the top left.</summary>
    public static readonly (string Name, Func<Timeline.Row, double> Value, byte R, byte G, byte B)[] Series =
    {
        ("money", r => r.Money, 230, 170, 20),
        ("rooms", r => r.Rooms, 40, 120, 220),
        ("stations", r => r.Stations, 40, 170, 80),
        ("staff", r => r.Staff, 200, 60, 160),
        ("served", r => r.Served, 220, 60, 50),
        ("level", r => r.Level, 90, 90, 90),
    };

    public static void Write(string path, IReadOnlyList<Timeline.Row> rows)
    {
        var pixels = new byte[Width * Height * 3];
        Array.Fill(pixels, (byte)255);
        // Axes.
        Line(pixels, Margin, Height - Margin, Width - Margin, Height - Margin, 0, 0, 0);
        Line(pixels, Margin, Margin, Margin, Height - Margin, 0, 0, 0);
        // Rows are taken to be in minute order, so the final one sets the right edge. The floor of
        // one minute keeps X from dividing by zero when there are no rows or only one at minute 0.
        double last = rows.Count > 0 ? Math.Max(1.0, rows[^1].Minute) : 1.0;
        // A tick every ten minutes (every hour past two hours).
        double tick = last > 120 ? 60 : 10;
        for (double m = tick; m <= last; m += tick)
        {
            int x = X(m, last);
            Line(pixels, x, Height - Margin, x, Height - Margin + 5, 0, 0, 0);
        }
        for (int s = 0; s < Series.Length; s++)
        {
            var (_, value, r, g, b) = Series[s];
            double top = 0;
            foreach (var row in rows) top = Math.Max(top, value(row));
            // A measure that stays at zero would divide by zero below; with a top of 1 it runs
            // flat along the axis.
            if (top <= 0) top = 1;
            // No previous point yet: the first row only sets the start, so a single row draws no
            // line.
            int px = -1, py = -1;
            foreach (var row in rows)
            {
                int x = X(row.Minute, last);
                // Pixel rows count downwards, so the height is subtracted: 0 lands on the axis at
                // 370, the largest value at 30.
                int y = Height - Margin - (int)Math.Round(value(row) / top * (Height - 2 * Margin));
                if (px >= 0) Line(pixels, px, py, x, y, r, g, b);
                px = x;
                py = y;
            }
            for (int dy = 0; dy < 8; dy++)
                for (int dx = 0; dx < 8; dx++) Set(pixels, Margin + 4 + s * 12 + dx, 6 + dy, r, g, b);
        }
        File.WriteAllBytes(path, Encode(pixels, Width, Height));
    }

    /// <summary>
    /// Minute 0 maps to 30 and the last minute to 770; minute 10 of 20 gives 30 + 370 = 400.
    /// </summary>
    private static int X(double minute, double last) => Margin + (int)Math.Round(minute / last * (Width - 2 * Margin));

    /// <summary>
    /// Bresenham's line in integers, both ends drawn: dy is kept negative, and err decides whether
    /// x, y or both step next.
    /// </summary>
    private static void Line(byte[] p, int x0, int y0, int x1, int y1, byte r, byte g, byte b)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Set(p, x0, y0, r, g, b);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    private static void Set(byte[] p, int x, int y, byte r, byte g, byte b)
    {
        // A negative coordinate turns into a huge unsigned number, so one comparison covers both
        // sides.
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 3;
        p[i] = r;
        p[i + 1] = g;
        p[i + 2] = b;
    }

    /// <summary>An 8-bit RGB PNG of the pixels (rows top down).</summary>
    public static byte[] Encode(byte[] rgb, int width, int height)
    {
        using var raw = new MemoryStream();
        // This block must end before raw is read: disposing the zlib stream writes its last data
        // and checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row starts with a filter byte; 0 means its pixel bytes follow unchanged.
                z.WriteByte(0);
                z.Write(rgb, y * width * 3, width * 3);
            }
        }
        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel, colour type 2 for RGB; the three bytes left at zero include "not
        // interlaced".
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        // The length written above counts the data alone, but the checksum covers type and data,
        // so the two are joined.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc32(typed));
        s.Write(four);
    }

    private static uint Crc32(byte[] data)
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
