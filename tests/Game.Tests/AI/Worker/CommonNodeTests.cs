/*
 * Checks the behaviour nodes that different kinds of staff share: clearing finished orders,
 * idling, claiming and releasing stations, choosing tables, judging carried food, running zones
 * and finding the trash can. A test places a worker in a fresh `StaffScene`, sets its fields by
 * hand to the state an earlier node would leave, and calls `Update` on one node. The result and
 * the changed worker fields are then compared, since nodes pass orders, stations and zones to each
 * other through the worker and the walking goal through the blackboard. Where a node waits for a
 * walk or a job, the test alternates game steps with `Update`.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;
using State = StreetGrill.Game.AI.Tree.Node.State;

namespace StreetGrill.Game.Tests.AI.Worker;

public class CommonNodeTests
{
    // F: a finished order (nothing left to hand over), U: an unfinished one.
    [Theory]
    [InlineData("FUF", "UF", State.Success)]
    [InlineData("UF", "UF", State.Failure)]
    [InlineData("FF", "", State.Success)]
    [InlineData("", "", State.Failure)]
    public void Finished_orders_are_dropped_only_from_the_front_of_the_can_complete_list(string before, string after, State result)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        // A count of 0 makes an order complete from the start. No guest is needed, because the
        // node under test looks only at completeness.
        foreach (char c in before)
            cook.CanCompleteGuestOrders.Add(new GuestOrder(null, new OrderData(FoodID.烤香肠, c == 'F' ? 0 : 1)));
        var node = StaffScene.Node<Worker_CheckGuestOrderIsComplelte>(cook);

        // Success means that at least one order was dropped. "FUF" loses its first F and stops at
        // the U, "UF" loses nothing and fails, and "FF" is emptied in a single update.
        Assert.Equal(result, node.Update());
        Assert.Equal(after, string.Concat(cook.CanCompleteGuestOrders.Select(o => o.IsGuestOrderComplete ? 'F' : 'U')));
    }

    /// <summary>
    /// Going idle also means giving up work: the first update releases the station, clears the
    /// target and the working flag, and takes a point out of the pool.
    /// </summary>
    [Fact]
    public void An_idle_worker_takes_the_first_stand_point_once_and_a_second_run_keeps_its_goal()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var grill = scene.Game.Station(EquipmentID.烧烤架);
        cook.TargetEquipment = grill;
        grill.WorkerIn(cook);
        cook.IsWorking = true;
        // This is the worker's live list, not a snapshot, so the first point and the size are
        // noted before the node removes an entry.
        var pool = cook.StandPoints;
        Assert.NotEmpty(pool);
        var first = pool[0];
        int size = pool.Count;

        var node = StaffScene.Node<Worker_ToStandPoints>(cook);
        // Height is set to zero on both sides, so that only the distance along the floor counts.
        float startDistance = Vector3.Distance(first.Position with { Y = 0 }, cook.Transform.Position with { Y = 0 });
        Assert.Equal(State.Running, node.Update());
        Assert.False(grill.IsWorkerIn);
        Assert.Null(cook.TargetEquipment);
        Assert.False(cook.IsWorking);
        Assert.Same(first, cook.CurrentStandPoint);
        Assert.Equal(size - 1, pool.Count);
        Assert.DoesNotContain(first, pool);
        Assert.Equal(first.Position, node.blackboard.moveToPosition);
        State state = State.Running;
        // The agent moves only while the game steps, so each poll needs a step before it. The
        // limit of 1800 steps turns an agent that never arrives into a failure.
        for (int i = 0; i < 60 * 30 && state == State.Running; i++)
        {
            scene.Game.Step(1);
            state = node.Update();
        }
        Assert.Equal(State.Success, state);
        float d = Vector3.Distance(first.Position with { Y = 0 }, cook.Transform.Position with { Y = 0 });
        // The agent stops where the floor lets it come nearest.
        Assert.True(d < startDistance - 1f, $"{d} from the point, {startDistance} at the start, agent {Describe(cook)}");

        // Already holding a point: no new one, no new goal, done as soon as the agent has arrived.
        node.blackboard.moveToPosition = new Vector3(99f, 0f, 99f);
        // The goal was overwritten with a place the node would not choose, so finding it unchanged
        // below proves that no goal was written. No step has run since the arrival, so the node
        // succeeds at once.
        Assert.Equal(State.Success, node.Update());
        Assert.Same(first, cook.CurrentStandPoint);
        Assert.Equal(size - 1, pool.Count);
        Assert.Equal(new Vector3(99f, 0f, 99f), node.blackboard.moveToPosition);
    }

    /// <summary>
    /// The text is built on each call of the assertion, even when it passes, so the worker must
    /// have a `NavAgent` or the test ends in a null reference.
    /// </summary>
    private static string Describe(WorkerCenter c)
    {
        var a = c.GetComponent<StreetGrill.Engine.Navigation.NavAgent>()!;
        return $"enabled {a.Enabled} path {a.HasPath} status {a.PathStatus} at {c.Transform.Position} dest {a.Destination}";
    }

    /// <summary>
    /// The claim made before the walk is kept while the station is free to use. Once its state is
    /// `Using`, the node fails and gives up both the claim and the target, so the worker can look
    /// for another job.
    /// </summary>
    [Fact]
    public void A_reserved_station_that_is_busy_on_arrival_is_let_go_at_once()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var grill = scene.Game.Station(EquipmentID.烧烤架);
        cook.TargetEquipment = grill;
        grill.WorkerIn(cook);
        var node = StaffScene.Node<Worker_ArrivedAndCheckIsUsing>(cook);
        Assert.Equal(State.Success, node.Update());
        Assert.True(grill.IsWorkerIn);

        grill.State = EquipmentState.Using;
        Assert.Equal(State.Failure, node.Update());
        Assert.False(grill.IsWorkerIn);
        Assert.Null(cook.TargetEquipment);
    }

    /// <summary>
    /// The first cook only targets the grill, while the second holds the claim. Releasing must
    /// therefore compare the claim's owner with the cook: the first loses its target, and the
    /// second stays `CurrentWorker`.
    /// </summary>
    [Fact]
    public void Letting_a_station_go_never_frees_it_for_someone_who_took_it_after_the_guard()
    {
        using var scene = new StaffScene();
        var first = scene.Worker<WorkerCenter>("厨师01");
        var second = scene.Worker<WorkerCenter>("厨师02");
        var grill = scene.Game.Station(EquipmentID.烧烤架);
        first.TargetEquipment = grill;
        grill.WorkerIn(second);
        grill.State = EquipmentState.Using;
        Assert.Equal(State.Failure, StaffScene.Node<Worker_ArrivedAndCheckIsUsing>(first).Update());
        Assert.Null(first.TargetEquipment);
        Assert.True(grill.IsWorkerIn);
        Assert.Same(second, grill.CurrentWorker);
    }

    /// <summary>
    /// A table holding the same food wins over an empty one, even if the empty one stands earlier
    /// in the list; the first empty table is the fallback.
    /// </summary>
    [Fact]
    public void A_cook_puts_on_the_table_that_already_holds_its_food_before_an_earlier_empty_one()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<TinfoilFoodChef>("锡纸厨师01");
        // The counter group's table comes first in the list and stays empty.
        cook.AllFoodTables.Insert(0, scene.Game.Station(EquipmentID.锡纸出餐台组));
        var tables = cook.AllFoodTables.OfType<FoodTable>().ToList();
        Assert.Equal(2, tables.Count);
        // Both tables are bought, so that the food on them decides the choice and not whether they
        // are unlocked.
        foreach (var t in tables) scene.Buy(t);
        tables[1].SetFoodIDInTable(FoodID.花甲粉);
        var hand = StaffScene.Actor<InteractiveTinfoilChef>(cook).TinfoilFoodHandInventory;
        var node = StaffScene.Node<Worker_CheckCanPutFoodTable>(cook);

        Assert.Equal(State.Failure, node.Update()); // nothing carried
        scene.Carry(hand, FoodID.花甲粉, cooked: true);
        Assert.True(State.Success == node.Update(), string.Join("; ", tables.Select(t => $"{t.FoodID} unlock {t.IsUnlock} active {t.IsActiveAndEnabled} push {t.InteractivePushFood?.Name} zone {Worker_Base.ZoneOf(t.InteractivePushFood)}")));
        Assert.Same(tables[1], cook.TargetEquipment);
        // The node only picks the table and sets the zone and the walking goal. It makes no claim,
        // so the table can still change before the cook arrives, which
        // `Worker_CheckIsFoodTableCanPut` checks again.
        Assert.False(tables[1].IsWorkerIn);
        Assert.Same(Worker_Base.ZoneOf(tables[1].InteractivePushFood), cook.CurrentInteractive);
        Assert.Equal(cook.CurrentInteractive!.ZonePos, node.blackboard.moveToPosition);

        // Another food goes to the first empty table.
        var modify = (StreetGrill.Game.Interaction.Inventory.FoodHandInventoryModify)hand!;
        // The carried food is taken out of the hand before it goes back to its pool; otherwise the
        // hand would still list a recycled object. The new food matches neither table, which
        // leaves the empty first one.
        var grilled = modify.Foods[0];
        modify.Remove(grilled);
        GameEntry.Pool.Recycle(grilled.PoolName, grilled);
        scene.Carry(modify, FoodID.烤茄子, cooked: true);
        Assert.Equal(State.Success, node.Update());
        Assert.Same(tables[0], cook.TargetEquipment);
    }

    /// <summary>
    /// An empty table and one with the same food are both accepted. With another food on it the
    /// node fails, clears the target and gives up an order, since the carried food cannot be
    /// delivered there.
    /// </summary>
    [Fact]
    public void A_table_taken_by_another_food_on_arrival_fails_and_lets_one_order_of_the_carried_food_go()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<TinfoilFoodChef>("锡纸厨师01");
        var table = cook.AllFoodTables.OfType<FoodTable>().First();
        var hand = StaffScene.Actor<InteractiveTinfoilChef>(cook).TinfoilFoodHandInventory;
        scene.Carry(hand, FoodID.花甲粉, cooked: true);
        var mine = new GuestOrder(null, new OrderData(FoodID.花甲粉, 1));
        var otherDish = new GuestOrder(null, new OrderData(FoodID.烤茄子, 1));
        // Three orders show which one goes: `otherDish` is skipped because its food differs,
        // `mine` is the first match and is removed, and the second order of the same food stays.
        // That leaves 2.
        cook.CanCompleteGuestOrders.AddRange(new[] { otherDish, mine, new GuestOrder(null, new OrderData(FoodID.花甲粉, 1)) });
        cook.TargetEquipment = table;
        var node = StaffScene.Node<Worker_CheckIsFoodTableCanPut>(cook);

        Assert.Equal(State.Success, node.Update()); // empty table
        table.FoodID = FoodID.花甲粉;
        Assert.Equal(State.Success, node.Update());
        table.FoodID = FoodID.烤茄子;
        Assert.Equal(State.Failure, node.Update());
        Assert.Null(cook.TargetEquipment);
        Assert.Equal(2, cook.CanCompleteGuestOrders.Count);
        Assert.DoesNotContain(mine, cook.CanCompleteGuestOrders);
        table.FoodID = FoodID.None;
    }

    /// <summary>
    /// A value must fit the staff name in its row. The switch casts the body to `InteractiveChef`
    /// for skewers, `InteractiveBigFoodChef` for big dishes and `InteractiveTinfoilChef` for foil
    /// food, so a wrong pair throws an invalid cast.
    /// </summary>
    public enum Carried { Nothing, RawSkewers, GrilledSkewers, MixedSkewers, CutBigDish, UncutBigDish, RawFoil, CookedFoil }

    [Theory]
    [InlineData(Carried.Nothing, "厨师01", State.Failure)]
    [InlineData(Carried.RawSkewers, "厨师01", State.Failure)]
    [InlineData(Carried.GrilledSkewers, "厨师01", State.Success)]
    [InlineData(Carried.MixedSkewers, "厨师01", State.Failure)]
    [InlineData(Carried.CutBigDish, "硬菜包厢厨师01", State.Success)]
    [InlineData(Carried.UncutBigDish, "硬菜包厢厨师01", State.Failure)] // cooked but not cut falls through to the other hands
    [InlineData(Carried.RawFoil, "锡纸厨师01", State.Failure)]
    [InlineData(Carried.CookedFoil, "锡纸厨师01", State.Success)]
    public void Only_finished_food_in_hand_counts_as_cooked(Carried what, string staff, State expected)
    {
        using var scene = new StaffScene();
        var worker = scene.Worker<WorkerCenter>(staff);
        var body = StaffScene.Actor<InteractiveManBase>(worker);
        // `Nothing` has no case, so the hands stay empty.
        switch (what)
        {
            case Carried.RawSkewers: scene.Carry(((InteractiveChef)body).CookedFoodHandInventory, FoodID.烤香肠, 2); break;
            case Carried.GrilledSkewers: scene.Carry(((InteractiveChef)body).CookedFoodHandInventory, FoodID.烤香肠, 2, cooked: true); break;
            // One grilled and one raw skewer in the same hand: a single raw piece is enough to
            // make the answer Failure.
            case Carried.MixedSkewers:
                scene.Carry(((InteractiveChef)body).CookedFoodHandInventory, FoodID.烤香肠, 1, cooked: true);
                scene.Carry(((InteractiveChef)body).CookedFoodHandInventory, FoodID.烤香肠, 1);
                break;
            case Carried.CutBigDish or Carried.UncutBigDish:
                var dish = (SpecialFood)scene.Carry(((InteractiveBigFoodChef)body).SpecialFoodHandInventory, FoodID.烤乳猪, 1, cooked: true)[0];
                // The dish is cooked in both cases, so the cut alone separates Success from
                // Failure.
                dish.IsCut = what == Carried.CutBigDish;
                break;
            case Carried.RawFoil: scene.Carry(((InteractiveTinfoilChef)body).TinfoilFoodHandInventory, FoodID.花甲粉, 1); break;
            case Carried.CookedFoil: scene.Carry(((InteractiveTinfoilChef)body).TinfoilFoodHandInventory, FoodID.花甲粉, 1, cooked: true); break;
        }
        Assert.Equal(expected, StaffScene.Node<Worker_CheckIsHasCookedFood>(worker).Update());
        // The second node asks only whether something is held, so raw, mixed and uncut food also
        // give Success here.
        Assert.Equal(what != Carried.Nothing, StaffScene.Node<Worker_HandIsNotEmpty>(worker).Update() == State.Success);
    }

    /// <summary>
    /// Both variants must end alike, with the zone open and the station released; they differ only
    /// in whether the zone is open during the job.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_a_zone_waits_for_the_job_and_closes_the_zone_only_when_asked(bool close)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var grill = scene.Game.Station(EquipmentID.烧烤架);
        var zone = ScriptedZone.Make(scene.World, "job", new Vector3(50f, 0f, 50f));
        // The job lasts five frames, long enough for the waiting state to be seen before it ends.
        zone.Frames = 5;
        scene.Game.Step(1);
        cook.TargetEquipment = grill;
        grill.WorkerIn(cook);
        cook.CurrentInteractive = zone;
        cook.IsWorking = true;
        // The flag is set before the first `Update`, which is the call that enters the zone and
        // closes it if asked.
        var node = StaffScene.Node<Worker_DoInteractive>(cook, n => n.isNeedCloseZone = close);

        Assert.Equal(State.Running, node.Update());
        Assert.Equal(1, zone.Entered);
        Assert.Equal(!close, zone.IsZoneOpen);
        State state = State.Running;
        int ticks = 0;
        // `ticks` goes up only when a step follows, because the state is tested first, so after a
        // success it equals the number of steps. If the job never ends it stops at 101 with the
        // state still Running, and the next assertion fails.
        while (state == State.Running && ticks++ < 100)
        {
            scene.Game.Step(1);
            state = node.Update();
        }
        Assert.Equal(State.Success, state);
        // The range around the five frames leaves room for whether the entering and finishing
        // frames are counted.
        Assert.InRange(ticks, 4, 7);
        Assert.True(zone.IsZoneOpen);
        Assert.False(grill.IsWorkerIn);
        Assert.Null(cook.TargetEquipment);
        Assert.False(cook.IsWorking);
    }

    [Fact]
    public void A_zone_that_is_switched_off_fails_at_once_and_one_switched_off_mid_job_ends_the_wait()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var zone = ScriptedZone.Make(scene.World, "job", new Vector3(50f, 0f, 50f));
        // Far more frames than the test lets pass, so only switching the zone off can end the
        // wait.
        zone.Frames = 1000;
        scene.Game.Step(1);
        cook.CurrentInteractive = zone;
        var node = StaffScene.Node<Worker_DoInteractiveWithClose>(cook);
        Assert.Equal(State.Running, node.Update());
        Assert.False(zone.IsZoneOpen);
        zone.GameObject.SetActive(false);
        // Losing the zone in the middle of the job counts as the end of the wait, so the answer is
        // Success. The same inactive zone at the start of a new run gives Failure, as does having
        // no zone.
        Assert.Equal(State.Success, node.Update());

        Assert.Equal(State.Failure, node.Update());
        cook.CurrentInteractive = null;
        Assert.Equal(State.Failure, StaffScene.Node<Worker_DoInteractive>(cook).Update());
    }

    [Fact]
    public void Moving_the_order_in_hand_to_the_can_complete_list_and_the_empty_checks()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        // A cook's claim: taken from the request queue, still waiting in the cooked one for its food.
        var order = scene.Order(FoodID.烤香肠);
        // Takes the order out of the request queue the way a cook's claim does; the test then adds
        // it to the worker's list itself.
        Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤香肠 }, out _));
        Assert.Equal(State.Success, StaffScene.Node<Worker_CheckAcceptGuestOrdersIsEmpty>(cook).Update());
        cook.AcceptGuestOrders.Add(order);
        cook.TargetCheckGuestOrder = order;
        // The empty checks answer Success for an empty list, so one held order turns this into
        // Failure.
        Assert.Equal(State.Failure, StaffScene.Node<Worker_CheckAcceptGuestOrdersIsEmpty>(cook).Update());
        Assert.Equal(State.Success, StaffScene.Node<Worker_CheckCanCompleteIsEmpty>(cook).Update());

        // The order changes lists and stops being the current target in the same update, so it is
        // neither lost nor held in both.
        Assert.Equal(State.Success, StaffScene.Node<Worker_AcceptToCanComplete>(cook).Update());
        Assert.Empty(cook.AcceptGuestOrders);
        Assert.Equal(new[] { order }, cook.CanCompleteGuestOrders);
        Assert.Null(cook.TargetCheckGuestOrder);
        Assert.Equal(State.Failure, StaffScene.Node<Worker_CheckCanCompleteIsEmpty>(cook).Update());
    }

    [Fact]
    public void A_worker_aims_at_the_trash_can_of_its_room()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<WorkerCenter>("厨师01");
        var node = StaffScene.Node<Worker_FindTrash>(cook);
        // A room may have no trash can. This half is then skipped, and only the missing-room case
        // below is checked.
        if (cook.TargetRoom!.GetTrashCan() is { } can)
        {
            Assert.True(State.Success == node.Update(), $"can {can.GameObject.Name} active {can.GameObject.ActiveInHierarchy} throw {can._interactiveThrow?.Name} parent {can._interactiveThrow?.Transform.Parent?.GameObject.Name}");
            Assert.Same(Worker_Base.ZoneOf(can._interactiveThrow), cook.CurrentInteractive);
        }
        cook.TargetRoom = null;
        // Capturing starts just before the failing update, so the error looked for cannot come
        // from setting up the scene.
        using var log = LogCapture.Start();
        Assert.Equal(State.Failure, node.Update());
        Assert.Contains(log.TextsOf(LogLevel.Error), l => l.Contains("房间下找不到 垃圾桶"));
    }
}
