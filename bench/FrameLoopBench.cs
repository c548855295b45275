using System.Collections;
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
        var step = FrameMeasure.Run(() => world.Step(1f / 60f), frames);

        var bare = new BareBase[objects];
        for (int i = 0; i < objects; i++) bare[i] = new Bare();
        var loop = FrameMeasure.Run(() => { for (int i = 0; i < bare.Length; i++) bare[i].Update(); }, frames);

        FrameMeasure.Report($"World.Step, {objects:N0} objects with one per-frame component", step);
        FrameMeasure.Report($"bare loop, {objects:N0} virtual calls", loop);
        Console.WriteLine($"  ratio Step / bare loop: {step.MsPerFrame / loop.MsPerFrame:F2}");

        var routineWorld = new World();
        var owner = new GameObject(routineWorld, "owner", null).AddComponent<Spinner>();
        for (int i = 0; i < 1_000; i++) owner.StartRoutine(Forever());
        FrameMeasure.Report("World.Step, 1,000 running routines (yield null)", FrameMeasure.Run(() => routineWorld.Step(1f / 60f), frames));

        var waitWorld = new World();
        for (int i = 0; i < 1_000; i++) waitWorld.Routines.Start(Waiting());
        FrameMeasure.Report("World.Step, 1,000 routines waiting on WaitForSeconds", FrameMeasure.Run(() => waitWorld.Step(1f / 60f), frames));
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



}
