using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Bench;

/// <summary>
/// 2,000 simultaneous tweens: endless loops (steady state), and a churn where tweens keep ending and
/// being replaced from the pool (the game's food jumps and pop-ups), with sequences among them.
/// </summary>
public static class TweenBench
{
    private const int Count = 2_000;
    private const int Frames = 3_000;

    public static void Run()
    {
        var steady = new World();
        var system = TweenSystem.Of(steady);
        for (int i = 0; i < Count; i++)
        {
            var t = new GameObject(steady, "t" + i, null).Transform;
            switch (i % 4)
            {
                case 0: t.DoLocalMove(new Vector3(i % 10, 1, 0), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.DoScale(1.5f, 0.8f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart); break;
                case 2: t.DoRotate(new Vector3(0, 360, 0), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                default: t.DoJump(new Vector3(2, 0, 0), 0.8f, 1, 0.25f).SetLoops(-1, LoopType.Yoyo); break;
            }
        }
        Report($"{Count:N0} endless tweens (move, scale, rotate, jump)", FrameMeasure.Run(() => steady.Step(1f / 60f), Frames, 300), system);

        var churn = new World();
        var churnSystem = TweenSystem.Of(churn);
        var objects = new Transform[Count];
        for (int i = 0; i < Count; i++) objects[i] = new GameObject(churn, "c" + i, null).Transform;
        // Every tween lasts 0.1 to 0.5 s and starts its successor from a state-passing completion, as
        // pooled game code does; a tenth of them are two-step sequences, a tenth speed-based walks along paths.
        for (int i = 0; i < Count; i++) StartChurn(churnSystem, objects[i], i);
        var churnResult = FrameMeasure.Run(() => churn.Step(1f / 60f), Frames, 300);
        Report($"{Count:N0} tweens ending and restarting (pool reuse, sequences, paths)", churnResult, churnSystem);

        // The same churn on typed states: a struct state per tween, read by a per-frame update callback and
        // handed to the completion, sequence callback or delayed call that starts the successor.
        var typed = new World();
        var typedSystem = TweenSystem.Of(typed);
        for (int i = 0; i < Count; i++) StartTyped(new TypedChurn(typedSystem, new GameObject(typed, "s" + i, null).Transform, i, 0));
        var typedResult = FrameMeasure.Run(() => typed.Step(1f / 60f), Frames, 300);
        Report($"{Count:N0} tweens restarting from typed (struct) states", typedResult, typedSystem);

        // What the tweens do, without the tweens: every object's position eased and written each frame.
        var bare = new Transform[Count];
        for (int i = 0; i < Count; i++) bare[i] = new GameObject(new World(), "b" + i, null).Transform;
        float time = 0f;
        var bareResult = FrameMeasure.Run(() =>
        {
            time += 1f / 60f;
            for (int i = 0; i < bare.Length; i++)
            {
                float t = (time + i * 0.01f) % 1f;
                bare[i].LocalPosition = Vector3.Lerp(Vector3.Zero, Vector3.One, EaseCurve.Evaluate(Ease.InOutCubic, t));
            }
        }, Frames, 300);
        FrameMeasure.Report($"bare loop, {Count:N0} eased position writes", bareResult);
        Console.WriteLine($"  ratio churn / bare loop: {churnResult.MsPerFrame / bareResult.MsPerFrame:F2}, typed churn / bare loop: {typedResult.MsPerFrame / bareResult.MsPerFrame:F2}");
    }

    private readonly struct TypedChurn
    {
        public readonly TweenSystem System;
        public readonly Transform Target;
        public readonly int Index;
        public readonly int Generation;

        public TypedChurn(TweenSystem system, Transform target, int index, int generation)
        {
            System = system;
            Target = target;
            Index = index;
            Generation = generation;
        }
    }

    // Written by the typed callback so it cannot be optimised away; public so nothing flags it unread.
    public static int Touched;

    private static readonly Action<TypedChurn> Touch = static s => Touched += s.Generation & 1;

    private static readonly Action<TypedChurn> RestartTyped = static s =>
        StartTyped(new TypedChurn(s.System, s.Target, s.Index, s.Generation + 1));

    private static void StartTyped(TypedChurn st)
    {
        float duration = 0.1f + (st.Index + st.Generation) % 5 * 0.1f;
        var to = new Vector3((st.Generation & 1) * 2f, 0, st.Index % 3);
        if (st.Index % 10 == 0)
        {
            st.System.Sequence()
                .Append(st.Target.DoLocalJump(to, 0.8f, 1, duration))
                .AppendCallback(Touch, st)
                .OnComplete(RestartTyped, st);
        }
        else if (st.Index % 10 == 5)
        {
            st.System.DelayedCall(duration, RestartTyped, st);
        }
        else
        {
            st.Target.DoLocalMove(to, duration).SetEase(Ease.InOutCubic).OnUpdate(Touch, st).OnComplete(RestartTyped, st);
        }
    }

    private sealed class ChurnState
    {
        public TweenSystem System = null!;
        public Transform Target = null!;
        public int Index;
        public int Generation;
    }

    private static readonly Action<object?> Restart = static s =>
    {
        var st = (ChurnState)s!;
        st.Generation++;
        Start(st);
    };

    private static readonly Vector3[] PathOut = { new(0, 0, 1), new(1, 0, 1), new(1, 0, 2) };
    private static readonly Vector3[] PathBack = { new(1, 0, 1), new(0, 0, 1), new(0, 0, 0) };

    private static void StartChurn(TweenSystem system, Transform target, int index) =>
        Start(new ChurnState { System = system, Target = target, Index = index });

    private static void Start(ChurnState st)
    {
        float duration = 0.1f + (st.Index + st.Generation) % 5 * 0.1f;
        var to = new Vector3((st.Generation & 1) * 2f, 0, st.Index % 3);
        if (st.Index % 10 == 0)
        {
            st.System.Sequence()
                .Append(st.Target.DoLocalJump(to, 0.8f, 1, duration))
                .Join(st.Target.DoScale(1.2f, duration * 0.5f))
                .Append(st.Target.DoScale(1f, duration * 0.5f))
                .OnComplete(Restart, st);
        }
        else if (st.Index % 10 == 5)
        {
            // A customer's walk: straight segments at a speed, facing the way it goes.
            var path = (st.Generation & 1) == 0 ? PathOut : PathBack;
            st.Target.DoLocalPath(path, 8f, faceAlongPath: true).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Restart, st);
        }
        else
        {
            st.Target.DoLocalMove(to, duration).SetEase(Ease.InOutCubic).OnComplete(Restart, st);
        }
    }

    private static void Report(string name, FrameResult r, TweenSystem system) =>
        Console.WriteLine($"{name,-62} {r.MsPerFrame * 1000:F1} us/frame  {r.BytesPerFrame:F1} B/frame  (active {system.ActiveCount}, pooled {system.PooledCount})");
}
