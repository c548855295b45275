/*
 * Builds the whole furnished restaurant afresh for each test and looks up stations by their
 * equipment id. The first two tests read only what is wired right after the build: the printer's
 * parts, the desk's zone and the bar's slots. The third also buys the delivery room and lets the
 * game run until the printer has printed by itself, which shows that the wiring works in play.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Takeaway;

/// <summary>The shipped floor plan as the game builds it: the printer's corner and the hand-over zones in place.</summary>
public class FurnishedTakeawayTests
{
    [Fact]
    public void The_printer_stands_with_two_pack_tables_its_box_stock_its_zone_and_the_riding_place()
    {
        using var game = new FurnishedRestaurant();
        var printer = Assert.IsType<OrderMachine>(game.Station(EquipmentID.打印机));
        Assert.Equal(2, printer.PackFoodTables.Count);
        Assert.NotNull(printer.PackingBoxGroup);
        // The box stock starts with 20 boxes before anything is printed.
        Assert.Equal(20, printer.PackingBoxGroup!.CurrentCount);
        Assert.IsType<InteractiveOrderMachineGetFood>(printer.InteractiveOrderMachineGetFood);
        Assert.NotNull(printer.InteractiveRiding);
        Assert.NotNull(printer.objCDItem);
        Assert.All(printer.PackFoodTables, t => Assert.Equal(PackFoodTableState.Empty, t.State));
        Assert.NotNull(printer._chooseRawTable);
        Assert.Equal(EquipmentID.选菜台, printer._chooseRawTable!.EquipmentID);
    }

    [Fact]
    public void The_desk_has_its_hand_over_zone_and_every_bar_slot_its_drink_zone()
    {
        using var game = new FurnishedRestaurant();
        var desk = Assert.IsType<OrderDesk>(game.Station(EquipmentID.点单台));
        // Inactive children are searched too, because a zone may be switched off at this moment
        // and still has to exist.
        Assert.Single(desk.GameObject.GetComponentsInChildren<InteractiveGiveFoodOnOrderDesk>(includeInactive: true));
        var bar = Assert.IsType<WineOrderDesk>(game.Station(EquipmentID.调酒桌));
        var zones = bar.GameObject.GetComponentsInChildren<InteractiveSendDrink>(includeInactive: true);
        var slots = bar.GameObject.GetComponentsInChildren<TargetPos>(includeInactive: true);
        Assert.Equal(3, slots.Count);
        // Both sides are sorted by the same key, so the order in which the children are found does
        // not matter. The lists match only if the three slots are each named by one zone; a slot
        // served twice or left out fails.
        Assert.Equal(slots.OrderBy(t => t.GetHashCode()), zones.Select(z => z._slot!).OrderBy(t => t.GetHashCode()));
    }

    [Fact]
    public void Once_the_delivery_lot_is_bought_the_printer_prints_within_thirty_seconds()
    {
        using var game = new FurnishedRestaurant();
        var printer = (OrderMachine)game.Station(EquipmentID.打印机);
        game.Room(RoomID.外卖出餐区).DoUnlock();
        game.Step(2);
        Assert.True(printer.GameObject.ActiveInHierarchy);
        // At 60 steps a second this is 1860 steps, one second more than the 30 second countdown.
        // It is also too short for a second print.
        game.Step(31 * 60);
        Assert.Single(printer.GuestOrders);
        // The box stock got its refill zone from the station's source wiring.
        Assert.NotNull(printer.PackingBoxGroup!.InteractiveGetSupply!.GetComponent<StreetGrill.Game.Interaction.Kitchen.InteractiveGetSupply>());
        Assert.Equal(PackFoodTableState.Using, printer.PackFoodTables[0].State);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);
    }
}
