/*
 * Plays complete guest visits, from the manager spawning a group to the group being back in its
 * pool. Each test builds its own scene, lets Until step it frame by frame to the next milestone,
 * and acts as the player in between by taking and serving orders. Filed reads the shared order
 * book, which must be empty again once the guests are done.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

/// <summary>Real groups from the spawner with the shipped member tree, at a real table or desk on a walkable floor.</summary>
public sealed class GroupVisitTests
{
    private const int Fps = 60;

    private static GuestScene Scene()
    {
        var scene = new GuestScene();
        scene.Manager.MemberTree = GameBoot.Trees!.Get(StreetGrill.Game.AI.GuestManager.MemberTreeName);
        new GameObject(scene.World, "floor").AddComponent<NavFloor>().Size = new Vector2(60f, 40f);
        // Applies the new floor to navigation at once, so a group spawned right after has ground
        // to find a path on.
        NavigationSystem.Of(scene.World).ForcePendingUpdates();
        return scene;
    }

    private static void Until(GuestScene s, Func<bool> done, float limit, string what)
    {
        // A limit of 30 s gives 1800 frames. The condition is read after each step, so at least
        // one frame passes even when it already holds.
        for (int frame = 1; frame <= limit * Fps; frame++)
        {
            s.Step();
            if (done()) return;
        }
        Assert.Fail(what + " did not happen within " + limit + " s");
    }

    private static bool AllSeated(IReadOnlyList<GuestGroupListener> members)
    {
        foreach (var m in members) if (!m.IsSit) return false;
        return true;
    }

    private static int Filed()
    {
        // Counts entries, not distinct orders: an open order stands in both tables, so two orders
        // give 4.
        int n = 0;
        foreach (var t in GameEntry.Order.RequestTable) n += t.Orders.Count;
        foreach (var t in GameEntry.Order.CookedFoodTable) n += t.Orders.Count;
        return n;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_table_group_walks_in_sits_orders_and_is_served_or_gives_up_then_pays_for_what_it_ate_and_goes_back_to_its_pools(bool served)
    {
        using var s = Scene();
        var table = s.Table(EquipmentID.四人桌);
        Assert.True(s.Manager.TryFindNeedGuestTableAndSpawnGuest(EquipmentID.四人桌));
        var group = Assert.Single(s.Manager.Groups);
        // A copy, because the members are still checked after the group has gone back to its pool.
        var members = new List<GuestGroupListener>(group.Guests);
        Assert.Equal(2, members.Count);

        Until(s, () => AllSeated(members), 30f, "every member sitting");
        foreach (var m in members)
        {
            var body = m.InteractiveGuest!;
            // The seat is the body's position plus its sit offset, so that sum has to meet the
            // chair, not the position alone.
            Assert.True(Vector3.Distance(body.Transform.Position + body.SitOffset, m.PosInDiningTable.sitPos) < 1e-3f, m.GameObject.Name + " is off its chair");
        }
        Until(s, () => table.DiningTableState == DiningTableState.WaitOrder, 1f, "the table taking the group");

        // The player takes the order.
        table.GenerateOrderToGuests();
        Until(s, () => table.DiningTableState == DiningTableState.WaitFood, 1f, "the orders reaching the table");
        // Two more frames for the filing; two members with one order each then make 4 entries.
        s.Step(2);
        Assert.Equal(2 * members.Count, Filed());

        if (served)
        {
            foreach (var order in table.Orders)
            {
                // FoodCount is what is still owed, so zero means fully served before the order is
                // completed.
                order.orderData!.FoodCount = 0;
                GameEntry.Order.CompleteOrder(order);
            }
        }
        // An unserved group first has to use up its patience for the food, hence the longer limit.
        Until(s, () => table.DiningTableState == DiningTableState.WaitClean, served ? 40f : 100f, "the group leaving its table");
        // Two served members pay twice DishSell; a group that gave up pays nothing.
        Assert.Equal(served ? members.Count * TableScene.DishSell : 0d, TableScene.Paid(table));
        Assert.Equal(0, Filed());

        Until(s, () => group.IsInPool, 40f, "the group going back to its pool");
        Assert.All(members, m => Assert.True(m.IsInPool));
        Assert.Empty(s.Manager.Groups);
        s.AssertPoolsSound();
    }

    [Fact]
    public void A_desk_guest_from_the_spawner_queues_at_the_desk_is_served_and_leaves()
    {
        using var s = Scene();
        var desk = s.Desk();
        Assert.True(s.Manager.TryFindNeedGuestTableAndSpawnGuest(EquipmentID.点单台));
        var group = Assert.Single(s.Manager.Groups);
        var member = Assert.Single(group.Guests);
        var body = member.InteractiveGuest!;

        Until(s, () => desk.Guests.Contains(body), 40f, "arriving at the desk");
        Assert.True(Vector3.Distance(member.Transform.Position, desk.TargetPosList[0].Position) < 0.5f);
        var order = desk.GenerateOrders()!;
        // Giving the order to the body is what gets it filed; one order makes two entries.
        body.SetOrder(order);
        s.Step(3);
        Assert.Equal(2, Filed());
        // With no portion left to wait for, the guest leaves by itself.
        order.FoodCount = 0;

        Until(s, () => group.IsInPool, 40f, "the guest and its group going back to their pools");
        Assert.Equal(0, Filed());
        Assert.Null(desk.TargetPosList[0].GoInHere);
        Assert.Empty(desk.Guests);
        s.AssertPoolsSound();
    }
}
