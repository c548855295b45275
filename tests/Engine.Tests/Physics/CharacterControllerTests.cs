/*
 * Checks how CharacterController moves among solid boxes: sliding, stepping up, falling, and being
 * pushed out. Solid and Player place objects without naming a world, so each test makes its World
 * first. Walk then alternates a world step with one SimpleMove, and the tests compare the
 * resulting position with box faces less the controller's radius. The controller's position is at
 * its feet, so its Y equals the height of whatever it stands on; with no floor box that is the
 * ground at 0.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private static GameObject Solid(string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static CharacterController Player(Vector3 pos)
    {
        var go = new GameObject("player") { Layer = 6 };
        go.Transform.Position = pos;
        return go.AddComponent<CharacterController>();
    }

    /// <summary>
    /// SimpleMove takes a velocity but no time step, so the world is stepped first to set the frame
    /// time that the move uses.
    /// </summary>
    private static void Walk(World world, CharacterController cc, Vector3 velocity, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(dt);
            cc.SimpleMove(velocity);
        }
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var world = new World();
        Solid("wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 20));
        var cc = Player(Vector3.Zero);
        Walk(world, cc, new Vector3(3, 0, 3), 60);
        var p = cc.Transform.Position;
        // The wall's near face is at 2 - 0.1 = 1.9, so the centre may come no closer than a radius
        // to it. The next check allows a gap of at most 5 cm.
        Assert.True(p.X <= 1.9f - cc.Radius + 1e-3f, $"inside the wall at {p}");
        Assert.True(p.X > 1.9f - cc.Radius - 0.05f, $"not against the wall at {p}");
        // All the way along Z and some of X: sliding keeps the along-wall part of the move.
        Assert.True(p.Z > 2.9f, $"did not slide: {p}");
        Assert.Equal(0f, p.Y, 3);
        Assert.True(cc.IsGrounded);
    }

    /// <summary>
    /// At 10 m/s and 30 frames a second one move is 0.33 m, over six times the wall's 0.05 m, so
    /// testing only the end of a move could skip the wall. The position is checked after each move.
    /// In 2 s the controller travels at most 20 m, which the 40 m wall covers to each side.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(89f)]
    public void Ten_metres_a_second_at_thirty_frames_never_passes_a_thin_wall(float angle)
    {
        var world = new World();
        Solid("wall", new Vector3(3, 1, 0), new Vector3(0.05f, 2, 40), yaw: 0f);
        var cc = Player(Vector3.Zero);
        float rad = angle * MathUtil.Deg2Rad;
        var v = new Vector3(MathF.Cos(rad), 0, MathF.Sin(rad)) * 10f;
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 30f);
            cc.SimpleMove(v);
            Assert.True(cc.Transform.Position.X < 3f - 0.025f - cc.Radius + 1e-3f, $"through the wall at {cc.Transform.Position}");
        }
    }

    [Fact]
    public void Pushing_into_an_inside_corner_stays_clear_of_both_walls()
    {
        var world = new World();
        // The walls cross near (2, 2), so there is no gap in the corner. Being pushed out of one
        // must not leave the controller inside the other.
        Solid("east", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 6));
        Solid("north", new Vector3(0, 1, 2), new Vector3(6, 2, 0.2f));
        var cc = Player(Vector3.Zero);
        Walk(world, cc, new Vector3(10, 0, 10), 90, 1f / 30f);
        var p = cc.Transform.Position;
        Assert.InRange(p.X, 1.9f - cc.Radius - 0.05f, 1.9f - cc.Radius + 1e-3f);
        Assert.InRange(p.Z, 1.9f - cc.Radius - 0.05f, 1.9f - cc.Radius + 1e-3f);
    }

    [Fact]
    public void A_rotated_box_blocks_along_its_own_faces()
    {
        var world = new World();
        var crate = Solid("crate", new Vector3(3, 1, 0), new Vector3(2, 2, 2), yaw: 45f).GetComponent<BoxCollider>()!;
        var cc = Player(Vector3.Zero);
        // The corner points at the player: it is turned aside there and goes round along the faces, never into the
        // crate, where the crate's upright bounds would have stopped it a radius short of x = 3 - sqrt(2).
        for (int i = 0; i < 180; i++)
        {
            Walk(world, cc, new Vector3(2, 0, 0), 1);
            // Measured at 1 m, half the crate's height, and only across the floor, so a gap above
            // or below cannot count as distance.
            var waist = cc.Transform.Position + new Vector3(0, 1, 0);
            var near = crate.ClosestPoint(waist);
            Assert.True(new Vector2(waist.X - near.X, waist.Z - near.Z).Length() >= cc.Radius - 2e-3f, $"frame {i}: in the crate at {waist}");
        }
        Assert.True(cc.Transform.Position.X > 3f, $"did not go round the crate: {cc.Transform.Position}");
    }

    [Fact]
    public void It_steps_onto_low_boxes_and_is_stopped_by_high_ones()
    {
        var world = new World();
        Solid("step", new Vector3(2, 0.1f, 0), new Vector3(2, 0.2f, 2));
        Solid("counter", new Vector3(2, 0.5f, 4), new Vector3(2, 1f, 2));
        var cc = Player(Vector3.Zero);
        Walk(world, cc, new Vector3(2, 0, 0), 60);
        // The box spans x from 1 to 3 and is 0.2 m high; 1 s at 2 m/s ends at its middle, standing
        // on top.
        Assert.Equal(0.2f, cc.Transform.Position.Y, 3);
        Assert.True(cc.IsGrounded);

        cc.Transform.Position = new Vector3(2, 0.2f, 1.3f);
        Walk(world, cc, new Vector3(0, 0, 2), 60);
        // Unhindered, 2 m of walking from z = 1.3 would end at 3.3, past the counter's face at z =
        // 3. The 1 m height is too much to step onto.
        Assert.True(cc.Transform.Position.Z < 3f - cc.Radius + 1e-3f);
    }

    [Fact]
    public void Gravity_brings_it_down_to_the_floor_and_walking_off_a_ledge_drops_it()
    {
        var world = new World();
        Solid("floor", new Vector3(0, -0.05f, 0), new Vector3(4, 0.1f, 4));
        var cc = Player(new Vector3(0, 3, 0));
        Walk(world, cc, Vector3.Zero, 1);
        // One frame is far too short for a 3 m fall, so it must still be in the air; the 2 s that
        // follow are ample.
        Assert.False(cc.IsGrounded);
        Walk(world, cc, Vector3.Zero, 120);
        Assert.Equal(0f, cc.Transform.Position.Y, 3);
        Assert.True(cc.IsGrounded);

        // The floor's top and the ground were both at 0. Lowering the ground leaves the box as the
        // only support, and 8 m of walking goes well past its edge at x = 2, for a drop to -2.
        PhysicsSystem.Of(world).GroundHeight = -2f;
        Walk(world, cc, new Vector3(4, 0, 0), 120);
        Assert.Equal(-2f, cc.Transform.Position.Y, 3);
    }

    [Fact]
    public void Velocity_is_the_actual_movement_and_triggers_do_not_block()
    {
        var world = new World();
        var zone = Solid("zone", new Vector3(2, 1, 0), new Vector3(1, 2, 1));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var mover = Solid("cart", new Vector3(2, 1, 0.5f), new Vector3(1, 2, 1));
        // The cart is not a trigger, but it has a Rigidbody and stands across the path. Reaching x
        // = 3 below shows that such a body does not block the controller either.
        mover.AddComponent<Rigidbody>();
        var cc = Player(Vector3.Zero);
        Walk(world, cc, new Vector3(3, 0, 0), 60);
        Assert.Equal(3f, cc.Transform.Position.X, 2);
        Assert.Equal(3f, cc.Velocity.X, 2);
        Assert.Equal(0f, cc.Velocity.Y, 3);

        Solid("wall", new Vector3(4, 1, 0), new Vector3(0.2f, 2, 4));
        Walk(world, cc, new Vector3(3, 0, 0), 30);
        // The controller still asks for 3 m/s, but the wall's face at 3.9 holds it, so Velocity
        // must come from the distance moved and not from the request.
        Assert.Equal(0f, cc.Velocity.X, 2);
    }

    [Fact]
    public void Starting_inside_a_solid_pushes_the_controller_out()
    {
        var world = new World();
        Solid("wall", new Vector3(0.2f, 1, 0), new Vector3(0.2f, 2, 4));
        var cc = Player(Vector3.Zero);
        world.Step(1 / 60f);
        // Even a zero move has to resolve the overlap. The centre starts west of the wall's near
        // face at x = 0.1, so the way out is towards negative X.
        cc.Move(Vector3.Zero);
        Assert.True(cc.Transform.Position.X <= 0.1f - cc.Radius + 1e-3f, $"still inside at {cc.Transform.Position}");
    }

    /// <summary>
    /// At height 0 the tile tops coincide with the default ground; at 0.5 the tiles alone carry the
    /// controller.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Walking_over_raised_floor_tiles_along_a_wall_stays_on_the_floor(float floorHeight)
    {
        var world = new World();
        // A room floor made of tiles whose tops meet at one height, and a wall along its side.
        for (int i = 0; i < 4; i++)
            Solid("tile" + i, new Vector3(i * 2f, floorHeight - 0.1f, 0), new Vector3(2, 0.2f, 4));
        Solid("wall", new Vector3(3, 1, 1.1f), new Vector3(8, 2, 0.2f));
        var cc = Player(new Vector3(-0.5f, floorHeight, 0));
        Walk(world, cc, Vector3.Zero, 5);

        for (int i = 0; i < 150; i++)
        {
            Walk(world, cc, new Vector3(2.5f, 0, 1.5f), 1);
            Assert.True(cc.IsGrounded, $"frame {i}: left the floor at {cc.Transform.Position}");
            Assert.Equal(floorHeight, cc.Transform.Position.Y, 3);
            Assert.True(cc.Transform.Position.Z <= 1f - cc.Radius + 1e-3f, $"frame {i}: in the wall at {cc.Transform.Position}");
        }
        // Slid along the wall the whole way.
        Assert.True(cc.Transform.Position.X > 5.5f, $"stopped at {cc.Transform.Position}");
    }
}
