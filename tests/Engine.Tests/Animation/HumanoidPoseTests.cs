/*
 * Checks the pose library by itself, then a full character driven through a world. The first two
 * tests call PoseLibrary directly and compare poses by distance. Most of the others get a rig, an
 * animator and a pose component from Character, set animator inputs, step the shared world, and
 * then read the chosen pose or the pitch of a limb. xUnit creates the class anew for each test
 * case, so the world starts empty each time.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Animation;

public class HumanoidPoseTests
{
    private readonly World _world = new();

    [Fact]
    public void Every_motion_differs_from_every_other_at_every_point_of_its_cycle()
    {
        // None is left out, and j starts after i, so a motion is not compared with itself and a
        // pair is met once.
        var motions = Enum.GetValues<PoseMotion>().Where(m => m != PoseMotion.None).ToArray();
        // Clashes are collected instead of asserted on the spot, so one failing run shows up to 20
        // of them.
        var failures = new List<string>();
        for (int i = 0; i < motions.Length; i++)
            for (int j = i + 1; j < motions.Length; j++)
                for (float a = 0f; a < 1f; a += 0.125f)
                    for (float b = 0f; b < 1f; b += 0.125f)
                    {
                        // The two phases vary independently, giving 8 x 8 = 64 comparisons per
                        // pair. A step of 0.125 is exact in binary, so the loops do not drift.
                        float d = LimbPose.Distance(PoseLibrary.Evaluate(motions[i], a), PoseLibrary.Evaluate(motions[j], b));
                        if (d < 8f) failures.Add($"{motions[i]}@{a} ~ {motions[j]}@{b} ({d:0.0})");
                    }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    [Theory]
    [InlineData(PoseMotion.Walk)]
    [InlineData(PoseMotion.Run)]
    [InlineData(PoseMotion.Eat)]
    [InlineData(PoseMotion.Cook)]
    [InlineData(PoseMotion.Wave)]
    [InlineData(PoseMotion.Cut)]
    public void Cyclic_motions_move_through_their_loop_and_join_up_at_its_end(PoseMotion motion)
    {
        float range = 0f;
        var start = PoseLibrary.Evaluate(motion, 0f);
        // The range is the greatest distance from the pose at phase 0, not the sum of the
        // movement.
        for (float t = 0f; t < 1f; t += 0.05f) range = MathF.Max(range, LimbPose.Distance(start, PoseLibrary.Evaluate(motion, t)));
        Assert.True(range > 15f, $"{motion} barely moves ({range:0.0} degrees)");
        // Samples just before the cycle ends, so a visible jump at the seam fails even though
        // phase 0 itself is consistent.
        Assert.True(LimbPose.Distance(start, PoseLibrary.Evaluate(motion, 0.9999f)) < 1f);
    }

    /// <summary>
    /// The animator sits on a child of the object that holds the pose component, and it is not
    /// assigned to the pose. The walking test relies on the pose finding it by itself.
    /// </summary>
    private (Animator, HumanoidPose, HumanoidLimbs) Character()
    {
        var c = new AnimatorController("man").AddFloat("WalkFloat").AddBool("SitBool");
        var b = c.AddLayer("Base Layer");
        var idle = b.AddState("Idle", new AnimationClip("An_idle", 2f, true), PoseMotion.Idle);
        var walk = b.AddState("Walk", new AnimationClip("An_walk", 0.8f, true), PoseMotion.Walk);
        // Sit has no transition leading to it, so a test must call Play to reach it.
        b.AddState("Sit", new AnimationClip("An_sit", 2f, true), PoseMotion.Sit);
        idle.AddTransition(walk, 0.15f).When("WalkFloat", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.15f).When("WalkFloat", AnimatorConditionMode.Less, 0.1f);
        var carry = c.AddLayer("HandCarryLayer");
        carry.AddState("Carry", new AnimationClip("An_carry", 1f, true), PoseMotion.Carry);

        var root = new GameObject(_world, "porter", null);
        var limbs = HumanoidRig.Build(root);
        var model = new GameObject(_world, "model", root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = c;
        var pose = root.AddComponent<HumanoidPose>();
        return (animator, pose, limbs);
    }

    /// <summary>
    /// Shifting by half a turn before and after the wrap gives a signed angle. With a wrap at 360,
    /// 350 becomes 530, then 170, then -10, so a backward swing reads as negative.
    /// </summary>
    private static float Pitch(Transform t) => MathUtil.Wrap(t.LocalEulerAngles.X + 180f) - 180f;

    [Fact]
    public void Walking_swings_the_legs_both_ways_and_standing_still_stops_them()
    {
        var (animator, pose, limbs) = Character();
        Assert.Same(animator, pose.Animator);
        animator.SetFloat("WalkFloat", 1f);
        float min = 0f, max = 0f;
        // Sixty steps make one second, enough for the 0.15 s transition and a whole 0.8 s walk
        // cycle, so both extremes of the swing are seen.
        for (int i = 0; i < 60; i++)
        {
            _world.Step(1f / 60f);
            min = MathF.Min(min, Pitch(limbs.LegL!));
            max = MathF.Max(max, Pitch(limbs.LegL!));
        }
        Assert.Equal(PoseMotion.Walk, pose.BaseMotion);
        Assert.True(min < -20f && max > 20f, $"leg swung {min:0} to {max:0}");

        animator.SetFloat("WalkFloat", 0f);
        _world.Run(60, 1f / 60f);
        Assert.InRange(Pitch(limbs.LegL!), -1f, 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_carry_layer_lifts_the_arms_by_its_weight_and_leaves_the_legs_walking(float weight)
    {
        var (animator, pose, limbs) = Character();
        animator.SetFloat("WalkFloat", 1f);
        animator.SetLayerWeight(animator.GetLayerIndex("HandCarryLayer"), weight);
        // Without smoothing the limbs follow the target directly, which the last assertion needs
        // to compare them.
        pose.Smoothing = 0f;
        // Half a second is well past the 0.15 s transition, so the base layer shows pure Walk.
        _world.Run(30, 1f / 60f);
        var walk = PoseLibrary.Evaluate(PoseMotion.Walk, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // The carry clip has also advanced by now, so using phase 0 relies on the carry arm pitch
        // staying the same through its cycle.
        var carry = PoseLibrary.Evaluate(PoseMotion.Carry, 0f);
        // The expected pitch is a linear blend: weight 0 gives the walk, 1 the carry, and 0.5 the
        // point halfway between.
        Assert.Equal(walk.ArmL.X + (carry.ArmL.X - walk.ArmL.X) * weight, pose.Target.ArmL.X, 2);
        Assert.Equal(walk.ArmR.X + (carry.ArmR.X - walk.ArmR.X) * weight, pose.Target.ArmR.X, 2);
        Assert.Equal(walk.LegL.X, pose.Target.LegL.X, 2);
        Assert.Equal(walk.Body.X, pose.Target.Body.X, 2);
        Assert.Equal(pose.Target.ArmL.X, Pitch(limbs.ArmL!), 0);
    }

    [Fact]
    public void An_instant_switch_still_moves_the_limbs_smoothly_to_the_new_pose()
    {
        var (animator, pose, limbs) = Character();
        _world.Run(10, 1f / 60f);
        animator.Play("Sit");
        // Read before the first step, so the jump in the very first frame is measured too.
        float previous = Pitch(limbs.LegL!);
        float biggestStep = 0f;
        for (int i = 0; i < 30; i++)
        {
            _world.Step(1f / 60f);
            float now = Pitch(limbs.LegL!);
            biggestStep = MathF.Max(biggestStep, MathF.Abs(now - previous));
            previous = now;
        }
        // The leg has to travel to -85 degrees, so a switch without smoothing would cover nearly
        // all of that in one frame and exceed 30.
        Assert.True(biggestStep < 30f, $"the leg jumped {biggestStep:0} degrees in one frame");
        Assert.Equal(-85f, Pitch(limbs.LegL!), 0);
        Assert.Equal(PoseMotion.Sit, pose.BaseMotion);
    }

    [Fact]
    public void Without_an_animator_the_character_idles_and_limbs_keep_their_rest_places()
    {
        var root = new GameObject(_world, "statue", null);
        var limbs = HumanoidRig.Build(root);
        // Taken before the pose component exists, so it is the place the rig itself gave the body.
        var rest = limbs.Body!.LocalPosition;
        var pose = root.AddComponent<HumanoidPose>();
        _world.Run(30, 1f / 60f);
        Assert.Null(pose.Animator);
        Assert.Equal(PoseMotion.Idle, pose.BaseMotion);
        Assert.True(Vector3.Distance(rest, limbs.Body.LocalPosition) < 0.02f);
        // The root stands at height zero, so the head's centre is hip height plus torso plus half
        // a head.
        Assert.Equal(HumanoidRig.HipHeight + HumanoidRig.TorsoHeight + HumanoidRig.HeadSize * 0.5f, limbs.Head!.Position.Y, 1);
    }
}
