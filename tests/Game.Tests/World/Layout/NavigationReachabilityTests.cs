/*
 * Tests by path-finding which rooms, pay zones and anchors can be walked to in the built plan
 * under different sets of locked rooms. Each test builds its own world, sets the locks, refreshes
 * navigation through LayoutFixture.Nav and then queries it. That refresh has to follow each change
 * of locks. Most tests gather their faults in a list, so that the failure message names the places
 * concerned.
 */
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>Path-finding over the built plan: doors really connect the rooms, and locked plots really block.</summary>
public sealed class NavigationReachabilityTests
{
    [Fact]
    public void With_everything_bought_every_room_is_reached_from_the_visitors_entrance()
    {
        var (world, layout) = LayoutFixture.Build();
        layout.SetAllUnlocked(true);
        var nav = LayoutFixture.Nav(world);
        var from = layout.FindAnchor("EntorPos")!.Position;
        var faults = new List<string>();
        foreach (var room in layout.Rooms)
            if (!LayoutFixture.Reaches(nav, from, room, out var why)) faults.Add(why);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Buying_the_rooms_in_price_order_never_leaves_a_bought_room_cut_off()
    {
        var (world, layout) = LayoutFixture.Build();
        var data = LayoutFixture.RoomData();
        // Gold rooms first: they cost a few gold and can be bought at any time.
        var order = layout.Rooms.OrderByDescending(r => data[r.RoomID.ToString()].IsGoldZone).ThenBy(r => data[r.RoomID.ToString()].Price).ToList();
        var from = layout.FindAnchor("EntorPos")!.Position;
        var faults = new List<string>();
        foreach (var next in order)
        {
            // Purchases add up: rooms opened in earlier rounds stay open.
            layout.SetUnlocked(next.RoomID, true);
            var nav = LayoutFixture.Nav(world);
            // All rooms bought so far are checked again, not just the newest, so a purchase that
            // blocks an older room is noticed too.
            foreach (var room in layout.Rooms.Where(r => r.IsUnlock))
                if (!LayoutFixture.Reaches(nav, from, room, out var why)) faults.Add($"after buying {next.RoomID}: {why}");
            // Stops at the first purchase that causes a fault, as later rounds would mostly repeat
            // it.
            if (faults.Count > 0) break;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_pay_zone_stands_on_ground_that_is_open_once_the_room_it_is_entered_from_is()
    {
        var (world, layout) = LayoutFixture.Build();
        layout.SetAllUnlocked(true);
        var faults = new List<string>();
        foreach (var room in layout.Rooms)
        {
            // Only the room on sale is locked: its zone must stay reachable from outside it.
            room.SetUnlocked(false);
            var nav = LayoutFixture.Nav(world);
            var zone = room.UnlockZoneObject!.Transform.Position;
            var status = nav.FindPath(layout.FindAnchor("EntorPos")!.Position, zone, new List<System.Numerics.Vector3>(), out var end);
            // An incomplete path still passes if it ends within 0.6 of the zone, which allows for
            // a zone whose middle is off the walkable ground. An end 0.5 away is accepted, one 0.7
            // away is a fault.
            if (status != PathStatus.Complete && System.Numerics.Vector3.Distance(end, zone) > 0.6f) faults.Add($"{room.RoomID}: pay zone at {zone} not reached ({status}, {end})");
            // Opened again, so that the next round has just one locked room.
            room.SetUnlocked(true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void At_the_first_start_the_player_reaches_the_street_stall_but_no_locked_room()
    {
        var (world, layout) = LayoutFixture.Build();
        // No lock is touched here, so navigation sees the plan as it is first built.
        var nav = LayoutFixture.Nav(world);
        var spawn = layout.FindAnchor("Spawn_外带厨房1")!.Position;
        // The spawn point is checked first, because the locked rooms below are tested from it;
        // from a point off the ground they could seem blocked for the wrong reason.
        Assert.True(nav.SamplePosition(spawn, out var onGround) && System.Numerics.Vector3.Distance(onGround, spawn) < 0.3f, "the spawn point is not on walkable ground");
        Assert.True(LayoutFixture.Reaches(nav, layout.FindAnchor("EntorPos")!.Position, layout.GetRoom(RoomID.外带厨房1)!, out var why), why);
        foreach (var id in new[] { RoomID.二人用餐区, RoomID.堂食厨房1, RoomID.外带厨房2, RoomID.海产休息区 })
            Assert.False(LayoutFixture.Reaches(nav, spawn, layout.GetRoom(id)!, out _), $"{id} is locked but can be walked into");
    }

    [Fact]
    public void Guests_and_visitors_anchors_stand_on_walkable_ground_at_the_first_start()
    {
        var (world, layout) = LayoutFixture.Build();
        var nav = LayoutFixture.Nav(world);
        var faults = new List<string>();
        foreach (var name in new[] { "Patrol_0", "Patrol_1", "LeavePoint", "EntorPos", "VerdorIdlePos", "RichGirlIdlePos", "GourmetIdlePos",
                     "PearlIdlePos", "VarnoIdlePos", "PickMoneyPos_0", "PickMoneyPos_1", "NekoPos_0", "NekoPos_1", "Normal_2", "JiCheNan_3" })
        {
            var p = layout.FindAnchor(name)!.Position;
            // The anchor takes the ground's height before measuring, so only the sideways distance
            // counts: an anchor one unit above walkable floor passes, one 0.4 to the side of it
            // does not.
            if (!nav.SamplePosition(p, out var g) || System.Numerics.Vector3.Distance(g, p with { Y = g.Y }) > 0.3f) faults.Add($"{name} at {p}");
        }
        Assert.True(faults.Count == 0, "off the walkable ground:\n" + string.Join("\n", faults));
    }
}
