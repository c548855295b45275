namespace StreetGrill.Engine.UI.Drawing;

/// <summary>
/// RGBA pixels that the UI draws from (a sprite sheet, a glyph atlas page). The pixels live in
/// memory so headless runs can build and inspect them; the window renderer uploads them on first
/// use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class UITexture
{
    public UITexture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' of {width}x{height} needs {width * height * 4} bytes, got {Pixels.Length}.", nameof(pixels));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, 4 bytes per pixel (R, G, B, A), straight alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by whoever changes <see cref="Pixels"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth scaling (icons, text); off for pixel-exact pieces.</summary>
    public bool Bilinear { get; set; } = true;

    public void MarkChanged() => Version++;

    // The renderer's upload of these pixels (a GPU texture id) and the version it holds.
    internal uint GpuId;
    internal int GpuVersion = -1;
}
