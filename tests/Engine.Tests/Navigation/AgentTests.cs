/*
 * Tests how a single NavAgent walks: stopping, speed limits, remaining distance, pausing, warping,
 * disabling and turning. Each test builds an open room with NavScene, gives an agent a destination
 * and steps the world by a fixed Dt, so frame counts translate directly into seconds. Nothing
 * moves between steps except through direct calls such as Warp, TurnTowards or a write to
 * Transform.Position. Tests that only need the agent to get there finish with WalkUntilArrived.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Navigation;

public class AgentTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The floor is centred on the origin and reaches 10 m each way, so a walk from -8 to 8 stays
    /// clear of its edges.
    /// </summary>
    private static NavScene OpenRoom()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        return s;
    }

    /// <summary>Steps until the agent arrives; the number of frames taken.</summary>
    private static int WalkUntilArrived(NavScene s, NavAgent a, float maxSeconds = 15f)
    {
        int frames = 0;
        // The frame limit (15 s at 60 frames a second is 900) makes a stuck agent fail the
        // assertion below instead of looping forever.
        while (!a.Arrived && frames < maxSeconds / Dt) { s.World.Step(Dt); frames++; }
        Assert.True(a.Arrived, $"not arrived after {maxSeconds} s; {a.RemainingDistance:F2} m left");
        return frames;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void It_stops_at_its_stopping_distance_without_overshooting_or_jittering(float stoppingDistance)
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-6, 0, 0));
        a.StoppingDistance = stoppingDistance;
        var goal = new Vector3(6, 0, 0);
        a.SetDestination(goal);
        // The walk runs along +X, so the largest X seen shows an overshoot even if the agent later
        // steps back.
        float furthest = float.NegativeInfinity;
        int frames = 0;
        while (!a.Arrived && frames++ < 900)
        {
            s.World.Step(Dt);
            furthest = MathF.Max(furthest, a.Transform.Position.X);
        }

        Assert.True(a.Arrived);
        Assert.InRange(NavScene.Flat(a.Transform.Position, goal), stoppingDistance - 0.1f, stoppingDistance + 0.1f);
        var rest = a.Transform.Position;
        // Two more seconds after arrival. The position is then compared exactly, so even a tiny
        // drift at rest fails.
        for (int i = 0; i < 120; i++)
        {
            s.World.Step(Dt);
            Assert.True(a.Arrived);
            furthest = MathF.Max(furthest, a.Transform.Position.X);
        }
        Assert.Equal(rest, a.Transform.Position);
        Assert.Equal(Vector3.Zero, a.Velocity);
        // With a stopping distance of 2 the agent may get no further than x = 4.06.
        Assert.True(furthest <= goal.X - stoppingDistance + 0.06f, $"overshot to x = {furthest}");
    }

    [Theory]
    [InlineData(2f, 4f)]
    [InlineData(5f, 40f)]
    [InlineData(3.5f, 1.5f)]
    public void Speed_never_passes_its_top_and_changes_no_faster_than_its_acceleration(float speed, float acceleration)
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-8, 0, -8), speed: speed);
        a.Acceleration = acceleration;
        a.SetDestination(new Vector3(8, 0, 8));
        float last = 0f, top = 0f;
        // Checks the change in speed between neighbouring frames, braking included. At 4 m/s² a
        // frame may change the speed by about 0.067 m/s. The slowest case needs roughly 11.8 s for
        // the walk, inside the 15 s limit.
        for (int i = 0; i < 900 && !a.Arrived; i++)
        {
            s.World.Step(Dt);
            float v = a.CurrentSpeed;
            Assert.True(v <= speed + 1e-3f, $"{v} over top speed {speed}");
            Assert.True(MathF.Abs(v - last) <= acceleration * Dt + 1e-3f, $"speed jumped from {last} to {v}");
            last = v;
            top = MathF.Max(top, v);
        }
        Assert.True(a.Arrived);
        // 22.6 m is long enough to reach top speed at each of these accelerations.
        Assert.True(top > speed * 0.98f, $"top speed reached {top}");
    }

    [Fact]
    public void Remaining_distance_starts_at_the_path_length_and_shrinks_as_it_walks()
    {
        var s = OpenRoom();
        // The wall covers x from -4 to 4 across the straight line to the goal, so the path must
        // bend. Comparing with the summed corners shows that RemainingDistance follows the path
        // and not the straight line.
        s.Box(new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f), "wall");
        var a = s.Agent(new Vector3(0, 0, -5));

        Assert.True(a.SetDestination(new Vector3(0, 0, 5)));
        Assert.True(a.HasPath);
        Assert.False(a.PathPending);
        Assert.False(a.Arrived);
        Assert.Equal(NavScene.Length(a.PathCorners), a.RemainingDistance, 3);
        float last = a.RemainingDistance;
        // No frame limit is needed: a quarter second that gains less than 0.2 m without arriving
        // fails the assertion and ends the loop.
        while (!a.Arrived)
        {
            // Turning a corner with inertia may swing out for a frame or two; over a quarter second it always gains.
            s.World.Run(15, Dt);
            Assert.True(a.Arrived || a.RemainingDistance < last - 0.2f, $"remaining distance went from {last} to {a.RemainingDistance}");
            last = a.RemainingDistance;
        }
        Assert.True(last < 0.06f);
    }

    [Fact]
    public void A_stopped_agent_brakes_and_holds_its_path_until_resumed()
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-8, 0, 0));
        var goal = new Vector3(8, 0, 0);
        a.SetDestination(goal);
        s.World.RunSeconds(1.5f, Dt);

        a.IsStopped = true;
        // One second to brake, then the position is taken and must hold exactly for another
        // second. Standing still here is not arriving: path and destination have to stay for the
        // resume.
        s.World.RunSeconds(1f, Dt);
        var held = a.Transform.Position;
        s.World.RunSeconds(1f, Dt);

        Assert.Equal(held, a.Transform.Position);
        Assert.Equal(0f, a.CurrentSpeed);
        Assert.True(a.HasPath);
        Assert.False(a.Arrived);
        Assert.Equal(goal, a.Destination);

        a.IsStopped = false;
        WalkUntilArrived(s, a);
        Assert.True(NavScene.Flat(a.Transform.Position, goal) < 0.1f);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_walkable_point_at_rest_and_replans_from_there()
    {
        var s = OpenRoom();
        s.Box(new Vector3(4, 0.5f, 0), new Vector3(2, 1, 2), "table");
        var a = s.Agent(new Vector3(-8, 0, 0));
        var goal = new Vector3(-8, 0, 8);
        a.SetDestination(goal);
        s.World.RunSeconds(1f, Dt);

        // Into the middle of the table, a little nearer its south side.
        Assert.True(a.Warp(new Vector3(4, 0, -0.4f)));

        var p = a.Transform.Position;
        Assert.Equal(Vector3.Zero, a.Velocity);
        Assert.True(s.Nav.Grid.IsWalkable(p));
        Assert.InRange(p.Z, -1.5f, -1.25f);
        // No step has run since the warp, so the path must already have been planned anew within
        // the call.
        Assert.True(NavScene.Flat(a.PathCorners[0], p) < 0.01f);
        Assert.Equal(goal, a.Destination);
        WalkUntilArrived(s, a);
        Assert.True(NavScene.Flat(a.Transform.Position, goal) < 0.1f);
    }

    [Fact]
    public void Warp_without_a_destination_leaves_the_agent_standing()
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-8, 0, 0));

        // This spot is walkable already, so it is kept exactly. An agent with no destination
        // counts as arrived, though it has no path.
        a.Warp(new Vector3(3, 0, 3));
        s.World.RunSeconds(1f, Dt);

        Assert.Equal(new Vector3(3, 0, 3), a.Transform.Position);
        Assert.False(a.HasPath);
        Assert.True(a.Arrived);
    }

    [Fact]
    public void A_disabled_agent_keeps_its_destination_and_walks_on_from_where_code_put_it()
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-8, 0, 0));
        var goal = new Vector3(8, 0, 0);
        a.SetDestination(goal);
        s.World.RunSeconds(1f, Dt);

        a.Enabled = false;
        // Moved by hand, well off the old straight path. The second that follows shows that a
        // disabled agent neither walks on nor gets pulled back.
        a.Transform.Position = new Vector3(0, 0, 6);
        s.World.RunSeconds(1f, Dt);
        Assert.Equal(new Vector3(0, 0, 6), a.Transform.Position);

        a.Enabled = true;
        WalkUntilArrived(s, a);
        Assert.True(NavScene.Flat(a.Transform.Position, goal) < 0.1f);
    }

    [Fact]
    public void Setting_the_destination_while_disabled_takes_effect_when_enabled()
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(-8, 0, 0));
        a.Enabled = false;
        // Uses the property instead of SetDestination; the goal must be remembered although no
        // walking happens until Enabled is set.
        a.Destination = new Vector3(0, 0, 5);
        s.World.RunSeconds(1f, Dt);
        Assert.Equal(new Vector3(-8, 0, 0), a.Transform.Position);

        a.Enabled = true;
        WalkUntilArrived(s, a);
        Assert.True(NavScene.Flat(a.Transform.Position, new Vector3(0, 0, 5)) < 0.1f);
    }

    [Fact]
    public void It_faces_the_way_it_walks_and_turns_no_faster_than_asked()
    {
        var s = OpenRoom();
        var a = s.Agent(new Vector3(0, 0, 0));
        a.SetDestination(new Vector3(8, 0, 0));
        s.World.RunSeconds(1f, Dt);
        Assert.True(Vector3.Distance(Vector3.UnitX, a.Transform.Forward) < 0.01f);

        var before = a.Transform.Rotation;
        // The agent faces +X and is asked to face -Z, 90 degrees away, so the limit of 30 degrees
        // decides how far it turns. The turn happens in the call, without a world step.
        a.TurnTowards(new Vector3(0, 0, -1), 30f);
        // The angle between two rotations is 2·acos|dot|. Abs is needed because q and -q are the
        // same rotation, and Min keeps a dot product rounded above 1 from giving NaN.
        float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, a.Transform.Rotation)))) * MathUtil.Rad2Deg;
        Assert.Equal(30f, turned, 1);
    }
}
