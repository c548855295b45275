/*
 * Checks how tree files become usable trees: the shipped ones must load and run, and broken ones
 * must stop loading with messages that name the file, the tree and the node. Most tests feed JSON
 * texts to `TreeLibrary.FromTexts`; one goes through `GameBoot.Boot` with a spoiled content
 * folder. Faults are gathered into a single `TreeAssetException`, whose `Faults` list is compared
 * in order.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.AI.Tree;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Tree;

public class TreeLoadingTests
{
    /// <summary>
    /// The content folder next to the test binaries; it is only read here, and tests that spoil a
    /// file work on a copy.
    /// </summary>
    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_shipped_tree_loads_binds_and_runs()
    {
        var library = TreeLibrary.Load(new DataFolder(Shipped), NodeRegistry.ForGame());
        // Without this, an empty folder would skip the loop and the test would pass having checked
        // nothing.
        Assert.NotEqual(0, library.Count);
        var fx = new TreeFixture();
        foreach (var name in library.Names)
        {
            var runner = fx.Runner(library.Get(name), name);
            runner.RunTree();
            // Each node must hold its own runner's context, not one left over from another tree.
            Assert.All(runner.tree!.nodes, n => Assert.Same(runner.context, n.context));
        }
        // All the runners live in one world, so this steps every tree together for two seconds; an
        // exception in any of them fails the test.
        fx.Step(120);
    }

    [Fact]
    public void A_broken_tree_file_stops_start_up_naming_the_tree_and_the_node()
    {
        // A private copy, so the spoiled `Wander.json` cannot reach other tests that read the
        // shipped content.
        string content = TestGame.CopyOfContent();
        string data = TestGame.NewTempDir();
        try
        {
            File.WriteAllText(Path.Combine(content, "Trees", "Wander.json"), "{ \"root\": { \"type\": \"Repeat\" } }");
            var e = Assert.Throws<TreeAssetException>(() => GameBoot.Boot(new World(1), new GameBootOptions(data) { ContentDirectory = content }));
            Assert.Contains("Trees/Wander.json: tree 'Wander', node 'Repeat': a Repeat needs a child ('child')", e.Message);
            // A boot that throws must not leave the game marked as booted.
            Assert.False(GameBoot.IsBooted);
        }
        finally
        {
            // Runs even when an assertion fails, so a boot that unexpectedly succeeded does not
            // stay up for later tests. The folders are deleted after the shutdown.
            GameBoot.Shutdown();
            TestGame.DeleteDir(content);
            TestGame.DeleteDir(data);
        }
    }

    /// <summary>
    /// Each row pairs a tree text with the start of its expected fault. The node path is read from
    /// the root down: a composite's child carries its zero-based index, as in `Sequencer &gt; [1]
    /// Wiat`, while a decorator's single child has none, as in `Inverter &gt; BehaviourTreeAction`.
    /// A guid is added when the node has one.
    /// </summary>
    public static TheoryData<string, string> BrokenTrees => new()
    {
        { "{ \"root\": { \"type\": \"Sequencer\", \"children\": [ { \"type\": \"Wait\" }, { \"type\": \"Wiat\" } ] } }",
            "tree 'Broken', node 'Sequencer > [1] Wiat': unknown node type 'Wiat'" },
        { "{ \"root\": { \"type\": \"Repeat\", \"guid\": \"loop\" } }",
            "tree 'Broken', node 'Repeat' (guid 'loop'): a Repeat needs a child ('child')" },
        { "{ \"description\": \"no root\" }",
            "tree 'Broken', node 'RootNode': the root has no child ('root')" },
        { "{ \"root\": { \"type\": \"RandomSelector\", \"children\": [] } }",
            "tree 'Broken', node 'RandomSelector': a RandomSelector needs at least one child" },
        { "{ \"root\": { \"type\": \"Inverter\", \"child\": { \"type\": \"BehaviourTreeAction\" } } }",
            "tree 'Broken', node 'Inverter > BehaviourTreeAction': missing field 'tree'" },
        { "{ \"root\": { \"type\": \"BehaviourTreeAction\", \"tree\": \"Nowhere\" } }",
            "tree 'Broken', node 'BehaviourTreeAction': no tree is named 'Nowhere'" },
        { "{ \"root\": { \"type\": \"Sequencer\" } }",
            "tree 'Broken', node 'Sequencer': missing field 'children' (an empty composite says [])" },
        { "{ \"root\": { \"type\": \"Wait\", \"durration\": 2 } }",
            "tree 'Broken', node 'Wait': unknown field 'durration'" },
        { "{ \"root\": { \"type\": \"Wait\", \"duration\": \"two\" } }",
            "tree 'Broken', node 'Wait': field 'duration' must be a number" },
        { "{ \"root\": { \"type\": \"Log\", \"child\": { \"type\": \"Wait\" } } }",
            "tree 'Broken', node 'Log': unknown field 'child'" },
        { "{ \"root\": { \"type\": \"RootNode\", \"child\": { \"type\": \"Wait\" } } }",
            "tree 'Broken', node 'RootNode': unknown node type 'RootNode'" },
        { "{ \"root\": { \"type\": \"BehaviourTreeAction\", \"tree\": \"Broken\" } }",
            "tree 'Broken', node 'BehaviourTreeAction': its sub-trees lead back to 'Broken'" },
        { "{ \"blackboard\": { \"moveToPosition\": [1, 2] }, \"root\": { \"type\": \"Wait\" } }",
            "tree 'Broken', blackboard: field 'moveToPosition' must be an array of 3 numbers" },
        { "{ \"root\": { \"type\": \"Wait\", } ", "tree 'Broken', line 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenTrees))]
    public void A_broken_tree_stops_loading_naming_the_tree_and_the_node(string json, string fault)
    {
        var e = Assert.Throws<TreeAssetException>(() =>
            TreeLibrary.FromTexts(new[] { new KeyValuePair<string, string>("Broken", json) }, TreeFixture.Registry()));
        // Only the beginning must match, so the malformed JSON row can pin the tree and line
        // without depending on the parser's wording.
        Assert.Contains(e.Faults, f => f.StartsWith("Trees/Broken.json: " + fault, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_of_every_file_is_reported_at_once()
    {
        // `A` has two faults of its own, and `B` and `C` call each other, so each is reported as a
        // loop. `Good` calls the broken `A` but adds no fault, because a fault is reported only
        // where it arises.
        var texts = new Dictionary<string, string>
        {
            ["A"] = "{ \"root\": { \"type\": \"Sequencer\", \"children\": [ { \"type\": \"Nope\" }, { \"type\": \"Timeout\" } ] } }",
            ["B"] = "{ \"root\": { \"type\": \"BehaviourTreeAction\", \"tree\": \"C\" } }",
            ["C"] = "{ \"root\": { \"type\": \"BehaviourTreeAction\", \"tree\": \"B\" } }",
            ["Good"] = "{ \"root\": { \"type\": \"BehaviourTreeAction\", \"tree\": \"A\" } }",
        };

        var e = Assert.Throws<TreeAssetException>(() => TreeLibrary.FromTexts(texts, TreeFixture.Registry()));

        // The full list is compared, so faults must come in file order and, within a file, in node
        // order.
        Assert.Equal(new[]
        {
            "Trees/A.json: tree 'A', node 'Sequencer > [0] Nope': unknown node type 'Nope'",
            "Trees/A.json: tree 'A', node 'Sequencer > [1] Timeout': a Timeout needs a child ('child')",
            "Trees/B.json: tree 'B', node 'BehaviourTreeAction': its sub-trees lead back to 'B'",
            "Trees/C.json: tree 'C', node 'BehaviourTreeAction': its sub-trees lead back to 'C'",
        }, e.Faults);
    }

    [Fact]
    public void Settings_left_out_of_a_file_keep_the_nodes_creation_values()
    {
        // Each node sets only some of its fields: `Repeat` gives one of its two flags,
        // `RandomFailure` nothing, and `MoveToPosition` just the speed.
        var library = TreeLibrary.FromTexts(new Dictionary<string, string>
        {
            ["T"] = "{ \"blackboard\": { \"currentTime\": 4 }, \"root\": { \"type\": \"Sequencer\", \"children\": ["
                + "{ \"type\": \"Repeat\", \"restartOnFailure\": true, \"child\": { \"type\": \"RandomFailure\" } },"
                + "{ \"type\": \"MoveToPosition\", \"speed\": 2 } ] } }",
        }, NodeRegistry.ForGame());

        var tree = library.Get("T");
        var repeat = Assert.IsType<Repeat>(((Sequencer)tree.rootNode.child).children[0]);
        var move = Assert.IsType<MoveToPosition>(((Sequencer)tree.rootNode.child).children[1]);
        // `restartOnFailure` comes from the text; the other flag and the chance of 0.5 are
        // creation values.
        Assert.Equal((true, true, 0.5f), (repeat.restartOnSuccess, repeat.restartOnFailure, ((RandomFailure)repeat.child).chanceOfFailure));
        // Only the 2 was written in the text; the other three numbers are what a new
        // `MoveToPosition` starts with.
        Assert.Equal((2f, 0.1f, 1f, 40f), (move.speed, move.stoppingDistance, move.tolerance, move.acceleration));
        Assert.Equal(4f, tree.blackboard.currentTime);
    }

    [Fact]
    public void Two_node_types_of_one_name_are_refused()
    {
        var registry = NodeRegistry.ForGame();
        // `Wait` is already taken in the game's registry, so registering it again throws instead
        // of silently replacing the type that existing trees use.
        var e = Assert.Throws<InvalidOperationException>(() => registry.Register<ScriptNode>("Wait"));
        Assert.Contains("'Wait'", e.Message);
    }
}
