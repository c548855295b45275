/*
 * Checks what the different tween kinds compute: jumps, rotations, fades, fills, material values,
 * and plain numbers driven through setters. The tests mostly use linear easing and stop part-way,
 * where the expected value can be worked out by hand, then run to the end and compare with the
 * target. Frames are 0.1 s long, so a one-second tween is half done after five.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class TweenKindTests : TweenFixture
{
    /// <summary>
    /// Within an arc the height is 4 * jump height * p * (1 - p), with p the fraction of that arc.
    /// For two arcs after two frames, p is 0.2 * 2 = 0.4, which gives 1.92.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2f)]   // the single arc peaks half-way
    [InlineData(2, 5, 0f)]   // two arcs touch down half-way
    [InlineData(2, 2, 1.92f)] // 4 * 2 * 0.4 * 0.6 above the line at a fifth of the way
    public void Jump_arcs_rise_above_the_straight_line_and_land_on_the_target(int count, int frames, float height)
    {
        var go = NewObject();
        go.Transform.Position = new Vector3(0, 1, 0);
        int landed = 0;
        go.Transform.DoJump(new Vector3(10, 1, 0), 2f, count, 1f).SetEase(Ease.Linear).OnComplete(() => landed++);
        Frames(frames);
        // X covers 10 units in ten frames, so it equals the frame count; Y is the base line of 1
        // plus the arc.
        Near(new Vector3(frames, 1f + height, 0f), go.Transform.Position);
        Frames(10 - frames);
        Assert.Equal(new Vector3(10, 1, 0), go.Transform.Position);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void Local_jump_follows_a_parent_that_moves_meanwhile()
    {
        var hand = NewObject("hand");
        var food = NewObject("food", hand.Transform);
        food.Transform.LocalPosition = new Vector3(0, 0, 2);
        food.Transform.DoLocalJump(new Vector3(0, 0.5f, 0), 0.8f, 1, 0.5f);
        Frames(2);
        // The parent moves while two of the five frames are done. The tween works in local space,
        // so the food lands at the same local point and its world position gains the parent's 5
        // units.
        hand.Transform.Position = new Vector3(5, 0, 0);
        Frames(3);
        Assert.Equal(new Vector3(0, 0.5f, 0), food.Transform.LocalPosition);
        Near(new Vector3(5, 0.5f, 0), food.Transform.Position);
    }

    [Fact]
    public void Rotate_takes_the_short_way_by_default()
    {
        var go = NewObject();
        go.Transform.DoRotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        Frames(5);
        // 270 is -90 the short way: half-way is -45, facing between +Z and -X.
        Near(Vector3.Normalize(new Vector3(-1, 0, 1)), go.Transform.Forward);
        Frames(5);
        Near(new Vector3(-1, 0, 0), go.Transform.Forward);
    }

    /// <summary>
    /// 720 degrees in 0.8 s is 90 degrees a frame, so the facing runs through +X, -Z, -X and +Z.
    /// Taking the short way would give no turn at all, since 720 ends where it began.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, 0f)]  // an eighth of 720: 90
    [InlineData(3, -1f, 0f, 0f)] // 270
    [InlineData(5, 1f, 0f, 0f)]  // 450, once round and on to 90
    [InlineData(6, 0f, 0f, -1f)] // 540
    public void Rotate_beyond_360_turns_the_whole_angle(int frames, float fx, float fy, float fz)
    {
        var go = NewObject();
        go.Transform.DoLocalRotate(new Vector3(0, 720, 0), 0.8f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Frames(frames);
        Near(new Vector3(fx, fy, fz), go.Transform.Forward);
        Frames(10);
        Near(Vector3.UnitZ, go.Transform.Forward);
    }

    [Fact]
    public void Relative_rotation_adds_to_the_current_angles()
    {
        var go = NewObject();
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // Relative makes the end 90 + 180 = 270 degrees. Half-way is 180, facing -Z, and the end
        // faces -X.
        go.Transform.DoLocalRotate(new Vector3(0, 180, 0), 1f).SetRelative().SetEase(Ease.Linear);
        Frames(5);
        Near(Vector3.UnitZ * -1f, go.Transform.Forward);
        Frames(5);
        Near(-Vector3.UnitX, go.Transform.Forward);
    }

    [Fact]
    public void Fade_fill_and_material_values_move_from_their_current_values()
    {
        var panel = new Panel { Alpha = 1f, FillAmount = 0.2f };
        panel.SetColor("_Color", new Vector4(1, 0, 0, 1));
        panel.DoFade(0f, 1f).SetEase(Ease.Linear);
        panel.DoFillAmount(1f, 1f).SetEase(Ease.Linear);
        // The property was never set, so the tween starts from Panel's default of 1 and passes
        // 0.75 half-way.
        panel.DoFloat("_AlphaScale", 0.5f, 1f).SetEase(Ease.Linear);
        panel.DoColor("_Color", new Vector4(0, 0, 1, 0), 1f).SetEase(Ease.Linear);
        Frames(5);
        Near(0.5f, panel.Alpha);
        Near(0.6f, panel.FillAmount);
        Near(0.75f, panel.GetFloat("_AlphaScale"));
        Assert.True(Vector4.Distance(new Vector4(0.5f, 0, 0.5f, 0.5f), panel.GetColor("_Color")) < 1e-3f);
        Frames(5);
        // The end values are compared exactly, without tolerance: the last step must write the
        // target itself and not a rounded interpolation.
        Assert.Equal(0f, panel.Alpha);
        Assert.Equal(1f, panel.FillAmount);
        Assert.Equal(0.5f, panel.GetFloat("_AlphaScale"));
        Assert.Equal(new Vector4(0, 0, 1, 0), panel.GetColor("_Color"));
    }

    [Fact]
    public void An_integer_countdown_reports_whole_numbers_down_to_zero()
    {
        var seen = new List<int>();
        int done = 0;
        // Thirty steps in thirty frames, one number a frame. The first report comes after the
        // first step, so it is 29 and not 30, and index 14 holds the fifteenth report, 15.
        Tweens.Int(30, 0, 3f, v => seen.Add(v)).SetEase(Ease.Linear).OnComplete(() => done++);
        Frames(30);
        Assert.Equal(30, seen.Count);
        Assert.Equal(29, seen[0]);
        Assert.Equal(15, seen[14]);
        Assert.Equal(0, seen[^1]);
        // Pairs each report with its successor; equal neighbours are allowed, a rise is not.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First >= p.Second));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Getter_setter_tweens_read_their_start_when_they_begin()
    {
        float fov = 60f;
        int coins = 10;
        var color = new Vector4(1, 1, 1, 1);
        Tweens.To(() => fov, v => fov = v, 30f, 0.5f).SetEase(Ease.Linear);
        Tweens.To(() => coins, v => coins = v, 20, 1f).SetEase(Ease.Linear);
        Tweens.To(() => color, v => color = v, Vector4.Zero, 1f).SetEase(Ease.Linear);
        // Changed after the tween was made but before it first plays. From 50 to 30 in 0.5 s, 0.3
        // s gives 50 - 20 * 0.6 = 38; a start of 60 would give 42.
        fov = 50f;
        Frames(3);
        Near(38f, fov);
        Assert.Equal(13, coins);
        Frames(7);
        Assert.Equal(30f, fov);
        Assert.Equal(20, coins);
        Assert.Equal(Vector4.Zero, color);
    }

    [Fact]
    public void Value_tween_with_state_calls_back_every_step()
    {
        var box = new float[1];
        int steps = 0;
        // The one-element array is the state, giving the static callback somewhere to write
        // without capturing a local.
        Tweens.Float(1f, 0.5f, 0.15f, static (s, v) => ((float[])s!)[0] = v, box).SetEase(Ease.Linear)
            .OnUpdate(() => steps++);
        Frames(1);
        Near(1f - 0.5f * (0.1f / 0.15f), box[0]);
        Frames(1);
        // The second frame reaches 0.2 s of a 0.15 s tween; the value stops at its target, and
        // that final step still counts as an update.
        Assert.Equal(0.5f, box[0]);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Tweens_of_the_current_world_work_through_the_static_entry()
    {
        // The static entry finds its system through the current world, so this must come before
        // the first call on it.
        World.MakeCurrent();
        float v = 0f;
        // Written out in full because plain Tweens here means the fixture's property.
        StreetGrill.Engine.Tweens.Tweens.Float(0f, 1f, 0.2f, x => v = x);
        Frames(2);
        Assert.Equal(1f, v);
        Assert.Same(Tweens, StreetGrill.Engine.Tweens.Tweens.System);
    }
}
