/*
 * Exercises a dining table's order zone from a group sitting down to the table waiting for food,
 * with either the cook or a staff chef doing the job. Each test builds a scene, puts an actor into
 * the zone and steps frames until the zone or the table changes state. The cook gets in by
 * standing there, while a worker is handed straight to the zone's enter and exit methods. The
 * order lasts 3 s, which the frame ranges read as about 180 frames at 60 a second. Progress
 * belongs to the zone and not to the actor, so one actor can finish what another began.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>Taking a seated group's order at a dining table, by the cook and by staff, on the fixed clock.</summary>
public class TableOrderTests
{
    /// <summary>
    /// The scene comes back still open, and each caller must dispose it, which the tests do with a
    /// using on the discarded name. Seating happens before the zone is returned, so the table
    /// already has an order to take.
    /// </summary>
    private static (ServiceScene s, KebabsTable table, InteractiveTableOrder zone) Seated(int guests = 2)
    {
        var s = new ServiceScene();
        var table = s.Table<KebabsTable>();
        s.Seat(table, guests);
        return (s, table, table.GetComponent<InteractiveTableOrder>()!);
    }

    [Fact]
    public void The_cook_takes_the_order_and_the_table_waits_for_food()
    {
        var (s, table, zone) = Seated();
        using var _ = s;
        // Both counters are read before the job because the later checks compare differences, not
        // absolute values.
        int tasks = GameEntry.Task.OrderCount;
        int sounds = s.Scene.Played(InteractiveTableOrder.DoneSound);
        Assert.Equal(DiningTableState.WaitOrder, table.DiningTableState);

        s.StandIn(zone);
        s.StepUntil(() => zone.IsCounting);
        Assert.Equal(EquipmentState.Using, table.State);
        Assert.True(s.Player.IsWorking);
        // The stand-still wait, then 3 s of the cook's own time.
        int frames = s.StepUntil(() => table.DiningTableState == DiningTableState.WaitFood);
        Assert.InRange(frames, 179, 182);

        Assert.All(table.Guests, g => Assert.True(g.IsHasOrder));
        Assert.Equal(EquipmentState.Idle, table.State);
        Assert.Equal(tasks + 1, GameEntry.Task.OrderCount);
        Assert.Equal(sounds + 1, s.Scene.Played(InteractiveTableOrder.DoneSound));
        Assert.False(zone.IsActiveAndEnabled);
        s.Use(table);
        s.AssertSound();
    }

    [Fact]
    public void Another_actor_leaving_does_not_end_the_cooks_order_halfway()
    {
        var (s, table, zone) = Seated();
        using var _ = s;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        s.StandIn(zone);
        s.StepUntil(() => zone.IsCounting);
        s.Seconds(1f);

        // A worker sent in meanwhile is turned away at once, and its leaving stops nothing.
        chef.IsInteractiveClear = false;
        // The flag was lowered just before, so finding it raised afterwards proves that the zone
        // itself released the worker.
        zone.DoInteractiveEnter(chef);
        Assert.True(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, zone.OutcomeFor(chef));
        zone.DoInteractiveExit(chef);
        Assert.True(zone.IsCounting);
        Assert.Same(s.Player, zone.OrderActor);
        Assert.Equal(EquipmentState.Using, table.State);

        s.StepUntil(() => table.DiningTableState == DiningTableState.WaitFood, 200);
        Assert.All(table.Guests, g => Assert.True(g.IsHasOrder));
    }

    [Fact]
    public void The_cook_leaving_at_one_third_keeps_the_progress_for_a_worker_who_gets_no_credit_for_the_cook()
    {
        var (s, table, zone) = Seated();
        using var _ = s;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        int tasks = GameEntry.Task.OrderCount;
        s.StandIn(zone);
        s.StepUntil(() => zone.IsCounting);
        s.Seconds(1f);
        s.WalkAway();
        s.Step(2);
        Assert.False(zone.IsCounting);
        Assert.Equal(EquipmentState.Idle, table.State);
        // One second of a three-second job is 0.333; the band leaves room for the frames spent
        // starting and leaving.
        Assert.InRange(zone.Progress, 0.32f, 0.35f);

        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);
        Assert.False(chef.IsInteractiveClear);
        Assert.Equal(EquipmentState.Using, table.State);
        int frames = s.StepUntil(() => chef.IsInteractiveClear, 400);
        // Two thirds of 180 frames are left, so about 120 are expected. A restart from zero would
        // need about 180 and fail here.
        Assert.InRange(frames, 115, 125);
        Assert.Equal(ZoneJobOutcome.Done, zone.OutcomeFor(chef));
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        // The order task counts only what the cook completes, so the total stays put although a
        // third of the work was the cook's.
        Assert.Equal(tasks, GameEntry.Task.OrderCount);
    }

    /// <summary>
    /// The two grounds for refusal: the cook is already counting at the table, or nobody is seated
    /// there.
    /// </summary>
    public enum Turned { TableTaken, NothingToOrder }

    [Theory]
    [InlineData(Turned.TableTaken)]
    [InlineData(Turned.NothingToOrder)]
    public void A_worker_turned_away_from_the_order_is_marked_done(Turned why)
    {
        using var s = new ServiceScene();
        var table = s.Table<KebabsTable>();
        var zone = table.GetComponent<InteractiveTableOrder>()!;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        if (why == Turned.TableTaken)
        {
            s.Seat(table, 2);
            s.StandIn(zone);
            s.StepUntil(() => zone.IsCounting);
        }
        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);
        Assert.True(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, zone.OutcomeFor(chef));
        // With the table taken the zone is still counting, but for the cook, so the check is on
        // who is counted and not on counting alone.
        Assert.False(zone.IsCounting && zone.CountActor == chef);
    }

    [Fact]
    public void A_worker_sent_to_a_seated_table_takes_the_order_and_is_let_go_done()
    {
        var (s, table, zone) = Seated(3);
        using var _ = s;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);
        int frames = s.StepUntil(() => chef.IsInteractiveClear, 600);
        // Three guests take the same 180 frames or so as two: the job is timed per table, not per
        // guest.
        Assert.InRange(frames, 178, 182);
        Assert.Equal(ZoneJobOutcome.Done, zone.OutcomeFor(chef));
        Assert.All(table.Guests, g => Assert.True(g.IsHasOrder));
        s.Use(table);
        s.AssertSound();
    }
}
