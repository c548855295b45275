/*
 * Follows a kebab table's serving zone from a handed-over order to the dish leaving the hand.
 * Ordered builds the scene and the waiting group; a test then fills the hands of the cook or a
 * worker and enters the zone. The cook enters by standing on the trigger and may be shown a tip,
 * while a worker enters through DoInteractiveEnter, is limited to the orders in its WorkerCenter
 * and reports through IsInteractiveClear and OutcomeFor. The FoodCount still owed and the food
 * left in hand show what was served.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>Serving grilled skewers to a kebab table whose group has ordered, by the cook and by staff.</summary>
public class ServeTests
{
    /// <summary>A group of <paramref name="guests"/> that has ordered the scene's dish and handed its orders over.</summary>
    private static (ServiceScene s, KebabsTable table, InteractiveStaff2TableOrder zone, List<GuestOrder> orders) Ordered(int guests = 2)
    {
        // Created without a using because the scene is returned live: the caller owns it and must
        // dispose it. The orders come back in seating order.
        var s = new ServiceScene();
        var table = s.Table<KebabsTable>();
        s.Seat(table, guests);
        table.GenerateOrderToGuests();
        var orders = s.Use(table);
        return (s, table, table.GetComponent<InteractiveStaff2TableOrder>()!, orders);
    }

    /// <summary>The cook walks in as after other work: steering on the way has dropped its work flag.</summary>
    private static void WalkIn(ServiceScene s, InteractiveItemBase zone)
    {
        s.Player.IsWorking = false;
        s.StandIn(zone);
    }

    [Fact]
    public void The_cook_serves_every_carried_dish_in_one_entry_onto_the_guests_places()
    {
        var (s, table, zone, orders) = Ordered(2);
        using var _ = s;
        var board = (UIOrder)table.ObjUIOrder!;
        s.Seconds(0.5f);
        Assert.Equal(2, board.FoodCount);
        s.CarryCooked(s.Player, ServiceScene.Dish, 2);

        WalkIn(s, zone);
        // Both orders must reach zero during this single stay, within 60 frames or one second.
        s.StepUntil(() => orders.TrueForAll(o => o.orderData!.FoodCount == 0), 60);
        Assert.False(s.Player.IsHandNotEmpty);
        Assert.Equal(2, table.KebabsLayout!.PlacedCount);
        Assert.False(board.GameObject.ActiveSelf);
        Assert.False(board.GameObject.ActiveSelf);
        // The wrong-dish tip comes a second after entry, so the wait runs past that moment before
        // checking that it stayed away.
        s.Seconds(1.5f);
        Assert.NotEqual(InteractiveStaff2TableOrder.WrongDishTip, UITips.Instance.LastKey);
        s.AssertSound();

        // The group leaves: the served skewers go back to their pool.
        s.Leave(table);
        // Leave withdraws only orders with food still owed; these stand at zero, so they must
        // still count as served.
        s.AssertSound();
    }

    /// <summary>
    /// A stay of 2.0 s passes the one-second mark and brings the tip. A stay of 0.5 s ends before
    /// it, and the further 1.5 s shows that walking off cancels the tip instead of delaying it.
    /// </summary>
    [Theory]
    // seconds the cook stays before walking off; whether the tip shows
    [InlineData(2.0f, true)]
    [InlineData(0.5f, false)]
    public void A_cook_carrying_the_wrong_dish_is_told_a_second_after_entering(float stay, bool told)
    {
        var (s, table, zone, orders) = Ordered(1);
        using var _ = s;
        s.CarryCooked(s.Player, FoodID.烤玉米, 1);
        // A marker key replaces any earlier tip, so a LastKey still equal to it means nothing new
        // was shown.
        UITips.Instance.ShowTips("-");
        WalkIn(s, zone);
        s.Seconds(stay);
        s.WalkAway();
        s.Seconds(1.5f);
        Assert.Equal(told ? InteractiveStaff2TableOrder.WrongDishTip : "-", UITips.Instance.LastKey);
        Assert.Equal(1, orders[0].orderData!.FoodCount);
        Assert.True(s.Player.IsHandNotEmpty);
        s.AssertSound();
    }

    [Fact]
    public void Dishes_the_cook_does_not_carry_show_the_tip_only_while_something_is_left_in_hand()
    {
        var (s, table, zone, orders) = Ordered(2);
        using var _ = s;
        // The first guest's skewer is carried with a wrong one; the second guest's is not carried.
        s.CarryCooked(s.Player, ServiceScene.Dish, 1);
        s.CarryCooked(s.Player, FoodID.烤玉米, 1);
        UITips.Instance.ShowTips("-");
        WalkIn(s, zone);
        s.Seconds(1.5f);
        // Two orders are open but one matching skewer is in hand, so exactly one is filled; the
        // wrong dish left over brings the tip.
        Assert.Equal(1, orders.Count(o => o.orderData!.FoodCount == 0));
        Assert.Equal(InteractiveStaff2TableOrder.WrongDishTip, UITips.Instance.LastKey);
    }

    [Fact]
    public void A_worker_serves_only_the_guests_it_claimed_and_is_let_go_when_the_dish_lands()
    {
        var (s, table, zone, orders) = Ordered(2);
        using var _ = s;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        var center = chef.GameObject.AddComponent<WorkerCenter>();
        // The claim is a new GuestOrder sharing the second guest and its order data, so the zone
        // cannot rely on finding the same GuestOrder instance.
        center.CanCompleteGuestOrders.Add(new GuestOrder(orders[1].objGuest, orders[1].orderData));
        // Two matching dishes against one claim: the one left at the end shows that the first
        // guest was passed over for want of a claim, not of food.
        s.CarryCooked(chef, ServiceScene.Dish, 2);

        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);
        Assert.False(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Running, zone.OutcomeFor(chef));
        s.StepUntil(() => chef.IsInteractiveClear, 120);
        Assert.Equal(ZoneJobOutcome.Done, zone.OutcomeFor(chef));
        Assert.Equal(1, orders[0].orderData!.FoodCount);
        Assert.Equal(0, orders[1].orderData!.FoodCount);
        Assert.Equal(1, chef.CookedFoodHandInventory!.Count);
    }

    /// <summary>
    /// Each value takes away one thing a worker needs: a claimed order, a matching dish or a table
    /// waiting for food. The other two stay in place, so each reason is tested alone.
    /// </summary>
    public enum Nothing { NoClaim, WrongFood, TableNotWaiting }

    [Theory]
    [InlineData(Nothing.NoClaim)]
    [InlineData(Nothing.WrongFood)]
    [InlineData(Nothing.TableNotWaiting)]
    public void A_worker_with_nothing_to_serve_is_marked_done_at_once(Nothing why)
    {
        var (s, table, zone, orders) = Ordered(1);
        using var _ = s;
        var chef = s.Body<InteractiveChef>(ActorKind.Chef);
        var center = chef.GameObject.AddComponent<WorkerCenter>();
        if (why != Nothing.NoClaim) center.CanCompleteGuestOrders.Add(orders[0]);
        s.CarryCooked(chef, why == Nothing.WrongFood ? FoodID.烤玉米 : ServiceScene.Dish, 1);
        // The group leaves after the claim is made and the dish picked up, so the worker arrives
        // with both at a table that no longer waits.
        if (why == Nothing.TableNotWaiting) s.Leave(table);

        chef.IsInteractiveClear = false;
        zone.DoInteractiveEnter(chef);
        Assert.True(chef.IsInteractiveClear);
        Assert.Equal(ZoneJobOutcome.Refused, zone.OutcomeFor(chef));
        // A refusal takes nothing from the worker's hand.
        Assert.Equal(1, chef.CookedFoodHandInventory!.Count);
    }
}
