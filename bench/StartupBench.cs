using System.Diagnostics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Bench;

/// <summary>
/// Start-up of the real game, headless: from the launch (floor plan, services, camera) to the first frame of the
/// restaurant, with the loading bar's fixed 3 s skipped; then the cost of one frame of the empty restaurant.
/// </summary>
public static class StartupBench
{
    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Run()
    {
        const int launches = 6;
        var times = new List<double>();
        Log.ConsoleEnabled = false; // start-up prints the configuration files
        try
        {
            RunLaunches(launches, times);
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }
        Report(times);
    }

    private static void RunLaunches(int launches, List<double> times)
    {
        for (int i = 0; i < launches; i++)
        {
            var dir = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
            try
            {
                var sw = Stopwatch.StartNew();
                var world = Launch(dir);
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
                if (i == launches - 1) FrameCost(world);
            }
            finally
            {
                GameLauncher.Stop();
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
        }
    }

    private static void Report(List<double> times)
    {
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        Console.WriteLine($"{"launch to the first restaurant frame (first, cold)",-60} {times[0]:F1} ms");
        Console.WriteLine($"{"launch to the first restaurant frame (median of warm)",-60} {warm[warm.Count / 2]:F1} ms");
        Console.WriteLine($"  managed heap after the last launch: {GC.GetTotalMemory(false) / (1024 * 1024)} MiB");
    }

    // The bar's fill is completed at once instead of waiting its 3 s; the story is marked seen.
    private static World Launch(string dataDir)
    {
        var world = new World(5);
        world.MakeCurrent();
        world.AddSystem(new InputSystem(new ScriptedInput()));
        var options = new GameBootOptions(dataDir) { ContentDirectory = Content };
        GameLauncher.Start(world, options, w => SceneBuilder.Build(w, new DataFolder(Content)));
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        world.Step(1f / 60f);
        var loading = GameEntry.UI.GetUI<UILoading>() ?? throw new InvalidOperationException("The loading panel did not open.");
        loading.Tweener.Complete();
        world.Step(1f / 60f);
        if (GameEntry.GM.LaunchCount != 1) throw new InvalidOperationException("Play did not start.");
        return world;
    }

    private static void FrameCost(World world)
    {
        const int frames = 1200;
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        GC.Collect();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{"one frame of the empty restaurant (headless, no drawing)",-60} {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame  {(double)allocated / frames:F1} B/frame");
    }
}
