/*
 * Checks the animator's state machine: parameters and triggers, transitions, layers, speeds,
 * direct play requests, and what happens on disabling or with a faulty controller. Most tests
 * drive one guest-like controller, built afresh for each animator, and follow the same rhythm: set
 * parameters, run some frames of fixed length, then read the current state or the log of enter and
 * exit callbacks. Requests and parameter changes take effect in a later frame, and a layer
 * switches state at most once per frame, so the exact frame counts matter.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The expected times below are worked out from this step, so changing it breaks them.
    /// </summary>
    private const float Dt = 0.1f;
    private readonly World _world = new();
    /// <summary>
    /// Filled by all animators that a test creates, in the order of the callbacks; the number
    /// before the colon is the layer.
    /// </summary>
    private readonly List<string> _log = new();

    // A guest-like controller: idle / walk by "WalkFloat", sit by "SitBool", a one-shot wave by trigger,
    // a work state whose speed follows "WorkSpeed", and a carry layer.
    private static AnimatorController Guest()
    {
        // WorkSpeed starts at 1, so EatBowl runs at normal speed until a test changes it.
        var c = new AnimatorController("guest")
            .AddFloat("WalkFloat").AddBool("SitBool").AddTrigger("WaveTrigger").AddTrigger("FallTrigger")
            .AddInt("EatType").AddFloat("WorkSpeed", 1f);
        var b = c.AddLayer("Base Layer");
        // The first state added to a layer is the one it starts in.
        var idle = b.AddState("Idle", new AnimationClip("An_idle", 2f, loop: true), PoseMotion.Idle);
        var walk = b.AddState("Walk", new AnimationClip("An_walk", 0.8f, loop: true), PoseMotion.Walk);
        var sit = b.AddState("Sit", new AnimationClip("An_sit", 1f, loop: true), PoseMotion.Sit);
        var wave = b.AddState("Wave", new AnimationClip("An_wave", 1f), PoseMotion.Wave);
        var fall = b.AddState("Fall", new AnimationClip("An_fall", 0.5f), PoseMotion.Lie);
        var eat = b.AddState("EatBowl", new AnimationClip("An_eat", 1f, loop: true), PoseMotion.Eat).SetSpeed(1f, "WorkSpeed");
        // Order matters: with several conditions true in Idle, the transition added first wins, so
        // walking beats a waiting wave trigger.
        idle.AddTransition(walk, 0.2f).When("WalkFloat", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.2f).When("WalkFloat", AnimatorConditionMode.Less, 0.1f);
        idle.AddTransition(sit, 0.2f).WhenTrue("SitBool");
        walk.AddTransition(sit, 0.2f).WhenTrue("SitBool");
        sit.AddTransition(eat, 0f).When("EatType", AnimatorConditionMode.Equals, 2);
        sit.AddTransition(idle, 0.2f).WhenFalse("SitBool");
        eat.AddTransition(idle, 0.2f).WhenFalse("SitBool");
        idle.AddTransition(wave, 0f).WhenTrue("WaveTrigger");
        // No condition besides the exit time: the wave leaves by itself once its clip has played
        // through.
        wave.AddTransition(idle, 0.1f).AfterExitTime(1f);
        b.AddAnyStateTransition(fall, 0f).WhenTrue("FallTrigger");
        fall.AddTransition(idle, 0.1f).AfterExitTime(1f);
        // No weight is given, so this layer starts at 0; the base layer is always at 1.
        var carry = c.AddLayer("HandCarryLayer");
        carry.AddState("Empty");
        carry.AddState("Carry", new AnimationClip("An_carry", 1f, loop: true), PoseMotion.Carry);
        return c;
    }

    private Animator NewAnimator(AnimatorController? controller = null)
    {
        var go = new GameObject(_world, "guest", null);
        var a = go.AddComponent<Animator>();
        a.Controller = controller ?? Guest();
        // Subscribing after the controller is set loses nothing, because the callbacks for the
        // starting states come only in the first frame.
        a.StateEntered += (_, info, layer) => _log.Add($"enter {layer}:{info.Name}");
        a.StateExited += (_, info, layer) => _log.Add($"exit {layer}:{info.Name}");
        return a;
    }

    private void Frames(int n) => _world.Run(n, Dt);

    private static string State(Animator a, int layer = 0) => a.GetCurrentAnimatorStateInfo(layer).Name;

    [Fact]
    public void Parameters_move_the_layer_between_states_with_enter_and_exit_callbacks()
    {
        var a = NewAnimator();
        // The starting state can be read as soon as the controller is set, before any frame has
        // run and before its enter callback.
        Assert.Equal("Idle", State(a));
        Frames(1);
        Assert.Equal(new[] { "enter 0:Idle", "enter 1:Empty" }, _log);

        a.SetFloat("WalkFloat", 1f);
        Frames(1);
        Assert.Equal("Walk", State(a));
        Assert.True(a.IsInTransition(0));
        Assert.Equal("Idle", a.GetPreviousAnimatorStateInfo(0).Name);
        // The blend takes 0.2 s and one frame of 0.1 s has already passed, so two more are sure to
        // end it.
        Frames(2);
        Assert.False(a.IsInTransition(0));

        a.SetBool("SitBool", true);
        a.SetInteger("EatType", 2);
        // Both parameters are set at once, but Walk has no way to EatBowl; the layer has to pass
        // through Sit first.
        Frames(1);
        Assert.Equal("Sit", State(a));
        // One switch per layer per frame: the sit state's own transition waits for the next frame.
        Frames(1);
        Assert.Equal("EatBowl", State(a));
        a.SetBool("SitBool", false);
        Frames(1);
        // WalkFloat is still 1, so one more frame would move on from Idle to Walk; the check must
        // come right here.
        Assert.Equal("Idle", State(a));
        Assert.Equal(new[]
        {
            "enter 0:Idle", "enter 1:Empty",
            "exit 0:Idle", "enter 0:Walk",
            "exit 0:Walk", "enter 0:Sit",
            "exit 0:Sit", "enter 0:EatBowl",
            "exit 0:EatBowl", "enter 0:Idle",
        }, _log);
    }

    [Fact]
    public void A_trigger_is_consumed_by_exactly_one_transition()
    {
        var a = NewAnimator();
        Frames(1);
        a.SetTrigger("WaveTrigger");
        Frames(1);
        Assert.Equal("Wave", State(a));
        // GetBool reads triggers too, and false shows that the transition used this one up.
        Assert.False(a.GetBool("WaveTrigger"));
        // The wave plays once (1 s) and goes back to idle by exit time; the used trigger does not replay it.
        Frames(11);
        Assert.Equal("Idle", State(a));
        Frames(5);
        Assert.Equal(1, _log.Count(l => l == "enter 0:Wave"));
    }

    [Fact]
    public void An_any_state_trigger_interrupts_whatever_plays_once()
    {
        var a = NewAnimator();
        a.SetFloat("WalkFloat", 1f);
        Frames(2);
        a.SetTrigger("FallTrigger");
        Frames(1);
        Assert.Equal("Fall", State(a));
        Frames(10);
        // The fall lasts 0.5 s and returns to Idle, and since WalkFloat is still 1 the layer goes
        // on to Walk, all within the ten frames.
        Assert.Equal("Walk", State(a));
        // A trigger that stayed set would start the fall again, as the any-state transition is
        // open from every state.
        Assert.Equal(1, _log.Count(l => l == "enter 0:Fall"));
    }

    [Fact]
    public void An_unused_trigger_waits_until_a_transition_can_take_it_or_it_is_reset()
    {
        var a = NewAnimator();
        a.SetFloat("WalkFloat", 1f);
        Frames(2);
        a.SetTrigger("WaveTrigger");
        Frames(3);
        Assert.Equal("Walk", State(a));
        // Walk has no transition that asks for WaveTrigger, so it stays set until Idle, which has
        // one, is reached a frame later.
        Assert.True(a.GetBool("WaveTrigger"));
        a.SetFloat("WalkFloat", 0f);
        Frames(1);
        Assert.Equal("Idle", State(a));
        Frames(1);
        Assert.Equal("Wave", State(a));

        var b = NewAnimator();
        b.SetFloat("WalkFloat", 1f);
        // Both are set before the first frame: Idle's transition to Walk comes first and leaves
        // the trigger unused, ready to be reset.
        b.SetTrigger("WaveTrigger");
        Frames(2);
        b.ResetTrigger("WaveTrigger");
        b.SetFloat("WalkFloat", 0f);
        Frames(3);
        Assert.Equal("Idle", State(b));
    }

    [Fact]
    public void Speed_parameter_and_animator_speed_scale_the_state_time()
    {
        var a = NewAnimator();
        a.SetBool("SitBool", true);
        a.SetInteger("EatType", 2);
        Frames(2);
        Assert.Equal("EatBowl", State(a));
        float start = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        a.SetFloat("WorkSpeed", 2f);
        a.Speed = 1.5f;
        Frames(2);
        // The factors multiply: 2 from WorkSpeed times 1.5 from the animator is 3, so 0.2 s moves
        // a 1 s clip by 0.6.
        Assert.Equal(start + 0.2f * 3f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(3f, a.GetCurrentAnimatorStateInfo(0).Speed, 4);
    }

    [Fact]
    public void Layers_are_found_by_name_and_weights_are_clamped_and_guarded()
    {
        var a = NewAnimator();
        int carry = a.GetLayerIndex("HandCarryLayer");
        Assert.Equal(1, carry);
        Assert.Equal(-1, a.GetLayerIndex("NoSuchLayer"));
        Assert.Equal(0f, a.GetLayerWeight(carry));
        a.SetLayerWeight(carry, 1.7f);
        Assert.Equal(1f, a.GetLayerWeight(carry));
        // A layer index of -1 is what a failed look-up by name returns, so setting its weight must
        // do nothing. The base layer ignores a new weight and keeps 1, and reading a layer that
        // does not exist gives 0.
        a.SetLayerWeight(-1, 0.5f);
        a.SetLayerWeight(0, 0f);
        Assert.Equal(1f, a.GetLayerWeight(0));
        Assert.Equal(0f, a.GetLayerWeight(7));
        a.CrossFade("Carry", 0f, carry);
        Frames(1);
        Assert.Equal("Carry", State(a, carry));
        Assert.Equal("Idle", State(a));
    }

    [Fact]
    public void Play_and_cross_fade_switch_by_state_name_on_the_next_update()
    {
        var a = NewAnimator();
        Frames(1);
        // The layer of -1 leaves it to the animator to find the state, and the last argument is
        // the starting point as a fraction of the clip.
        a.CrossFade("Sit", 0.3f, -1, 0.5f);
        Assert.Equal("Idle", State(a));
        Frames(1);
        Assert.Equal("Sit", State(a));
        // Starts at 0.5 and plays one frame of 0.1 s in a 1 s clip, giving 0.6; the same frame is
        // a third of the 0.3 s blend.
        Assert.Equal(0.6f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(1f / 3f, a.GetTransitionProgress(0), 3);
        // An unknown name is ignored and does not stand in the way of the valid request after it.
        a.Play("NoSuchState");
        a.Play("Walk");
        Frames(1);
        Assert.Equal("Walk", State(a));
        Assert.False(a.IsInTransition(0));
        Assert.True(a.HasState(0, "EatBowl"));
        Assert.False(a.HasState(1, "EatBowl"));
    }

    [Fact]
    public void Playing_the_state_that_plays_every_frame_keeps_it_going_and_a_given_time_restarts_it()
    {
        var a = NewAnimator();
        // Keeps Walk's own transition to Idle closed; with WalkFloat at 0 the state would be left
        // between the calls.
        a.SetFloat("WalkFloat", 1f);
        a.Play("Walk");
        Frames(1);
        for (int i = 0; i < 4; i++)
        {
            a.Play("Walk");
            Frames(1);
        }
        // Five frames of an 0.8-s clip, never rewound and entered once.
        Assert.Equal(0.625f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Single(_log, e => e == "enter 0:Walk");
        // Giving a time, even 0, asks for a restart: one frame of 0.1 s in the 0.8 s clip gives
        // 0.125, and the state counts as entered again.
        a.Play("Walk", 0, 0f);
        Frames(1);
        Assert.Equal(0.125f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(2, _log.Count(e => e == "enter 0:Walk"));
    }

    [Fact]
    public void A_play_of_the_current_state_leaves_its_transitions_working()
    {
        var a = NewAnimator();
        Frames(1);
        // If this call counted as the layer's one switch for the frame, the trigger would have to
        // wait and Wave would not be reached in time.
        a.Play("Idle");
        a.SetTrigger("WaveTrigger");
        Frames(1);
        Assert.Equal("Wave", State(a));
    }

    [Fact]
    public void States_can_be_played_and_cross_faded_by_their_hashed_names()
    {
        var a = NewAnimator();
        Frames(1);
        a.CrossFade(Animator.StringToHash("Wave"), 0f);
        Frames(1);
        Assert.Equal("Wave", State(a));
        // The two requests go to different layers and are both carried out in the same frame; the
        // unknown hash changes nothing.
        a.Play(Animator.StringToHash("Carry"), 1);
        a.Play(Animator.StringToHash("NoSuchState"));
        Frames(1);
        Assert.Equal("Carry", State(a, 1));
        Assert.Equal("Wave", State(a));
    }

    [Fact]
    public void Clip_lengths_come_from_the_controller_by_clip_name()
    {
        var a = NewAnimator();
        Assert.Equal(0.8f, a.GetClipLength("An_walk"));
        // A missing clip gives null and not 0, so it cannot be taken for a clip without length.
        Assert.Null(a.GetClipLength("An_missing"));
        Assert.Contains(a.AnimationClips, c => c.Name == "An_carry");
        Assert.Equal(2f, a.GetCurrentAnimatorStateInfo(0).Length);
    }

    [Fact]
    public void Unknown_parameters_warn_and_read_as_zero()
    {
        var a = NewAnimator();
        using var log = LogCapture.Start();
        a.SetBool("NoSuchBool", true);
        a.SetBool("NoSuchBool", false);
        a.SetFloat(Animator.StringToHash("Nope"), 3f);
        a.SetTrigger("Nope2");
        var warnings = log.TextsOf(LogLevel.Warning);
        // Four calls but three warnings: a second use of the same unknown name stays silent.
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'NoSuchBool'"));
        Assert.False(a.GetBool("NoSuchBool"));
        Assert.Equal(0f, a.GetFloat("Nope"));
        Frames(2);
        Assert.Equal("Idle", State(a));
        Assert.Equal(Animator.StringToHash("WalkFloat"), a.Parameters[0].Hash);
        // The argument is evaluated first, so the value is written by hash before it is read by
        // the same hash.
        Assert.Equal(5, a.GetInteger(IdOf("EatType", a, 5)));
    }

    private static int IdOf(string name, Animator a, int value)
    {
        int id = Animator.StringToHash(name);
        a.SetInteger(id, value);
        return id;
    }

    /// <summary>
    /// Without keeping, the parameter, the layer weight and the state all fall back to the
    /// controller's defaults. With keeping, WalkFloat is still 1 and the guest goes on walking.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, "Idle")]
    [InlineData(true, 1f, "Walk")]
    public void Disabling_resets_parameters_and_state_unless_kept(bool keep, float walk, string state)
    {
        var a = NewAnimator();
        a.KeepStateOnDisable = keep;
        a.SetFloat("WalkFloat", 1f);
        a.SetLayerWeight(1, 1f);
        Frames(3);
        a.GameObject.SetActive(false);
        Frames(2);
        a.GameObject.SetActive(true);
        // Read before any frame runs, so the reset has happened by the time the object is on
        // again.
        Assert.Equal(walk, a.GetFloat("WalkFloat"));
        Assert.Equal(keep ? 1f : 0f, a.GetLayerWeight(1));
        Frames(1);
        Assert.Equal(state, State(a));
    }

    [Fact]
    public void A_controller_that_names_an_unknown_parameter_is_refused_when_used()
    {
        var c = new AnimatorController("bad");
        var l = c.AddLayer("Base Layer");
        var s1 = l.AddState("A");
        var s2 = l.AddState("B");
        s1.AddTransition(s2).WhenTrue("Missing");
        var go = new GameObject(_world, "x", null);
        var a = go.AddComponent<Animator>();
        var e = Assert.Throws<InvalidOperationException>(() => a.Controller = c);
        Assert.Contains("Missing", e.Message);

        var ok = new AnimatorController("ok").AddFloat("F");
        // The parameter exists this time, but If is a test for bools and F is a float, so the
        // controller is refused as well. The transition leads back to S itself, which is already
        // in the list when the argument is evaluated.
        ok.AddLayer("Base Layer").AddState("S").AddTransition(ok.Layers[0].States[0]).When("F", AnimatorConditionMode.If);
        Assert.Throws<InvalidOperationException>(() => a.Controller = ok);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_normal_animator_but_not_an_unscaled_one()
    {
        var normal = NewAnimator();
        var real = NewAnimator();
        real.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Frames(1);
        _world.Time.TimeScale = 0f;
        Frames(5);
        // The normal animator keeps its one frame from before the stop: 0.1 s of a 2 s clip is
        // 0.05. The unscaled one plays all six frames, 0.6 s, which is 0.3.
        Assert.Equal(0.05f, normal.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.3f, real.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }
}
