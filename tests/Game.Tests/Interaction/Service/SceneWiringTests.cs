/*
 * Boots the full game and walks its floor plan to prove that the zone wiring reached it. RunToPlay
 * has to finish before the world is searched. Tables are then checked for their parts, cleaning
 * spots and separate triggers, and desks for one order zone per slot. An empty search fails the
 * test, so the loops cannot pass by having nothing to look at.
 */
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>The real game with the shipped floor plan: every dining table and order desk carries its zones after boot.</summary>
public class SceneWiringTests
{
    [Fact]
    public void Every_table_and_desk_of_the_floor_plan_has_its_zones_after_boot()
    {
        using var game = new RestaurantGame();
        game.RunToPlay();

        // Inactive objects are searched too, so a table that is switched off after boot is still
        // checked.
        var tables = game.World.FindObjectsOfType<DiningTable>(includeInactive: true);
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            string name = table.GameObject.Name;
            var missing = table.MissingParts();
            foreach (var part in new[] { "order-taking zone", "serving zone", "cleaning zone", "order board" })
                Assert.False(missing.Contains(part), name + " has no " + part);
            Assert.IsType<UIOrder>(table.ObjUIOrder);

            var order = table.GetComponent<InteractiveTableOrder>();
            var serve = table.GetComponent<InteractiveStaff2TableOrder>();
            var cleans = table.GameObject.GetComponents<InteractiveCleanTable>();
            Assert.NotNull(order);
            Assert.NotNull(serve);
            // The expected number of cleaning spots is worked out from the table's EquipmentID, so
            // it may differ between kinds of table.
            Assert.Equal(TableZoneWiring.CleanSpotCount(table.EquipmentID), cleans.Count);
            // Each zone listens to a trigger of its own.
            var triggers = new HashSet<ZoneTriggerController>();
            // HashSet.Add returns false for a trigger it already holds, so two zones of this table
            // sharing one fail here under the table's name.
            Assert.True(triggers.Add(order!.ZoneTrigger!), name);
            Assert.True(triggers.Add(serve!.ZoneTrigger!), name);
            foreach (var c in cleans) Assert.True(triggers.Add(c.ZoneTrigger!), name);
            if (table is KebabsTable kebabs) Assert.NotNull(kebabs.KebabsLayout);
        }

        var desks = game.World.FindObjectsOfType<OrderDesk>(includeInactive: true);
        Assert.NotEmpty(desks);
        foreach (var desk in desks)
        {
            var zones = desk.GetComponent<OrderDeskOrderZones>();
            Assert.NotNull(zones);
            Assert.Equal(OrderDesk.SlotCount, zones!.InteractiveGenerateOrders.Count);
            // The search upward from the zone must end at this same desk, which shows that the
            // zone hangs below the desk that lists it.
            foreach (var z in zones.InteractiveGenerateOrders) Assert.Same(desk, z.GameObject.GetComponentInParent<OrderDesk>());
        }
    }
}
