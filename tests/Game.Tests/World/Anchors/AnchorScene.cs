/*
 * Boots a game through LaunchFixture and adds the world and interaction templates that the anchor
 * tests build on. The constructor registers the templates, steps two frames, and only then takes
 * the cook from the scene loader and moves it to the origin, so distances in the tests can be read
 * straight from positions. Stepping and disposal are passed on to the fixture, which owns the
 * game.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>A booted game with the world's and the zones' templates, and a cook (the bubbles' follow) at the origin.</summary>
internal sealed class AnchorScene : IDisposable
{
    public AnchorScene()
    {
        Launch = new LaunchFixture();
        WorldTemplates.Register(World);
        InteractionTemplates.Register(World);
        Launch.Step(2);
        Player = GameEntry.SceneLoader.Player!.Transform;
        Player.Position = Vector3.Zero;
    }

    public LaunchFixture Launch { get; }

    public StreetGrill.Engine.Scene.World World => Launch.World;

    public Transform Player { get; }

    public Transform Thing(string name, Vector3 at)
    {
        var go = new GameObject(World, name);
        go.Transform.Position = at;
        return go.Transform;
    }

    public void Step(int frames = 1) => Launch.Step(frames);

    public void Seconds(float s) => Launch.Seconds(s);

    public void AssertPoolsSound() => PoolCheck.AssertSound(World, GameEntry.Pool);

    public void Dispose() => Launch.Dispose();
}
