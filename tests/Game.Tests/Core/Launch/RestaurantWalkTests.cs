/*
 * Plays the booted restaurant through its on-screen joystick and checks that the cook can reach
 * open rooms and is kept out of locked ones. Each test creates a RestaurantGame and runs it to
 * play first, since touches are swallowed before that. Steer turns a world direction into a
 * pointer position, and a step then lets the game act on it. The long walk asks the navigation
 * system for corner points only, and moves the cook by steering from one corner to the next.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>The real game, the real floor plan: the cook walks the street and the rooms with the joystick.</summary>
public class RestaurantWalkTests
{
    private static readonly Vector2 StickCentre = new(270, 700);

    /// <summary>Holds the joystick towards a world direction (the camera looks north, so screen up is +Z).</summary>
    private static void Steer(RestaurantGame g, Vector3 direction)
    {
        // 59.4 pixels of drag on the 540 wide screen. Steering north, (0, 0, 1), puts the pointer
        // at (270, 640.6): y is negated because screen y grows downwards.
        float range = 540f * 0.11f;
        var d = new Vector2(direction.X, direction.Z);
        // A direction of almost no length is left as it is, since normalising a zero vector gives
        // NaN; the pointer then stays at the centre.
        if (d.LengthSquared() > 1e-6f) d = Vector2.Normalize(d);
        g.Input.SetPointer(StickCentre + new Vector2(d.X, -d.Y) * range, true);
    }

    [Fact]
    public void The_game_boots_into_the_restaurant_with_the_cook_at_the_stall_followed_by_the_camera()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var stall = g.Layout.GetRoom(RoomID.外带厨房1)!;
        Assert.True(stall.IsUnlock);
        Assert.True(stall.Contains(g.Player.Transform.Position), $"the cook stands at {g.Player.Transform.Position}, not in the stall");
        var rig = g.World.FindObjectsOfType<CameraMoveControl>()[0];
        Assert.Same(g.Player, rig.FollowTarget);
        Assert.True(CameraMoveControl.IsReady);
        Assert.True(GameEntry.Input.IsEnableInput);
        var offset = rig.Transform.Position - g.Player.Transform.Position;
        Assert.True(offset.Y > 5f && offset.Z < -3f, $"the camera is not above and behind the cook: {offset}");
    }

    [Fact]
    public void The_cook_walks_from_the_entrance_through_the_doors_into_the_kitchen()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        // The kitchen and the room in front of it, bought; the path-finding only shows the way, the walk is the stick's.
        g.Layout.SetUnlocked(RoomID.堂食厨房1, true);
        g.Layout.SetUnlocked(RoomID.厨房, true);
        var nav = NavigationSystem.Of(g.World);
        // Unlocking rooms changes what can be walked on, so the pending navigation updates are
        // applied now; the path is requested below without a frame in between.
        nav.ForcePendingUpdates();
        var entrance = g.Layout.FindAnchor("EntorPos")!.Position;
        g.Player.Transform.Position = entrance;
        var kitchen = g.Layout.GetRoom(RoomID.厨房)!;
        // The room's centre may not itself be walkable, so the path leads to the point that the
        // navigation system finds for it.
        Assert.True(nav.SamplePosition(kitchen.Center, out var goal));
        var corners = new List<Vector3>();
        Assert.Equal(PathStatus.Complete, nav.FindPath(entrance, goal, corners, out _));

        var streetDoor = g.Layout.Doors.Single(d => d.RoomA == "堂食厨房1" && d.RoomB == "Street").Transform.Position;
        var kitchenDoor = g.Layout.Doors.Single(d => d.RoomA == "厨房" && d.RoomB == "堂食厨房1").Transform.Position;
        float nearStreetDoor = float.MaxValue, nearKitchenDoor = float.MaxValue;
        var speed = g.Player.GetComponent<PlayerController>()!.RuntimeSpeed;
        Assert.Equal(GameEntry.Data.GetPlayerData(PlayerID.玩家01)!.CurMoveSpeed, speed);

        // The press is held at the centre for one frame first, so that later pointer positions
        // count as a drag from there.
        g.Input.SetPointer(StickCentre, true);
        g.Step();
        int next = 0;
        var last = g.Player.Transform.Position;
        int stuckFrames = 0;
        int frame = 0;
        for (; frame < 60 * 90 && next < corners.Count; frame++)
        {
            var p = g.Player.Transform.Position;
            var to = corners[next] - p;
            to.Y = 0f;
            // A corner counts as reached within 0.35 m. Moving on to the next one uses up a loop
            // count but steps no frame, so the frame total is slightly above the frames played.
            if (to.Length() < 0.35f) { next++; continue; }
            Steer(g, to);
            g.Step();
            var now = g.Player.Transform.Position;
            nearStreetDoor = MathF.Min(nearStreetDoor, Flat(now - streetDoor));
            nearKitchenDoor = MathF.Min(nearKitchenDoor, Flat(now - kitchenDoor));
            // Progress below a fifth of a full frame's distance counts as stuck; at 3 m/s that is
            // under 0.01 m of the usual 0.05 m. One better frame resets the count, so only a whole
            // second without progress fails, and brief scraping along a door frame does not.
            stuckFrames = Flat(now - last) < speed / 60f * 0.2f ? stuckFrames + 1 : 0;
            Assert.True(stuckFrames < 60, $"the cook is stuck at {now} on the way to corner {next} {corners[next]}");
            last = now;
        }
        g.Input.SetPointer(StickCentre, false);
        g.Step(5);
        // About 45 m of street and rooms at the data's speed.
        Assert.InRange(frame / 60f, 40f / speed, 70f / speed);

        var end = g.Player.Transform.Position;
        Assert.True(kitchen.Contains(end), $"the walk ended at {end}, outside the kitchen");
        Assert.True(nearStreetDoor < 1f, $"never came through the street door (closest {nearStreetDoor:0.00})");
        Assert.True(nearKitchenDoor < 1f, $"never came through the kitchen door (closest {nearKitchenDoor:0.00})");
    }

    [Fact]
    public void A_locked_room_stops_the_cook_at_its_fence()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var kitchen = g.Layout.GetRoom(RoomID.堂食厨房1)!;
        Assert.False(kitchen.IsUnlock);
        // Stand on the street in front of the locked room's door and push north for three seconds.
        var door = g.Layout.Doors.Single(d => d.RoomA == "堂食厨房1" && d.RoomB == "Street").Transform.Position;
        // Two metres south of the door, so three seconds of walking at 3 m/s would carry the cook
        // well past it if nothing stopped it.
        g.Player.Transform.Position = door + new Vector3(0f, 0f, -2f);
        g.Input.SetPointer(StickCentre, true);
        g.Step();
        Steer(g, Vector3.UnitZ);
        g.Step(180);
        Assert.False(kitchen.Contains(g.Player.Transform.Position), $"walked into the locked room to {g.Player.Transform.Position}");
    }

    /// <summary>
    /// Length on the ground plane; height is dropped so that it cannot add to a distance or hide a
    /// lack of progress.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
