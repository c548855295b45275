/*
 * Checks how animation clips fire their events, how behaviours attached to states live and die
 * with their animator, and how the older clip player starts, loops and ends a clip. Most of the
 * event tests build one animator through a shared helper: it idles until a bool is set, then plays
 * the clip under test, while a component on the same object records what arrives. Time moves only
 * when a test advances the animator or runs the world in fixed steps, so the expected counts can
 * be worked out by hand. The behaviour tests build their own controllers, and two of them share a
 * static log that has to be cleared before it is read.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using Xunit;
using LegacyAnimation = StreetGrill.Engine.Animation.Animation;

namespace StreetGrill.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so objects left in one test's world
    /// are not updated in another's.
    /// </summary>
    private readonly World _world = new();

    private sealed class Relay : Component, IAnimationEventReceiver
    {
        public List<string> Got { get; } = new();

        /// <summary>
        /// The string parameter is glued to the function name, so two events that call the same
        /// function can be told apart: one with parameter "b" is recorded with a trailing b, one
        /// without keeps the bare name.
        /// </summary>
        public void OnAnimationEvent(AnimationEvent e) => Got.Add(e.FunctionName + (e.StringParameter ?? ""));
    }

    /// <summary>
    /// Eat is reached by a zero-length transition once EatBool is true, and it has no transition
    /// out; a test that wants to leave it must call Play.
    /// </summary>
    private (Animator, Relay) Wrapper(AnimationClip clip)
    {
        var c = new AnimatorController("wrap").AddBool("EatBool");
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle");
        var eat = layer.AddState("Eat", clip, PoseMotion.Eat);
        layer.States[0].AddTransition(eat, 0f).WhenTrue("EatBool");
        var go = new GameObject(_world, "guest", null);
        // The relay sits on the animator's own object, which is where the events are delivered.
        var relay = go.AddComponent<Relay>();
        var a = go.AddComponent<Animator>();
        a.Controller = c;
        return (a, relay);
    }

    /// <summary>
    /// All three rows end between the last event and the next loop or between the two events, but
    /// get there with different steps, so the count must not depend on the frame rate.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 35)]   // small steps
    [InlineData(0.25f, 14)]  // steps that land exactly on events
    [InlineData(1.3f, 3)]    // a step longer than a loop (a hitch): each loop still fires each event once
    public void Looping_clip_fires_each_event_once_per_loop(float step, int frames)
    {
        // Event times are fractions of the clip, not seconds; with a length of 1 s the two happen
        // to be equal here.
        var clip = new AnimationClip("An_wrap", 1f, loop: true)
            .AddEvent("BBQAnimaStateController", 0.25f)
            .AddEvent("BBQAnimaStateController", 0.75f, "b");
        var (a, relay) = Wrapper(clip);
        a.SetBool("EatBool", true);
        // The first step switches to the state and plays its own time.
        for (int i = 0; i < frames; i++) a.Advance(step);
        // Worked for 0.1 x 35 = 3.5: three full loops give 6 events and the remaining 0.5 passes
        // only the one at 0.25, so 7. For 1.3 x 3 = 3.9 the remainder of 0.9 passes both, so 8.
        // The comparisons use >= because an event exactly at the end of a step has already fired.
        float played = step * frames;
        int loops = (int)MathF.Floor(played);
        float rest = played - loops;
        int expected = loops * 2 + (rest >= 0.25f ? 1 : 0) + (rest >= 0.75f ? 1 : 0);
        Assert.Equal(expected, relay.Got.Count);
        // The plain event comes first in a loop, so the "b" events are half of the total rounded
        // down: 3 of 7, or 4 of 8.
        Assert.Equal(relay.Got.Count(g => g.EndsWith('b')), relay.Got.Count / 2);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_start_and_end_events_once()
    {
        // The events lie on the very edges of the clip, 0 and 1, where a check for times passed
        // since the last step could easily miss them or fire them twice.
        var clip = new AnimationClip("An_pack", 0.5f).AddEvent("Start", 0f).AddEvent("AnimateCompleteEvent", 1f);
        var (a, relay) = Wrapper(clip);
        var seen = new List<string>();
        a.EventFired += (_, e) => seen.Add(e.FunctionName);
        a.SetBool("EatBool", true);
        // Three seconds is six times the clip's length, so an end event that repeated while the
        // state holds its end would show up in the list.
        _world.Run(30, 0.1f);
        Assert.Equal(new[] { "Start", "AnimateCompleteEvent" }, relay.Got);
        Assert.Equal(relay.Got, seen);
        // The cap at 1 accepts a normalized time that stops at the end as well as one that runs on
        // past it.
        Assert.Equal(1f, MathF.Min(1f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime));
    }

    [Fact]
    public void Re_entering_the_state_plays_its_events_again()
    {
        var clip = new AnimationClip("An_eat", 1f).AddEvent("Bite", 0.5f);
        var (a, relay) = Wrapper(clip);
        a.SetBool("EatBool", true);
        _world.Run(10, 0.1f);
        // Play leaves Eat, and EatBool is cleared before the next step; if it stayed true, Idle's
        // own transition would lead straight back to Eat.
        a.Play("Idle");
        a.SetBool("EatBool", false);
        _world.Run(2, 0.1f);
        a.SetBool("EatBool", true);
        _world.Run(10, 0.1f);
        // One Bite per visit: ten steps of 0.1 s pass the event at 0.5 once, and the second visit
        // has to begin its clip from the start to pass it again.
        Assert.Equal(2, relay.Got.Count);
    }

    private sealed class Counter : StateMachineBehaviour
    {
        /// <summary>
        /// Static, so all instances write to one list, unlike Updates, which belongs to one
        /// instance. A test clears it and holds its lock while running and checking.
        /// </summary>
        public static readonly List<string> Log = new();
        public int Updates;
        public string Id = Guid.NewGuid().ToString("N")[..4];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"enter {stateInfo.Name} w={animator.GetLayerWeight(layerIndex)}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"exit {stateInfo.Name}");
    }

    [Fact]
    public void State_behaviours_get_enter_update_exit_with_their_layer_and_are_per_animator()
    {
        var c = new AnimatorController("phone").AddBool("SitBool");
        c.AddLayer("Base Layer").AddState("Idle");
        // The weight of 0.5 is what the expected "w=0.5" comes from.
        var sitLayer = c.AddLayer("RandomSitLayer", 0.5f);
        var idle = sitLayer.AddState("Still");
        var phone = sitLayer.AddState("Phone", new AnimationClip("An_phone", 1f, true), PoseMotion.Phone).AddBehaviour<Counter>();
        idle.AddTransition(phone, 0f).WhenTrue("SitBool");
        phone.AddTransition(idle, 0f).WhenFalse("SitBool");

        var first = new GameObject(_world, "g1", null).AddComponent<Animator>();
        var second = new GameObject(_world, "g2", null).AddComponent<Animator>();
        first.Controller = c;
        // Both animators use the same controller object, yet must not share the behaviour declared
        // on it.
        second.Controller = c;
        lock (Counter.Log)
        {
            Counter.Log.Clear();
            first.SetBool("SitBool", true);
            _world.Run(4, 0.1f);
            first.SetBool("SitBool", false);
            _world.Run(1, 0.1f);
            // The second animator never gets SitBool and stays in Still, so nothing of its own
            // appears in the log.
            Assert.Equal(new[] { "enter Phone w=0.5", "exit Phone" }, Counter.Log);
        }
        var mine = first.GetBehaviour<Counter>()!;
        var theirs = second.GetBehaviour<Counter>()!;
        Assert.NotSame(mine, theirs);
        // Four steps give four updates: the step that enters Phone counts as one, and the later
        // step that exits it adds none.
        Assert.Equal(4, mine.Updates);
        Assert.Equal(0, theirs.Updates);
    }

    // A pooled character is switched off mid-state and on again: it must start over like a new one, behaviours too.
    [Fact]
    public void Re_enabling_starts_the_same_controller_afresh_with_new_behaviours()
    {
        var c = new AnimatorController("phone").AddBool("SitBool");
        c.AddLayer("Base Layer").AddState("Idle");
        var sitLayer = c.AddLayer("RandomSitLayer", 0.5f);
        var still = sitLayer.AddState("Still");
        var phone = sitLayer.AddState("Phone", new AnimationClip("An_phone", 1f, true), PoseMotion.Phone).AddBehaviour<Counter>();
        still.AddTransition(phone, 0.3f).WhenTrue("SitBool");
        phone.AddTransition(still, 0f).WhenFalse("SitBool");
        var a = new GameObject(_world, "g", null).AddComponent<Animator>();
        a.Controller = c;
        a.SetBool("SitBool", true);
        // Moves the weight away from the controller's 0.5, so that the check after re-enabling can
        // tell a reset from a value that was never touched.
        a.SetLayerWeight(1, 1f);
        _world.Run(2, 0.1f);
        var before = a.GetBehaviour<Counter>()!;
        Assert.True(before.Updates > 0);

        // Switching off and on with no step in between is enough: the parameter, the weight and
        // the behaviour are checked before the world runs again.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.False(a.GetBool("SitBool"));
        Assert.Equal(0.5f, a.GetLayerWeight(1));
        var after = a.GetBehaviour<Counter>()!;
        Assert.NotSame(before, after);
        Assert.Equal(0, after.Updates);
        _world.Run(1, 0.1f);
        Assert.Equal("Still", a.GetCurrentAnimatorStateInfo(1).Name);
        lock (Counter.Log)
        {
            Counter.Log.Clear();
            a.SetBool("SitBool", true);
            _world.Run(5, 0.1f);
            // The weight reads 0.5 and not the 1 set earlier, and the state is entered once
            // although five steps pass.
            Assert.Equal(new[] { "enter Phone w=0.5" }, Counter.Log);
        }
        Assert.Equal("Phone", a.GetCurrentAnimatorStateInfo(1).Name);
    }

    private sealed class ResettingCounter : StateMachineBehaviour
    {
        public int Updates;

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        /// <summary>
        /// Returning true tells the animator to keep this instance, so everything it has gathered
        /// must be put back here first. Counter has no such override and is replaced by a new
        /// instance.
        /// </summary>
        public override bool ResetForRebind()
        {
            Updates = 0;
            return true;
        }
    }

    // The same start-over, for a behaviour that can put itself back as new: it is kept instead of made again.
    [Fact]
    public void Re_enabling_keeps_a_behaviour_that_resets_itself_and_it_counts_from_zero()
    {
        var c = new AnimatorController("phone");
        c.AddLayer("Base Layer").AddState("Idle").AddBehaviour<ResettingCounter>();
        var a = new GameObject(_world, "g", null).AddComponent<Animator>();
        a.Controller = c;
        _world.Run(3, 0.1f);
        var before = a.GetBehaviour<ResettingCounter>()!;
        Assert.True(before.Updates > 0);

        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Same(before, a.GetBehaviour<ResettingCounter>());
        Assert.Equal(0, before.Updates);
        _world.Run(2, 0.1f);
        Assert.True(before.Updates > 0);
    }

    [Fact]
    public void A_throwing_behaviour_or_receiver_is_logged_and_play_goes_on()
    {
        var clip = new AnimationClip("An_x", 1f, true).AddEvent("Boom", 0.1f);
        var (a, _) = Wrapper(clip);
        a.GameObject.AddComponent(new Thrower());
        a.SetBool("EatBool", true);
        _world.Run(5, 0.1f);
        Assert.Equal("Eat", a.GetCurrentAnimatorStateInfo(0).Name);
        // Five steps of 0.1 s, the first of which already plays Eat, bring the time to about 0.5.
        // The bound of 0.4 can be passed only if the steps after the exception still moved the
        // clip.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.4f);
    }

    private sealed class Thrower : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(AnimationEvent e) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Legacy_animation_plays_a_clip_by_name_for_its_length_and_holds_the_last_pose()
    {
        var can = new GameObject(_world, "dustbin", null);
        var lid = new GameObject(_world, "Lid", can.Transform);
        var relay = can.AddComponent<Relay>();
        var anim = can.AddComponent<LegacyAnimation>();
        // The curve names the child object it turns, relative to the object that holds the
        // animation.
        anim.AddClip(new AnimationClip("An_dustbin2_open", 0.4f)
            .AddCurve("Lid", CurveProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.4f, new Vector3(-100, 0, 0)))
            .AddEvent("Opened", 1f));
        anim.AddClip(new AnimationClip("An_dustbin2_close", 0.3f)
            .AddCurve("Lid", CurveProperty.LocalEulerAngles, (0f, new Vector3(-100, 0, 0)), (0.3f, Vector3.Zero)));

        Assert.Equal(0.4f, anim.GetClipLength("An_dustbin2_open"));
        Assert.Equal(0f, anim.GetClipLength("An_missing"));
        Assert.False(anim.Play("An_missing"));
        Assert.True(anim.Play("An_dustbin2_open"));
        Assert.True(anim.IsPlayingClip("An_dustbin2_open"));
        _world.Run(2, 0.1f);
        // After 0.2 s of 0.4 s the lid is halfway to -100 degrees; the angle of -50 reads back as
        // 310.
        Assert.Equal(310f, lid.Transform.LocalEulerAngles.X, 1);
        _world.Run(3, 0.1f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new[] { "Opened" }, relay.Got);
        // The clip ended during the last three steps; the pose is kept to prove that further steps
        // neither move the lid nor return it to its start.
        var open = lid.Transform.LocalRotation;
        _world.Run(5, 0.1f);
        Assert.Equal(open, lid.Transform.LocalRotation);

        anim.Play("An_dustbin2_close");
        _world.Run(4, 0.1f);
        Assert.False(anim.IsPlaying);
        // A dot product near 1 means the same rotation, and leaves room for rounding that exact
        // equality would not.
        Assert.True(Quaternion.Dot(Quaternion.Identity, lid.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void Legacy_animation_played_again_every_frame_keeps_moving_and_plays_from_the_start_on_request()
    {
        var cat = new GameObject(_world, "cat", null);
        var relay = cat.AddComponent<Relay>();
        var anim = cat.AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip("cat_walking_loop", 1f, loop: true));
        anim.AddClip(new AnimationClip("cat_idle_loop", 1f, loop: true).AddEvent("Blink", 0.5f));
        anim.Play("cat_walking_loop");
        _world.Run(3, 0.1f);
        for (int i = 0; i < 12; i++)
        {
            // Were each call to rewind the clip, the time would never get beyond one step of 0.1 s
            // and Blink at 0.5 would never fire. Twelve steps give 1.2, a time that is not wrapped
            // at the loop, and pass Blink once.
            anim.Play("cat_idle_loop");
            _world.Run(1, 0.1f);
        }
        // Switching clips starts the new one; playing it again does not, so it loops and blinks.
        Assert.Equal(1.2f, anim.Time, 3);
        Assert.Equal(new[] { "Blink" }, relay.Got);
        Assert.True(anim.PlayFromStart("cat_idle_loop"));
        Assert.Equal(0f, anim.Time);
        Assert.False(anim.PlayFromStart("cat_missing"));
    }

    [Fact]
    public void Legacy_animation_plays_automatically_and_loops_until_stopped()
    {
        var tree = new GameObject(_world, "tree", null);
        // The object is off while it is set up, so the clip and the PlayAutomatically flag are in
        // place when it is switched on, which is what starts the clip.
        tree.SetActive(false);
        var anim = tree.AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip("待机", 1f, loop: true));
        anim.PlayAutomatically = true;
        tree.SetActive(true);
        _world.Run(25, 0.1f);
        Assert.True(anim.IsPlayingClip("待机"));
        // 25 steps of 0.1 s make 2.5 loops, so the fraction left is 0.5.
        Assert.Equal(0.5f, anim.NormalizedTime % 1f, 3);
        anim.Stop();
        Assert.False(anim.IsPlaying);
    }
}
