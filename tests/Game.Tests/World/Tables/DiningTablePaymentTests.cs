/*
 * Checks what a dining table earns when its guests leave, and that a table lacking a part or a
 * food record reports it at load and keeps running. A test seats guests and has them order,
 * UseAndServe registers the orders and completes some or all of them, and DoLeave settles the
 * bill. The results are read from the money pile, the stored total, the order counters and the
 * table state. The order book, buffs and food data are shared through GameEntry, so prices and
 * buffs are set before the group is served.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class DiningTablePaymentTests
{
    /// <summary>Registers the guests' orders, files them and serves every one of them (or the first <paramref name="served"/>).</summary>
    private static List<GuestOrder> UseAndServe(TableScene scene, DiningTable table, List<InteractiveGuest> guests, int served = int.MaxValue)
    {
        var orders = TableScene.OrdersOf(guests);
        table.DoUse(orders);
        // The step comes between registering and completing, so that the orders are in the book
        // before CompleteOrder is called on them.
        scene.Step();
        for (int i = 0; i < orders.Count && i < served; i++)
        {
            // An order counts as served when no portions are left, so the count is brought to zero
            // before the order is completed.
            orders[i].orderData!.FoodCount = 0;
            GameEntry.Order.CompleteOrder(orders[i]);
        }
        return orders;
    }

    /// <summary>
    /// The steps apply in sequence. For the fourth row, 10 at level 3 becomes 10 x 1.2 = 12, the
    /// multiplier makes it 12 x 1.5 = 18 and the dish factor 18 x 1.5 = 27. The last row shows that
    /// rounding happens between the steps: 7.7 is cut to 7 first, and 7 x 1.25 = 8.75 gives 9.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0f, 1f, 10)]
    [InlineData(10, 3, 0f, 1f, 12)]     // each level above the first adds a tenth
    [InlineData(10, 3, 0.5f, 1f, 18)]   // the money multiplier
    [InlineData(10, 3, 0.5f, 1.5f, 27)] // then the dish's own factor
    [InlineData(7, 2, 0.25f, 1f, 9)]    // 7.7 truncates to 7, times 1.25 rounds up to 9
    public void A_served_order_pays_its_sale_price_into_the_pile_with_the_fewest_coins(
        int sell, int level, float moneyBuff, float dishBuff, int expected)
    {
        using var scene = new TableScene();
        var food = GameEntry.Data.GetFoodData(TableScene.Dish)!;
        food.Sell = sell;
        food.Level = level;
        food.Buff = dishBuff;
        GameEntry.Buff.AddMoneyBuff(moneyBuff);
        var table = scene.Table<DiningTable>();
        var pile = TableScene.Pile(table);
        // One coin in the first column makes the other three the emptiest, so the payment has to
        // land in the second.
        pile.SpawnMoney(1, table.Transform.Position);

        var guests = scene.Seat(table, 1);
        table.GenerateOrderToGuests();
        UseAndServe(scene, table, guests);
        table.DoLeave();

        Assert.Equal(new double[] { 1, expected, 0, 0 }, pile.Columns.Select(c => c.Money));
        // Written to the store when it is paid.
        Assert.Equal(1d + expected, GameEntry.UserData.GetDouble(pile.MoneyKey));
    }

    /// <summary>
    /// Money follows the portions served, at 10 each, while the counter goes up by one per group
    /// however many were served. A group that got nothing adds to neither.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 10, 1)]
    [InlineData(2, 20, 1)]
    public void A_group_pays_for_and_counts_only_what_it_was_served(int served, int paid, int counted)
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>();
        var guests = scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        // The counter is compared with its value before the group, so the test does not depend on
        // where it starts.
        int before = GameEntry.Order.GetOrderTypeCount(OrderType.TwoPeopleTable);
        UseAndServe(scene, table, guests, served);
        table.DoLeave();
        scene.Step();

        Assert.Equal(paid, TableScene.Paid(table));
        Assert.Equal(before + counted, GameEntry.Order.GetOrderTypeCount(OrderType.TwoPeopleTable));
        // What was not served is gone from the book: no cook works for a group that left.
        Assert.False(GameEntry.Order.IsCanGetGuestOrderFormRequest);
        Assert.False(GameEntry.Order.IsCanGetGuestOrderFormCooked);
    }

    /// <summary>
    /// The numbers are single flags of TableScene.Part, passed as int and cast below. Each row
    /// leaves out one part and expects that name alone in MissingParts.
    /// </summary>
    [Theory]
    [InlineData(1, "order board")]
    [InlineData(2, "money spawner")]
    [InlineData(4, "IShowDish")]
    [InlineData(8, "ITableAnimaAction")]
    [InlineData(16, "chairs")]
    public void A_table_missing_a_part_is_named_at_load_and_still_runs_its_cycle(int missing, string named)
    {
        using var scene = new TableScene();
        // The missing part is reported while the table loads, so capture has to start before the
        // table is built.
        using var log = LogCapture.Start();
        var table = scene.Table<DiningTable>(leaveOut: (TableScene.Part)missing);
        Assert.Contains("<color=red>" + table.GameObject.Name + "</color> has no " + named + ".", log.TextsOf(LogLevel.Error));
        Assert.Equal(new[] { named }, table.MissingParts());

        var guests = scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        UseAndServe(scene, table, guests);
        table.DoLeave();
        table.DoCleanOver(0);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
    }

    [Fact]
    public void A_complete_table_reports_nothing_missing()
    {
        using var scene = new TableScene();
        Assert.Empty(scene.Table<DiningTable>().MissingParts());
    }

    [Fact]
    public void A_dish_without_a_food_record_is_named_at_load_and_pays_nothing_when_served()
    {
        using var scene = new TableScene();
        // An ID with no record in the food data. It joins the offer before the table is built
        // because the check runs at load.
        const FoodID unknown = (FoodID)9999;
        scene.Offer.Offered.Add(unknown);
        using var log = LogCapture.Start();
        var table = scene.Table<DiningTable>();
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>9999</color>") && t.Contains(table.GameObject.Name));

        var guests = scene.Seat(table, 1);
        // The order is built by hand instead of drawn, so it is certain to be for the unknown
        // dish.
        var order = new GuestOrder(guests[0].GameObject, new OrderData(unknown, 1));
        table.DoUse(new List<GuestOrder> { order });
        scene.Step();
        order.orderData!.FoodCount = 0;
        GameEntry.Order.CompleteOrder(order);
        table.DoLeave();
        Assert.Equal(0d, TableScene.Paid(table));
        // The cycle goes on without a payment: the table waits for cleaning as it would after a
        // paid meal.
        Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
    }
}
