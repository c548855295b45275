/*
 * Tests the animator state behaviours and the clip-end relay on a small character. Character
 * builds a controller whose idle state is left and entered through "Leave", and puts Body on the
 * root with the animator on a child, so the behaviours have to find the holder interfaces above
 * the animator. Some tests step the world and let the state machine call the behaviour; others
 * call OnStateEnter directly with a layer index. Body starts with phone and cup shown and the
 * condiment hidden.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class AnimatorHelperTests
{
    private const float Dt = 0.1f;

    /// <summary>A guest body that shows what its idle animations asked for.</summary>
    private sealed class Body : Component, IPhoneCupHolder, ICondimentHolder
    {
        public bool Phone = true;
        public bool Cup = true;
        public bool Condiment;
        /// <summary>
        /// Counts calls and not changes, so a call that sets the value already there is noticed
        /// too.
        /// </summary>
        public int Calls;

        public void SetPhoneInHand(bool show) { Phone = show; Calls++; }

        public void SetCupInHand(bool show) { Cup = show; Calls++; }

        public void ShowCondiment(bool show) { Condiment = show; Calls++; }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no animator or object carries
    /// over between tests.
    /// </summary>
    private readonly World _world = new();

    // An idle layer with the behaviour under test, left through "Leave"; a second layer whose weight tests set.
    private (Animator animator, Body body) Character(Action<AnimatorState> attach)
    {
        var c = new AnimatorController("guest")
            .AddTrigger(EyeAnimateStart.EyeTrigger).AddTrigger("Stretch").AddBool("Leave")
            .AddInt("IdleIndex").AddFloat("LoopIndex");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("An_idle", 2f, loop: true));
        var other = layer.AddState("Other");
        // The two transitions mirror each other, so a test can leave idle by setting the flag and
        // enter it again by clearing it.
        idle.AddTransition(other, 0f).WhenTrue("Leave");
        other.AddTransition(idle, 0f).WhenFalse("Leave");
        attach(idle);
        // This layer has index 1, the number that the direct OnStateEnter calls pass.
        c.AddLayer("PhoneLayer").AddState("Empty");

        var root = new GameObject(_world, "guest", null);
        var body = root.AddComponent<Body>();
        var model = new GameObject(_world, "model", root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = c;
        return (animator, body);
    }

    [Fact]
    public void The_eyes_blink_each_wait_time_while_the_state_runs_and_stop_when_it_is_left()
    {
        var (a, _) = Character(s => s.AddBehaviour(() => new EyeAnimateStart { waitTime = 1.05f }));
        var blinks = new List<int>();
        // Forty frames hold three waits of eleven frames, 33 in all, but not a fourth, which would
        // need 44.
        for (int frame = 0; frame < 40; frame++)
        {
            _world.Step(Dt);
            // No transition uses up this trigger, so it stays set until the loop resets it.
            // Without the reset, one blink would be counted on each later frame.
            if (!a.GetBool(EyeAnimateStart.EyeTrigger)) continue;
            blinks.Add(frame);
            a.ResetTrigger(EyeAnimateStart.EyeTrigger);
        }
        // 1.05 s at 0.1 s a frame: the timer passes the wait on every eleventh frame.
        Assert.Equal(3, blinks.Count);
        Assert.Equal(11, blinks[1] - blinks[0]);
        Assert.Equal(11, blinks[2] - blinks[1]);

        a.SetBool("Leave", true);
        _world.Run(1, Dt);
        // A blink may still be pending from before the state was left, so it is cleared first. The
        // 30 frames that follow last 3 s, long enough for two more waits.
        a.ResetTrigger(EyeAnimateStart.EyeTrigger);
        _world.Run(30, Dt);
        Assert.False(a.GetBool(EyeAnimateStart.EyeTrigger));
    }

    [Fact]
    public void A_random_trigger_fires_after_its_drawn_time_and_on_every_frame_after_while_the_state_runs()
    {
        // Equal bounds fix the drawn time at 0.5 s: the trigger is still unset after 4 frames (0.4
        // s) and set after 7 (0.7 s).
        var (a, _) = Character(s => s.AddBehaviour(() => new RandomTrigger { triggerName = "Stretch", MIN = 0.5f, MAX = 0.5f }));
        _world.Run(4, Dt);
        Assert.False(a.GetBool("Stretch"));
        _world.Run(3, Dt);
        Assert.True(a.GetBool("Stretch"));
        for (int i = 0; i < 3; i++)
        {
            a.ResetTrigger("Stretch");
            _world.Run(1, Dt);
            Assert.True(a.GetBool("Stretch"));
        }
    }

    [Fact]
    public void A_random_index_covers_every_variation_and_nothing_outside()
    {
        var (a, _) = Character(_ => { });
        var pick = new RandomIndex { randomCount = 3, _intID = "IdleIndex" };
        var seen = new HashSet<int>();
        // The draws are random, so the number of rounds is what makes a missed value practically
        // impossible.
        for (int i = 0; i < 200; i++)
        {
            pick.OnStateEnter(a, default, 0);
            seen.Add(a.GetInteger("IdleIndex"));
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.OrderBy(x => x));
    }

    [Fact]
    public void A_random_loop_shows_the_phone_and_the_cup_exactly_for_the_loops_that_use_them()
    {
        var (a, body) = Character(_ => { });
        a.SetLayerWeight(1, 1f);
        // Loop 0 uses neither object, loop 1 the phone, loops 2 and 3 the cup. Body starts with
        // both shown, so loop 0 also proves that they get hidden. The braces add to the lists that
        // the behaviour already holds.
        var loop = new RandomLoopSet { animatorClipCount = 4, floatID = "LoopIndex", _phoneAnimaIndex = { 1 }, _cupAnimaIndex = { 2, 3 } };
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            loop.OnStateEnter(a, default, 1);
            seen.Add(loop.Index);
            Assert.Equal(loop.Index, a.GetFloat("LoopIndex"));
            Assert.Equal(loop.Index == 1, body.Phone);
            Assert.Equal(loop.Index >= 2, body.Cup);
        }
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Phone_and_cup_helpers_do_nothing_on_a_layer_that_does_not_show()
    {
        var (a, body) = Character(_ => { });
        a.SetLayerWeight(1, 0f);

        new RandomLoopSet { animatorClipCount = 4, floatID = "LoopIndex" }.OnStateEnter(a, default, 1);
        new ClosePhoneOnEnter().OnStateEnter(a, default, 1);
        Assert.Equal(0, body.Calls);

        // Half weight already counts as showing, so the helper acts here.
        a.SetLayerWeight(1, 0.5f);
        new ClosePhoneOnEnter().OnStateEnter(a, default, 1);
        Assert.False(body.Phone);
        Assert.False(body.Cup);
    }

    [Fact]
    public void The_condiment_shows_while_the_cooking_state_runs()
    {
        var (a, body) = Character(s => s.AddBehaviour<ShowObjOnAnimate>());
        _world.Run(2, Dt);
        Assert.True(body.Condiment);

        a.SetBool("Leave", true);
        _world.Run(2, Dt);
        Assert.False(body.Condiment);

        a.SetBool("Leave", false);
        _world.Run(2, Dt);
        Assert.True(body.Condiment);
    }

    [Fact]
    public void The_end_of_clip_event_runs_every_listener_and_a_listener_may_leave_while_it_runs()
    {
        var c = new AnimatorController("box");
        // The 1 is a share of the clip's length and not seconds: the clip lasts 0.5 s, and the
        // event is heard within the 0.8 s run below.
        c.AddLayer("Base Layer").AddState("Fold", new AnimationClip("An_fold", 0.5f).AddEvent(AnimateEventHelper.CompleteEventName, 1f));
        var go = new GameObject(_world, "box", null);
        var relay = go.AddComponent<AnimateEventHelper>();
        go.AddComponent<Animator>().Controller = c;
        var heard = new List<string>();
        // Declared before it is assigned so that the lambda can name itself when it leaves the
        // list. It leaves during the event, and the listener after it must not be skipped.
        Action? once = null;
        once = () => { heard.Add("once"); relay.OnAnimatorComplete.Remove(once!); };
        relay.OnAnimatorComplete.Add(once);
        relay.OnAnimatorComplete.Add(() => heard.Add("always"));

        _world.Run(8, Dt);
        Assert.Equal(new[] { "once", "always" }, heard);

        relay.AnimateCompleteEvent();
        Assert.Equal(new[] { "once", "always", "always" }, heard);
    }
}
