using System.Diagnostics;
using Raylib_cs;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Runs a world in a raylib window: each frame it measures the real time since the last one
/// (with its own clock, never raylib's), steps the world with it, then draws the world through
/// <see cref="SceneRenderer"/>. Esc does not close the window (the game uses it for popups).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions _options;
    private SceneRenderer? _renderer;
    private ScreenAwake? _awake;
    private string? _pendingScreenshot;
    private World? _audioWorld;
    private bool? _focused;
    private bool _ownsAudioDevice;
    private bool _noSound;
    private bool _toldNoSound;

    public WindowHost(WindowHostOptions? options = null) => _options = options ?? new WindowHostOptions();

    public bool IsOpen { get; private set; }

    public RaylibInput Input { get; } = new();

    /// <summary>Frames drawn since the window opened.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Full path of the last screenshot written, if any.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Opens the window; throws <see cref="WindowHostException"/> when there is no display or no OpenGL 3.3.</summary>
    public void Open()
    {
        if (IsOpen) return;
        var why = DisplayProbe.WhyNoDisplay();
        if (why != null) throw new WindowHostException($"Could not open a window: {why}. Run with --headless, or under xvfb-run.");
        Raylib.SetTraceLogLevel(_options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        if (_options.Antialias) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowHostException("Could not open a window: the graphics system did not start. Run with --headless, or under xvfb-run.");
        IsOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.TargetFps);
        Place();
        try
        {
            _renderer = new SceneRenderer();
        }
        catch (Exception e)
        {
            Close();
            throw new WindowHostException(e.Message, e);
        }
        _awake = ScreenAwake.Start();
    }

    // The remembered place when it is still on a monitor; otherwise the asked size (shrunk, keeping its shape, to
    // 90% of the monitor's height and 95% of its width; an exact size only to the monitor), centred. Never below the least size the game reads at.
    private void Place()
    {
        Raylib.SetWindowMinSize(WindowHostOptions.MinWidth, WindowHostOptions.MinHeight);
        var remembered = _options.Placement?.FitTo(Monitors());
        if (remembered != null)
        {
            Raylib.SetWindowSize(remembered.Width, remembered.Height);
            Raylib.SetWindowPosition(remembered.X, remembered.Y);
            return;
        }
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = _options.Width, h = _options.Height;
        if (mw > 0 && mh > 0)
        {
            float room = _options.ExactSize ? 1f : 0.9f;
            float scale = MathF.Min(1f, MathF.Min(mw * MathF.Min(1f, room + 0.05f) / w, mh * room / h));
            w = Math.Max(WindowHostOptions.MinWidth, (int)(w * scale));
            h = Math.Max(WindowHostOptions.MinHeight, (int)(h * scale));
        }
        else
        {
            w = Math.Max(WindowHostOptions.MinWidth, w);
            h = Math.Max(WindowHostOptions.MinHeight, h);
        }
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        if (mw <= 0 || mh <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
    }

    private static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(((int)at.X, (int)at.Y, w, h));
        }
        return list;
    }

    /// <summary>
    /// Where the window is now and how large (to remember for the next run), or null when it is closed or minimised.
    /// </summary>
    public WindowPlacement? CurrentPlacement
    {
        get
        {
            if (!IsOpen || Raylib.IsWindowMinimized()) return null;
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Raised when the window gains (true) or loses (false) the keyboard focus; not for the first state seen.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// Points the world's input at this window and reports the window size to its cameras; call
    /// before building the scene so components can read input and screen size in Awake.
    /// </summary>
    public void Attach(World world)
    {
        var input = world.GetSystem<InputSystem>();
        if (input == null) world.AddSystem(new InputSystem(Input));
        else input.Source = Input;
        if (IsOpen) RenderRegistry.Of(world).ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (IsOpen && _audioWorld != world)
        {
            // Sound is heard only in the window; headless runs keep the silent backend.
            // Without a device the silent backend stays: it asks for no device again (another round of the sound
            // libraries' messages), and sounds still last their length for code that waits for them.
            if (OpenAudioDevice()) AudioSystem.Of(world).Backend = new RaylibAudioBackend();
            else _noSound = true;
            _audioWorld = world;
        }
    }

    // The sound libraries report their search for a device on their own (dozens of lines without a sound card):
    // unless verbose, raylib is told to keep quiet and the native error stream is muted while the device opens.
    // True when a device is open.
    private bool OpenAudioDevice()
    {
        if (Raylib.IsAudioDeviceReady()) return true;
        if (_options.Verbose)
        {
            Raylib.InitAudioDevice();
        }
        else
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            using (NativeStderr.Silence()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        _ownsAudioDevice = Raylib.IsAudioDeviceReady();
        return _ownsAudioDevice;
    }

    /// <summary>The next frame drawn is also saved to this PNG (before the buffers swap).</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>
    /// Steps and draws <paramref name="world"/> until the window is closed or, when
    /// <paramref name="maxFrames"/> is positive, that many frames are done. A screenshot path saves
    /// the last frame (when closed by the user, one more frame is drawn for it). Returns the frames stepped.
    /// </summary>
    public int Run(World world, int maxFrames = 0, string? screenshotPath = null)
    {
        if (!IsOpen) Open();
        Attach(world);
        var registry = RenderRegistry.Of(world);

        // Said when the run starts, once the game's log file is open, rather than when the device was tried.
        if (_noSound && !_toldNoSound)
        {
            _toldNoSound = true;
            Log.Warning("No audio device could be opened; the game runs without sound.");
        }

        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds - 1.0 / 60.0;
        int stepped = 0;
        while (true)
        {
            bool closing = Raylib.WindowShouldClose();
            double now = clock.Elapsed.TotalSeconds;
            float dt = _options.FixedFrameDelta ?? (float)Math.Clamp(now - last, 0.0, _options.MaxFrameDelta);
            last = now;
            _awake?.Tick(now);
            NoticeFocus();
            registry.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!closing)
            {
                world.Step(dt);
                stepped++;
            }
            bool final = closing || (maxFrames > 0 && stepped >= maxFrames);
            if (final && screenshotPath != null) _pendingScreenshot = screenshotPath;
            if (closing && _pendingScreenshot == null) break;
            DrawFrame(world);
            if (final) break;
        }
        return stepped;
    }

    private void NoticeFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused == focused) return;
        bool first = _focused == null;
        _focused = focused;
        if (!first) FocusChanged?.Invoke(focused);
    }

    /// <summary>Draws one frame of <paramref name="world"/> without stepping it.</summary>
    public void DrawFrame(World world)
    {
        if (_renderer == null) throw new InvalidOperationException("Open the window before drawing.");
        Raylib.BeginDrawing();
        _renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_pendingScreenshot != null)
        {
            var path = _pendingScreenshot;
            _pendingScreenshot = null;
            try
            {
                LastScreenshot = Screenshot.Capture(path);
            }
            catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
            {
                Raylib.EndDrawing();
                throw new IOException($"Screenshot failed: {e.Message}", e);
            }
        }
        Raylib.EndDrawing();
        FramesDrawn++;
    }

    public void Close()
    {
        _audioWorld?.GetSystem<AudioSystem>()?.Dispose();
        _audioWorld = null;
        if (_ownsAudioDevice && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _ownsAudioDevice = false;
        _awake?.Dispose();
        _awake = null;
        _renderer?.Dispose();
        _renderer = null;
        if (IsOpen) Raylib.CloseWindow();
        IsOpen = false;
    }

    public void Dispose() => Close();
}
