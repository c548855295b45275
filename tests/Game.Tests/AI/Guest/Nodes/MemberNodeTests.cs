/*
 * Checks the guest behaviour nodes one by one, or in short sequences, against a FakeMember on a
 * real guest body. Most tests set the member's state, tick a one-node tree through
 * MemberScene.Tick, and compare the returned state and the changes to member, desk, table or
 * animator. Where the blackboard matters or a node must remember something between ticks,
 * MemberScene.Bound keeps one tree alive; the street walk uses a runner instead, so that scene
 * steps drive it. Nodes that rely on an earlier one are ticked in that order, or the test fills in
 * what the earlier one would have left.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

public sealed class MemberNodeTests
{
    /// <summary>
    /// Leaves the tree on a runner, so it goes on over the following scene steps; MemberScene.Tick
    /// would update it just once.
    /// </summary>
    private static GuestRunner RunNode(FakeMember m, string node)
    {
        var runner = m.GameObject.AddComponent<GuestRunner>();
        runner.tree = MemberScene.NodeTree(node);
        runner.RunTree();
        return runner;
    }

    /// <summary>
    /// The last walk is 7.33 units long, so its final step has to be cut short to end on the goal
    /// instead of beyond it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> StraightWalks => new()
    {
        // case, street start, street end (the body starts facing +z)
        { "ahead", new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 4f) },
        { "straight behind", new Vector3(2f, 0f, 4f), new Vector3(2f, 0f, -4f) },
        { "sideways, not a whole number of steps", new Vector3(-5f, 0f, 1f), new Vector3(2.33f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(StraightWalks))]
    public void The_street_walk_turns_to_its_goal_first_then_walks_straight_and_stops_on_it(string @case, Vector3 from, Vector3 to)
    {
        using var s = new MemberScene();
        var m = s.Member();
        m.Patrol = new List<Vector3> { from, to };
        m.Transform.Rotation = Quaternion.Identity;
        var agent = m.GetComponent<NavAgent>()!;
        // Switched on beforehand, so that finding it off after one step shows the walk itself
        // turned it off.
        agent.Enabled = true;
        // The first node picks the street and turns the body, the second moves it and reports
        // success on arrival.
        var runner = RunNode(m, "{ \"type\": \"Sequencer\", \"children\": [ { \"type\": \"Guest_SetPatrolTarget\" }, { \"type\": \"Guest_CheckReached\" } ] }");

        s.Step();
        Assert.False(agent.Enabled);
        var facing = m.Transform.Forward;
        // A dot product above 0.999 allows an error of about 2.6 degrees, so the turn must be
        // finished after the first step.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(to - from)) > 0.999f, @case + ": faces " + facing);
        Assert.True(MemberScene.Body(m).Animator!.GetFloat("WalkFloat") > 0f, @case);

        // Walking time in frames, rounded up, plus two to spare. At a speed of 2, a street of 8
        // units would give 240 + 2 = 242 frames.
        int frames = (int)MathF.Ceiling(Vector3.Distance(from, to) / agent.Speed * 60f) + 2;
        s.Step(frames);

        Assert.True(runner.treeState == Node.State.Success, @case);
        Assert.True(Vector3.Distance(m.Transform.Position, to) < Guest_CheckReached.Reach, @case + ": ends at " + m.Transform.Position);
        Assert.Equal(0f, MemberScene.Body(m).Animator!.GetFloat("WalkFloat"));
    }

    [Fact]
    public void A_member_without_a_street_path_fails_instead_of_walking_from_nowhere()
    {
        using var s = new MemberScene();
        var m = s.Member();
        // A single point gives a start without an end, so there is no street to walk.
        m.Patrol = new List<Vector3> { Vector3.Zero };
        Assert.Equal(Node.State.Failure, MemberScene.Tick(m, "{ \"type\": \"Guest_SetPatrolTarget\" }"));
    }

    [Fact]
    public void A_table_guest_goes_to_its_chair_sits_on_it_stands_for_a_trip_still_counted_seated_and_leaves_standing()
    {
        using var s = new MemberScene();
        var table = s.Tables.Table<KebabsTable>();
        // The second pose is used, so a node that took the first chair instead of the member's own
        // would be noticed.
        var pose = table.MarkAndGetDiningTablePose()[1];
        var m = s.Member();
        var body = MemberScene.Body(m);
        m.PosInDiningTable = pose;

        // Same node, same chair: the group's target alone decides between failure and success.
        m.Target = GuestTarget.Takeaway;
        Assert.Equal(Node.State.Failure, MemberScene.Tick(m, "{ \"type\": \"Guest_CheckIsCanToDiningTable\" }"));
        m.Target = GuestTarget.DiningTable;
        // The tree is kept in a variable because the node hands over its goal through the
        // blackboard, which is read after the update.
        var go = MemberScene.Bound(m, "{ \"type\": \"Guest_CheckIsCanToDiningTable\" }");
        Assert.Equal(Node.State.Success, go.Update());
        Assert.Equal(pose.standPos, go.blackboard.moveToPosition);
        Assert.Equal(pose.direction, go.blackboard.direction);

        var sit = MemberScene.Bound(m, "{ \"type\": \"Guest_ArrivedSitPoint\" }");
        // Each bound tree has its own blackboard, so the direction that the previous node stored
        // has to be carried over by hand.
        sit.blackboard.direction = pose.direction;
        Assert.Equal(Node.State.Success, sit.Update());
        Assert.True(m.IsSit);
        Assert.True(body.Animator!.GetBool("SitBool"));
        Assert.True(Vector3.Distance(body.Transform.Position + body.SitOffset, pose.sitPos) < 1e-3f, "the seat is off the chair");
        // Height is dropped from the direction because only the heading on the floor counts.
        Assert.True(Vector3.Dot(m.Transform.Forward, Vector3.Normalize(pose.direction with { Y = 0f })) > 0.999f);

        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_StopEatAndStandUp\" }"));
        // IsSit and the animator's SitBool part ways here: the body stands, while the group still
        // counts the member at its table.
        Assert.True(m.IsSit, "a member on a trip still counts as seated");
        Assert.False(body.Animator.GetBool("SitBool"));
        Assert.True(Vector3.Distance(m.Transform.Position, pose.standPos) < 1e-4f);
        // The minus sign means that the member stands up facing opposite to its seat direction.
        Assert.True(Vector3.Dot(m.Transform.Forward, -Vector3.Normalize(pose.direction with { Y = 0f })) > 0.999f);

        // Set by hand, so that finding it false afterwards shows that leaving stops the eating
        // animation.
        body.Animator.SetBool("EatBool", true);
        var leave = MemberScene.Bound(m, "{ \"type\": \"Guest_StandUpAndLeave\" }");
        Assert.Equal(Node.State.Success, leave.Update());
        Assert.False(m.IsSit);
        Assert.False(body.Animator.GetBool("EatBool"));
        Assert.Equal(0f, body.Animator.GetLayerWeight(body.Animator.GetLayerIndex(InteractiveGuest.DrinkLayer)));
        Assert.Equal(m.LeavePoint, leave.blackboard.moveToPosition);
        // The node only sets the leave point as goal; the body is still at its standing place and
        // has yet to walk.
        Assert.True(Vector3.Distance(m.Transform.Position, pose.standPos) < 1e-4f);
    }

    /// <summary>
    /// The expected slot is an index into TargetPosList, with -1 for a failing node. The last
    /// tutorial row takes slot 1 to block the tutorial guest's place, so it depends on
    /// OrderDesk.GuideSlot being 1 and has to change along with it.
    /// </summary>
    public static TheoryData<string, NpcGroupID, int[], GuestTarget, int> Queues => new()
    {
        // case, group, slots taken before, group target, slot taken (-1: fails)
        { "first free slot", NpcGroupID.onepeople, new int[0], GuestTarget.Takeaway, 0 },
        { "next free slot", NpcGroupID.twopeople, new[] { 0 }, GuestTarget.Takeaway, 1 },
        { "desk full", NpcGroupID.onepeople, new[] { 0, 1, 2 }, GuestTarget.Takeaway, -1 },
        { "tutorial guest's own slot", NpcGroupID.guide, new[] { 0 }, GuestTarget.Takeaway, OrderDesk.GuideSlot },
        { "tutorial slot already taken: the first free one", NpcGroupID.guide, new[] { 1 }, GuestTarget.Takeaway, 0 },
        { "a table group does not queue", NpcGroupID.onepeople, new int[0], GuestTarget.DiningTable, -1 },
    };

    [Theory]
    [MemberData(nameof(Queues))]
    public void A_desk_guest_takes_its_slot_and_only_the_tutorial_guest_is_put_there_at_once(string @case, NpcGroupID group, int[] taken, GuestTarget target, int slot)
    {
        using var s = new MemberScene();
        var desk = s.Desk(new Vector3(0f, 0f, 6f));
        // Any scene object blocks a slot, so bare objects do for the guests ahead in the queue.
        foreach (int i in taken) desk.TargetPosList[i].SetSceneObject(new Engine.Scene.GameObject(s.World, "other" + i));
        var m = s.Member();
        m.NpcGroupID = group;
        m.Target = target;
        m.TargetEquipment = desk;
        // Remembered to show that an ordinary guest is not moved by the node.
        var start = m.Transform.Position;

        var tree = MemberScene.Bound(m, "{ \"type\": \"Guest_CheckIsCanToQueue\" }");
        var result = tree.Update();

        if (slot < 0)
        {
            Assert.True(result == Node.State.Failure, @case);
            Assert.Null(m.TargetGuestCanDo);
            // A failed attempt must leave no trace, or the slot would stay blocked by a guest that
            // never comes.
            foreach (var pos in desk.TargetPosList) Assert.NotSame(m.GameObject, pos.GoInHere);
            return;
        }
        Assert.True(result == Node.State.Success, @case);
        var place = desk.TargetPosList[slot];
        Assert.Same(m.GameObject, place.GoInHere);
        Assert.Same(desk, m.TargetGuestCanDo);
        Assert.Equal(place.Position, tree.blackboard.moveToPosition);
        Assert.Equal(place.Forward, tree.blackboard.direction);
        // The tutorial guest is already standing in its slot after the tick; the others only have
        // it as their goal.
        if (group == NpcGroupID.guide) Assert.True(Vector3.Distance(m.Transform.Position, place.Position) < 1e-4f, @case);
        else Assert.Equal(start, m.Transform.Position);
    }

    [Fact]
    public void A_desk_guest_leaving_frees_its_slot_leaves_the_desk_and_takes_its_open_order_out_of_the_book()
    {
        using var s = new MemberScene();
        var desk = s.Desk(new Vector3(0f, 0f, 6f));
        var m = s.Member();
        var body = MemberScene.Body(m);
        m.Target = GuestTarget.Takeaway;
        m.TargetEquipment = desk;
        // The order of nodes matters: registering fails until Guest_CheckIsCanToQueue has given
        // the member its place at the desk.
        Assert.Equal(Node.State.Failure, MemberScene.Tick(m, "{ \"type\": \"Guest_RegistInteractive\" }"));
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_CheckIsCanToQueue\" }"));
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_RegistInteractive\" }"));
        Assert.Contains(body, desk.Guests);

        // Without an order on the body there is nothing to file, so the node fails.
        Assert.Equal(Node.State.Failure, MemberScene.Tick(m, "{ \"type\": \"Guest_GenerateGuestOrder\" }"));
        body.SetOrder(new OrderData(FoodID.烤香肠, 2));
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_GenerateGuestOrder\" }"));
        // One frame for the order to arrive in the book before it is counted.
        s.Step();
        Assert.Equal(1, Filed(m));

        var leave = MemberScene.Bound(m, "{ \"type\": \"Guest_OnePeopleLeave\" }");
        Assert.Equal(Node.State.Success, leave.Update());

        // Leaving has to undo all of it in one update: slot, desk list, order on the body and
        // entries in the book.
        Assert.Null(desk.TargetPosList[0].GoInHere);
        Assert.DoesNotContain(body, desk.Guests);
        Assert.False(body.IsHasOrder);
        Assert.Equal(0, Filed(m));
        Assert.Equal(m.LeavePoint, leave.blackboard.moveToPosition);
    }

    /// <summary>How many times the member's orders stand in the two queues of the order book.</summary>
    private static int Filed(FakeMember m)
    {
        int n = 0;
        var book = GameEntry.Order;
        foreach (var tables in new[] { book.RequestTable, book.CookedFoodTable })
            foreach (var t in tables)
                foreach (var o in t.Orders)
                    if (o.objGuest == m.GameObject) n++;
        // An order stands in both queues and is found twice, so one open order counts 2 and gives
        // 1.
        return n / 2;
    }

    /// <summary>
    /// Starting from 2 portions, the cases go to 1 and to 3; both count as a change.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_count_down_succeeds_at_the_first_change_of_the_portions_either_way(int change)
    {
        using var s = new MemberScene();
        var m = s.Member();
        var body = MemberScene.Body(m);
        var order = new OrderData(FoodID.烤香肠, 2);
        body.SetOrder(order);
        // Puts the waiting layer on first, so that its weight of 0 at the end shows that the node
        // cleared it.
        body.LayerController!.ChangeLayerState(GuestLayerState.ArrivedOrderDesk);
        var tree = MemberScene.Bound(m, "{ \"type\": \"Guest_WaitOrderCountDown\" }");
        Assert.Equal(Node.State.Running, tree.Update());
        // The second tick compares with the count seen before; with 2 portions both times, the
        // node keeps running.
        Assert.Equal(Node.State.Running, tree.Update());
        order.FoodCount += change;
        Assert.Equal(Node.State.Success, tree.Update());
        Assert.Equal(0f, body.Animator!.GetLayerWeight(body.Animator.GetLayerIndex(RandomLayerController.RandomStandLayer)));
    }

    [Fact]
    public void Waiting_for_an_order_shows_the_waiting_layer_and_ends_when_the_order_comes_then_when_every_portion_is_in()
    {
        using var s = new MemberScene();
        var m = s.Member();
        var body = MemberScene.Body(m);
        // stateSet names the layer state to show while waiting; here it raises the random stand
        // layer to 1.
        var wait = MemberScene.Bound(m, "{ \"type\": \"Guest_WaitOrderGenerate\", \"stateSet\": \"ArrivedOrderDesk\" }");
        Assert.Equal(Node.State.Running, wait.Update());
        Assert.Equal(1f, body.Animator!.GetLayerWeight(body.Animator.GetLayerIndex(RandomLayerController.RandomStandLayer)));
        var order = new OrderData(FoodID.烤香肠, 2);
        body.SetOrder(order);
        // The same tree is updated again, so its wait ends on the tick after the order appears.
        Assert.Equal(Node.State.Success, wait.Update());

        var served = MemberScene.Bound(m, "{ \"type\": \"Guest_WaitTakeawayOrder\" }");
        Assert.Equal(Node.State.Running, served.Update());
        // Going from 2 to 1 is not enough; unlike the count down, this wait ends only at 0.
        order.FoodCount = 1;
        Assert.Equal(Node.State.Running, served.Update());
        order.FoodCount = 0;
        Assert.Equal(Node.State.Success, served.Update());

        // IsAllOrderComplete is still false, so the member has to go on waiting for its group.
        Assert.Equal(Node.State.Running, MemberScene.Tick(m, "{ \"type\": \"Guest_WaitOrderComplete\" }"));
        // Completing does two things: it sets the member's own flag and takes the order off its
        // body.
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_OrderComplete\" }"));
        Assert.True(m.IsOrderComplete);
        Assert.False(body.IsHasOrder);
        m.IsAllOrderComplete = true;
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_WaitOrderComplete\" }"));
    }

    [Theory]
    [InlineData(typeof(KebabsTable), Node.State.Success)]
    [InlineData(typeof(DiningTable), Node.State.Failure)]
    public void Only_at_a_kebab_table_does_a_guest_show_off_its_skewer(Type table, Node.State result)
    {
        using var s = new MemberScene();
        var m = s.Member();
        // Table needs its type at compile time, so the type from the test data is turned into a
        // call by hand; anything but KebabsTable gets a DiningTable.
        m.TargetEquipment = table == typeof(KebabsTable) ? s.Tables.Table<KebabsTable>() : s.Tables.Table<DiningTable>();
        Assert.Equal(result, MemberScene.Tick(m, "{ \"type\": \"Guest_CheckBBQSpecialAnima\" }"));
    }

    /// <summary>
    /// An expected 0.5 means that the node leaves the weight alone, since that is the value set
    /// before the tick. Wine is in hand while walking there but not on the way back, whereas a
    /// drink stays in hand both ways.
    /// </summary>
    public static TheoryData<GuestTargetOnTable, bool, float> DrinkLayers => new()
    {
        // trip, coming back (isEnd), drink layer weight after
        { GuestTargetOnTable.Drink, false, 1f },
        { GuestTargetOnTable.Wine, false, 1f },
        { GuestTargetOnTable.OutToilet, false, 0f },
        { GuestTargetOnTable.Stage, false, 0f },
        { GuestTargetOnTable.Drink, true, 1f },
        { GuestTargetOnTable.Wine, true, 0f },
        { GuestTargetOnTable.InSideToilet, true, 0f },
        { GuestTargetOnTable.Fishing, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(DrinkLayers))]
    public void A_member_walks_with_a_drink_in_hand_only_to_and_from_where_drinks_are(GuestTargetOnTable trip, bool isEnd, float weight)
    {
        using var s = new MemberScene();
        var m = s.Member();
        var animator = MemberScene.Body(m).Animator!;
        int layer = animator.GetLayerIndex(InteractiveGuest.DrinkLayer);
        // Neither on nor off, so a node that writes 0 or 1 can be told from one that writes
        // nothing.
        animator.SetLayerWeight(layer, 0.5f);
        m.GuestTargetOnTable = trip;
        // JSON wants true and false in lower case, while a C# bool would be written as True or
        // False.
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_SetWalkAnimate\", \"isEnd\": " + (isEnd ? "true" : "false") + " }"));
        Assert.Equal(weight, animator.GetLayerWeight(layer));

        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_SetDrinkLayerOnBackToTable\" }"));
        // Runs after the walk node on the same animator. For Wine on the way out the weight goes
        // from 0.5 to 1, then to 0 here; only Drink ends at 1.
        Assert.Equal(trip == GuestTargetOnTable.Drink ? 1f : 0f, animator.GetLayerWeight(layer));
    }

    [Fact]
    public void A_member_that_left_goes_back_to_its_pool_and_one_from_no_pool_is_hidden_with_an_error()
    {
        using var s = new MemberScene();
        var m = s.Member();
        // The scene's holder has to let go first, because the node itself returns the body to the
        // pool.
        s.Forget(m);
        Assert.Equal(Node.State.Success, MemberScene.Tick(m, "{ \"type\": \"Guest_DestroyGO\" }"));
        Assert.True(m.GetComponent<PoolObj>()!.IsInPool);
        Assert.False(m.GameObject.ActiveSelf);
        PoolCheck.AssertSound(s.World, GameEntry.Pool);

        // Built directly in the world, so it has no PoolObj and no pool to go back to.
        var stray = new Engine.Scene.GameObject(s.World, "stray").AddComponent<FakeMember>();
        var errors = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Log.AddSink(Sink);
        try
        {
            // The missing pool is logged as an error, but the node still succeeds.
            Assert.Equal(Node.State.Success, MemberScene.Tick(stray, "{ \"type\": \"Guest_DestroyGO\" }"));
        }
        finally
        {
            // Removed even when the check throws, or the sink would go on collecting messages from
            // later tests.
            Log.RemoveSink(Sink);
        }
        Assert.False(stray.GameObject.ActiveSelf);
        Assert.Contains(errors, e => e.Contains("<color=red>stray</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Nodes_run_on_an_object_that_is_no_member_fail_instead_of_acting_on_nothing()
    {
        using var s = new MemberScene();
        var bare = new Engine.Scene.GameObject(s.World, "bare");
        foreach (var node in new[] { "Guest_SetPatrolTarget", "Guest_CheckIsCanToQueue", "Guest_ArrivedSitPoint", "Guest_OrderComplete",
                     "Guest_CheckTableAction", "Guest_DoEquipment", "Guest_WaitOrderGenerate", "Guest_EatAnimate", "Guest_CheckReached" })
        {
            // The waiting node is given its stateSet as well, so that it is the missing member
            // that is tested and not a missing setting.
            var tree = MemberScene.NodeTree(node == "Guest_WaitOrderGenerate"
                ? "{ \"type\": \"" + node + "\", \"stateSet\": \"Default\" }"
                : "{ \"type\": \"" + node + "\" }").Clone();
            // Bound by hand because MemberScene.Bound takes a FakeMember, which this object lacks
            // on purpose.
            tree.Bind(new GuestContext(bare));
            Assert.True(tree.Update() == Node.State.Failure, node);
        }
    }
}
