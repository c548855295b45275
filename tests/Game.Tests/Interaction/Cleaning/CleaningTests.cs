/*
 * Drives cleaning spots in two ways, by standing the cook or a worker inside the zone and by
 * sending a worker with DoInteractiveEnter, then steps the fixture's clock until the spot is
 * clean. Spot builds the spot of a dining table, whose state must be Wait2Clean for cleaning to
 * start; leisure spots come straight from the fixture and report through OnComplete. A sent worker
 * has its IsInteractiveClear flag lowered first, and the flag rising again means the spot has let
 * it go, with OutcomeFor telling how the job ended. Cleaning by the cook takes the player's input
 * away, so several tests end by checking that it was given back.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Zones;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Cleaning;

/// <summary>
/// Cleaning spots of a dining table and of leisure equipment, with the cook and with a worker, against the fixed
/// clock (frames of 1/60 s counted from the fixture's start; the cook is put inside before frame 1).
/// </summary>
public class CleaningTests
{
    /// <summary>
    /// Builds a table spot in the given state. The table component and the stand points are
    /// attached inside the zone's set-up callback. With no points passed the array is empty, and
    /// the spot must still be cleanable.
    /// </summary>
    private static InteractiveCleanTable Spot(ZoneFixture f, EquipmentState table, params Vector3[] points) =>
        f.Zone<InteractiveCleanTable>(z =>
        {
            z.GameObject.AddComponent<DiningTable>().State = table;
            z._interactivePoints = Points(f, z.Transform, points);
        });

    /// <summary>
    /// Turns positions into child objects of the spot, keeping their order, because the index in
    /// this array decides which point wins when two are equally near.
    /// </summary>
    private static Transform[] Points(ZoneFixture f, Transform parent, Vector3[] points)
    {
        var result = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var go = new GameObject(f.World, "Point" + i, parent);
            go.Transform.Position = points[i];
            result[i] = go.Transform;
        }
        return result;
    }

    /// <summary>Steps until the spot is clean; the frame it became clean on.</summary>
    private static int CleanFrame(ZoneFixture f, InteractiveCleanBase spot) => f.StepUntil(() => spot.IsCleanOver, 1000);

    [Theory]
    // stand points at these distances from the cook (one ahead, one behind): the index it is pulled to
    [InlineData(0.9f, 0.6f, 1)]
    [InlineData(0.6f, 0.9f, 0)]
    [InlineData(0.7f, 0.7f, 0)]   // equally near: the earlier point
    public void The_cook_cleans_a_dirty_table_from_the_nearest_stand_point(float ahead, float behind, int chosen)
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var points = new[] { ZoneFixture.Inside + new Vector3(0f, 0f, ahead), ZoneFixture.Inside - new Vector3(0f, 0f, behind) };
        var spot = Spot(f, EquipmentState.Wait2Clean, points);
        // The counter belongs to the running game and may not start at zero, so the test compares
        // against this reading and expects exactly one more.
        int cleared = GameEntry.Task.ClearCount;
        player.Transform.Position = ZoneFixture.Inside;

        // Stops as soon as the spot takes the cook, before the count ends, because the working
        // flag and the locked input can be seen only during the job.
        f.StepUntil(() => spot.IsUsing);
        Assert.True(player.IsWorking);
        Assert.False(GameEntry.Input.IsEnableInput);
        // The cook's cleaning time comes back unchanged: 3 s in, 3 s out.
        Assert.Equal(3f, spot.SetTargetTime(3f, player));

        // The wait (12 frames), the catch (1), the pull (30), then 3 s counted.
        Assert.Equal(224, CleanFrame(f, spot));
        Assert.Equal(points[chosen], player.Transform.Position);
        Assert.False(spot.IsUsing);
        Assert.False(player.IsCleaning);
        Assert.Equal(EquipmentState.Idle, spot.Table!.State);
        Assert.Equal(cleared + 1, GameEntry.Task.ClearCount);
        f.AssertInputFree();
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void The_cook_is_cleaning_while_counted_and_the_table_shows_it()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var spot = Spot(f, EquipmentState.Wait2Clean);
        player.Transform.Position = ZoneFixture.Inside;
        // IsCounting comes later than IsUsing: the cook has already been pulled into place, and
        // only now must IsCleaning, Cleaner and the table's Cleaning state be set.
        f.StepUntil(() => spot.IsCounting);
        Assert.True(player.IsCleaning);
        Assert.Same(player, spot.Cleaner);
        Assert.Equal(EquipmentState.Cleaning, spot.Table!.State);
        CleanFrame(f, spot);
        f.AssertInputFree();
    }

    [Fact]
    public void A_cook_carrying_food_is_told_and_nothing_starts()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        // Food in hand is what blocks the cook here; the table itself is dirty and ready to be
        // cleaned.
        f.GiveFood(player);
        var tips = UITips.Instance;
        {
            var dirty = Spot(f, EquipmentState.Wait2Clean);
            // Placed 20 units away so that the cook stands in one zone at a time and a tip can
            // come only from the spot being tested.
            var clean = f.Zone<InteractiveClean>(z => z.IsCleanOver = true, at: new Vector3(20f, 0f, 0f));
            player.Transform.Position = ZoneFixture.Inside;
            // 300 frames is longer than the 224 a whole cleaning takes, so a job that had wrongly
            // started would be finished by now and seen in IsCleanOver.
            f.Step(300);
            Assert.Equal(InteractiveCleanBase.HandsFullTip, tips.LastKey);
            Assert.False(dirty.IsUsing || dirty.IsCleanOver);
            Assert.False(player.IsCleaning);

            // At a clean spot there is nothing to say.
            player.Transform.Position = new Vector3(20f, 0.5f, 0f);
            // Overwrites the last tip with a marker. Without it the earlier hands-full key would
            // still be there, and a tip shown again could not be told from the old one.
            tips.ShowTips("-");
            f.Step(60);
            Assert.Equal("-", tips.LastKey);
            Assert.False(clean.IsUsing);
        }
        f.AssertInputFree();
        PoolCheck.AssertSound(f.World, GameEntry.Pool);
    }

    [Fact]
    public void A_cook_cleaning_one_spot_is_refused_at_the_next_until_it_is_done()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var first = Spot(f, EquipmentState.Wait2Clean);
        var second = f.Zone<InteractiveClean>(at: new Vector3(20f, 0f, 0f));
        player.Transform.Position = ZoneFixture.Inside;
        f.StepUntil(() => first.IsCounting);

        Assert.False(second.IsPlayerCanInteractive(player));
        // Enters the second spot directly, past the check above, to show that the entry itself
        // also turns away a cook who is busy elsewhere.
        second.DoInteractiveEnter(player);
        f.Step();
        Assert.Equal(InteractiveAnimatePlay.PlayerPhase.None, second.PlayerJob);
        Assert.False(second.IsUsing);

        CleanFrame(f, first);
        // The refusal depends on the cook's current job and not on the second spot, so it lifts
        // once the first spot is clean.
        Assert.True(second.IsPlayerCanInteractive(player));
    }

    [Theory]
    // what the worker is sent to, the outcome, frames before its flag rose
    [InlineData("dirty table", ZoneJobOutcome.Done, 180)]
    [InlineData("dirty leisure", ZoneJobOutcome.Done, 180)]
    [InlineData("clean spot", ZoneJobOutcome.Refused, 0)]
    [InlineData("table not waiting", ZoneJobOutcome.Refused, 0)]
    [InlineData("cook cleaning", ZoneJobOutcome.Refused, 0)]
    [InlineData("another worker cleaning", ZoneJobOutcome.Refused, 0)]
    public void A_worker_sent_to_clean_is_always_let_go_with_an_outcome(string job, ZoneJobOutcome outcome, int frames)
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var worker = f.Worker();
        int completions = 0;
        // The last arm serves three jobs, the dirty table and the two where somebody else is
        // already cleaning; those two are told apart further down, once the spot exists.
        InteractiveCleanBase spot = job switch
        {
            "dirty leisure" => f.Zone<InteractiveClean>(z => z.OnComplete = () => completions++),
            "clean spot" => f.Zone<InteractiveClean>(z => z.IsCleanOver = true),
            "table not waiting" => Spot(f, EquipmentState.Idle),
            _ => Spot(f, EquipmentState.Wait2Clean),
        };
        f.Step();
        if (job == "cook cleaning")
        {
            player.Transform.Position = ZoneFixture.Inside;
            f.StepUntil(() => spot.IsUsing);
        }
        if (job == "another worker cleaning")
        {
            var other = f.Worker();
            // The flag is lowered before entering because the spot raises it to let a worker go;
            // left up, the worker would look released from the start.
            other.IsInteractiveClear = false;
            spot.DoInteractiveEnter(other);
            Assert.True(spot.IsUsing);
        }
        // Read before the worker is sent, since one refused spot starts clean and the others start
        // dirty; a refusal has to leave either as it was.
        bool wasClean = spot.IsCleanOver;

        worker.IsInteractiveClear = false;
        spot.DoInteractiveEnter(worker);
        int waited = 0;
        // The limit of 1000 frames turns a worker that is never let go into a failed comparison
        // below instead of an endless loop.
        while (!worker.IsInteractiveClear && waited < 1000)
        {
            f.Step();
            waited++;
        }
        Assert.Equal(frames, waited);
        Assert.Equal(outcome, spot.OutcomeFor(worker));
        if (outcome == ZoneJobOutcome.Done)
        {
            Assert.True(spot.IsCleanOver);
            Assert.False(spot.IsUsing);
            if (spot is InteractiveCleanTable table) Assert.Equal(EquipmentState.Idle, table.Table!.State);
            else Assert.Equal(1, completions);
        }
        else
        {
            Assert.Equal(wasClean, spot.IsCleanOver);
            if (spot is InteractiveCleanTable { Table: { } t } && job == "table not waiting") Assert.Equal(EquipmentState.Idle, t.State);
        }
        // In the skipped case the cook is still in the middle of its own cleaning, so its input is
        // rightly still locked.
        if (job != "cook cleaning") f.AssertInputFree();
    }

    [Fact]
    public void A_worker_standing_in_a_dirty_spot_cleans_it_without_touching_its_flag()
    {
        using var f = new ZoneFixture();
        var worker = f.Worker();
        var spot = Spot(f, EquipmentState.Wait2Clean);
        f.Step();
        worker.IsInteractiveClear = false;
        // The worker is only moved into the zone, not sent through DoInteractiveEnter. The spot
        // still gets cleaned, but no job is recorded, so the outcome stays None and the lowered
        // flag is left alone.
        worker.Transform.Position = ZoneFixture.Inside;
        CleanFrame(f, spot);
        f.Step(60);
        // Its node may be waiting on that flag for a job elsewhere.
        Assert.False(worker.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.None, spot.OutcomeFor(worker));
        Assert.Equal(EquipmentState.Idle, spot.Table!.State);
        Assert.False(spot.IsUsing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cleaning_stopped_short_frees_the_spot_for_the_next_cleaner(bool byWorker)
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var worker = f.Worker();
        var first = f.Worker();
        var spot = Spot(f, EquipmentState.Wait2Clean);
        f.Step();
        if (byWorker)
        {
            first.IsInteractiveClear = false;
            spot.DoInteractiveEnter(first);
        }
        else player.Transform.Position = ZoneFixture.Inside;
        // The stop has to come while the time is being counted, when the spot holds a cleaner that
        // must be released.
        f.StepUntil(() => spot.IsCounting);
        Assert.Equal(!byWorker, player.IsCleaning);

        // The owner switches its zones off mid-job.
        spot.GameObject.SetActive(false);
        Assert.False(spot.IsUsing);
        Assert.False(player.IsCleaning);
        Assert.Null(spot.Cleaner);
        // Only a worker that was sent has an outcome to read. Abandoned tells it that the job
        // ended without a clean table, unlike Refused, where nothing began.
        if (byWorker) Assert.Equal(ZoneJobOutcome.Abandoned, spot.OutcomeFor(first));
        f.AssertInputFree();

        spot.GameObject.SetActive(true);
        // The cook must be out of the zone before the spot runs again, or it could take the spot
        // ahead of the worker sent next.
        player.Transform.Position = ZoneFixture.Outside;
        f.Step(2);
        worker.IsInteractiveClear = false;
        spot.DoInteractiveEnter(worker);
        // 400 frames leave ample room for a full count of 180. Done at the end shows that the
        // second cleaning was not blocked by the first cleaner.
        f.StepUntil(() => worker.IsInteractiveClear, 400);
        Assert.Equal(ZoneJobOutcome.Done, spot.OutcomeFor(worker));
        Assert.True(spot.IsCleanOver);
    }

    [Fact]
    public void Leisure_equipment_is_cleaned_once_per_reset()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        int completions = 0;
        var spot = f.Zone<InteractiveClean>(z => z.OnComplete = () => completions++);
        player.Transform.Position = ZoneFixture.Inside;
        CleanFrame(f, spot);
        Assert.Equal(1, completions);

        // Standing on: nothing more to clean until the owner makes it dirty again.
        f.Step(300);
        Assert.Equal(1, completions);
        // Marks the spot dirty again; the next line then opens it for a new entry with its icon.
        spot.ResetClean();
        spot.SetIconAndOpen(IconType.GoReset);
        // A new entry needs the cook's earlier work to be over: it steers a moment.
        f.Steer(true);
        f.Step();
        f.Steer(false);
        player.Transform.Position = ZoneFixture.Inside;
        CleanFrame(f, spot);
        Assert.Equal(2, completions);
        f.AssertInputFree();
    }
}
