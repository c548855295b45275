/*
 * Checks the world and SceneLayout that SceneBuilder makes from a scene plan: room shells, door
 * frames, persistent identifiers, anchors and the handling of faulty plans. The tests of a sound
 * plan get both from LayoutFixture.Build. The two on faulty plans alter a description first, then
 * call SceneBuilder.Build with the log captured. Lock state is changed through SetUnlocked on the
 * layout and read back from the ActiveSelf flags of the shells and frames.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public sealed class SceneBuilderTests
{
    [Fact]
    public void Every_room_gets_one_shell_with_the_children_the_rooms_code_looks_for()
    {
        var (_, layout) = LayoutFixture.Build();
        // The equal count and the lookup of each id below together rule out both missing and
        // surplus shells.
        Assert.Equal(LayoutFixture.AllRooms().Count(), layout.Rooms.Count);
        foreach (var id in LayoutFixture.AllRooms())
        {
            var room = layout.GetRoom(id);
            Assert.NotNull(room);
            Assert.Equal(id, room!.RoomID);
            foreach (var child in new[] { "Unlock", "Lock", "UnlockZone", "LevelLock" })
                Assert.True(room.GameObject.FindChild(child) != null, $"{id} has no child {child}");
            // The shell must refer to the very child found by name, or toggling UnlockObject would
            // leave the visible child as it was.
            Assert.Same(room.GameObject.FindChild("Unlock"), room.UnlockObject);
            Assert.NotEmpty(room.StandPoints);
        }
    }

    [Fact]
    public void A_locked_room_shows_the_fenced_plot_and_its_pay_zone_and_unlocking_swaps_them()
    {
        var (_, layout) = LayoutFixture.Build();
        var room = layout.GetRoom(RoomID.二人用餐区)!;
        Assert.False(room.IsUnlock);
        Assert.False(room.UnlockObject!.ActiveSelf);
        Assert.True(room.LockObject!.ActiveSelf);
        Assert.True(room.UnlockZoneObject!.ActiveSelf);
        // The pattern also fails when there is no collider at all, since null does not match it.
        Assert.True(room.LockObject.GetComponent<BoxCollider>() is { IsTrigger: false }, "a locked plot must block walking");

        var seen = new List<RoomShell>();
        // The list records one entry per UnlockChanged event, so its length tells how often the
        // event was raised.
        room.UnlockChanged += seen.Add;
        Assert.True(layout.SetUnlocked(RoomID.二人用餐区, true));
        Assert.True(room.IsUnlock);
        Assert.True(room.UnlockObject.ActiveSelf);
        Assert.False(room.LockObject.ActiveSelf);
        Assert.False(room.UnlockZoneObject.ActiveSelf);
        Assert.Single(seen);

        // Setting the state the room already has must not raise the event again: the list still
        // holds one entry.
        layout.SetUnlocked(RoomID.二人用餐区, true);
        Assert.Single(seen);
        // None has no room on the plan, so the call reports false instead of throwing.
        Assert.False(layout.SetUnlocked(RoomID.None, true));
    }

    [Fact]
    public void A_door_frame_shows_while_either_side_is_open()
    {
        var (_, layout) = LayoutFixture.Build();
        // Single also demands that exactly one door joins these two storage rooms. Only one of
        // them is unlocked below, which shows that a single open side is enough for the frame.
        var door = layout.Doors.Single(d => d.Connects("日用品仓库") && d.Connects("食物仓库"));
        Assert.False(door.Frame!.ActiveSelf);
        layout.SetUnlocked(RoomID.食物仓库, true);
        Assert.True(door.Frame.ActiveSelf);
        layout.SetUnlocked(RoomID.食物仓库, false);
        Assert.False(door.Frame.ActiveSelf);
        // No room is unlocked for this door; its frame has to show from the start.
        var street = layout.Doors.First(d => d.Connects(SceneLayout.Street));
        Assert.True(street.Frame!.ActiveSelf);
    }

    [Fact]
    public void Built_objects_carry_unique_persistent_identifiers_that_match_their_shells_and_survive_a_rebuild()
    {
        var (world, layout) = LayoutFixture.Build();
        var ids = world.FindObjectsOfType<PersistentId>(true);
        // A floor on the count keeps the uniqueness check from passing on a nearly empty world.
        Assert.True(ids.Count > 500, $"only {ids.Count} identified objects");
        Assert.Equal(ids.Count, ids.Select(i => i.Guid).Distinct().Count());
        foreach (var room in layout.Rooms)
        {
            Assert.Equal(room.Guid, room.GameObject.GetComponent<PersistentId>()!.Guid);
            Assert.Same(room.GameObject, layout.FindByGuid(room.Guid));
        }
        // The second build must give each room the identifier it had in the first, so identifiers
        // cannot be generated anew per build. ToDictionary would also throw if two shells shared a
        // RoomID.
        var first = layout.Rooms.ToDictionary(r => r.RoomID, r => r.Guid);
        var (_, again) = LayoutFixture.Build();
        Assert.All(again.Rooms, r => Assert.Equal(first[r.RoomID], r.Guid));
    }

    [Fact]
    public void The_points_object_holds_the_five_named_anchors_each_with_its_component()
    {
        var (world, layout) = LayoutFixture.Build();
        var points = world.Find(SceneBuilder.PointsName);
        Assert.NotNull(points);
        Assert.NotNull(points!.FindChild("GuestPoint")?.GetComponent<GuestPoint>());
        Assert.NotNull(points.FindChild("EventPoint")?.GetComponent<EventPoint>());
        Assert.NotNull(points.FindChild("PlayerPoint")?.GetComponent<PlayerPoint>());
        Assert.NotNull(points.FindChild("CameraPoint")?.GetComponent<CameraPoint>());
        Assert.NotNull(points.FindChild("ADRewardPoint")?.GetComponent<ADRewardPoint>());
        Assert.Single(world.FindObjectsOfType<BBQPoint>(true));
        // Instance is static, so it must refer to the component in the world just built and not to
        // one left by an earlier build.
        Assert.Same(world.FindObjectsOfType<WorkerPoints>(true).Single(), WorkerPoints.Instance);
        Assert.Same(points.Transform, layout.FindAnchor("Points"));
    }

    [Fact]
    public void The_anchors_hold_as_many_points_as_their_users_read()
    {
        var (world, layout) = LayoutFixture.Build();
        var guest = world.FindObjectsOfType<GuestPoint>().Single();
        Assert.True(guest.PatrolPoints.Count >= 2);
        Assert.NotNull(guest.LeavePoint);
        Assert.NotEmpty(guest.TakeawayCheckBoxes);
        Assert.NotEmpty(guest.EatInTableCheckBoxes);
        Assert.All(guest.TakeawayCheckBoxes.Concat(guest.EatInTableCheckBoxes), b => Assert.True(b.IsTrigger));

        var ev = world.FindObjectsOfType<EventPoint>().Single();
        // As the message says, the last spot is never drawn, so two entries are the fewest that
        // leave one to draw.
        Assert.True(ev.PickMoneyPos.Length >= 2 && ev.NekoPos.Length >= 2, "the last wallet and cat spots are never drawn");
        Assert.All(new[] { ev.EntorPos, ev.VerdorIdlePos, ev.RichGirlIdlePos, ev.GourmetIdlePos, ev.PearlIdlePos, ev.VarnoIdlePos }, Assert.NotNull);

        var player = world.FindObjectsOfType<PlayerPoint>().Single();
        // Rooms and spawn points are held in two separate lists, which must stay the same length.
        Assert.Equal(player.RoomIds.Count, player.SpawnPoints.Count);
        Assert.Contains(RoomID.外带厨房1, player.RoomIds);
        Assert.NotNull(player.BigWorldPos);

        var bbq = world.FindObjectsOfType<BBQPoint>().Single();
        Assert.Equal(3, bbq.Normal.Length);
        Assert.Equal(5, bbq.JiCheNan.Length);
        Assert.All(new[] { bbq.CameraPos, bbq.CameraPos2, bbq.CameraPos3, bbq.BBQPos }, Assert.NotNull);

        var workers = WorkerPoints.Instance!;
        Assert.All(new[] { workers.DeliveryPoints, workers.ChefStandPoints, workers.WaiterStandPoints, workers.PorterStandPoints }, Assert.NotEmpty);

        var ad = world.FindObjectsOfType<ADRewardPoint>().Single();
        Assert.NotEmpty(ad.Groups);
        // A group whose RoomID has no shell, or which has no pickups, fails here.
        Assert.All(ad.Groups, g => { Assert.NotNull(layout.GetRoom(g.RoomID)); Assert.NotEmpty(g.Pickups); });

        Assert.True(layout.FindAnchor(SceneBuilder.TakePointsName)!.ChildCount >= 10, "a delivery trip needs ten drop points");
    }

    [Fact]
    public void The_camera_anchors_frame_the_player_from_behind_and_above_at_about_fifty_degrees()
    {
        var (world, _) = LayoutFixture.Build();
        var cam = world.FindObjectsOfType<CameraPoint>().Single();
        foreach (var offset in new[] { cam.GetPlayerOffsetInMain(), cam.GetPlayerOffsetInBigWorld() })
        {
            // The offset runs from the player to the camera: negative z is behind, positive y is
            // above.
            Assert.True(offset.Z < 0f && offset.Y > 0f, $"offset {offset}");
            // Negating z makes the backward distance positive, so the result is the angle down to
            // the player. An offset of (0, 12, -10) gives atan2(12, 10), about 50.2 degrees.
            float pitch = MathF.Atan2(offset.Y, -offset.Z) * 180f / MathF.PI;
            Assert.InRange(pitch, 45f, 55f);
        }
        // The pose looks at the player it was framed for.
        var pose = cam.MainSceneCam!;
        // The reversed offset points from the camera to the player. A dot product of unit vectors
        // above 0.99 allows about 8 degrees between that and the camera's forward direction.
        var toPlayer = Vector3.Normalize(-cam.GetPlayerOffsetInMain());
        Assert.True(Vector3.Dot(pose.Forward, toPlayer) > 0.99f);
    }

    [Fact]
    public void Anchor_names_are_unique_so_lookups_by_name_are_not_ambiguous()
    {
        var (_, layout) = LayoutFixture.Build();
        foreach (var name in new[] { "GuestPoint", "EventPoint", "PlayerPoint", "CameraPoint", "ADRewardPoint", "BBQPoint", "WorkerPoints",
                     "EntorPos", "LeavePoint", "Spawn_外带厨房1", "BigWorldPos", "MainSceneCam", "BigWorldSceneCam", "CameraPos", "BBQPos" })
            Assert.True(layout.FindAnchor(name) != null, $"no anchor {name}");
        // An unknown name gives null, so callers can test for it without catching anything.
        Assert.Null(layout.FindAnchor("NoSuchAnchor"));
    }

    [Fact]
    public void A_plan_that_reuses_an_anchor_name_or_an_identifier_is_reported_and_the_first_one_kept()
    {
        var plan = LayoutFixture.Description();
        var spawns = plan.Points.PlayerPoint.SpawnPoints;
        // The second spawn point takes the first one's name, and the second room the first one's
        // identifier. Both edits come before Build, which has to log an error for each and still
        // return a layout.
        spawns[1].Name = spawns[0].Name;
        plan.Rooms[1].Guid = plan.Rooms[0].Guid;
        var world = new World(1);
        world.MakeCurrent();
        // Capture has to start before Build, because the errors are logged while it runs.
        using var log = StreetGrill.Engine.Logging.LogCapture.Start();
        var layout = SceneBuilder.Build(world, plan);
        var errors = log.TextsOf(StreetGrill.Engine.Logging.LogLevel.Error);
        Assert.Contains(errors, e => e.Contains(spawns[0].Name));
        Assert.Contains(errors, e => e.Contains(plan.Rooms[0].Guid));
        // The position and the room object show which of the two claimants the lookups return: the
        // first on the plan.
        Assert.Equal(spawns[0].Pos[0], layout.FindAnchor(spawns[0].Name)!.Position.X);
        Assert.Same(layout.GetRoom(plan.Rooms[0].RoomID)!.GameObject, layout.FindByGuid(plan.Rooms[0].Guid));
    }

    [Fact]
    public void An_unknown_decoration_kind_is_logged_and_skipped_not_fatal()
    {
        var plan = LayoutFixture.Description();
        plan.Decor.Add(new StreetGrill.Game.Restaurant.Layout.Description.DecorDesc { Id = "odd", Guid = "odd-guid", Kind = "Spaceship", Pos = new[] { 0f, 0f, -5f } });
        var world = new World(1);
        world.MakeCurrent();
        using var log = StreetGrill.Engine.Logging.LogCapture.Start();
        var layout = SceneBuilder.Build(world, plan);
        // The entry leaves no object behind, and the log names the kind so the faulty line of the
        // plan can be found.
        Assert.Null(layout.FindByGuid("odd-guid"));
        Assert.Contains(log.Lines, l => l.Text.Contains("Spaceship"));
    }
}
