using System.Runtime.InteropServices;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib crashes the process (instead of
/// failing) when its window system cannot start, so an absent X display must be caught first.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened (or the check does not apply), else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "libX11 is not installed";
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"the X display '{name}' cannot be opened";
            close(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
