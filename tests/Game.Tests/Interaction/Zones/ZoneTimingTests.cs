using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Zones;

/// <summary>
/// The timing families against the fixed clock: the player walks in and out of the trigger at the frames of a
/// pattern and the zone's work is written down by frame. "in@F" puts the player inside before frame F is stepped,
/// "out@F" outside; frames count from the first step (1). Walking in costs the stand-still wait: the entry comes
/// 12 frames after the trigger frame (more than 0.2 s standing), unless the zone skips the wait.
/// </summary>
public class ZoneTimingTests
{
    private static void Play(ZoneFixture f, InteractivePlayer player, string pattern, int frames)
    {
        var moves = new Dictionary<int, bool>();
        foreach (var step in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split('@');
            moves[int.Parse(parts[1])] = parts[0] == "in";
        }
        for (int frame = 1; frame <= frames; frame++)
        {
            if (moves.TryGetValue(frame, out bool inside))
                player.Transform.Position = inside ? ZoneFixture.Inside : ZoneFixture.Outside;
            f.Step();
        }
    }

    [Theory]
    // 3 s at 1/60 s is 180 counted frames; the first is counted on the entry frame.
    [InlineData("timed", false, "in@1", new[] { 193 })]
    [InlineData("timed", true, "in@1", new[] { 181 })]
    // Leaving keeps the progress (the frame of leaving still counts: updates run before the trigger): at 2 of
    // 3 s, one second (and the wait) to go once back.
    [InlineData("timed", true, "in@1 out@121 in@301", new[] { 360 })]
    [InlineData("timed", false, "in@1 out@133 in@301", new[] { 372 })]
    // Out before the wait ends: never entered, nothing counted; the later visit does the whole job.
    [InlineData("timed", false, "in@1 out@10 in@100", new[] { 292 })]
    // Staying on after completion starts nothing more.
    [InlineData("ring", true, "in@1", new[] { 181 })]
    [InlineData("ring", true, "in@1 out@91 in@200", new[] { 289 })]
    // The grill catches the player a frame after entry, pulls it in for 0.5 s (30 frames), then counts.
    [InlineData("grill", true, "in@1", new[] { 212 })]
    [InlineData("grill", false, "in@1", new[] { 224 })]
    public void A_family_completes_on_the_frame_its_pattern_gives(string family, bool closeWait, string pattern, int[] expected)
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var done = new List<int>();
        switch (family)
        {
            case "timed":
                var timed = f.Zone<TimedZone>(z => z.IsCloseWait = closeWait);
                Play(f, player, pattern, 600);
                foreach (var c in timed.Completions) done.Add(c.Frame);
                break;
            case "ring":
                var ring = f.Zone<RingZone>(z => z.IsCloseWait = closeWait);
                Play(f, player, pattern, 600);
                done.AddRange(ring.Completions);
                break;
            case "grill":
                var grill = f.Zone<GrillZone>(z => z.IsCloseWait = closeWait, withEquipment: true);
                Play(f, player, pattern, 600);
                foreach (var c in grill.Completions) done.Add(c.Frame);
                Assert.Equal(EquipmentState.Idle, grill.Equipment!.State);
                break;
        }
        Assert.Equal(expected, done);
        f.AssertInputFree();
    }

    [Fact]
    public void Steering_inside_before_the_wait_ends_starts_the_wait_again()
    {
        using var f = new ZoneFixture();
        var player = f.Player();
        var zone = f.Zone<TimedZone>();
        player.Transform.Position = ZoneFixture.Inside;
        f.Step(11);
        f.Steer(true);
        f.Step();
        f.Steer(false);
        // Frame 12 steered: the count starts again and needs 13 still frames (more than 0.2 s).
        f.Step(12);
        Assert.Empty(zone.Entries);
        f.Step();
        Assert.Equal(new[] { 25 }, zone.Entries);
    }

    [Fact]
    public void The_hold_still_tick_shortens_from_a_fifth_of_a_second_to_a_fiftieth_and_stays_there()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<PayZone>(z => z.IsCloseWait = true);
        f.Step(40);
        // Entry on frame 1; waits of 12, 6, 3, 2 (0.025 s), then 2 frames (0.02 s) each.
        Assert.Equal(new[] { 1, 13, 19, 22, 24, 26, 28, 30, 32, 34, 36, 38, 40 }, zone.Ticks);
        Assert.Equal(1, zone.Starts);

        f.Steer(true);
        f.Step(2);
        Assert.Equal(1, zone.Stops);
        f.Steer(false);
        f.Step(2);
        Assert.Equal(2, zone.Starts);
        Assert.Equal(0.02f, zone.DurationTime, 4);

        player.Transform.Position = ZoneFixture.Outside;
        f.Step();
        Assert.Equal(2, zone.Stops);
        Assert.False(zone.IsTicking);
        f.AssertInputFree();
    }

    [Fact]
    public void Hand_overs_come_every_interval_and_stop_when_there_is_nothing_left()
    {
        using var f = new ZoneFixture();
        var player = f.Player(ZoneFixture.Inside);
        var zone = f.Zone<ShelfZone>(z =>
        {
            z.IsCloseWait = true;
            z.Stock = 3;
        });
        f.Step(300);
        var frames = new List<int>();
        foreach (var h in zone.HandOvers) frames.Add(h.Frame);
        // The first at once, then one each time more than a second has been counted.
        Assert.Equal(new[] { 1, 61, 121 }, frames);
        Assert.False(zone.IsLooping);
        Assert.True(player.IsInteractiveClear);
    }
}
