/*
 * Checks a guest group's life from spawn to pool: seating, orders, release of the table, side
 * trips, check boxes along the street and reuse of parked members. The tests build a GuestScene,
 * spawn through its manager and, where needed, play the members by setting IsSit, IsOrderComplete
 * or an order by hand, because the members' own tree just waits. The group's real tree notices
 * such a change on a later frame, so a Step comes between the change and the assert on its effect.
 * AllLeave parks the members; the group follows into its pool when its tree ticks again.
 */
using System.Numerics;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest;

public class GuestGroupTests
{
    [Fact]
    public void A_table_group_is_placed_seated_served_released_and_goes_back_to_its_pools_whole()
    {
        using var scene = new GuestScene();
        var table = scene.Table(EquipmentID.四人桌);
        Assert.True(scene.Manager.TryFindNeedGuestTableAndSpawnGuest(EquipmentID.四人桌));
        var group = Assert.Single(scene.Manager.Groups);
        // Copied, because the asserts at the end still read both members after they have left the
        // group and been parked.
        var members = new List<GuestGroupListener>(group.Guests);

        // Placed: two members at the leave point, each with its chair and a path along the street.
        Assert.Equal(GuestEnumType.Kebabs_FourTableGuest, group.GuestType.ID);
        Assert.Equal(2, members.Count);
        Assert.True(table.IsGuestIn);
        var poses = table.Chairs!.GetDiningPose();
        for (int i = 0; i < members.Count; i++)
        {
            Assert.Equal(i, members[i].GuestID);
            Assert.Equal(poses[i], members[i].PosInDiningTable);
            Assert.Equal(GuestScene.Leave, members[i].Transform.Position);
            Assert.Equal(2, members[i].PatrolPoints.Count);
            Assert.Same(group, members[i].Center);
            Assert.Equal(GuestTarget.DiningTable, members[i].Target);
        }
        scene.AssertPoolsSound();

        // Seated only once all sit.
        members[0].IsSit = true;
        // One of two members sits for three frames. If the first sitter counted for the whole
        // group, the table would already show WaitOrder here.
        scene.Step(3);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
        members[1].IsSit = true;
        scene.Step(2);
        Assert.Equal(DiningTableState.WaitOrder, table.DiningTableState);
        // The sequences are compared in order, so table.Guests must follow the member order, just
        // as Orders[0] and Orders[1] below must belong to members 0 and 1.
        Assert.Equal(new[] { members[0].InteractiveGuest, members[1].InteractiveGuest }, table.Guests);

        // The orders go to the table only once every member has one.
        members[0].InteractiveGuest!.SetOrder(new OrderData(FoodID.烤香肠, 1));
        scene.Step(3);
        Assert.Empty(table.Orders);
        members[1].InteractiveGuest!.SetOrder(new OrderData(FoodID.烤香肠, 2));
        scene.Step(2);
        Assert.Equal(2, table.Orders.Count);
        // Each order stands once in its food's request queue and once in its cooked queue.
        var ledger = new OrderLedger();
        // The ledger is the test's own account of the orders, checked against GameEntry.Order by
        // AssertBook. It gets a copy of the list, so the two orders stay on its account when
        // table.Orders changes later.
        ledger.Registered(new List<GuestOrder>(table.Orders));
        ledger.Move(OrderLedger.Where.Pending, OrderLedger.Where.Queued);
        ledger.AssertBook(GameEntry.Order);
        Assert.Same(members[0].GameObject, table.Orders[0].objGuest);
        Assert.Same(members[1].GameObject, table.Orders[1].objGuest);
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);

        // Setting the flags by hand skips cooking and serving. That is why both orders are still
        // in the book when the group gets up, and why the ledger moves them to Withdrawn rather
        // than to a delivered state.
        members[0].IsOrderComplete = members[1].IsOrderComplete = true;
        scene.Step(2);
        Assert.True(group.IsAllOrderComplete);
        Assert.True(members[0].IsAllOrderComplete);

