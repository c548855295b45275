/*
 * Checks when tweens start, advance and end: delays, loops, pausing, restarting, killing time with
 * scales, and the order of callbacks. The tests set up a tween, step 0.1 s frames, and compare the
 * position with the value that the elapsed time gives under linear easing. Probe lets one test
 * create a tween from inside a running frame, where the others do it between frames.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class TweenTimingTests : TweenFixture
{
    [Fact]
    public void A_move_takes_its_start_when_it_first_plays_and_lands_exactly_on_the_target()
    {
        var go = NewObject();
        var tween = go.Transform.DoMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // Moved again before the first frame: the tween starts from here, not from the origin.
        go.Transform.Position = new Vector3(0, 2, 0);
        Frames(5);
        // Half-way from (0, 2, 0) to (10, 0, 0). A start taken when the tween was made would give
        // Y = 0 here.
        Near(new Vector3(5, 1, 0), go.Transform.Position);
        Assert.True(tween.IsPlaying);
        Frames(5);
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_plays_in_the_next_one()
    {
        var go = NewObject();
        var host = go.AddComponent(new Probe());
        host.OnUpdate = () =>
        {
            // Runs during the first frame's component updates. The tween is not advanced in that
            // frame, so X is 0 after it and 0.1 / 0.5 = 0.2 after the second.
            if (World.Time.FrameCount == 1) go.Transform.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear);
        };
        Frames(1);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Frames(1);
        Near(0.2f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Delay_holds_the_start_and_callbacks_run_in_order()
    {
        var go = NewObject();
        var log = new List<string>();
        // The delay of 0.3 s ends on frame 3 and the 0.4 s move ends on frame 7.
        go.Transform.DoLocalMove(new Vector3(0, 0, 4), 0.4f).SetEase(Ease.Linear).SetDelay(0.3f)
            .OnStart(() => log.Add($"start@{World.Time.FrameCount}"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add($"complete@{World.Time.FrameCount}"));
        Frames(3);
        // OnStart has already run on this frame, but no move time has passed yet, so the object is
        // still at its start.
        Near(Vector3.Zero, go.Transform.LocalPosition);
        Frames(2);
        Near(new Vector3(0, 0, 2), go.Transform.LocalPosition);
        Frames(5);
        Assert.Equal(new Vector3(0, 0, 4), go.Transform.LocalPosition);
        Assert.Equal("start@3", log[0]);
        Assert.Equal("complete@7", log[^1]);
        Assert.Equal(1, log.Count(l => l.StartsWith("complete")));
        // Frames 3 to 7: the frame that starts the move and the one that completes it both count
        // as updates.
        Assert.Equal(5, log.Count(l => l == "update"));
    }

    /// <summary>
    /// A loop is four frames, and samples are taken after frames 1, 3, 5 and so on, which avoids
    /// the loop boundaries. Restart repeats 0.25 and 0.75, Yoyo swaps them in the second loop, and
    /// Incremental adds 1 per loop. The last sample, after frame 13, is past the twelve-frame total
    /// and shows the resting value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.75f, 0.25f, 0.75f, 0.25f, 0.75f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.75f, 0.75f, 0.25f, 0.25f, 0.75f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.75f, 1.25f, 1.75f, 2.25f, 2.75f, 3f })]
    public void Three_loops_play_each_way(LoopType type, float[] expected)
    {
        var go = NewObject();
        int steps = 0, completes = 0;
        go.Transform.DoLocalMoveX(1f, 0.4f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        var seen = new List<float>();
        Frames(1);
        for (int i = 0; i < expected.Length; i++)
        {
            seen.Add(MathF.Round(go.Transform.LocalPosition.X, 3));
            Frames(2);
        }
        Assert.Equal(expected, seen);
        // The last loop also counts as a step, in addition to the single completion.
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Endless_yoyo_keeps_swinging_between_the_two_values()
    {
        var go = NewObject();
        var tween = go.Transform.DoScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Frames(17);
        // Seventeen frames are three whole loops of five plus two frames. The fourth loop runs
        // backwards, so the scale is 2 - 0.4 = 1.6; five frames later the fifth runs forwards and
        // gives 1.4.
        Near(new Vector3(1.6f), go.Transform.LocalScale);
        Frames(5);
        Near(new Vector3(1.4f), go.Transform.LocalScale);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_unscaled_ones()
    {
        var scaled = NewObject("scaled");
        var unscaled = NewObject("unscaled");
        scaled.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        unscaled.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // The scale is read as frames are stepped, so it affects tweens that already exist. At 0
        // the scaled move stands still; at 2 it covers 0.2 s a frame while the unscaled one keeps
        // to 0.1.
        World.Time.TimeScale = 0f;
        Frames(5);
        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Near(0.5f, unscaled.Transform.LocalPosition.X);
        World.Time.TimeScale = 2f;
        Frames(2);
        Near(0.4f, scaled.Transform.LocalPosition.X);
        Near(0.7f, unscaled.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_time_scale_set_during_the_delay_hurries_the_delay_too()
    {
        var panel = new Panel { Alpha = 0f };
        var fade = panel.DoFade(1f, 1f).SetEase(Ease.Linear).SetDelay(0.75f);
        Frames(2);
        // A tap: the rest of the delay (0.55 s) and the fade go five times faster, half a second a frame.
        fade.TimeScale = 5f;
        Frames(1);
        // The faster frame uses 0.5 s of the 0.55 s of delay, leaving 0.05 s, so the fade has not
        // begun.
        Assert.Equal(0f, panel.Alpha);
        Frames(1);
        // The next 0.5 s first pays off the remaining 0.05 s of delay; the other 0.45 s goes into
        // the fade and is not lost.
        Near(0.45f, panel.Alpha);
        Frames(2);
        Assert.Equal(1f, panel.Alpha);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Relative_moves_slide_out_and_back_by_the_same_distance_from_wherever_they_start()
    {
        var button = NewObject("btnPutDown").Transform;
        button.LocalPosition = new Vector3(300, -50, 0);
        // Relative turns the target into an offset: 300 - 145 = 155. The 0.15 s move is over
        // within two frames, so the second one starts from rest at 155 and returns to 300.
        button.DoLocalMove(new Vector3(-145, 0, 0), 0.15f).SetRelative().SetEase(Ease.OutBack);
        Frames(2);
        Near(new Vector3(155, -50, 0), button.LocalPosition);
        button.DoLocalMove(new Vector3(145, 0, 0), 0.15f).SetRelative().SetEase(Ease.InBack);
        Frames(2);
        Near(new Vector3(300, -50, 0), button.LocalPosition);
    }

    [Fact]
    public void Per_tween_time_scale_and_the_system_scale_multiply()
    {
        var fast = NewObject();
        var slow = NewObject();
        fast.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetTimeScale(2f);
        var slowTween = slow.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        slowTween.TimeScale = 0.5f;
        // The factors multiply: 2 * 0.5 = 1 moves the fast object 0.4 in four frames, and 0.5 *
        // 0.5 = 0.25 moves the slow one 0.1.
        Tweens.TimeScale = 0.5f;
        Frames(4);
        Near(0.4f, fast.Transform.LocalPosition.X);
        Near(0.1f, slow.Transform.LocalPosition.X);
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_the_tween_where_it_was()
    {
        var go = NewObject();
        var tween = go.Transform.DoLocalMoveY(1f, 1f).SetEase(Ease.Linear);
        Frames(3);
        tween.Pause();
        Frames(4);
        Near(0.3f, go.Transform.LocalPosition.Y);
        // A paused tween stays active; only IsPlaying turns false, which is why Play can resume it
        // from 0.3.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Frames(2);
        Near(0.5f, go.Transform.LocalPosition.Y);

        // Pausing by target returns how many tweens it affected, here the one move on this
        // transform.
        Assert.Equal(1, Tweens.Pause(go.Transform));
        Frames(2);
        Near(0.5f, go.Transform.LocalPosition.Y);
        Assert.Equal(1, Tweens.Play(go.Transform));
        Frames(5);
        Assert.Equal(1f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void One_axis_move_leaves_the_other_axes_to_whoever_else_moves_them()
    {
        var go = NewObject();
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        go.Transform.DoLocalMoveY(10f, 1f).SetEase(Ease.Linear);
        Frames(5);
        // Stands in for another mover: X and Z change mid-tween while Y is passed through. A tween
        // that wrote the whole vector would bring back 1 and 3.
        go.Transform.LocalPosition = new Vector3(7, go.Transform.LocalPosition.Y, 8);
        Frames(5);
        Assert.Equal(new Vector3(7, 10, 8), go.Transform.LocalPosition);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_values_and_plays_again()
    {
        var go = NewObject();
        int completes = 0;
        var tween = go.Transform.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completes++);
        Frames(3);
        tween.Restart();
        // Read before another frame is stepped: Restart writes the start value at once.
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Frames(2);
        Near(0.4f, go.Transform.LocalPosition.X);
        Frames(3);
        // The first run was cut off at 0.3 s of 0.5 s, so only the second one completes.
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_the_end_on_its_first_frame()
    {
        var go = NewObject();
        int completes = 0;
        // With no duration there is no fraction to work out, so the first frame must go straight
        // to the end value and complete.
        go.Transform.DoScale(0f, 0f).OnComplete(() => completes++);
        Frames(1);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Delayed_call_runs_once_and_can_run_on_real_time()
    {
        int scaled = 0, real = 0;
        Tweens.DelayedCall(0.35f, () => scaled++);
        Tweens.DelayedCall(0.35f, () => real++, unscaled: true);
        World.Time.TimeScale = 0f;
        // 0.35 s is passed on the fourth frame. With the scale at 0 only the unscaled call gets
        // there; the scaled one has to wait until time runs again.
        Frames(4);
        Assert.Equal(0, scaled);
        Assert.Equal(1, real);
        World.Time.TimeScale = 1f;
        Frames(10);
        Assert.Equal(1, scaled);
        Assert.Equal(1, real);
    }

    /// <summary>
    /// Runs a test's delegate from the component update, so that the test can act in the middle of
    /// a frame.
    /// </summary>
    private sealed class Probe : Component, IUpdatable
    {
        public Action? OnUpdate { get; set; }

        public void Update() => OnUpdate?.Invoke();
    }
}
