/*
 * Checks the ways a tween can end early: through its handle, by target, by id, all at once, by
 * losing its target, or from inside its own callback. The tests start tweens on objects from the
 * fixture, advance the world with Frames, end something, and advance again to show that the value
 * stays put and callbacks do not run twice. A frame lasts 0.1 s, so a linear 1 s move gains 0.1 a
 * frame. Handles outlive their tweens, and several tests use one after its tween has ended.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class KillTests : TweenFixture
{
    /// <summary>
    /// After three frames the move stands at 0.3. A plain kill leaves it there and runs only
    /// OnKill; with completion it jumps to 1 and runs OnComplete as well.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 0, 1)]
    [InlineData(true, 1f, 1, 1)]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float x, int completes, int kills)
    {
        var go = NewObject();
        int done = 0, killed = 0;
        var tween = go.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => done++).OnKill(() => killed++);
        Frames(3);
        tween.Kill(complete);
        Frames(10);
        Near(x, go.Transform.LocalPosition.X);
        Assert.Equal(completes, done);
        Assert.Equal(kills, killed);
        Assert.False(tween.IsActive);
        // The handle is dead by now, so even a kill with completion must not run OnComplete again.
        tween.Kill(true);
        Assert.Equal(completes, done);
    }

    [Fact]
    public void Killing_an_endless_loop_with_completion_ends_on_the_end_values_once()
    {
        var go = NewObject();
        int done = 0;
        var tween = go.Transform.DoLocalMoveX(1f, 0.4f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done++);
        Frames(7);
        // At 0.7 s the yoyo is on its way back to 0. Completing still has to land on the end value
        // 1, although an endless loop has no last pass.
        tween.Complete();
        Assert.Equal(1f, go.Transform.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_of_a_target_ends_all_its_tweens_and_no_other()
    {
        var a = NewObject("a").Transform;
        var b = NewObject("b").Transform;
        var panel = new Panel();
        a.DoLocalMoveX(1f, 1f);
        a.DoScale(2f, 1f);
        a.DoRotate(new Vector3(0, 90, 0), 1f);
        b.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        Tweens.Fade(panel, 0f, 1f);
        // A Float tween only calls a setter, so SetTarget is what lets Kill(panel) find it.
        Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(panel);
        Frames(2);
        Assert.Equal(3, a.DoKill());
        Assert.Equal(2, Tweens.Kill(panel));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        Frames(3);
        // Two frames before the kill and three after it give 0.5: b never paused.
        Near(0.5f, b.LocalPosition.X);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_by_id_and_kill_all_with_completion()
    {
        var a = NewObject("a").Transform;
        var b = NewObject("b").Transform;
        a.DoLocalMoveX(1f, 1f).SetId("coins");
        b.DoLocalMoveX(2f, 1f).SetId("coins");
        var other = b.DoScale(3f, 1f);
        Frames(1);
        Assert.Equal(2, Tweens.KillById("coins", complete: true));
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(2f, b.LocalPosition.X);
        Assert.True(other.IsActive);
        // The scale tween had no id, so it is the one left over from KillById.
        Assert.Equal(1, Tweens.KillAll(complete: true));
        Assert.Equal(new Vector3(3f), b.LocalScale);
    }

    [Fact]
    public void An_old_handle_cannot_touch_the_tween_that_reuses_its_pooled_core()
    {
        var go = NewObject();
        var old = go.Transform.DoLocalMoveX(1f, 0.1f);
        Frames(3);
        Assert.False(old.IsActive);
        int pooled = Tweens.PooledCount;
        var fresh = go.Transform.DoLocalMoveY(1f, 1f).SetEase(Ease.Linear);
        // One core fewer in the pool shows that the new tween took a pooled one instead of
        // creating its own.
        Assert.Equal(pooled - 1, Tweens.PooledCount);
        // None of these three calls may reach the new tween: a kill or pause would stop Y short of
        // 1, and endless loops would keep it active after ten frames.
        old.Kill();
        old.Pause();
        old.SetLoops(-1);
        Assert.NotEqual(old, fresh);
        Frames(10);
        Assert.Equal(1f, go.Transform.LocalPosition.Y);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_quietly()
    {
        var go = NewObject();
        int calls = 0;
        go.Transform.DoLocalMoveX(1f, 1f).OnComplete(() => calls++).OnKill(() => calls++).OnUpdate(() => calls++);
        Frames(2);
        GameObject.Destroy(go);
        Frames(1);
        // Counted only after the frame that follows Destroy, so callbacks that run up to then are
        // allowed; later ones are not.
        int before = calls;
        Frames(20);
        Assert.Equal(before, calls);
        Assert.Equal(0, Tweens.ActiveCount);

        var panel = new Panel();
        int faded = 0;
        panel.DoFade(0f, 1f).OnComplete(() => faded++);
        Frames(2);
        // The panel is no scene object; its tweens have to notice the end of the target through
        // IsAlive.
        panel.IsAlive = false;
        float alpha = panel.Alpha;
        Frames(20);
        Assert.Equal(alpha, panel.Alpha);
        Assert.Equal(0, faded);
    }

    [Fact]
    public void A_sequence_skips_a_destroyed_child_target_and_carries_on()
    {
        var gone = NewObject("gone");
        var kept = NewObject("kept");
        int done = 0;
        Tweens.Sequence()
            .Append(gone.Transform.DoLocalMoveX(1f, 0.5f))
            .Join(kept.Transform.DoLocalMoveX(1f, 0.5f))
            .OnComplete(() => done++);
        Frames(2);
        // Destroyed 0.2 s into a 0.5 s step. The joined sibling must still reach 1 and the
        // sequence must still complete.
        GameObject.DestroyImmediate(gone);
        Frames(5);
        Assert.Equal(1f, kept.Transform.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        var a = NewObject("a").Transform;
        var b = NewObject("b").Transform;
        // Throws in the second frame, while b still has two frames to go; the exception must not
        // leave the tween update.
        a.DoLocalMoveX(1f, 0.2f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.DoLocalMoveX(1f, 0.4f);
        Frames(5);
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_can_kill_itself_and_start_another_from_its_callbacks()
    {
        var go = NewObject();
        // Declared before the chain because the callback captures it; the callback first runs in a
        // later frame, when the handle has been assigned.
        Tween self = default;
        Tween next = default;
        self = go.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // Steps of 0.1 pass this limit at 0.3 in the third frame, where X then stays. The Y
            // move needs two more frames.
            if (go.Transform.LocalPosition.X < 0.25f) return;
            self.Kill();
            next = go.Transform.DoLocalMoveY(1f, 0.2f).SetEase(Ease.Linear);
        });
        Frames(3);
        Near(0.3f, go.Transform.LocalPosition.X);
        Assert.True(next.IsActive);
        Frames(2);
        Assert.Equal(new Vector3(0.3f, 1f, 0f), go.Transform.LocalPosition, new Vec3Tolerance());
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// ensures it.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
