namespace StreetGrill.Engine.Hosting;

/// <summary>How the game window opens.</summary>
public sealed class WindowHostOptions
{
    public string Title { get; set; } = "StreetGrill";

    /// <summary>The smallest window the game allows: the panels' text still reads (a canvas at 0.44 px per unit).</summary>
    public const int MinWidth = 480;

    public const int MinHeight = 640;

    /// <summary>Portrait size in pixels; shrunk to fit when the screen is smaller, never below the minimum.</summary>
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>
    /// The size was asked for (the command line): it is kept unless the monitor is smaller, instead of leaving the
    /// default's margin round the window.
    /// </summary>
    public bool ExactSize { get; set; }

    /// <summary>
    /// Where the window was last time (size and position); used instead of <see cref="Width"/> and
    /// <see cref="Height"/> when it still fits on a monitor, ignored otherwise.
    /// </summary>
    public WindowPlacement? Placement { get; set; }

    public int TargetFps { get; set; } = 60;

    public bool VSync { get; set; } = true;

    /// <summary>4x multisampling: smooth edges on the low-poly shapes.</summary>
    public bool Antialias { get; set; } = true;

    /// <summary>The longest real frame time handed to the world, so a stall (dragging the window, a breakpoint) does not jump the game.</summary>
    public float MaxFrameDelta { get; set; } = 0.1f;

    /// <summary>When set, every frame advances the game by this much instead of the real time (repeatable pictures).</summary>
    public float? FixedFrameDelta { get; set; }

    /// <summary>Lets raylib and the sound libraries print their start-up and driver messages.</summary>
    public bool Verbose { get; set; }
}
