using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Bench;

/// <summary>
/// Guests on a 30 x 30 m floor, each ticking its own tree of the shared nodes (walk to a random point and turn, a random
/// wait, the waiting clock with its check), against the same agents walking the same errands from a hand-written loop.
/// Both include the path agents' own walking, so the ratio is what the trees add.
/// </summary>
public static class GuestTreeBench
{
    private const int Count = 200;
    private const int Frames = 3_000;

    private const string Tree = """
    { "root": { "type": "Repeat", "restartOnFailure": true, "child": { "type": "Sequencer", "children": [
        { "type": "RandomPosition", "min": [-14, -14], "max": [14, 14] },
        { "type": "Both_AIMoveWithRotate", "speed": 8 },
        { "type": "WaitRandomTime", "min": 0.2, "max": 0.6 },
        { "type": "Selector", "children": [
            { "type": "CheckCurrentTime", "targetTime": 6 },
            { "type": "WaitAndCheckCurrentTime", "TargetTime": 8, "duration": 0.3 } ] },
        { "type": "Both_AIMoveNoRotate" }
    ] } } }
    """;

    // The same errand by hand: a goal when idle, a turn on arrival, a pause.
    private sealed class BareGuest : Component, IUpdatable
    {
        public NavAgent Agent = null!;
        private float _pause;
        private bool _walking;

        public void Update()
        {
            if (_walking)
            {
                if (!Agent.Arrived) return;
                Agent.TurnTowards(Vector3.UnitX, 8f);
                _walking = false;
                _pause = World.Random.Range(0.2f, 0.6f);
                return;
            }
            _pause -= World.Time.DeltaTime;
            if (_pause > 0f) return;
            Agent.SetDestination(new Vector3(World.Random.Range(-14f, 14f), 0f, World.Random.Range(-14f, 14f)));
            _walking = true;
        }
    }

    public static void Run()
    {
        var library = TreeLibrary.FromTexts(new[] { new KeyValuePair<string, string>("Guest", Tree) }, NodeRegistry.ForGame());
        var trees = Measure(go =>
        {
            var runner = go.AddComponent<GuestRunner>();
            runner.tree = library.Get("Guest");
            runner.RunTree();
        });
        FrameMeasure.Report($"{Count} guests walking by their trees", trees);
        var bare = Measure(go => go.AddComponent<BareGuest>().Agent = go.GetComponent<NavAgent>()!);
        FrameMeasure.Report($"bare loop, {Count} guests walking by hand", bare);
        Console.WriteLine($"  ratio trees / bare loop: {trees.MsPerFrame / bare.MsPerFrame:F2}");
    }

    private static FrameResult Measure(Action<GameObject> drive)
    {
        var world = new World(5);
        new GameObject(world, "floor").AddComponent<NavFloor>().Size = new Vector2(30f, 30f);
        NavigationSystem.Of(world).ForcePendingUpdates();
        var rng = new Random(5);
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject(world, "guest" + i);
            go.Transform.Position = new Vector3(rng.NextSingle() * 28f - 14f, 0f, rng.NextSingle() * 28f - 14f);
            go.AddComponent<NavAgent>().Speed = 3f;
            drive(go);
        }
        return FrameMeasure.Run(() => world.Step(1f / 60f), Frames, 300);
    }
}
