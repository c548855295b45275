/*
 * Measures what the scene's frame step costs under several kinds of load: components, running
 * routines, waiting routines and delayed calls. Run builds a separate world for each case, so one
 * case's load is not stepped in the next, and advances it by a sixtieth of a second per frame
 * through FrameMeasure.Run. The two delayed-call cases share the static _fired counter, from which
 * ReportCalls works out the cost per call.
 */
using System.Collections;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Bench;

/// <summary>Cost of World.Step with many per-frame components or routines, against a bare loop of the same calls.</summary>
public static class FrameLoopBench
{
    /// <summary>
    /// The per-frame load of the first case; later cases add one only as the owner of routines or
    /// delayed calls.
    /// </summary>
    private sealed class Spinner : Component, IUpdatable
    {
        public int Ticks;

        public void Update() => Ticks++;
    }

    public static void Run()
    {
        const int objects = 10_000;
        const int frames = 2_000;

        var world = new World();
        for (int i = 0; i < objects; i++) new GameObject("o" + i).AddComponent<Spinner>();
        var step = FrameMeasure.Run(() => world.Step(1f / 60f), frames);

        var loop = BareLoop.Measure(objects, frames);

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

        var gateWorld = new World();
        var gate = new Gate();
        for (int i = 0; i < 1_000; i++) gateWorld.Routines.Start(WaitingOnGate(gate));
        FrameMeasure.Report("World.Step, 1,000 routines on a typed WaitUntil, opening each 10th frame", FrameMeasure.Run(() =>
        {
            // Set before the step, so the gate is open for frame counts 0, 10, 20 and closed for
            // the nine between.
            gate.Open = gateWorld.Time.FrameCount % 10 == 0;
            gateWorld.Step(1f / 60f);
        }, frames));

        // 1,000 owned delayed calls, each scheduling its successor from its state: a typed struct state against
        // the same struct passed through the object form. Scheduling costs the call's handle; the box is the difference.
        var typedWorld = new World();
        var typedOwner = new GameObject(typedWorld, "owner", null).AddComponent<Spinner>();
        // The index spreads the calls over seven delays from 0.1 to 0.4 s, so they don't all fire
        // on one frame: index 8 gives 8 % 7 = 1 and 0.15 s.
        for (int i = 0; i < 1_000; i++) typedOwner.Delay(0.1f + i % 7 * 0.05f, TypedNext, new CallState(typedOwner, i));
        ReportCalls("World.Step, 1,000 delayed calls rescheduling, typed struct state", typedWorld, frames);

        var boxedWorld = new World();
        var boxedOwner = new GameObject(boxedWorld, "owner", null).AddComponent<Spinner>();
        for (int i = 0; i < 1_000; i++) boxedWorld.Calls.Schedule(0.1f + i % 7 * 0.05f, BoxedNext, (object)new CallState(boxedOwner, i), false, boxedOwner);
        ReportCalls("World.Step, 1,000 delayed calls rescheduling, boxed state", boxedWorld, frames);
    }

    private readonly struct CallState
    {
        public readonly Component Owner;
        public readonly int Index;

        public CallState(Component owner, int index)
        {
            Owner = owner;
            Index = index;
        }
    }

    private static long _fired;

    /// <summary>
    /// Each call schedules one successor with the same state, so the number pending stays at 1,000.
    /// The lambda reads the field only when it runs, after the initializer has assigned it.
    /// </summary>
    private static readonly Action<CallState> TypedNext = static s =>
    {
        _fired++;
        s.Owner.Delay(0.1f + s.Index % 7 * 0.05f, TypedNext!, s);
    };

    private static readonly Action<object?> BoxedNext = static o =>
    {
        // Unboxing copies the struct out, so the cast back to object below allocates a new box for
        // each call.
        var s = (CallState)o!;
        _fired++;
        s.Owner.World.Calls.Schedule(0.1f + s.Index % 7 * 0.05f, BoxedNext!, (object)s, false, s.Owner);
    };

    private static void ReportCalls(string name, World world, int frames)
    {
        long before = _fired;
        // The default 200 warm-up frames run in here too and raise _fired, so the 200 in the
        // divisor must match FrameMeasure.Run's default.
        var r = FrameMeasure.Run(() => world.Step(1f / 60f), frames);
        // The warm-up frames fire too; the rate is the same in both parts of the run.
        double perFrame = (double)(_fired - before) / (frames + 200);
        FrameMeasure.Report(name, r);
        // If no call fired, the division gives infinity or NaN, not an exception.
        Console.WriteLine($"  {perFrame:F0} calls fired per frame, {r.BytesPerFrame / perFrame:F1} B per scheduled call");
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private sealed class Gate
    {
        public bool Open;
    }

    private static IEnumerator WaitingOnGate(Gate gate)
    {
        // One wait object serves all rounds, and the static lambda gets the gate as an argument,
        // so the routine itself allocates nothing per round.
        var wait = new WaitUntil<Gate>(static g => g.Open, gate);
        while (true)
        {
            yield return wait;
            yield return null;
        }
    }

    private static IEnumerator Waiting()
    {
        // Yielded again each round; half a second is about 30 steps.
        var wait = new WaitForSeconds(0.5f);
        while (true) yield return wait;
    }
}
