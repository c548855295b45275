/*
 * Tests cooked food handed over at the order desk and at the walk-in takeaway counter, by the
 * player entering the zone directly and by a worker sent to it. The hand-over tests first place a
 * station with Desk or Counter, then queue guests and register their orders, step a frame, fill a
 * hand and only then enter the zone. Orders sit in the shared GameEntry.Order book, so finished
 * orders are counted from a value read just before. A waiter also needs claims, which Claim makes
 * by taking an order out of the serving queue.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Tests.Interaction.Kitchen;
using StreetGrill.Game.Tests.Restaurant.Takeaway;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Handover;

/// <summary>Cooked food handed to the guests waiting at the order desk and at the walk-in takeaway counter.</summary>
public class CounterHandOverTests
{
    private const FoodID Dish = TakeawayScene.Dish;
    private const FoodID Other = TakeawayScene.OtherDish;

    /// <summary>
    /// The pile assigned here is the one the tests read through TakeawayScene.Paid, so it has to be
    /// set before any guest is served.
    /// </summary>
    private static (OrderDesk Desk, InteractiveGiveFoodOnOrderDesk Zone) Desk(TakeawayScene s)
    {
        var desk = s.Station<OrderDesk>(EquipmentID.点单台);
        desk.MoneySpawner = s.Pile("desk");
        return (desk, KitchenScene.ZoneOn<InteractiveGiveFoodOnOrderDesk>(desk));
    }

    /// <summary>A guest queued at the desk with its order registered, as the order-taking leaves it.</summary>
    private static (InteractiveGuest Guest, GuestOrder Order) Queue(TakeawayScene s, OrderDesk desk, FoodID food)
    {
        var guest = s.Guest(food);
        // The guest is put on the place the desk offers before it is made interactive, so this
        // relies on the desk still having a place to give.
        desk.GetTargetPos()!.SetSceneObject(guest.GameObject);
        Assert.True(desk.SetGuestToInteractive(guest));
        // The order carries the guest's own GameObject, which Claim later compares to tell two
        // orders for the same dish apart.
        var order = new GuestOrder(guest.GameObject, guest.OrderData);
        GameEntry.Order.RegisterGuestOrder(order);
        return (guest, order);
    }

    [Fact]
    public void The_player_carrying_two_ordered_foods_serves_both_desk_guests_in_one_entry_and_the_desk_is_paid_twice()
    {
        using var s = new TakeawayScene();
        var (desk, zone) = Desk(s);
        var (a, _) = Queue(s, desk, Dish);
        var (b, _) = Queue(s, desk, Other);
        // The third guest wants the same dish as the first, but only one portion of it will be
        // carried, so exactly one of the two must be left waiting.
        var (c, _) = Queue(s, desk, Dish);
        s.Frames(1);
        int outs = GameEntry.Order.OutOrderCount;
        s.CarryCooked(s.Player, Other, 1);
        s.CarryCooked(s.Player, Dish, 1);

        zone.DoInteractiveEnter(s.Player);
        // No frame is stepped between the entry and these checks: payment, order count, guest list
        // and hand must all be settled inside the one call.
        Assert.Equal(TakeawayScene.Price(Dish) + TakeawayScene.Price(Other), TakeawayScene.Paid(desk.MoneySpawner));
        Assert.Equal(outs + 2, GameEntry.Order.OutOrderCount);
        Assert.Equal(new[] { c }, desk.Guests);
        Assert.Equal(0, s.Player.CookedFoodHandInventory!.Count);
        Assert.True(s.Player.IsInteractiveClear);
        // The order of c is the one still open for Dish, while b had the only order for Other, so
        // that pair drops to zero.
        Assert.Equal((1, 1), TakeawayScene.Queued(Dish));
        Assert.Equal((0, 0), TakeawayScene.Queued(Other));

        // The served guests are checked as done only after time has passed; c, never served, must
        // still be unfinished by then.
        s.Seconds(2f);
        Assert.True(a.IsGuestDoClear);
        Assert.True(b.IsGuestDoClear);
        Assert.False(c.IsGuestDoClear);
        Assert.Equal(1, a.CookedFoodHandInventory!.Count);
        s.AssertSound();
    }

    // Which of two guests wanting the dish the worker claimed, what it carries, and what happens.
    [Theory]
    [InlineData("B", 2, "A", ZoneJobOutcome.Done)]
    [InlineData("AB", 2, "", ZoneJobOutcome.Done)]
    [InlineData("", 2, "AB", ZoneJobOutcome.Refused)]
    [InlineData("AB", 0, "AB", ZoneJobOutcome.Refused)]
    public void A_waiter_serves_only_the_desk_guests_it_claimed_orders_for(string claimed, int carried, string waiting, ZoneJobOutcome outcome)
    {
        using var s = new TakeawayScene();
        var (desk, zone) = Desk(s);
        var (a, orderA) = Queue(s, desk, Dish);
        var (b, orderB) = Queue(s, desk, Dish);
        // The names tie the guests to the letters in the test rows, and joining them in desk order
        // gives the string compared with waiting.
        a.GameObject.Name = "A";
        b.GameObject.Name = "B";
        s.Frames(1);
        var worker = s.Worker();
        foreach (var (name, order) in new[] { ("A", orderA), ("B", orderB) })
        {
            if (claimed.Contains(name)) TakeawayScene.Claims(worker).Add(Claim(order));
        }
        if (carried > 0) s.CarryCooked(worker, Dish, carried);

        Assert.Equal(outcome, s.Send(zone, worker));
        Assert.Equal(waiting, string.Concat(desk.Guests.Select(g => g.GameObject.Name)));
        // The guests served are 2 minus the letters still waiting. With "A" waiting, one was
        // served: one of the two portions is left and one price is paid. With "AB" waiting,
        // nothing was served, so hand and money stay as they were.
        Assert.Equal(carried - (2 - waiting.Length), worker.CookedFoodHandInventory!.Count);
        Assert.Equal((2 - waiting.Length) * TakeawayScene.Price(Dish), TakeawayScene.Paid(desk.MoneySpawner));
        s.Seconds(1.5f);
        s.AssertSound();
    }

    /// <summary>Takes that order out of the serving queue as a waiter's claim does, the others put back.</summary>
    private static GuestOrder Claim(GuestOrder wanted)
    {
        // Each successful call takes an order off the queue, so orders of other guests are kept
        // aside until the wanted one turns up. If A comes out first while B is wanted, A goes into
        // passed, B ends the loop and A is added back. The put-back comes before the null check,
        // so it happens even when the wanted order is not found.
        var book = GameEntry.Order;
        var passed = new List<GuestOrder>();
        GuestOrder? taken;
        while (book.TryGetOrderFromCookedTable(wanted.foodID, out taken) && taken!.objGuest != wanted.objGuest) passed.Add(taken);
        foreach (var o in passed) book.AddCookedOrder(o);
        return taken ?? throw new Xunit.Sdk.XunitException("the order is not queued");
    }

    /// <summary>
    /// The counter stands ten units to the side of KitchenScene.Away, and a new Guid on each call
    /// keeps its id different from that of any earlier counter.
    /// </summary>
    private static PackTakeawayTable Counter(TakeawayScene s) =>
        HandoverZoneWiring.AddWalkInCounter(new GameObject(s.World, "counterRoot"), "PackTakeawayTable",
            KitchenScene.Away + new Vector3(-10f, 0f, 0f), Quaternion.Identity, "walkin-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_counter_pays_each_portion_at_once_and_lets_the_served_guests_go_but_not_twice()
    {
        using var s = new TakeawayScene();
        var counter = Counter(s);
        var zone = (InteractivePackFood)counter.CurrentInteractive!;
        var a = s.Guest(Dish);
        var b = s.Guest(Other);
        foreach (var g in new[] { a, b })
        {
            var order = new GuestOrder(g.GameObject, g.OrderData);
            // Guest and order go into the counter's two lists together, and the same order object
            // is registered in the book, so all three describe one request.
            counter.Guests.Add(g);
            counter.GuestOrders.Add(order);
            GameEntry.Order.RegisterGuestOrder(order);
        }
        s.Frames(1);
        int outs = GameEntry.Order.OutOrderCount;
        // Two portions of Dish and one of Other meet one guest for each, so one Dish must stay in
        // the hand.
        s.CarryCooked(s.Player, Dish, 2);
        s.CarryCooked(s.Player, Other, 1);

        zone.DoInteractiveEnter(s.Player);
        // Paid before the guests' hands have moved.
        Assert.Equal(TakeawayScene.Price(Dish) + TakeawayScene.Price(Other), TakeawayScene.Paid(counter.MoneySpawnPoint));
        Assert.Equal(outs + 2, GameEntry.Order.OutOrderCount);
        Assert.Empty(counter.Guests);
        Assert.Empty(counter.GuestOrders);
        Assert.Equal(1, s.Player.CookedFoodHandInventory!.Count);

        // A served guest still standing there is not served again.
        counter.Guests.Add(a);
        // The guest is back in the list without an order and the hand still holds its dish, yet
        // neither the hand nor the money may change.
        zone.DoInteractiveEnter(s.Player);
        Assert.Equal(1, s.Player.CookedFoodHandInventory.Count);
        Assert.Equal(TakeawayScene.Price(Dish) + TakeawayScene.Price(Other), TakeawayScene.Paid(counter.MoneySpawnPoint));
        // With the list emptied again, the worker finds no guest, and its own hand is empty too,
        // so the job must be refused.
        counter.Guests.Clear();

        var worker = s.Worker();
        Assert.Equal(ZoneJobOutcome.Refused, s.Send(zone, worker));
        s.Seconds(1.5f);
        s.AssertSound();
    }

    [Fact]
    public void The_counter_packing_zone_is_open_exactly_while_the_counter_has_boxes()
    {
        using var s = new TakeawayScene();
        var counter = Counter(s);
        var zone = counter.CurrentInteractive!;
        Assert.True(zone.Enabled);
        // The zone is read straight after each stock change with no frame stepped, so it has to
        // open and close within these calls.
        counter.PackingBoxGroup!.UseAllObject();
        Assert.False(zone.Enabled);
        counter.PackingBoxGroup.SupplementaryGoods();
        Assert.True(zone.Enabled);
    }
}
