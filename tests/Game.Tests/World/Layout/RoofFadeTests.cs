/*
 * Drives a RoofFade through one full cycle: the registered player stands inside the roof's area,
 * then outside it, and the world runs a second each time so the alpha can settle before it is
 * read.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public class RoofFadeTests
{
    [Fact]
    public void The_roof_turns_see_through_while_the_player_is_under_it_and_solid_again_after()
    {
        var world = new World();
        world.MakeCurrent();
        var roof = new GameObject(world, "Awning");
        roof.Transform.Position = new Vector3(10f, 0f, 5f);
        roof.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var fade = roof.AddComponent<RoofFade>();
        // The area is in the roof's local space, so the quarter turn matters. World (10, 0, 6.5)
        // is 1.5 along local x, within 2, and (11.5, 0, 5) is 1.5 along local z, beyond 1;
        // ignoring the rotation would swap both results.
        fade.AreaMin = new Vector2(-2f, -1f);
        fade.AreaMax = new Vector2(2f, 1f);
        var part = roof.AddComponent<MeshRenderer>();
        fade.Add(part);
        var player = new GameObject(world, "player") { Layer = PlayerLocator.PlayerLayer };
        PlayerLocator.Register(player.Transform);
        try
        {
            // Rotated a quarter turn: local x runs along world -z, so (10, 0, 6.5) is inside, (11.5, 0, 5) is not.
            player.Transform.Position = new Vector3(10f, 0f, 6.5f);
            world.RunSeconds(1f);
            Assert.Equal(RoofFade.FadedAlpha, fade.Alpha, 3);
            Assert.Equal((byte)MathF.Round(255 * RoofFade.FadedAlpha), part.Color.A);

            player.Transform.Position = new Vector3(11.5f, 0f, 5f);
            world.RunSeconds(1f);
            Assert.Equal(1f, fade.Alpha, 3);
            Assert.Equal(255, part.Color.A);
        }
        finally
        {
            // PlayerLocator is static, so the player is removed even when an assert fails.
            PlayerLocator.Unregister(player.Transform);
        }
    }
}
