/*
 * Drives a character controller at constant velocity against posts, boxes and walls, and checks
 * both where it ends and what happens on the way. Player, Post and Wall build the scene after the
 * test has made its World. WalkPast then steps the world and moves the walker once per frame,
 * failing at the first frame that overlaps the given solid or completes a long standstill. Tests
 * where the walker should come to rest, or where several solids matter, run their own loop
 * instead. Lengths are chosen so that free travel would overshoot the required end point by a
 * known margin.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Physics;

/// <summary>Walking past posts, trunks and corners: the controller goes round them and never stops while a way on exists.</summary>
public class RoundSolidTests
{
    /// <summary>
    /// At 60 frames a second this is 0.05 per frame, the figure behind the frame counts and end
    /// positions in the tests.
    /// </summary>
    private const float Speed = 3f;
    private const float Dt = 1f / 60f;

    private static CharacterController Player(Vector3 pos)
    {
        var go = new GameObject("player") { Layer = 6 };
        go.Transform.Position = pos;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.28f;
        cc.Height = 1.15f;
        // Half the height, which puts the feet at the transform's own position; tests can then
        // place the walker at y = 0.
        cc.Center = new Vector3(0f, 0.575f, 0f);
        return cc;
    }

    /// <summary>
    /// Builds the solid with its base at the given point, except for the sphere, which hangs at 0.9
    /// so that it meets the walker's body, 0 to 1.15 high. For the box, radius means half the
    /// width. Any unknown shape name also gives a box.
    /// </summary>
    private static Collider Post(string shape, Vector3 at, float radius)
    {
        var go = new GameObject("post");
        go.Transform.Position = at;
        switch (shape)
        {
            case "capsule":
                var c = go.AddComponent<CapsuleCollider>();
                c.Radius = radius;
                c.Height = 3.6f;
                c.Center = new Vector3(0f, 1.8f, 0f);
                return c;
            case "sphere":
                var s = go.AddComponent<SphereCollider>();
                s.Radius = radius;
                s.Center = new Vector3(0f, 0.9f, 0f);
                return s;
            default:
                var b = go.AddComponent<BoxCollider>();
                b.Size = new Vector3(radius * 2f, 2f, radius * 2f);
                b.Center = new Vector3(0f, 1f, 0f);
                return b;
        }
    }

    private static void Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Distance on the ground plane only; height differences must not count as clearance or as
    /// progress.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Walks at a fixed heading; fails on any frame spent inside the solid or long stood still.</summary>
    private static Vector3 WalkPast(World world, CharacterController cc, Vector3 heading, int frames, Collider solid)
    {
        var v = Vector3.Normalize(heading) * Speed;
        var last = cc.Transform.Position;
        int still = 0;
        for (int i = 0; i < frames; i++)
        {
            // The world steps before the move in each frame, the same order as in the hand-written
            // loops below.
            world.Step(Dt);
            cc.SimpleMove(v);
            var p = cc.Transform.Position;
            // Measured 0.6 up, where a capsule post or box has an upright side, so the closest
            // point is level with the waist and the flat distance is the real gap to the walker's
            // axis.
            var waist = p + new Vector3(0f, 0.6f, 0f);
            Assert.True(Flat(waist, solid.ClosestPoint(waist)) >= cc.Radius - 2e-3f, $"frame {i}: inside the {solid.GetType().Name} at {p}");
            // Slower than a fifth of full pace, 0.01 per frame, counts as standing still. One
            // faster frame resets the count, so a brief check at first contact passes, while ten
            // slow frames in a row, a sixth of a second, fail.
            still = Flat(p, last) < Speed * Dt * 0.2f ? still + 1 : 0;
            Assert.True(still < 10, $"frame {i}: stuck at {p}");
            last = p;
        }
        return cc.Transform.Position;
    }

    // Lateral offsets of the walk's line from the solid's centre, in metres: dead on, grazing, and in between. A box
    // is round only at its corners (by the walker's own radius), so only its corners may turn the walk.
    [Theory]
    [InlineData("capsule", 0f)]
    [InlineData("capsule", 0.001f)]
    [InlineData("capsule", -0.05f)]
    [InlineData("capsule", 0.2f)]
    [InlineData("capsule", -0.4f)]
    [InlineData("sphere", 0f)]
    [InlineData("sphere", 0.15f)]
    [InlineData("box", 0.25f)]
    [InlineData("box", -0.4f)]
    public void Walking_at_a_post_from_any_offset_goes_round_it(string shape, float offset)
    {
        var world = new World();
        // Contact happens within 0.15 + 0.28 = 0.43 of the centre line for round posts and 0.48
        // for the box, so even the 0.4 offsets touch. The box offsets lie beyond its half width of
        // 0.2, which puts the walker's centre line past the flat face and onto a corner.
        var post = Post(shape, Vector3.Zero, shape == "box" ? 0.2f : 0.15f);
        var cc = Player(new Vector3(-2f, 0f, offset));
        // 90 frames cover 4.5 at full pace, from x = -2 to 2.5. Asking for 1.5 leaves a distance
        // of 1 to lose on the way round.
        var end = WalkPast(world, cc, Vector3.UnitX, 90, post);
        Assert.True(end.X > 1.5f, $"did not get past the {shape}: {end}");
    }

    [Fact]
    public void The_flat_face_of_a_box_still_stops_a_walk_square_on()
    {
        var world = new World();
        Post("box", Vector3.Zero, 0.2f);
        // An offset of 0.1 is inside the face's half width of 0.2, so the walker meets the flat
        // and not a corner.
        var cc = Player(new Vector3(-2f, 0f, 0.1f));
        for (int i = 0; i < 90; i++)
        {
            world.Step(Dt);
            cc.SimpleMove(new Vector3(Speed, 0f, 0f));
        }
        // Touching the face puts the walker at x = -0.48. It may rest up to 0.05 short, one
        // frame's travel, but only 0.001 too deep. The unchanged Z then shows that it did not
        // slide sideways.
        Assert.InRange(cc.Transform.Position.X, -0.2f - cc.Radius - 0.05f, -0.2f - cc.Radius + 1e-3f);
        Assert.Equal(0.1f, cc.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(200f)]
    [InlineData(290f)]
    public void From_every_heading_a_walk_aimed_at_the_post_ends_beyond_it(float heading)
    {
        var world = new World();
        var post = Post("capsule", Vector3.Zero, 0.07f);
        float a = heading * MathUtil.Deg2Rad;
        var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        // Starts 2 behind the post on the line through its centre, the dead-on case where neither
        // side is favoured.
        var cc = Player(-dir * 2f);
        var end = WalkPast(world, cc, dir, 90, post);
        // The dot product gives progress along the heading, from -2 at the start, so one limit
        // serves all the angles.
        Assert.True(Vector3.Dot(end, dir) > 1.5f, $"heading {heading}: stopped at {end}");
    }

    [Fact]
    public void A_post_standing_against_a_wall_turns_a_walk_along_the_wall_out_round_it()
    {
        var world = new World();
        // The kerb and a lamp post at its edge, the cook walking with its shoulder to the kerb.
        Wall(new Vector3(0f, 1f, -11f), new Vector3(40f, 2f, 0.2f));
        // The wall's face is at z = -10.9 and the post's near side at -10.82, so there is no way
        // between them. The walker, at -10.6 with 0.02 to spare from the wall, has to swing out to
        // about z = -10.4 to clear the post.
        var post = Post("capsule", new Vector3(0f, 0f, -10.75f), 0.07f);
        var cc = Player(new Vector3(-3f, 0f, -10.6f));
        var end = WalkPast(world, cc, Vector3.UnitX, 120, post);
        Assert.True(end.X > 2f, $"stopped at the post: {end}");
        // WalkPast watches only the post, so the wall needs its own check.
        Assert.True(end.Z > -10.9f + cc.Radius - 1e-3f, $"pushed into the kerb: {end}");
    }

    [Fact]
    public void A_gap_narrower_than_the_walker_between_a_post_and_a_wall_stops_it_without_passing_through()
    {
        var world = new World();
        Wall(new Vector3(0f, 1f, -1f), new Vector3(40f, 2f, 0.2f));
        // 0.3 m between the wall's face and the post: too narrow for 0.56 m of walker.
        Post("capsule", new Vector3(0f, 0f, -0.9f + 0.3f + 0.1f), 0.1f);
        // The walker starts 0.01 clear of the wall, and its line runs on the wall side of the
        // post's centre at z = -0.5. Rounding the post on that side would press it into the wall.
        var cc = Player(new Vector3(-2f, 0f, -0.9f + 0.29f));
        var v = new Vector3(Speed, 0f, 0f);
        // WalkPast would fail here, since standing still is the right outcome. Both solids are
        // checked each frame, because pushing out of one could press the walker into the other.
        for (int i = 0; i < 120; i++)
        {
            world.Step(Dt);
            cc.SimpleMove(v);
            var p = cc.Transform.Position;
            Assert.True(p.Z >= -0.9f + cc.Radius - 2e-3f, $"frame {i}: in the wall at {p}");
            Assert.True(Flat(p, new Vector3(0f, 0f, -0.5f)) >= 0.1f + cc.Radius - 2e-3f, $"frame {i}: in the post at {p}");
        }
        Assert.True(cc.Transform.Position.X < 0f, $"squeezed through the gap to {cc.Transform.Position}");
    }

    [Fact]
    public void A_gap_wider_than_the_walker_between_a_post_and_a_wall_lets_it_through()
    {
        var world = new World();
        Wall(new Vector3(0f, 1f, -1f), new Vector3(40f, 2f, 0.2f));
        // The post's centre is at z = -0.1 and the walker's line at -0.6. That is 0.5 apart where
        // 0.38 is enough, so the straight line is free and only 0.5 of the possible 4.5 may be
        // lost.
        var post = Post("capsule", new Vector3(0f, 0f, -0.9f + 0.7f + 0.1f), 0.1f);
        var cc = Player(new Vector3(-2f, 0f, -0.9f + 0.3f));
        var end = WalkPast(world, cc, Vector3.UnitX, 90, post);
        Assert.True(end.X > 2f, $"stopped at {end}");
    }

    [Fact]
    public void A_row_of_posts_with_walker_wide_gaps_is_walked_along_end_to_end()
    {
        var world = new World();
        // Posts stand at x = 0 to 10 with z cycling through 0, 0.1 and 0.2. Each one is within
        // 0.43 of the line z = 0.05, so the walker must go round again and again.
        for (int i = 0; i < 6; i++) Post(i % 2 == 0 ? "capsule" : "sphere", new Vector3(i * 2f, 0f, i % 3 * 0.1f), 0.15f);
        var cc = Player(new Vector3(-2f, 0f, 0.05f));
        var last = cc.Transform.Position;
        int still = 0;
        // 300 frames cover 15 at full pace, from -2 to 13. The last post is at x = 10, so passing
        // 11 leaves 2 to lose on detours.
        for (int i = 0; i < 5 * 60; i++)
        {
            world.Step(Dt);
            cc.SimpleMove(new Vector3(Speed, 0f, 0f));
            var p = cc.Transform.Position;
            still = Flat(p, last) < Speed * Dt * 0.2f ? still + 1 : 0;
            Assert.True(still < 10, $"frame {i}: stuck at {p}");
            last = p;
        }
        Assert.True(cc.Transform.Position.X > 11f, $"stopped at {cc.Transform.Position}");
    }
}
