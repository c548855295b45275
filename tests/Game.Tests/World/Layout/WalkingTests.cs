/*
 * Pushes a cook's character controller through the built restaurant plan and checks where it ends
 * up. Setup builds the plan and places the cook; Walk moves it in small steps and returns its
 * position, so an obstacle shows as an end point short of the distance asked for. Each walk starts
 * where the last one ended, so the order of walks within a test matters.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>A character controller walking the built plan: walls and locked plots stop it, doors let it through.</summary>
public sealed class WalkingTests
{
    private static (World World, SceneLayout Layout, CharacterController Cook) Setup(Vector3 at)
    {
        var (world, layout) = LayoutFixture.Build();
        var go = new GameObject(world, "Cook", null);
        go.Transform.Position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.3f;
        cc.Height = 1.6f;
        cc.Center = new Vector3(0f, 0.8f, 0f);
        world.Step(1f / 60f);
        return (world, layout, cc);
    }

    private static Vector3 Walk(World world, CharacterController cc, Vector3 direction, float metres)
    {
        // A tick before the first Move, so a SetUnlocked called since Setup has been stepped into
        // the world.
        world.Step(1f / 60f);
        var step = Vector3.Normalize(direction) * 0.05f;
        for (float done = 0f; done < metres; done += 0.05f) cc.Move(step);
        return cc.Transform.Position;
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    public void A_cook_on_the_sidewalk_cannot_leave_the_ground_that_exists(float dx, float dz)
    {
        // Unhindered, 90 m would end at X = -110 or 70, or at Z = -100, far outside both ranges.
        var (world, _, cc) = Setup(new Vector3(-20f, 0f, -10f));
        var end = Walk(world, cc, new Vector3(dx, 0f, dz), 90f);
        Assert.InRange(end.X, -44f, 38f);
        Assert.InRange(end.Z, -11f, 0f);
    }

    [Fact]
    public void The_main_entrance_lets_the_cook_in_only_once_the_dining_room_is_bought()
    {
        var (world, layout, cc) = Setup(new Vector3(3f, 0f, -2f));
        Assert.True(Walk(world, cc, Vector3.UnitZ, 4f).Z < 0f, "walked into a locked room");

        layout.SetUnlocked(RoomID.二人用餐区, true);
        // The second walk goes on from the locked door, where the first one stopped.
        Assert.True(Walk(world, cc, Vector3.UnitZ, 4f).Z > 1.5f, "the entrance does not let the cook in");
    }

    [Fact]
    public void A_wall_stops_the_cook_and_lets_it_slide_along()
    {
        var (world, layout, cc) = Setup(new Vector3(-4f, 0f, 8f));
        layout.SetUnlocked(RoomID.二人用餐区, true);
        var end = Walk(world, cc, Vector3.UnitZ, 4f);
        Assert.InRange(end.Z, 9f, 9.8f);
        // Pushing diagonally into the wall still moves the cook along it.
        var slid = Walk(world, cc, new Vector3(-1f, 0f, 1f), 2f);
        // Two metres on the diagonal are about 1.41 m along X, so the slide may lose at most 0.41
        // m.
        Assert.True(slid.X < end.X - 1f, $"no slide along the wall: {end} -> {slid}");
        Assert.InRange(slid.Z, 9f, 9.8f);
    }
}
