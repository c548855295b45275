using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the frame being drawn to <paramref name="path"/> (made absolute; folders are created).
    /// Call after drawing and before EndDrawing: once the buffers swap the picture is gone.
    /// </summary>
    public static string Capture(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"A screenshot is saved as PNG; '{full}' does not end in .png.", nameof(path));
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"Could not write the screenshot '{full}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return full;
    }
}
