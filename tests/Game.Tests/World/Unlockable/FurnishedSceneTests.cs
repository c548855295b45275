/*
 * Checks the shipped floor plan as it stands on a fresh save: the stations in the rooms, what is
 * open at the start, and the look-ups the game's data object offers. Each test builds its own
 * FurnishedRestaurant, which boots the services behind the static GameEntry and shuts them down
 * when disposed. Expected counts mostly come from the layout's equipment slots, so the tests
 * compare the built scene with its plan and need no fixed totals.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Unlockable;

public sealed class FurnishedSceneTests
{
    [Fact]
    public void Every_kind_of_station_stands_in_its_room_with_its_identifier_children_and_look()
    {
        using var game = new FurnishedRestaurant();
        var data = GameEntry.Data;
        // None is left out because it stands for no station; any other identifier without a
        // station in the plan fails here, so a new enum value needs a slot too.
        foreach (var id in Enum.GetValues<EquipmentID>().Where(e => e != EquipmentID.None))
            Assert.True(data.GetEquipments(id).Count > 0, $"no {id} in the scene");
        foreach (var shell in game.Layout.Rooms)
        {
            var room = shell.GetComponent<RoomBase>();
            Assert.NotNull(room);
            // Together with the Single match by GUID below, equal counts catch a station that is
            // missing, doubled or extra.
            Assert.Equal(shell.EquipmentSlots.Count, room!.Equipments.Length);
            for (int i = 0; i < shell.EquipmentSlots.Count; i++)
            {
                var slot = shell.EquipmentSlots[i];
                var station = room.Equipments.Single(e => e.GUID == slot.Guid);
                Assert.Equal(slot.Equipment, station.EquipmentID);
                Assert.Equal(slot.Index, station.Index);
                // The layout and the room must lead to the same object for a GUID, not to two
                // look-alikes.
                Assert.Same(station.GameObject, game.Layout.FindByGuid(slot.Guid));
                Assert.NotNull(station.objUnlock);
                Assert.NotNull(station.objLock);
                Assert.NotNull(station.objUnlockZone);
                Assert.False(station.objUnlockZone!.ActiveSelf);
                // The open and the locked look are opposites driven by IsUnlock, so exactly one of
                // them is active.
                Assert.Equal(station.IsUnlock, station.objUnlock!.ActiveSelf);
                Assert.Equal(!station.IsUnlock, station.objLock!.ActiveSelf);
                // Children and components are added up: one component and no child gives 1 and
                // fails, while one component and one child gives 2 and passes.
                Assert.True(station.objUnlock.Transform.ChildCount + station.objUnlock.Components.Count > 1, $"{station.GameObject.Name} has no look");
                Assert.Same(room, station.GameObject.GetComponentInParent<RoomBase>());
            }
        }
    }

    [Fact]
    public void The_first_stall_opens_with_its_desk_choice_table_and_first_grill_and_its_sequence_buys_the_rest()
    {
        using var game = new FurnishedRestaurant();
        var stall = game.Room(RoomID.外带厨房1);
        Assert.True(stall.IsUnlock);
        Assert.True(stall.GetEquipments<EquipmentBase>(EquipmentID.点单台)[0]!.IsUnlock);
        Assert.True(stall.GetEquipments<EquipmentBase>(EquipmentID.选菜台)[0]!.IsUnlock);
        // The first shift grills on the first grill; the sequence buys the second.
        var grills = stall.GetEquipments<EquipmentBase>(EquipmentID.烧烤架);
        // Index 0 is the grill that is open from the start, so the order of this list matters as
        // well as its length.
        Assert.Equal(2, grills.Count);
        Assert.True(grills[0]!.IsUnlock);
        Assert.False(grills[1]!.IsUnlock);
        Assert.False(stall.GetEquipments<EquipmentBase>(EquipmentID.出餐台)[0]!.IsUnlock);
    }

    [Fact]
    public void The_scene_look_ups_find_desks_tables_shelves_stocks_and_piles()
    {
        using var game = new FurnishedRestaurant();
        var data = GameEntry.Data;
        // Capture starts after the boot, so the final check covers only errors logged by the
        // look-ups below, including the one that finds no shelf.
        using var log = LogCapture.Start();
        var desks = data.GetOrderDesks();
        Assert.Equal(game.Layout.Rooms.Sum(r => r.EquipmentSlots.Count(s => s.Equipment == EquipmentID.点单台)), desks.Count);
        // A second call must hand back the very same list, not an equal copy.
        Assert.Same(desks, data.GetOrderDesks());
        var tables = data.GetDiningTables();
        // Tables come in several kinds, so slots are counted by membership in DiningTableIds
        // instead of by one identifier.
        int tableSlots = game.Layout.Rooms.Sum(r => r.EquipmentSlots.Count(s => StreetGrill.Game.Core.Datamanager.DataManager.DiningTableIds.Contains(s.Equipment)));
        Assert.Equal(tableSlots, tables.Count);
        // The first and last entries pin the order of the result, which a count alone would not
        // notice.
        Assert.Equal(EquipmentID.二人桌, tables[0].EquipmentID);
        Assert.Equal(EquipmentID.海产十人桌, tables[^1].EquipmentID);
        foreach (var kind in new[] { SupplyType.Food, SupplyType.Drink, SupplyType.PackingBox, SupplyType.ToiletPaper, SupplyType.Beer, SupplyType.Cocktail, SupplyType.TinfoilFood })
            Assert.Equal(kind, data.GetSupplyShelves(kind)!.supplyType);
        // A supply type without a shelf gives null, and by the log check at the end it does so
        // without an error.
        Assert.Null(data.GetSupplyShelves(SupplyType.SeaFood));
        Assert.Equal(EquipmentID.食物货架, data.GetSupplyShelves(SupplyType.Food)!.EquipmentID);
        Assert.Contains(data.GetCanSupplies(), s => s is DrinkMachine);
        var piles = data.GetMoneySpawners();
        var owners = data.GetAllEquipments().Where(e => e.MoneySpawner != null).ToList();
        Assert.All(tables, t => Assert.NotNull(t.MoneySpawner));
        Assert.All(desks, d => Assert.NotNull(d.MoneySpawner));
        Assert.Equal(owners.Count + 1, piles.Count); // and the drink room's own pile
        // The link runs both ways: a station knows its pile, and the pile names that station as
        // its Dependent.
        Assert.All(owners, e => Assert.Same(e, e.MoneySpawner!.Dependent));
        Assert.Equal(piles.Count, piles.Select(p => p.GUID).Distinct().Count());
        Assert.All(piles, p => Assert.True(p.IsBuilt));
        // This also covers the drink room's pile, which has no station in the owners list and yet
        // needs a Dependent.
        Assert.All(piles, p => Assert.NotNull(p.Dependent));
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }
}
