using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Bench;

/// <summary>
/// 1,000 characters each ticking its own copy of a mid-size tree (waits, chance nodes, a timeout that cuts its child
/// off, a failing parallel that aborts its branches, an interrupting selector), against a bare loop of the same
/// number of hand-written timer checks.
/// </summary>
public static class TreeBench
{
    private const int Count = 1_000;
    private const int Frames = 3_000;

    private const string Tree = """
    { "root": { "type": "Repeat", "restartOnFailure": true, "child": { "type": "Sequencer", "children": [
        { "type": "RandomPosition" },
        { "type": "Timeout", "duration": 0.2, "isReturnSuccess": true, "child": { "type": "Wait", "duration": 0.5 } },
        { "type": "InterruptSelector", "children": [
            { "type": "Inverter", "child": { "type": "RandomFailure", "chanceOfFailure": 0.7 } },
            { "type": "Wait", "duration": 0.1 } ] },
        { "type": "Parallel", "children": [
            { "type": "Wait", "duration": 0.15 },
            { "type": "Sequencer", "children": [ { "type": "Wait", "duration": 0.05 }, { "type": "RandomFailure", "chanceOfFailure": 0.2 } ] } ] },
        { "type": "Selector", "children": [
            { "type": "RandomFailure", "chanceOfFailure": 0.5 },
            { "type": "Succeed", "child": { "type": "Wait", "duration": 0.05 } } ] }
    ] } } }
    """;

    private sealed class BareCharacter
    {
        public double Start;
        public int Step;
        public Vector3 Goal;
    }

    public static void Run()
    {
        var library = TreeLibrary.FromTexts(new[] { new KeyValuePair<string, string>("Bench", Tree) }, NodeRegistry.ForGame());
        var world = new World();
        for (int i = 0; i < Count; i++)
        {
            var runner = new GameObject(world, "c" + i).AddComponent<BehaviourTreeRunner>();
            runner.tree = library.Get("Bench");
            runner.RunTree();
        }
        var trees = FrameMeasure.Run(() => world.Step(1f / 60f), Frames, 300);
        FrameMeasure.Report($"{Count:N0} runners ticking a {CountNodes(library.Get("Bench"))}-node tree", trees);

        // The same characters walking a hand-written step list: a timer check and a goal write each.
        var bare = new BareCharacter[Count];
        for (int i = 0; i < Count; i++) bare[i] = new BareCharacter();
        var random = new GameRandom(1);
        double time = 0;
        var loop = FrameMeasure.Run(() =>
        {
            time += 1.0 / 60.0;
            for (int i = 0; i < bare.Length; i++)
            {
                var c = bare[i];
                if (time - c.Start <= 0.1 + c.Step * 0.05) continue;
                c.Start = time;
                c.Step = (c.Step + 1) % 5;
                if (random.Value < 0.5f) c.Goal.X = random.Range(-10f, 10f);
            }
        }, Frames, 300);
        FrameMeasure.Report($"bare loop, {Count:N0} hand-written timers", loop);
        Console.WriteLine($"  ratio trees / bare loop: {trees.MsPerFrame / loop.MsPerFrame:F1}");
    }

    private static int CountNodes(BehaviourTree tree)
    {
        int n = 0;
        BehaviourTree.Traverse(tree.rootNode, _ => n++);
        return n;
    }
}
