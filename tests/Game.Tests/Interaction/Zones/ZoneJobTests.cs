/*
 * Checks who may hold a zone's job and how that job ends. Workers are mostly sent in by calling
 * DoInteractiveEnter directly, which skips the trigger and the stand-still wait, while the player
 * is moved into the trigger and found there by the stepped world. The caller lowers a worker's
 * IsInteractiveClear before the entry; the zone raises it when it lets the worker go, and
 * OutcomeFor then tells why. Grill tests also follow the equipment state and the input holders,
 * which must both be released however the job ends.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Zones;

/// <summary>
/// The staff handshake (a worker sent in directly is always let go with its work-done flag up and an outcome),
/// the grill's catch of a player still busy from an earlier job, and jobs of two actors at one zone.
/// </summary>
public class ZoneJobTests
{
    /// <summary>
    /// The timed families need 3 s, which is 180 frames at 1/60 s. Refusals and the shelf's single
    /// hand-over raise the flag inside the entry call, so their wait is 0. The grill's 180 shows
    /// that a worker is spared the 30 frames of pulling in that a player's job adds.
    /// </summary>
    [Theory]
    // family, frames to step after the direct entry, outcome, frames before the flag rose (0: at once)
    [InlineData("base", ZoneJobOutcome.Refused, 0)]
    [InlineData("timed", ZoneJobOutcome.Done, 180)]
    [InlineData("ring", ZoneJobOutcome.Done, 180)]
    [InlineData("grill", ZoneJobOutcome.Done, 180)]
    [InlineData("grill-busy", ZoneJobOutcome.Refused, 0)]
    [InlineData("pay", ZoneJobOutcome.Refused, 0)]
    [InlineData("shelf", ZoneJobOutcome.Done, 0)]
    [InlineData("shelf-empty", ZoneJobOutcome.Refused, 0)]
    public void A_worker_sent_into_a_zone_is_always_let_go_with_an_outcome(string family, ZoneJobOutcome outcome, int frames)
    {
        using var f = new ZoneFixture();
        var worker = f.Worker();
        InteractiveItemBase zone = family switch
        {
            "base" => f.Zone<InteractiveItemBase>(),
            "timed" => f.Zone<TimedZone>(),
            "ring" => f.Zone<RingZone>(),
            "grill" or "grill-busy" => f.Zone<GrillZone>(withEquipment: true),
            "pay" => f.Zone<PayZone>(),
            "shelf" => f.Zone<ShelfZone>(),
            _ => f.Zone<ShelfZone>(z => z.Stock = 0),
        };
        // Equipment already in use before the entry is what makes the grill refuse the worker.
        if (family == "grill-busy") ((GrillZone)zone).Equipment!.State = EquipmentState.Using;
        f.Step();

        worker.IsInteractiveClear = false;
        zone.DoInteractiveEnter(worker);
        int waited = 0;
        // The cap turns a worker that is never let go into a failed comparison (1000 frames
        // waited) instead of an endless loop.
        while (!worker.IsInteractiveClear && waited < 1000)
        {
            f.Step();
            waited++;
        }
        Assert.Equal(frames, waited);
        // The outcome must still be readable a frame after the flag rose.
        f.Step();
        Assert.Equal(outcome, zone.OutcomeFor(worker));
        if (zone is GrillZone grill && family == "grill") Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);
        f.AssertInputFree();
    }

    /// <summary>
    /// The worker is sent in from 10 m away and must stay exactly there. Ten frames would fall
    /// within the 30-frame pull that a player gets, so any such movement would show in the
    /// position.
    /// </summary>
    [Fact]
    public void A_worker_gets_no_pull_and_no_input_change_at_the_grill()
    {
        using var f = new ZoneFixture();
        var worker = f.Worker(ZoneFixture.Outside);
        var zone = f.Zone<GrillZone>(withEquipment: true);
        f.Step();
        worker.IsInteractiveClear = false;
        zone.DoInteractiveEnter(worker);
        Assert.Equal(EquipmentState.Using, zone.Equipment!.State);
        f.Step(10);
        Assert.Equal(ZoneFixture.Outside, worker.Transform.Position);
        Assert.False(zone.IsPlayerIn);
        f.AssertInputFree();
    }

    [Fact]
    public void A_worker_whose_job_stops_short_is_told_it_was_abandoned()
    {
        using var f = new ZoneFixture();
        var worker = f.Worker();
        var player = f.Player();
        var grill = f.Zone<GrillZone>(withEquipment: true);
        // Placed 20 m away so that its 2 m trigger touches neither the grill at the origin nor the
        // actors waiting at 10 m.
        var timed = f.Zone<TimedZone>(at: new System.Numerics.Vector3(20f, 0f, 0f));
        f.Step();

        worker.IsInteractiveClear = false;
        grill.DoInteractiveEnter(worker);
        f.Step(60);
        // Stops the job after 60 of its 180 frames. No frame is stepped before the checks, so the
        // release has to happen within this call.
        grill.GameObject.SetActive(false);
        Assert.True(worker.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Abandoned, grill.OutcomeFor(worker));
        Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);

        // A timer serves one actor: a second worker is turned away, the player entering changes nothing.
        var second = f.Worker();
        // The grill raised this flag when it let go; left up, it would end the StepUntil below
        // after a single frame, long before the timer is done.
        worker.IsInteractiveClear = false;
        timed.DoInteractiveEnter(worker);
        f.Step(30);
        second.IsInteractiveClear = false;
        timed.DoInteractiveEnter(second);
        // The player's entry must not take over the count either, which the CountActor check below
        // confirms.
        timed.DoInteractiveEnter(player);
        Assert.True(second.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, timed.OutcomeFor(second));
        Assert.Same(worker, timed.CountActor);
        f.StepUntil(() => worker.IsInteractiveClear);
        f.Step();
        Assert.Equal(ZoneJobOutcome.Done, timed.OutcomeFor(worker));
    }

    [Fact]
    public void The_player_still_working_from_an_earlier_job_is_caught_once_the_work_ends()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var grill = f.Zone<GrillZone>(z => z.IsCloseWait = true, withEquipment: true);
        player.IsWorking = true;
        player.Transform.Position = ZoneFixture.Inside;
        f.Step(60);
        // Waiting: the grill is taken, but the input is the player's and no pull has begun.
        Assert.Equal(InteractiveAnimatePlay.PlayerPhase.WaitingForWork, grill.PlayerJob);
        Assert.Equal(EquipmentState.Using, grill.Equipment!.State);
        f.AssertInputFree();

        // The test lowers the flag, and the grill raises it again on the next frame as it catches
        // the player, so true below means that the new job has begun.
        player.IsWorking = false;
        f.Step();
        Assert.True(player.IsWorking);
        Assert.True(grill.IsPlayerIn);
        int done = f.StepUntil(() => grill.Completions.Count == 1);
        // 60 frames were spent waiting, so the catch falls on frame 61; 30 frames of pull and 180
        // of counting follow, which gives 271.
        Assert.Equal(61 + 30 + 180, done);
        Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);
        f.AssertInputFree();
    }

    [Theory]
    [InlineData("leaves while waiting")]
    [InlineData("switched off while pulled in")]
    [InlineData("zone switched off while timed")]
    [InlineData("zone closed while timed")]
    public void The_player_cut_off_from_a_grill_job_gets_the_input_back_and_the_grill_is_free(string how)
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var grill = f.Zone<GrillZone>(z => z.IsCloseWait = true, withEquipment: true);
        // Set before the player moves in, so the grill is still waiting for the work to end when
        // the player leaves.
        if (how == "leaves while waiting") player.IsWorking = true;
        player.Transform.Position = ZoneFixture.Inside;
        // An idle player is caught on frame 2 and pulled in until frame 32. Frame 10 is therefore
        // inside the pull, and frame 100 is inside the count, with about 68 of its 180 frames
        // done.
        f.Step(how == "switched off while pulled in" ? 10 : 100);
        Assert.Equal(EquipmentState.Using, grill.Equipment!.State);

        // Switching off or closing the zone must end the job within the call, so those cases step
        // no frame. The other two act on the player, and the trigger needs a frame to notice that
        // it has gone.
        switch (how)
        {
            case "zone switched off while timed":
                Assert.True(grill.IsCounting);
                grill.GameObject.SetActive(false);
                break;
            case "zone closed while timed":
                Assert.True(grill.IsCounting);
                grill.CloseZone();
                break;
            case "switched off while pulled in":
                // The cook's body swapped out (the rider takes its place): the trigger sees it leave.
                Assert.Equal(InteractiveAnimatePlay.PlayerPhase.Approaching, grill.PlayerJob);
                player.GameObject.SetActive(false);
                f.Step();
                break;
            default:
                // Moved away by something other than its own steering (a cut-scene).
                player.Transform.Position = ZoneFixture.Outside;
                f.Step();
                break;
        }
        Assert.Equal(InteractiveAnimatePlay.PlayerPhase.None, grill.PlayerJob);
        Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);
        Assert.False(grill.IsCounting);
        // The input is checked some frames later, so a zone that took hold of it again after the
        // cut-off would be noticed.
        f.Step(5);
        f.AssertInputFree();
    }

    [Fact]
    public void The_player_with_food_in_hand_is_refused_and_the_grill_is_idle_again()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        f.GiveFood(player);
        var grill = f.Zone<GrillZone>(z => z.IsCloseWait = true, withEquipment: true);
        // A whole grill job without the stand-still wait ends on frame 212, so an empty list after
        // 300 frames means refused rather than unfinished.
        f.Step(300);
        Assert.Empty(grill.Completions);
        Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);
        Assert.Equal(InteractiveAnimatePlay.PlayerPhase.None, grill.PlayerJob);
        f.AssertInputFree();
    }

    [Theory]
    [InlineData("timer")]
    [InlineData("hand-overs")]
    public void A_worker_walking_through_leaves_the_players_job_running(string family)
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var worker = f.Worker();
        TimedZone? timed = family == "timer" ? f.Zone<TimedZone>(z => z.IsCloseWait = true) : null;
        ShelfZone? shelf = family == "timer" ? null : f.Zone<ShelfZone>(z => z.IsCloseWait = true);
        f.Step(60);
        worker.Transform.Position = ZoneFixture.Inside;
        f.Step(5);
        worker.Transform.Position = ZoneFixture.Outside;
        // This makes 265 frames in all, enough for the timer to end on frame 181. The shelf serves
        // the player on frames 1, 61, 121, 181 and 241, hence the five hand-overs below; the sixth
        // would come on frame 301.
        f.Step(200);

        if (timed != null)
        {
            // Entry on frame 1 plus 180 counted frames: the worker's five frames inside neither
            // delay the player's job nor add a completion.
            Assert.Equal(new[] { (player as InteractiveManBase, 181) }, timed.Completions);
            // The worker was turned away without its work-done flag being touched.
            Assert.Equal(ZoneJobOutcome.None, timed.OutcomeFor(worker));
        }
        else
        {
            // The loop is still running because six hand-overs leave most of the default stock of
            // 100.
            Assert.True(shelf!.IsLooping);
            Assert.Equal(5, shelf.HandOvers.FindAll(h => h.Actor == player).Count);
            // A worker gets one hand-over as it walks in.
            Assert.Single(shelf.HandOvers.FindAll(h => h.Actor == worker));
        }
        f.AssertInputFree();
    }

    [Fact]
    public void The_stand_still_wait_watches_the_actor_that_entered_not_the_player()
    {
        using var f = new ZoneFixture();
        f.Player(ZoneFixture.Outside);
        var worker = f.Worker();
        var zone = f.Zone<TimedZone>();
        // The player steers throughout the worker's wait. If the wait watched the player, it would
        // keep starting again and the worker would not be let in on frame 13, which is trigger
        // frame 1 plus 12.
        f.Steer(true);
        worker.Transform.Position = ZoneFixture.Inside;
        f.Step(13);
        f.Steer(false);
        Assert.Equal(new[] { 13 }, zone.Entries);
        Assert.Same(worker, zone.CountActor);
    }

    [Fact]
    public void A_second_entry_replaces_the_first_wait_and_a_started_timer_counts_once()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<TimedZone>();
        // Six frames are too few for the stand-still wait, so the first visit has not been let in
        // yet.
        f.Step(6);
        // The trigger hides for a frame and the player, still inside, enters afresh.
        zone.RestartZone();
        f.Step(30);
        Assert.Single(zone.Entries);
        // Hidden between frames 6 and 7, seen again on 7, let in 12 frames later.
        Assert.Equal(7 + 12, zone.Entries[0]);

        // Entering again while counting restarts the count rather than adding a second one.
        zone.DoInteractiveEnter(player);
        zone.DoInteractiveEnter(player);
        // The zone let the player in on frame 19, so the job must end on frame 199. The two extra
        // entries come at frame 36: losing the time counted so far would end it later, and two
        // counts running side by side would end it sooner.
        int done = f.StepUntil(() => zone.Completions.Count == 1);
        // One step a frame whatever the entries: the whole job still takes its 180 frames.
        Assert.Equal(zone.Entries[0] + 180, done);
        f.AssertInputFree();
    }
}
