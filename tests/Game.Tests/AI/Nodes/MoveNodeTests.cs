/*
 * Checks the two walking nodes on a small stepped world, from start through arrival, failure or
 * interruption. Each test reads a tree from text with its goal on the blackboard, puts a walker in
 * a NodeFloor and calls RunTree before stepping, since a walker does not start its tree itself.
 * During a walk the NavAgent is enabled and the animator's walk value is above zero; however the
 * walk ends, the agent must be disabled again. The rotating node is also tested for its final turn
 * and for what it does to a worker's stand point.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Nodes;
using StreetGrill.Game.AI.Tree;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Nodes;

public class MoveNodeTests
{
    /// <summary>
    /// Goes on a worker and on a guest alike, so any difference in what happens to it comes from
    /// the kind of runner.
    /// </summary>
    private sealed class Center : Component, IWorkerCenter
    {
        public bool IsWorking { get; set; }
        public Transform? CurrentStandPoint { get; set; }
        public List<Transform> StandPoints { get; } = new();
    }

    public static TheoryData<string, float, float, bool, float> Walks => new()
    {
        // node, goal x, start x, floor?, where it ends (x); a goal off the floor is walked to the floor's edge
        { "Both_AIMoveNoRotate", 6f, -6f, true, 6f },
        { "Both_AIMoveWithRotate", 6f, -6f, true, 6f },
        { "Both_AIMoveNoRotate", 30f, 0f, true, 9.7f },
        { "Both_AIMoveWithRotate", 30f, 0f, true, 9.7f },
    };

    /// <summary>
    /// The floor reaches x = 10, so a goal of 30 must end between 9.35 and 10.05. The longest walk
    /// is 12 units at speed 4, about 180 frames, so the check after 20 frames falls well inside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_arrives_and_lets_the_agent_go(string node, float goalX, float startX, bool floor, float endX)
    {
        var fx = new NodeFloor(floor);
        var runner = fx.Walker<GuestRunner>(NodeFloor.Tree("{ \"type\": \"" + node + "\" }", "{ \"moveToPosition\": [" + goalX + ", 0, 0] }"),
            new Vector3(startX, 0f, 0f));
        var agent = runner.GetComponent<NavAgent>()!;
        var animator = runner.GetComponent<Animator>()!;
        runner.RunTree();
        fx.Step(20);
        Assert.True(agent.Enabled);
        Assert.True(animator.GetFloat(AgentWalk.WalkFloat) > 0f);

        // The lower bound also rejects the -1 that RunToEnd returns for a tree that never
        // finishes.
        Assert.InRange(fx.RunToEnd(runner), 1, 600);

        Assert.Equal(Node.State.Success, runner.treeState);
        Assert.InRange(runner.Transform.Position.X, endX - 0.35f, endX + 0.35f);
        Assert.False(agent.Enabled);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, animator.GetFloat(AgentWalk.WalkFloat));
    }

    [Theory]
    [InlineData("Both_AIMoveNoRotate")]
    [InlineData("Both_AIMoveWithRotate")]
    public void With_no_ground_to_walk_on_the_walk_fails_instead_of_claiming_arrival(string node)
    {
        var fx = new NodeFloor(withFloor: false);
        var runner = fx.Walker<GuestRunner>(NodeFloor.Tree("{ \"type\": \"" + node + "\" }", "{ \"moveToPosition\": [5, 0, 0] }"), Vector3.Zero);
        runner.RunTree();
        fx.Step();
        Assert.Equal(Node.State.Failure, runner.treeState);
        Assert.False(runner.GetComponent<NavAgent>()!.Enabled);
    }

    /// <summary>
    /// The goal is 16 units away, far beyond what the steps allow, so the walk can only end by
    /// being given up. The timeout of 0.5 seconds is 30 frames, and 15 + 30 steps pass it; at speed
    /// 4 the walker covers about 2 units and stops near -6, inside the accepted range.
    /// </summary>
    [Theory]
    [InlineData("Both_AIMoveNoRotate", "the timeout expires")]
    [InlineData("Both_AIMoveWithRotate", "the timeout expires")]
    [InlineData("Both_AIMoveNoRotate", "the tree is completed")]
    [InlineData("Both_AIMoveWithRotate", "the character is hidden and shown")]
    public void A_walk_given_up_stops_the_agent_where_it_is(string node, string how)
    {
        var fx = new NodeFloor();
        var tree = NodeFloor.Tree("{ \"type\": \"Timeout\", \"duration\": 0.5, \"child\": { \"type\": \"" + node + "\" } }",
            "{ \"moveToPosition\": [8, 0, 0] }");
        var runner = fx.Walker<GuestRunner>(tree, new Vector3(-8f, 0f, 0f));
        var agent = runner.GetComponent<NavAgent>()!;
        runner.RunTree();
        fx.Step(15);
        Assert.True(agent.HasPath);

        if (how == "the tree is completed") runner.CompleteTree(false);
        if (how == "the character is hidden and shown")
        {
            runner.GameObject.SetActive(false);
            runner.GameObject.SetActive(true);
        }
        fx.Step(30);
        var stoodAt = runner.Transform.Position;
        // An agent still moving would cover about 4 units in these 60 frames, so an unchanged
        // position proves it has stopped.
        fx.Step(60);

        Assert.False(agent.HasPath);
        Assert.False(agent.Enabled);
        Assert.Equal(stoodAt, runner.Transform.Position);
        Assert.InRange(stoodAt.X, -8f, -4f);
        Assert.Equal(0f, runner.GetComponent<Animator>()!.GetFloat(AgentWalk.WalkFloat));
    }

    [Theory]
    // facing wanted, ticks until done: standing on its goal it arrives in the first tick, and every tick turns up to
    // 4 degrees; a zero direction or one it already faces ends in the first tick
    [InlineData(0f, 0f, 1, 1)]
    [InlineData(0f, 1f, 1, 1)]
    [InlineData(-1f, 0f, 20, 21)]
    [InlineData(0f, -1f, 43, 44)]
    public void After_arriving_the_walker_turns_a_few_degrees_a_tick_until_it_nearly_faces_the_direction(float dx, float dz, int minTurn, int maxTurn)
    {
        var fx = new NodeFloor();
        string blackboard = "{ \"moveToPosition\": [0, 0, 0], \"direction\": [" + dx + ", 0, " + dz + "] }";
        var runner = fx.Walker<GuestRunner>(NodeFloor.Tree("{ \"type\": \"Both_AIMoveWithRotate\" }", blackboard), Vector3.Zero);
        runner.Transform.Rotation = Quaternion.Identity;
        runner.RunTree();
        int frames = fx.RunToEnd(runner);

        // To come within 10 degrees, a quarter turn has to lose 80 degrees, which is 20 ticks of
        // 4, and a half turn 170, which is 42.5 and so 43 ticks. The upper bounds allow one tick
        // more.
        Assert.InRange(frames, minTurn, maxTurn);
        Assert.Equal(Node.State.Success, runner.treeState);
        var wanted = new Vector3(dx, 0f, dz);
        // A zero direction has no facing to compare, and normalizing it would give NaN, which
        // fails the comparison.
        if (wanted != Vector3.Zero)
        {
            float cos = Vector3.Dot(runner.Transform.Forward, Vector3.Normalize(wanted));
            Assert.True(cos > MathF.Cos(10f * MathF.PI / 180f), "faces within 10 degrees");
        }
    }

    [Fact]
    public void A_worker_that_starts_walking_is_working_and_puts_its_stand_point_at_the_end_of_the_pool()
    {
        var fx = new NodeFloor();
        var runner = fx.Walker<WorkerRunner>(NodeFloor.Tree("{ \"type\": \"Both_AIMoveWithRotate\" }", "{ \"moveToPosition\": [3, 0, 0] }"), Vector3.Zero);
        var center = runner.GameObject.AddComponent<Center>();
        var held = new GameObject(fx.World, "held").Transform;
        var free = new GameObject(fx.World, "free").Transform;
        // The pool starts with another point in it, so the final order shows that the held one is
        // appended and not put in front.
        center.StandPoints.Add(free);
        center.CurrentStandPoint = held;

        runner.RunTree();
        fx.Step();

        Assert.True(center.IsWorking);
        Assert.Null(center.CurrentStandPoint);
        Assert.Equal(new[] { free, held }, center.StandPoints);
    }

    /// <summary>
    /// Same node, goal and component as in the worker test, but with a GuestRunner: the flag, the
    /// held point and the empty pool must all stay as they were.
    /// </summary>
    [Fact]
    public void A_guest_walking_with_the_same_node_touches_no_worker_data_on_its_object()
    {
        var fx = new NodeFloor();
        var runner = fx.Walker<GuestRunner>(NodeFloor.Tree("{ \"type\": \"Both_AIMoveWithRotate\" }", "{ \"moveToPosition\": [3, 0, 0] }"), Vector3.Zero);
        var center = runner.GameObject.AddComponent<Center>();
        var held = new GameObject(fx.World, "held").Transform;
        center.CurrentStandPoint = held;

        runner.RunTree();
        fx.Step();

        Assert.False(center.IsWorking);
        Assert.Same(held, center.CurrentStandPoint);
        Assert.Empty(center.StandPoints);
    }
}