        // Released when all have stood up; back in the pools once all have left.
        members[0].IsSit = false;
        // One of two members is up, so the table must not be released yet.
        scene.Step(2);
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        members[1].IsSit = false;
        scene.Step(2);
        Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
        // Nothing was handed over: the orders left the book with the group, and nobody works for it any more.
        ledger.Move(OrderLedger.Where.Queued, OrderLedger.Where.Withdrawn);
        ledger.AssertBook(GameEntry.Order);

        GuestScene.AllLeave(group);
        scene.Step(2);
        Assert.True(group.IsInPool);
        Assert.All(members, m => Assert.True(m.IsInPool));
        Assert.Empty(scene.Manager.Groups);
        // A pooled group is handed out again, so its last target, equipment and completion flag
        // must not reach the next visit.
        Assert.Equal(GuestTarget.None, group.Target);
        Assert.Null(group.TargetEquipment);
        Assert.False(group.IsAllOrderComplete);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void A_group_whose_members_lose_patience_before_ordering_still_releases_its_table()
    {
        using var scene = new GuestScene();
        var table = scene.Table();
        scene.Manager.TryFindNeedGuestTableAndSpawnGuest(EquipmentID.二人桌);
        var group = scene.Manager.Groups[0];
        group.Guests[0].IsSit = true;
        // These frames let the group's tree see the member seated. If IsSit went back to false at
        // once, no tick would ever have found it true.
        scene.Step(2);

        group.Guests[0].IsSit = false;
        scene.Step(2);

        // No order was set, so the table goes to WaitClean on the member's standing up alone. A
        // release that waited for completed orders would leave the table blocked for good.
        Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
        GuestScene.AllLeave(group);
        scene.Step(2);
        Assert.True(group.IsInPool);
        scene.AssertPoolsSound();
    }

    /// <summary>
    /// Pairs a kind with its group size. The test expects min(2, size) members with side trips: 1
    /// for the single guest, and 2 for groups of two, four and six.
    /// </summary>
    public static TheoryData<GuestEnumType, int> TripMemberCases => new()
    {
        { GuestEnumType.Kebabs_TwoTableGuest, 1 },
        { GuestEnumType.Kebabs_FourTableGuest, 2 },
        { GuestEnumType.BigFoodTableGuest, 4 },
        { GuestEnumType.SeaFood_TenTableGuest, 6 },
    };

    [Theory]
    [MemberData(nameof(TripMemberCases))]
    public void Two_distinct_members_get_the_kinds_side_trips_and_a_lone_member_gets_them(GuestEnumType id, int size)
    {
        using var scene = new GuestScene();
        var kind = GuestType.Of(id);
        // Later visits can reuse members parked by earlier ones, so a TargetOnTables left over
        // from a past visit would show up. In a group of four, for example, withTrips could come
        // to 3 instead of 2.
        for (int visit = 0; visit < 8; visit++)
        {
            var group = scene.Spawn(kind);
            Assert.Equal(size, group.Guests.Count);
            int withTrips = 0;
            foreach (var m in group.Guests)
            {
                if (m.TargetOnTables == null) continue;
                withTrips++;
                Assert.Equal(kind.guestTargetOnTables, m.TargetOnTables);
            }
            Assert.Equal(Math.Min(2, size), withTrips);
            // Distinct guards against one member being listed twice: a group of four whose
            // TripMembers named the same guest twice would give 1 here, not 2.
            Assert.Equal(withTrips, group.TripMembers.Distinct().Count());
            GuestScene.AllLeave(group);
            scene.Step(2);
            Assert.True(group.IsInPool);
        }
        scene.AssertPoolsSound();
    }

