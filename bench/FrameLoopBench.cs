using System.Collections;
using System.Diagnostics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Bench;

/// <summary>Cost of World.Step with many per-frame components or routines, against a bare loop of the same calls.</summary>
public static class FrameLoopBench
{
    private sealed class Spinner : Component, IUpdatable
    {
        public int Ticks;

        public void Update() => Ticks++;
    }

    private abstract class BareBase
    {
        public abstract void Update();
    }

    private sealed class Bare : BareBase
    {
        public int Ticks;

        public override void Update() => Ticks++;
    }

    public static void Run()
    {
        const int objects = 10_000;
        const int frames = 2_000;

        var world = new World();
        for (int i = 0; i < objects; i++) new GameObject("o" + i).AddComponent<Spinner>();
        var step = Measure(() => world.Step(1f / 60f), frames);

        var bare = new BareBase[objects];
        for (int i = 0; i < objects; i++) bare[i] = new Bare();
        var loop = Measure(() => { for (int i = 0; i < bare.Length; i++) bare[i].Update(); }, frames);

        Report($"World.Step, {objects:N0} objects with one per-frame component", step);
        Report($"bare loop, {objects:N0} virtual calls", loop);
        Console.WriteLine($"  ratio Step / bare loop: {step.MsPerFrame / loop.MsPerFrame:F2}");

        var routineWorld = new World();
        var owner = new GameObject(routineWorld, "owner", null).AddComponent<Spinner>();
        for (int i = 0; i < 1_000; i++) owner.StartRoutine(Forever());
        Report("World.Step, 1,000 running routines (yield null)", Measure(() => routineWorld.Step(1f / 60f), frames));

        var waitWorld = new World();
        for (int i = 0; i < 1_000; i++) waitWorld.Routines.Start(Waiting());
        Report("World.Step, 1,000 routines waiting on WaitForSeconds", Measure(() => waitWorld.Step(1f / 60f), frames));
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private static IEnumerator Waiting()
    {
        var wait = new WaitForSeconds(0.5f);
        while (true) yield return wait;
    }

    private readonly record struct Result(double MsPerFrame, double BytesPerFrame);

    private static Result Measure(Action frame, int frames)
    {
        for (int i = 0; i < 200; i++) frame(); // warm up: JIT and list growth
        GC.Collect();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Result(sw.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

    private static void Report(string name, Result r) =>
        Console.WriteLine($"{name,-60} {r.MsPerFrame * 1000:F1} us/frame  {r.BytesPerFrame:F1} B/frame");
}
