/*
 * Drives the waiter's dining and cleaning steps one Update at a time and checks what each leaves
 * behind. The steps hand their results on through the waiter: reserving a table sets
 * TargetEquipment and CurrentInteractive, building the queue fills CleanTasks, aiming makes the
 * front spot the CurrentInteractive, and Waiter_DoClean works on that one. So a test that needs a
 * later step first runs the earlier ones, or sets the waiter's field itself. Waiter_CleanOver, or
 * a state check that fails, releases the table on both sides.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker.Waiter;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;
using static StreetGrill.Game.AI.Tree.Node;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

public class DiningAndCleaningNodeTests
{
    // Two tables of the waiter's; which one (0, 1, or none: -1) a waiter looking for WaitClean reserves.
    [Theory]
    [InlineData(DiningTableState.WaitClean, false, DiningTableState.WaitClean, false, 0)]
    [InlineData(DiningTableState.WaitClean, true, DiningTableState.WaitClean, false, 1)]
    [InlineData(DiningTableState.WaitFood, false, DiningTableState.WaitClean, false, 1)]
    [InlineData(DiningTableState.WaitClean, true, DiningTableState.WaitClean, true, -1)]
    [InlineData(DiningTableState.WaitOrder, false, DiningTableState.WaitGuest, false, -1)]
    public void A_waiter_reserves_the_first_table_in_the_asked_state_that_nobody_holds(
        DiningTableState first, bool firstHeld, DiningTableState second, bool secondHeld, int expected)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        var other = scene.Worker<WaiterCenter>("服务员02");
        var tables = waiter.AllDiningTables;
        Assert.True(tables.Count >= 2);
        // All tables start in WaitGuest, so that only the two set up below can match and a third
        // one cannot change the expected index.
        foreach (var t in tables) WaiterScene.Open(t, DiningTableState.WaitGuest);
        for (int i = 0; i < 2; i++)
        {
            WaiterScene.TableZones(tables[i]);
            WaiterScene.CleanSpots(tables[i], 1);
        }
        WaiterScene.Open(tables[0], first);
        WaiterScene.Open(tables[1], second);
        // The holder is a different waiter, so the search must pass over a table that has the
        // right state but is taken. In the second row table 0 is WaitClean but held by the other
        // one, so index 1 is expected.
        if (firstHeld) tables[0].WorkerIn(other);
        if (secondHeld) tables[1].WorkerIn(other);

        var node = WaiterScene.Node<Waiter_CheckDiningTableState>(waiter, n => n.targetState = DiningTableState.WaitClean);
        var result = node.Update();

        // -1 stands for two different reasons: both tables match but are held, or neither is in
        // WaitClean. Both must end in Failure with nothing claimed.
        if (expected < 0)
        {
            Assert.Equal(State.Failure, result);
            Assert.Null(waiter.TargetEquipment);
            return;
        }
        Assert.Equal(State.Success, result);
        // A reservation is kept on both sides: the waiter points at the table and the table at the
        // waiter. They must agree, as must the zone each calls its CurrentInteractive.
        Assert.Same(tables[expected], waiter.TargetEquipment);
        Assert.True(tables[expected].IsWorkerIn);
        Assert.Same(waiter, tables[expected].CurrentWorker);
        Assert.Same(tables[expected].CurrentInteractive, waiter.CurrentInteractive);
    }

    [Fact]
    public void A_table_that_moved_on_is_let_go()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        WaiterScene.TableZones(waiter.AllDiningTables[0]);
        var table = WaiterScene.Open(waiter.AllDiningTables[0], DiningTableState.WaitOrder);
        Assert.Equal(State.Success, WaiterScene.Node<Waiter_CheckDiningTableState>(waiter, n => n.targetState = DiningTableState.WaitOrder).Update());
        // While the table stays in the asked state this check succeeds; it is kept in a variable
        // because the same node is asked again once the state has changed.
        var check = WaiterScene.Node<Waiter_CheckCurrentDiningTable>(waiter, n => n.target = DiningTableState.WaitOrder);
        Assert.Equal(State.Success, check.Update());

        // Moving from WaitOrder to WaitFood makes the check fail, and that failing Update also
        // does the release: no other node runs before both sides are found empty.
        table.ChangeDiningTableState(DiningTableState.WaitFood);
        Assert.Equal(State.Failure, check.Update());
        Assert.False(table.IsWorkerIn);
        Assert.Null(waiter.TargetEquipment);
    }

    public enum Spot { Dirty, Busy, Clean }

    // The table's spots; the queue built of them; then what the queue nodes say about its front.
    [Theory]
    [InlineData(new[] { Spot.Dirty, Spot.Clean, Spot.Dirty }, 2, false)]
    [InlineData(new[] { Spot.Busy, Spot.Clean }, 0, false)]
    [InlineData(new[] { Spot.Clean, Spot.Clean }, 0, false)]
    [InlineData(new[] { Spot.Dirty }, 1, false)]
    public void The_cleaning_queue_holds_the_spots_that_are_neither_busy_nor_clean(Spot[] spots, int queued, bool lastBusy)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        var table = waiter.AllDiningTables[0];
        var zones = WaiterScene.CleanSpots(table, spots.Length);
        WaiterScene.Open(table, DiningTableState.WaitClean);
        // The flags are set before the queue is built, because the queue node picks spots by them.
        // Dirty means that neither flag is set.
        for (int i = 0; i < spots.Length; i++)
        {
            zones[i].IsUsing = spots[i] == Spot.Busy;
            zones[i].IsCleanOver = spots[i] == Spot.Clean;
        }
        WaiterScene.Node<Waiter_CheckDiningTableState>(waiter, n => n.targetState = DiningTableState.WaitClean).Update();

        var result = WaiterScene.Node<Waiter_GetCleanTasks>(waiter).Update();

        Assert.Equal(queued > 0 ? State.Success : State.Failure, result);
        Assert.Equal(queued, waiter.CleanTasks.Count);
        // q moves on only at a dirty spot, so for Dirty, Clean, Dirty zones[0] is compared with
        // queue entry 0 and zones[2] with entry 1: the queue keeps the order of the spots.
        for (int i = 0, q = 0; i < spots.Length; i++)
            if (spots[i] == Spot.Dirty) Assert.Same(zones[i], waiter.CleanTasks.ToArray()[q++]);
        // Failure is expected in all four rows, for an empty queue as well as for one whose spots
        // are idle. The busy case needs a spot that turns busy after queueing and has its own
        // test.
        Assert.Equal(lastBusy ? State.Success : State.Failure, WaiterScene.Node<Waiter_IsLastCleanTaskUsing>(waiter).Update());
        var aim = WaiterScene.Node<Waiter_CheckHasCleanTarget>(waiter);
        Assert.Equal(queued > 0 ? State.Success : State.Failure, aim.Update());
        if (queued > 0)
        {
            // Aiming must leave the front spot in the queue: in the one-spot row Peek would throw
            // here if the node had taken it off.
            Assert.Same(waiter.CleanTasks.Peek(), waiter.CurrentInteractive);
            Assert.Equal(waiter.CleanTasks.Peek().ZonePos, aim.blackboard.moveToPosition);
        }
    }

    [Fact]
    public void A_queue_of_one_spot_the_player_is_cleaning_is_last_and_busy_and_that_spot_goes_round_to_the_back()
    {
        using var scene = new WaiterScene();
        var (waiter, _, zones) = TakeDirtyTable(scene, 1, out var queued);
        Assert.Equal(State.Success, queued);

        // This has to come after the queue is built, since a spot already in use would not have
        // been queued at all.
        zones[0].IsUsing = true; // the player started on it
        Assert.Equal(State.Success, WaiterScene.Node<Waiter_IsLastCleanTaskUsing>(waiter).Update());
        Assert.Equal(State.Failure, WaiterScene.Node<Waiter_CheckTaregtClean>(waiter).Update());
        // One node serves both halves. A busy front spot is put at the back and answers Failure,
        // which with one spot leaves the queue as it was; a cleaned one is removed and answers
        // Success.
        var removeOrAdd = WaiterScene.Node<Waiter_RemoveOrAddCleanTask>(waiter);
        Assert.Equal(State.Failure, removeOrAdd.Update());
        Assert.Same(zones[0], Assert.Single(waiter.CleanTasks));

        zones[0].IsUsing = false;
        zones[0].IsCleanOver = true;
        Assert.Equal(State.Success, removeOrAdd.Update());
        Assert.Empty(waiter.CleanTasks);
    }

    [Fact]
    public void A_busy_front_spot_goes_to_the_back_of_a_longer_queue()
    {
        using var scene = new WaiterScene();
        var (waiter, _, zones) = TakeDirtyTable(scene, 2, out _);
        zones[0].IsUsing = true;

        Assert.Equal(State.Failure, WaiterScene.Node<Waiter_RemoveOrAddCleanTask>(waiter).Update());
        // The queue was zones[0], zones[1]; the busy front has moved behind the idle one, and
        // nothing was dropped.
        Assert.Equal(new InteractiveCleanBase[] { zones[1], zones[0] }, waiter.CleanTasks.ToArray());
        // The busy spot is still queued, but zones[1] is now in front and there are two spots, so
        // this is not the "last one and busy" case.
        Assert.Equal(State.Failure, WaiterScene.Node<Waiter_IsLastCleanTaskUsing>(waiter).Update());
    }

    [Fact]
    public void Cleaning_a_spot_ends_with_the_spot_clean_and_open_and_the_table_still_reserved_then_clean_over_lets_it_go()
    {
        using var scene = new WaiterScene();
        var (waiter, table, zones) = TakeDirtyTable(scene, 2, out _);
        // Makes the front spot, zones[0], the waiter's CurrentInteractive, which is the spot
        // Waiter_DoClean works on.
        WaiterScene.Node<Waiter_CheckHasCleanTarget>(waiter).Update();

        var clean = WaiterScene.Node<Waiter_DoClean>(waiter);
        var result = clean.Update();
        // The limit of 1800 steps turns a cleaning that never finishes into a failed assertion
        // instead of a hanging test. The world steps before each Update, so the node sees the
        // progress made.
        for (int i = 0; i < 60 * 30 && result == State.Running; i++)
        {
            scene.Game.Step(1);
            result = clean.Update();
        }

        Assert.Equal(State.Success, result);
        Assert.True(zones[0].IsCleanOver);
        Assert.False(zones[0].IsUsing);
        // Finishing a spot must not release the table, as other spots may be left; that is the job
        // of Waiter_CleanOver, checked next.
        Assert.Same(table, waiter.TargetEquipment);
        Assert.Equal(State.Success, WaiterScene.Node<Waiter_CleanOver>(waiter).Update());
        Assert.Null(waiter.TargetEquipment);
        Assert.False(table.IsWorkerIn);
        Assert.False(waiter.IsWorking);
    }

    public enum Spoiled { SwitchedOff, AlreadyClean, Busy }

    // A spot that cannot be worked never keeps the waiter: it is told at once, or the node sees the spot is off.
    [Theory]
    [InlineData(Spoiled.SwitchedOff, State.Failure)]
    [InlineData(Spoiled.AlreadyClean, State.Success)]
    [InlineData(Spoiled.Busy, State.Success)]
    public void Cleaning_a_spot_that_cannot_be_worked_ends_at_once(Spoiled how, State expected)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        var table = waiter.AllDiningTables[0];
        var zone = WaiterScene.CleanSpots(table, 1)[0];
        WaiterScene.Open(table, DiningTableState.WaitClean);
        // The spot is handed over directly, because the queue leaves out busy and clean spots and
        // would never offer two of these cases.
        waiter.CurrentInteractive = zone;
        switch (how)
        {
            case Spoiled.SwitchedOff: zone.Enabled = false; break;
            case Spoiled.AlreadyClean: zone.IsCleanOver = true; break;
            case Spoiled.Busy: zone.IsUsing = true; break;
        }

        var clean = WaiterScene.Node<Waiter_DoClean>(waiter);
        var result = clean.Update();
        // "At once" allows for one step: the node may answer Running the first time but must have
        // ended by the second Update.
        if (result == State.Running)
        {
            scene.Game.Step(1);
            result = clean.Update();
        }

        Assert.Equal(expected, result);
        // Whatever the answer, the node must drop its reference to the zone, and the waiter's own
        // actor must survive.
        Assert.Null(clean._interactive);
        Assert.False(WaiterScene.Actor<InteractiveWaiter>(waiter).IsDestroyed);
    }

    /// <summary>
    /// The dining waiter reserves its first table, left dirty with <paramref name="spots"/> cleaning spots, and takes
    /// its cleaning queue (<paramref name="queued"/>: what that step answered).
    /// </summary>
    private static (WaiterCenter Waiter, DiningTable Table, InteractiveCleanTable[] Zones) TakeDirtyTable(WaiterScene scene, int spots, out State queued)
    {
        var waiter = scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter);
        var table = waiter.AllDiningTables[0];
        var zones = WaiterScene.CleanSpots(table, spots);
        WaiterScene.Open(table, DiningTableState.WaitClean);
        WaiterScene.Node<Waiter_CheckDiningTableState>(waiter, n => n.targetState = DiningTableState.WaitClean).Update();
        // The spots must exist, and the table be open and reserved, before this step. None of the
        // spots is marked busy or clean, so all of them are expected in the queue.
        queued = WaiterScene.Node<Waiter_GetCleanTasks>(waiter).Update();
        return (waiter, table, zones);
    }
}
