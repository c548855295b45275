/*
 * Checks who owns a routine, delayed call or tween, and what becomes of that work when the owner
 * is hidden, disabled or destroyed. Cases pairs each event with each kind of work and computes the
 * expected result; the theory starts the work, lets it run briefly, applies the event and compares
 * the counters in Probe. The remaining tests cover how a tween finds its owner, work begun while
 * inactive, and callbacks that change objects while work is being ended.
 */
using System.Collections;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tests.Tweens;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Scene;

/// <summary>What happens to an object's routines, delayed calls and tweens when something happens to the object.</summary>
public class OwnershipTests : TweenFixture
{
    public enum OwnerEvent { Nothing, Deactivate, DeactivateParent, DeactivateAndReactivate, DisableComponent, Destroy }

    /// <summary>
    /// The order matters: Cases treats TransformTween and everything after it as tweens, so a new
    /// kind that is not a tween belongs before it.
    /// </summary>
    public enum Work { Routine, Delay, TypedDelay, OwnedSchedule, TransformTween, TargetTween, Sequence, ExplicitOwner, NoOwner }

    private sealed class Owner : Component { }

    /// <summary>
    /// Counts how often the work completed and was killed, so a callback that runs twice fails the
    /// test as well.
    /// </summary>
    private sealed class Probe
    {
        public int Completed;
        public int Killed;
    }

