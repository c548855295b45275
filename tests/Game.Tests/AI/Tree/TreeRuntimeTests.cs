/*
 * Checks the behaviour-tree runner and its node types by comparing traces, so that starts, tick
 * results and aborts are pinned down in their exact order. `S`, `N` and `D` build tree definitions
 * as JSON text, `Cases` pairs each tree with a script and its expected trace, and the theory loads
 * the tree, plays the script and joins what the nodes logged. A second test puts three runners on
 * one shared trace to show the order in which they tick. Each case builds its own `TreeFixture`,
 * so runners and traces are not carried from one to the next.
 */
using Xunit;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>
/// The runtime's rules as one table: a tree of scripted nodes (see <see cref="ScriptNode"/> for the trace letters),
/// a script of runner operations, and the trace they leave. A tick's segment ends with the runner's tree state
/// ("=R"); an operation that makes nodes stop shows as "op: ...".
/// </summary>
public class TreeRuntimeTests
{
    /// <summary>
    /// Each letter of `results` answers one tick, and the last one repeats: "RS" runs once, then
    /// succeeds. The position is kept when the node starts again, which is why a child with "FS"
    /// fails in the first run and succeeds in the second. Names go into the JSON unescaped, so they
    /// must hold no quotes or backslashes.
    /// </summary>
    private static string S(string name, string results) => "{\"type\":\"Script\",\"name\":\"" + name + "\",\"results\":\"" + results + "\"}";

    /// <summary>
    /// Children are passed as finished JSON in tick order. With none the array is empty, which the
    /// first five cases depend on.
    /// </summary>
    private static string N(string type, params string[] children) => "{\"type\":\"" + type + "\",\"children\":[" + string.Join(",", children) + "]}";

    /// <summary>
    /// `settings` is a raw piece of JSON put before the child. Its comma is added only when there
    /// is something to separate, because a stray one would make the JSON invalid.
    /// </summary>
    private static string D(string type, string child, string settings = "") =>
        "{\"type\":\"" + type + "\"," + (settings.Length > 0 ? settings + "," : "") + "\"child\":" + child + "}";

