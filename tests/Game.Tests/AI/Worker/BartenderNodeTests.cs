/*
 * Checks how a bartender takes, fetches and serves drink orders, and that an order it cannot
 * finish returns to the bar. An order moves from the bar's `GuestOrders` to the bartender's
 * `AcceptGuestOrders`, then to `CanCompleteGuestOrders` once it can be served. The first three
 * tests call `Update` on single nodes and inspect these lists after each step; the last runs the
 * whole tree until the guest is served. Each test builds a new `StaffScene` with a `BarFixture` on
 * top.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using Xunit;
using State = StreetGrill.Game.AI.Tree.Node.State;

namespace StreetGrill.Game.Tests.AI.Worker;

public class BartenderNodeTests
{
    /// <summary>
    /// The order is not queued, and its owner is a bare object that no serving zone refers to. That
    /// also lets it stand for a guest who has left; `BarFixture.Guest` makes one that can be
    /// served.
    /// </summary>
    private static GuestOrder Drink(StaffScene scene, FoodID drink) => new(new GameObject(scene.World, "drinker"), new OrderData(drink, 1));

    [Fact]
    public void A_bartender_with_a_drink_in_hand_takes_the_oldest_order_of_that_drink()
    {
        using var scene = new StaffScene();
        var bar = new BarFixture(scene);
        var older = Drink(scene, FoodID.鸡尾酒);
        var beer = Drink(scene, FoodID.啤酒);
        var newer = Drink(scene, FoodID.鸡尾酒);
        // The beer stands first, so a node that simply took the front of the queue would fail
        // here.
        foreach (var o in new[] { beer, older, newer }) bar.Bar.AddWineGuestOrder(o);
        var node = StaffScene.Node<Bartender_GetWineOrderByHand>(bar.Bartender);
        Assert.Equal(State.Failure, node.Update()); // nothing in hand
        scene.Carry(bar.Body.WineFoodHandInventory, FoodID.鸡尾酒);

        Assert.Equal(State.Success, node.Update());
        Assert.Equal(new[] { older }, bar.Bartender.AcceptGuestOrders);
        Assert.Equal(new[] { beer, newer }, bar.Bar.GuestOrders);
        // Taking again gives the held order back (to the end of the queue) first: none is lost or held twice.
        Assert.Equal(State.Success, node.Update());
        // Before this second call the queue was beer, newer. Giving back the held order makes it
        // beer, newer, older, and the first cocktail in it is now `newer`.
        Assert.Equal(new[] { newer }, bar.Bartender.AcceptGuestOrders);
        Assert.Equal(new[] { beer, older }, bar.Bar.GuestOrders);
    }

    [Fact]
    public void An_order_whose_drink_runs_out_goes_back_to_the_bar_queue_before_or_after_the_walk()
    {
        using var scene = new StaffScene();
        var bar = new BarFixture(scene);
        var order = Drink(scene, FoodID.鸡尾酒);
        bar.Bar.AddWineGuestOrder(order);
        var c = bar.Bartender;
        Assert.Equal(State.Success, StaffScene.Node<Bartender_GetWineOrder>(c).Update());
        Assert.Empty(bar.Bar.GuestOrders);
        var fetch = StaffScene.Node<Bartender_TryDoAcceptOrder>(c);
        Assert.Equal(State.Success, fetch.Update());
        Assert.Same(order, c.TargetCheckGuestOrder);
        Assert.Same(bar.Bar, c.TargetEquipment);
        // Choosing the bar as target does not claim it yet.
        Assert.False(bar.Bar.IsWorkerIn);
        var check = StaffScene.Node<Bartender_CheckWineCanGet>(c);
        Assert.Equal(State.Success, check.Update());

        bar.Source.CurrentCount = 0; // drunk dry while the bartender walked
        Assert.Equal(State.Failure, check.Update());
        Assert.Empty(c.AcceptGuestOrders);
        Assert.Null(c.TargetCheckGuestOrder);
        Assert.Equal(new[] { order }, bar.Bar.GuestOrders);

        // Taking an order does not look at the stock, so it succeeds with an empty source. The
        // next node finds the drink missing and puts the order back before any walk.
        Assert.Equal(State.Success, StaffScene.Node<Bartender_GetWineOrder>(c).Update());
        Assert.Equal(State.Failure, fetch.Update());
        Assert.Equal(new[] { order }, bar.Bar.GuestOrders);
        Assert.Empty(c.AcceptGuestOrders);
    }

    [Fact]
    public void A_guest_who_left_loses_its_drink_and_the_other_held_orders_go_back_to_the_bar()
    {
        using var scene = new StaffScene();
        var bar = new BarFixture(scene);
        var (waiting, _, zone) = bar.Guest();
        var gone = Drink(scene, FoodID.鸡尾酒);
        // Emptying the queue first means that the entry found there at the end can only have come
        // from the node.
        bar.Bar.CompleteOrder(zone.Guest!); // the fixture queued it; the test holds it instead
        var c = bar.Bartender;
        c.CanCompleteGuestOrders.AddRange(new[] { waiting });
        var node = StaffScene.Node<Bartender_TrySetCanCompleteTarget>(c);

        Assert.Equal(State.Success, node.Update());
        Assert.Same(zone, c.CurrentInteractive);
        Assert.Equal(zone.ZonePos, node.blackboard.moveToPosition);

        // The order without a serving zone goes to the front, so the node meets it first. It is
        // dropped for good, while `waiting` returns to the queue for another try.
        c.CanCompleteGuestOrders.Insert(0, gone);
        Assert.Equal(State.Failure, node.Update());
        Assert.Empty(c.CanCompleteGuestOrders);
        Assert.Null(c.TargetCheckGuestOrder);
        Assert.Equal(new[] { waiting }, bar.Bar.GuestOrders);
        Assert.Equal(State.Failure, node.Update());
    }

    [Fact]
    public void A_bartender_pours_a_queued_order_and_serves_it_at_the_guests_place()
    {
        using var scene = new StaffScene();
        var bar = new BarFixture(scene);
        var (order, _, zone) = bar.Guest();
        bar.Bartender.GetComponent<WorkerRunner>()!.RunTree();

        int frame = 0;
        // Stops at the first frame in which the order is complete, and after 5400 frames at the
        // latest, so a stuck bartender fails the test instead of hanging it.
        for (; frame < 60 * 90 && !order.IsGuestOrderComplete; frame++) scene.Game.Step(1);
        Assert.True(order.IsGuestOrderComplete, $"the guest still waits; bartender holds {bar.Bartender.AcceptGuestOrders.Count}/{bar.Bartender.CanCompleteGuestOrders.Count}, queue {bar.Bar.GuestOrders.Count}, zone {bar.Bartender.CurrentInteractive?.GameObject.Name}");
        Assert.True(zone.Entered >= 1);
        // The order becomes complete inside the zone's callback, before the tree has moved on, so
        // the bartender gets time to clear its lists.
        scene.Seconds(2f);
        Assert.False(bar.Body.IsHandNotEmpty);
        Assert.Empty(bar.Bartender.AcceptGuestOrders);
        Assert.Empty(bar.Bartender.CanCompleteGuestOrders);
        Assert.Empty(bar.Bar.GuestOrders);
        // The source starts with 5 and loses one per pour, so 4 proves that no second glass was
        // poured.
        Assert.Equal(4, bar.Source.CurrentCount);
    }
}
