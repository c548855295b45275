using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Desktop;

/// <summary>
/// The game's executable: reads the command line, opens the window (or runs headless), builds the
/// game and runs it. Exit codes: 0 done, 1 could not start or run, 2 bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"StreetGrill: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // The terminal shows what needs the player's eye; the log file in the data folder keeps everything.
        Log.ConsoleLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
        try
        {
            if (options.ScreenshotPath != null) ScreenshotTarget.Check(options.ScreenshotPath);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"StreetGrill: {e.Message}");
            return 2;
        }

        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            // One clear line for the player; the whole story only when asked for.
            Console.Error.WriteLine($"StreetGrill: {Describe(e)}");
            if (options.Verbose) Console.Error.WriteLine(e);
            return 1;
        }
    }

    private static int Run(LaunchOptions options)
    {
        string dataDir = DataFolder.Prepare(options.DataDir);
        var world = options.Seed is int seed ? new World(seed) : new World();
        if (options.Headless)
        {
            var host = new HeadlessHost(world);
            Boot.Start(world, options, dataDir);
            try
            {
                host.RunFrames(options.Frames!.Value);
            }
            finally
            {
                Boot.Stop(leavingWindow: false);
            }
            return 0;
        }

        // An asked size is for pictures and checks: it neither uses nor changes the remembered place.
        bool remember = options.WindowSize == null;
        string placementFile = Path.Combine(dataDir, WindowPlacement.FileName);
        var windowOptions = new WindowHostOptions
        {
            Verbose = options.Verbose,
            // The same frames show the same moment on any machine.
            FixedFrameDelta = options.Frames != null ? 1f / 60f : null,
            Placement = remember ? WindowPlacement.Load(placementFile) : null,
        };
        if (options.WindowSize is var (width, height))
        {
            windowOptions.Width = width;
            windowOptions.Height = height;
            windowOptions.ExactSize = true;
        }
        using var window = new WindowHost(windowOptions);
        window.Open();
        window.Attach(world);
        Boot.Start(world, options, dataDir);
        window.FocusChanged += Boot.FocusChanged;
        try
        {
            window.Run(world, options.Frames ?? 0, options.ScreenshotPath);
        }
        finally
        {
            if (remember) window.CurrentPlacement?.Save(placementFile);
            Boot.Stop(leavingWindow: true);
        }
        if (window.LastScreenshot != null) Console.WriteLine($"Screenshot saved to {window.LastScreenshot}");
        return 0;
    }

    private static string Describe(Exception e)
    {
        var message = e.Message;
        for (var inner = e.InnerException; inner != null && string.IsNullOrWhiteSpace(message); inner = inner.InnerException)
            message = inner.Message;
        return string.IsNullOrWhiteSpace(message) ? $"{e.GetType().Name} during start-up" : message.ReplaceLineEndings(" ");
    }
}
