/*
 * Checks how WineOrderDesk queues drink orders, hands them to a bartender, finds the source of a
 * drink and settles a served guest. Each test boots its own ServiceFixture, whose Bar gives the
 * desk its slots as children before Init runs. Orders enter through AddWineGuestOrder, with bare
 * objects as guests, or through GenerateDrinkOrder, which needs a guest already standing in a
 * slot. They leave the queue through TryGetWineOrder or CompleteOrder, while GuestDo pays and
 * frees the slot. GameEntry is reached statically, so the fixture has to exist before its data is
 * read.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Service;

public sealed class BarTests
{
    /// <summary>
    /// Any letter other than 'B' counts as a cocktail, so only B and C belong in the test strings.
    /// </summary>
    private static FoodID DrinkOf(char c) => c == 'B' ? FoodID.啤酒 : FoodID.鸡尾酒;

    /// <summary>Queues one order per letter (B beer, C cocktail); each order's guest is named by its place.</summary>
    private static void Queue(ServiceFixture fx, WineOrderDesk bar, string drinks)
    {
        // The index becomes the guest's name, so "CBCB" queues guests 0 to 3 and Left reads "023"
        // once guest 1 is gone. Names of one digit keep that joined string unambiguous, which
        // limits a queue to ten orders.
        for (int i = 0; i < drinks.Length; i++)
            bar.AddWineGuestOrder(new GuestOrder(new GameObject(fx.World, i.ToString()), new OrderData(DrinkOf(drinks[i]), 1)));
    }

    private static string Left(WineOrderDesk bar) => string.Concat(bar.GuestOrders.Select(o => o.objGuest!.Name));

    /// <summary>
    /// Puts the guest straight into the slot that GetTargetPos offers, without any walking. The bar
    /// needs at least as many slots as a test seats guests.
    /// </summary>
    private static InteractiveGuest Seated(ServiceFixture fx, WineOrderDesk bar)
    {
        var guest = fx.Guest();
        bar.TargetPosController!.GetTargetPos()!.SetSceneObject(guest.GameObject);
        return guest;
    }

    // Guests are named by their place in the queue.
    [Theory]
    [InlineData("CCB", 'B', "2", "01")]       // the beer order behind two cocktails
    [InlineData("CBCB", 'B', "1", "023")]     // the oldest beer, not the newest
    [InlineData("CBCB", 'C', "0", "123")]
    [InlineData("CCC", 'B', null, "012")]     // none for that drink: nothing leaves the queue
    [InlineData("", 'C', null, "")]
    public void The_bartender_holding_a_drink_takes_the_oldest_order_for_it(string queue, char drink, string? taken, string left)
    {
        using var fx = new ServiceFixture();
        var bar = fx.Bar(2);
        Queue(fx, bar, queue);
        // Only the match leaves and the rest keep their order: asking "CBCB" for a beer skips
        // cocktail 0, takes guest 1 and leaves 0, 2, 3.
        bool found = bar.TryGetWineOrder(DrinkOf(drink), out var order);
        Assert.Equal(taken != null, found);
        // A failed search has to hand out null, because the null-conditional then yields null and
        // matches the null in the "CCC" and empty rows.
        Assert.Equal(taken, order?.objGuest!.Name);
        Assert.Equal(left, Left(bar));
    }

    [Fact]
    public void Without_a_drink_the_bartender_takes_orders_oldest_first_until_none_is_left()
    {
        using var fx = new ServiceFixture();
        var bar = fx.Bar(2);
        Queue(fx, bar, "BCB");
        // The loop below ends only because each successful call also removes the order it returns.
        var seen = new List<string>();
        while (bar.TryGetWineOrder(out var order)) seen.Add(order!.objGuest!.Name);
        Assert.Equal(new[] { "0", "1", "2" }, seen);
        // The loop already ended on one failed call; this second one shows that an empty queue
        // keeps answering false with a null order.
        Assert.False(bar.TryGetWineOrder(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Completing_removes_only_the_first_queued_order_of_that_guest()
    {
        using var fx = new ServiceFixture();
        var bar = fx.Bar(2);
        var guest = fx.Guest();
        guest.GameObject.Name = "g";
        // Another guest's order goes first, so removing the head of the queue instead of searching
        // by guest would fail. The queue becomes 0 cocktail, g beer, g cocktail; completing g
        // drops the beer and leaves its cocktail at index 1.
        Queue(fx, bar, "C");
        bar.AddWineGuestOrder(new GuestOrder(guest.GameObject, new OrderData(FoodID.啤酒, 1)));
        bar.AddWineGuestOrder(new GuestOrder(guest.GameObject, new OrderData(FoodID.鸡尾酒, 1)));
        bar.CompleteOrder(guest);
        Assert.Equal("0g", Left(bar));
        Assert.Equal(FoodID.鸡尾酒, bar.GuestOrders[1].foodID);
    }

    [Theory]
    [InlineData('C', 3, true)]
    [InlineData('C', 0, false)]   // found but empty
    [InlineData('B', 5, true)]
    public void A_drink_is_found_at_the_source_that_serves_it_when_it_has_stock(char drink, int count, bool expected)
    {
        using var fx = new ServiceFixture();
        var cocktail = new FakeDrinkSource { DrinkID = FoodID.鸡尾酒 };
        var beer = new FakeDrinkSource { DrinkID = FoodID.啤酒 };
        (drink == 'B' ? beer : cocktail).CurrentCount = count;
        // Only the source of the requested drink was given stock and the other stays at 0, so a
        // true result cannot come from looking at the wrong one.
        var bar = fx.Bar(1, cocktail: cocktail, beer: beer);
        Assert.Equal(expected, bar.TryFindWine(DrinkOf(drink), out var source));
        // The source is handed out even when the answer is false for lack of stock, as in the row
        // with count 0. Only a drink that neither source serves gives null.
        Assert.Same(drink == 'B' ? beer : cocktail, source);
        Assert.False(bar.TryFindWine(FoodID.烤玉米, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Before_beer_is_open_every_order_is_a_cocktail_and_afterwards_both_drinks_are_ordered()
    {
        using var fx = new ServiceFixture();
        var bar = fx.Bar(1);
        var beer = GameEntry.Data.GetFoodData(FoodID.啤酒)!;
        Assert.False(beer.IsUnlock);
        var guest = Seated(fx, bar);
        var before = new HashSet<FoodID>();
        // The set keeps the distinct drinks, so forty draws that are all cocktails collapse to one
        // entry. Each draw also adds an order for the same guest to the queue.
        for (int i = 0; i < 40; i++) before.Add(bar.GenerateDrinkOrder(guest)!.foodID);
        Assert.Equal(new[] { FoodID.鸡尾酒 }, before);
        beer.LevelUp();
        var after = new HashSet<FoodID>();
        // Forty draws make a missing drink very unlikely: at even odds, seeing only one kind has a
        // chance of 2 in 2^40.
        for (int i = 0; i < 40; i++) after.Add(bar.GenerateDrinkOrder(guest)!.foodID);
        Assert.Equal(2, after.Count);
        // Repeated orders of one guest are neither merged nor replaced in the queue: 40 before
        // plus 40 after. The guest itself refers only to the newest one, as the next assertion
        // shows.
        Assert.Equal(80, bar.GuestOrders.Count);
        Assert.Same(guest.OrderData, bar.GuestOrders[^1].orderData);
    }

    [Fact]
    public void A_guest_in_no_bar_slot_orders_nothing()
    {
        using var fx = new ServiceFixture();
        var bar = fx.Bar(1);
        var stray = fx.Guest();
        // Capture starts after the setup, so the single error counted at the end comes from the
        // refused order.
        using var log = LogCapture.Start();
        Assert.Null(bar.GenerateDrinkOrder(stray));
        Assert.Empty(bar.GuestOrders);
        Assert.False(stray.IsHasOrder);
        Assert.Single(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_served_guest_pays_the_drink_price_into_the_pile_and_frees_its_slot()
    {
        using var fx = new ServiceFixture();
        var pile = fx.Pile("barpile");
        var bar = fx.Bar(2, pile);
        var guest = Seated(fx, bar);
        var order = bar.GenerateDrinkOrder(guest)!;
        var food = GameEntry.Data.GetFoodData(order.foodID)!;
        // The expected price goes through the same buff calculation as the game, so the test does
        // not depend on the numbers in the food data.
        int price = GameEntry.Buff.GetDrinkMoney(food.FinalSell);
        Assert.True(price > 0);
        // Takes the order off the queue as the bartender would. CompleteOrder is not called here,
        // so GuestDo alone has to pay, free the slot and clear the guest's order.
        Assert.True(bar.TryGetWineOrder(out _));
        bar.GuestDo(guest);
        Assert.Equal(price, ServiceFixture.Paid(pile));
        // The payment must also be stored under the pile's own key, not only shown in its columns;
        // the comparison rounds to three decimals.
        Assert.Equal(price, GameEntry.UserData.GetDouble(pile.MoneyKey, 0), 3);
        Assert.Null(bar.TargetPosController!.FindSceneObjectInTargetPos(guest.GameObject));
        Assert.False(guest.IsHasOrder);
        Assert.True(guest.IsGuestDoClear);
    }

    /// <summary>Every order is in exactly one place: the bar's queue, the bartender's hand, or served.</summary>
    private static void AssertConserved(IReadOnlyList<GuestOrder> all, WineOrderDesk bar, List<GuestOrder> held, List<GuestOrder> served)
    {
        foreach (var order in all)
        {
            // Compares by reference, so two orders with the same guest and drink would still count
            // as different ones.
            int places = bar.GuestOrders.Count(o => ReferenceEquals(o, order)) + held.Count(o => ReferenceEquals(o, order))
                + served.Count(o => ReferenceEquals(o, order));
            Assert.True(places == 1, $"the order of {order.objGuest!.Name} is in {places} places");
        }
        // The loop sees only orders listed in all; the total also catches a foreign order that
        // slipped into one of the three places.
        Assert.Equal(all.Count, bar.GuestOrders.Count + held.Count + served.Count);
    }

    [Fact]
    public void Each_drink_order_stays_in_exactly_one_place_through_taking_giving_back_and_serving()
    {
        using var fx = new ServiceFixture();
        // Opens beer, so the generated queue can mix both drinks.
        GameEntry.Data.GetFoodData(FoodID.啤酒)!.LevelUp();
        var bar = fx.Bar(3, fx.Pile("barpile"));
        var guests = new List<InteractiveGuest>();
        var all = new List<GuestOrder>();
        var held = new List<GuestOrder>();
        var served = new List<GuestOrder>();
        for (int i = 0; i < 3; i++)
        {
            var g = Seated(fx, bar);
            guests.Add(g);
            all.Add(bar.GenerateDrinkOrder(g)!);
            AssertConserved(all, bar, held, served);
        }
        // The bartender takes the oldest, cannot make it and gives it back: it queues again once, at the end.
        Assert.True(bar.TryGetWineOrder(out var first));
        held.Add(first!);
        AssertConserved(all, bar, held, served);
        // For a moment the order is both queued and held, so the check waits until it has left the
        // hand. The second add of the same instance must change nothing: the queue stays 1, 2, 0,
        // while a duplicate would make four entries and fail.
        bar.AddWineGuestOrder(first!);
        held.Remove(first!);
        bar.AddWineGuestOrder(first!);
        AssertConserved(all, bar, held, served);
        Assert.Same(first, bar.GuestOrders[^1]);
        // Each remaining order is taken by its drink and served.
        while (bar.GuestOrders.Count > 0)
        {
            var next = bar.GuestOrders[0];
            // The head is also the oldest order for its own drink, so asking by drink must return
            // it and the loop shrinks the queue by one each round.
            Assert.True(bar.TryGetWineOrder(next.foodID, out var taken));
            held.Add(taken!);
            AssertConserved(all, bar, held, served);
            var guest = guests.First(g => g.GameObject == taken!.objGuest);
            // The order has already left the queue here, so completing it must find nothing to
            // remove and leave the other guests' orders alone; the check after serving would show
            // a loss.
            bar.CompleteOrder(guest);
            bar.GuestDo(guest);
            held.Remove(taken!);
            served.Add(taken!);
            AssertConserved(all, bar, held, served);
        }
        Assert.Equal(3, served.Count);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }
}
