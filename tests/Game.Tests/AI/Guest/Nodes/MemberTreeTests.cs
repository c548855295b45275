/*
 * Runs the shipped GuestMember tree on one member over many simulated seconds and checks where it
 * goes, how long its patience lasts and what it leaves behind. AtDesk and AtTable prepare the
 * member, then the tree is driven only by scene steps inside Until. The test supplies what the
 * player and the group would: orders, served portions, IsAllOrderComplete and, on the street, a
 * desk. The member's values have to be set before the tree starts, and the scene's holder has to
 * let go of the body because the tree returns it to its pool.
 */
using System.Numerics;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

/// <summary>The shipped member trees run whole on one member, the group's flags and the serving played by the test.</summary>
public sealed class MemberTreeTests
{
    /// <summary>
    /// Turns seconds into frames and back, so the measured times hold only while one scene step is
    /// a sixtieth of a second.
    /// </summary>
    private const int Fps = 60;

    /// <summary>Steps until <paramref name="done"/> holds; the seconds it took, or fails after <paramref name="limit"/> seconds.</summary>
    private static float Until(MemberScene s, Func<bool> done, float limit, string what)
    {
        for (int frame = 1; frame <= limit * Fps; frame++)
        {
            s.Step();
            // Done on frame 90 gives 1.5 s.
            if (done()) return frame / (float)Fps;
        }
        Assert.Fail(what + " did not happen within " + limit + " s");
        // Not reached, since Assert.Fail throws; the method still has to return a value on this
        // path.
        return limit;
    }

    /// <summary>
    /// Needs a body that came from a pool, since a member without a PoolObj would throw here.
    /// </summary>
    private static bool Parked(FakeMember m) => m.GetComponent<PoolObj>()!.IsInPool;

    private static int Filed(FakeMember m)
    {
        int n = 0;
        var book = GameEntry.Order;
        foreach (var tables in new[] { book.RequestTable, book.CookedFoodTable })
            foreach (var t in tables)
                foreach (var o in t.Orders)
                    if (o.objGuest == m.GameObject) n++;
        // Entries are not halved, so one open order gives 2, one for each queue.
        return n;
    }

    /// <summary>
    /// The tree is already started on return, though no frame has run yet, so a test can still
    /// change the desk before the first tick. The caller disposes the scene.
    /// </summary>
    private static (MemberScene, OrderDesk, FakeMember) AtDesk(NpcGroupID group = NpcGroupID.onepeople)
    {
        var s = new MemberScene();
        var desk = s.Desk(new Vector3(0f, 0f, 6f));
        var m = s.Member();
        m.NpcGroupID = group;
        m.Target = GuestTarget.Takeaway;
        m.TargetEquipment = desk;
        s.Forget(m);
        s.Run(m, "GuestMember");
        return (s, desk, m);
    }

    /// <summary>
    /// Patience is about 30 s for the order to be taken and about 60 s for the dish. The lower
    /// bounds sit 0.1 s below that because the clock starts a little late: with an order, two
    /// frames (0.03 s) have already passed.
    /// </summary>
    public static TheoryData<string, bool, bool, float, float> DeskVisits => new()
    {
        // case, order taken, dish handed over, least and most seconds from arrival to leaving the slot
        { "nobody takes the order", false, false, 29.9f, 32f },
        { "ordered, never served", true, false, 59.9f, 62f },
        { "ordered and served", true, true, 0f, 5f },
    };