    /// <summary>
    /// The box is added before the spawn because a group holds its own copy of the point's boxes
    /// from then on. Entering a box uses it up in that copy, and the point's list keeps it for
    /// later groups.
    /// </summary>
    [Fact]
    public void The_takeaway_box_stays_shut_before_the_first_tutorial_and_each_box_counts_once_per_group()
    {
        using var scene = new GuestScene();
        var desk = scene.Desk();
        // The box lies round the leave point, where members appear.
        scene.Box(scene.Point._takeawayCheckBoxes, GuestScene.Leave, new Vector3(6f, 2f, 6f));
        GuestSpawnTests.ShipFirstTutorial(scene.World);

        var early = scene.Spawn(GuestType.OrderDeskGuest);
        // The group stands inside the box for these frames with a free desk at hand, so the open
        // tutorial is what holds it back. The box must also stay in its list, or finishing the
        // tutorial would come too late for this group.
        scene.Step(5);
        Assert.Equal(GuestTarget.None, early.Target);
        Assert.Single(early.TakeawayCheckBoxes);

        GameEntry.UserData.SetBool("Guide01", true);
        scene.Step(2);
        Assert.Equal(GuestTarget.Takeaway, early.Target);
        Assert.Same(desk, early.TargetEquipment);
        Assert.Empty(early.TakeawayCheckBoxes);

        // Another group has its own copy of the box.
        var next = scene.Spawn(GuestType.OrderDeskGuest);
        // No frame runs between the spawn and this assert, so the new group has had no chance to
        // use up its box.
        Assert.Single(next.TakeawayCheckBoxes);
        Assert.Single(scene.Point.TakeawayCheckBoxes);
        GuestScene.AllLeave(early);
        GuestScene.AllLeave(next);
        scene.Step(2);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void A_group_passing_an_eat_in_box_takes_the_first_free_table_of_its_kind_with_its_chairs()
    {
        using var scene = new GuestScene();
        var taken = scene.Table();
        taken.IsGuestIn = true;
        var free = scene.Table();
        var box = scene.Box(scene.Point._eatInTableCheckBoxes, GuestScene.Leave, new Vector3(6f, 2f, 6f));

        // Spawned directly, the group starts without a table. It can get one here just by standing
        // in the box, and the first table is refused because IsGuestIn is already set.
        var group = scene.Spawn(GuestType.Kebabs_TwoTableGuest);
        scene.Step(2);

        Assert.Equal(GuestTarget.DiningTable, group.Target);
        Assert.Same(free, group.TargetEquipment);
        Assert.True(free.IsGuestIn);
        Assert.Equal(free.Chairs!.GetDiningPose()[0], group.Guests[0].PosInDiningTable);
        Assert.DoesNotContain(box, group.EatInTableCheckBoxes);
        GuestScene.AllLeave(group);
    }

    [Fact]
    public void A_member_taken_again_by_another_group_reads_its_new_group()
    {
        using var scene = new GuestScene();
        var first = scene.Spawn(GuestType.GuidGuest);
        // One frame under the first group, so that a binding the member's tree keeps from that
        // visit would be caught by the context check below.
        scene.Step();
        var member = first.Guests[0];
        GuestScene.AllLeave(first);

        // The first group is still out (its tree recycles it on its next tick); the member is parked.
        var second = scene.Spawn(GuestType.GuidGuest);
        Assert.NotSame(first, second);
        Assert.Same(member, second.Guests[0]);
        Assert.Same(second, member.Center);
        Assert.Same(second, Assert.IsType<GuestContext>(member.Runner!.context).guestGroupCenter);
        scene.Step(2);
        // The first group is recycled while its former member already serves the second. Its
        // clean-up must not touch that member, hence the repeated check of Center.
        Assert.True(first.IsInPool);
        Assert.Same(second, member.Center);
        GuestScene.AllLeave(second);
        scene.Step(2);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void Members_walk_at_the_guest_speed_times_the_move_buff_and_follow_its_changes()
    {
        using var scene = new GuestScene();
        var group = scene.Spawn(GuestType.GuidGuest);
        var agent = group.Guests[0].GetComponent<StreetGrill.Engine.Navigation.NavAgent>()!;
        Assert.Equal(2.5f, agent.Speed, 3);

        GameEntry.Buff.MoveSpeedBuff = 1.2f;
        // 2.5 times 1.2 gives 3. No Step runs after the buff is set, so the change has to reach
        // the agent at once and not on its next update.
        Assert.Equal(3f, agent.Speed, 3);
        GuestScene.AllLeave(group);
    }
}
