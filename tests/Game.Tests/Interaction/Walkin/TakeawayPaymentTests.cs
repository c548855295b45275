using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Tests.Restaurant.Takeaway;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Walkin;

/// <summary>
/// A packed takeaway print is paid into the printer's pile when its boxes leave their table, once; the list of
/// completed prints holds only what still stands on a table, however many prints go out.
/// </summary>
public class TakeawayPaymentTests
{
    private const FoodID Dish = TakeawayScene.Dish;

    /// <summary>Prints one order of <paramref name="portions"/> and hands the food to the printer's zone until it is packed.</summary>
    private static PackFoodTable PackOnePrint(TakeawayScene s, OrderMachine printer, int portions)
    {
        // The printer's own countdown may have printed just now; that print is packed instead.
        if (printer.GuestOrders.Count == 0) printer.GenerateTakeawayOrder(portions);
        portions = printer.GuestOrders.Count;
        var table = printer._currentTargetPackFoodTable!;
        s.CarryCooked(s.Player, Dish, portions);
        var zone = (InteractiveOrderMachineGetFood)printer.InteractiveOrderMachineGetFood!;
        zone.DoInteractiveEnter(s.Player);
        for (int i = 0; i < 20 * 60 && (printer.GuestOrders.Count > 0 || printer.PackingCount > 0); i++) s.Frames(1);
        zone.DoInteractiveExit(s.Player);
        Assert.Empty(printer.GuestOrders);
        return table;
    }

    // The rider's or the car's send-off: the boxes go, the table is freed.
    private static void SendOff(PackFoodTable table)
    {
        var boxes = new List<PackingBox>(table.PackBoxs);
        table.GetAllBox();
        foreach (var box in boxes) box.RecycleSelf(false);
    }

    [Fact]
    public void A_packed_print_is_paid_at_the_printer_when_its_boxes_leave_and_not_before_or_twice()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        var table = PackOnePrint(s, printer, 2);
        Assert.Equal(2, printer.moneyOrder.Count);
        // Packed but still on the table: nothing paid yet.
        Assert.Equal(0d, TakeawayScene.Paid(printer.MoneySpawner));

        SendOff(table);
        s.Frames(2);
        Assert.Equal(2 * TakeawayScene.Price(Dish), TakeawayScene.Paid(printer.MoneySpawner));
        Assert.Empty(printer.moneyOrder);

        // A second clear of the empty table pays nothing more.
        table.GetAllBox();
        s.Frames(2);
        Assert.Equal(2 * TakeawayScene.Price(Dish), TakeawayScene.Paid(printer.MoneySpawner));
        s.AssertSound();
    }

    [Fact]
    public void Clearing_one_table_pays_only_the_prints_on_it_and_the_others_wait_for_their_own()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        var first = PackOnePrint(s, printer, 3);
        // Two more fill the first table (five boxes: full), so the next print goes to the second.
        var filler = PackOnePrint(s, printer, 2);
        Assert.Same(first, filler);
        var second = PackOnePrint(s, printer, 1);
        Assert.NotSame(first, second);
        Assert.Equal(6, printer.moneyOrder.Count);

        SendOff(second);
        s.Frames(2);
        Assert.Equal(TakeawayScene.Price(Dish), TakeawayScene.Paid(printer.MoneySpawner));
        Assert.Equal(5, printer.moneyOrder.Count);
        SendOff(first);
        s.Frames(2);
        Assert.Equal(6 * TakeawayScene.Price(Dish), TakeawayScene.Paid(printer.MoneySpawner));
        Assert.Empty(printer.moneyOrder);
        s.AssertSound();
    }

    [Fact]
    public void Round_after_round_of_prints_sent_off_the_completed_list_stays_empty()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        for (int round = 0; round < 6; round++)
        {
            var table = PackOnePrint(s, printer, 1);
            Assert.Single(printer.moneyOrder);
            SendOff(table);
            s.Frames(2);
            Assert.Empty(printer.moneyOrder);
        }
        Assert.Equal(6 * TakeawayScene.Price(Dish), TakeawayScene.Paid(printer.MoneySpawner));
        s.AssertSound();
    }
}
