/*
 * Checks that running a behaviour tree works on a copy, leaving the loaded asset untouched, and
 * that random nodes and interrupted walks behave. Trees are read from JSON texts, given to runners
 * by `TreeFixture` and stepped at 60 frames a second. `ScriptNode` entries in a runner's trace
 * show which nodes started and what they answered. `RunTree` comes before stepping, and the trace
 * can be read only once the runner has its context.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>Runners that share one asset, the blackboard a sub-tree shares, chance nodes, and walks that are given up.</summary>
public class TreeCopyTests
{
    /// <summary>
    /// `Main` runs the sub-tree `Pick`, which writes a random position to the blackboard, then
    /// stays on the running script `a`. The start value [1, 2, 3] shows whether the asset itself
    /// was written to.
    /// </summary>
    private static TreeLibrary Trees() => TreeLibrary.FromTexts(new Dictionary<string, string>
    {
        ["Main"] = "{ \"blackboard\": { \"moveToPosition\": [1, 2, 3] }, \"root\": { \"type\": \"Sequencer\", \"children\": ["
            + "{ \"type\": \"BehaviourTreeAction\", \"tree\": \"Pick\" }, { \"type\": \"Script\", \"name\": \"a\", \"results\": \"R\" } ] } }",
        ["Pick"] = "{ \"root\": { \"type\": \"RandomPosition\" } }",
    }, TreeFixture.Registry());

    [Fact]
    public void Two_runners_of_one_asset_each_get_their_own_nodes_and_blackboard_and_their_sub_trees_share_it()
    {
        var fx = new TreeFixture();
        var asset = Trees().Get("Main");
        var first = fx.Runner(asset, "first");
        var second = fx.Runner(asset, "second");
        first.RunTree();
        second.RunTree();
        fx.Step();

        var a = first.tree!;
        var b = second.tree!;
        Assert.NotSame(a.blackboard, b.blackboard);
        Assert.NotSame(asset.blackboard, a.blackboard);
        // Each runner drew its own random position. Y stays 2 because only X and Z are drawn, and
        // the asset still holds its start value.
        Assert.NotEqual(a.blackboard.moveToPosition, b.blackboard.moveToPosition);
        Assert.Equal(2f, a.blackboard.moveToPosition.Y);
        Assert.Equal(new Vector3(1, 2, 3), asset.blackboard.moveToPosition);

        // The root is node 0, the sequencer 1 and the sub-tree action 2.
        var subA = ((BehaviourTreeAction)a.nodes[2]).tree!;
        var subB = ((BehaviourTreeAction)b.nodes[2]).tree!;
        Assert.NotSame(subA, subB);
        Assert.Same(a.blackboard, subA.blackboard);
        Assert.Same(a.blackboard, subA.rootNode.child.blackboard);
        Assert.Empty(a.nodes.Intersect(b.nodes));

        var assetNodes = new List<Node>();
        BehaviourTree.Traverse(asset.rootNode, assetNodes.Add);
        // The asset's nodes were never started, so the run took place on the copies only.
        Assert.All(assetNodes, n => Assert.False(n.started));
        Assert.Equal(new[] { "a(", "aR" }, first.Trace);
        Assert.Equal(new[] { "a(", "aR" }, second.Trace);
    }

    /// <summary>
    /// At 0.25 about 250 of 1000 updates should fail, with a standard deviation near 14, so 200 to
    /// 300 leaves more than three deviations on either side. Chances 0 and 1 must be exact.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 1000, 1000)]
    [InlineData(0.25f, 200, 300)]
    public void Random_failure_fails_with_its_chance(float chance, int least, int most)
    {
        var world = new World(11);
        var node = new RandomFailure { chanceOfFailure = chance };
        // Built without the loader: the node hangs straight under the root, and `Bind` gives it
        // the context it needs before `Update` is called.
        var tree = new BehaviourTree();
        tree.rootNode.child = node;
        tree.Bind(new Context(new GameObject(world, "dice")));

        int failures = 0;
        for (int i = 0; i < 1000; i++) if (node.Update() == Node.State.Failure) failures++;

        Assert.InRange(failures, least, most);
    }

    [Fact]
    public void A_random_selector_runs_one_child_per_run_and_reaches_each()
    {
        var fx = new TreeFixture();
        var runner = fx.Runner(TreeFixture.Library(("Main", "{ \"type\": \"RandomSelector\", \"children\": ["
            + "{ \"type\": \"Script\", \"name\": \"a\", \"results\": \"S\" }, { \"type\": \"Script\", \"name\": \"b\", \"results\": \"S\" },"
            + "{ \"type\": \"Script\", \"name\": \"c\", \"results\": \"S\" } ] }")).Get("Main"));
        var picked = new HashSet<string>();
        // Thirty runs make it very unlikely that an even choice among three children misses one:
        // about 3 × (2/3)^30, or 0.002 %.
        for (int run = 0; run < 30; run++)
        {
            runner.RunTree();
            // Cleared before the step, so the trace holds this run alone and its first entry is
            // the start of the chosen child.
            runner.Trace.Clear();
            fx.Step();
            Assert.Single(runner.Trace, e => e.EndsWith('('));
            picked.Add(runner.Trace[0]);
        }
        Assert.Equal(3, picked.Count);
    }

    [Theory]
    [InlineData("the timeout expires")]
    [InlineData("the tree is completed")]
    [InlineData("the character is hidden and shown")]
    public void A_walk_given_up_stops_the_agent(string how)
    {
        var fx = new TreeFixture();
        var floor = new GameObject(fx.World, "floor");
        floor.AddComponent<NavFloor>().Size = new Vector2(20f, 20f);
        var library = TreeLibrary.FromTexts(new Dictionary<string, string>
        {
            ["Walk"] = "{ \"blackboard\": { \"moveToPosition\": [8, 0, 0] }, \"root\": { \"type\": \"Timeout\", \"duration\": 0.5,"
                + " \"child\": { \"type\": \"MoveToPosition\", \"speed\": 2, \"tolerance\": 0.3 } } }",
        }, TreeFixture.Registry());
        var runner = fx.Runner(library.Get("Walk"));
        runner.Transform.Position = new Vector3(-8f, 0f, 0f);
        // Added before `RunTree`, because `TraceContext` looks the agent up once, in its
        // constructor.
        var agent = runner.GameObject.AddComponent<NavAgent>();
        runner.RunTree();
        // A quarter of a second, half of the timeout, so the walk is still under way.
        fx.Step(15);
        Assert.True(agent.HasPath);

        if (how == "the tree is completed") runner.CompleteTree(false);
        if (how == "the character is hidden and shown")
        {
            runner.GameObject.SetActive(false);
            runner.GameObject.SetActive(true);
        }
        // Brings the total to 0.75 s, past the 0.5 s timeout. The next 60 frames then show that
        // the agent really stands still.
        fx.Step(30);
        var stoodAt = agent.Transform.Position;
        fx.Step(60);

        Assert.False(agent.HasPath);
        Assert.Equal(stoodAt, agent.Transform.Position);
        // At speed 2 the agent covers at most 1.5 units in 0.75 s, so it cannot be beyond -6.5,
        // far from the goal at 8.
        Assert.InRange(stoodAt.X, -8f, -6f);
    }
}
