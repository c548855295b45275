using System.Globalization;
using System.Text;
using System.Text.Json;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Where the window was and how large, remembered between runs in a small file of its own in the data folder: the
/// window opens before the game's saves are read, and a broken file must cost nothing but the default window.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>How much of the window's title strip must lie on a monitor for the window to count as reachable.</summary>
    private const int GripPixels = 64;

    /// <summary>The placement saved in <paramref name="path"/>, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("The window's last place could not be read (" + e.Message + "); it opens at its default size.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var p = new WindowPlacement(
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            if (p.Width <= 0 || p.Height <= 0) throw new FormatException("the size is not positive");
            return p;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Info("The window's last place in " + path + " is damaged (" + e.Message + "); it opens at its default size.");
            return null;
        }
    }

    /// <summary>Writes the placement to <paramref name="path"/> (whole or not at all); false, logged, when it cannot.</summary>
    public bool Save(string path)
    {
        string json = string.Create(CultureInfo.InvariantCulture,
            $"{{\n  \"x\": {X},\n  \"y\": {Y},\n  \"width\": {Width},\n  \"height\": {Height}\n}}\n");
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, json, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The window's place could not be remembered: " + e.Message);
            try { File.Delete(temp); }
            catch (Exception) { /* the folder itself is failing; nothing more to tidy */ }
            return false;
        }
    }

    /// <summary>
    /// This placement made to fit <paramref name="monitors"/> (their work areas in desktop pixels): the size no larger
    /// than the monitor under the window's title strip and no smaller than the game's least, or null when no monitor
    /// shows enough of the strip to grab (a monitor unplugged since).
    /// </summary>
    public WindowPlacement? FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            int left = Math.Max(X, m.X), right = Math.Min(X + Width, m.X + m.Width);
            bool stripOn = Y >= m.Y && Y < m.Y + m.Height && right - left >= Math.Min(GripPixels, Width);
            if (!stripOn) continue;
            int w = Math.Clamp(Width, WindowHostOptions.MinWidth, Math.Max(WindowHostOptions.MinWidth, m.Width));
            int h = Math.Clamp(Height, WindowHostOptions.MinHeight, Math.Max(WindowHostOptions.MinHeight, m.Height));
            return new WindowPlacement(X, Y, w, h);
        }
        return null;
    }
}
