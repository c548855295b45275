using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Nodes;
using StreetGrill.Game.AI.Tree;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Nodes;

/// <summary>The waits against a fixed frame time of a quarter second (exact in floating point) and the seeded random source.</summary>
public class WaitNodeTests
{
    private const float Dt = 0.25f;

    [Theory]
    // min, max, frames until it succeeds: the drawn time plus the tick that finds it reached
    [InlineData(0f, 0f, 1)]
    [InlineData(1f, 1f, 5)]
    [InlineData(0.5f, 0.5f, 3)]
    public void A_fixed_random_wait_lasts_one_tick_longer_than_its_time(float min, float max, int frames)
    {
        var fx = new NodeFloor(withFloor: false, dt: Dt);
        var runner = fx.Runner<GuestRunner>(NodeFloor.Tree("{ \"type\": \"WaitRandomTime\", \"min\": " + min + ", \"max\": " + max + " }"));
        runner.RunTree();
        Assert.Equal(frames, fx.RunToEnd(runner));
        Assert.Equal(Node.State.Success, runner.treeState);
    }

    [Fact]
    public void Random_waits_are_drawn_within_their_range_from_the_world_seed_and_repeat_with_it()
    {
        var first = Draws(seed: 7);
        Assert.Equal(first, Draws(seed: 7));
        Assert.NotEqual(first, Draws(seed: 8));
        Assert.All(first, t => Assert.InRange(t, 2f, 4f));
        // A drawn time of t seconds at a quarter-second frame ends in the tick after the last one short of it.
        var fx = new NodeFloor(withFloor: false, dt: Dt, seed: 7);
        var runner = fx.Runner<GuestRunner>(NodeFloor.Tree("{ \"type\": \"WaitRandomTime\", \"min\": 2, \"max\": 4 }"));
        runner.RunTree();
        Assert.Equal((int)MathF.Ceiling(first[0] / Dt) + 1, fx.RunToEnd(runner));
    }

    private static List<float> Draws(int seed)
    {
        var fx = new NodeFloor(withFloor: false, dt: Dt, seed: seed);
        var tree = NodeFloor.Tree("{ \"type\": \"Repeat\", \"child\": { \"type\": \"WaitRandomTime\", \"min\": 2, \"max\": 4 } }");
        var runner = fx.Runner<GuestRunner>(tree);
        runner.RunTree();
        var wait = Assert.IsType<WaitRandomTime>(((Repeat)runner.tree!.rootNode.child).child);
        var draws = new List<float>();
        for (int i = 0; i < 200 && draws.Count < 5; i++)
        {
            fx.Step();
            if (draws.Count == 0 || wait._targetTime != draws[^1]) draws.Add(wait._targetTime);
        }
        return draws;
    }

    [Theory]
    // clock on entry, TargetTime, duration, frames until the result, result, clock afterwards
    [InlineData(0f, 8f, 1f, 5, Node.State.Success, 1.25f)]
    [InlineData(9f, 8f, 1f, 1, Node.State.Failure, 9.25f)]
    [InlineData(7.5f, 8f, 1f, 3, Node.State.Failure, 8.25f)]
    [InlineData(8f, 8f, 0f, 1, Node.State.Failure, 8.25f)]
    [InlineData(2f, 8f, 0f, 1, Node.State.Success, 2.25f)]
    public void The_waiting_clock_wait_succeeds_after_its_duration_and_fails_once_the_clock_passes_its_limit(
        float clock, float target, float duration, int frames, Node.State result, float clockAfter)
    {
        var fx = new NodeFloor(withFloor: false, dt: Dt);
        var runner = fx.Runner<GuestRunner>(NodeFloor.Tree(
            "{ \"type\": \"WaitAndCheckCurrentTime\", \"TargetTime\": " + target + ", \"duration\": " + duration + " }",
            "{ \"currentTime\": " + clock + " }"));
        runner.RunTree();
        Assert.Equal(frames, fx.RunToEnd(runner));
        Assert.Equal(result, runner.treeState);
        Assert.Equal(clockAfter, runner.tree!.blackboard.currentTime);
    }

    [Fact]
    public void Repeated_waits_keep_what_the_clock_gathered_and_fail_when_the_total_passes_the_limit()
    {
        var fx = new NodeFloor(withFloor: false, dt: Dt);
        var runner = fx.Runner<GuestRunner>(NodeFloor.Tree(
            "{ \"type\": \"Repeat\", \"child\": { \"type\": \"WaitAndCheckCurrentTime\", \"TargetTime\": 3, \"duration\": 1 } }"));
        runner.RunTree();
        // Two waits of five ticks each bring the clock to 2.5; it passes 3 in the third wait's third tick.
        Assert.Equal(13, fx.RunToEnd(runner));
        Assert.Equal(Node.State.Failure, runner.treeState);
    }

    [Theory]
    [InlineData(0f, 0f, Node.State.Failure)]
    [InlineData(0.01f, 0f, Node.State.Success)]
    [InlineData(8f, 8f, Node.State.Failure)]
    [InlineData(8.5f, 8f, Node.State.Success)]
    public void The_clock_check_succeeds_only_past_its_limit(float clock, float target, Node.State result)
    {
        var fx = new NodeFloor(withFloor: false, dt: Dt);
        var runner = fx.Runner<GuestRunner>(NodeFloor.Tree("{ \"type\": \"CheckCurrentTime\", \"targetTime\": " + target + " }",
            "{ \"currentTime\": " + clock + " }"));
        runner.RunTree();
        Assert.Equal(1, fx.RunToEnd(runner));
        Assert.Equal(result, runner.treeState);
    }
}
