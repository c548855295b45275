using StreetGrill.Engine.Hosting;

namespace StreetGrill.Tests.Shared;

/// <summary>
/// The one window of a test process. raylib keeps one window per process, and opening a second after the first was
/// closed can crash the software OpenGL driver as it starts, taking the whole test run with it; so in-process window
/// tests share this window (540×960, no vsync), attach their own world to it, and never close it: it goes with the
/// process. Tests that need another window size run the game's executable instead.
/// </summary>
public static class SharedWindow
{
    private static readonly object Gate = new();
    private static WindowHost? _host;

    public static WindowHost Host
    {
        get
        {
            lock (Gate)
            {
                if (_host == null)
                {
                    var host = new WindowHost(new WindowHostOptions { Width = 540, Height = 960, VSync = false });
                    host.Open();
                    _host = host;
                }
                return _host;
            }
        }
    }
}