    // What each kind of work does when its object goes: ends without a word (routines, calls), is killed
    // (tweens: OnKill, no OnComplete), or carries on.
    public static IEnumerable<object[]> Cases()
    {
        var events = (OwnerEvent[])Enum.GetValues(typeof(OwnerEvent));
        var works = (Work[])Enum.GetValues(typeof(Work));
        foreach (var e in events)
        {
            foreach (var w in works)
            {
                bool tween = w >= Work.TransformTween;
                // DisableComponent is missing on purpose: work hangs on the object being active,
                // not on the component being enabled.
                bool ends = e is OwnerEvent.Deactivate or OwnerEvent.DeactivateParent or OwnerEvent.DeactivateAndReactivate or OwnerEvent.Destroy;
                // Unowned, it runs through deactivation; only its moved transform dying stops it.
                if (w == Work.NoOwner && e != OwnerEvent.Destroy) ends = false;
                bool completes = !ends;
                // OnKill follows completion and a kill by deactivation; a destroyed owner ends its tweens quietly.
                int kills = tween && e != OwnerEvent.Destroy ? 1 : 0;
                // Six events times nine kinds give 54 cases. For example, Deactivate with Delay
                // expects no completion and no kill, while Deactivate with TargetTween expects no
                // completion and one kill.
                yield return new object[] { e, w, completes, kills };
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Work_of_an_object_ends_with_its_life(OwnerEvent ownerEvent, Work work, bool completes, int kills)
    {
        var parent = NewObject("parent");
        var go = NewObject("go", parent.Transform);
        var other = NewObject("other");
        var owner = go.AddComponent<Owner>();
        var probe = new Probe();
        Start(work, go, other, owner, probe);
        // The work lasts one second: it must be under way after these two frames and over after
        // the twenty that follow the event.
        Frames(2);

        switch (ownerEvent)
        {
            case OwnerEvent.Deactivate: go.SetActive(false); break;
            case OwnerEvent.DeactivateParent: parent.SetActive(false); break;
            // Switching the object back on must not revive work that the deactivation ended.
            case OwnerEvent.DeactivateAndReactivate: go.SetActive(false); go.SetActive(true); break;
            case OwnerEvent.DisableComponent: owner.Enabled = false; break;
            case OwnerEvent.Destroy: GameObject.Destroy(go); break;
        }
        Frames(20);

        Assert.Equal(completes ? 1 : 0, probe.Completed);
        Assert.Equal(kills, probe.Killed);
        // Nothing may stay behind in the tween, routine or call lists, however the work ended.
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, World.Routines.Count);
        Assert.Equal(0, World.Calls.Count);
    }

    private void Start(Work work, GameObject go, GameObject other, Owner owner, Probe probe)
    {
        switch (work)
        {
            case Work.Routine:
                owner.StartRoutine(Wait(probe));
                break;
            case Work.Delay:
                owner.Delay(1f, () => probe.Completed++);
                break;
            case Work.TypedDelay:
                owner.Delay(1f, static p => p.Completed++, probe);
                break;
            case Work.OwnedSchedule:
                // Scheduled on the world directly, so the owner is passed by name; owner.Delay
                // above supplies it by itself.
                World.Calls.Schedule(1f, static p => p.Completed++, probe, owner: owner);
                break;
            case Work.TransformTween:
                Watch(go.Transform.DoLocalMoveX(1f, 1f), probe);
                break;
            case Work.TargetTween:
                Watch(Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(owner), probe);
                break;
            case Work.Sequence:
                // The nested tween moves another object: the sequence follows its own target.
                Watch(Tweens.Sequence().Append(other.Transform.DoLocalMoveX(1f, 1f)).SetTarget(go.Transform), probe);
                break;
            case Work.ExplicitOwner:
                // Moves another object but belongs to go, so it must end with go although its
                // transform lives on.
                Watch(other.Transform.DoLocalMoveX(1f, 1f).SetOwner(go), probe);
                break;
            case Work.NoOwner:
                Watch(go.Transform.DoLocalMoveX(1f, 1f).SetOwner(null), probe);
                break;
        }
    }

    private static void Watch(Tween tween, Probe probe) =>
        tween.OnComplete(static p => p.Completed++, probe).OnKill(() => probe.Killed++);

    private static IEnumerator Wait(Probe probe)
    {
        // A routine that is stopped here never reaches the line below, so Completed stays 0.
        yield return new WaitForSeconds(1f);
        probe.Completed++;
    }

    [Fact]
    public void Owner_follows_the_moved_transform_then_the_target_unless_set()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        var owner = b.AddComponent<Owner>();
        Assert.Same(a, a.Transform.DoLocalMoveX(1f, 1f).Owner);
        // The moved transform outranks the target: the owner stays a although the target sits on
        // b.
        Assert.Same(a, a.Transform.DoLocalMoveX(1f, 1f).SetTarget(owner).Owner);
        Assert.Same(b, Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(owner).Owner);
        Assert.Same(b, Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(b).Owner);
        // A target that is neither a component nor a game object gives no owner.
        Assert.Null(Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(new Panel()).Owner);
        // An owner set by hand holds even when a target is set afterwards.
        Assert.Same(b, a.Transform.DoLocalMoveX(1f, 1f).SetOwner(b).SetTarget(a.Transform).Owner);
        Assert.Null(a.Transform.DoLocalMoveX(1f, 1f).SetOwner(null).Owner);
    }

    [Fact]
    public void Work_begun_on_an_inactive_object_runs_and_ends_at_its_next_deactivation()
    {
        var go = NewObject();
        var owner = go.AddComponent<Owner>();
        go.SetActive(false);
        int fired = 0, done = 0;
        // Started while the object is already inactive: there is no deactivation left to end it,
        // so both pieces of work finish.
        owner.Delay(0.3f, () => fired++);
        var move = go.Transform.DoLocalMoveX(1f, 0.3f).OnComplete(() => done++);
        Frames(5);
        Assert.Equal((1, 1), (fired, done));

        go.SetActive(true);
        owner.Delay(0.3f, () => fired++);
        go.Transform.DoLocalMoveX(2f, 0.3f).OnComplete(() => done++);
        Frames(1);
        go.SetActive(false);
        Frames(5);
        // The second pair had run for one frame of its 0.3 s when the object was hidden, so the
        // counts stay at 1.
        Assert.Equal((1, 1), (fired, done));
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_kill_callback_that_deactivates_another_object_ends_both_objects_work_whole()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        int aKills = 0, bKills = 0;
        // This callback hides b while a's tweens are still being ended, so one sweep starts inside
        // another. Each of the five tweens must still be killed exactly once, three on a and two
        // on b.
        a.Transform.DoLocalMoveX(1f, 1f).OnKill(() => { aKills++; b.SetActive(false); });
        a.Transform.DoScale(2f, 1f).OnKill(() => aKills++);
        a.Transform.DoLocalMoveY(1f, 1f).OnKill(() => aKills++);
        b.Transform.DoLocalMoveX(1f, 1f).OnKill(() => bKills++);
        b.Transform.DoScale(2f, 1f).OnKill(() => bKills++);
        Frames(1);

        a.SetActive(false);

        Assert.Equal((3, 2), (aKills, bKills));
        // Checked without running a frame: the kills happen inside SetActive.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_started_by_a_kill_callback_on_the_object_going_inactive_is_left_to_run()
    {
        var go = NewObject();
        int done = 0;
        // The new tween begins while the old ones are being ended. The sweep must not take it
        // along, or the closing animation would die at its start.
        go.Transform.DoLocalMoveX(1f, 1f).OnKill(() => go.Transform.DoScale(0f, 0.2f).OnComplete(() => done++));
        Frames(1);
        go.SetActive(false);
        Frames(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_delayed_call_that_deactivates_its_owner_runs_whole_and_cancels_the_owners_other_calls()
    {
        var go = NewObject();
        var owner = go.AddComponent<Owner>();
        var log = new List<string>();
        // The call cancels its owner's work while it is running itself; its own body still runs to
        // the end and logs.
        owner.Delay(0.2f, () => { go.SetActive(false); log.Add("after hiding"); });
        // Due at the same moment as the first call, but cancelled before its turn comes.
        owner.Delay(0.2f, () => log.Add("same frame, later"));
        owner.Delay(0.5f, () => log.Add("later"));
        Frames(10);
        Assert.Equal(new[] { "after hiding" }, log);
        Assert.Equal(0, World.Calls.Count);
    }
}
