using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>
/// The shipped floor plan, rooms bought: every timed zone of a table or desk fills a ring of its own, under its own
/// trigger, so a private room's three cleaning spots and its order zone never fill one another's ring.
/// </summary>
public class ZoneRingTests
{
    [Fact]
    public void Every_order_and_cleaning_zone_fills_the_ring_over_its_own_spot()
    {
        using var game = new RestaurantGame();
        game.RunToPlay();
        // A room of two-seat tables and the private rooms, bought: their zones wake with them.
        foreach (var id in new[] { StreetGrill.Game.Core.Data.RoomID.二人用餐区, StreetGrill.Game.Core.Data.RoomID.硬菜包厢区 })
        {
            game.Layout.SetUnlocked(id, true);
            var room = StreetGrill.Game.Core.Entry.GameEntry.Data.GetRoom(id)!;
            if (!room.IsUnlock) room.DoUnlock();
            game.Step(2);
            var shell = game.Layout.GetRoom(id)!;
            foreach (var station in game.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Unlockable.EquipmentBase>(includeInactive: true))
                if (shell.Contains(station.Transform.Position) && !station.IsUnlock) station.DoUnlock();
            game.Step(2);
        }
        var zones = new List<InteractiveSliderProcess>();
        foreach (var table in game.World.FindObjectsOfType<DiningTable>())
        {
            zones.Add(table.GetComponent<InteractiveTableOrder>()!);
            zones.AddRange(table.GameObject.GetComponents<InteractiveCleanTable>());
        }
        foreach (var z in game.World.FindObjectsOfType<InteractiveGenerateOrder>(includeInactive: true))
            if (z.Desk is { IsUnlock: true }) zones.Add(z);
        Assert.Contains(zones, z => z is InteractiveCleanTable { ItemID: 3 });

        var owners = new Dictionary<TopUIController, InteractiveSliderProcess>(ReferenceEqualityComparer.Instance);
        foreach (var zone in zones)
        {
            string name = zone.GameObject.Name + "/" + zone.GetType().Name + "/" + zone.ZoneTrigger?.GameObject.Name;
            var ring = zone.TopUI;
            Assert.True(ring != null, name + " has no ring");
            Assert.True(ring!.Transform.IsChildOf(zone.ZoneTrigger!.Transform), name + " fills a ring that is not over its own spot");
            Assert.True(owners.TryAdd(ring, zone), name + " shares its ring with " + (owners.TryGetValue(ring, out var other) ? other.GameObject.Name : ""));
        }
    }
}
