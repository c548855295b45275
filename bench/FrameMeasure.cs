/*
 * Runs an action untimed to warm it up, then times it and counts its allocations, giving averages
 * per frame.
 */
using System.Diagnostics;

namespace StreetGrill.Bench;

/// <summary>Time and bytes allocated per frame of a warmed-up loop.</summary>
internal readonly record struct FrameResult(double MsPerFrame, double BytesPerFrame)
{
    public override string ToString() => $"{MsPerFrame * 1000:F1} us/frame  {BytesPerFrame:F1} B/frame";
}

internal static class FrameMeasure
{
    public static FrameResult Run(Action frame, int frames, int warmupFrames = 200)
    {
        for (int i = 0; i < warmupFrames; i++) frame(); // JIT, pools and list growth
        // Collects the warm-up's garbage first, so it is less likely to trigger a collection in
        // the timed loop.
        GC.Collect();
        // Counts this thread only; allocations on other threads are not in the result.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameResult(sw.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

    public static void Report(string name, FrameResult r) => Console.WriteLine($"{name,-60} {r}");
}
