using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// A room's unlock sequence buys the station in its own room. The first stall's grill entry used to buy the first
/// locked grill of the whole scene, the dining kitchen's (a room still locked), so the stall never got its second
/// grill and the task asking for two grills never came true: the task chain stopped there.
/// </summary>
public class SequenceBuysOwnStationTests
{
    [Fact]
    public void The_stall_sequence_grill_entry_buys_the_stall_grill_and_a_roomless_ask_still_finds_one()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        g.Step(5);
        var stall = RoomOf(RoomID.外带厨房1);
        var bought = UnlockTargets.FreeStation(EquipmentID.烧烤架, stall);
        Assert.NotNull(bought);
        Assert.Same(stall, bought!.GameObject.GetComponentInParent<RoomBase>());
        Assert.False(bought.IsUnlock);

        // Without a room the first free grill anywhere is still found, as before.
        Assert.NotNull(UnlockTargets.FreeStation(EquipmentID.烧烤架));

        var entry = new UnlockData { TargetID = nameof(EquipmentID.烧烤架) };
        var grant = UnlockTargets.Prepare(entry, new UnlockCommit(), stall);
        Assert.Same(bought, grant.Station);
    }

    private static RoomBase RoomOf(RoomID id)
    {
        foreach (var room in GameEntry.Data.GetAllRooms())
            if (room.RoomID == id) return room;
        throw new Xunit.Sdk.XunitException("no room " + id);
    }
}
