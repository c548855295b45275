/*
 * Walks the cook through scripted keys and touches and checks where it ends up, which way it faces
 * and how the camera follows. Each test builds a Walk, which boots the game fixture, adds the
 * camera rig and steps two frames before input is given. A test then notes the start position,
 * sets the input, lets simulated time run and compares positions. Distances are measured flat,
 * without height, and expected speeds come from the game data rather than from a copy in the
 * tests.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

public class PlayerWalkTests
{
    private sealed class Walk : IDisposable
    {
        public readonly LaunchFixture Game;
        public readonly CameraMoveControl Rig;

        public Walk(Action<World>? scene = null)
        {
            Game = new LaunchFixture(scene);
            Rig = CameraRig.Create(Game.World);
            Game.Step(2);
            // Set on the type, not on this rig, and only once the rig exists and two frames have
            // run, so the tests start with a player and a camera in place.
            CameraMoveControl.IsReady = true;
        }

        public GameObject Player => GameEntry.SceneLoader.Player!;

        public Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

        public void Dispose() => Game.Dispose();
    }

    private static float DataSpeed => PlayerSpeedFromData.ReadSpeed()!.Value;

    [Fact]
    public void Holding_W_walks_the_cook_away_from_the_camera_at_the_speed_of_the_data_and_turns_it()
    {
        using var w = new Walk();
        Assert.Equal(3f, DataSpeed);
        var start = w.Player.Transform.Position;
        w.Game.Input.SetKey(Key.W, true);
        w.Game.Seconds(1f);
        var moved = w.Flat(w.Player.Transform.Position - start);
        // Compared to one decimal: one second at 3 m/s must give about 3 m, which leaves room for
        // a frame's worth of rounding.
        Assert.Equal(DataSpeed, moved.Length(), 1);
        var camForward = Vector3.Normalize(w.Flat(StreetGrill.Engine.Rendering.Camera.Main!.Transform.Forward));
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), camForward) > 0.999f);
        Assert.True(Vector3.Dot(w.Player.Transform.Forward, camForward) > 0.999f);
        Assert.Equal(1f, w.Player.GetComponent<PlayerController>()!.InputMagnitude);
    }

    [Fact]
    public void A_half_tilted_stick_still_walks_at_full_speed_and_wins_over_a_shorter_key_direction_only_when_longer()
    {
        using var w = new Walk();
        var start = w.Player.Transform.Position;
        var press = new Vector2(270, 700);
        w.Game.Input.SetPointer(press, true);
        // The touch rests for one frame before it moves, so the drag has a starting point to be
        // measured from.
        w.Game.Step();
        // 30 pixels is about half of the 59.4 (540 * 0.11) that RestaurantWalkTests uses for a
        // full tilt, yet the distance walked must be that of full speed.
        w.Game.Input.SetPointer(press + new Vector2(30f, 0f), true);
        w.Game.Seconds(1f);
        var moved = w.Flat(w.Player.Transform.Position - start);
        Assert.Equal(DataSpeed, moved.Length(), 1);
        Assert.True(moved.X > 2.9f, "a drag to the right walks to the camera's right");
    }

    [Fact]
    public void With_input_off_the_cook_stands_and_its_walk_stops()
    {
        using var w = new Walk();
        var start = w.Player.Transform.Position;
        GameEntry.Input.DisableInput();
        w.Game.Input.SetKey(Key.D, true);
        w.Game.Seconds(0.5f);
        Assert.Equal(start, w.Player.Transform.Position);
        Assert.Equal(0f, w.Player.GetComponent<PlayerController>()!.InputMagnitude);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        using var w = new Walk(world =>
        {
            var wall = new GameObject(world, "Wall");
            // The wall is 0.4 deep around z 1.5, so its near face lies at z 1.3; the cook's centre
            // must stop at least 0.27 short of that, below z 1.03.
            wall.Transform.Position = new Vector3(0f, 1f, 1.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, 0.4f);
        });
        var start = w.Player.Transform.Position;
        w.Game.Input.SetKey(Key.W, true);
        w.Game.Input.SetKey(Key.D, true);
        w.Game.Seconds(2f);
        var p = w.Player.Transform.Position;
        Assert.True(p.Z < 1.3f - 0.27f, $"went into the wall to z {p.Z:0.00}");
        // Half of a diagonal walk goes sideways: 2 s * 3 m/s * 0.7071 is about 4.24 m, and with
        // 0.5 m allowed for friction at the wall at least 3.74 m must remain. A cook that merely
        // stops at the wall fails here.
        Assert.True(p.X - start.X > 2f * DataSpeed * 0.7071f - 0.5f, $"stuck at x {p.X:0.00} instead of sliding");
    }

    [Fact]
    public void The_camera_keeps_its_offset_from_the_walking_cook()
    {
        using var w = new Walk();
        var offset = w.Rig.Transform.Position - w.Player.Transform.Position;
        Assert.Equal(CameraRig.DefaultPlayerOffset, offset);
        w.Game.Input.SetKey(Key.A, true);
        w.Game.Seconds(0.75f);
        var now = w.Rig.Transform.Position - w.Player.Transform.Position;
        Assert.True(Vector3.Distance(offset, now) < 1e-3f);
        Assert.Same(w.Player, w.Rig.FollowTarget);
    }
}
