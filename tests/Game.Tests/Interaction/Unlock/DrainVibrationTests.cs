using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Util;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The drain's tap vibration comes a few times a second at most, whatever the frame rate and the step rate.</summary>
public sealed class DrainVibrationTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Standing_in_a_draining_zone_taps_at_most_four_times_a_second(int fps)
    {
        using var f = new ZoneFixture();
        var vibrator = new UtilTests.CountingVibrator();
        GameEntry.Util.Vibrator = vibrator;
        var zone = f.Zone<OwedZone>(z => z.Owed = 1_000_000);
        zone.SetCost(3000);
        GameEntry.Data.Money = 1_000_000;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => zone.IsDraining, 120);
        vibrator.Calls.Clear();
        int before = zone.Owed;
        for (int i = 0; i < 2 * fps; i++) f.World.Step(1f / fps);
        // Some 70 steps were paid in those two seconds, but the hand feels only a tap every quarter second.
        Assert.True(before - zone.Owed > 50 * zone.CostInUpdate, "the zone hardly drained");
        Assert.InRange(vibrator.Calls.Count, 4, 9);
    }
}
