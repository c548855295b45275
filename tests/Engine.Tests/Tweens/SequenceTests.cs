/*
 * Checks how a sequence lays child tweens, pauses and callbacks on one timeline and then plays it
 * as a single tween. Append puts an item at the end, Join starts it with the item appended last,
 * and Insert places it at a given time. The sequence drives its children, so their handles no
 * longer control them. Tests build the timeline, advance by frames of 0.1 s unless World.Run gives
 * another step, and compare values with the worked position on it.
 */
using System.Numerics;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class SequenceTests : TweenFixture
{
    [Fact]
    public void Append_join_insert_interval_and_callback_land_on_their_times()
    {
        var a = NewObject("a").Transform;
        var log = new List<string>();
        // Timeline: X runs 0 to 0.4 with the scale over 0 to 0.2, the pause lasts to 0.6, the
        // callback sits at 0.6, and the second X move fills 0.6 to 1.0. The inserted Y move covers
        // 0.1 to 0.3 and adds no length.
        var seq = Tweens.Sequence()
            .Append(a.DoLocalMoveX(1f, 0.4f).SetEase(Ease.Linear))
            .Join(a.DoScale(2f, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add($"callback@{World.Time.FrameCount}"))
            .Append(a.DoLocalMoveX(3f, 0.4f).SetEase(Ease.Linear))
            .Insert(0.1f, a.DoLocalMoveY(1f, 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add($"complete@{World.Time.FrameCount}"));
        Assert.Equal(1f, seq.Duration, 4);

        Frames(2);
        // At 0.2 s X is half done, and Y, which began at 0.1, is halfway through its 0.2 s.
        Near(new Vector3(0.5f, 0.5f, 0f), a.LocalPosition);
        Near(new Vector3(2f), a.LocalScale);
        Frames(1);
        Near(1f, a.LocalPosition.Y);
        Frames(2);
        Near(1f, a.LocalPosition.X);
        Assert.Empty(log);
        // At 0.8 s the second move is halfway from 1 to 3. Had it taken its start value when it
        // was built, it would run from 0 and give 1.5.
        Frames(3);
        // The second move starts from where the first one left the value.
        Near(2f, a.LocalPosition.X);
        Frames(2);
        Assert.Equal(new Vector3(3f, 1f, 0f), a.LocalPosition);
        Assert.Equal(new[] { "callback@6", "complete@10" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_tween_joined_after_an_interval_starts_with_the_interval()
    {
        var lid = NewObject("lid").Transform;
        var seq = Tweens.Sequence()
            .Append(lid.DoLocalMoveX(1f, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .Join(lid.DoLocalMoveY(3f, 0.3f).SetEase(Ease.Linear));
        // 0.2 + 0.3: the joined move shares the pause. At 0.2 s Y is still 0, and one frame later
        // a third of the way to 3.
        Assert.Equal(0.5f, seq.Duration, 4);
        Frames(2);
        Near(new Vector3(1f, 0f, 0f), lid.LocalPosition);
        Frames(1);
        Near(1f, lid.LocalPosition.Y);
        Frames(2);
        Assert.Equal(new Vector3(1f, 3f, 0f), lid.LocalPosition);
    }

    [Fact]
    public void The_pop_up_preset_scales_through_its_three_steps_to_exactly_one()
    {
        var body = NewObject("body").Transform;
        body.LocalScale = Vector3.Zero;
        int updates = 0, completes = 0;
        Tweens.Sequence()
            .AppendInterval(0.01f)
            .Append(body.DoScale(1.1f, 0.25f).SetEase(Ease.OutQuad))
            .Append(body.DoScale(0.96f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(body.DoScale(1f, 0.2f).SetEase(Ease.OutQuad))
            .OnUpdate(() => updates++)
            .OnComplete(() => completes++);
        // 0.25 s, of which the first 0.01 is the pause, so the growth to 1.1 is just short of its
        // end.
        World.Run(5, 0.05f);
        Assert.InRange(body.LocalScale.X, 1.09f, 1.1f);
        // Now 0.55 s; the second step ends at 0.56, hence the tolerance.
        World.Run(6, 0.05f);
        Near(0.96f, body.LocalScale.X, 0.01f);
        World.Run(10, 0.05f);
        Assert.Equal(Vector3.One, body.LocalScale);
        Assert.Equal(1, completes);
        // The timeline is 0.76 s long: fifteen steps of 0.05 reach 0.75, and the sixteenth ends
        // it. The frames left over bring no further update.
        Assert.Equal(16, updates);
    }

    [Fact]
    public void A_frame_longer_than_the_whole_timeline_still_runs_every_callback_and_end_value()
    {
        var a = NewObject("a").Transform;
        var b = NewObject("b").Transform;
        var log = new List<string>();
        Tweens.Sequence()
            .Append(a.DoLocalMoveX(1f, 0.3f).OnComplete(() => log.Add("a")))
            .AppendCallback(() => log.Add("cb"))
            .Append(b.DoLocalMoveX(2f, 0.3f).OnComplete(() => log.Add("b")))
            .OnComplete(() => log.Add("seq"))
            .SetTimeScale(20f);
        // One frame at time scale 20 is 2 s, past the 0.6 s timeline, so the whole sequence plays
        // in one step and must keep its order.
        Frames(1);
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(2f, b.LocalPosition.X);
        Assert.Equal(new[] { "a", "cb", "b", "seq" }, log);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2)]
    [InlineData(LoopType.Yoyo, 1)]
    public void Looping_sequence_replays_its_children_and_fires_callbacks_going_forward(LoopType type, int callbacks)
    {
        var a = NewObject().Transform;
        int fired = 0, steps = 0;
        Tweens.Sequence()
            .Append(a.DoLocalMoveX(1f, 0.4f).SetEase(Ease.Linear))
            .AppendCallback(() => fired++)
            .SetLoops(2, type)
            .OnStepComplete(() => steps++);
        Frames(5);
        // Second loop, 0.1 s in: restart replays from 0, yoyo plays back from 1.
        Near(type == LoopType.Restart ? 0.25f : 0.75f, a.LocalPosition.X);
        // Nine frames pass the end of both loops at 0.8 s. The callback lies at the end of the
        // child, so restart meets it twice, while the yoyo's way back must not fire it again.
        Frames(4);
        Assert.Equal(type == LoopType.Restart ? 1f : 0f, a.LocalPosition.X, 4);
        Assert.Equal(callbacks, fired);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Delays_of_the_sequence_and_of_a_child_both_count()
    {
        var a = NewObject().Transform;
        var seq = Tweens.Sequence()
            .Append(a.DoLocalMoveX(1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.2f))
            .SetDelay(0.3f);
        // The child's delay is part of the timeline, 0.2 + 0.2; the sequence's own 0.3 s delay
        // comes before it and is not counted.
        Assert.Equal(0.4f, seq.Duration, 4);
        // 0.5 s uses up both delays, so the move starts only now and is halfway one frame later.
        Frames(5);
        Near(0f, a.LocalPosition.X);
        Frames(1);
        Near(0.5f, a.LocalPosition.X);
        Frames(1);
        Assert.Equal(1f, a.LocalPosition.X);
    }

    [Fact]
    public void Kill_with_complete_finishes_children_and_callbacks_without_completion_it_freezes_them()
    {
        var a = NewObject("a").Transform;
        var b = NewObject("b").Transform;
        int cb = 0, complete = 0;
        var finished = Tweens.Sequence()
            .Append(a.DoLocalMoveX(1f, 1f))
            .AppendCallback(() => cb++)
            .OnComplete(() => complete++);
        var frozen = Tweens.Sequence()
            .Append(b.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => complete += 100);
        Frames(3);
        // Plays the rest of the timeline in this call, so the callback at its end runs too. The
        // plain kill below leaves b at 0.3.
        finished.Kill(complete: true);
        frozen.Kill();
        Frames(10);
        Assert.Equal(1f, a.LocalPosition.X);
        Near(0.3f, b.LocalPosition.X);
        Assert.Equal(1, cb);
        Assert.Equal(1, complete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Nested_tweens_cannot_be_killed_alone_and_an_endless_child_counts_once()
    {
        var a = NewObject().Transform;
        var child = a.DoLocalMoveX(1f, 0.5f).SetLoops(-1);
        var seq = Tweens.Sequence().Append(child);
        // An endless child would give the timeline no end, so a single pass of 0.5 s is counted.
        Assert.Equal(0.5f, seq.Duration, 4);
        // Neither this call nor the kill by target may reach the child, since the sequence owns
        // it; X still arrives at 1.
        child.Kill();
        Assert.Equal(0, Tweens.Kill(a));
        Frames(6);
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_sequence_cannot_be_changed_once_it_plays_nor_take_a_tween_twice()
    {
        var a = NewObject().Transform;
        var move = a.DoLocalMoveX(1f, 1f);
        var seq = Tweens.Sequence().Append(move);
        // The move already belongs to the first sequence and cannot have two owners.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(move));
        // One frame starts the sequence, and from then on its timeline is closed to additions.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        var started = a.DoLocalMoveY(1f, 1f);
        // Lets the tween play a frame by itself; once started it can no longer be put into a
        // sequence.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(started));
    }
}
