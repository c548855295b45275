using System.Diagnostics;
using System.Globalization;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Tests.Playthrough;

namespace StreetGrill.Bench;

/// <summary>
/// The scripted player from a fresh save, headless, on the real content (its sources are linked from the tests):
/// the orders lost, how many times faster than real time the game plays up to the first mark (1 game hour) and the
/// end (4 game hours), and one simulation frame of the grown restaurant against the bare 10,000-call loop in the
/// same run. <c>PLAYTHROUGH_SHORT=1</c> plays 20 game minutes with the marks at 5 and 20.
/// </summary>
public static class PlaythroughBench
{
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        bool shortRun = Environment.GetEnvironmentVariable("PLAYTHROUGH_SHORT") == "1";
        double firstMark = shortRun ? 5 : 60, end = shortRun ? 20 : 240;
        string firstName = shortRun ? "5 game min" : "1 game hour", endName = shortRun ? "20 game min" : "4 game hours";
        Log.ConsoleEnabled = false;
        try
        {
            // The pool check walks every object: it is the tests' business, not the game's cost.
            using var run = new PlaythroughRun(seed: 1, poolEvery: 0, giveStallGrill: true);
            var wall = Stopwatch.StartNew();
            run.Player.PlayFor(firstMark);
            double firstWall = wall.Elapsed.TotalSeconds;
            long firstFrames = run.Watch.Frames;
            run.Player.PlayFor(end - firstMark);
            double endWall = wall.Elapsed.TotalSeconds;
            long frames = run.Watch.Frames;

            var bare = BareLoop.Measure(10_000, 3_000);
            var world = run.Game.World;
            var frame = FrameMeasure.Run(() => world.Step(Dt), 3_000, warmupFrames: 300);
            Log.ConsoleEnabled = true;
            var t = run.Timeline;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"playthrough: {t.Summary()}"));
            Console.WriteLine($"playthrough: orders lost {t.Last.OrdersLost}, faults {run.Watch.AllFaults().Count}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"playthrough: {firstFrames * Dt / firstWall:F0} times faster than real time to {firstName} ({firstWall:F1} s), {frames * Dt / endWall:F0} times to {endName} ({endWall:F1} s)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"playthrough: a played frame (player, order watch, game) {endWall * 1000.0 / frames * 1000:F1} us = {endWall * 1000.0 / frames / Math.Max(bare.MsPerFrame, 1e-9):F1}x the bare loop"));
            FrameMeasure.Report("bare loop (10,000 virtual calls)", bare);
            FrameMeasure.Report($"playthrough restaurant at {endName}, one simulation frame", frame);
            Console.WriteLine($"playthrough simulation / bare loop: {frame.MsPerFrame / Math.Max(bare.MsPerFrame, 1e-9):F1}x");
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }
    }
}
