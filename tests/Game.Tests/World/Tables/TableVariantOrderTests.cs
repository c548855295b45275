/*
 * Checks how the table variants draw orders for a seated group and how many of them reach the
 * order manager. Each test opens dishes, places the station that offers them, builds the table and
 * seats guests; GenerateOrderToGuests then gives the guests their orders, and DoUse takes them
 * back and registers them. The variants differ in who shares: the private room has one order for
 * the group, the ten-seat seafood table one for each half, and the tinfoil table one per guest.
 * They also differ in when they start waiting for food, either on drawing or only on DoUse.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class TableVariantOrderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_private_room_group_of_any_size_shares_one_roast_registered_once(int guestCount)
    {
        using var scene = new TableScene();
        VariantScene.Open(VariantScene.Roast);
        VariantScene.Jar(scene, VariantScene.Roast);
        var table = VariantScene.Table<RoomTable>(scene);
        var guests = scene.Seat(table, guestCount);

        table.GenerateOrderToGuests();
        // Drawing alone does not move the table on: the group hands the orders back first.
        Assert.Equal(DiningTableState.WaitOrder, table.DiningTableState);
        var shared = guests[0].OrderData!;
        Assert.Equal(VariantScene.Roast, shared.FoodID);
        // Identity matters here: guests with equal but separate orders would each be registered
        // and cooked for.
        Assert.All(guests, g => Assert.Same(shared, g.OrderData));

        // With six guests this passes six GuestOrder objects around one OrderData, and the table
        // must keep a single one of them.
        table.DoUse(TableScene.OrdersOf(guests));
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        Assert.Single(table.Orders);
        Assert.Equal(1, GameEntry.Order.PendingCount);
        // A board of another type gives null here, which fails the comparison instead of skipping
        // it.
        Assert.Equal(new[] { shared }, table.ObjUIOrder is BoardStandIn board ? board.Shown : null);
    }

    [Fact]
    public void The_private_room_draws_only_from_bought_jars_and_nothing_while_it_is_out_of_play()
    {
        using var scene = new TableScene();
        VariantScene.Open(VariantScene.Roast);
        VariantScene.Open(VariantScene.Duck);
        VariantScene.Jar(scene, VariantScene.Roast, unlocked: false);
        VariantScene.Jar(scene, VariantScene.Duck);
        var table = VariantScene.Table<RoomTable>(scene);
        // Five draws give a jar that was wrongly included more chances to show up than one would.
        // Every round ends with cleaning, so the next group gets a free table.
        for (int round = 0; round < 5; round++)
        {
            var guests = scene.Seat(table, 2);
            table.GenerateOrderToGuests();
            Assert.Equal(VariantScene.Duck, guests[0].OrderData!.FoodID);
            table.DoUse(TableScene.OrdersOf(guests));
            table.DoLeave();
            table.DoCleanOver(1);
        }

        // Taking the table out of play must stop the draw even though the duck jar is still there.
        // The capture starts only now, so messages from the earlier rounds cannot satisfy the
        // check.
        table.GameObject.SetActive(false);
        using var log = LogCapture.Start();
        var late = scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        Assert.Null(late[0].OrderData);
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>" + table.GameObject.Name + "</color>"));
    }

    /// <summary>
    /// The first half is rounded down: nine guests give 9 / 2 = 4 on the first platter and five on
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(9, 4)]
    [InlineData(2, 1)]
    public void A_ten_seat_group_splits_at_the_middle_between_two_platters(int guestCount, int sharingFirst)
    {
        using var scene = new TableScene();
        VariantScene.Open(VariantScene.Oyster);
        VariantScene.FishPool(scene, VariantScene.Oyster);
        var table = VariantScene.Table<SeaFoodTable_Ten>(scene);
        var guests = scene.Seat(table, guestCount);

        table.GenerateOrderToGuests();
        // Unlike the private room and the tinfoil table, this one already waits for food once the
        // orders are drawn, before DoUse.
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        OrderData a = guests[0].OrderData!, b = guests[^1].OrderData!;
        Assert.NotSame(a, b);
        for (int i = 0; i < guestCount; i++) Assert.Same(i < sharingFirst ? a : b, guests[i].OrderData);

        var orders = TableScene.OrdersOf(guests);
        table.DoUse(orders);
        // The table keeps the first order of each half, for nine guests those at 0 and 4. Both
        // must be the very objects handed in.
        Assert.Equal(new[] { orders[0], orders[guestCount / 2] }, table.Orders);
        Assert.Equal(2, GameEntry.Order.PendingCount);
        Assert.Equal(2, table.m_dicDishData.Count);
    }

    [Fact]
    public void A_lone_guest_at_the_ten_seat_table_holds_one_order_registered_once()
    {
        using var scene = new TableScene();
        VariantScene.Open(VariantScene.Oyster);
        VariantScene.FishPool(scene, VariantScene.Oyster);
        var table = VariantScene.Table<SeaFoodTable_Ten>(scene);
        // For one guest the two indexes used for larger groups, 0 and guestCount / 2, are the
        // same, so taking both halves without a check would register the order twice.
        var guests = scene.Seat(table, 1);
        table.GenerateOrderToGuests();
        table.DoUse(TableScene.OrdersOf(guests));
        Assert.Single(table.Orders);
        Assert.Equal(1, GameEntry.Order.PendingCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seafood_order_never_lowers_the_stock_a_private_room_or_tinfoil_order_does_once_restocking_is_taught(bool taught)
    {
        using var scene = new TableScene();
        // Stock goes down only once this guide has been cleared; otherwise drawing leaves every
        // count at 5.
        if (taught) GameEntry.Guide.GuideClear(OrderManager.StockGuide);
        foreach (var id in new[] { VariantScene.Oyster, VariantScene.Roast, VariantScene.Foil }) VariantScene.Open(id, stock: 5);
        VariantScene.FishPool(scene, VariantScene.Oyster);
        VariantScene.Jar(scene, VariantScene.Roast);
        VariantScene.TinfoilOffer(scene, true, VariantScene.Foil);
        var sea = VariantScene.Table<SeaFoodTable_TwoAndFour>(scene);
        var room = VariantScene.Table<RoomTable>(scene);
        var foil = VariantScene.Table<TinfoilTable>(scene);

        scene.Seat(sea, 4);
        sea.GenerateOrderToGuests();
        scene.Seat(room, 4);
        room.GenerateOrderToGuests();
        scene.Seat(foil, 3);
        foil.GenerateOrderToGuests();

        int Stock(FoodID id) => GameEntry.Data.GetFoodData(id)!.CurCount;
        // Drawing alone changes the stock, as DoUse is never called here. It falls per order and
        // not per guest: four guests sharing one roast take 5 to 4, and three tinfoil guests with
        // an order each take 5 to 2.
        Assert.Equal(5, Stock(VariantScene.Oyster));
        Assert.Equal(taught ? 4 : 5, Stock(VariantScene.Roast));
        Assert.Equal(taught ? 2 : 5, Stock(VariantScene.Foil));
    }

    [Fact]
    public void A_tinfoil_guest_each_draws_from_the_rooms_bought_tinfoil_tables()
    {
        using var scene = new TableScene();
        VariantScene.Open(VariantScene.Foil);
        VariantScene.Open(VariantScene.FoilShrimp);
        VariantScene.TinfoilOffer(scene, true, VariantScene.Foil);
        // This second offer is not bought, so its shrimp must not reach any of the six guests.
        VariantScene.TinfoilOffer(scene, false, VariantScene.FoilShrimp);
        var table = VariantScene.Table<TinfoilTable>(scene);
        var guests = scene.Seat(table, 6);

        table.GenerateOrderToGuests();
        Assert.Equal(DiningTableState.WaitOrder, table.DiningTableState);
        // Six distinct orders show that nobody shares, even though all of them hold the same dish.
        Assert.Equal(6, guests.Select(g => g.OrderData).Distinct().Count());
        Assert.All(guests, g => Assert.Equal(VariantScene.Foil, g.OrderData!.FoodID));
        table.DoUse(TableScene.OrdersOf(guests));
        Assert.Equal(6, GameEntry.Order.PendingCount);
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
    }

    [Fact]
    public void A_table_with_nothing_to_draw_names_itself_and_seats_nobody_with_an_order()
    {
        using var scene = new TableScene();
        // The pool is present and does hold this dish; level 0 is what leaves nothing to draw.
        // This is a different case from a missing station, and it is reported when drawing, so the
        // capture starts after the table is built.
        GameEntry.Data.GetFoodData(VariantScene.Oyster)!.Level = 0;
        VariantScene.FishPool(scene, VariantScene.Oyster);
        var table = VariantScene.Table<SeaFoodTable>(scene);
        var guests = scene.Seat(table, 4);
        using var log = LogCapture.Start();
        table.GenerateOrderToGuests();
        Assert.All(guests, g => Assert.Null(g.OrderData));
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains(table.GameObject.Name));
    }
}
