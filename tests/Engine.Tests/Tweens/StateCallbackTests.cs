/*
 * Checks callbacks that receive an explicit state argument, on tweens, sequences, delayed calls
 * and scheduled calls. The tests pass a Stamp holding a Sink to the shared Write delegate, step
 * the world with Frames, then compare the Sink's log with the expected entries. Because the
 * delegates are static and capture nothing, a log entry proves that the state itself was
 * delivered.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

/// <summary>Callbacks that take a typed state: the state arrives intact and never outlives its tween.</summary>
public class StateCallbackTests : TweenFixture
{
    private sealed class Sink
    {
        public readonly List<string> Log = new();
    }

    /// <summary>
    /// A value type that holds a reference to its Sink, so copies of a Stamp still write to the
    /// same log.
    /// </summary>
    private readonly record struct Stamp(Sink Sink, string Name, int Value);

    private static readonly Action<Stamp> Write = static s => s.Sink.Log.Add(s.Name + ":" + s.Value);

    [Fact]
    public void Every_typed_state_form_hands_its_own_value_to_its_callback()
    {
        var sink = new Sink();
        var go = NewObject();
        // The move lasts two frames and so updates more than once; the empty-log guard keeps only
        // the first update, leaving one entry per callback form.
        go.Transform.DoLocalMoveX(1f, 0.2f)
            .OnUpdate(static s => { if (s.Sink.Log.Count == 0) Write(s); }, new Stamp(sink, "update", 1))
            .OnComplete(Write, new Stamp(sink, "complete", 2));
        // The end times 0.2, 0.3, 0.4 and 0.5 fall on different frames, so the log order follows
        // from time alone.
        Tweens.Sequence().AppendInterval(0.3f).AppendCallback(Write, new Stamp(sink, "sequence", 3));
        Tweens.DelayedCall(0.4f, Write, new Stamp(sink, "tween call", 4));
        World.Calls.Schedule(0.5f, Write, new Stamp(sink, "call", 5));
        Frames(10);
        Assert.Equal(new[] { "update:1", "complete:2", "sequence:3", "tween call:4", "call:5" }, sink.Log);
    }

    [Fact]
    public void A_state_set_twice_calls_only_the_last_and_the_untyped_forms_still_work()
    {
        var sink = new Sink();
        var go = NewObject();
        go.Transform.DoLocalMoveX(1f, 0.1f)
            .OnComplete(Write, new Stamp(sink, "replaced", 1))
            .OnComplete(Write, new Stamp(sink, "kept", 2));
        // The cast makes the argument's static type object, so Sink is not inferred as the state
        // type and the untyped form is exercised.
        go.Transform.DoScale(2f, 0.1f).OnComplete(static o => ((Sink)o!).Log.Add("object"), (object)sink);
        World.Calls.Schedule(0.25f, static o => ((Sink)o!).Log.Add("object call"), (object)sink);
        Frames(5);
        Assert.Equal(new[] { "kept:2", "object", "object call" }, sink.Log);
    }

    [Fact]
    public void A_pooled_core_never_calls_back_the_state_of_its_previous_tween()
    {
        var sink = new Sink();
        var go = NewObject();
        go.Transform.DoLocalMoveX(1f, 0.1f).OnComplete(Write, new Stamp(sink, "first", 1)).OnUpdate(Write, new Stamp(sink, "first update", 1));
        Frames(3);
        // The first tween's own entries are legitimate; after clearing, whatever appears must have
        // leaked from an earlier tween.
        sink.Log.Clear();
        var reused = go.Transform.DoLocalMoveX(2f, 0.1f);
        var killed = go.Transform.DoLocalMoveY(2f, 1f).OnComplete(Write, new Stamp(sink, "killed", 2));
        Frames(1);
        // Killed after one of its ten frames, without asking for completion, so its state must
        // stay silent even when another tween starts below.
        killed.Kill();
        Frames(3);
        go.Transform.DoLocalMoveZ(1f, 0.1f);
        Frames(3);
        Assert.Empty(sink.Log);
        Assert.False(reused.IsActive);
    }

    [Fact]
    public void A_state_given_to_an_ended_tween_is_dropped()
    {
        var sink = new Sink();
        var go = NewObject();
        var t = go.Transform.DoLocalMoveX(1f, 0.1f);
        Frames(3);
        t.OnComplete(Write, new Stamp(sink, "late", 1));
        // Started after the late registration, so it would log "late:1" if that state had stuck to
        // a core it took over.
        go.Transform.DoLocalMoveX(0f, 0.1f);
        Frames(3);
        Assert.Empty(sink.Log);
        // Proves the second tween really ran: X had reached 1 and is back at 0.
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }

    [Fact]
    public void Kill_with_completion_runs_the_typed_completion_once()
    {
        var sink = new Sink();
        var go = NewObject();
        var t = go.Transform.DoLocalMoveX(1f, 1f).OnComplete(Write, new Stamp(sink, "done", 7));
        Frames(2);
        t.Kill(complete: true);
        Frames(5);
        // One entry although five more frames ran after the kill, so completion is not repeated.
        Assert.Equal(new[] { "done:7" }, sink.Log);
    }

    [Fact]
    public void A_cancelled_typed_call_never_fires()
    {
        var sink = new Sink();
        var call = World.Calls.Schedule(0.2f, Write, new Stamp(sink, "cancelled", 1));
        call.Cancel();
        Frames(5);
        Assert.Empty(sink.Log);
        Assert.False(call.IsPending);
    }
}
