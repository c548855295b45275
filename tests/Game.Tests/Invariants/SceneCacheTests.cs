/*
 * Pins down when SceneCache walks the scene again and when it hands back the list it already has.
 * The theory fills a cache, makes one change to the set of objects and expects a second walk with
 * the right count. The fact only toggles a parent's active flag, which must cost no walk yet still
 * change what Live answers.
 */
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Game.Tests.Invariants;

public class SceneCacheTests
{
    private sealed class Probe : Component { }

    [Theory]
    [InlineData("new root", 2)]
    [InlineData("new child", 2)]
    [InlineData("component added", 2)]
    [InlineData("component destroyed", 0)]
    [InlineData("object destroyed", 0)]
    [InlineData("parent destroyed", 0)]
    public void A_change_to_the_object_set_is_found_on_the_next_look(string change, int expected)
    {
        var world = new World();
        var parent = new GameObject(world, "parent");
        var probe = new GameObject(world, "probe", parent.Transform).AddComponent<Probe>();
        var cache = new SceneCache<Probe>();
        Assert.Single(cache.Of(world));
        switch (change)
        {
            case "new root": new GameObject(world, "other").AddComponent<Probe>(); break;
            case "new child": new GameObject(world, "kid", probe.Transform).AddComponent<Probe>(); break;
            case "component added": probe.GameObject.AddComponent<Probe>(); break;
            // The world takes a step here so the removal has a frame to take effect; the
            // DestroyImmediate cases look again without one.
            case "component destroyed": GameObject.Destroy(probe); world.Step(0.01f); break;
            case "object destroyed": GameObject.DestroyImmediate(probe.GameObject); break;
            case "parent destroyed": GameObject.DestroyImmediate(parent); break;
        }
        Assert.Equal(expected, cache.Of(world).Count);
        // One walk filled the cache at the first look and the look just above made the second, so
        // this must come after it.
        Assert.Equal(2, cache.Walks);
    }

    [Fact]
    public void Switching_objects_off_and_on_needs_no_new_walk_and_shows_in_Live()
    {
        var world = new World();
        var parent = new GameObject(world, "parent");
        var probe = new GameObject(world, "probe", parent.Transform).AddComponent<Probe>();
        var cache = new SceneCache<Probe>();
        cache.Of(world);
        parent.SetActive(false);
        // The cached list keeps inactive objects, so the probe is still at index 0 with its parent
        // off.
        Assert.False(SceneCache<Probe>.Live(cache.Of(world)[0]));
        parent.SetActive(true);
        Assert.True(SceneCache<Probe>.Live(cache.Of(world)[0]));
        Assert.Equal(1, cache.Walks);
        Assert.Same(probe, cache.Of(world)[0]);
    }
}
