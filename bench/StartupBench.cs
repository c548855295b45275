/*
 * Launches the game several times in one process, each over a new temporary folder, and collects
 * the wall time of each launch in a list that Run owns. The last game is also stepped for its
 * frame cost before it is stopped. The first time is reported apart, since it includes one-time
 * work such as JIT compilation.
 */
using System.Diagnostics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Launch;

namespace StreetGrill.Bench;

/// <summary>
/// Start-up of the real game, headless: from the launch (floor plan, services, camera) to the first frame of the
/// restaurant, with the loading bar's fixed 3 s skipped; then the cost of one frame of the empty restaurant.
/// </summary>
public static class StartupBench
{
    public static void Run()
    {
        // Must be at least two, because Report drops the first time and indexes into the rest.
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
                var world = RestaurantLaunch.Start(dir, 5, new ScriptedInput());
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
                if (i == launches - 1) FrameCost(world);
            }
            finally
            {
                // Runs even when the launch throws, and ahead of the delete, so the game is
                // stopped before its folder goes.
                GameLauncher.Stop();
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
        }
    }

    private static void Report(List<double> times)
    {
        // Six launches leave five sorted times, and index 5 / 2 = 2 is the middle one.
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        Console.WriteLine($"{"launch to the first restaurant frame (first, cold)",-60} {times[0]:F1} ms");
        Console.WriteLine($"{"launch to the first restaurant frame (median of warm)",-60} {warm[warm.Count / 2]:F1} ms");
        Console.WriteLine($"  managed heap after the last launch: {GC.GetTotalMemory(false) / (1024 * 1024)} MiB");
    }

    private static void FrameCost(World world)
    {
        const int frames = 1200;
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        // Clears launch garbage beforehand, so that collecting it is less likely to fall inside
        // the timed loop.
        GC.Collect();
        // This counter covers the current thread, so allocations made on other threads are not in
        // the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{"one frame of the empty restaurant (headless, no drawing)",-60} {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame  {(double)allocated / frames:F1} B/frame");
    }
}
