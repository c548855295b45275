/*
 * Boots a scene under a clock that tests set through Now, and builds gold trees in it, so that
 * growth over hours or days can be tested without waiting.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Tests.Restaurant.Anchors;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>A booted game with a settable wall clock and a gold tree (its four looks) beside the cook.</summary>
internal sealed class TreeScene : IDisposable
{
    public static readonly DateTime Planted = new(2026, 3, 10, 9, 0, 0);

    private readonly IDisposable _clock;

    public TreeScene()
    {
        // The clock reads Now on each call, so a later change takes effect at once. It is
        // installed before the scene boots.
        _clock = WallClock.Use(() => Now);
        Scene = new AnchorScene();
    }

    public DateTime Now { get; set; } = Planted;

    public AnchorScene Scene { get; }

    public World World => Scene.World;

    public MoneyTree Tree(bool plant = true)
    {
        var go = new GameObject(World, "MoneyTree");
        // Kept inactive until the looks are attached, so the tree does not start without them.
        go.SetActive(false);
        go.Transform.Position = new System.Numerics.Vector3(0f, 0f, 6f);
        var tree = go.AddComponent<MoneyTree>();
        MoneyTreeLooks.Build(tree);
        go.SetActive(true);
        if (plant && !tree.IsBuilt) tree.Build();
        return tree;
    }

    /// <summary>
    /// Advances the scene only; Now stays where the test put it.
    /// </summary>
    public void Seconds(float s) => Scene.Seconds(s);

    public static string Stored(string key) => GameEntry.UserData.GetString(key, "");

    public void Dispose()
    {
        // The scene closes first, while the test clock still applies.
        Scene.Dispose();
        _clock.Dispose();
    }
}
