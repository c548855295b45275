/*
 * Checks that ShaderHelper fades a wall while the player is inside a trigger zone. Fixture builds
 * the zone and, as a separate object, the wall whose RendererMaterial the helper is given. The
 * tests move a walker in or out by setting its position, run frames so that the physics notices
 * and the fade tweens advance, then read the alpha. The alpha is checked both on the material and
 * in the renderer's colour.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class WallFadeTests
{
    private const float Dt = 1f / 60f;

    private sealed class Fixture
    {
        public readonly World World = new();
        public readonly ShaderHelper Helper;
        public readonly RendererMaterial Wall;
        public readonly MeshRenderer WallRenderer;

        public Fixture()
        {
            var zone = new GameObject(World, "wall fade zone", null);
            var box = zone.AddComponent<BoxCollider>();
            // The zone lies at the origin and reaches 1 unit to each side, so the walkers'
            // starting place at x = 10 is well outside.
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            Helper = zone.AddComponent<ShaderHelper>();
            var wall = new GameObject(World, "wall", null);
            WallRenderer = wall.AddComponent<MeshRenderer>();
            WallRenderer.Color = new Color(200, 180, 160, 255);
            Wall = wall.AddComponent<RendererMaterial>();
            Helper.renderers.Add(Wall);
        }

        public GameObject Walker(int layer)
        {
            var go = new GameObject(World, "walker", null) { Layer = layer };
            go.Transform.Position = new Vector3(10, 0, 0);
            go.AddComponent<CharacterController>();
            return go;
        }

        public float Alpha => Wall.GetFloat(RendererMaterial.AlphaScale);
    }

    [Fact]
    public void The_player_walking_in_fades_the_wall_to_half_in_a_moment_and_walking_out_brings_it_back()
    {
        var f = new Fixture();
        var player = f.Walker(PlayerLocator.PlayerLayer);
        // Two frames outside the zone first, to show that the wall is opaque before anyone enters.
        f.World.Run(2, Dt);
        Assert.Equal(1f, f.Alpha);

        player.Transform.Position = Vector3.Zero;
        // Twelve frames are 0.2 seconds, enough to notice the entry and finish the fade.
        f.World.Run(12, Dt);
        Assert.Equal(0.5f, f.Alpha, 3);
        // Half of 255 is 127.5, which is rounded up to 128. Only the alpha changes; red keeps its
        // 200.
        Assert.Equal(128, f.WallRenderer.Color.A);
        Assert.Equal(200, f.WallRenderer.Color.R);

        player.Transform.Position = new Vector3(10, 0, 0);
        f.World.Run(12, Dt);
        Assert.Equal(1f, f.Alpha, 3);
        Assert.Equal(255, f.WallRenderer.Color.A);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_fade_returns_from_where_the_wall_is_and_the_old_fade_stops()
    {
        var f = new Fixture();
        var player = f.Walker(PlayerLocator.PlayerLayer);
        f.World.Run(2, Dt);
        player.Transform.Position = Vector3.Zero;
        // Five frames stop the fade partway; the range below rules out both a fade not yet begun
        // and a finished one.
        f.World.Run(5, Dt);
        float mid = f.Alpha;
        Assert.InRange(mid, 0.55f, 0.95f);

        player.Transform.Position = new Vector3(10, 0, 0);
        // The exit is seen after this frame's tweens ran, so the way back starts from this frame's value.
        f.World.Step(Dt);
        float atExit = f.Alpha;
        // May be lower than mid, because the old fade still runs for this one frame.
        Assert.InRange(atExit, 0.5f, mid);
        for (int i = 0; i < 4; i++)
        {
            float before = f.Alpha;
            f.World.Step(Dt);
            // The alpha may only rise from here. A fade-out still running beside the new tween
            // would pull it down; the small slack is for float error.
            Assert.True(f.Alpha >= before - 1e-5f, $"alpha went down from {before} to {f.Alpha}");
        }
        Assert.True(f.Alpha > atExit);
        // The new fade takes the place of the old one in the list instead of joining it.
        Assert.Single(f.Helper.fadeTweeners);
        f.World.Run(12, Dt);
        Assert.Equal(1f, f.Alpha, 3);
    }

    [Fact]
    public void Walkers_on_other_layers_do_not_fade_the_wall()
    {
        var f = new Fixture();
        var guest = f.Walker(9);
        f.World.Run(2, Dt);
        guest.Transform.Position = Vector3.Zero;
        f.World.Run(12, Dt);

        Assert.Equal(1f, f.Alpha);
        // An alpha of 1 alone could also follow a fade that ran and came back; the empty list
        // shows that none was started.
        Assert.Empty(f.Helper.fadeTweeners);
    }
}