    [Theory]
    [MemberData(nameof(DeskVisits))]
    public void A_desk_guest_queues_waits_as_long_as_its_patience_lasts_and_leaves_with_nothing_of_it_left_behind(
        string @case, bool ordered, bool served, float least, float most)
    {
        var (s, desk, m) = AtDesk();
        using var _ = s;
        var body = MemberScene.Body(m);
        Until(s, () => desk.Guests.Contains(body), 20f, @case + ": arriving at the desk");
        Assert.True(Vector3.Distance(m.Transform.Position, desk.TargetPosList[0].Position) < 0.5f, @case);
        Assert.Same(m.GameObject, desk.TargetPosList[0].GoInHere);

        OrderData? order = null;
        if (ordered)
        {
            order = new OrderData(FoodID.烤香肠, 1);
            body.SetOrder(order);
            s.Step(2);
            Assert.True(Filed(m) == 2, @case + ": the order is in both queues");
        }
        if (served)
        {
            // The order stays open for a second, so the guest is really waiting when it is served.
            s.Step(Fps);
            order!.FoodCount = 0;
        }
        // The limit is 2 s above the upper bound, so a guest leaving slightly late is reported by
        // the range check with its actual time.
        float waited = Until(s, () => desk.TargetPosList[0].GoInHere == null, most + 2f, @case + ": leaving the slot");
        Assert.InRange(waited, least, most);
        Assert.Equal(0, Filed(m));
        Assert.DoesNotContain(body, desk.Guests);
        Assert.False(body.IsHasOrder);

        Until(s, () => Parked(m), 30f, @case + ": going back to the pool");
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void The_tutorial_guest_waits_at_its_slot_as_long_as_the_tutorial_takes()
    {
        var (s, desk, m) = AtDesk(NpcGroupID.guide);
        using var _ = s;
        var body = MemberScene.Body(m);
        Until(s, () => desk.Guests.Contains(body), 20f, "arriving at the desk");
        Assert.Same(m.GameObject, desk.TargetPosList[OrderDesk.GuideSlot].GoInHere);
        // 40 s without an order and then 70 s without a dish both exceed the 30 s and 60 s after
        // which an ordinary guest leaves.
        s.Step(40 * Fps);
        var order = new OrderData(FoodID.烤香肠, 1);
        body.SetOrder(order);
        s.Step(70 * Fps);
        Assert.Same(m.GameObject, desk.TargetPosList[OrderDesk.GuideSlot].GoInHere);
        order.FoodCount = 0;
        Until(s, () => Parked(m), 30f, "going back to the pool once served");
    }

    [Fact]
    public void A_guest_finding_every_desk_slot_taken_walks_off_at_once()
    {
        var (s, desk, m) = AtDesk();
        using var _ = s;
        // Taken before the member's first tick.
        for (int i = 0; i < OrderDesk.SlotCount; i++) desk.TargetPosList[i].SetSceneObject(new Engine.Scene.GameObject(s.World, "other" + i));
        // With no slot to take there is no waiting either; the 30 s cover only the walk away.
        Until(s, () => Parked(m), 30f, "going back to the pool");
        Assert.Empty(desk.Guests);
    }

    /// <summary>
    /// Does not start the tree, unlike AtDesk, so that a test can add machines and trips first. The
    /// caller disposes the scene.
    /// </summary>
    private static (MemberScene, DiningTablePose, FakeMember) AtTable()
    {
        var s = new MemberScene();
        var table = s.Tables.Table<KebabsTable>();
        var pose = table.MarkAndGetDiningTablePose()[0];
        var m = s.Member();
        m.Target = GuestTarget.DiningTable;
        m.TargetEquipment = table;
        m.PosInDiningTable = pose;
        s.Forget(m);
        return (s, pose, m);
    }

    [Fact]
    public void A_table_guest_sits_eats_its_dish_takes_its_drink_trip_comes_back_and_leaves_with_its_group()
    {
        var (s, pose, m) = AtTable();
        using var _ = s;
        var body = MemberScene.Body(m);
        var machine = s.Piece<FakeGuestUse>(at: new Vector3(-4f, 0f, -6f));
        m.DrinkMachines.Add(machine);
        // One trip is planned; the tree takes it after the meal and has to empty this list.
        m.TargetOnTables = new List<GuestTargetOnTable> { GuestTargetOnTable.Drink };
        s.Run(m, "GuestMember");

        Until(s, () => m.IsSit, 20f, "sitting down");
        Assert.True(Vector3.Distance(body.Transform.Position + body.SitOffset, pose.sitPos) < 1e-3f);
        var order = new OrderData(FoodID.羊肉串, 1);
        body.SetOrder(order);
        // A second with an unserved order shows that having ordered is not enough to start eating.
        s.Step(Fps);
        Assert.False(body.Animator!.GetBool("EatBool"));
        order.FoodCount = 0;
        Until(s, () => body.Animator.GetBool("EatBool"), 1f, "starting to eat");
        float ate = Until(s, () => !body.Animator.GetBool("EatBool"), 12f, "finishing the meal");
        // The length of a meal varies, so it is checked against a range of 6 to 10 s, with a
        // little room for the last frames.
        Assert.InRange(ate, 6f, 10.1f);

        Until(s, () => machine.Uses == 1, 20f, "fetching a drink");
        // The member's own part is complete only once it is back from its trip, not when the drink
        // is fetched.
        Assert.False(m.IsOrderComplete);
        Assert.True(m.IsSit, "a member on its trip still counts as seated");
        Until(s, () => m.IsOrderComplete, 20f, "coming back from the trip");
        Assert.True(m.IsSit);
        Assert.True(Vector3.Distance(body.Transform.Position + body.SitOffset, pose.sitPos) < 1e-3f, "back on its chair");
        Assert.Empty(m.TargetOnTables);
        Assert.Equal(GuestTargetOnTable.None, m.GuestTargetOnTable);

        // Done itself, it stays seated until the test sets the group's flag below.
        s.Step(Fps);
        Assert.True(m.IsSit, "it waits for its group");
        m.IsAllOrderComplete = true;
        Until(s, () => !m.IsSit, 1f, "getting up");
        Until(s, () => Parked(m), 30f, "going back to the pool");
        Assert.Equal(1, machine.Uses);
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void A_table_guest_never_served_gives_up_on_its_dish_after_its_patience_and_does_not_eat()
    {
        var (s, _, m) = AtTable();
        using var __ = s;
        var body = MemberScene.Body(m);
        s.Run(m, "GuestMember");
        Until(s, () => m.IsSit, 20f, "sitting down");
        // These 10 s must not be taken off the later wait: patience for the dish is a full 90 s,
        // counted from the order.
        s.Step(10 * Fps);
        Assert.False(m.IsOrderComplete, "it has no patience to lose before its order is taken");
        body.SetOrder(new OrderData(FoodID.羊肉串, 1));
        bool ate = false;
        float waited = Until(s, () =>
        {
            // Collected on every frame, so even a short spell of eating in between would be
            // caught.
            ate |= body.Animator!.GetBool("EatBool");
            return m.IsOrderComplete;
        }, 95f, "giving up");
        Assert.InRange(waited, 90f, 92f);
        Assert.False(ate);
        Assert.False(body.IsHasOrder);
    }

    [Fact]
    public void A_table_guest_whose_order_is_never_taken_leaves_after_its_patience_without_waiting_for_its_group()
    {
        var (s, _, m) = AtTable();
        using var __ = s;
        s.Run(m, "GuestMember");
        Until(s, () => m.IsSit, 20f, "sitting down");
        float waited = Until(s, () => !m.IsSit, 50f, "getting up");
        // Before an order is taken, patience at a table is 45 s, half of what the guest has for
        // its dish.
        Assert.InRange(waited, 45f, 47f);
        // The group's flag is still false, so the member got up without waiting for it.
        Assert.False(m.IsAllOrderComplete);
        Until(s, () => Parked(m), 30f, "going back to the pool");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_member_of_a_group_without_a_place_walks_the_street_and_queues_once_the_group_finds_a_desk_or_else_walks_off(bool found)
    {
        using var s = new MemberScene();
        var desk = s.Desk(new Vector3(0f, 0f, 6f));
        var m = s.Member();
        m.Target = GuestTarget.None;
        m.Patrol = new List<Vector3> { new(-10f, 0f, -2f), new(6f, 0f, -2f) };
        s.Forget(m);
        s.Run(m, "GuestMember");
        s.Step(Fps);
        // Starting from x = -10, a second of walking must have covered between 0.5 and 5 units
        // towards the far end.
        Assert.InRange(m.Transform.Position.X, -9.5f, -5f);
        Assert.Equal(-2f, m.Transform.Position.Z, 3);
        if (found)
        {
            // The group finds its desk while the member is halfway down the street; it has one
            // second to notice and take a slot.
            m.Target = GuestTarget.Takeaway;
            m.TargetEquipment = desk;
            Until(s, () => desk.TargetPosList[0].GoInHere == m.GameObject, 1f, "taking a slot");
            Until(s, () => desk.Guests.Contains(MemberScene.Body(m)), 20f, "arriving at the desk");
            return;
        }
        Until(s, () => Vector3.Distance(m.Transform.Position, m.Patrol[1]) < 0.2f, 20f, "reaching the street's end");
        Until(s, () => Parked(m), 30f, "going back to the pool");
        // A desk with free slots stood there all along, but without a target from the group the
        // member must not take one.
        Assert.Null(desk.TargetPosList[0].GoInHere);
    }
}