    /// <summary>
    /// In the expected traces `a(` marks a start, `aR`, `aS` or `aF` a tick's result, `a)` a
    /// finish, `a!` the abort of a running node and `a~` a stop that reaches a node which is not
    /// running. Take the failing parallel: in its second tick a still runs and b fails, so the stop
    /// gives `a!`, `b~` and `c!`, while d, which succeeded in the first tick, logs nothing.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "an empty sequencer succeeds", N("Sequencer"), "t", "=S" },
        { "an empty selector fails", N("Selector"), "t", "=F" },
        { "an empty parallel succeeds", N("Parallel"), "t", "=S" },
        { "an empty parallel-one-success succeeds", N("ParallelOneSuccess"), "t", "=S" },
        { "an empty parallel-on-success succeeds", N("ParallelOnSuccece"), "t", "=S" },
        { "a sequencer resumes its running child without ticking finished ones again",
            N("Sequencer", S("a", "S"), S("b", "RS")), "t t", "a( aS a) b( bR =R | bS b) =S" },
        { "a sequencer that failed starts again from its first child",
            N("Sequencer", S("a", "S"), S("b", "FS")), "t t run t", "a( aS a) b( bF b) =F | =F | a( aS a) b( bS b) =S" },
        { "a selector answers with the first child that does not fail",
            N("Selector", S("a", "F"), S("b", "S"), S("c", "S")), "t", "a( aF a) b( bS b) =S" },
        { "a zero wait runs through the frame it starts in",
            N("Sequencer", "{\"type\":\"Wait\",\"duration\":0}", S("a", "S")), "t t", "=R | a( aS a) =S" },
        { "a timeout aborts its child when time is up, and the child starts afresh after",
            D("Timeout", S("a", "R"), "\"duration\":0.04"), "t t t t run t", "a( aR =R | aR =R | aR =R | a! =F | a( aR =R" },
        { "a zero timeout that answers success",
            D("Timeout", S("a", "R"), "\"duration\":0,\"isReturnSuccess\":true"), "t t", "a( aR =R | a! =S" },
        { "a child that finishes in time gives the timeout's answer",
            D("Timeout", S("a", "RF"), "\"duration\":1"), "t t", "a( aR =R | aF a) =F" },
        { "an interrupt selector aborts the running child when an earlier one takes over",
            N("InterruptSelector", S("a", "FFS"), S("b", "R")), "t t t", "a( aF a) b( bR =R | a( aF a) bR =R | a( aS a) b! =S" },
        { "an interrupt selector whose running child is still the first to run aborts nothing",
            N("InterruptSelector", S("a", "F"), S("b", "R")), "t t", "a( aF a) b( bR =R | a( aF a) bR =R" },
        { "a failing parallel branch stops the running ones and leaves the finished one",
            N("Parallel", S("a", "R"), S("b", "RF"), S("c", "R"), S("d", "S")), "t t",
            "a( aR b( bR c( cR d( dS d) =R | aR bF b) a! b~ c! =F" },
        { "a parallel that fails at once stops the later children it never started",
            N("Parallel", S("a", "F"), S("b", "R")), "t", "a( aF a) a~ b~ =F" },
        { "the first child of a parallel-one-success to finish ends it",
            N("ParallelOneSuccess", S("a", "RS"), S("b", "R")), "t t", "a( aR b( bR =R | aS a) a~ b! =S" },
        { "a parallel-on-success starts its succeeded children again until all succeed in one tick",
            N("ParallelOnSuccece", S("a", "S"), S("b", "RS")), "t t", "a( aS a) b( bR =R | a( aS a) bS b) =S" },
        { "a repeat starts its child again while it succeeds and fails with it",
            D("Repeat", S("a", "SSF")), "t t t", "a( aS a) =R | a( aS a) =R | a( aF a) =F" },
        { "a repeat that restarts on both results never finishes",
            D("Repeat", S("a", "SF"), "\"restartOnFailure\":true"), "t t t", "a( aS a) =R | a( aF a) =R | a( aF a) =R" },
        { "the decorators turn results over",
            N("Sequencer", D("Inverter", S("a", "F")), D("Succeed", S("b", "F")), D("Failure", S("c", "S"))), "t",
            "a( aF a) b( bF b) c( cS c) =F" },
        { "running a tree that still runs restarts nothing",
            N("Sequencer", S("a", "R")), "t run t", "a( aR =R | aR =R" },
        { "running a finished tree starts it from its root",
            S("a", "S"), "t t run t", "a( aS a) =S | =S | a( aS a) =S" },
        { "completing a tree aborts what runs, and running it again starts afresh",
            N("Sequencer", S("a", "S"), S("b", "R")), "t done+ t run t", "a( aS a) b( bR =R | done+: a~ b! | =S | a( aS a) b( bR =R" },
        { "a paused tree stands still and resumes where it was",
            N("Sequencer", S("a", "R")), "t pause t run t", "a( aR =R | =R | aR =R" },
        { "hiding the character ends its tree until it is run again",
            N("Sequencer", S("a", "R")), "t hide t show t run t", "a( aR =R | hide: a! | =F | =F | a( aR =R" },
        { "waits and timeouts run on game time, which stands still at time scale 0",
            N("Sequencer", "{\"type\":\"Wait\",\"duration\":0}", D("Timeout", S("a", "R"), "\"duration\":0")), "freeze t t thaw t t",
            "=R | =R | a( aR =R | a! =F" },
        { "disabling only the runner ends nothing",
            N("Sequencer", S("a", "R")), "t off t on t", "a( aR =R | =R | aR =R" },
        { "a sub-tree is aborted with the branch that holds it",
            N("Parallel", "{\"type\":\"BehaviourTreeAction\",\"tree\":\"Sub\"}", S("x", "RF")), "t t",
            "s( sR x( xR =R | sR xF x) s! x~ =F" },
    };

    /// <summary>
    /// The tree is started once before the script, so a row that begins with "t" needs no "run". A
    /// tick adds a segment even when no node logged anything, such as "=S" for a finished tree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Runner_and_nodes_follow_the_tick_and_abort_rules(string rule, string root, string script, string expected)
    {
        var fx = new TreeFixture();
        // "Sub" is in the library for each case because a `BehaviourTreeAction` finds its tree by
        // name; only the last row uses it.
        var library = TreeFixture.Library(("Main", root), ("Sub", N("Sequencer", S("s", "R"))));
        var runner = fx.Runner(library.Get("Main"));
        runner.RunTree();

        var segments = new List<string>();
        // Counts the trace entries already put into a segment. The trace is not cleared between
        // operations, so skipping that many leaves just the events of the current one.
        int seen = 0;
        foreach (var op in script.Split(' '))
        {
            switch (op)
            {
                case "t": fx.Step(); break;
                case "run": runner.RunTree(); break;
                case "done+": runner.CompleteTree(true); break;
                case "pause": runner.PauseTree(); break;
                case "hide": runner.GameObject.SetActive(false); break;
                case "show": runner.GameObject.SetActive(true); break;
                case "off": runner.Enabled = false; break;
                case "on": runner.Enabled = true; break;
                case "freeze": fx.World.Time.TimeScale = 0f; break;
                case "thaw": fx.World.Time.TimeScale = 1f; break;
                // A mistyped operation stops the case, since ignoring it could let a wrong script
                // pass.
                default: throw new ArgumentException("unknown step " + op);
            }
            var events = runner.Trace.Skip(seen).ToList();
            seen = runner.Trace.Count;
            // The first letter is enough because Running, Success and Failure differ in it.
            if (op == "t") segments.Add(string.Join(" ", events.Append("=" + runner.treeState.ToString()[0])));
            else if (events.Count > 0) segments.Add(op + ": " + string.Join(" ", events));
        }

        Assert.True(expected == string.Join(" | ", segments), rule + "\nexpected: " + expected + "\nactual:   " + string.Join(" | ", segments));
    }

    /// <summary>
    /// The node is named "*" and shows up as A, B or C, the name given to its runner, so the shared
    /// trace tells whose node ticked.
    /// </summary>
    [Fact]
    public void Runners_tick_in_the_order_their_objects_became_active()
    {
        var fx = new TreeFixture();
        var asset = TreeFixture.Library(("Main", S("*", "R"))).Get("Main");
        var trace = new List<string>();
        var runners = new[] { "A", "B", "C" }.Select(n => fx.Runner(asset, n)).ToArray();
        foreach (var r in runners)
        {
            // Set before the tree runs, so that its events from the first start on land in the
            // common list.
            r.SharedTrace = trace;
            r.RunTree();
        }
        fx.Step();
        Assert.Equal("A( AR B( BR C( CR", string.Join(" ", trace));

        trace.Clear();
        // Switching the object off aborts A's running node, which logs "A!" before the next step.
        // Switching it on puts A behind B and C but does not restart its tree, hence the `RunTree`
        // call; without it the step would show only B and C.
        runners[0].GameObject.SetActive(false);
        runners[0].GameObject.SetActive(true);
        runners[0].RunTree();
        fx.Step();
        Assert.Equal("A! BR CR A( AR", string.Join(" ", trace));
    }
}
