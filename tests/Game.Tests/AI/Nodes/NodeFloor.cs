using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Nodes;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Nodes;

/// <summary>
/// A bare seeded world with a 20 x 20 floor round the origin (or none), stepped at a fixed frame time, where characters
/// run one-node trees read from text.
/// </summary>
internal sealed class NodeFloor
{
    public readonly World World;
    public readonly float Dt;

    public NodeFloor(bool withFloor = true, float dt = 1f / 60f, int seed = 3)
    {
        World = new World(seed);
        Dt = dt;
        if (!withFloor) return;
        new GameObject(World, "floor").AddComponent<NavFloor>().Size = new Vector2(20f, 20f);
        NavigationSystem.Of(World).ForcePendingUpdates();
    }

    public static BehaviourTree Tree(string root, string blackboard = "{}") =>
        TreeLibrary.FromTexts(new Dictionary<string, string> { ["T"] = "{ \"blackboard\": " + blackboard + ", \"root\": " + root + " }" },
            NodeRegistry.ForGame()).Get("T");

    /// <summary>A character with a path agent and a walking blend, at <paramref name="at"/>, holding the tree (not running).</summary>
    public T Walker<T>(BehaviourTree tree, Vector3 at) where T : BehaviourTreeRunner, new()
    {
        var go = new GameObject(World, "walker");
        go.Transform.Position = at;
        var controller = new AnimatorController("walker").AddFloat(AgentWalk.WalkFloat);
        controller.AddLayer("Base", 1f).AddState("Idle");
        go.AddComponent<Animator>().Controller = controller;
        go.AddComponent<NavAgent>().Speed = 4f;
        var runner = go.AddComponent<T>();
        runner.tree = tree;
        return runner;
    }

    public T Runner<T>(BehaviourTree tree) where T : BehaviourTreeRunner, new()
    {
        var runner = new GameObject(World, "character").AddComponent<T>();
        runner.tree = tree;
        return runner;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until the tree finishes; the number of frames it ran, or -1 when it still runs after the limit.</summary>
    public int RunToEnd(BehaviourTreeRunner runner, int limit = 2000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (runner.treeState != Node.State.Running) return i;
        }
        return -1;
    }
}
