using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Tree;

/// <summary>A bare world with trees read from texts; runners are plain objects in it, stepped at 60 frames a second.</summary>
internal sealed class TreeFixture
{
    public const float Dt = 1f / 60f;

    public readonly World World = new(3);

    public static NodeRegistry Registry()
    {
        var r = NodeRegistry.ForGame();
        r.Register<ScriptNode>("Script");
        return r;
    }

    /// <summary>Trees from (name, root node JSON) pairs; the first is the main one.</summary>
    public static TreeLibrary Library(params (string Name, string Root)[] trees)
    {
        var texts = new List<KeyValuePair<string, string>>();
        foreach (var (name, root) in trees) texts.Add(new(name, "{ \"root\": " + root + " }"));
        return TreeLibrary.FromTexts(texts, Registry());
    }

    public TraceRunner Runner(BehaviourTree asset, string name = "character")
    {
        var go = new GameObject(World, name);
        var runner = go.AddComponent<TraceRunner>();
        runner.tree = asset;
        return runner;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }
}
