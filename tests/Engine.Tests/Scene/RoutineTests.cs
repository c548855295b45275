/*
 * Checks how routines, delayed calls and delayed destruction follow the world's frame clock. The
 * tests start work on a World, advance it by fixed steps of Dt with Step or Run, and then compare
 * the shared log, whose lines often carry the frame number at which a routine resumed. Time moves
 * only through those steps, so expected frames can be worked out by division and no test waits in
 * real time. xUnit builds a new instance for each test, so the world and the log start out empty.
 */
using System.Collections;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Scene;

public class RoutineTests
{
    private const float Dt = 0.1f;
    /// <summary>
    /// Game objects made here without naming a world are expected to join this one, so it must
    /// exist before they do.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Adds no behaviour; it is there only to own routines and delayed calls.
    /// </summary>
    private sealed class Owner : Component { }

    private IEnumerator Steps(object? wait, string name)
    {
        // An iterator body runs only when it is advanced, so this line proves that the routine was
        // really entered, and in which frame.
        _log.Add(name + ":begin@" + _world.Time.FrameCount);
        yield return wait;
        _log.Add(name + ":end@" + _world.Time.FrameCount);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_no_earlier_than_next_frame()
    {
        _world.Routines.Start(Steps(null, "r"));
        Assert.Equal(new[] { "r:begin@0" }, _log);
        _world.Step(Dt);
        Assert.Equal(new[] { "r:begin@0", "r:end@1" }, _log);
    }

    [Theory]
    [InlineData(1f, 1f, 10)]    // 1 s of scaled time at 0.1 s per frame
    [InlineData(1f, 2f, 5)]     // double speed halves the frames
    [InlineData(0.25f, 1f, 3)]  // resumes on the first frame at or past the time
    public void Waiting_for_seconds_follows_scaled_time(float seconds, float scale, int expectedFrame)
    {
        _world.Time.TimeScale = scale;
        _world.Routines.Start(Steps(new WaitForSeconds(seconds), "w"));
        // Twenty frames outlast the slowest case, which needs 10. The frame number in the expected
        // line is what catches an early or late resume.
        _world.Run(20, Dt);
        Assert.Contains($"w:end@{expectedFrame}", _log);
    }

    [Fact]
    public void With_time_scale_zero_scaled_waits_hold_and_real_time_waits_finish()
    {
        _world.Time.TimeScale = 0f;
        _world.Routines.Start(Steps(new WaitForSeconds(0.5f), "scaled"));
        _world.Routines.Start(Steps(new WaitForSecondsRealtime(0.5f), "real"));
        _world.Run(20, Dt);
        // Real time here is the unscaled step time, not the wall clock: 0.5 s at 0.1 s per step
        // ends in frame 5 even though scaled time stands still.
        Assert.Contains("real:end@5", _log);
        Assert.DoesNotContain(_log, l => l.StartsWith("scaled:end"));
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        bool open = false;
        _world.Routines.Start(Steps(new WaitUntil(() => open), "u"));
        // Frames 1 to 3 poll a false condition; it turns true between steps, so frame 4 is the
        // first that can resume.
        _world.Run(3, Dt);
        open = true;
        _world.Step(Dt);
        Assert.Contains("u:end@4", _log);
    }

    /// <summary>
    /// A class, so the wait and the test share one instance; a struct would be copied into the wait
    /// and opening it here would go unseen.
    /// </summary>
    private sealed class Gate
    {
        public bool Open;
    }

    private IEnumerator TwiceThrough(object wait, string name)
    {
        yield return wait;
        _log.Add(name + ":first@" + _world.Time.FrameCount);
        // Moves the second wait to the next frame, by which time the test has shut the gate again.
        yield return null;
        yield return wait;
        _log.Add(name + ":second@" + _world.Time.FrameCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_typed_state_wait_resumes_on_the_first_frame_its_state_allows_and_can_be_yielded_again(bool until)
    {
        var gate = new Gate();
        // The static lambdas capture nothing and get the gate as an argument. Both forms resume
        // when the gate is open, so one expected log serves both.
        object wait = until
            ? new WaitUntil<Gate>(static g => g.Open, gate)
            : new WaitWhile<Gate>(static g => !g.Open, gate);
        _world.Routines.Start(TwiceThrough(wait, "w"));
        _world.Run(3, Dt);
        gate.Open = true;
        _world.Step(Dt);
        gate.Open = false;
        _world.Run(3, Dt);
        gate.Open = true;
        _world.Step(Dt);
        // The gate opens for frame 4, is shut for frames 5 to 7 and opens again for frame 8. A
        // wait that remembered its first success would resume too early the second time.
        Assert.Equal(new[] { "w:first@4", "w:second@8" }, _log);
    }

    [Fact]
    public void Wait_for_end_of_frame_resumes_after_late_updates_in_the_same_frame()
    {
        var owner = new GameObject("o").AddComponent<Recorder>();
        owner.Log = _log;
        owner.Label = "o";
        // Lets the start-up callbacks happen in a frame of their own, so that clearing the log
        // leaves only the next frame to compare.
        _world.Step(Dt);
        _log.Clear();
        IEnumerator EndOfFrame()
        {
            // Start runs the routine to its first yield at once; this null makes the end-of-frame
            // wait begin inside the next step.
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            _log.Add("eof");
        }
        _world.Routines.Start(EndOfFrame());
        _world.Step(Dt);
        Assert.Equal(new[] { "o.Update", "o.LateUpdate", "eof" }, _log);
    }

    [Fact]
    public void Nested_iterators_are_waited_for_and_stopping_the_parent_stops_the_child()
    {
        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.3f);
            _log.Add("child done");
        }
        IEnumerator Parent()
        {
            yield return Child();
            _log.Add("parent done");
        }
        _world.Routines.Start(Parent());
        // The child needs three frames (0.3 s), so five are enough for both, and the order of the
        // log shows that the parent waited.
        _world.Run(5, Dt);
        Assert.Equal(new[] { "child done", "parent done" }, _log);

        _log.Clear();
        var parent = _world.Routines.Start(Parent());
        _world.Step(Dt);
        // The child has had 0.1 s of its 0.3 s. The ten frames that follow would let it finish if
        // it were still running, so an empty log shows it was stopped too.
        parent.Stop();
        _world.Run(10, Dt);
        Assert.Empty(_log);
    }

    [Fact]
    public void Owned_routines_stop_when_the_owner_is_deactivated_or_destroyed_but_not_when_disabled()
    {
        var go = new GameObject("o");
        var owner = go.AddComponent<Owner>();
        var r1 = owner.StartRoutine(Steps(new WaitForSeconds(1f), "a"));
        owner.Enabled = false;
        // Disabling only the component leaves the routine running: 1 s ends in frame 10, one frame
        // before this run does.
        _world.Run(11, Dt);
        Assert.True(r1.IsDone);
        Assert.Contains("a:end@10", _log);

        var r2 = owner.StartRoutine(Steps(new WaitForSeconds(1f), "b"));
        go.SetActive(false);
        // Checked without a step in between: deactivation has to stop the routine at once.
        Assert.True(r2.IsDone);
        go.SetActive(true);
        var r3 = owner.StartRoutine(Steps(new WaitForSeconds(1f), "c"));
        GameObject.Destroy(go);
        _world.Run(20, Dt);
        Assert.True(r3.IsDone);
        // IsDone is true for finished and for stopped routines, so only the missing end lines show
        // that these two were cut off.
        Assert.DoesNotContain(_log, l => l.StartsWith("b:end") || l.StartsWith("c:end"));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_owner_does_nothing()
    {
        var go = new GameObject("o");
        var owner = go.AddComponent<Owner>();
        go.SetActive(false);
        var r = owner.StartRoutine(Steps(null, "x"));
        Assert.True(r.IsDone);
        // Not even the begin line may appear: the body is never entered, and the caller still gets
        // a handle that is already done.
        Assert.Empty(_log);
    }

    [Fact]
    public void Delayed_calls_fire_once_on_their_clock_and_can_be_cancelled()
    {
        int scaled = 0, real = 0, cancelled = 0;
        _world.Calls.Schedule(0.5f, () => scaled++);
        _world.Calls.Schedule(0.5f, () => real++, realtime: true);
        var c = _world.Calls.Schedule(0.5f, () => cancelled++);
        c.Cancel();
        // Set after scheduling, so calls already pending must obey the change as well.
        _world.Time.TimeScale = 0f;
        _world.Run(10, Dt);
        Assert.Equal((0, 1, 0), (scaled, real, cancelled));

        _world.Time.TimeScale = 1f;
        _world.Run(10, Dt);
        // The second run brings scaled time past 0.5 s, while the real-time count stays at 1,
        // which shows that a call does not repeat.
        Assert.Equal((1, 1, 0), (scaled, real, cancelled));
    }

    [Fact]
    public void Delayed_calls_of_a_destroyed_owner_never_fire()
    {
        var go = new GameObject("o");
        var owner = go.AddComponent<Owner>();
        int fired = 0;
        owner.Delay(0.3f, () => fired++);
        GameObject.Destroy(go);
        _world.Run(10, Dt);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_scaled_time()
    {
        var go = new GameObject("o");
        // 0.35 s lies between frame 3 (0.3 s) and frame 4 (0.4 s), so small rounding errors in the
        // summed time cannot change the outcome.
        GameObject.Destroy(go, 0.35f);
        _world.Run(3, Dt);
        Assert.False(go.IsDestroyed);
        _world.Run(1, Dt);
        Assert.True(go.IsDestroyed);
    }
}
