/*
 * Drives zones in a small stepped world and checks who they count as inside and when their timed
 * job runs, stops and resumes. The actor tests put a player in a ZoneFixture, step frames so the
 * trigger notices it, change one thing such as a switch or a layer, and read InsideCount, Entries
 * and IsCounting. Arrivals show up only as frames run, while switching a zone off must take effect
 * within the call itself. The last tests cover a zone with no trigger and the direction from
 * trigger to zone.
 */
using System.Numerics;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Zones;

/// <summary>
/// What the trigger tells a zone when it is switched off with an actor inside (the physics never calls a
/// switched-off trigger, so the trigger walks its actors out itself), and the zone's switches.
/// </summary>
public class ZoneTriggerTests
{
    [Theory]
    [InlineData("close")]
    [InlineData("disable zone")]
    [InlineData("deactivate zone")]
    [InlineData("deactivate trigger")]
    public void Switching_a_zone_off_with_the_player_inside_walks_the_player_out_and_stops_its_job(string how)
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<TimedZone>(z => z.IsCloseWait = true);
        f.Step(60);
        Assert.Equal(1, zone.InsideCount);
        Assert.True(zone.IsCounting);

        // The counts below are read with no step in between, so all four ways off must walk the
        // player out inside the switching call, not on the next frame.
        switch (how)
        {
            case "close": zone.CloseZone(); break;
            case "disable zone": zone.Enabled = false; break;
            case "deactivate zone": zone.GameObject.SetActive(false); break;
            default: zone.ZoneTrigger!.GameObject.SetActive(false); break;
        }
        Assert.Equal(0, zone.InsideCount);
        Assert.Equal(0, zone.ZoneTrigger!.InsideCount);
        Assert.False(zone.IsCounting);
        float kept = zone.CurrentTime;
        f.Step(60);
        Assert.Equal(kept, zone.CurrentTime);
        Assert.Empty(zone.Completions);

        // Switched on again: the player, still standing there, enters afresh and goes on from the progress kept.
        switch (how)
        {
            case "close": zone.OpenZone(); break;
            case "disable zone": zone.Enabled = true; break;
            case "deactivate zone": zone.GameObject.SetActive(true); break;
            default: zone.ZoneTrigger!.GameObject.SetActive(true); break;
        }
        // The wait is 180 frames and 60 were spent before the switch-off, so 120 remain. With
        // Frame at 120, reopened is 121 and the job must complete on frame 241; progress lost on
        // the way out would make it 301.
        int reopened = f.Frame + 1;
        int done = f.StepUntil(() => zone.Completions.Count == 1);
        Assert.Equal(reopened + 180 - 60, done);
        Assert.Equal(2, zone.Entries.Count);
        f.AssertInputFree();
    }

    [Fact]
    public void A_closed_zone_keeps_walkers_out_but_takes_a_worker_sent_in()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var worker = f.Worker();
        var zone = f.Zone<TimedZone>(z => z.IsCloseWait = true);
        zone.CloseZone();
        player.Transform.Position = ZoneFixture.Inside;
        f.Step(30);
        Assert.Empty(zone.Entries);
        Assert.False(zone.IsZoneOpen);

        // Set to false by hand so that the StepUntil below waits for the zone to finish with the
        // worker. The direct DoInteractiveEnter call goes past the trigger, which is how a closed
        // zone can still take someone.
        worker.IsInteractiveClear = false;
        zone.DoInteractiveEnter(worker);
        Assert.Same(worker, zone.CountActor);
        f.StepUntil(() => worker.IsInteractiveClear);
        zone.OpenZone();
        f.Step();
        // The first entry is the worker's. The second is the player's, who stood inside the whole
        // time and is let in only once the zone opens.
        Assert.Equal(2, zone.Entries.Count);
        Assert.Same(player, zone.CountActor);
    }

    [Fact]
    public void An_actor_switched_off_inside_the_trigger_leaves_the_zone()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<TimedZone>(z => z.IsCloseWait = true);
        f.Step(10);
        player.GameObject.SetActive(false);
        // The actor itself is switched off here, not the zone, so the exit is checked after one
        // more frame.
        f.Step();
        Assert.Equal(0, zone.InsideCount);
        Assert.False(zone.IsCounting);
    }

    [Fact]
    public void Actors_off_the_trigger_layers_are_not_seen()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        player.GameObject.Layer = 3;
        var zone = f.Zone<TimedZone>(z =>
        {
            z.IsCloseWait = true;
            // A bit mask: 1 << 2 admits layer 2 alone, so the player on layer 3 goes unseen. The
            // later layer changes must count as entering and leaving although the player never
            // moves.
            z.ZoneTrigger!._layer = 1 << 2;
        });
        f.Step(10);
        Assert.Equal(0, zone.InsideCount);
        player.GameObject.Layer = 2;
        f.Step(2);
        Assert.Equal(1, zone.InsideCount);
        player.GameObject.Layer = 3;
        f.Step(2);
        Assert.Equal(0, zone.InsideCount);
    }

    [Fact]
    public void A_zone_without_a_trigger_says_so_by_name()
    {
        using var f = new ZoneFixture();
        var logged = new List<string>();
        Action<Engine.Logging.LogLevel, string> sink = (_, m) => logged.Add(m);
        Engine.Logging.Log.AddSink(sink);
        // The log is static and shared, so the sink has to come off even when an assertion fails,
        // or it would go on collecting other tests' messages.
        try
        {
            var go = new Engine.Scene.GameObject(f.World, "LonelyZone");
            var zone = go.AddComponent<TimedZone>();
            Assert.Null(zone.ZoneTrigger);
            f.Step();
        }
        finally { Engine.Logging.Log.RemoveSink(sink); }
        Assert.Single(logged, m => m.Contains("LonelyZone") && m.Contains("找不到ZoneTrigger"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f, -1f)]
    public void The_zone_direction_is_flat_from_the_trigger_to_the_zone(float dx, float dz, float ex, float ez)
    {
        using var f = new ZoneFixture();
        var zone = f.Zone<TimedZone>();
        // Offsets are negated because the direction runs from trigger to zone: dx = 3 puts the
        // trigger at x = -3 and expects (1, 0, 0). The 0.7 height must not reach Y, and zero
        // offset must give a zero vector, not NaN.
        zone.ZoneTrigger!.Transform.Position = new Vector3(-dx, 0.7f, -dz);
        var d = zone.ZoneDirection;
        Assert.Equal(ex, d.X, 5);
        Assert.Equal(0f, d.Y, 5);
        Assert.Equal(ez, d.Z, 5);
    }
}
