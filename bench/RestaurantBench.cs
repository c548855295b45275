using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;

namespace StreetGrill.Bench;

/// <summary>
/// The whole restaurant running by itself, headless: every room and station bought, every worker of the staff table
/// hired, guests coming on their own. One simulation frame (no drawing) against the bare 10,000-call loop in the same
/// run, the bytes it allocates, and how many times faster than real time the game runs.
/// </summary>
public static class RestaurantBench
{
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        // Other work on the machine swings single runs widely: best of interleaved rounds, bytes over all of them.
        const int rounds = 5, frames = 1_000;
        var dir = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        Log.ConsoleEnabled = false;
        try
        {
            var world = Launch(dir);
            int workers = Furnish(world);
            // A game minute for the trees to start and the first guests to come, before measuring.
            for (int i = 0; i < 60 * 60; i++) world.Step(Dt);
            Log.ConsoleEnabled = true;

            FrameResult bare = default, frame = default;
            double bytes = 0;
            for (int r = 0; r < rounds; r++)
            {
                var b = BareLoop.Measure(10_000, frames);
                var f = FrameMeasure.Run(() => world.Step(Dt), frames, warmupFrames: r == 0 ? 600 : 0);
                if (r == 0 || b.MsPerFrame < bare.MsPerFrame) bare = b;
                if (r == 0 || f.MsPerFrame < frame.MsPerFrame) frame = f;
                bytes += f.BytesPerFrame / rounds;
            }
            frame = frame with { BytesPerFrame = bytes };
            FrameMeasure.Report("bare loop (10,000 virtual calls)", bare);
            FrameMeasure.Report($"full restaurant, one frame ({workers} workers)", frame);
            Console.WriteLine($"full restaurant / bare loop: {frame.MsPerFrame / Math.Max(bare.MsPerFrame, 1e-9):F1}x");
            Console.WriteLine($"full restaurant: {frame.BytesPerFrame:F1} B/frame");
            Console.WriteLine($"full restaurant: {Dt * 1000.0 / frame.MsPerFrame:F0} times faster than real time");
        }
        finally
        {
            Log.ConsoleEnabled = true;
            GameLauncher.Stop();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The loading bar's 3 s are skipped; the story is marked seen and every tutorial done.
    private static World Launch(string dataDir)
    {
        var world = RestaurantLaunch.Start(dataDir, 7, new ScriptedInput { ScreenSize = new Vector2(540, 960) });
        for (int i = 1; i < 120; i++) world.Step(Dt);
        GameEntry.Guide.ClearAllGuideForTest();
        world.Step(Dt);
        return world;
    }

    /// <summary>Buys every room, then every station, and hires the whole staff table; returns the workers made.</summary>
    private static int Furnish(World world)
    {
        var rooms = GameEntry.Data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++)
            if (!rooms[i].IsUnlock) rooms[i].DoUnlock();
        world.Step(Dt);
        var stations = GameEntry.Data.GetAllEquipments();
        for (int i = 0; i < stations.Length; i++)
            if (!stations[i].IsUnlock) stations[i].DoUnlock();
        world.Step(Dt);
        var staff = GameEntry.Data.StaffDatas;
        int made = 0;
        for (int i = 0; i < staff.Count; i++)
        {
            if (GameEntry.Staff.Hire(staff[i]) != null) made++;
            world.Step(Dt);
        }
        return made;
    }
}
