/*
 * Loads a saved picture with raylib and tallies the colours of a sample of its pixels, so that
 * PictureCheck can tell a drawn scene from a nearly blank frame.
 */
using Raylib_cs;

namespace StreetGrill.Tests.Shared;

/// <summary>How varied a saved picture is: its size, how many colours every other pixel shows, and the commonest one's share.</summary>
public readonly record struct PictureStats(int Width, int Height, int Colours, double TopShare)
{
    public static PictureStats Read(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("no picture was saved at " + path, path);
        var image = Raylib.LoadImage(path);
        try
        {
            var counts = new Dictionary<int, int>();
            int n = 0;
            // Steps of two on both axes sample about a quarter of the pixels: 540x960 gives 270 *
            // 480 = 129600 samples.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Alpha is left out, so pixels that differ only in transparency count as one
                    // colour.
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    n++;
                }
            // Max throws on an empty sequence, so a picture without pixels gets a share of 1.
            return new PictureStats(image.Width, image.Height, counts.Count, n == 0 ? 1 : (double)counts.Values.Max() / n);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public bool Portrait => Height > Width;

    public override string ToString() => $"{Width}x{Height}, {Colours} colours, the commonest {100 * TopShare:F1}%";
}
