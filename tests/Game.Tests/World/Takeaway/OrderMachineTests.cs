/*
 * Runs the takeaway printer in a small scene and moves time by hand to see when it prints. A
 * countdown of 30 seconds ends in one open order, which is put in the order book and given to a
 * pack table. The tests then take away what a print needs, a table with room or boxes in stock,
 * and check that the countdown stops and later starts again. Each test builds its own
 * TakeawayScene, while the order book, events and pool are reached through the static GameEntry.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Takeaway;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Takeaway;

/// <summary>The printer's countdown, its one routine, where prints go and when printing stops and goes on.</summary>
public class OrderMachineTests
{
    /// <summary>
    /// The text rounds the remaining time up to a whole second. After 1.5 seconds 28.5 are left,
    /// shown as 00:29; after 29.5 seconds the last half second still reads 00:01.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "00:30")]
    [InlineData(1.5f, "00:29")]
    [InlineData(15.5f, "00:15")]
    [InlineData(29.5f, "00:01")]
    public void The_countdown_shows_whole_seconds_left_from_00_30_down(float after, string shown)
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        s.Seconds(after);
        Assert.Equal(shown, printer.txtCD);
        Assert.True(printer.objCDItem!.ActiveSelf);
        Assert.Empty(printer.GuestOrders);
    }

    [Fact]
    public void After_thirty_seconds_one_order_is_printed_registered_and_put_on_the_first_table()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        s.Seconds(29.9f);
        Assert.Empty(printer.GuestOrders);
        // 29.9 and 0.2 make 30.1 seconds, so the print has to fall between the two checks.
        s.Seconds(0.2f);
        var order = Assert.Single(printer.GuestOrders);
        Assert.Equal(TakeawayScene.Dish, order.foodID);
        Assert.False(printer.objCDItem!.ActiveSelf);
        Assert.Equal("00:00", printer.txtCD);
        // The one portion is counted once in the cooking queue and once in the serving queue.
        Assert.Equal((1, 1), TakeawayScene.Queued(TakeawayScene.Dish));
        var table = printer.PackFoodTables[0];
        Assert.Equal(PackFoodTableState.Using, table.State);
        Assert.Equal(TakeawayScene.Price(TakeawayScene.Dish), table.CurrentMoney);
        s.AssertSound();
    }

    [Fact]
    public void Every_starter_during_a_wait_leaves_one_countdown_and_an_open_print_is_never_replaced()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        // The starters come 10 seconds into the wait. If one of them restarted the countdown, only
        // 20.2 seconds of it would have run at the check below and nothing would be printed; left
        // alone, it has reached 30.2.
        s.Seconds(10f);
        printer.RequestOrder();
        printer.StartWaiting();
        GameEntry.Event.Send(EventID.SceneTypeChange);
        s.Seconds(20.2f);
        var first = Assert.Single(printer.GuestOrders);

        // Neither a second countdown nor the print event replaces the open order, which the book still holds.
        GameEntry.Event.Send(EventID.OrderMachineGenerateOrder);
        printer.GenerateTakeawayOrder(1);
        // Longer than a whole countdown, so a wait wrongly begun behind the open order would have
        // run out by now.
        s.Seconds(35f);
        Assert.Same(first, Assert.Single(printer.GuestOrders));
        Assert.Equal((1, 1), TakeawayScene.Queued(TakeawayScene.Dish));
        s.AssertSound();
    }

    [Fact]
    public void The_print_event_prints_at_once_when_nothing_is_open()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        // Only one of the 30 seconds has passed, so the order can come only from the event.
        s.Seconds(1f);
        GameEntry.Event.Send(EventID.OrderMachineGenerateOrder);
        Assert.Single(printer.GuestOrders);
    }

    // Boxes already on the two tables, and which table the next print goes to (-1: none, nothing printed).
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 4, 1)]
    [InlineData(5, 5, -1)]
    public void A_print_goes_to_the_first_table_holding_four_boxes_or_fewer(int onFirst, int onSecond, int expected)
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        // The boxes are laid before the print, since the table is chosen when the order is made.
        // With 5 and 4 boxes the first table is passed over and the second, still at four, takes
        // the order.
        Fill(printer.PackFoodTables[0], onFirst);
        Fill(printer.PackFoodTables[1], onSecond);
        printer.GenerateTakeawayOrder(1);
        if (expected < 0)
        {
            Assert.Empty(printer.GuestOrders);
            return;
        }
        Assert.Single(printer.GuestOrders);
        Assert.Equal(PackFoodTableState.Using, printer.PackFoodTables[expected].State);
        Assert.Same(printer.PackFoodTables[expected], printer._currentTargetPackFoodTable);
    }

    [Fact]
    public void With_every_table_full_the_riding_zone_shows_each_check_raises_the_tip_and_no_countdown_runs()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        s.Frames(2);
        Assert.False(printer.InteractiveRiding!.ActiveSelf);
        foreach (var table in printer.PackFoodTables)
        {
            Fill(table, 5);
            // Fill only adds boxes, so the test sets the finished state itself.
            table.State = PackFoodTableState.PackClear;
        }
        int tips = GameEntry.RoomEvent.TipsCreated;
        printer.CheckIsAllPackTableClear();
        printer.CheckIsAllPackTableClear();
        // Two calls raise two tips: a tip already raised does not hold back the next one.
        Assert.Equal(tips + 2, GameEntry.RoomEvent.TipsCreated);
        Assert.Equal(Events.RoomEventType.MainSceneTakeaway, GameEntry.RoomEvent.LastTips.Type);

        // This outlasts a countdown begun with the scene, so even one that was already running
        // ends without a print. The further five seconds show that no new one follows.
        s.Seconds(31f);
        Assert.Empty(printer.GuestOrders);
        Assert.True(printer.InteractiveRiding.ActiveSelf);
        s.Seconds(5f);
        Assert.False(printer.IsWaiting);
        s.AssertSound();
    }

    [Fact]
    public void Printing_goes_on_as_soon_as_a_full_table_is_emptied_without_a_scene_change()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        foreach (var table in printer.PackFoodTables)
        {
            Fill(table, 5);
            table.State = PackFoodTableState.PackClear;
        }
        s.Seconds(31f);
        Assert.Empty(printer.GuestOrders);
        Assert.False(printer.IsWaiting);

        // The rider takes the first table's boxes: they are the rider's to put away.
        var taken = new List<PackingBox>(printer.PackFoodTables[0].PackBoxs);
        // The boxes were copied to a list first, because they must still be reachable for
        // recycling after the table has given them up.
        printer.PackFoodTables[0].GetAllBox();
        foreach (var box in taken) box.RecycleSelf(false);
        s.Frames(1);
        Assert.True(printer.IsWaiting);
        Assert.False(printer.InteractiveRiding!.ActiveSelf);
        // The wait begins anew when the table is emptied, so a full 30 seconds have to pass before
        // the print.
        s.Seconds(30.2f);
        Assert.Single(printer.GuestOrders);
        Assert.Equal(PackFoodTableState.Using, printer.PackFoodTables[0].State);
        s.AssertSound();
    }

    [Fact]
    public void Without_boxes_in_stock_no_countdown_starts_and_a_refill_starts_one()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        printer.PackingBoxGroup!.UseAllObject();
        // Switched off and on, the printer waits afresh: now for boxes.
        printer.GameObject.SetActive(false);
        printer.GameObject.SetActive(true);
        // Ten seconds more than a countdown needs, so a wait that ignored the empty stock would
        // have printed.
        s.Seconds(40f);
        Assert.Empty(printer.GuestOrders);
        Assert.False(printer.objCDItem!.ActiveSelf);
        printer.PackingBoxGroup.SupplementaryGoods();
        // The refill alone starts the countdown; neither an event nor a direct call is sent to the
        // printer.
        s.Seconds(30.2f);
        Assert.Single(printer.GuestOrders);
    }

    [Fact]
    public void The_tutorial_fills_every_table_with_five_closed_boxes_worth_one_order_each_and_takes_no_stock()
    {
        using var s = new TakeawayScene();
        var printer = s.Printer();
        var stock = GameEntry.Data.GetFoodData(TakeawayScene.Dish)!.CurCount;
        int tips = GameEntry.RoomEvent.TipsCreated;
        printer.GenerateGuideBox();
        s.Frames(2);
        foreach (var table in printer.PackFoodTables)
        {
            Assert.Equal(PackFoodTableState.PackClear, table.State);
            Assert.Equal(5, table.PackBoxs.Count);
            Assert.All(table.PackBoxs, b => Assert.True(b.IsInState(PackingBox.CloseState)));
            // The table's money is the price of one order, not five times that, although five
            // boxes stand on it.
            Assert.Equal(TakeawayScene.Price(TakeawayScene.Dish), table.CurrentMoney);
        }
        Assert.Equal(stock, GameEntry.Data.GetFoodData(TakeawayScene.Dish)!.CurCount);
        Assert.Equal(tips + 1, GameEntry.RoomEvent.TipsCreated);
        // Ten boxes appear on the two tables, yet the stock still counts 20: the tutorial's boxes
        // are not drawn from it.
        Assert.Equal(20, printer.PackingBoxGroup!.CurrentCount);
        s.AssertSound();
    }

    /// <summary>
    /// Puts pooled boxes on a table without going through a print, leaving the printer's box stock
    /// alone.
    /// </summary>
    private static void Fill(PackFoodTable table, int boxes)
    {
        for (int i = 0; i < boxes; i++)
        {
            var box = GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst)!;
            table.AddBox(box);
            // The position is asked for after the box was added, so the table already counts this
            // box when it answers.
            box.Transform.Position = table.GetPackBoxPos();
        }
    }
}
