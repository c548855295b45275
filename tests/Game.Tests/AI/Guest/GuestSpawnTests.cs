/*
 * Checks when the manager sends guests, of which kind and to which place. The tests prepare
 * tables, a desk or an open first tutorial, and then start the spawn loop with StartSpawnGuest,
 * call a group by event, or ask for a tutorial guest with SetIsGuide. The loop makes its first
 * check on frame 61 and repeats a little over a second apart, and the frame counts in the tests
 * rest on that. Groups stay in spawn order in Manager.Groups, which is how the tests tell an
 * earlier group from a later one.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest;

public class GuestSpawnTests
{
    public enum Setup
    {
        FreeTwoSeatTable,
        TableWaitingToBeCleaned,
        DeskAndTableFree,
        FirstTutorialNotDone,
        SpawningSwitchedOff,
        /// <summary>
        /// Has no case in the switch: the scene stays without table and desk, and the table asserts
        /// are skipped because table is null.
        /// </summary>
        NothingFree,
    }

    /// <summary>What one spawn check (a little over a second of play) brings, by what the restaurant offers.</summary>
    public static TheoryData<Setup, GuestEnumType[]> Checks => new()
    {
        { Setup.FreeTwoSeatTable, new[] { GuestEnumType.Kebabs_TwoTableGuest } },
        { Setup.TableWaitingToBeCleaned, Array.Empty<GuestEnumType>() },
        // The desk kind comes first; the table waits for a later check.
        { Setup.DeskAndTableFree, new[] { GuestEnumType.OrderDeskGuest } },
        // Only the tutorial guest, sent to the desk at the start; the loop spawns nothing.
        { Setup.FirstTutorialNotDone, new[] { GuestEnumType.GuidGuest } },
        { Setup.SpawningSwitchedOff, Array.Empty<GuestEnumType>() },
        { Setup.NothingFree, Array.Empty<GuestEnumType>() },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_spawn_check_brings_at_most_one_group_for_the_first_kind_with_room(Setup setup, GuestEnumType[] expected)
    {
        using var scene = new GuestScene();
        DiningTable? table = null;
        // The restaurant is set up before StartSpawnGuest, since the tutorial guest is sent during
        // that call and would not find a desk added afterwards.
        switch (setup)
        {
            case Setup.FreeTwoSeatTable:
                table = scene.Table();
                break;
            case Setup.TableWaitingToBeCleaned:
                table = scene.Table();
                scene.Step();
                // IsGuestIn stays false in this setup, so the state alone must keep guests away
                // from the table.
                table.ChangeDiningTableState(DiningTableState.WaitClean);
                break;
            case Setup.DeskAndTableFree:
                table = scene.Table();
                scene.Desk();
                break;
            case Setup.FirstTutorialNotDone:
                table = scene.Table();
                scene.Desk();
                ShipFirstTutorial(scene.World);
                break;
            case Setup.SpawningSwitchedOff:
                table = scene.Table();
                // Sent once, the event turns spawning off from its starting state. StartSpawnGuest
                // is still called below, and it must not bring guests in spite of that.
                GameEntry.Event.Send(EventID.Test_ChangeGuestGenarate);
                break;
        }
        scene.Manager.StartSpawnGuest();
        // 1.1 s is 66 frames. The first check falls on frame 61 and the next about as many frames
        // later, so just one check fits in.
        scene.Seconds(1.1f);

        var kinds = new List<GuestEnumType>();
        foreach (var g in scene.Manager.Groups) kinds.Add(g.GuestType.ID);
        Assert.Equal(expected, kinds);
        if (table != null)
        {
            // With desk and table both free, expected holds just the desk kind, so this is false
            // and the table must still be empty after the check.
            bool tableTaken = expected.Contains(GuestEnumType.Kebabs_TwoTableGuest);
            Assert.Equal(tableTaken, table.IsGuestIn);
            if (tableTaken) Assert.Same(table, scene.Manager.Groups[0].TargetEquipment);
        }
        scene.AssertPoolsSound();
    }

    [Fact]
    public void Checks_come_a_little_over_a_second_apart_and_never_send_two_groups_to_one_table()
    {
        using var scene = new GuestScene();
        var first = scene.Table();
        var second = scene.Table();
        scene.Manager.StartSpawnGuest();

        // Pins the first check to the frame: nothing after 60 frames, one group after the 61st. A
        // change to the loop's interval shows up here first.
        scene.Step(60);
        Assert.Empty(scene.Manager.Groups);
        scene.Step(1);
        var one = Assert.Single(scene.Manager.Groups);
        Assert.Same(first, one.TargetEquipment);
        Assert.Equal(GuestTarget.DiningTable, one.Target);

        // 63 more frames make 124 in all, enough for the second check. It has to skip the first
        // table, which was taken as soon as its group was sent and long before anyone sits there.
        scene.Seconds(1.05f);
        Assert.Equal(2, scene.Manager.Groups.Count);
        Assert.Same(second, scene.Manager.Groups[1].TargetEquipment);

        // Another 180 frames leave time for further checks, but both tables are taken, so the
        // count must stay at two.
        scene.Seconds(3f);
        Assert.Equal(2, scene.Manager.Groups.Count);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void The_developer_can_call_a_group_while_spawning_is_off_and_before_the_first_tutorial()
    {
        using var scene = new GuestScene();
        var table = scene.Table();
        ShipFirstTutorial(scene.World);
        GameEntry.Event.Send(EventID.Test_ChangeGuestGenarate);

        // StartSpawnGuest is not called and no frame runs, so the group has to exist by the time
        // Send returns.
        GameEntry.Event.Send(EventID.Test_GenerateGuest, GuestType.Kebabs_TwoTableGuest);

        var group = Assert.Single(scene.Manager.Groups);
        Assert.Same(table, group.TargetEquipment);
    }

    [Fact]
    public void A_tutorial_guest_comes_alone_even_from_a_group_of_four_and_spawning_goes_on()
    {
        using var scene = new GuestScene();
        var room = scene.Table(EquipmentID.锡纸包厢);

        // The guest is spawned within this call. InGuide is therefore false again right after it,
        // and ordinary spawning is not held up.
        scene.Manager.SetIsGuide(true, "Guide08");

        var group = Assert.Single(scene.Manager.Groups);
        // The group keeps its four-person data while just one member is made, so the size of a
        // group cannot be read from NpcGroupID.
        Assert.Equal(NpcGroupID.fourpeople, group.NpcGroupID);
        Assert.Single(group.Guests);
        Assert.Same(room, group.TargetEquipment);
        Assert.False(scene.Manager.InGuide);
        Assert.True(scene.Manager.isCanGenerateGuestAndOrder);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void A_tutorial_guest_without_a_free_table_does_not_stop_spawning_and_comes_once_a_table_is_free()
    {
        using var scene = new GuestScene();
        var taken = scene.Table();
        taken.IsGuestIn = true;
        scene.Desk();
        scene.Manager.StartSpawnGuest();

        // The one table is taken, so the request is kept in PendingGuide instead of being dropped.
        // The free desk is no substitute: this guest waits for a table.
        scene.Manager.SetIsGuide(true, "Guide06");
        Assert.Empty(scene.Manager.Groups);
        Assert.True(scene.Manager.isCanGenerateGuestAndOrder);
        Assert.Equal("Guide06", scene.Manager.PendingGuide);

        // Spawning goes on as usual: the desk guest, whole.
        scene.Seconds(1.05f);
        var desk = Assert.Single(scene.Manager.Groups);
        Assert.Equal(GuestEnumType.OrderDeskGuest, desk.GuestType.ID);
        // One guest for each NpcID entry: the cut to a single member belongs to the tutorial's
        // group and must not spill over to ordinary groups spawned while it is pending.
        Assert.Equal(desk.GroupData!.NpcID.Count, desk.Guests.Count);

        // A free two-seat table: the next check brings the tutorial's single guest there first.
        var free = scene.Table();
        scene.Seconds(1.05f);
        Assert.Equal(2, scene.Manager.Groups.Count);
        var tutorial = scene.Manager.Groups[1];
        Assert.Same(free, tutorial.TargetEquipment);
        Assert.Single(tutorial.Guests);
        Assert.Null(scene.Manager.PendingGuide);
        Assert.False(scene.Manager.InGuide);
    }

    [Fact]
    public void Member_offsets_are_drawn_in_bounded_time_even_where_no_box_fits()
    {
        using var scene = new GuestScene();
        var group = scene.Spawn(GuestType.None);
        // In an area of size zero each draw lands on the same centre, inside the boxes already
        // placed. Drawing until a box fits would never end, so the method has to give up and
        // accept an overlap.
        group.GuestsArea = System.Numerics.Vector3.Zero;

        group.DrawMemberOffsets(6);

        Assert.Equal(6, group.BoundsList.Count);
        Assert.All(group.BoundsList, b => Assert.Equal(System.Numerics.Vector3.Zero, b.Center));

        // With room to spare, every new centre lies outside the boxes before it, inside the area.
        group.GuestsArea = new System.Numerics.Vector3(3f, 1f, 1f);
        // The second draw must replace the six boxes of the first. Were they kept, indices 0 to 3
        // would still be the old ones, each centred inside the one before it.
        group.DrawMemberOffsets(4);
        for (int i = 0; i < 4; i++)
        {
            var c = group.BoundsList[i].Center;
            // The area is centred on zero, so a width of 3 allows X from -1.5 to 1.5 and a depth
            // of 1 allows Z from -0.5 to 0.5.
            Assert.InRange(c.X, -1.5f, 1.5f);
            Assert.InRange(c.Z, -0.5f, 0.5f);
            // Compares a centre with the earlier boxes alone. Two boxes may still overlap at their
            // edges, as long as the later centre lies outside the earlier box.
            for (int j = 0; j < i; j++) Assert.False(group.BoundsList[j].Contains(c));
        }
        GuestScene.AllLeave(group);
    }

    [Fact]
    public void Before_the_first_tutorial_the_start_sends_its_guest_to_the_desk_on_the_players_line()
    {
        using var scene = new GuestScene();
        var desk = scene.Desk();
        ShipFirstTutorial(scene.World);
        // Two frames run first, because the test needs the player in the scene: the guest's path
        // is laid by the player's position.
        scene.Step(2);
        var player = GameEntry.SceneLoader.Player;
        Assert.NotNull(player);

        scene.Manager.StartSpawnGuest();

        // No frame has run since the start, so this guest comes from StartSpawnGuest itself and
        // not from a check of the loop.
        var group = Assert.Single(scene.Manager.Groups);
        Assert.Equal(NpcGroupID.guide, group.NpcGroupID);
        Assert.Equal(GuestTarget.Takeaway, group.Target);
        Assert.Same(desk, group.TargetEquipment);
        var path = Assert.Single(group.Guests).PatrolPoints;
        // Just X is compared, to three decimals: the path begins level with the player on that
        // axis.
        Assert.Equal(player!.Transform.Position.X, path[0].X, 3);
        Assert.True(scene.Manager.IsSpawning);
    }

    [Fact]
    public void Without_a_member_tree_no_guest_is_spawned_and_the_missing_tree_is_named()
    {
        using var scene = new GuestScene();
        var table = scene.Table();
        // The scene's constructor supplied a tree, so it is taken away again before the loop
        // starts.
        scene.Manager.MemberTree = null;
        var errors = SpawnErrors(scene);

        Assert.Empty(scene.Manager.Groups);
        // A spawn that fails must not leave the table marked as taken, or no later group could use
        // it.
        Assert.False(table.IsGuestIn);
        Assert.Single(errors, e => e.Contains("<color=red>GuestMember</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_without_chairs_gets_no_guests_and_is_named_once()
    {
        using var scene = new GuestScene();
        var chairless = scene.Table(leaveOut: StreetGrill.Game.Tests.Restaurant.Tables.TableScene.Part.Chairs);
        var errors = SpawnErrors(scene);

        Assert.Empty(scene.Manager.Groups);
        Assert.False(chairless.IsGuestIn);
        // Single allows one matching error, though the 3.2 s have room for about three checks. A
        // warning repeated at each check would fail here.
        Assert.Single(errors, e => e.Contains("<color=red>" + chairless.GameObject.Name + "</color> has no chairs; no guests", StringComparison.Ordinal));

        // The next table, with chairs, is served as usual.
        var seated = scene.Table();
        // The loop started in SpawnErrors is still running, and 66 frames are longer than one
        // interval, so at least one check sees the new table.
        scene.Seconds(1.1f);
        Assert.Same(seated, Assert.Single(scene.Manager.Groups).TargetEquipment);
    }

    /// <summary>
    /// Registering this template makes the first tutorial count as open until the Guide01 flag is
    /// set in UserData. Call it before StartSpawnGuest, which decides on the tutorial guest at
    /// once.
    /// </summary>
    internal static void ShipFirstTutorial(World world) =>
        world.Templates.Register("Guide01_TreeRunner", w => new GameObject(w, "Guide01_TreeRunner"));

    /// <summary>The errors logged while the spawn loop runs its first 3.2 s.</summary>
    private static List<string> SpawnErrors(GuestScene scene)
    {
        var errors = new List<string>();
        Action<StreetGrill.Engine.Logging.LogLevel, string> sink = (level, text) =>
        {
            if (level == StreetGrill.Engine.Logging.LogLevel.Error) errors.Add(text);
        };
        StreetGrill.Engine.Logging.Log.AddSink(sink);
        // The log is static and outlives the scene, so the sink is removed even when a frame
        // throws. Otherwise it would go on collecting the errors of later tests.
        try
        {
            scene.Manager.StartSpawnGuest();
            scene.Seconds(3.2f);
        }
        finally { StreetGrill.Engine.Logging.Log.RemoveSink(sink); }
        return errors;
    }
}
