/*
 * Checks what happens to tweens when the object they belong to is switched off, above all when one
 * of their own callbacks does it. Most tests collect callback names in a list and compare the
 * whole list, so order, repeats and omissions all count. SetActive(false) kills the object's
 * tweens, but a tween whose step is running first finishes that step. Frames are 0.1 s long.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

/// <summary>A tween's own callbacks switching its owner off: the step in play finishes, nothing later runs.</summary>
public class OwnerTests : TweenFixture
{
    [Fact]
    public void A_fade_that_hides_its_own_object_at_the_end_still_completes_every_callback()
    {
        var go = NewObject();
        var log = new List<string>();
        // Ends in the third frame. The first OnComplete switches the owner off, yet the second one
        // and OnKill still have to run, in the order they were added.
        go.Transform.DoScale(0f, 0.3f)
            .OnComplete(() => { go.SetActive(false); log.Add("hidden"); })
            .OnComplete(static l => l.Add("typed complete"), log)
            .OnKill(() => log.Add("kill"));
        Frames(5);
        Assert.Equal(new[] { "hidden", "typed complete", "kill" }, log);
        Assert.Equal(0f, go.Transform.LocalScale.X);
    }

    [Fact]
    public void Completing_a_tween_at_once_whose_completion_hides_its_object_runs_the_completion()
    {
        var go = NewObject();
        var log = new List<string>();
        var t = go.Transform.DoScale(0f, 1f)
            .OnComplete(() => { go.SetActive(false); log.Add("complete"); })
            .OnKill(() => log.Add("kill"));
        Frames(2);
        // The completion runs inside this call and not in a frame, so the same rule is tested
        // outside the world's update.
        t.Complete();
        Assert.Equal(new[] { "complete", "kill" }, log);
        Assert.False(t.IsActive);
    }

    [Theory]
    // The last callback hides the owner: the sequence ends in that step, complete.
    [InlineData(1.0f, new[] { "callback", "update", "complete", "kill" })]
    // A callback halfway: the rest of that step plays, the later half and completion never do.
    [InlineData(0.5f, new[] { "callback", "update", "kill" })]
    public void A_sequence_callback_that_hides_the_owner_ends_the_sequence_after_that_step(float at, string[] expected)
    {
        var go = NewObject();
        var log = new List<string>();
        // The callback at 1.0 falls in the last step, so OnComplete still runs. At 0.5 the step
        // ends with its update, then only OnKill follows and X stays near 0.5.
        var seq = Tweens.Sequence()
            .Append(go.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(at, () => { go.SetActive(false); log.Add("callback"); })
            .SetTarget(go.Transform)
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // Logs only straight after the callback, which leaves out the updates of earlier steps and
        // would show up as missing if the step broke off.
        seq.OnUpdate(() => { if (log.Count > 0 && log[^1] == "callback") log.Add("update"); });
        Frames(20);
        Assert.Equal(expected, log);
        Assert.False(seq.IsActive);
        // A little over one frame's travel of 0.1, since rounding may bring the callback a frame
        // later.
        Near(at, go.Transform.LocalPosition.X, 0.11f);
    }

    [Fact]
    public void A_callback_that_hides_another_tweens_owner_kills_that_tween_at_once()
    {
        var panel = NewObject("panel");
        var button = NewObject("button");
        int buttonDone = 0, buttonKilled = 0;
        var pulse = button.Transform.DoScale(2f, 1f).OnComplete(() => buttonDone++).OnKill(() => buttonKilled++);
        bool seenDead = false;
        panel.Transform.DoLocalMoveX(1f, 0.2f).OnComplete(() =>
        {
            button.SetActive(false);
            // Read inside the callback, right after the switch: the other tween must be dead when
            // SetActive returns, not one frame later.
            seenDead = !pulse.IsActive;
        });
        Frames(10);
        Assert.True(seenDead);
        // Killed once and not completed.
        Assert.Equal((0, 1), (buttonDone, buttonKilled));
    }

    [Fact]
    public void A_panel_shown_again_plays_the_tweens_it_starts_afresh_and_none_of_the_old_ones()
    {
        var panel = NewObject("panel");
        var log = new List<string>();
        panel.Transform.DoScale(1f, 0.5f).OnComplete(() => log.Add("first show"));
        Frames(2);
        // Off and on again with no frame between them, so the old tween has to end at the switch
        // itself; a check made once a frame would miss it.
        panel.SetActive(false);
        panel.SetActive(true);
        panel.Transform.DoScale(1f, 0.5f).OnComplete(() => log.Add("second show"));
        Frames(10);
        Assert.Equal(new[] { "second show" }, log);
    }

    [Fact]
    public void A_paused_or_delayed_tween_ends_with_its_owner_too()
    {
        var go = NewObject();
        int done = 0;
        var paused = go.Transform.DoLocalMoveX(1f, 0.2f).OnComplete(() => done++);
        paused.Pause();
        var delayed = go.Transform.DoScale(2f, 0.2f).SetDelay(1f).OnComplete(() => done++);
        // A delayed call has no object of its own; SetTarget gives it an owner to end with.
        var waiting = Tweens.DelayedCall(0.5f, () => done++).SetTarget(go.Transform);
        Frames(1);
        go.SetActive(false);
        go.SetActive(true);
        // Must not revive the tween, which died while paused.
        paused.Play();
        // Two seconds, longer than the 1.2 s the delayed scale would need.
        Frames(20);
        Assert.Equal(0, done);
        Assert.False(paused.IsActive || delayed.IsActive || waiting.IsActive);
    }
}
