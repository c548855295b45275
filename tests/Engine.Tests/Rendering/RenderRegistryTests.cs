/*
 * Checks the per-world list of what gets drawn: renderers, screen overlays and the light in use.
 * Renderers and lights enter and leave through their component's life, so the tests switch
 * components and objects and then read the registry. Overlays are added and removed by hand.
 * RenderRegistry.Of returns the same registry for a world on each call, which lets a test fetch it
 * before anything has joined.
 */
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private sealed class Overlay : IScreenOverlay
    {
        public Overlay(int order, string name)
        {
            OverlayOrder = order;
            Name = name;
        }

        public int OverlayOrder { get; }

        public string Name { get; }

        public void DrawOverlay(int screenWidth, int screenHeight)
        {
        }
    }

    private static MeshRenderer AddRenderer(World world, string name, Transform? parent = null) =>
        new GameObject(world, name, parent).AddComponent<MeshRenderer>();

    [Fact]
    public void Renderers_join_when_enabled_and_leave_when_disabled_deactivated_or_destroyed()
    {
        var world = new World(1);
        var registry = RenderRegistry.Of(world);
        var parent = new GameObject(world, "parent", null);
        var a = AddRenderer(world, "a");
        var b = AddRenderer(world, "b", parent.Transform);
        var c = AddRenderer(world, "c");
        Assert.Equal(3, registry.Renderers.Count);

        a.Enabled = false;
        parent.SetActive(false);
        // Switching off the component and switching off the parent object both take effect at
        // once, with no frame in between.
        Assert.Equal(new[] { c }, registry.Renderers);

        GameObject.Destroy(c.GameObject);
        // Destroy is carried out during a step, so the list is checked after one.
        world.Step(1f / 60f);
        Assert.Empty(registry.Renderers);

        a.Enabled = true;
        parent.SetActive(true);
        Assert.Equal(2, registry.Renderers.Count);
        Assert.Contains(a, registry.Renderers);
        Assert.Contains(b, registry.Renderers);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_renderer_removable()
    {
        var world = new World(1);
        var registry = RenderRegistry.Of(world);
        var rs = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++) rs.Add(AddRenderer(world, "r" + i));

        // Each removal moves the last renderer into the hole; a stale index would drop the wrong one.
        foreach (int i in new[] { 1, 0, 4, 5, 2 })
        {
            rs[i].Enabled = false;
            Assert.DoesNotContain(rs[i], registry.Renderers);
        }
        // The list goes 0 1 2 3 4 5, then 0 5 2 3 4, then 4 5 2 3, then 3 5 2, then 3 2, and ends
        // as 3. Renderers 4 and 5 are removed after they have been moved, which is where a stale
        // index would show.
        Assert.Equal(new[] { rs[3] }, registry.Renderers);

        rs[1].Enabled = true;
        // Enabling a renderer that is already enabled must not list it twice: the count is 2, for
        // renderers 3 and 1.
        rs[1].Enabled = true;
        Assert.Equal(2, registry.Renderers.Count);
    }

    [Fact]
    public void Overlays_are_kept_in_ascending_order_then_in_the_order_added()
    {
        var world = new World(1);
        var registry = RenderRegistry.Of(world);
        var ui = new Overlay(10, "ui");
        var joystick = new Overlay(20, "joystick");
        var popup = new Overlay(10, "popup");
        var dev = new Overlay(-5, "dev");

        registry.AddOverlay(ui);
        registry.AddOverlay(joystick);
        registry.AddOverlay(popup);
        registry.AddOverlay(dev);
        // A second add of the same overlay has no effect, so four names remain. Popup shares order
        // 10 with ui and follows it because it was added later.
        registry.AddOverlay(ui);

        Assert.Equal(new[] { "dev", "ui", "popup", "joystick" }, registry.Overlays.Select(o => ((Overlay)o).Name));

        Assert.True(registry.RemoveOverlay(ui));
        // The return value tells whether the overlay was in the list, so a repeated removal gives
        // false.
        Assert.False(registry.RemoveOverlay(ui));
        Assert.Equal(new[] { "dev", "popup", "joystick" }, registry.Overlays.Select(o => ((Overlay)o).Name));
    }

    [Fact]
    public void The_newest_enabled_light_is_the_one_used()
    {
        var world = new World(1);
        var registry = RenderRegistry.Of(world);
        Assert.Null(registry.Light);

        var first = new GameObject(world, "sun", null).AddComponent<DirectionalLight>();
        var second = new GameObject(world, "sun2", null).AddComponent<DirectionalLight>();
        Assert.Same(second, registry.Light);

        // Disabling the newest light falls back to the older one that is still enabled, not to
        // null.
        second.Enabled = false;
        Assert.Same(first, registry.Light);
    }

    [Fact]
    public void One_registry_per_world()
    {
        var world = new World(1);

        Assert.Same(RenderRegistry.Of(world), RenderRegistry.Of(world));
        Assert.NotSame(RenderRegistry.Of(world), RenderRegistry.Of(new World(2)));
    }
}
