/*
 * Checks movement along waypoints, tweens given a speed instead of a duration, and a material fade
 * that touches one colour channel. Paths start at the object's present place, and their time is
 * shared out by length, not by waypoint. For speed-based tweens the number passed as duration is
 * read as units per second, and the length is worked out when the tween starts. Expected values
 * assume frames of 0.1 s.
 */
using System.Numerics;
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class PathAndSpeedTests : TweenFixture
{
    [Fact]
    public void A_path_is_walked_at_an_even_speed_facing_the_segment_it_is_on()
    {
        var walker = NewObject("customer");
        int arrived = 0;
        // 4 m up +Z, then 4 m along +X: 1 m a frame.
        walker.Transform.DoPath(new[] { new Vector3(0, 0, 4), new Vector3(4, 0, 4) }, 0.8f, faceAlongPath: true)
            .SetEase(Ease.Linear).OnComplete(() => arrived++);
        Frames(2);
        Near(new Vector3(0, 0, 2), walker.Transform.Position);
        Near(Vector3.UnitZ, walker.Transform.Forward);
        // Six frames make 6 m: the whole first leg and 2 m of the second, so the walker now faces
        // +X.
        Frames(4);
        Near(new Vector3(2, 0, 4), walker.Transform.Position);
        Near(Vector3.UnitX, walker.Transform.Forward);
        Frames(2);
        Assert.Equal(new Vector3(4, 0, 4), walker.Transform.Position);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_local_path_starts_where_the_object_is_and_leaves_its_rotation_alone_unless_asked()
    {
        var parent = NewObject("stand");
        // Moves the parent off the origin, so that local and world positions differ and a mix-up
        // would show.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var box = NewObject("box", parent.Transform);
        box.Transform.LocalPosition = new Vector3(0, 1, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        box.Transform.LocalRotation = turn;
        // The one waypoint is the end. The start is the box's own (0, 1, 0), so half the time
        // gives z = 1.
        box.Transform.DoLocalPath(new[] { new Vector3(0, 1, 2) }, 0.4f).SetEase(Ease.Linear);
        Frames(2);
        Near(new Vector3(0, 1, 1), box.Transform.LocalPosition);
        Near(new Vector3(10, 1, 1), box.Transform.Position);
        Assert.Equal(turn, box.Transform.LocalRotation);
    }

    /// <summary>
    /// Frames are distance / speed / 0.1 s: 12 / 4 = 3 s, or 30 frames. The texts select the tween
    /// in the switch below, where the turn is the default arm.
    /// </summary>
    public static TheoryData<string, int> SpeedCases => new()
    {
        { "move 3 m at 10 m/s", 3 },
        { "count 0 to 12 at 4 a second", 30 },
        { "path of 8 m at 2 m/s", 40 },
        { "turn 90 degrees at 450 a second", 2 },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void A_speed_based_tween_lasts_its_distance_over_its_speed(string kind, int frames)
    {
        var go = NewObject();
        int done = 0;
        Tween t = kind switch
        {
            "move 3 m at 10 m/s" => go.Transform.DoMove(new Vector3(3, 0, 0), 10f),
            "count 0 to 12 at 4 a second" => Tweens.Int(0, 12, 4f, _ => { }),
            "path of 8 m at 2 m/s" => go.Transform.DoPath(new[] { new Vector3(0, 0, 4), new Vector3(4, 0, 4) }, 2f),
            _ => go.Transform.DoRotate(new Vector3(0, 90, 0), 450f),
        };
        // Set after creation, so the last number given above turns from seconds into a speed.
        t.SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done++);
        // Stopping one frame early and then adding one pins the end to the exact frame.
        Frames(frames - 1);
        Assert.Equal(0, done);
        Frames(1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_speed_based_tween_measures_from_where_it_starts_after_its_delay()
    {
        var go = NewObject();
        go.Transform.DoMoveX(4f, 2f).SetSpeedBased().SetDelay(0.5f).SetEase(Ease.Linear);
        Frames(2);
        // Moved during the delay, after two of its five frames. Measured from the old place, the
        // way would be 4 m and take 2 s.
        go.Transform.Position = new Vector3(3, 0, 0);
        // Nine frames in all, four of them after the delay: 3 + 0.4 s * 2 m/s = 3.8.
        Frames(7);
        // Started at x 3 after the delay: 1 m at 2 m/s is half a second.
        Near(3.8f, go.Transform.Position.X);
        Frames(1);
        Assert.Equal(4f, go.Transform.Position.X);
        Assert.False(Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void A_speed_based_tween_cannot_be_nested_in_a_sequence()
    {
        var go = NewObject();
        var seq = Tweens.Sequence();
        // Refused in both orders: a speed-based tween cannot be appended, and below, one already
        // nested cannot become speed-based.
        Assert.Throws<InvalidOperationException>(() => seq.Append(go.Transform.DoMove(Vector3.One, 2f).SetSpeedBased()));
        var nested = go.Transform.DoScale(2f, 1f);
        seq.Append(nested);
        Assert.Throws<InvalidOperationException>(() => nested.SetSpeedBased());
    }

    [Fact]
    public void A_material_fade_moves_only_the_alpha_of_the_colour()
    {
        var material = new Panel();
        material.SetColor("_Color", new Vector4(1, 0, 0, 0));
        material.DoFade("_Color", 1f, 1f).SetEase(Ease.Linear);
        Frames(5);
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), material.GetColor("_Color"));
        // Someone tints it meanwhile: the tint stays.
        material.SetColor("_Color", new Vector4(0, 1, 0, 0.5f));
        // The fade must write alpha into the colour it finds, not into one remembered from the
        // start, or the red would return.
        Frames(5);
        Assert.Equal(new Vector4(0, 1, 0, 1), material.GetColor("_Color"));
    }
}
