namespace StreetGrill.Engine.Hosting;

/// <summary>How the game window opens.</summary>
public sealed class WindowHostOptions
{
    public string Title { get; set; } = "StreetGrill";

    /// <summary>Portrait size in pixels; shrunk, keeping the shape, when the screen is smaller.</summary>
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public int TargetFps { get; set; } = 60;

    public bool VSync { get; set; } = true;

    /// <summary>4x multisampling: smooth edges on the low-poly shapes.</summary>
    public bool Antialias { get; set; } = true;

    /// <summary>The longest real frame time handed to the world, so a stall (dragging the window, a breakpoint) does not jump the game.</summary>
    public float MaxFrameDelta { get; set; } = 0.1f;

    /// <summary>When set, every frame advances the game by this much instead of the real time (repeatable pictures).</summary>
    public float? FixedFrameDelta { get; set; }

    /// <summary>Lets raylib print its start-up and driver messages.</summary>
    public bool Verbose { get; set; }
}
