using System.Numerics;
using StreetGrill.Engine.Navigation;
using Xunit;

namespace StreetGrill.Engine.Tests.Navigation;

public class CrowdTests
{
    private const float Dt = 1f / 60f;

    // Agents' bodies may be squeezed by a hair in a jam; anything more is walking through each other.
    private const float Squeeze = 0.01f;

    // Wall clearance is exact at the walkable cells' centres; a body pushed within a 0.25 m cell towards
    // a wall's corner may press into it by up to half the cell's diagonal, never further.
    private const float WallSqueeze = 0.18f;

    private static void AssertNoOverlap(IReadOnlyList<NavAgent> agents, int frame)
    {
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                float d = NavScene.Flat(agents[i].Transform.Position, agents[j].Transform.Position);
                float r = agents[i].Radius + agents[j].Radius;
                Assert.True(d >= r - Squeeze, $"frame {frame}: {agents[i].GameObject.Name} and {agents[j].GameObject.Name} overlap ({d:F3} m apart)");
            }
    }

    /// <summary>Runs until every agent arrived, checking bodies and walls each frame; the seconds taken.</summary>
    private static float RunCrowd(NavScene s, List<NavAgent> agents, float maxSeconds)
    {
        int frames = 0;
        while (frames < maxSeconds / Dt)
        {
            s.World.Step(Dt);
            frames++;
            AssertNoOverlap(agents, frames);
            foreach (var a in agents)
                Assert.True(s.ClearanceFromBoxes(a.Transform.Position) > a.Radius - WallSqueeze, $"frame {frames}: {a.GameObject.Name} is in a wall at {a.Transform.Position}");
            if (agents.TrueForAll(a => a.Arrived)) return frames * Dt;
        }
        var late = agents.FindAll(a => !a.Arrived).ConvertAll(a => $"{a.GameObject.Name} {a.RemainingDistance:F2} m short");
        Assert.Fail($"not all arrived in {maxSeconds} s: {string.Join(", ", late)}");
        return maxSeconds;
    }

    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(1.6f, true)]
    [InlineData(1.2f, true)]
    public void A_crowd_passes_a_doorway_one_by_one_without_walking_through_each_other(float door, bool bothWays)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        // A wall across the room with a door in the middle.
        float wall = 10f - door / 2f;
        s.Box(new Vector3(-(door + wall) / 2f, 1, 0), new Vector3(wall, 2, 0.3f), "wall west");
        s.Box(new Vector3((door + wall) / 2f, 1, 0), new Vector3(wall, 2, 0.3f), "wall east");
        var agents = new List<NavAgent>();
        for (int i = 0; i < 8; i++)
        {
            float x = -3.5f + i;
            // Every other guest comes the other way when both ways are asked for.
            float side = bothWays && i % 2 == 1 ? -1f : 1f;
            var a = s.Agent(new Vector3(x, 0, (-6 - (i % 3)) * side), "guest" + i);
            a.SetDestination(new Vector3(-x, 0, (6 + (i % 3)) * side));
            agents.Add(a);
        }

        RunCrowd(s, agents, 40f);

        for (int i = 0; i < agents.Count; i++)
            Assert.True(NavScene.Flat(agents[i].Transform.Position, agents[i].Destination) < 0.6f, $"guest{i} stopped short at {agents[i].Transform.Position}");
    }

    [Fact]
    public void Agents_sent_to_one_spot_settle_round_it_and_then_stand_still()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        var agents = new List<NavAgent>();
        var spot = new Vector3(2, 0, 3);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            var a = s.Agent(new Vector3(MathF.Cos(angle) * 7f, 0, MathF.Sin(angle) * 7f), "waiter" + i);
            a.SetDestination(spot);
            agents.Add(a);
        }

        RunCrowd(s, agents, 20f);
        var settled = agents.ConvertAll(a => a.Transform.Position);
        // Code that keeps asking for the same spot every frame does not stir them up.
        for (int f = 0; f < 180; f++)
        {
            foreach (var a in agents) a.SetDestination(spot);
            s.World.Step(Dt);
        }

        for (int i = 0; i < agents.Count; i++)
        {
            Assert.Equal(settled[i], agents[i].Transform.Position);
            Assert.True(agents[i].Arrived);
            // Gathered round the spot, not stuck far off.
            Assert.True(NavScene.Flat(settled[i], spot) < 2.2f, $"waiter{i} settled {NavScene.Flat(settled[i], spot):F2} m from the spot");
        }
        AssertNoOverlap(agents, -1);
    }

    [Fact]
    public void Two_agents_meeting_head_on_in_a_corridor_pass_each_other()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 2.2f);
        var a = s.Agent(new Vector3(-8, 0, 0), "east-bound");
        var b = s.Agent(new Vector3(8, 0, 0), "west-bound");
        a.SetDestination(new Vector3(8, 0, 0));
        b.SetDestination(new Vector3(-8, 0, 0));

        float seconds = RunCrowd(s, new List<NavAgent> { a, b }, 15f);

        Assert.True(seconds < 7f, $"took {seconds:F1} s for 16 m at 3.5 m/s");
        Assert.True(NavScene.Flat(a.Transform.Position, new Vector3(8, 0, 0)) < 0.1f);
        Assert.True(NavScene.Flat(b.Transform.Position, new Vector3(-8, 0, 0)) < 0.1f);
    }

    [Fact]
    public void A_walker_goes_round_someone_standing_in_its_way()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        var idle = s.Agent(new Vector3(0, 0, 0), "idle");
        var walker = s.Agent(new Vector3(-6, 0, 0), "walker");
        walker.SetDestination(new Vector3(6, 0, 0));

        RunCrowd(s, new List<NavAgent> { idle, walker }, 10f);

        Assert.Equal(new Vector3(0, 0, 0), idle.Transform.Position);
        Assert.True(NavScene.Flat(walker.Transform.Position, new Vector3(6, 0, 0)) < 0.1f);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.2f)]
    public void Two_agents_meeting_in_a_door_too_narrow_to_pass_abreast_both_get_through(float door)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        float wall = 10f - door / 2f;
        s.Box(new Vector3(-(door + wall) / 2f, 1, 0), new Vector3(wall, 2, 0.3f), "wall west");
        s.Box(new Vector3((door + wall) / 2f, 1, 0), new Vector3(wall, 2, 0.3f), "wall east");
        var a = s.Agent(new Vector3(0.3f, 0, -5), "north-bound");
        var b = s.Agent(new Vector3(-0.2f, 0, 5), "south-bound");
        a.SetDestination(new Vector3(0, 0, 5));
        b.SetDestination(new Vector3(0, 0, -5));

        float seconds = RunCrowd(s, new List<NavAgent> { a, b }, 20f);

        // 10 m at 3.5 m/s is 3 s alone; one waiting for the other may take a little longer, not a jam.
        Assert.True(seconds < 6f, $"took {seconds:F1} s");
    }
}
