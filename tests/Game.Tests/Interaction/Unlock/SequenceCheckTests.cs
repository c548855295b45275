/*
 * Covers unlock entries that cannot be granted, at start-up and during play. The first test
 * changes the target of a real entry and runs UnlockZones.Check over the data and rooms; the
 * second buys up every counter and then offers one more to the zone. In both cases the fault must
 * show before any money is taken.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

public sealed class SequenceCheckTests
{
    /// <summary>
    /// A null fault marks a target that passes. The third row is a known station type that this
    /// room lacks, which must be reported differently from an unknown or empty name.
    /// </summary>
    [Theory]
    [InlineData("烤玉米", null)]
    [InlineData("出餐台", null)]
    [InlineData("海产鱼池", "which its room has none of")]
    [InlineData("不存在的东西", "no station, dish or staff")]
    [InlineData("", "no station, dish or staff")]
    public void An_entry_naming_nothing_grantable_stops_start_up_naming_the_file_and_the_entry(string target, string? fault)
    {
        using var g = new RestaurantGame();
        var data = GameEntry.Data;
        var seq = data.RoomUnlockDatas.Find(r => r.RoomID == RoomID.外带厨房1)!;
        var entry = seq.Datas[0];
        string was = entry.TargetID!;
        entry.TargetID = target;
        try
        {
            // Inactive rooms are included, so a station in a room not yet shown still counts.
            var rooms = g.World.Roots.SelectMany(r => r.GetComponentsInChildren<RoomBase>(includeInactive: true)).ToList();
            if (fault == null)
            {
                // An exception here fails the test by itself, so no assertion is needed.
                UnlockZones.Check(data, rooms);
                return;
            }
            var e = Assert.Throws<DataFileException>(() => UnlockZones.Check(data, rooms));
            Assert.Contains("JsonData/Unlock/外带厨房1.json", e.Message);
            Assert.Contains("'" + entry.ID + "'", e.Message);
            Assert.Contains(fault, e.Message);
        }
        finally { entry.TargetID = was; }
    }

    [Fact]
    public void An_entry_with_no_free_station_is_refused_and_its_money_kept()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
        g.Step(10);
        // Every counter of the stall already bought: the entry that buys one has nothing left to grant.
        var entry = new UnlockData { ID = "test", TargetID = "出餐台", Price = 20 };
        foreach (var s in GameEntry.Data.GetEquipments(EquipmentID.出餐台)) s.DoUnlock();
        Assert.False(UnlockTargets.CanGrant(entry));
        GameEntry.Data.Money = 500;
        zone.CurData = entry;
        // Opens the zone for the entry just set by hand, in place of the one its sequence had
        // chosen.
        zone.EnableUnlockZone();
        // Called directly, so neither the stand-still wait nor the drain's clock can be the reason
        // for the refusal.
        Assert.False(zone.OnMoneyIsEnough(g.Player.GetComponent<StreetGrill.Game.Interaction.Player.InteractivePlayer>()!));
        Assert.Equal(500, GameEntry.Data.Money);
        Assert.Equal(0, zone.Progress);
    }
}
