using StreetGrill.Engine.Hosting;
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

        using var window = new WindowHost(new WindowHostOptions
        {
            Verbose = options.Verbose,
            // A counted run is for pictures and checks: the same frames show the same moment on any machine.
            FixedFrameDelta = options.Frames != null ? 1f / 60f : null,
        });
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
