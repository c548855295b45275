/*
 * Tests the order book through GameEntry.Order, with each test creating and disposing its own
 * TestGame. A registered order first waits as pending; game.Step() then files it at the back of
 * two queues for its dish, RequestTable for cooking and CookedFoodTable for serving. Workers claim
 * from one queue or from both, put orders back, or complete them, and the tests compare the queues
 * after such moves. GameEntry is reached statically, so the book is fetched only once the game
 * exists, and again after a reboot.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Tests.Core.DataManager;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Order;

public class OrderBookTests
{
    /// <summary>
    /// Makes a fresh guest object on each call, so two orders for one dish stay distinct. The book
    /// matches orders by guest, and a shared one would let completing one order remove another.
    /// </summary>
    private static GuestOrder Order(TestGame game, string guest, FoodID food, int count = 1) =>
        new(new GameObject(game.World, guest), new OrderData(food, count));

    // Registers the orders and runs the frame that files them.
    private static void FileOrders(TestGame game, params GuestOrder[] orders)
    {
        foreach (var order in orders) GameEntry.Order.RegisterGuestOrder(order);
        game.Step();
    }

    /// <summary>
    /// An absent queue and an empty one both come back as an empty list, so a test that must tell
    /// them apart has to look at the table itself.
    /// </summary>
    private static List<GuestOrder> Queue(List<OrderTable> list, FoodID food) =>
        list.FirstOrDefault(t => t.ID == food)?.Orders.ToList() ?? new List<GuestOrder>();

    [Fact]
    public void Orders_are_filed_at_the_end_of_the_frame_and_claimed_oldest_first()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var a = Order(game, "A", FoodID.羊肉串);
        var b = Order(game, "B", FoodID.羊肉串);
        book.RegisterGuestOrder(a);
        book.RegisterGuestOrder(b);

        Assert.Equal(2, book.PendingCount);
        Assert.False(book.IsCanGetGuestOrderFormRequest);
        Assert.False(book.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.羊肉串 }, out _));

        game.Step();
        Assert.Equal(new[] { a, b }, Queue(book.RequestTable, FoodID.羊肉串));
        Assert.Equal(new[] { a, b }, Queue(book.CookedFoodTable, FoodID.羊肉串));

        // Claiming takes a out of the request queue only. Putting it back adds it at the end at
        // once, without a frame, so cooking then reads b, a while serving still reads a, b.
        Assert.True(book.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.羊肉串 }, out var claimed));
        Assert.Same(a, claimed);
        book.AddRequestOrder(a);
        Assert.Equal(new[] { b, a }, Queue(book.RequestTable, FoodID.羊肉串));
        Assert.Equal(new[] { a, b }, Queue(book.CookedFoodTable, FoodID.羊肉串));
    }

    [Fact]
    public void A_cook_takes_the_first_dish_of_its_list_that_has_an_order_not_the_oldest()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var lamb = Order(game, "A", FoodID.羊肉串);
        var corn = Order(game, "B", FoodID.烤玉米);
        FileOrders(game, lamb, corn);

        // The cook's list is searched in its own order: corn stands first there and wins, though
        // the lamb order was filed earlier.
        Assert.True(book.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤玉米, FoodID.羊肉串 }, out var got));
        Assert.Same(corn, got);
        // by family: the dish first ordered wins
        Assert.True(book.TryGetRequestTableGuestOrder(FoodBelong.Kebabs, out got));
        Assert.Same(lamb, got);
        Assert.False(book.TryGetRequestTableGuestOrder(FoodBelong.Kebabs, out got));
        Assert.Null(got);
        Assert.True(book.IsCanGetGuestOrderFormCooked);
    }

    [Fact]
    public void Waiters_and_the_player_take_from_the_cooked_queue()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        using var heard = new HeardEvents(EventID.RefreshOrder);
        Assert.False(book.TryGetOrder(FoodID.烤鱿鱼, out var none));
        Assert.Null(none);
        Assert.Empty(heard.Heard);

        var a = Order(game, "A", FoodID.烤鱿鱼);
        var b = Order(game, "B", FoodID.烤鱿鱼);
        FileOrders(game, a, b);
        // Serving a removes it from the cooked queue alone, which leaves b at the head.
        // TryGetOrder therefore returns b and, unlike the waiter's call, also takes it out of the
        // request queue, where only a remains.
        Assert.True(book.TryGetOrderFromCookedTable(FoodID.烤鱿鱼, out var served));
        Assert.Same(a, served);
        Assert.Equal(new[] { a, b }, Queue(book.RequestTable, FoodID.烤鱿鱼));

        Assert.True(book.TryGetOrder(FoodID.烤鱿鱼, out var taken));
        Assert.Same(b, taken);
        Assert.Equal(new[] { a }, Queue(book.RequestTable, FoodID.烤鱿鱼));
        Assert.Empty(Queue(book.CookedFoodTable, FoodID.烤鱿鱼));
        book.RegisterGuestOrder(b); // the player sets the food down: b goes to the back of both queues
        // AddCookedOrder queues a immediately, while b waits for the end of the frame. So a ends
        // up ahead of b in the cooked queue although its call came second.
        book.AddCookedOrder(a);
        game.Step();
        Assert.Equal(new[] { a, b }, Queue(book.RequestTable, FoodID.烤鱿鱼));
        Assert.Equal(new[] { a, b }, Queue(book.CookedFoodTable, FoodID.烤鱿鱼));
    }

    [Fact]
    public void Oversized_orders_are_refused_once_their_dish_has_a_queue()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        using var log = LogCapture.Start();
        // The size check applies only once the dish has a queue: the first order of 20 gets in,
        // the second of 20 is refused with an error. The order for 0 is refused with a warning.
        var first = Order(game, "A", FoodID.烤面筋, 20);
        var second = Order(game, "B", FoodID.烤面筋, 20);
        var empty = Order(game, "C", FoodID.烤面筋, 0);
        FileOrders(game, first, second, empty);
        Assert.Equal(new[] { first }, Queue(book.RequestTable, FoodID.烤面筋));
        Assert.Contains("订单报表了:烤面筋", log.TextsOf(LogLevel.Error));
        Assert.Contains("订单数量为0", log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Completing_removes_from_both_queues_and_sends_the_refreshes()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var a = Order(game, "A", FoodID.烤豆角);
        FileOrders(game, a);
        book.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤豆角 }, out _);

        using var heard = new HeardEvents(EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI);
        book.CompleteOrder(a);
        Assert.Empty(Queue(book.CookedFoodTable, FoodID.烤豆角));
        Assert.Equal(new[] { EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI }, heard.Heard);
        Assert.Single(book.RequestTable); // the dish's queue stays, empty
    }

    [Fact]
    public void An_order_served_in_the_frame_it_was_registered_never_reaches_the_queues()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var a = Order(game, "A", FoodID.烤豆角);
        book.RegisterGuestOrder(a);
        // Completion has to reach pending orders too. Otherwise the next frame would file an order
        // already served, and a cook could claim it.
        book.CompleteOrder(a);
        game.Step();
        Assert.False(book.IsCanGetGuestOrderFormRequest);
        Assert.False(book.IsCanGetGuestOrderFormCooked);
    }

    [Fact]
    public void Putting_back_an_order_that_is_still_queued_is_refused()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var a = Order(game, "A", FoodID.烤豆角);
        FileOrders(game, a);
        using var log = LogCapture.Start();
        // The order is still in both queues, so each call logs one warning and adds nothing; a
        // second copy could be claimed by two workers.
        book.AddRequestOrder(a);
        book.AddCookedOrder(a);
        Assert.Equal(new[] { a }, Queue(book.RequestTable, FoodID.烤豆角));
        Assert.Equal(new[] { a }, Queue(book.CookedFoodTable, FoodID.烤豆角));
        Assert.Equal(2, log.TextsOf(LogLevel.Warning).Count(w => w.StartsWith("订单已在队列中", StringComparison.Ordinal)));
    }

    [Fact]
    public void Orders_are_matched_by_who_ordered_and_a_destroyed_guest_matches_any_destroyed_one()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var first = Order(game, "A", FoodID.烤豆角);
        // again shares its guest with first but is a separate order, and gone is filed between
        // them. What remains after completion shows which entry went: gone, again means the older
        // one, while first, gone would mean the newer.
        var again = new GuestOrder(first.objGuest, new OrderData(FoodID.烤豆角, 1));
        var gone = Order(game, "B", FoodID.烤豆角);
        FileOrders(game, first, gone, again);

        book.CompleteOrder(again); // same guest: the older entry goes
        Assert.Equal(new[] { gone, again }, Queue(book.RequestTable, FoodID.烤豆角));

        // A destroyed guest compares equal to null here, so an order with a null guest matches the
        // one whose guest is gone.
        GameObject.DestroyImmediate(gone.objGuest!);
        book.CompleteOrder(new GuestOrder(null, new OrderData(FoodID.烤豆角, 1)));
        Assert.Equal(new[] { again }, Queue(book.CookedFoodTable, FoodID.烤豆角));
    }

    [Fact]
    public void Finished_order_counters_are_saved_per_kind()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        using var heard = new HeardEvents(EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI);
        book.RecordOrderTypeData(OrderType.Tinfoil);
        book.RecordOrderTypeData(OrderType.SeaFood_SixTable);
        Assert.Equal(1, GameEntry.UserData.GetInt("TinfoilOrderCount"));
        Assert.Equal(1, book.TinfoilCount);
        Assert.Equal(1, GameEntry.UserData.GetInt("SeafoodBoxOrderCount"));
        // Each recorded order sends three events, so two make 6. The invalid kind throws before
        // sending any, which keeps the count at 6.
        Assert.Equal(6, heard.Heard.Count);

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => book.RecordOrderTypeData((OrderType)10));
        Assert.Equal("orderType", e.ParamName);
        Assert.Equal(6, heard.Heard.Count);
        game.Reboot();
        Assert.Equal(1, GameEntry.Order.TinfoilCount);
    }

    [Fact]
    public void Generated_orders_draw_open_dishes_in_stock_and_use_stock_after_the_restock_tutorial()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var data = GameEntry.Data;
        var corn = data.GetFoodData(FoodID.烤玉米)!;
        var lamb = data.GetFoodData(FoodID.羊肉串)!;
        // Only corn can be drawn from the list below: lamb is open but has a stock of 0, and the
        // third dish keeps its starting level.
        corn.Level = 1;
        corn.CurCount = 3;
        lamb.Level = 1;
        lamb.CurCount = 0;
        var list = new List<FoodID> { FoodID.烤玉米, FoodID.羊肉串, FoodID.烤豆角 };

        // The draw is random, so it is repeated to make a wrong pick likely to show. With a
        // callback that returns false, stock stays at 3 through all 20 orders.
        for (int i = 0; i < 20; i++)
        {
            var o = book.GenerateOrderByFoodID(list, () => false)!;
            Assert.Equal(FoodID.烤玉米, o.FoodID);
            Assert.Equal(1, o.FoodCount);
        }
        Assert.Equal(3, corn.CurCount);
        book.GenerateOrderByFoodID(list, () => true); // tutorial not done yet
        Assert.Equal(3, corn.CurCount);
        // Stock is used only when the callback returns true and Guide03 is cleared: the same call
        // left 3 before this line and leaves 2 after it.
        GameEntry.Guide.GuideClear("Guide03");
        book.GenerateOrderByFoodID(list, () => true);
        Assert.Equal(2, corn.CurCount);

        using var log = LogCapture.Start();
        Assert.Null(book.GenerateOrderByFoodID(new List<FoodID> { FoodID.羊肉串 }, null));
        Assert.NotEmpty(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void Menu_records_and_the_raw_food_tally()
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        var data = GameEntry.Data;
        data.GetFoodData(FoodID.花甲粉)!.Level = 1;
        data.GetFoodData(FoodID.烤鸭)!.Level = 1;
        // 烤香肠 appears without its level being raised here, so a new game starts with it open. 烤鸭
        // is listed under its family but not among the unlocked dishes, although its level is 1
        // too.
        Assert.Equal(new[] { "烤香肠" }, book.GetFoodDatas(FoodBelong.Kebabs).Select(f => f.ID));
        Assert.Equal(new[] { "烤鸭" }, book.GetFoodDatas(FoodBelong.BigFood).Select(f => f.ID));
        Assert.Equal(new[] { "烤香肠", "花甲粉" }, book.GetUnlockFoodDatas().Select(f => f.ID));

        using var log = LogCapture.Start();
        book.AddFood(FoodID.烤玉米, 2);
        book.AddFood(FoodID.烤玉米, 1);
        Assert.Equal(3, book.GetAddedFood(FoodID.烤玉米));
        Assert.Contains("添加了<color=green>1</color>个<color=cyan>烤玉米</color>", log.TextsOf(LogLevel.Info));
    }
}
