/*
 * Runs foil dish orders through the whole chain: the cook claims them from the order book, grills,
 * fills the counter, and a waiter serves them. The test plays both people itself and keeps its own
 * ledger, a Tracked entry for each order, which it updates beside each action on the game objects.
 * Check then compares that ledger with the order book's two tables and verifies the pools. An
 * order is followed on a cooking side and a serving side at once, so one can be cooked yet still
 * queued for serving.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>
/// Orders for foil dishes go from the cook's claim over the grill to the counter, where a waiter reserves, takes
/// and serves them. After every step each order is in exactly one place on each side and every pooled object is
/// parked or held once.
/// </summary>
public class GrillToCounterScenarioTests
{
    /// <summary>
    /// Progress on the cooking side. Queued means the order should be in the request table; the
    /// other two values mean it has left that table.
    /// </summary>
    private enum Cook { Queued, Held, Cooked }

    /// <summary>
    /// Progress on the serving side, independent of the cooking side. A new order starts as Queued
    /// on both.
    /// </summary>
    private enum Serve { Queued, Held, Served }

    /// <summary>
    /// Pairs an order with the place the test expects it to be in. Both enums default to Queued,
    /// which matches an order that has just been registered.
    /// </summary>
    private sealed class Tracked
    {
        public required GuestOrder Order;
        public Cook Cook;
        public Serve Serve;
    }

    /// <summary>
    /// With 12 orders the grill takes 10, so 2 dishes stay raw in the cook's hand and their orders
    /// remain claimed but unserved to the end.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(12, 10)]
    public void Orders_flow_from_the_grill_to_the_counter_and_stay_in_one_place_each(int orders, int grilled)
    {
        using var scene = new CookingScene();
        var book = GameEntry.Order;
        GameEntry.Data.GetFoodData(FoodID.锡纸虾)!.Level = 1;
        var rack = scene.Station<TinfoilBBQRack>(EquipmentID.锡纸烤架);
        var counter = scene.Station<FoodTable>(EquipmentID.锡纸出餐台, before: t => t._downCount = 2);
        var cook = scene.Body<InteractiveTinfoilChef>(ActorKind.TinfoilChef, capacity: 12);
        // With room for one dish, the waiter's hand must be emptied in each pass of the serving
        // loop before the next dish fits.
        var waiter = scene.Body<InteractiveWaiter>(ActorKind.TinfoilWaiter, capacity: 1);
        var tracked = new List<Tracked>();
        for (int i = 0; i < orders; i++)
        {
            var order = new GuestOrder(new GameObject(scene.World, "guest" + i), new OrderData(FoodID.锡纸虾, 1));
            book.RegisterGuestOrder(order);
            tracked.Add(new Tracked { Order = order });
        }
        scene.Game.Step(1);
        Check(book, tracked, scene);

        // The cook claims what it can carry and fetches a raw dish for each.
        var claimed = new List<Tracked>();
        // Each successful call takes an order out of the request table, so the loop ends when none
        // is left. The ledger must move to Held with it, or the next Check finds the order in no
        // place.
        while (book.TryGetRequestTableGuestOrder(FoodBelong.TinfoilFood, out var got))
        {
            var t = tracked.Find(o => o.Order == got)!;
            t.Cook = Cook.Held;
            claimed.Add(t);
        }
        Assert.Equal(orders, claimed.Count);
        scene.Carry(cook.TinfoilFoodHandInventory, FoodID.锡纸虾, orders);
        Check(book, tracked, scene);

        // More than the grill takes stays in the hand, and those orders stay with the cook.
        rack.PutFoodOnRack(rack.GetFoodFormMan(cook));
        Assert.Equal(grilled, rack.Foods.Count);
        Assert.Equal(orders - grilled, cook.TinfoilFoodHandInventory!.Count);
        rack.InteractiveManAnimateStart(cook);
        scene.Seconds(rack.WorkSeconds);
        rack.InteractiveManAnimateEnd(cook);
        scene.Seconds(1.5f);
        Assert.True(cook.IsInteractiveClear);
        Check(book, tracked, scene);

        // The cook sets each cooked dish on the counter; that order's cooking is done.
        var cooked = new List<FoodMonoBase>();
        foreach (var dish in cook.TinfoilFoodHandInventory.Foods) if (dish.IsCooked) cooked.Add(dish);
        Assert.Equal(grilled, cooked.Count);
        Assert.True(FoodTable.IsFoodIDCanChange(FoodID.锡纸虾));
        counter.SetFoodIDInTable(FoodID.锡纸虾);
        // All dishes are the same food, so dish i can stand for claimed order i. With 12 orders,
        // indexes 0 to 9 become Cooked while claims 10 and 11 stay Held.
        for (int i = 0; i < cooked.Count; i++)
        {
            cook.SendCookedFoodAndHandDownCheck(cooked[i]);
            counter.PushFood(cooked[i]);
            claimed[i].Cook = Cook.Cooked;
            Check(book, tracked, scene);
        }
        Assert.Equal(grilled, counter.CurrentFoodCount);

        // Waiters reserve before walking over; none is promised a dish that is not there.
        int served = 0;
        // VirtualFoodCount covers dishes not yet reserved. VirtualGet lowers it before GetFood
        // removes the real dish, so the loop runs once for each dish on the counter.
        while (counter.VirtualFoodCount > 0)
        {
            Assert.True(book.TryGetOrderFromCookedTable(FoodID.锡纸虾, out var order));
            var t = tracked.Find(o => o.Order == order)!;
            t.Serve = Serve.Held;
            counter.VirtualGet();
            Check(book, tracked, scene);

            var dish = counter.GetFood()!;
            Assert.NotNull(dish);
            Assert.True(dish.IsCooked);
            Assert.True(waiter.HandUpToGetTinfoilFood(dish, null));
            scene.Seconds(0.6f);
            Check(book, tracked, scene);

            // The dish leaves the waiter's hand before it goes back to the pool, so that it is not
            // parked and held at once when Check runs.
            waiter.SendCookedFoodAndHandDownCheck(dish);
            GameEntry.Pool.Recycle(dish.PoolName, dish);
            book.CompleteOrder(order!);
            t.Serve = Serve.Served;
            served++;
            Check(book, tracked, scene);
        }
        Assert.Equal(grilled, served);
        Assert.Equal(0, counter.CurrentFoodCount);
        Assert.Equal(FoodID.None, counter.FoodID);
        Assert.Null(counter.GetFood());
        scene.Seconds(0.5f);
        Check(book, tracked, scene);
    }

    /// <summary>
    /// Adds the times an order appears in the book's table to one place if the ledger says it has
    /// left the queue; the sum must be 1. A Held order gives 0 + 1, but 1 + 1 = 2 if the book still
    /// lists it, and a Queued order missing from the book gives 0.
    /// </summary>
    private static void Check(OrderManager book, List<Tracked> tracked, CookingScene scene)
    {
        foreach (var t in tracked)
        {
            int inRequest = Count(book.RequestTable, t.Order);
            int inCooked = Count(book.CookedFoodTable, t.Order);
            int cookPlaces = inRequest + (t.Cook == Cook.Queued ? 0 : 1);
            int servePlaces = inCooked + (t.Serve == Serve.Queued ? 0 : 1);
            Assert.True(cookPlaces == 1, $"{t.Order.objGuest!.Name} is in {cookPlaces} places on the cooking side");
            Assert.True(servePlaces == 1, $"{t.Order.objGuest!.Name} is in {servePlaces} places on the serving side");
            if (t.Cook == Cook.Queued) Assert.Equal(1, inRequest);
            if (t.Serve == Serve.Queued) Assert.Equal(1, inCooked);
        }
        scene.AssertPoolsSound();
    }

    /// <summary>
    /// Counts all matches across the tables instead of stopping at the first, so an order listed
    /// twice shows up as 2.
    /// </summary>
    private static int Count(List<OrderTable> tables, GuestOrder order)
    {
        int n = 0;
        foreach (var table in tables)
            foreach (var o in table.Orders)
                if (o == order) n++;
        return n;
    }
}
