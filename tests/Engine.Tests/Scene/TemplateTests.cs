/*
 * Registers a builder under a name, instantiates it and checks the result's parent, position and
 * the moment its components wake; an unregistered name must give null rather than throw.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Scene;

public class TemplateTests
{
    private sealed class NeedsSibling : Component
    {
        public Recorder? Found;

        protected internal override void Awake() => Found = GetComponent<Recorder>();
    }

    [Fact]
    public void Template_components_are_awoken_after_the_whole_template_is_built()
    {
        var world = new World();
        world.Templates.Register("guest", w =>
        {
            var go = new GameObject(w, "guest", null);
            // Added before the Recorder it looks for: if Awake ran inside AddComponent, the lookup
            // would find nothing and Found would stay null.
            go.AddComponent<NeedsSibling>();
            go.AddComponent<Recorder>();
            return go;
        });

        var parent = new GameObject("parent");
        var made = world.Templates.Instantiate("guest", new System.Numerics.Vector3(1, 0, 2), System.Numerics.Quaternion.Identity, parent.Transform);

        Assert.NotNull(made);
        Assert.NotNull(made!.GetComponent<NeedsSibling>()!.Found);
        Assert.Equal(parent.Transform, made.Transform.Parent);
        // The parent still has its default pose, so the requested position can be compared
        // directly.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), made.Transform.Position);
    }

    [Fact]
    public void An_unknown_template_gives_nothing()
    {
        var world = new World();
        Assert.Null(world.Templates.Instantiate("nope"));
    }
}
