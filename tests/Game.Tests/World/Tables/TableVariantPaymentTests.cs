/*
 * Checks what a group leaves on its table: the amount, how it is split over the money columns, and
 * what is counted and saved. The tests skip the drawing and make the orders in GroupOrders, so
 * that price and sharing are known exactly. After DoUse an order is served by hand, by setting its
 * food count to zero and completing it with the order manager, and DoLeave then pays for what was
 * completed. The last tests call SplitPart directly, the rule behind the split prices.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class TableVariantPaymentTests
{
    public enum Kind { Plain, Kebabs, Room, SeaFood, SeaFoodTwoAndFour, SeaFoodTen, Tinfoil }

    /// <summary>
    /// A kind without its own arm is built as a tinfoil table. The seafood tables get 12 piles
    /// because the ten-seat one pays two platters in six parts each.
    /// </summary>
    private static DiningTable Build(TableScene scene, Kind kind, int cleanZones = 1) => kind switch
    {
        Kind.Plain => VariantScene.Table<DiningTable>(scene, cleanZones, piles: 4),
        Kind.Kebabs => VariantScene.Table<KebabsTable>(scene, cleanZones, piles: 4),
        Kind.Room => VariantScene.Table<RoomTable>(scene, cleanZones, piles: 4),
        Kind.SeaFood => VariantScene.Table<SeaFoodTable>(scene, cleanZones, piles: 12),
        Kind.SeaFoodTwoAndFour => VariantScene.Table<SeaFoodTable_TwoAndFour>(scene, cleanZones, piles: 12),
        Kind.SeaFoodTen => VariantScene.Table<SeaFoodTable_Ten>(scene, cleanZones, piles: 12),
        _ => VariantScene.Table<TinfoilTable>(scene, cleanZones, piles: 4),
    };

    /// <summary>
    /// The orders a seated group hands back: per guest its own order, or one shared order per platter as the
    /// sharing tables draw them (the ten-seat table's second half shares a second one).
    /// </summary>
    private static List<GuestOrder> GroupOrders(Kind kind, List<InteractiveGuest> guests)
    {
        // Both shared orders are made up front, so each guest of a half gets the same object.
        // Separate orders with equal content would be paid once per guest.
        var a = new OrderData(TableScene.Dish, 1);
        var b = new OrderData(TableScene.Dish, 1);
        var orders = new List<GuestOrder>();
        for (int i = 0; i < guests.Count; i++)
        {
            var data = kind switch
            {
                Kind.Room or Kind.SeaFood or Kind.SeaFoodTwoAndFour => a,
                Kind.SeaFoodTen => i < guests.Count / 2 ? a : b,
                _ => new OrderData(TableScene.Dish, 1),
            };
            // The guest and the returned order must hold the same data object, as they do when a
            // table draws the orders.
            guests[i].SetOrder(data);
            orders.Add(new GuestOrder(guests[i].GameObject, data));
        }
        return orders;
    }

    /// <summary>What each column of the table's pile holds, the empty ones left out, smallest first.</summary>
    private static int[] Piles(DiningTable table) =>
        table.MoneySpawner!.Columns.Select(c => (int)c.Money).Where(m => m > 0).OrderBy(m => m).ToArray();

    /// <summary>
    /// Tables with an order per guest pay the full price once per guest. The private room splits
    /// one price into four parts and the seafood tables into six: 17 / 6 = 2, so five piles of 2
    /// and a last one of 17 - 10 = 7. The ten-seat table does this per platter: a price of 10 gives
    /// five 1s and a 5, twice.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plain, 10, 2, new[] { 10, 10 })]
    [InlineData(Kind.Kebabs, 7, 3, new[] { 7, 7, 7 })]
    [InlineData(Kind.Tinfoil, 9, 2, new[] { 9, 9 })]
    [InlineData(Kind.Room, 12, 6, new[] { 3, 3, 3, 3 })]
    [InlineData(Kind.Room, 10, 6, new[] { 2, 2, 2, 4 })]      // the remainder goes on the last pile
    [InlineData(Kind.Room, 3, 2, new[] { 3 })]               // parts of nothing are not paid
    [InlineData(Kind.SeaFood, 10, 4, new[] { 1, 1, 1, 1, 1, 5 })]
    [InlineData(Kind.SeaFoodTwoAndFour, 17, 2, new[] { 2, 2, 2, 2, 2, 7 })]
    [InlineData(Kind.SeaFoodTwoAndFour, 36, 4, new[] { 6, 6, 6, 6, 6, 6 })]
    [InlineData(Kind.SeaFoodTen, 10, 10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 5, 5 })]
    public void A_served_group_pays_the_whole_sale_price_split_into_its_tables_piles(Kind kind, int sell, int guestCount, int[] expected)
    {
        using var scene = new TableScene();
        // Set before the group orders, replacing the price the scene starts with.
        GameEntry.Data.GetFoodData(TableScene.Dish)!.Sell = sell;
        var table = Build(scene, kind);
        var guests = scene.Seat(table, guestCount);
        var orders = GroupOrders(kind, guests);
        table.DoUse(orders);
        scene.Step();
        // The loop runs over the table's own list, so completing an order must not take it out of
        // that list; only leaving empties it.
        foreach (var order in table.Orders)
        {
            order.orderData!.FoodCount = 0;
            GameEntry.Order.CompleteOrder(order);
        }
        table.DoLeave();

        // Both sides are sorted, so the test fixes the amounts but not which column holds which.
        Assert.Equal(expected.OrderBy(m => m), Piles(table));
        Assert.Empty(table.Orders);
        // The saved amount must match the coins on the table, including the remainder.
        Assert.Equal((double)expected.Sum(), GameEntry.UserData.GetDouble(table.MoneySpawner!.MoneyKey));
    }

    /// <summary>
    /// An order that was not completed pays nothing. At a price of 12 the ten-seat table earns 12
    /// for one platter and 24 for both, and a tinfoil group of three earns 12 per dish served.
    /// </summary>
    [Theory]
    [InlineData(Kind.Room, 0, 0)]
    [InlineData(Kind.SeaFood, 0, 0)]
    [InlineData(Kind.SeaFoodTen, 1, 12)]
    [InlineData(Kind.SeaFoodTen, 2, 24)]
    [InlineData(Kind.Tinfoil, 1, 12)]
    [InlineData(Kind.Tinfoil, 3, 36)]
    public void A_group_pays_for_and_counts_only_what_it_was_served(Kind kind, int served, int paid)
    {
        using var scene = new TableScene();
        GameEntry.Data.GetFoodData(TableScene.Dish)!.Sell = 12;
        var table = Build(scene, kind);
        // Taken as a baseline, so the check below does not depend on what the count starts at.
        int before = GameEntry.Order.GetOrderTypeCount(table.OrderType);
        var guests = scene.Seat(table, kind == Kind.SeaFoodTen ? 10 : 3);
        table.DoUse(GroupOrders(kind, guests));
        scene.Step();
        for (int i = 0; i < served; i++)
        {
            table.Orders[i].orderData!.FoodCount = 0;
            GameEntry.Order.CompleteOrder(table.Orders[i]);
        }
        table.DoLeave();
        scene.Step();

        Assert.Equal(paid, Piles(table).Sum());
        // The count rises by one per group that was served anything, not per dish: three tinfoil
        // dishes still add one.
        Assert.Equal(before + (served > 0 ? 1 : 0), GameEntry.Order.GetOrderTypeCount(table.OrderType));
        // Orders left unserved must be gone from both queues when the group leaves, or they would
        // be cooked and carried for nobody.
        Assert.False(GameEntry.Order.IsCanGetGuestOrderFormRequest);
        Assert.False(GameEntry.Order.IsCanGetGuestOrderFormCooked);
    }

    /// <summary>
    /// Each part but the last is the price divided by the parts, rounded down. For 7 in six parts
    /// that is 1 five times and 7 - 5 = 2 at the end; for 5 in six parts everything falls on the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(10, 4, new[] { 2, 2, 2, 4 })]
    [InlineData(7, 6, new[] { 1, 1, 1, 1, 1, 2 })]
    [InlineData(5, 6, new[] { 0, 0, 0, 0, 0, 5 })]
    [InlineData(0, 4, new[] { 0, 0, 0, 0 })]
    [InlineData(13, 1, new[] { 13 })]
    public void The_parts_of_a_price_add_up_to_it_with_the_remainder_on_the_last(int price, int parts, int[] expected)
    {
        Assert.Equal(expected, Enumerable.Range(0, parts).Select(i => DiningTable.SplitPart(price, parts, i)));
    }

    /// <summary>
    /// Valid indexes run from 0 to parts - 1. Zero parts has no valid index, 4 of 4 is one past the
    /// end and -1 lies before the start; each must throw and not return an amount.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(4, -1)]
    public void Splitting_into_no_parts_or_asking_for_a_part_outside_them_is_refused(int parts, int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => DiningTable.SplitPart(10, parts, index));
    }
}
