using System.Diagnostics;
using System.Runtime.InteropServices;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Keeps the display from blanking while the window is open, as a phone game keeps the screen on.
/// Windows: SetThreadExecutionState. macOS: a "caffeinate -d" child tied to this process.
/// Linux (X11, including XWayland): resets the X screen-saver timer every 30 seconds. Wayland
/// compositors that ignore X idle time, and systems without these, get a no-op.
/// </summary>
public sealed unsafe class ScreenAwake : IDisposable
{
    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;
    private const double X11ResetInterval = 30.0;

    private Process? _caffeinate;
    private IntPtr _x11;
    private IntPtr _display;
    private delegate* unmanaged<IntPtr, int> _xReset;
    private delegate* unmanaged<IntPtr, int> _xFlush;
    private delegate* unmanaged<IntPtr, int> _xClose;
    private double _nextReset;
    private bool _windowsHeld;

    /// <summary>Starts keeping the screen awake; failures are logged once and leave it a no-op.</summary>
    public static ScreenAwake Start()
    {
        var s = new ScreenAwake();
        try
        {
            if (OperatingSystem.IsWindows()) s.StartWindows();
            else if (OperatingSystem.IsMacOS()) s.StartMac();
            else if (OperatingSystem.IsLinux()) s.StartX11();
        }
        catch (Exception e)
        {
            Log.Warning($"Could not keep the screen awake: {e.Message}");
        }
        return s;
    }

    /// <summary>Call once a frame with the real time in seconds; only X11 needs the repeat.</summary>
    public void Tick(double realtimeSeconds)
    {
        if (_display == IntPtr.Zero || realtimeSeconds < _nextReset) return;
        _nextReset = realtimeSeconds + X11ResetInterval;
        _xReset(_display);
        _xFlush(_display);
    }

    private void StartWindows()
    {
        var kernel = NativeLibrary.Load("kernel32.dll");
        var set = (delegate* unmanaged<uint, uint>)NativeLibrary.GetExport(kernel, "SetThreadExecutionState");
        _windowsHeld = set(EsContinuous | EsDisplayRequired) != 0;
    }

    private void StartMac()
    {
        var psi = new ProcessStartInfo("/usr/bin/caffeinate") { UseShellExecute = false };
        psi.ArgumentList.Add("-d");
        psi.ArgumentList.Add("-w");
        psi.ArgumentList.Add(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (File.Exists(psi.FileName)) _caffeinate = Process.Start(psi);
    }

    private void StartX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out _x11)) return;
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(_x11, "XOpenDisplay");
        _xReset = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(_x11, "XResetScreenSaver");
        _xFlush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(_x11, "XFlush");
        _xClose = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay");
        _display = open(IntPtr.Zero);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) { _xClose(_display); _display = IntPtr.Zero; }
        if (_x11 != IntPtr.Zero) { NativeLibrary.Free(_x11); _x11 = IntPtr.Zero; }
        if (_windowsHeld && OperatingSystem.IsWindows())
        {
            var set = (delegate* unmanaged<uint, uint>)NativeLibrary.GetExport(NativeLibrary.Load("kernel32.dll"), "SetThreadExecutionState");
            set(EsContinuous);
            _windowsHeld = false;
        }
        if (_caffeinate != null)
        {
            try { if (!_caffeinate.HasExited) _caffeinate.Kill(); }
            catch (InvalidOperationException) { }
            _caffeinate.Dispose();
            _caffeinate = null;
        }
    }
}
